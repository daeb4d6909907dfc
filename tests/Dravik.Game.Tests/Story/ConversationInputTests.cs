/*
 * Checks which input moves a resting conversation on, and that resting costs no allocations. Each
 * test brings a new conversation to a waiting state, sends keys or taps through the headless host,
 * steps some frames and reads the manager's state and current line. RestAt does the walking to a
 * given state and is shared with the other conversation tests, so a change to it affects them as
 * well.
 */
using Dravik.Engine.Input;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationInputTests
{
    [Fact]
    public void Space_continues_and_the_back_key_never_does()
    {
        var conversation = new ConversationHarness("conversation_walk");
        conversation.RunUntilWaiting();

        // Both ways of going back are sent, then five frames pass, so a late reaction would show
        // as well.
        conversation.Host.PressBack();
        conversation.Host.PressBackButton();
        conversation.Host.Step(5);
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        Assert.Equal("Rain beat against the window of the office.", conversation.Manager.CurrentStoryLineInfo.Text);

        // The press that continues here is Enter; Space is covered by the theory below.
        conversation.Host.PressKey(Key.Enter);
        conversation.RunUntilWaiting();
        Assert.Equal("The kettle clicked off.", conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Theory]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.Right, true)]
    [InlineData(Key.Up, false)]
    [InlineData(Key.PageUp, false)]
    [InlineData(Key.PageDown, false)]
    [InlineData(Key.Down, false)]
    [InlineData(Key.Left, false)]
    [InlineData(Key.Tab, false)]
    [InlineData(Key.Backspace, false)]
    [InlineData(Key.LeftControl, false)]
    [InlineData(Key.LeftShift, false)]
    [InlineData(Key.Digit1, false)]
    [InlineData(Key.F1, false)]
    [InlineData(Key.F11, false)]
    [InlineData(Key.F12, false)]
    [InlineData(Key.Other, false)]
    public void Only_the_continue_keys_go_on(Key key, bool continues)
    {
        var conversation = new ConversationHarness("conversation_walk");
        conversation.RunUntilWaiting();

        conversation.Host.PressKey(key);
        // Three frames are enough for the state to leave WaitForTapAnywhere but must be too few
        // for the next line to come to rest, or a continuing key would look like one that did
        // nothing.
        conversation.Host.Step(3);

        Assert.Equal(continues, conversation.Manager.State != ConversationState.WaitForTapAnywhere);
    }

    [Fact]
    public void Alt_and_Enter_toggle_the_window_without_moving_the_story_on()
    {
        var conversation = new ConversationHarness("conversation_walk");
        conversation.RunUntilWaiting();

        conversation.Host.HoldKey(Key.LeftAlt);
        // Alt has to be held for a frame before Enter arrives, so that the two are seen as a
        // combination.
        conversation.Host.Step();
        conversation.Host.PressKey(Key.Enter);
        conversation.Host.ReleaseKey(Key.LeftAlt);
        conversation.Host.Step(3);

        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
    }

    [Fact]
    public void While_a_line_waits_for_its_link_only_a_press_on_the_link_continues()
    {
        var game = new RecordingGameManager();
        // The description given here is the text expected on the pop-up's card further down.
        game.Persons["Bellmore"] = new Dravik.Game.Progress.PersonInfo { Id = "Bellmore", Description = "Widow of the manor." };
        var conversation = new ConversationHarness("conversation_walk", game);
        RestAt(conversation, ConversationState.WaitForTapLink);

        conversation.TapAnywhere();
        conversation.Host.PressKey(Key.Space);
        conversation.Host.PressBack();
        conversation.Host.Step(10);
        // A tap beside the link, Space and the back key have all been tried by now; the person
        // must not be added before the link itself is pressed.
        Assert.Equal(ConversationState.WaitForTapLink, conversation.Manager.State);
        Assert.DoesNotContain("AddNewPerson Bellmore", game.Calls);

        conversation.TapLink();
        // Read without stepping a frame in between: the press on the link changes the state and
        // adds the person at once.
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        Assert.Contains("AddNewPerson Bellmore", game.Calls);
        var info = conversation.Host.Find("InfoPupUp");
        var popUp = info.RequireComponent<InfoPupUp>();
        Assert.Equal("New person", info.Find("Card/Header")!.RequireComponent<Dravik.Engine.UI.RichText>().Value);
        Assert.Equal("Widow of the manor.", info.Find("Card/Description")!.RequireComponent<Dravik.Engine.UI.RichText>().Value);

        // The pop-up arrives, stays two seconds, then leaves; the next press continues meanwhile.
        conversation.Host.StepSeconds(0.5);
        Assert.Equal(popUp.ShownPosY, info.LocalPosition.Y, 0.5f);
        conversation.Host.StepSeconds(2.5);
        Assert.Equal(popUp.HiddenPosY, info.LocalPosition.Y, 0.5f);
    }

    [Theory]
    [InlineData(ConversationState.WaitForTapAnywhere)]
    [InlineData(ConversationState.WaitForTapLink)]
    [InlineData(ConversationState.WaitForChoice)]
    public void A_resting_conversation_allocates_nothing_per_frame(ConversationState state)
    {
        // No game manager is registered; the fixture still reaches all three states without one.
        var conversation = new ConversationHarness("conversation_walk");
        RestAt(conversation, state);
        // Let the pop-ups finish coming and going: that is a one-off, not a per-frame cost.
        conversation.Host.StepSeconds(5);

        SteadyAllocations.AssertNonePerFrame(conversation.Host, 120);
    }

    /// <summary>Taps on (the link where a line waits for it) until the conversation rests in the state.</summary>
    internal static void RestAt(ConversationHarness conversation, ConversationState state)
    {
        // The state is checked before tapping, so a conversation already resting there is left
        // untouched. Choice buttons are not aimed at, so to get past a choice point the caller
        // must pick an option first. The limit of 50 rests turns a state that never comes into a
        // failure instead of an endless loop.
        for (var i = 0; i < 50; i++)
        {
            conversation.RunUntilWaiting();
            if (conversation.Manager.State == state)
                return;
            if (conversation.Manager.State == ConversationState.WaitForTapLink)
                conversation.TapLink();
            else
                conversation.TapAnywhere();
        }
        Assert.Fail($"Never rested in {state}.");
    }
}
