namespace Dravik.Game.Progress;

/// <summary>The parts of the menu screen the purse and the key countdown drive: the counters, the tap blocker and the countdown views.</summary>
public interface IMenuCounters
{
    void UpdateCoinsTexts(int amount);

    void UpdateKeysTexts(int amount);

    /// <summary>Shows or hides the full-screen layer that swallows taps.</summary>
    void SetTapBlockerActive(bool active);

    /// <summary>Shows every view of the key countdown.</summary>
    void ShowCounterObjects();

    /// <summary>Hides every view of the key countdown.</summary>
    void HideCounterObjects();

    /// <summary>Whether the first view of the key countdown is shown (false when there is none).</summary>
    bool AreCounterObjectsShown { get; }

    /// <summary>Writes the time to the next key ("HH:mm:ss") into every countdown text.</summary>
    void SetTimeTexts(string text);
}
