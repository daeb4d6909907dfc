/*
 * Drives the conversation_walk story frame by frame to check how a line comes on screen and how it
 * reacts to presses, text speed and time. Tests bring the conversation to a known point with
 * ReachMoment, ReachReveal or AtLinkLine, act on it, then read the state from the manager and the
 * text, visible characters and colours from the active panel. While a line arrives the manager is
 * in Processing; a press then completes the line, and a press on a resting line goes on. Speed and
 * reduced motion come from a ReadingSettings object registered with the harness before the story
 * runs.
 */
using Dravik.Engine.Input;
using Dravik.Engine.Rendering;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Settings;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

/// <summary>Presses while a line comes on screen, the text speed, and the hint for a line that waits for its link.</summary>
public sealed class ConversationRevealTests
{
    /// <summary>
    /// The first two lines are narration and the third is spoken by a person, so going from the
    /// second to the third also changes the panel. The texts are compared with PlainText, which
    /// holds neither speaker nor link markup.
    /// </summary>
    private const string FirstLine = "Rain beat against the window of the office.";
    private const string SecondLine = "The kettle clicked off.";
    private const string ThirdLine = "You came at last.";

    /// <summary>
    /// The points at which a press can fall on a line that has not yet come to rest. ReachMoment
    /// has a case for each, so a new value needs one there too.
    /// </summary>
    public enum Moment
    {
        /// <summary>The first line's panel sliding in.</summary>
        SlideIn,

        /// <summary>The first line's words going, before the second line's.</summary>
        Erase,

        /// <summary>The second line's words appearing.</summary>
        Reveal,

        /// <summary>The narration panel going out before the persons' panel comes in.</summary>
        PanelChange,
    }

    /// <summary>
    /// The line given is the one the press should complete, not always the one visible when it
    /// falls. During Erase the first line's words are still on screen, yet the press must bring up
    /// the second line whole; during PanelChange it must bring up the third.
    /// </summary>
    [Theory]
    [InlineData(Moment.SlideIn, FirstLine, SecondLine, false)]
    [InlineData(Moment.Erase, SecondLine, ThirdLine, false)]
    [InlineData(Moment.Erase, SecondLine, ThirdLine, true)]
    [InlineData(Moment.Reveal, SecondLine, ThirdLine, false)]
    [InlineData(Moment.Reveal, SecondLine, ThirdLine, true)]
    [InlineData(Moment.PanelChange, ThirdLine, "Have you met my neighbour?", false)]
    public void A_press_while_a_line_arrives_shows_it_whole_and_only_the_next_press_goes_on(Moment moment, string line, string next, bool withSpace)
    {
        var conversation = new ConversationHarness("conversation_walk");
        var host = conversation.Host;
        ReachMoment(conversation, moment);
        // Makes sure the press falls on an arriving line. On a resting line it would go on
        // instead, and the test would be checking something else.
        Assert.Equal(ConversationState.Processing, conversation.Manager.State);

        Press(conversation, withSpace);

        AssertAtRestWhole(conversation, line);
        // The press was acted on once: nothing more happens until the next one.
        host.Step(30);
        AssertAtRestWhole(conversation, line);

        Press(conversation, withSpace);
        conversation.RunUntilWaiting();
        // Compares the text alone because the line after the third has a link and rests in
        // WaitForTapLink, which AssertAtRestWhole would reject.
        Assert.Equal(next, ShownText(conversation));
    }

    [Fact]
    public void Presses_during_the_words_of_a_line_never_skip_it_unseen()
    {
        var conversation = new ConversationHarness("conversation_walk");
        var host = conversation.Host;
        conversation.RunUntilWaiting();

        // A press on every frame: each one either brings the arriving line to rest or goes on from a resting one.
        var rests = new List<string>();
        // Three rests take about five presses, since a press that goes on is followed by one that
        // completes the next line. The limit of 40 keeps a stuck conversation from looping for
        // ever; the list would then come out short and fail below.
        for (var frame = 0; frame < 40 && rests.Count < 3; frame++)
        {
            // Records a line once even if it is seen resting on several passes. The count is
            // tested first because rests[^1] would throw on an empty list.
            if (conversation.Manager.State == ConversationState.WaitForTapAnywhere && (rests.Count == 0 || rests[^1] != ShownText(conversation)))
                rests.Add(ShownText(conversation));
            host.PressKey(Key.Space);
        }

        Assert.Equal([FirstLine, SecondLine, ThirdLine], rests);
    }

