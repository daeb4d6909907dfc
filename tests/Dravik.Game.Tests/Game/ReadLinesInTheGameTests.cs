/*
 * Follows the record of lines read from the chapter that writes it to the options that depend on
 * it. A restart is imitated by reopening the store and building a second game on it, and
 * OpenChapter marks a chapter as interrupted so that the launch goes straight into it. Other tests
 * play the whole case, start over after the outro, or let lines go on by themselves with auto
 * advance. PlayWithoutPressingOnReadLines plays a chapter and refuses to press on lines that
 * should pass unaided.
 */
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Game;

/// <summary>The record of lines read, through the real game over the shipped case.</summary>
public sealed class ReadLinesInTheGameTests
{
    private static readonly string[] Everyone = ["Bellmore", "Corwin", "Dunstan"];

    [Fact]
    public void A_chapter_played_again_after_a_restart_stops_only_where_the_player_must_act()
    {
        var prefs = RealGame.Saved(30, 3, Everyone, ["stopped_watch"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]);
        OpenChapter(prefs, "Corwin", "stopped_watch");
        var first = new RealGame(prefs);
        first.PlayChapterToEnd();

        var store = first.Prefs.Reopen();
        // The end of the first play cleared the open chapter, so it has to be marked again for the
        // second launch to play it.
        OpenChapter(store, "Corwin", "stopped_watch");
        // Set only for the second game; the first has to play every line normally to fill the
        // record.
        store.SetInt(PrefsKeys.SkipRead, 1);
        store.Flush();
        var second = new RealGame(store);
        Assert.True(second.Host.RunUntil(() => second.InConversation, 600), "The chapter was not played again.");

        var (skipped, stops) = PlayWithoutPressingOnReadLines(second);

        Assert.True(skipped > 30, $"Only {skipped} lines went by themselves.");
        Assert.True(stops > 3, $"The chapter stopped only {stops} times for a link or a choice.");
        second.WaitForMenu();
    }

    [Fact]
    public void A_whole_play_through_keeps_a_small_record_of_every_chapter_that_outlives_the_start_over()
    {
        var game = new RealGame(throughTitle: false);
        var code = GameAutoplay.RunHeadless(game.Host, game.Game, 400_000, game.Log, new StringWriter());
        Assert.Equal(0, code);

        // Flushed with the progress: what a restart would find.
        var stored = game.Prefs.Reopen();
        var records = stored.Keys.Where(k => k.StartsWith(PrefsKeys.SeenLinesPrefix, StringComparison.Ordinal)).ToList();
        Assert.Contains("seenLines_intro", records);
        Assert.Contains("seenLines_outro", records);
        Assert.True(records.Count >= 10, $"Only {records.Count} chapters have a record.");
        // Decode can give null for a record it cannot read; the count would then throw, so an
        // unreadable record fails the test too.
        var lines = records.ToDictionary(k => k, k => SeenLines.Decode(stored.GetString(k))!.Count);
        Assert.All(lines, entry => Assert.True(entry.Value >= 10, $"{entry.Key} holds {entry.Value} lines."));
        // The keys count as well as the values, since both take room in the store.
        var bytes = records.Sum(k => k.Length + stored.GetString(k).Length);
        Assert.True(bytes < 16_000, $"The records of a whole case take {bytes} characters.");
    }

    [Fact]
    public void The_start_over_after_the_outro_keeps_the_lines_read()
    {
        // The value only has to come back as the same text; nothing in this test reads it as a
        // record.
        var prefs = GameManagerHarness.AfterIntro(p => p.SetString(SeenLines.KeyFor("intro"), "AQAAAA=="));
        var game = new GameManagerHarness(prefs).Launch();

        Assert.True(game.Manager.PlayOutroStory());
        game.EndChapter();

        // Proves that the start over really ran, without which a kept record would mean little.
        Assert.Equal(1, prefs.Reopen().GetInt(PrefsKeys.GameFinishedOnce));
        Assert.Equal("AQAAAA==", prefs.Reopen().GetString(SeenLines.KeyFor("intro")));
    }

