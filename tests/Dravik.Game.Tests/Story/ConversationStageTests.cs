/*
 * Checks what happens around the spoken lines: background fades, premium offers, puzzles, faces
 * and pictures, the end without a game manager, and the review question. The stories run in the
 * harness, with a recorder for the game's calls where these matter. The prompts for premium
 * chapters and puzzles are optional services: when registered, the conversation rests in
 * WaitForChoice until the test invokes one of the recorder's callbacks; without them it goes on by
 * itself.
 */
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationStageTests
{
    [Fact]
    public void A_background_fade_slides_the_panel_out_changes_the_picture_while_black_and_blocks_taps()
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("stage", game);
        var manager = conversation.Manager;
        conversation.RunUntilWaiting();
        Assert.Equal("Lamps burned low in the hall.", manager.CurrentStoryLineInfo.Text);
        var background = manager.BackgroundImage!;
        // No picture is set before the fade, so the one found afterwards must have come from it.
        Assert.Null(background.Sprite);

        conversation.TapAnywhere();
        conversation.RunUntilWaiting();

        // Taps are blocked before the screen goes dark and allowed again only once it is back, so
        // no press can go on with the story unseen. Calls after these four are left out of the
        // comparison.
        Assert.Equal(["SetTapBlocker True", "FadeToBlack", "FadeFromBlack", "SetTapBlocker False"], game.Calls.Take(4));
        Assert.Equal("art/backgrounds/hall.png", background.Sprite?.Path);
        Assert.Equal("art/backgrounds/hall.png", manager.WideBackgroundImage!.Sprite?.Path);
        Assert.True(manager.DarkeningLayer!.ActiveSelf);
        // Same type as the line before the fade, yet the panel had slid out: it slides in again.
        Assert.Equal("The hall was dark now.", manager.CurrentStoryLineInfo.Text);
        Assert.Equal(manager.NarrativeTextController!.ShownPosX, manager.NarrativeTextController.ViewObject.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void Without_prompts_the_premium_offer_passes_and_the_puzzle_is_played()
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("stage", game);

        var seen = conversation.PlayToEnd();

        // Neither the offer nor the puzzle appears as a rest of its own. The puzzle counts as
        // played: the story follows the line that the Play answer gives in the test with prompts.
        Assert.Equal(
        [
            "WaitForTapAnywhere Narrative Lamps burned low in the hall.",
            "WaitForTapAnywhere Narrative The hall was dark now.",
            "WaitForTapAnywhere Narrative After the offer.",
            "WaitForTapAnywhere Narrative The lock clicks open.",
            "WaitForTapAnywhere Narrative Done.",
        ], seen);
        // The story took a branch at the puzzle, but the player chose nothing, so no choice may be
        // logged.
        Assert.DoesNotContain(game.Calls, c => c.StartsWith("LogChoiceEvent", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, "The lock stays shut.")]
    [InlineData(false, "The lock clicks open.")]
    public void With_prompts_premium_and_puzzle_wait_for_the_answer(bool skip, string afterPuzzle)
    {
        var prompts = new RecordingPrompts();
        var conversation = new ConversationHarness("stage", new RecordingGameManager(), register: s =>
        {
            // One recorder serves both interfaces, so its Shown list gives the offer and the
            // puzzle in the order they came.
            s.Set<IPremiumChapterPrompt>(prompts);
            s.Set<IPuzzlePrompt>(prompts);
        });
        var manager = conversation.Manager;
        conversation.RunUntilWaiting();
        conversation.TapAnywhere();
        conversation.RunUntilWaiting();
        Assert.Equal("The hall was dark now.", manager.CurrentStoryLineInfo.Text);
        conversation.TapAnywhere();
        Assert.True(conversation.Host.RunUntil(() => prompts.Shown.Count > 0));

        Assert.Equal(["premium gold_room"], prompts.Shown);
        Assert.Equal(StoryLineType.PremiumChapter, manager.CurrentStoryLineInfo.Type);
        // The narration panel has left the screen by the time the offer shows, and the premium
        // line is already the current one.
        Assert.Equal(manager.NarrativeTextController!.HiddenPosX, manager.NarrativeTextController.ViewObject.LocalPosition.X, 0.5f);
        // Thirty frames without an answer must change nothing: the conversation waits for the
        // callback, not for time.
        conversation.Host.Step(30);
        Assert.Equal(ConversationState.WaitForChoice, manager.State);

        // Declines the offer through the callback held by the recorder, which is why the test
        // first waits until the prompt has been shown.
        prompts.No!();
        conversation.RunUntilWaiting();
        Assert.Equal("After the offer.", manager.CurrentStoryLineInfo.Text);

        conversation.TapAnywhere();
        Assert.True(conversation.Host.RunUntil(() => prompts.Shown.Count > 1));
        Assert.Equal(ConversationState.WaitForChoice, manager.State);
        Assert.Equal(["premium gold_room", "puzzle lock"], prompts.Shown);
        Assert.Equal(StoryLineType.Puzzle, manager.CurrentStoryLineInfo.Type);
        // The two outcomes of the puzzle belong to the prompt and must not also be offered as
        // choice buttons.
        Assert.Empty(conversation.ChoiceButtons());

        (skip ? prompts.Skip : prompts.Play)!();
        conversation.RunUntilWaiting();
        Assert.Equal(afterPuzzle, manager.CurrentStoryLineInfo.Text);
        // The puzzle line stayed current, so this narration slid its panel in.
        Assert.Equal(manager.NarrativeTextController.ShownPosX, manager.NarrativeTextController.ViewObject.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void A_premium_line_with_choices_offers_them_once_after_no()
    {
        var prompts = new RecordingPrompts();
        var conversation = new ConversationHarness("premium_choices", new RecordingGameManager(), register: s => s.Set<IPremiumChapterPrompt>(prompts));
        conversation.RunUntilWaiting();
        conversation.TapAnywhere();
        Assert.True(conversation.Host.RunUntil(() => prompts.Shown.Count > 0));
        conversation.Host.Step(30);
        // While the offer is open the line's own choices stay hidden, although the state is
        // already WaitForChoice. The state alone therefore does not mean that buttons are on
        // screen.
        Assert.Empty(conversation.ChoiceButtons());
        Assert.Equal(ConversationState.WaitForChoice, conversation.Manager.State);

        prompts.No!();
        conversation.RunUntilWaiting();

        // The whole list is compared, so choices added a second time after the refusal would show
        // up as extra buttons.
        Assert.Equal(["Go on", "Stop"], conversation.ChoiceButtons().Select(b => b.myChoice!.Text));
        conversation.TapChoice(0);
        conversation.RunUntilWaiting();
        Assert.Equal("Went on.", conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Fact]
    public void A_change_of_mood_changes_the_face_without_moving_the_panel()
    {
        var conversation = new ConversationHarness("conversation_walk");
        var manager = conversation.Manager;
        var panel = manager.PersonTalkController!;
        // Goes on through the narration until a person's line is current, which is Corwin's first,
        // with his calm face.
        while (manager.CurrentStoryLineInfo.Type != StoryLineType.Person)
        {
            conversation.TapAnywhere();
            conversation.RunUntilWaiting();
        }
        Assert.Equal("Corwin", panel.NameText!.Value);
        Assert.Equal("art/faces/corwin_calm.png", panel.FaceImage!.Sprite?.Path);

        conversation.TapAnywhere();
        var moved = false;
        // The condition is also used to watch the panel: any frame more than 0.5 away from the
        // shown position sets moved for good, so a slide out and back is noticed even though it
        // ends in the right place.
        conversation.Host.RunUntil(() =>
        {
            moved |= Math.Abs(panel.ViewObject.LocalPosition.X - panel.ShownPosX) > 0.5f;
            return manager.State == ConversationState.WaitForTapLink;
        });

        Assert.False(moved);
        Assert.Equal("art/faces/corwin_angry.png", panel.FaceImage.Sprite?.Path);
        Assert.Equal("Corwin", panel.NameText.Value);
    }

    [Fact]
    public void Background_and_face_names_are_matched_without_regard_to_case_and_unknown_ones_clear_the_picture()
    {
        var conversation = new ConversationHarness("conversation_walk");
        var manager = conversation.Manager;

        Assert.Equal("art/faces/corwin_angry.png", manager.GetPersonFaceImage("CORWIN_angry")?.Path);
        Assert.Equal("art/backgrounds/office.png", manager.GetBackgroundImage("oFFice")?.Path);
        // The whole name must match, not its beginning: Corwin has faces only under names with a
        // mood, while the plain bellmore below does find one.
        Assert.Null(manager.GetPersonFaceImage("Corwin"));

        conversation.Host.Step();
        Assert.True(manager.BackgroundImage!.Enabled);
        // An unknown name gives null, and setting null disables the image as well as emptying it.
        manager.SetBackgroundImage(manager.GetBackgroundImage("nowhere"));
        Assert.Null(manager.BackgroundImage.Sprite);
        Assert.False(manager.BackgroundImage.Enabled);

        var talk = manager.PersonTalkController!;
        // The frame follows the face: it is hidden when there is no picture and comes back with
        // the next known one.
        talk.SetFaceImage(manager.GetPersonFaceImage("Stranger"));
        Assert.False(talk.FaceImage!.Enabled);
        Assert.False(talk.FaceFrame!.ActiveSelf);
        talk.SetFaceImage(manager.GetPersonFaceImage("bellmore"));
        Assert.True(talk.FaceImage.Enabled);
        Assert.True(talk.FaceFrame.ActiveSelf);
    }

    [Fact]
    public void Without_a_game_manager_the_view_plays_its_own_story_to_the_end_and_unloads()
    {
        var conversation = new ConversationHarness("conversation_walk");

        var seen = conversation.PlayToEnd();

        // The same number of rests as in the full transcript played with a game manager, so its
        // absence skips no line.
        Assert.Equal(12, seen.Count);
        Assert.False(conversation.IsLoaded);
        Assert.Contains("End of story.", conversation.Log.Messages);
    }

    [Fact]
    public void The_review_question_of_the_outro_reports_the_answer_after_the_choice()
    {
        var events = new List<string>();
        var outro = new StoryInfo { PersonId = "outro" };
        // The same object is both the outro and the story to be played. With
        // ChoiceAboutLeaveReview at 2, the second choice made is the one reported.
        var game = new RecordingGameManager { OutroStory = outro, StoryToBePlayed = outro, ChoiceAboutLeaveReview = 2 };
        ConversationHarness? conversation = null;
        // The sink has to exist before the harness it is registered with, so the lambda captures
        // the variable and reads it only when an event arrives. The text it adds shows which line
        // was current at that moment.
        var sink = new ObservingAnalyticsSink(name => events.Add(name + " after " + conversation!.Manager.CurrentStoryLineInfo.Text));
        conversation = new ConversationHarness("review", game, register: s => s.Set(new ZorvaAnalyticsHelper(sink)));
        // The chapter is available only from the built harness, so the outro gets its asset here,
        // before the conversation is run.
        outro.InkJsonAsset = conversation.Chapter;

        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        conversation.TapChoice(0);
        // The first choice is an ordinary one and must report nothing.
        Assert.Empty(events);

        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        conversation.TapChoice(1);

        // The event carries the line that follows the answer, which proves that the story had
        // moved past the choice before the report was made.
        Assert.Equal(["LeaveReview:No after Fair enough."], events);
    }
}