    [Fact]
    public void Each_text_speed_changes_how_long_a_line_takes_and_instant_shows_it_at_once()
    {
        var frames = new Dictionary<TextSpeed, int>();
        foreach (var speed in Enum.GetValues<TextSpeed>())
        {
            // A fresh conversation for each speed keeps the measurements apart. The first line is
            // run to rest uncounted, so what is measured is the second line: the first one's words
            // going and the new ones appearing.
            var (conversation, _) = WithSpeed(speed);
            conversation.RunUntilWaiting();
            var host = conversation.Host;
            host.PressKey(Key.Space);
            var taken = 0;
            // The limit of 600 frames ends the loop if the line never comes to rest;
            // AssertAtRestWhole then fails on the state.
            while (conversation.Manager.State == ConversationState.Processing && taken < 600)
            {
                host.Step();
                taken++;
            }
            AssertAtRestWhole(conversation, SecondLine);
            frames[speed] = taken;
        }

        // Zero means the press itself already brought the line to rest, so the loop above was not
        // entered. The other speeds are compared only by order, which leaves their exact durations
        // free to change.
        Assert.Equal(0, frames[TextSpeed.Instant]);
        Assert.True(frames[TextSpeed.Slow] > frames[TextSpeed.Normal], $"slow {frames[TextSpeed.Slow]}, normal {frames[TextSpeed.Normal]}");
        Assert.True(frames[TextSpeed.Normal] > frames[TextSpeed.Fast], $"normal {frames[TextSpeed.Normal]}, fast {frames[TextSpeed.Fast]}");
        Assert.True(frames[TextSpeed.Fast] > 0, "At fast speed a line is still revealed.");
    }

    [Fact]
    public void A_change_of_speed_applies_to_the_line_being_revealed()
    {
        // The settings object is the same one the conversation was given, so setting its TextSpeed
        // below reaches a reveal that is already running.
        var (conversation, settings) = WithSpeed(TextSpeed.Slow);
        conversation.RunUntilWaiting();
        conversation.Host.PressKey(Key.Space);
        ReachReveal(conversation);
        var words = Words(conversation);
        var before = words.MaxVisibleCharacters;
        conversation.Host.Step(6);
        var slowGain = words.MaxVisibleCharacters - before;

        settings.TextSpeed = TextSpeed.Fast;
        // The starting count is taken again after the slow stretch, so both gains cover six frames
        // of the same line and differ only by speed.
        before = words.MaxVisibleCharacters;
        conversation.Host.Step(6);
        Assert.True(words.MaxVisibleCharacters - before > slowGain,
            $"Six frames revealed {slowGain} characters slowly and {words.MaxVisibleCharacters - before} fast.");

        settings.TextSpeed = TextSpeed.Instant;
        // One frame is enough at instant speed: the rest of the line must appear together, not at
        // the pace it started with.
        conversation.Host.Step();
        AssertAtRestWhole(conversation, SecondLine);
    }

