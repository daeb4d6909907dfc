using Dravik.Engine.Hosting;
using Dravik.Game.Progress;

namespace Dravik.Game;

/// <summary>The game as installed into an engine: its case and, for a chapter played alone, that chapter.</summary>
public sealed class GameInstallation
{
    private readonly EngineRuntime engine;
    private bool chapterEnded;

    public GameInstallation(EngineRuntime engine, ContentCatalogue catalogue, StoryInfo? chapter)
    {
        this.engine = engine;
        Catalogue = catalogue;
        Chapter = chapter;
        if (chapter is not null)
            engine.Views.ViewUnloaded += view => chapterEnded |= view.Name == GameManager.CONVERSATION_VIEW_NAME;
    }

    public ContentCatalogue Catalogue { get; }

    /// <summary>The chapter played alone, or none for the whole game.</summary>
    public StoryInfo? Chapter { get; }

    public GameManager? Manager => engine.Services.Get<GameManager>();

    /// <summary>True when the host should close: the game asked to quit, or the chapter played alone has ended.</summary>
    public bool Finished => engine.QuitRequested || chapterEnded;
}
