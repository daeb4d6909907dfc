/*
 * Checks when a conversation line goes on by itself. ReadingConversation plays a fixture on a
 * headless host: RunUntilWaitingForTap brings it to a complete line, SecondsUntilItGoesOn measures
 * the wait and StaysFor tells whether the line is still there after a time. The tests compare
 * those times with AutoAdvance.DelayFor, and check that links, choices, the backlog and held input
 * stop the advance.
 */
using Dravik.Engine.Storage;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class AutoAdvanceTests
{
    private const string ShortLine = "The study is quiet.";
    private const string LongLine = "It has been a long night, and the rain has not stopped once since the clock in the hall struck nine.";

    // One frame for the marker to see the line complete, one for the measurement's own rounding.
    private const double TwoFrames = 2.5 / 60;

    [Fact]
    public void A_line_goes_on_by_itself_after_a_delay_that_grows_with_its_length_but_a_press_goes_on_at_once()
    {
        var reading = new ReadingConversation(new MemoryPreferenceStore(), autoAdvance: true);
        var auto = reading.Auto;

        reading.RunUntilWaitingForTap();
        Assert.Equal(ShortLine, reading.Line);
        var shortWait = reading.SecondsUntilItGoesOn();
        // The fixture's second line is only passed through. The third is the long one to be
        // measured.
        reading.RunUntilWaitingForTap();
        reading.SecondsUntilItGoesOn();
        reading.RunUntilWaitingForTap();
        Assert.Equal(LongLine, reading.Line);
        var longWait = reading.SecondsUntilItGoesOn();

        Assert.Equal(auto.DelayFor(ShortLine.Length), shortWait!.Value, TwoFrames);
        Assert.Equal(auto.DelayFor(LongLine.Length), longWait!.Value, TwoFrames);
        // The first two checks would also pass with a constant delay, so this one demands a real
        // difference between the lines.
        Assert.True(longWait > shortWait + 3, $"A long line waited {longWait} s, a short one {shortWait} s.");

        reading.RunUntilWaitingForTap();
        // The tap comes as soon as the fourth line is complete, and the state must have changed
        // without a single frame of waiting.
        reading.Conversation.TapAnywhere();
        Assert.NotEqual(ConversationState.WaitForTapAnywhere, reading.State);
    }

    [Fact]
    public void A_link_and_a_choice_wait_for_the_player_however_long()
    {
        var reading = new ReadingConversation(new MemoryPreferenceStore(), autoAdvance: true);
        Assert.True(reading.Host.RunUntil(() => reading.State == ConversationState.WaitForTapLink, 3000), $"No link came: {reading.State}.");

        // Far longer than a line's delay, so a timer that ran on under the link would show.
        Assert.True(reading.StaysFor(30));

        // Once the player has tapped the link the line is an ordinary one again.
        reading.Conversation.TapLink();
        // A value rather than null means the line did go on by itself once its link had been
        // tapped.
        Assert.NotNull(reading.SecondsUntilItGoesOn());
        reading.Conversation.RunUntilWaiting();
        Assert.Equal(ConversationState.WaitForChoice, reading.State);
        Assert.True(reading.StaysFor(30));
        Assert.Equal(2, reading.Conversation.ChoiceButtons().Count);
    }

    [Theory]
    [InlineData("backlog")]
    [InlineData("a card holding the input")]
    public void Nothing_goes_on_while_something_covers_the_line_and_the_delay_starts_again_after(string cover)
    {
        var reading = new ReadingConversation(new MemoryPreferenceStore(), autoAdvance: true);
        reading.RunUntilWaitingForTap();
        var backlog = reading.Host.Engine.Services.Get<IBacklog>()!;
        // Uses up part of the delay before the line is covered, so that a timer which merely
        // paused can be told from one that starts again.
        Assert.True(reading.StaysFor(0.5));
        var input = reading.Host.Engine.Input;
        var card = new object();

        if (cover == "backlog")
            backlog.Open();
        else
            input.Hold(card);
        Assert.True(reading.StaysFor(30));
        if (cover == "backlog")
            backlog.Close();
        else
            input.Release(card);

        // Counted from the uncovering, the line stays until 0.1 s before its delay and has gone
        // 0.1 s after it. Had the earlier half second counted, it would have left during the first
        // of these checks.
        var delay = reading.Auto.DelayFor(ShortLine.Length);
        Assert.True(reading.StaysFor(delay - 0.1));
        Assert.False(reading.StaysFor(0.2));
    }

    [Fact]
    public void Switching_it_on_or_off_applies_to_the_line_on_screen_and_the_marker_says_so()
    {
        var reading = new ReadingConversation(new MemoryPreferenceStore());
        reading.RunUntilWaitingForTap();
        Assert.True(reading.StaysFor(10));
        Assert.Null(reading.Marker);

        // The line has been complete longer than its delay.
        reading.Settings.AutoAdvance = true;
        // The ten seconds already spent on the line count, so it leaves almost at once instead of
        // waiting out a fresh delay.
        Assert.False(reading.StaysFor(0.1));
        Assert.Equal(AutoAdvance.AutoText, reading.Marker);

        reading.RunUntilWaitingForTap();
        // Switched off part-way through the delay: the wait already begun must be dropped, not
        // finished.
        Assert.True(reading.StaysFor(0.5));
        reading.Settings.AutoAdvance = false;
        Assert.True(reading.StaysFor(20));
        Assert.Null(reading.Marker);
    }
}
