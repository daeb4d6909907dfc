namespace Dravik.Game.Menu;

/// <summary>The tutorial's progress as kept in the store, one key each (see <see cref="TutorialController.GetStringForMilestone"/>).</summary>
public enum TutorialMilestone
{
    Started = 0,
    CoinsReceived = 1,
    HintSeen = 2,
    Completed = 3,
}
