/*
 * Plays a fixture chapter with skipping of read lines switched on and checks where it runs on by
 * itself and where it rests. Most tests work in two steps: a first reading fills the preference
 * store and flushes it, then a second reading on the reopened store plays the part of a restarted
 * game. What the second one passes over therefore depends only on what the first one stored.
 */
using Dravik.Engine.Storage;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class SkipReadTests
{
    private const string FirstUnread = "I came as soon as I could.";
    private const string Key = "seenLines_" + ReadingConversation.Fixture;

    [Fact]
    public void Nothing_is_skipped_on_a_first_play()
    {
        // Skipping is on but the store is empty, so the first line must wait for the player and
        // carry no marker.
        var reading = new ReadingConversation(new MemoryPreferenceStore(), skipRead: true);
        reading.RunUntilWaitingForTap();

        Assert.True(reading.StaysFor(10));
        Assert.False(reading.Manager.CurrentLineReadBefore);
        Assert.Null(reading.Marker);
    }

    [Fact]
    public void After_a_restart_the_lines_read_go_by_whole_and_quickly_up_to_the_first_one_not_read()
    {
        var first = new ReadingConversation(new MemoryPreferenceStore());
        first.Conversation.RunUntilWaiting();
        first.Press();
        first.Press();
        // The third line is fully shown and read; the fourth has not come yet. The game's next save keeps them.
        first.Prefs.Flush();

        var second = new ReadingConversation(first.Prefs.Reopen(), skipRead: true);
        var passed = new List<string>();
        var markers = new HashSet<string?>();
        var start = second.Host.Engine.Clock.Time;
        // The condition is also the probe: whenever it finds a line waiting for a tap before the
        // first unread one, it checks that line and notes its marker.
        Assert.True(second.Host.RunUntil(() =>
        {
            if (second.State == ConversationState.WaitForTapAnywhere && second.Line != FirstUnread)
            {
                Assert.True(second.LineShownWhole, $"\"{second.Line}\" was skipped before it was shown whole.");
                markers.Add(second.Marker);
                // The same line can be seen waiting on several checks, so it is counted once.
                if (!passed.Contains(second.Line!))
                    passed.Add(second.Line!);
            }
            return second.Line == FirstUnread && second.State == ConversationState.WaitForTapAnywhere;
        }, 600), $"The lines read before did not go by: {second.State} \"{second.Line}\".");

        Assert.Equal(3, passed.Count);
        Assert.True(second.Host.Engine.Clock.Time - start < 3, $"Three read lines took {second.Host.Engine.Clock.Time - start} s to go by.");
        // The markers form a set, so a single skipped line seen without the skip marker would add
        // null and fail this.
        Assert.Equal([AutoAdvance.SkipText], markers);
        Assert.True(second.StaysFor(10));
        Assert.False(second.Manager.CurrentLineReadBefore);
        Assert.Null(second.Marker);

        // The closing line was never read, though its words open the chapter too.
        var autoplay = new ConversationAutoplay(second.Manager);
        // Taps through the unread middle of the chapter as a player would, stopping at the line
        // just before the closing one.
        while (true)
        {
            second.Conversation.RunUntilWaiting();
            if (second.Line == "The rain stopped.")
                break;
            var tap = autoplay.NextTap();
            Assert.True(tap.HasValue, second.Conversation.Describe());
            second.Host.TapAt(tap.Value);
        }
        second.Press();
        second.RunUntilItRests();
        // The opening line with the same words was recorded as a first occurrence; the closing one
        // is a repeat, so it has another id and skipping must rest on it.
        Assert.Equal((ConversationState.WaitForTapAnywhere, "The study is quiet."), (second.State, second.Line));
    }

    [Fact]
    public void Skipping_stops_at_a_link_and_at_a_choice_and_at_a_line_of_another_branch()
    {
        var first = new ReadingConversation(new MemoryPreferenceStore());
        // Reads the chapter through, so on the second play a stop at the link or the choice cannot
        // be put down to an unread line.
        first.Conversation.PlayToEnd();
        first.Prefs.Flush();

        var second = new ReadingConversation(first.Prefs.Reopen(), skipRead: true);
        second.RunUntilItRests();
        Assert.Equal(ConversationState.WaitForTapLink, second.State);

        // After the player's tap the line with the link waits like any other.
        second.Conversation.TapLink();
        second.RunUntilItRests();
        Assert.Equal(ConversationState.WaitForTapAnywhere, second.State);
        Assert.True(second.Manager.CurrentStoryLineInfo.HasClickableText);

        second.Conversation.TapAnywhere();
        second.RunUntilItRests();
        Assert.Equal((ConversationState.WaitForChoice, "Not yet."), (second.State, second.Line));

        // The first play took the first answer: the second one's line was never read.
        second.Conversation.TapChoice(1);
        // Answers count from 0, so this picks the second one.
        second.RunUntilItRests();
        Assert.Equal((ConversationState.WaitForTapAnywhere, "Nothing. Goodbye."), (second.State, second.Line));

        // The two closing lines were read, so the chapter runs to its end by itself.
        second.Conversation.TapAnywhere();
        second.RunUntilItRests();
        // The view being unloaded shows that the chapter ended without another tap.
        Assert.False(second.Conversation.IsLoaded);
    }

    /// <summary>
    /// With saving on, nine lines may take 54 characters: nine four-byte ids are 36 bytes, or 48
    /// characters in base64. With it off the limit is 0, so nothing at all may be stored.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 0)]
    public void A_played_chapter_is_kept_as_a_few_bytes_a_line_and_a_try_out_keeps_nothing(bool autoSave, int lines)
    {
        var game = new RecordingGameManager { AutoSave = autoSave };
        var reading = new ReadingConversation(new MemoryPreferenceStore(), game: game);
        reading.Conversation.PlayToEnd();

        var stored = reading.Prefs.GetString(Key, "");
        Assert.Equal(lines, SeenLines.Decode(stored)!.Count);
        Assert.True(stored.Length <= lines * 6, $"{lines} lines take {stored.Length} characters.");
    }
}
