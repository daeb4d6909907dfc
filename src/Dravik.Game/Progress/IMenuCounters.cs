namespace Dravik.Game.Progress;

/// <summary>The parts of the menu screen the purse drives: the counters, the tap blocker and the countdown views.</summary>
public interface IMenuCounters
{
    void UpdateCoinsTexts(int amount);

    void UpdateKeysTexts(int amount);

    /// <summary>Shows or hides the full-screen layer that swallows taps.</summary>
    void SetTapBlockerActive(bool active);

    /// <summary>Hides every view of the key countdown.</summary>
    void HideCounterObjects();
}
