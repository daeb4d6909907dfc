using Dravik.Engine.Hosting;
using Dravik.Engine.Scene;

namespace Dravik.Game.Story;

/// <summary>
/// Keeps the first story error of every conversation loaded while it watches. The conversation
/// only logs a story error and then plays on to the story's end, so an autoplay needs this to
/// stop with the error rather than report a chapter played through.
/// </summary>
public sealed class StoryErrorWatch
{
    public StoryErrorWatch(EngineRuntime engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var view in engine.Views.Loaded)
            Watch(view);
        engine.Views.ViewLoaded += Watch;
    }

    /// <summary>The first story error seen, naming the story's file; none yet.</summary>
    public string? FirstError { get; private set; }

    private void Watch(View view)
    {
        if (view.Name != ConversationManager.ViewName)
            return;
        foreach (var runner in view.Root.GetComponentsInChildren<InkStoryController>(includeInactive: true))
            runner.StoryErrorRaised += message => FirstError ??= $"{runner.InkJsonAsset?.Path ?? "the story"}: cannot be played: story error: {message}";
    }
}
