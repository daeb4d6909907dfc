/*
 * Tests playing the conversation from the keyboard: moving the focus over choices, link, backlog
 * button and gear, pressing what is focused, and opening the backlog. Key sequences go through
 * FocusKeys.Press as names separated by spaces, and the result is read from the
 * ConversationKeyboard, the FocusRing and the manager's state. Tests about the backlog put a
 * RecordingBacklog in the service registry after the view has loaded, because loading registers
 * the view's own and would replace it. Covered or open overlays must silence the keys beneath
 * them.
 */
using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Story;
using Dravik.Game.Tests.Game;
using Dravik.Game.Tests.Menu;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationKeyboardTests
{
    // Above the choices, left of the gear: a click there presses nothing.
    private static readonly Vector2 BesideEverything = new(300f, 150f);

    private static ConversationKeyboard Keyboard(ConversationHarness c) =>
        c.Host.Find(ConversationView.ManagerObjectName).RequireComponent<ConversationKeyboard>();

    private static FocusRing Ring(ConversationHarness c) =>
        c.Host.Find(ConversationView.FocusRingObjectName).RequireComponent<FocusRing>();

    private static void Press(ConversationHarness c, string keys) => FocusKeys.Press(c.Host, keys);

    /// <summary>
    /// Asks whether the ring really reaches the screen, which is checked separately from the ring's
    /// own Shown flag.
    /// </summary>
    private static bool RingDrawn(ConversationHarness c) => FocusKeys.RingDrawn(c.Host, Ring(c));

    // The focus runs over the three choices, then the backlog button and the settings gear, then no focus, and round again.
    [Theory]
    [InlineData("Down Enter", "The desk is locked.")]
    [InlineData("Down Down Enter", "The letters are old.")]
    [InlineData("Tab Tab Tab Space", "You leave.")]
    [InlineData("Down Down Up Enter", "The desk is locked.")]
    [InlineData("Up Up Up Enter", "You leave.")]
    [InlineData("S-Tab S-Tab S-Tab S-Tab Enter", "The letters are old.")]
    [InlineData("Down Down Down Down Down Down Down Enter", "The desk is locked.")]
    public void Focus_keys_move_over_the_choices_and_Enter_or_Space_press_the_focused_one(string keys, string next)
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("choices", game);
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);

        // There are six stops: three choices, backlog, gear, none. Seven Downs therefore pass the
        // empty stop at the sixth and land on the first choice again. Going backwards, four S-Tab
        // reach gear, backlog, third choice and then the second, "The letters are old."
        Press(conversation, keys);

        conversation.RunUntilWaiting();
        Assert.Equal(next, conversation.Manager.CurrentStoryLineInfo.Text);
        // Exactly one choice may be logged, so the key that presses the focused button must not
        // choose a second time.
        Assert.Single(game.Calls, c => c.StartsWith("LogChoiceEvent", StringComparison.Ordinal));
    }

    [Fact]
    public void The_focus_shows_only_after_a_focus_key_follows_it_and_goes_with_a_click_or_new_choices()
    {
        var conversation = new ConversationHarness("choices");
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        var ring = Ring(conversation);
        // A frame passes first, so that a ring appearing by itself at a new choice point would be
        // caught.
        conversation.Host.Step();
        Assert.False(ring.Shown);
        Assert.False(RingDrawn(conversation));

        Press(conversation, "Down Down");
        var second = conversation.ChoiceButtons()[1].ViewObject;
        Assert.True(RingDrawn(conversation));
        // Two Downs from no focus reach the second button, and the ring must surround exactly its
        // rectangle.
        Assert.Equal(second.WorldRect, ring.Around);
        Assert.Same(second, Keyboard(conversation).FocusedButton?.ViewObject);

        // A click is a mouse player's: the ring goes, and Enter presses nothing.
        conversation.Host.TapAt(BesideEverything);
        Assert.False(RingDrawn(conversation));
        conversation.Host.PressKey(Key.Enter);
        conversation.Host.Step(3);
        // All three buttons still being there shows that Enter found nothing focused to press.
        Assert.Equal(3, conversation.ChoiceButtons().Count);

        // The next choice point starts without a focus.
        Press(conversation, "Down Enter");
        // The press has already removed the old buttons, so this walks through the branch to the
        // next choice point and does not stop at the one just left.
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        Assert.Equal(["Again", "Stop"], conversation.ChoiceButtons().Select(b => b.myChoice!.Text));
        conversation.Host.Step();
        Assert.False(Keyboard(conversation).HasFocus);
        Assert.False(RingDrawn(conversation));
    }

    [Fact]
    public void On_a_waiting_line_the_focus_reaches_the_settings_gear_and_Enter_presses_it_instead_of_going_on()
    {
        var conversation = new ConversationHarness("conversation_walk");
        conversation.RunUntilWaiting();
        var gear = conversation.Host.Find(MenuView.SettingsButtonObjectName).RequireComponent<Button>();
        var presses = 0;
        // Counts presses on the gear itself, independently of what the settings do with them.
        gear.OnClick.AddListener(() => presses++);

        // With no choices on screen the first Tab reaches the backlog button and the second the
        // gear. Enter and Space then press it once each, which makes the two presses expected
        // below.
        Press(conversation, "Tab Tab Enter Space");
        conversation.Host.Step(3);
        Assert.Equal(2, presses);
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        // Pressing the gear does not drop the focus: the ring is still around it.
        Assert.Equal(gear.ViewObject.WorldRect, Ring(conversation).Around);

        // One more Tab leaves the gear, the last of them; Enter goes on again.
        Press(conversation, "Tab Enter");
        conversation.RunUntilWaiting();
        // The count is still 2, so the last Enter went to the story and not to the gear.
        Assert.Equal(2, presses);
        Assert.Equal("The kettle clicked off.", conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Fact]
    public void A_focus_taken_while_a_line_shows_stays_on_that_line_and_the_next_line_takes_it_away()
    {
        var conversation = new ConversationHarness("conversation_walk");
        // Two frames in, the first line is still on its way, which is the situation this test
        // needs; the assertion below guards it.
        conversation.Host.Step(2);
        Assert.Equal(ConversationState.Processing, conversation.Manager.State);

        Press(conversation, "Tab");
        conversation.RunUntilWaiting();
        Assert.True(Keyboard(conversation).HasFocus);
        Assert.True(RingDrawn(conversation));

        // Right continues the story without moving the focus. Enter would not do here, since it
        // would press the focused backlog button.
        Press(conversation, "Right");
        conversation.RunUntilWaiting();
        Assert.Equal("The kettle clicked off.", conversation.Manager.CurrentStoryLineInfo.Text);
        Assert.False(Keyboard(conversation).HasFocus);
        Assert.False(RingDrawn(conversation));
    }

    [Fact]
    public void A_line_waiting_for_its_link_takes_the_focus_on_the_link_and_Enter_presses_it()
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("conversation_walk", game);
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForTapLink);

        // With nothing focused, the continue keys do nothing on a line that waits for its link.
        Press(conversation, "Enter Space");
        Assert.Equal(ConversationState.WaitForTapLink, conversation.Manager.State);

        Press(conversation, "Tab");
        var words = conversation.Manager.CurrentlyActiveTextPanel!.WordsText!;
        var onLink = ConversationAutoplay.LinkPoint(words)!.Value;
        // Two checks tie the ring to the link: it contains the point where a tap would hit the
        // link, and its centre lies inside the text's rectangle.
        Assert.True(Ring(conversation).Around.Contains(onLink));
        Assert.True(words.WorldRect.Contains(Ring(conversation).Around.Center));

        Press(conversation, "Enter");
        // The focused link reacts as it does to a tap: the person is added and the line becomes an
        // ordinary waiting one, now without focus.
        Assert.Contains("AddNewPerson Bellmore", game.Calls);
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        Assert.False(Keyboard(conversation).HasFocus);
    }

    [Fact]
    public void A_tap_blocker_over_the_conversation_keeps_the_focus_off_what_it_covers()
    {
        var conversation = new ConversationHarness("choices");
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        Press(conversation, "Down");
        Assert.True(Keyboard(conversation).HasFocus);

        // What a prompt shown over the conversation puts there.
        var blocker = conversation.Manager.ViewObject.View!.Root.AddChild("Blocker").Stretch();
        // The image is stretched over the whole view, so every button of the conversation lies
        // beneath it.
        blocker.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.5f));
        // The focus held until now is dropped in the next frame, without any key being pressed.
        conversation.Host.Step();
        Assert.False(Keyboard(conversation).HasFocus);
        Press(conversation, "Tab Down Enter Space");
        Assert.False(Keyboard(conversation).HasFocus);
        Assert.Equal(3, conversation.ChoiceButtons().Count);

        blocker.Destroy();
        // Once the blocker is gone the next Tab takes the focus again; nothing needs to be
        // reloaded.
        Press(conversation, "Tab");
        Assert.True(Keyboard(conversation).HasFocus);
    }

    [Theory]
    [InlineData("PageUp")]
    [InlineData("Up")]
    [InlineData("Wheel")]
    public void Page_Up_Up_and_the_wheel_open_the_backlog_and_the_conversation_stays_still_while_it_is_open(string how)
    {
        var backlog = new RecordingBacklog();
        var conversation = new ConversationHarness("choices");
        // In place of the view's own backlog, which registers itself as the view loads.
        conversation.Host.Engine.Services.Set<IBacklog>(backlog);
        conversation.RunUntilWaiting();
        var line = conversation.Manager.CurrentStoryLineInfo.Text;

        // The wheel is not a key, so it is sent through the host; an amount of 1 is the direction
        // that opens the backlog.
        if (how == "Wheel")
            conversation.Host.Wheel(ConversationAutoplay.NeutralPoint, 1f);
        else
            Press(conversation, how);
        Assert.Equal(1, backlog.Openings);

        conversation.TapAnywhere();
        // The sequence mixes continue keys and focus keys, and the thirty frames after it would
        // reveal a delayed reaction to one of them.
        Press(conversation, "Space Enter Right Tab Down");
        conversation.Host.Step(30);
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        Assert.Equal(line, conversation.Manager.CurrentStoryLineInfo.Text);

        // At the choices too: neither a number key nor the focus reacts while the backlog is open.
        backlog.Close();
        conversation.TapAnywhere();
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        backlog.Open();
        Press(conversation, "Digit1 Down Enter");
        conversation.Host.Step(30);
        // The three buttons show that neither the digit nor Down with Enter picked a choice.
        Assert.Equal(3, conversation.ChoiceButtons().Count);
        Assert.False(Keyboard(conversation).HasFocus);
    }

    [Fact]
    public void At_the_choices_Up_moves_the_focus_while_Page_Up_and_the_wheel_still_open_the_backlog()
    {
        var backlog = new RecordingBacklog();
        var conversation = new ConversationHarness("choices");
        // In place of the view's own backlog, which registers itself as the view loads.
        conversation.Host.Engine.Services.Set<IBacklog>(backlog);
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);

        // On a waiting line Up opens the backlog, but at a choice point it moves the focus, here
        // backwards from no focus to the gear.
        Press(conversation, "Up");
        Assert.Equal(0, backlog.Openings);
        Assert.True(Keyboard(conversation).HasFocus);

        // Turning the wheel the other way, by -1, must leave the backlog closed.
        conversation.Host.Wheel(ConversationAutoplay.NeutralPoint, -1f);
        Assert.Equal(0, backlog.Openings);
        Press(conversation, "PageUp");
        Assert.Equal(1, backlog.Openings);
    }

    [Fact]
    public void Under_another_views_blocker_neither_the_focus_nor_the_backlog_answers_the_keys()
    {
        var backlog = new RecordingBacklog();
        var conversation = new ConversationHarness("conversation_walk");
        // In place of the view's own backlog, which registers itself as the view loads.
        conversation.Host.Engine.Services.Set<IBacklog>(backlog);
        conversation.RunUntilWaiting();
        Press(conversation, "Tab");
        Assert.True(Keyboard(conversation).HasFocus);

        conversation.Host.Views.Register(new CoverView());
        // Loaded additively, so the conversation stays loaded underneath and only loses its input.
        var cover = conversation.Host.Views.Load(CoverView.ViewName, LoadMode.Additive);
        Press(conversation, "PageUp Up Tab");
        conversation.Host.Wheel(ConversationAutoplay.NeutralPoint, 1f);
        Assert.Equal(0, backlog.Openings);
        // The focus taken before the cover appeared must be gone too, not merely hidden.
        Assert.False(Keyboard(conversation).HasFocus);
        Assert.False(RingDrawn(conversation));

        conversation.Host.Views.Unload(cover);
        // A frame passes after unloading before the keys are tried again.
        conversation.Host.Step();
        Press(conversation, "PageUp");
        // A total of one opening also confirms that the keys and the wheel turn sent under the
        // cover were not kept and acted on later.
        Assert.Equal(1, backlog.Openings);
    }

    [Fact]
    public void In_the_real_game_Page_Up_asks_for_the_backlog_and_Tab_to_the_gear_then_Enter_open_the_settings_without_moving_on()
    {
        var game = new RealGame();
        var backlog = new RecordingBacklog();
        SettingsTests.WaitForFirstLine(game);
        // Has to come after the first line is on screen, when the view has loaded and registered
        // its own backlog.
        game.Host.Engine.Services.Set<IBacklog>(backlog);
        var line = game.Conversation!.CurrentStoryLineInfo;

        game.Host.PressKey(Key.PageUp);
        Assert.Equal(1, backlog.Openings);
        backlog.Close();

        // The backlog button first, then the gear.
        game.Host.PressKey(Key.Tab);
        // The step puts the two Tabs into separate frames, so that each moves the focus by one
        // stop.
        game.Host.Step();
        game.Host.PressKey(Key.Tab);
        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        Assert.True(SettingsTests.Settings(game).IsOpen);
        // Still one opening, the one from Page Up: passing over the backlog button with Tab did
        // not press it.
        Assert.Equal(1, backlog.Openings);
        // Compares the object itself, not its text, so moving on to another line object would fail
        // even if it read the same.
        Assert.Same(line, game.Conversation.CurrentStoryLineInfo);
    }

    [Fact]
    public void A_choice_point_with_the_focus_shown_allocates_nothing_per_frame()
    {
        var conversation = new ConversationHarness("choices");
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForChoice);
        // Lets the reward pop-up and the slides finish first, since their one-off work must not
        // count as a cost per frame.
        conversation.Host.StepSeconds(3);
        Press(conversation, "Down");
        // Makes sure the ring is part of the measured frames; without it the test would only
        // repeat the measurement of a resting choice point.
        Assert.True(RingDrawn(conversation));

        SteadyAllocations.AssertNonePerFrame(conversation.Host, 120);
    }
}
