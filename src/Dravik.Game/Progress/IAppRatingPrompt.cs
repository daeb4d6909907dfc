namespace Dravik.Game.Progress;

/// <summary>The app-rating prompt on the object named "PanelAppRating": the full reset clears its own counters.</summary>
public interface IAppRatingPrompt
{
    void ResetStoredCounters();
}
