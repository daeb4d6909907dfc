using Dravik.CommandLine;
using Dravik.Engine.Audio;
using Dravik.Engine.Hosting;
using Dravik.Engine.Platform;
using Dravik.Game.Story;
using Dravik.Game.Views;
using Dravik.Placeholder;

namespace Dravik;

/// <summary>
/// Registers the views and names the first one to load. Until the menu exists the game opens on
/// the conversation screen playing the chapter given with --chapter, or the case's introduction, with
/// the catalogue's descriptions, sounds and music.
/// </summary>
public static class StartupViews
{
    /// <summary>
    /// Registers the views, loads the first one and, over it, the card with start-up notices
    /// (the engine's <see cref="StartupNotices"/> service) when there are any.
    /// </summary>
    public static void Open(EngineRuntime engine, LaunchOptions options, string? notice, ChapterContent chapter)
    {
        engine.Views.Load(Register(engine, options, notice, chapter));
        StartupNoticeView.ShowOver(engine.Views, engine.Services.Get<StartupNotices>());
    }

    /// <param name="notice">A message for the player from start-up (e.g. progress that could not be read).</param>
    public static string Register(EngineRuntime engine, LaunchOptions options, string? notice, ChapterContent chapter)
    {
        _ = options;
        engine.Views.Register(PlaceholderView.Name, root => PlaceholderView.Build(root, notice));
        var game = new ChapterOnlyGame(chapter.Catalogue, engine.Services.Get<IAudio>() ?? new SilentAudio(), engine.Log);
        engine.Services.Set<IConversationGameManager>(game);
        engine.Services.Set<IConversationSoundManager>(game);
        engine.Views.Register(new ConversationView(chapter.Chapter, chapter.Faces, chapter.Backgrounds));
        return ConversationManager.ViewName;
    }
}
