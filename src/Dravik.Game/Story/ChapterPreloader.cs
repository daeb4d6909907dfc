using System.Runtime.ExceptionServices;
using Dravik.Engine.Assets;
using Dravik.Engine.Scene;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>
/// Gets a chapter ready while the screen fades to it, so that the conversation's first frame
/// neither parses the chapter's story nor reads its background picture: as soon as the chapter is
/// asked for, the story is parsed and the picture decoded off the frame thread. Nothing ever waits
/// for that work. The conversation takes the parsed story only once the parse is done and parses
/// it itself otherwise; a picture not decoded yet is drawn once it is. The parsed story is handed
/// over once and from then on used on the main thread only.
/// At start-up it also reads a story once off the frame thread, the way the conversation reads
/// one, so that the story runtime's code is compiled before the first chapter needs it.
/// </summary>
public sealed class ChapterPreloader : Component
{
    private static readonly (string Opening, string Closing)[] BackgroundCommands =
    [
        (StoryLineParser.OPENING_TAG_FOR_BACKGROUND_CHANGE, StoryLineParser.CLOSING_TAG_FOR_BACKGROUND_CHANGE),
        (StoryLineParser.OPENING_TAG_FOR_FADE_TO_BACKGROUND, StoryLineParser.CLOSING_TAG_FOR_FADE_TO_BACKGROUND),
    ];

    /// <summary>The story read once at start-up off the frame thread; none skips that.</summary>
    public TextAsset? WarmUpStory;

    /// <summary>Lines the start-up read goes through at most.</summary>
    public int WarmUpLines = 200;

    /// <summary>The backgrounds a story's lines may change to, by name.</summary>
    public BackgroundInfoSO? BackgroundInfoSO;

    /// <summary>The pictures the conversation screen itself draws (panels, name plate, choices).</summary>
    public IReadOnlyList<ImageAsset> ViewPictures = [];

    private Task<Ink.Story>? parsing;

    /// <summary>The start-up read; none without a story to read.</summary>
    public Task? WarmUp { get; private set; }

    /// <summary>The story being parsed or parsed ahead, until the conversation takes it.</summary>
    public TextAsset? PreparedStory { get; private set; }

    /// <summary>The start-up read begins as the game is put together, well before any chapter can start.</summary>
    protected override void Awake()
    {
        if (!LongLived.TakePlace(this) || WarmUpStory is not { } story)
            return;
        var lines = WarmUpLines;
        WarmUp = Task.Run(() => ReadOnce(story, lines));
    }

    protected override void OnDestroy()
    {
        if (ViewObject?.Engine is { } engine)
            engine.Services.Remove(this);
    }

    /// <summary>
    /// Starts parsing the chapter's story off the frame thread, and has the renderer read the
    /// pictures the chapter will show: its background, the conversation screen's own pictures and
    /// the backgrounds its lines change to (the first line often does), in that order.
    /// </summary>
    public void Prepare(StoryInfo? chapter)
    {
        if (chapter is null)
            return;
        var renderer = ViewObject?.Engine?.Renderer;
        if (chapter.DefaultBackgroundImage is { } background)
            renderer?.PrepareImage(background.Path);
        foreach (var picture in ViewPictures)
            renderer?.PrepareImage(picture.Path);
        if (chapter.InkJsonAsset is not { } asset)
            return;
        Prepare(asset, Task.Run(() => new Ink.Story(asset.Text)));
        foreach (var named in BackgroundsNamedIn(asset.Text))
            renderer?.PrepareImage(named.Path);
    }

    /// <summary>
    /// The pictures of the backgrounds the story's lines change or fade to, in the order they are
    /// written, read with the game's line grammar; a name the case does not know gives none.
    /// </summary>
    public IEnumerable<ImageAsset> BackgroundsNamedIn(string storyText)
    {
        ArgumentNullException.ThrowIfNull(storyText);
        if (BackgroundInfoSO is not { } backgrounds)
            yield break;
        var parser = new StoryLineParser(ConversationManager.MaxLengthOfSpeakerName);
        for (var at = 0; NextBackgroundCommand(storyText, at) is var (start, end); at = end)
        {
            var line = new InkStoryLine(storyText[start..end]);
            if (backgrounds.FindBackground(parser.Parse(line).Text ?? "")?.Image is { } picture)
                yield return picture;
        }
    }

    /// <summary>Where the first background command at or after <paramref name="from"/> starts and ends; none when there is none.</summary>
    private static (int Start, int End)? NextBackgroundCommand(string text, int from)
    {
        (int Start, int End)? first = null;
        foreach (var (opening, closing) in BackgroundCommands)
        {
            var start = text.IndexOf(opening, from, StringComparison.Ordinal);
            var close = start < 0 ? -1 : text.IndexOf(closing, start + opening.Length, StringComparison.Ordinal);
            if (close >= 0 && (first is null || start < first.Value.Start))
                first = (start, close + closing.Length);
        }

        return first;
    }

    /// <summary>Keeps a parse of <paramref name="asset"/> under way for the conversation to take; an earlier one is dropped.</summary>
    public void Prepare(TextAsset asset, Task<Ink.Story> parse)
    {
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentNullException.ThrowIfNull(parse);
        PreparedStory = asset;
        parsing = parse;
    }

    /// <summary>
    /// The story of <paramref name="asset"/> parsed ahead, taken at most once; none when its parse is
    /// not done yet or was for another story, and the caller parses it itself. Never waits. A story
    /// the parser refused throws the parser's exception, as parsing it here would have.
    /// </summary>
    /// <exception cref="Ink.StoryException">The asset is not a compiled story this runtime can play.</exception>
    public Ink.Story? TakeParsedStory(TextAsset asset)
    {
        var parse = parsing;
        var same = ReferenceEquals(PreparedStory, asset);
        parsing = null;
        PreparedStory = null;
        if (parse is null || !same || !parse.IsCompleted)
            return null;
        if (parse.IsCompletedSuccessfully)
            return parse.Result;
        if (parse.Exception?.InnerException is Ink.StoryException refused)
            ExceptionDispatchInfo.Throw(refused);
        return null;
    }

    /// <summary>
    /// Reads a story as the conversation does, taking the first choice at each choice point, with a
    /// runner and a line parser of its own that belong to nothing: no engine, no log, no game state.
    /// </summary>
    private static void ReadOnce(TextAsset story, int lines)
    {
        try
        {
            var runner = new InkStoryController();
            runner.SetInkJsonAsset(story);
            runner.StartStory();
            var parser = new StoryLineParser(ConversationManager.MaxLengthOfSpeakerName);
            var line = runner.NextStoryLine();
            for (var i = 0; i < lines; i++)
            {
                if (parser.Parse(line).Type == StoryLineType.EndOfStory)
                    break;
                line = line.Choices is [var first, ..] ? runner.MakeChoice(first) : runner.NextStoryLine();
            }
        }
        catch (Exception)
        {
            // Only the compiled code was wanted; the chapter that plays this story reports its faults.
        }
    }
}
