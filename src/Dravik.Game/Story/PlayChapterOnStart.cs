using Dravik.Engine.Scene;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>
/// Owns the start of a game that plays one chapter alone: in place of the start of processing
/// it hands the chapter to the game manager and loads the conversation, with no key and no menu.
/// </summary>
public sealed class PlayChapterOnStart : Component
{
    public StoryInfo? Chapter;

    protected override void Start()
    {
        if (Chapter is null || Engine.Services.Get<GameManager>() is not { } game)
            return;
        game.StoryToBePlayed = Chapter;
        Engine.Views.Load(GameManager.CONVERSATION_VIEW_NAME, LoadMode.Additive);
        Engine.Services.Get<IMenuScreen>()?.HideAllMenuSceneCanvases();
    }
}
