using System.Globalization;
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Logging;
using Dravik.Game.Progress;
using Dravik.Game.Views;

namespace Dravik.Game.Story;

/// <summary>
/// Plays the loaded conversation by itself through the engine's ordinary input, tapping where
/// <see cref="ConversationAutoplay"/> says (and answering the premium and puzzle prompts).
/// </summary>
public sealed class ChapterAutoplay
{
    private readonly EngineRuntime engine;
    private bool chapterLoaded;

    public ChapterAutoplay(EngineRuntime engine, double dwellSeconds)
    {
        this.engine = engine;
        taps = new AutoplayTaps(engine.Clock, dwellSeconds, NextTap);
        storyErrors = new StoryErrorWatch(engine);
        chapterLoaded = engine.Views.IsLoaded(ConversationManager.ViewName);
        engine.Views.ViewLoaded += view => chapterLoaded |= view.Name == ConversationManager.ViewName;
    }

    /// <summary>Frames a conversation may rest without anything to tap before it counts as stuck.</summary>
    public const int StuckFrames = 1800;

    private readonly AutoplayTaps taps;
    private readonly StoryErrorWatch storyErrors;

    public double DwellSeconds => taps.DwellSeconds;

    /// <summary>The first story error of the chapter, naming its file: the chapter cannot be played as written.</summary>
    public string? StoryError => storyErrors.FirstError;

    /// <summary>True once the conversation view, loaded for the chapter, has been unloaded: the chapter has ended.</summary>
    public bool ChapterEnded => chapterLoaded && !engine.Views.IsLoaded(ConversationManager.ViewName);

    public ConversationManager? Manager =>
        engine.Views.Get(ConversationManager.ViewName)?.Find(ConversationView.ManagerObjectName)?.GetComponent<ConversationManager>();

    /// <summary>The input of the next frame: the player's own pointer and keys are replaced by the autoplay's taps.</summary>
    public InputFrame Next(in InputFrame real) => taps.Next(real);

    /// <summary>Where to tap now, once the dwell has passed; none while the conversation is busy.</summary>
    public Vector2? TapDue() => taps.TapDue();

    private Vector2? NextTap() =>
        Manager is not { } manager ? null
            : GameAutoplay.PromptAnswer(engine, engine.Services.Get<GameManager>()) ?? new ConversationAutoplay(manager).NextTap();

    /// <summary>
    /// Plays the chapter on a headless host until it ends (0), or reports why it cannot (1): a
    /// story error, a line with nothing to tap, or no end within <paramref name="maxFrames"/>.
    /// </summary>
    public static int RunHeadless(HeadlessHost host, string chapterName, int maxFrames, ILog log, TextWriter error)
    {
        var autoplay = new ChapterAutoplay(host.Engine, 0);
        var frames = 0;
        var idle = 0;
        try
        {
            while (frames < maxFrames && !autoplay.ChapterEnded && autoplay.StoryError is null)
            {
                if (autoplay.TapDue() is { } tap)
                {
                    host.TapAt(tap);
                    frames += 2;
                    idle = 0;
                    continue;
                }

                host.Step();
                frames++;
                if (autoplay.Manager is { } manager && IsResting(manager.State) && ++idle > StuckFrames)
                    return Fail(error, $"{chapterName}: cannot be played: nothing to tap at {Describe(manager)}.");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Fail(error, $"{chapterName}: cannot be played: {e.Message}");
        }

        if (autoplay.StoryError is { } storyError)
            return Fail(error, storyError);
        if (!autoplay.ChapterEnded)
        {
            var where = autoplay.Manager is { } stuck ? $" (stopped at {Describe(stuck)})" : "";
            return Fail(error, string.Create(CultureInfo.InvariantCulture, $"{chapterName}: did not end within {maxFrames} frames{where}."));
        }

        log.Info(string.Create(CultureInfo.InvariantCulture, $"{chapterName}: played to its end in {frames} frames."));
        return 0;
    }

    private static bool IsResting(ConversationState state) =>
        state is ConversationState.WaitForTapAnywhere or ConversationState.WaitForTapLink or ConversationState.WaitForChoice;

    private static string Describe(ConversationManager manager)
    {
        var line = manager.CurrentStoryLineInfo;
        return $"{manager.State}, line \"{line.Text}\"";
    }

    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine("dravik: " + message);
        return 1;
    }
}
