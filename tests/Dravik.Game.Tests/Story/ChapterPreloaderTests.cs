/*
 * Checks when a conversation plays an ink story that was parsed ahead of time and when it falls
 * back to reading the chapter's own text. The conversation tests give a preloader a chapter and a
 * parse task through Prepare, build a harness around that same preloader, and run to the first
 * rest. The fixtures open with different lines, so the line on screen tells which story is
 * playing. Prepare comes before the harness is built, so that the parse is already on offer when
 * the conversation starts. The remaining tests use the preloader without a conversation, for the
 * backgrounds a story names and for its start-up read in a headless host.
 */
using Dravik.Engine.Assets;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class ChapterPreloaderTests
{
    /// <summary>
    /// The preloader goes in as a service for the conversation to find, while the test keeps its
    /// own reference to look at PreparedStory afterwards.
    /// </summary>
    private static ConversationHarness Conversation(TextAsset chapter, ChapterPreloader preloader) =>
        new(chapter, new RecordingGameManager(), register: services => services.Set(preloader));

    private static string FirstRest(ConversationHarness conversation)
    {
        conversation.RunUntilWaiting();
        return conversation.Describe();
    }

    [Fact]
    public void The_conversation_plays_the_story_parsed_ahead_and_takes_it_only_once()
    {
        var chapter = ConversationHarness.LoadFixture("conversation_walk");
        // Parsed from another story, so the screen shows which one the conversation plays.
        var parsedAhead = new Ink.Story(ConversationHarness.LoadFixture("choices").Text);
        var preloader = new ChapterPreloader();
        preloader.Prepare(chapter, Task.FromResult(parsedAhead));
        var conversation = Conversation(chapter, preloader);

        Assert.Equal("WaitForTapAnywhere Narrative The study is quiet.", FirstRest(conversation));
        var runner = conversation.Manager.InkStoryController!;
        Assert.Same(parsedAhead, runner.story);
        // Taking the story also clears it from the preloader, so the restart below has nothing
        // left to pick up.
        Assert.Null(preloader.PreparedStory);

        // Starting again (the fast-forward does) reads the chapter anew, from its own text.
        runner.StartStory();
        Assert.NotSame(parsedAhead, runner.story);
        // Asked directly, the runner returns the raw background command that opens this chapter;
        // the run to the first rest goes past it to the narration.
        Assert.Equal("(change background to office)", runner.NextStoryLine().StoryLine);
    }

    [Fact]
    public void A_parse_not_done_yet_is_not_waited_for_and_its_late_result_is_never_used()
    {
        var chapter = ConversationHarness.LoadFixture("conversation_walk");
        // This task stays pending until SetResult, so a conversation that waited for it would not
        // reach its first rest.
        var parse = new TaskCompletionSource<Ink.Story>();
        var preloader = new ChapterPreloader();
        preloader.Prepare(chapter, parse.Task);
        var conversation = Conversation(chapter, preloader);

        Assert.Equal("WaitForTapAnywhere Narrative Rain beat against the window of the office.", FirstRest(conversation));
        // Passing over the unfinished parse drops it as well, which is why the finished result is
        // not handed out below.
        Assert.Null(preloader.PreparedStory);

        var late = new Ink.Story(ConversationHarness.LoadFixture("choices").Text);
        parse.SetResult(late);
        Assert.Null(preloader.TakeParsedStory(chapter));
        var runner = conversation.Manager.InkStoryController!;
        runner.StartStory();
        Assert.NotSame(late, runner.story);
    }

    [Fact]
    public void A_story_parsed_ahead_for_another_chapter_is_not_played()
    {
        var chapter = ConversationHarness.LoadFixture("conversation_walk");
        var preloader = new ChapterPreloader();
        // The parse is complete and valid, so the differing chapter is the one thing that can rule
        // it out.
        preloader.Prepare(ConversationHarness.LoadFixture("choices"), Task.FromResult(new Ink.Story(ConversationHarness.LoadFixture("choices").Text)));
        var conversation = Conversation(chapter, preloader);

        Assert.Equal("WaitForTapAnywhere Narrative Rain beat against the window of the office.", FirstRest(conversation));
        Assert.Null(preloader.PreparedStory);
    }

    [Theory]
    [InlineData("{\"inkVersion\":21")]
    [InlineData("not a story at all")]
    [InlineData("{\"inkVersion\":3,\"root\":[]}")]
    public async Task A_story_that_fails_to_parse_ahead_is_reported_as_when_the_conversation_parses_it(string json)
    {
        var chapter = new TextAsset("stories/broken.json", json);
        var parse = Task.Run(() => new Ink.Story(json));
        // Awaiting the failure first means the conversation meets a parse that has already failed,
        // not one still running, which it would simply pass over.
        await Assert.ThrowsAsync<Ink.StoryException>(() => parse);
        var preloader = new ChapterPreloader();
        preloader.Prepare(chapter, parse);

        var ahead = Conversation(chapter, preloader);
        // This harness has no prepared parse and reads the broken text itself, which gives the
        // error log to compare with.
        var here = new ConversationHarness(chapter, new RecordingGameManager());
        foreach (var conversation in new[] { ahead, here })
            Assert.True(conversation.Host.RunUntil(() => !conversation.IsLoaded, 60));

        var reported = Assert.Single(ahead.Log.Errors);
        Assert.StartsWith("stories/broken.json: cannot be played: ", reported, StringComparison.Ordinal);
        Assert.Equal(here.Log.Errors, ahead.Log.Errors);
        Assert.Null(preloader.PreparedStory);
    }

    [Fact]
    public void The_backgrounds_a_story_changes_and_fades_to_come_in_the_order_written()
    {
        var preloader = new ChapterPreloader { BackgroundInfoSO = ConversationHarness.Backgrounds };
        // Traced through: hall_dark gives hall.png, attic is not a known background and is left
        // out, Office matches whatever its case, and hall comes again because repeats are kept.
        // The last command has no closing bracket and yields nothing.
        const string story = """
            {"root":[["^Lamps burned low.","\n","^(fade background to hall_dark)","\n",
            "^(change background to attic)","\n","^(change background to Office)","\n",
            "^(change background to hall)","\n","^(change background to office"]]}
            """;

        var named = preloader.BackgroundsNamedIn(story).Select(p => p.Path);

        Assert.Equal(["art/backgrounds/hall.png", "art/backgrounds/office.png", "art/backgrounds/hall.png"], named);
        // With no background table to look names up in, the result is empty rather than an error.
        Assert.Empty(new ChapterPreloader().BackgroundsNamedIn(story));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_start_up_read_runs_off_the_frame_thread_without_a_word_in_the_log_whatever_the_story(bool playable)
    {
        var story = playable ? ConversationHarness.LoadFixture("choices") : new TextAsset("stories/broken.json", "not a story at all");
        var host = new HeadlessHost();
        var preloader = new ChapterPreloader { WarmUpStory = story };
        // Loading the view brings the component to life, which starts WarmUp and registers the
        // preloader as a service.
        host.Views.Register("Start", root => root.AddChild(nameof(ChapterPreloader)).AddComponent(preloader));
        host.Views.Load("Start");

        Assert.NotNull(preloader.WarmUp);
        // The limit turns a read that never ends into a failed test instead of a hung run.
        await preloader.WarmUp.WaitAsync(TimeSpan.FromMinutes(1));
        host.Step(3);

        // This holds for the unreadable story too, so a failed parse has to be swallowed inside
        // the task and not left to fault it.
        Assert.True(preloader.WarmUp.IsCompletedSuccessfully);
        Assert.Same(preloader, host.Engine.Services.Get<ChapterPreloader>());
        Assert.Empty(((ListLog)host.Log).Entries);
    }
}