    [Fact]
    public void With_auto_advance_the_introduction_reads_itself_up_to_its_first_link_or_choice()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefsKeys.AutoAdvance, 1);
        prefs.Flush();
        var game = new RealGame(prefs);
        // A line waits over many frames and the condition below runs again each time; the set
        // counts it once.
        var lines = new HashSet<StoryLineInfo>();

        // The condition does two jobs: it collects the lines that wait for a tap and ends the run
        // at the first link or choice. No tap is ever sent, so each further line was reached by
        // auto advance.
        Assert.True(game.Host.RunUntil(() =>
        {
            if (game.Conversation is { State: ConversationState.WaitForTapAnywhere } conversation)
                lines.Add(conversation.CurrentStoryLineInfo);
            return game.Conversation is { State: ConversationState.WaitForTapLink or ConversationState.WaitForChoice };
        }, 60 * 120), $"The introduction stopped at {game.Conversation?.State} \"{game.Conversation?.CurrentStoryLineInfo.Text}\".");
        Assert.True(lines.Count >= 3, $"Only {lines.Count} lines went on by themselves.");
    }

    // Counts bytes, times nothing: the line waits far longer than the frames counted.
    [Fact]
    public void A_line_waiting_to_go_on_by_itself_allocates_nothing_per_frame()
    {
        var prefs = RealGame.Saved(30, 3, Everyone, ["stopped_watch"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]);
        OpenChapter(prefs, "Bellmore", "");
        prefs.SetInt(PrefsKeys.AutoAdvance, 1);
        prefs.Flush();
        var game = new RealGame(prefs);
        Assert.True(game.Host.RunUntil(() => game.Conversation is { State: ConversationState.WaitForTapAnywhere }, 1200), "No line waited.");
        var auto = game.Host.Find(nameof(AutoAdvance)).RequireComponent<AutoAdvance>();
        // With 1000 seconds to wait, no line can change during the measurement and add allocations
        // of its own.
        auto.BaseSeconds = auto.MaxSeconds = 1000;
        // Five seconds of running first let one-time allocations happen before the counting
        // starts.
        game.Host.StepSeconds(5);

        SteadyAllocations.AssertNonePerFrame(game.Host, 300);
        // Confirms that a line was still waiting at the end, so the count covered the intended
        // state.
        Assert.Equal(ConversationState.WaitForTapAnywhere, game.Conversation?.State);
        Assert.True(game.Host.Find("ReadingMarker").ActiveInHierarchy);
    }

    private static void OpenChapter(MemoryPreferenceStore prefs, string person, string clue)
    {
        // Launching with these two keys set plays the named chapter again without taking a key; an
        // empty clue stands for a person's introduction.
        prefs.SetString(PrefsKeys.OpenedStoryPersonId, person);
        prefs.SetString(PrefsKeys.OpenedStoryClueId, clue);
        prefs.Flush();
    }

    /// <summary>
    /// Plays the open chapter with the autoplay's answers, but never presses on a line waiting for a
    /// tap anywhere: each must go on by itself within a second. Counts those lines and the stops.
    /// </summary>
    private static (int Skipped, int Stops) PlayWithoutPressingOnReadLines(RealGame game)
    {
        var skipped = 0;
        var stops = 0;
        StoryLineInfo? waiting = null;
        var since = 0.0;
        for (var frames = 0; frames < 30_000 && game.InConversation; frames++)
        {
            var conversation = game.Conversation;
            var now = game.Host.Engine.Clock.Time;
            // Lines with clickable text are left out, since they need a tap on a link and are
            // handled further down.
            if (conversation is { State: ConversationState.WaitForTapAnywhere } && !conversation.CurrentStoryLineInfo.HasClickableText)
            {
                var line = conversation.CurrentStoryLineInfo;
                // Compared by reference, so two lines with the same text count as two, while one
                // line seen over many frames counts once and keeps its start time.
                if (!ReferenceEquals(line, waiting))
                {
                    (waiting, since) = (line, now);
                    skipped++;
                }
                Assert.True(now - since < 1, $"A line read before waited for a press: \"{line.Text}\".");
                game.Host.Step();
                continue;
            }

            // An open prompt is answered first; only without one is the conversation asked for its
            // next tap.
            var tap = GameAutoplay.PromptAnswer(game.Host.Engine, game.Manager)
                ?? (conversation is not null ? new ConversationAutoplay(conversation).NextTap() : null);
            if (tap is { } point)
            {
                // Counts taps, not places: a stop that needs two taps adds two.
                stops++;
                game.Host.TapAt(point);
            }
            else
            {
                game.Host.Step();
            }
        }
        // The loop also ends after 30,000 rounds; this tells a finished chapter from one that got
        // stuck.
        Assert.False(game.InConversation, "The chapter did not end.");
        return (skipped, stops);
    }
}
