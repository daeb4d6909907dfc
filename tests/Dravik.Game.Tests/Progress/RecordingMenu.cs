using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

internal sealed class RecordingMenu : IMenuCounters
{
    public List<string> Calls { get; } = [];

    /// <summary>Whether the countdown views are shown: the last show or hide wins.</summary>
    public bool AreCounterObjectsShown { get; private set; }

    /// <summary>The last text written into the countdown texts, or null before any.</summary>
    public string? TimeText { get; private set; }

    public void UpdateCoinsTexts(int amount) => Calls.Add($"coins {amount}");
    public void UpdateKeysTexts(int amount) => Calls.Add($"keys {amount}");
    public void SetTapBlockerActive(bool active) => Calls.Add($"blocker {active}");

    public void HideCounterObjects()
    {
        AreCounterObjectsShown = false;
        Calls.Add("hide counters");
    }

    public void ShowCounterObjects()
    {
        AreCounterObjectsShown = true;
        Calls.Add("show counters");
    }

    public void SetTimeTexts(string text)
    {
        TimeText = text;
        Calls.Add($"time {text}");
    }
}
