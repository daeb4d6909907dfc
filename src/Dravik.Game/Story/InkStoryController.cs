using Dravik.Engine.Assets;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Ink;

namespace Dravik.Game.Story;

/// <summary>
/// The conversation's thin layer over the ink runtime: starts a fresh run of the chapter's story,
/// hands it out one line at a time with the choices that follow, takes the player's choices, and
/// moves the story's globals in and out so that they survive from chapter to chapter.
/// </summary>
public sealed class InkStoryController : Component
{
    private StoryVariablesState? variablesState;

    /// <summary>The compiled story of the chapter to play.</summary>
    public TextAsset? InkJsonAsset { get; set; }

    /// <summary>Where runtime errors of a story are logged; none means the engine's log, when attached.</summary>
    [NotAuthored]
    public ILog? Log { get; set; }

    /// <summary>
    /// Raised with the runtime's message for each story error (warnings are only logged): the
    /// runtime stops the story as if it had ended, so without this an error looks like an ordinary end.
    /// </summary>
    public event Action<string>? StoryErrorRaised;

    /// <summary>The running story; none until <see cref="StartStory"/>.</summary>
    public Ink.Story? story { get; private set; }

    public void SetInkJsonAsset(TextAsset? inkJsonAssetStory) => InkJsonAsset = inkJsonAssetStory;

    /// <summary>
    /// Starts the chapter from its beginning with fresh state; an earlier run is dropped. The story
    /// parsed ahead for this asset while the screen faded is taken when it is ready.
    /// </summary>
    /// <exception cref="InvalidOperationException">No story asset was set.</exception>
    /// <exception cref="StoryException">The asset is not a compiled story this runtime can play.</exception>
    public void StartStory()
    {
        var asset = InkJsonAsset ?? throw new InvalidOperationException("StartStory needs a story asset (SetInkJsonAsset).");
        var started = ViewObject?.Engine?.Services.Get<ChapterPreloader>()?.TakeParsedStory(asset) ?? new Ink.Story(asset.Text);
        started.OnError += (message, kind) =>
        {
            CurrentLog?.Error($"{asset.Path}: story {(kind == ErrorKind.Error ? "error" : "warning")}: {message}");
            if (kind == ErrorKind.Error)
                StoryErrorRaised?.Invoke(message);
        };
        story = started;
        variablesState = new StoryVariablesState(new InkVariablesMap(started.VariablesState));
    }

    /// <summary>
    /// Starts the story like <see cref="StartStory"/>, but a story that cannot be read is told by a
    /// message naming its file rather than by an exception; none when the story started.
    /// </summary>
    public string? TryStartStory()
    {
        if (InkJsonAsset is not { } asset)
            return "No story asset was set.";
        try
        {
            StartStory();
            return null;
        }
        catch (StoryException e)
        {
            return $"{asset.Path}: cannot be played: {e.Message}";
        }
    }

    /// <summary>
    /// The next line, trimmed; the choices of a choice point travel with the last line before it.
    /// Once the story can neither continue nor offer choices, every call gives the end marker.
    /// </summary>
    public InkStoryLine NextStoryLine()
    {
        var running = RequireStory();
        if (!running.CanContinue && running.CurrentChoices.Count == 0)
            return new InkStoryLine(StoryLineParser.END_OF_STORY);

        // At a choice point with nothing left to say the runtime would refuse to continue; the
        // conversation never asks, but a tool or a bug might, so answer with the choices again.
        var text = running.CanContinue ? running.Continue().Trim() : "";
        if (!running.CanContinue && running.CurrentChoices.Count > 0)
        {
            // The runtime reuses its choice list from one choice point to the next, so each line gets
            // its own list: the conversation keeps the previous line, whose choices must not change.
            return new InkStoryLine(text, true, running.CurrentChoices.Select(c => new StoryChoice(c.Index, c.Text)).ToArray());
        }

        return new InkStoryLine(text);
    }

    /// <summary>Chooses by the choice's position in the current list, then gives the next line.</summary>
    public InkStoryLine MakeChoice(StoryChoice choice)
    {
        ArgumentNullException.ThrowIfNull(choice);
        RequireStory().ChooseChoiceIndex(choice.Index);
        return NextStoryLine();
    }

    /// <summary>The running story's own variables (live, not a copy).</summary>
    public StoryVariablesState GetVariablesState()
    {
        RequireStory();
        return variablesState!;
    }

    /// <summary>Merges the game's variables into the story: the game's values win, and the story's
    /// other globals are added to the game's state.</summary>
    public void SetVariablesState(StoryVariablesState newState)
    {
        ArgumentNullException.ThrowIfNull(newState);
        GetVariablesState().CopyOnlyVariablesFromOutside(newState, false);
    }

    private ILog? CurrentLog => Log ?? ViewObject?.Engine?.Log;

    private Ink.Story RequireStory() =>
        story ?? throw new InvalidOperationException("The story has not been started (StartStory).");
}
