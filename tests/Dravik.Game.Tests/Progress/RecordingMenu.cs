using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

internal sealed class RecordingMenu : IMenuCounters
{
    public List<string> Calls { get; } = [];

    public void UpdateCoinsTexts(int amount) => Calls.Add($"coins {amount}");
    public void UpdateKeysTexts(int amount) => Calls.Add($"keys {amount}");
    public void SetTapBlockerActive(bool active) => Calls.Add($"blocker {active}");
    public void HideCounterObjects() => Calls.Add("hide counters");
    public void ShowCounterObjects() => Calls.Add("show counters");
    public bool AreCounterObjectsShown => false;
    public void SetTimeTexts(string text) => Calls.Add($"time {text}");
}
