namespace Dravik.Game.Story;

/// <summary>The premium chapter offer on the menu view, opened by a premium line.</summary>
public interface IPremiumChapterPrompt
{
    void ShowPupUp(string premiumChapterId, InkStoryController currentInkStoryController, Action onClickNoButtonCallback);
}
