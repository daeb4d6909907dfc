/*
 * Starts SkipConversation from different points of a chapter and checks that the conversation
 * reaches its end and unloads without further input. What the skipped lines give is read from the
 * game manager's Calls, and the path taken from the log, which carries the trace asserted here
 * once ShowDebugInSkipConversation is set. That flag therefore has to be set before the skip
 * starts.
 */
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationFastForwardTests
{
    [Fact]
    public void Fast_forward_runs_the_chapter_to_its_end_taking_first_choices_and_recording_what_it_gives()
    {
        var game = new RecordingGameManager();
        game.Persons["Bellmore"] = new PersonInfo { Id = "Bellmore" };
        game.Clues["knife"] = new ClueInfo { Id = "knife" };
        // The id "knife" exists both as a clue and as a person, and the expected calls below
        // contain an AddNew entry for each.
        game.Persons["knife"] = new PersonInfo { Id = "knife" };
        var conversation = new ConversationHarness("conversation_walk", game);
        var manager = conversation.Manager;
        manager.ShowDebugInSkipConversation = true;
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        Assert.Equal(2, conversation.ChoiceButtons().Count);
        // Calls made while walking to the choice point are dropped, so the list below holds only
        // what the fast-forward caused.
        game.Calls.Clear();

        manager.SkipConversation();
        // No frame is stepped between the call and these checks: the state changes and the buttons
        // go within SkipConversation itself.
        Assert.Equal(ConversationState.Processing, manager.State);
        Assert.Empty(conversation.ChoiceButtons());
        Assert.True(conversation.Host.RunUntil(() => !conversation.IsLoaded, 60));

        Assert.Equal(
        [
            "AddNewPerson Bellmore",
            "DisableClue knife",
            "AddCoinsWhenChapterEnds 10",
            "AddNewClue knife",
            "AddNewPerson knife",
            "SetAllValuesForEndOfStory",
            "SaveOpenedStory none",
            "SaveGameProgress",
            "OpenMenuScreen",
        ], game.Calls);
        var trace = conversation.Log.Messages.ToList();
        Assert.Contains("Making choice: Ask about the knife", trace);
        Assert.Contains("The first choice is Ask about the knife", trace);
        Assert.Contains("Attribute coins: 10", trace);
        // The line count must be the message directly before the end message, hence the index
        // minus one.
        Assert.Equal("Processed lines: 18", trace[trace.IndexOf("End of story.") - 1]);
        Assert.Equal(1, manager.ChoicesInCurrentStory);
    }

    [Fact]
    public void Fast_forward_skips_puzzles_by_their_first_choice_and_passes_premium_offers()
    {
        var conversation = new ConversationHarness("stage", new RecordingGameManager());
        var manager = conversation.Manager;
        manager.ShowDebugInSkipConversation = true;
        conversation.Host.Step();

        manager.SkipConversation();
        Assert.True(conversation.Host.RunUntil(() => !conversation.IsLoaded, 60));

        var trace = conversation.Log.Messages.ToList();
        Assert.Contains("Skipping a premium chapter.", trace);
        Assert.Contains("Skip puzzle choice is Skip the lock", trace);
        // The puzzle's options are not handled as an ordinary choice point, so this message stays
        // out and the choice count remains 0.
        Assert.DoesNotContain("Found choices to make...", trace);
        Assert.Equal(0, manager.ChoicesInCurrentStory);
    }

    [Fact]
    public void Fast_forward_started_while_a_panel_slides_ends_without_waiting_for_a_press()
    {
        var framesTried = 0;
        // Tries a start after 1 frame, then 2, and so on, each in a new conversation, until the
        // first line is already at rest. If it rested at frame 7, starts 1 to 6 would be tried.
        for (var frames = 1; ; frames++)
        {
            var conversation = new ConversationHarness("conversation_walk", new RecordingGameManager());
            conversation.Host.Step(frames);
            if (conversation.Manager.State != ConversationState.Processing)
                break;
            framesTried++;

            conversation.Manager.SkipConversation();

            Assert.True(conversation.Host.RunUntil(() => !conversation.IsLoaded, 60),
                $"Started {frames} frames in, the fast-forward stopped at {conversation.Manager.State}.");
        }
        // Without this the loop could break on its first pass and the test would succeed having
        // tried nothing.
        Assert.True(framesTried > 3);
    }

    [Fact]
    public void Fast_forward_without_a_game_manager_still_reaches_the_end()
    {
        var conversation = new ConversationHarness("review");
        conversation.Host.Step();

        conversation.Manager.SkipConversation();

        Assert.True(conversation.Host.RunUntil(() => !conversation.IsLoaded, 60));
    }
}
