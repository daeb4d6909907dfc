/*
 * Covers chapters that cannot be played as written: no story, unreadable story text, a chapter
 * without a story file, and a puzzle with too few options. For the unplayable ones the tests
 * expect a logged error naming the problem and a close that still saves and opens the menu. One
 * further test guards against a single key press being used twice, once for the choice and once
 * for the line after it.
 */
using Dravik.Engine.Assets;
using Dravik.Engine.Input;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationFaultTests
{
    /// <summary>
    /// Null stands for no asset at all, the second text lacks its closing brace and the third is
    /// not JSON. The expected values are only the start of the message, since the detail after the
    /// colon depends on the failure.
    /// </summary>
    public static TheoryData<string?, string> UnplayableStories => new()
    {
        { null, "The conversation has no story to play." },
        { "{\"inkVersion\":21", "stories/broken.json: cannot be played: " },
        { "not a story at all", "stories/broken.json: cannot be played: " },
    };

    [Theory]
    [MemberData(nameof(UnplayableStories))]
    public void A_story_that_cannot_be_played_is_logged_by_name_and_the_conversation_closes_without_marking_it_seen(string? json, string expected)
    {
        var game = new RecordingGameManager();
        var chapter = json is null ? null : new TextAsset("stories/broken.json", json);
        var conversation = new ConversationHarness(chapter, game);

        Assert.True(conversation.Host.RunUntil(() => !conversation.IsLoaded, 60));

        Assert.Contains(conversation.Log.Errors, e => e.StartsWith(expected, StringComparison.Ordinal));
        // SetAllValuesForEndOfStory, part of a normal end, is absent here, so the chapter is not
        // recorded as played.
        Assert.Equal(["SaveOpenedStory none", "SaveGameProgress", "OpenMenuScreen"], game.Calls);
    }

    [Theory]
    [InlineData("Bellmore", "knife", "Bellmore/knife")]
    [InlineData("Bellmore", null, "Bellmore")]
    public void A_chapter_without_a_story_file_is_logged_by_name_and_closes_without_playing_the_views_story(string person, string? clue, string name)
    {
        // This story has no InkJsonAsset, and it takes precedence over the playable fixture given
        // to the view: the chapter must fail, not fall back to the other story.
        var game = new RecordingGameManager { StoryToBePlayed = new StoryInfo { PersonId = person, ClueId = clue } };
        var conversation = new ConversationHarness("conversation_walk", game);

        Assert.True(conversation.Host.RunUntil(() => !conversation.IsLoaded, 60), $"The conversation stayed: {conversation.Describe()}");

        // The name is person/clue, or the person alone when the clue is null.
        Assert.Contains(conversation.Log.Errors, e => e.Contains($"chapter {name} has no story file", StringComparison.Ordinal));
        Assert.Equal(["SaveOpenedStory none", "SaveGameProgress", "OpenMenuScreen"], game.Calls);
    }

    [Fact]
    public void A_number_key_that_picks_a_choice_does_not_also_continue_the_story()
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("choices", game);
        // Without a narration panel to slide, the chosen branch's first line waits for a press in the same frame.
        conversation.Manager.NarrativeTextController = null;
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);

        conversation.Host.PressKey(Key.Digit1);
        // Thirty frames leave room for a second use of the key; had it also counted as "continue",
        // the story would have moved past the desk line.
        conversation.Host.Step(30);

        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        Assert.Equal("The desk is locked.", conversation.Manager.CurrentStoryLineInfo.Text);
        Assert.Equal(["AddCoinsWhenChapterEnds 3", "LogChoiceEvent Open the desk"], game.Calls);
    }

    [Fact]
    public void A_puzzle_with_a_single_choice_goes_on_with_it_and_says_so()
    {
        var conversation = new ConversationHarness("short_puzzle");

        var seen = conversation.PlayToEnd();

        // No rest in WaitForChoice appears between the lines: the single option was taken without
        // asking the player.
        Assert.Equal(
        [
            "WaitForTapAnywhere Narrative Before the lock.",
            "WaitForTapAnywhere Narrative Through.",
            "WaitForTapAnywhere Narrative Done.",
        ], seen);
        Assert.Contains(conversation.Log.Entries, e => e.Message.Contains("the puzzle \"lock\" needs two choices", StringComparison.Ordinal));
    }
}
