/*
 * Plays the conversation_walk story through the harness from its first line until the view
 * unloads, with recorders in place of the game and sound managers. The run is judged by its
 * traces: the states in which the conversation rested with the text shown there, the calls made on
 * the game, and the sounds played. These lists are compared whole, so order and repeats count as
 * much as content.
 */
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationPlayTests
{
    [Fact]
    public void Fixture_story_plays_from_first_line_to_the_end()
    {
        var game = new RecordingGameManager();
        var sound = new RecordingSoundManager();
        var conversation = new ConversationHarness("conversation_walk", game, sound);

        var seen = conversation.PlayToEnd();

        // A line with a link rests twice with the same text, first for the link and then for a tap
        // anywhere. Bellmore's question rests a third time, as WaitForChoice, with its options in
        // brackets.
        Assert.Equal(
        [
            "WaitForTapAnywhere Narrative Rain beat against the window of the office.",
            "WaitForTapAnywhere Narrative The kettle clicked off.",
            "WaitForTapAnywhere Person Corwin: You came at last.",
            "WaitForTapLink Person Corwin: Have you met <link=\"person\">my neighbour</link>?",
            "WaitForTapAnywhere Person Corwin: Have you met <link=\"person\">my neighbour</link>?",
            "WaitForTapAnywhere You You: I have.",
            "WaitForTapAnywhere You You: More than once.",
            "WaitForTapLink Person Bellmore: What do you want to know about the <link=\"clue\">knife</link>?",
            "WaitForTapAnywhere Person Bellmore: What do you want to know about the <link=\"clue\">knife</link>?",
            "WaitForChoice Person Bellmore: What do you want to know about the <link=\"clue\">knife</link>? [Ask about the knife | Leave]",
            "WaitForTapAnywhere You You: Where were you last night?",
            "WaitForTapAnywhere Narrative The rain stopped.",
        ], seen);
        Assert.False(conversation.IsLoaded);
        // The last four calls close the chapter: the final values are set before progress is
        // saved, and the menu opens last.
        Assert.Equal(
        [
            "PlayParticlesInConversation",
            "AddNewPerson Bellmore",
            "PlaySound door",
            "ChangeMusic night",
            "DisableClue knife",
            "OpenUrl site",
            "AddCoinsWhenChapterEnds 10",
            "PlayParticlesInConversation",
            "AddNewClue knife",
            "LogChoiceEvent Ask about the knife",
            "SetAllValuesForEndOfStory",
            "SaveOpenedStory none",
            "SaveGameProgress",
            "OpenMenuScreen",
        ], game.Calls);
        Assert.Equal(["newPerson", "gotAttribute", "newClue"], sound.Played);
        Assert.Contains("End of story.", conversation.Log.Entries.Select(e => e.Message));
    }
}