    [Fact]
    public void The_link_hint_comes_after_its_delay_pulses_the_link_and_goes_with_the_tap()
    {
        var conversation = AtLinkLine();
        var host = conversation.Host;
        var words = Words(conversation);
        var panel = conversation.Manager.CurrentlyActiveTextPanel!;
        var link = words.Links[0];

        // Brackets the delay from both sides: no hint after 3.5 seconds at rest, and a hint after
        // 4.5. A changed delay outside that range breaks this test and may break the one for
        // reduced motion.
        host.StepSeconds(3.5);
        Assert.DoesNotContain(HintText, host.Renderer.AllText());
        Assert.Equal(panel.HighlightLinkColor, words.Characters[link.FirstCharacter].Color);

        host.StepSeconds(1);
        Assert.Contains(HintText, host.Renderer.AllText());
        var colours = LinkColoursOver(conversation, 60);
        // Counting distinct colours tells a pulse from simpler effects: a steady link gives one
        // colour over the 60 frames and a plain blink gives two, so more than five needs a gradual
        // change.
        Assert.True(colours.Count > 5, $"The link did not pulse: {colours.Count} colours.");
        Assert.Equal(ConversationState.WaitForTapLink, conversation.Manager.State);

        // Tapping the link does not leave the line. It stays on screen and now waits for a tap
        // anywhere, so the same link can be checked for its return to the highlight colour.
        conversation.TapLink();
        host.Step();
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        Assert.DoesNotContain(HintText, host.Renderer.AllText());
        Assert.Equal(panel.HighlightLinkColor, words.Characters[link.FirstCharacter].Color);
    }

    [Fact]
    public void With_reduced_motion_the_link_is_lit_steadily_instead_of_pulsing()
    {
        // Set before the harness is built, so the hint starts with reduced motion already on.
        var settings = new ReadingSettings(new MemoryPreferenceStore()) { ReduceMotion = true };
        var conversation = new ConversationHarness("conversation_walk", register: s => s.Set(settings));
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForTapLink);
        var panel = conversation.Manager.CurrentlyActiveTextPanel!;
        // Past the delay, as measured in the pulsing test, so the hint is showing before the first
        // colour is sampled.
        conversation.Host.StepSeconds(4.5);

        var colours = LinkColoursOver(conversation, 60);

