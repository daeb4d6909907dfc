using Dravik.Engine.Assets;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationFaultTests
{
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
        Assert.Equal(["SaveOpenedStory none", "SaveGameProgress", "OpenMenuScreen"], game.Calls);
    }

    [Fact]
    public void A_puzzle_with_a_single_choice_goes_on_with_it_and_says_so()
    {
        var conversation = new ConversationHarness("short_puzzle");

        var seen = conversation.PlayToEnd();

        Assert.Equal(
        [
            "WaitForTapAnywhere Narrative Before the lock.",
            "WaitForTapAnywhere Narrative Through.",
            "WaitForTapAnywhere Narrative Done.",
        ], seen);
        Assert.Contains(conversation.Log.Entries, e => e.Message.Contains("the puzzle \"lock\" needs two choices", StringComparison.Ordinal));
    }
}
