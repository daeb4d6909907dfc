using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Debug;

/// <summary>
/// One entry of the chapter launcher: a press plays its chapter at once, with no key, no confront
/// panel and no check of what the player knows.
/// </summary>
public sealed class TestChaptersButton : Component
{
    /// <summary>Index of the chapter in the launcher's list, which is its catalogue index for the catalogue's chapters.</summary>
    public int StoryInfoIndex;

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(OnClick);

    public void OnClick()
    {
        if (Engine.Services.Get<GameManager>() is not { } game)
            return;
        var chapters = TestChaptersManager.TestChapters(game);
        if (StoryInfoIndex < 0 || StoryInfoIndex >= chapters.Count || chapters[StoryInfoIndex] is not { } chapter)
            return;
        if (TestChaptersManager.IsChapterPlaying(Engine))
        {
            Engine.Log.Warning($"A chapter is already playing: {TestChaptersManager.LabelFor(chapter)} is not started.");
            return;
        }

        game.StoryToBePlayed = chapter;
        Engine.Views.Load(GameManager.CONVERSATION_VIEW_NAME, LoadMode.Additive);
    }
}
