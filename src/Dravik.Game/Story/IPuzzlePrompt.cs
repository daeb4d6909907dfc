namespace Dravik.Game.Story;

/// <summary>The puzzle offer on the menu view, opened by a puzzle line.</summary>
public interface IPuzzlePrompt
{
    void ShowPopUp(string puzzleId, InkStoryController currentInkStoryController, Action onClickSkipButtonCallback, Action onClickPlayButtonCallback);
}
