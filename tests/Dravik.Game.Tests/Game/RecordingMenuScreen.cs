/*
 * Stands in for the menu screen and notes what it is asked to do. Most requests become short
 * strings in one list, in the order they arrive, so a test can compare both the requests and their
 * order, for example "coins 5" before "blocker True".
 */
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Game;

internal sealed class RecordingMenuScreen : IMenuScreen
{
    public List<string> Calls { get; } = [];

    public float? ConfrontParticlesDuration { get; set; }

    /// <summary>
    /// Showing and hiding the counters changes only this flag and adds nothing to Calls.
    /// </summary>
    public bool AreCounterObjectsShown { get; private set; }

    public void UpdateCoinsTexts(int amount) => Calls.Add($"coins {amount}");
    public void UpdateKeysTexts(int amount) => Calls.Add($"keys {amount}");
    public void SetTapBlockerActive(bool active) => Calls.Add($"blocker {active}");
    public void ShowCounterObjects() => AreCounterObjectsShown = true;
    public void HideCounterObjects() => AreCounterObjectsShown = false;
    public void SetTimeTexts(string text) => Calls.Add($"time {text}");
    public void HideAllMenuSceneCanvases() => Calls.Add("hide menu");
    public void ShowNotEnoughKeysPopUp() => Calls.Add("not enough keys");
    public void PlayParticlesInConversation() => Calls.Add("conversation particles");
    public void PlayImportantStoryEffectAndParticles() => Calls.Add("important effect");
    public void StopConfrontParticles() => Calls.Add("stop particles");
    public void ClosePremiumChapterPopUp() => Calls.Add("close premium");
}