        Assert.Contains(HintText, conversation.Host.Renderer.AllText());
        // The set must hold exactly one colour, the one for the pulse. That rules out both a
        // changing link and one left in its ordinary highlight colour.
        Assert.Equal([panel.LinkPulseColor], colours);
    }

    [Fact]
    public void A_press_beside_the_link_brings_the_hint_at_once_without_going_on()
    {
        var conversation = AtLinkLine();
        var host = conversation.Host;
        // Five frames are far short of the delay, and so is the half second after the tap. The
        // hint that then appears can only come from the press.
        host.Step(5);
        Assert.DoesNotContain(HintText, host.Renderer.AllText());

        conversation.TapAnywhere();
        host.StepSeconds(0.5);

        Assert.Contains(HintText, host.Renderer.AllText());
        Assert.Equal(ConversationState.WaitForTapLink, conversation.Manager.State);
    }

    /// <summary>
    /// Taken from the view itself, so a change of wording there needs no change here.
    /// </summary>
    private const string HintText = Dravik.Game.Views.ConversationView.LinkTapHintText;

    private static ConversationHarness AtLinkLine()
    {
        var conversation = new ConversationHarness("conversation_walk");
        ConversationInputTests.RestAt(conversation, ConversationState.WaitForTapLink);
        return conversation;
    }

    /// <summary>
    /// Returns the settings together with the conversation, so a test can change them while a line
    /// is running.
    /// </summary>
    private static (ConversationHarness Conversation, ReadingSettings Settings) WithSpeed(TextSpeed speed)
    {
        var settings = new ReadingSettings(new MemoryPreferenceStore()) { TextSpeed = speed };
        return (new ConversationHarness("conversation_walk", register: s => s.Set(settings)), settings);
    }

    /// <summary>
    /// Sends the press as the space key or as a tap, which the conversation is expected to treat
    /// alike.
    /// </summary>
    private static void Press(ConversationHarness conversation, bool withSpace)
    {
        if (withSpace)
            conversation.Host.PressKey(Key.Space);
        else
            conversation.TapAnywhere();
    }

    /// <summary>Steps (pressing on from resting lines) until the chosen animation runs.</summary>
    private static void ReachMoment(ConversationHarness conversation, Moment moment)
    {
        var host = conversation.Host;
        switch (moment)
        {
            // One frame after the start the first line is on its way in but not yet at rest.
            case Moment.SlideIn:
                host.Step();
                Assert.True(conversation.Manager.IsLineArriving);
                break;
            case Moment.Erase:
                conversation.RunUntilWaiting();
                host.PressKey(Key.Space);
                Assert.Equal(FirstLine, ShownText(conversation));
                // The old text is still there but only partly visible: between 1 and 42 of its 43
                // characters. This proves that the press landed while the words were going,
                // neither before nor after.
                Assert.InRange(Words(conversation).MaxVisibleCharacters, 1, FirstLine.Length - 1);
                break;
            case Moment.Reveal:
                conversation.RunUntilWaiting();
                host.PressKey(Key.Space);
                ReachReveal(conversation);
                break;
            // Passes the first line's rest, then the second's, and presses on towards the first
            // spoken line. The check on the position shows that the narration panel has not
            // finished leaving.
            case Moment.PanelChange:
                conversation.RunUntilWaiting();
                host.PressKey(Key.Space);
                conversation.RunUntilWaiting();
                host.PressKey(Key.Space);
                var narration = conversation.Manager.NarrativeTextController!;
                Assert.True(conversation.Manager.IsLineArriving);
                Assert.NotEqual(narration.HiddenPosX, narration.ViewObject.LocalPosition.X);
                break;
        }
    }

    private static void ReachReveal(ConversationHarness conversation)
    {
        // Both conditions are needed. The count alone would also hold while the first line's words
        // go, and the text alone could match before any character is visible.
        Assert.True(conversation.Host.RunUntil(() => ShownText(conversation) == SecondLine && Words(conversation).MaxVisibleCharacters > 0, 120),
            "The second line's reveal did not begin.");
        // Stops short of the whole line, at 1 to 22 of its 23 characters, so there is still
        // something for a press or a change of speed to act on.
        Assert.InRange(Words(conversation).MaxVisibleCharacters, 1, SecondLine.Length - 1);
    }

    /// <summary>
    /// Checks that a line has fully arrived: the state waits for a tap, the text is the expected
    /// one, the whole text is visible and the panel stands at its shown position. Lines waiting for
    /// a link or a choice fail at the state.
    /// </summary>
    private static void AssertAtRestWhole(ConversationHarness conversation, string line)
    {
        var manager = conversation.Manager;
        Assert.Equal(ConversationState.WaitForTapAnywhere, manager.State);
        Assert.Equal(line, ShownText(conversation));
        var words = Words(conversation);
        // Uses at least rather than equal because the limit on visible characters may lie above
        // the number there are.
        Assert.True(words.MaxVisibleCharacters >= words.CharacterCount, $"{words.MaxVisibleCharacters} of {words.CharacterCount} characters shown.");
        var panel = manager.CurrentlyActiveTextPanel!;
        Assert.Equal(panel.ShownPosX, panel.ViewObject.LocalPosition.X, 0.01f);
    }

    /// <summary>The colours the first character of the link takes over the frames.</summary>
    private static HashSet<Color> LinkColoursOver(ConversationHarness conversation, int frames)
    {
        var words = Words(conversation);
        var colours = new HashSet<Color>();
        for (var i = 0; i < frames; i++)
        {
            // Steps before sampling, so each colour belongs to a newly run frame. The set drops
            // repeats, which makes its count the number of distinct colours.
            conversation.Host.Step();
            colours.Add(words.Characters[words.Links[0].FirstCharacter].Color);
        }
        return colours;
    }

    /// <summary>
    /// Looked up anew on each call, because the active panel changes when the story passes from
    /// narration to a person. A RichText kept by a test is good only while the same panel stays
    /// active.
    /// </summary>
    private static RichText Words(ConversationHarness conversation) => conversation.Manager.CurrentlyActiveTextPanel!.WordsText!;

    private static string ShownText(ConversationHarness conversation) => Words(conversation).PlainText;
}
