/*
 * Plays the "choices" fixture on a headless host up to its choice points and checks what is
 * offered, how an option is taken and what stays on screen. Each test builds its own harness, so
 * no story state passes between them. Tests that judge side effects register a recording game
 * manager, whose Calls list holds what the conversation asked for as text, in order. Most reach a
 * choice point through ConversationInputTests.RestAt, which taps on until the buttons exist.
 */
using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationChoiceTests
{
    [Fact]
    public void A_reward_before_a_choice_point_offers_the_choices_once_the_pop_up_has_grown()
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("choices", game);
        var manager = conversation.Manager;
        var popUp = conversation.Host.Find("AttributePopUp");
        conversation.RunUntilWaiting();
        conversation.TapAnywhere();

        // Stops as soon as buttons exist, so the checks below see the pop-up at that moment and
        // not some frames later.
        Assert.True(conversation.Host.RunUntil(() => conversation.ChoiceButtons().Count > 0));

        Assert.Equal(AttributePopUp.ShownScale, popUp.LocalScale);
        Assert.Equal("Keen ear", popUp.Find("Description")!.RequireComponent<Dravik.Engine.UI.RichText>().Value);
        Assert.Equal("+3 coins", popUp.Find("Amount")!.RequireComponent<Dravik.Engine.UI.RichText>().Value);
        Assert.Equal(["AddCoinsWhenChapterEnds 3"], game.Calls);
        Assert.Equal(ConversationState.WaitForChoice, manager.State);
        Assert.Equal(manager.NarrativeTextController!.HiddenPosX, manager.NarrativeTextController.ViewObject.LocalPosition.X, 0.5f);
        // The reward does not stay current: the last text line does.
        Assert.Equal("The study is quiet.", manager.CurrentStoryLineInfo.Text);

        // No tap happens in these 0.9 seconds, so the pop-up has to shrink by itself while the
        // choices stay open.
        conversation.Host.StepSeconds(0.5 + 0.4);
        Assert.Equal(Vector2.Zero, popUp.LocalScale);
    }

    [Fact]
    public void Buttons_follow_the_story_order_with_trimmed_labels_and_a_press_empties_the_panel_at_once()
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("choices", game);
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);

        var labels = conversation.ChoiceButtons()
            .Select(b => b.ViewObject.GetComponentInChildren<Dravik.Engine.UI.RichText>(true)!.Value);
        // The query is lazy and runs here, so it has to be read before the tap below destroys the
        // buttons.
        Assert.Equal(["Open the desk", "Read the letters", "Leave"], labels);

        // Kept from before the tap because ChoiceButtons leaves out destroyed objects: afterwards
        // a new call returns an empty list, and only this one can show that the old buttons were
        // destroyed.
        var buttons = conversation.ChoiceButtons();
        conversation.TapChoice(2);

        Assert.Empty(conversation.ChoiceButtons());
        Assert.All(buttons, b => Assert.True(b.ViewObject.IsDestroyed));
        Assert.Contains("LogChoiceEvent Leave", game.Calls);
        conversation.RunUntilWaiting();
        Assert.Equal("You leave.", conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Theory]
    [InlineData(Key.Digit1, "The desk is locked.")]
    [InlineData(Key.Digit2, "The letters are old.")]
    [InlineData(Key.Digit3, "You leave.")]
    public void Number_keys_pick_the_choice_of_that_position(Key key, string next)
    {
        var conversation = new ConversationHarness("choices");
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);

        // Three choices are offered, so 4 matches none. The step lets that press be handled before
        // the valid key follows.
        conversation.Host.PressKey(Key.Digit4);
        conversation.Host.Step();
        Assert.Equal(3, conversation.ChoiceButtons().Count);
        conversation.Host.PressKey(key);

        conversation.RunUntilWaiting();
        Assert.Equal(next, conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Fact]
    public void A_command_line_with_choices_offers_them_with_the_last_text_panel_slid_out()
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("choices", game);
        var manager = conversation.Manager;
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        // Index 0 is "Open the desk"; its branch shows two lines, each needing a tap, before the
        // second choice point.
        conversation.TapChoice(0);
        conversation.RunUntilWaiting();
        conversation.TapAnywhere();
        conversation.RunUntilWaiting();
        Assert.Equal("The drawer creaks.", manager.CurrentStoryLineInfo.Text);

        conversation.TapAnywhere();
        conversation.RunUntilWaiting();

        Assert.Equal(["Again", "Stop"], conversation.ChoiceButtons().Select(b => b.myChoice!.Text));
        Assert.Contains("PlaySound door", game.Calls);
        Assert.Equal(manager.NarrativeTextController!.HiddenPosX, manager.NarrativeTextController.ViewObject.LocalPosition.X, 0.5f);
        // Only one choice has been tapped so far, yet the count is already 2 with the second point
        // open.
        Assert.Equal(2, manager.ChoicesInCurrentStory);
    }
}
