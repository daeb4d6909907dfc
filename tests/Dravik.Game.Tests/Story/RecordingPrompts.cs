/*
 * Plays both the premium chapter prompt and the puzzle prompt, so the single Shown list keeps
 * their common order, told apart by a prefix. No prompt is answered by itself: its callbacks are
 * kept, null until then, for the test to invoke.
 */
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

/// <summary>Prompts that remember what they were asked to offer; the test answers them.</summary>
internal sealed class RecordingPrompts : IPremiumChapterPrompt, IPuzzlePrompt
{
    public List<string> Shown { get; } = [];
    public Action? No { get; private set; }
    public Action? Skip { get; private set; }
    public Action? Play { get; private set; }

    public void ShowPupUp(string premiumChapterId, InkStoryController currentInkStoryController, Action onClickNoButtonCallback)
    {
        Shown.Add("premium " + premiumChapterId);
        // A later premium prompt replaces this callback, so only the latest one can be answered.
        No = onClickNoButtonCallback;
    }

    public void ShowPopUp(string puzzleId, InkStoryController currentInkStoryController, Action onClickSkipButtonCallback, Action onClickPlayButtonCallback)
    {
        Shown.Add("puzzle " + puzzleId);
        Skip = onClickSkipButtonCallback;
        Play = onClickPlayButtonCallback;
    }
}
