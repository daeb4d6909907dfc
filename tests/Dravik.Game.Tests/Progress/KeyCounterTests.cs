/*
 * Checks how KeyCounter hands out keys over time, with a default period of 30 minutes and a
 * maximum number of keys. CountdownRig supplies the manager, menu, clock, log and host: a test
 * either reopens a saved game after an absence or sets LastKeyGivenDateTime and calls
 * StartCountdown, then steps the host so that the routine runs. Starting first catches up on whole
 * periods that have passed and then counts down the rest, if the maximum is not reached.
 * Assertions cover the keys, the text on the menu, the number of running routines and the stored
 * start of the current period. The allocation test uses the real menu instead of the rig.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Game.Progress;
using Dravik.Game.Tests.Menu;

namespace Dravik.Game.Tests.Progress;

public sealed class KeyCounterTests
{
    /// <summary>
    /// The moment from which absences and period starts are measured in this class.
    /// </summary>
    private static readonly DateTime Opened = CountdownRig.Opened;

    /// <summary>
    /// In the first row 70 minutes hold two whole periods of 30, so 1 key becomes 3, the period
    /// start moves on by 60 minutes and 10 of the next 30 have elapsed, which leaves 00:20:00. In
    /// the second row only one of the two earned keys fits below the maximum of 5, and the
    /// countdown is hidden. At 29 minutes nothing is given yet; at exactly 30 the key is given and
    /// a full period starts.
    /// </summary>
    public static TheoryData<int, int, int, int, string?> Absences => new()
    {
        // keys saved, minutes closed, keys after loading, minutes of the period given, time shown (null: hidden)
        { 1, 70, 3, 60, "00:20:00" },
        { 4, 70, 5, 0, null },
        { 0, 10 * 24 * 60, 5, 0, null },
        { 2, 29, 2, 0, "00:01:00" },
        { 2, 30, 3, 30, "00:30:00" },
        { 2, 0, 2, 0, "00:30:00" },
    };

    /// <summary>
    /// The menu objects, IsCountdownActive and the running routine must agree: at the maximum all
    /// of them are off, below it they are on with one routine.
    /// </summary>
    [Theory]
    [MemberData(nameof(Absences))]
    public void Loading_the_progress_hands_out_the_keys_of_the_absence(int keys, int closedMinutes, int keysAfter, int advancedMinutes, string? shown)
    {
        var rig = CountdownRig.Reopen(keys, maxKeys: 5, TimeSpan.FromMinutes(closedMinutes));

        Assert.Equal(keysAfter, rig.Manager.Keys);
        Assert.Equal(shown is not null, rig.Menu.AreCounterObjectsShown);
        Assert.Equal(shown is not null, rig.Counter.IsCountdownActive());
        Assert.Equal(shown is null ? 0 : 1, rig.RunningRoutines);
        if (shown is not null)
        {
            Assert.Equal(shown, rig.Menu.TimeText);
            // The part of a period already elapsed counts towards the next key.
            Assert.Equal(Opened.AddMinutes(advancedMinutes), rig.Counter.LastKeyGivenDateTime);
        }
    }

    /// <summary>
    /// The table above reads the time from the counter in memory; this one reads what was saved,
    /// which is what the next start counts from.
    /// </summary>
    [Fact]
    public void The_catch_up_saves_the_last_key_time_it_moved_on_to()
    {
        var rig = CountdownRig.Reopen(1, maxKeys: 5, TimeSpan.FromMinutes(70));

        Assert.Equal(Opened.AddMinutes(60), rig.SavedLastKeyTime);
    }

    /// <summary>
    /// The keys and the moved start belong together in the store. Were the keys flushed without the
    /// time, the next start would count the same 60 minutes again and give two more keys.
    /// </summary>
    [Fact]
    public void The_keys_of_the_absence_are_stored_with_the_moved_period_start()
    {
        var rig = CountdownRig.Reopen(1, maxKeys: 5, TimeSpan.FromMinutes(70));

        // What a kill right after the catch-up leaves behind: only what was flushed.
        var afterKill = ((Dravik.Engine.Storage.MemoryPreferenceStore)rig.Host.Preferences).Reopen();
        Assert.Equal(3, afterKill.GetInt(PrefsKeys.Keys));
        Assert.Equal(Opened.AddMinutes(60), afterKill.GetLastKeyGivenDateFromPrefs(Opened));
    }

    /// <summary>
    /// Time spent at the maximum earns nothing. Neither the rest of the 70 minutes nor the 5
    /// seconds stepped here shorten the new wait, which begins at a full 30 minutes when the key is
    /// spent.
    /// </summary>
    [Fact]
    public void Reaching_the_maximum_in_the_catch_up_stops_counting_until_a_key_is_spent()
    {
        var rig = CountdownRig.Reopen(4, maxKeys: 5, TimeSpan.FromMinutes(70));
        Assert.Equal(5, rig.Manager.Keys);
        Assert.False(rig.Counter.IsCountdownActive());
        rig.Host.StepSeconds(5);
        Assert.Equal(0, rig.RunningRoutines);

        rig.Manager.AddKeys(-1);

        Assert.Equal(4, rig.Manager.Keys);
        Assert.True(rig.Counter.IsCountdownActive());
        Assert.Equal("00:30:00", rig.Menu.TimeText);
        Assert.Equal(1, rig.RunningRoutines);
    }

    /// <summary>
    /// Counting back to DateTime.MinValue in one-minute periods gives a huge number of keys, so the
    /// catch-up has to divide the elapsed time; a loop over single periods would be far too slow.
    /// The maximum of int.MaxValue keeps the cap from hiding the count.
    /// </summary>
    [Fact]
    public void A_huge_absence_with_a_tiny_period_is_counted_at_once()
    {
        var rig = new CountdownRig(0, int.MaxValue, minutes: 1);
        rig.Counter.LastKeyGivenDateTime = DateTime.MinValue;

        rig.Counter.StartCountdown();

        var periods = (Opened - DateTime.MinValue).Ticks / TimeSpan.TicksPerMinute;
        Assert.Equal(periods, rig.Manager.Keys);
        Assert.Equal(DateTime.MinValue.AddMinutes(periods), rig.Counter.LastKeyGivenDateTime);
        Assert.Equal("00:01:00", rig.Menu.TimeText);
    }

    /// <summary>
    /// Ten days would be worth many keys, but with 7 of 5 none is added, none is taken away and the
    /// period start is left alone.
    /// </summary>
    [Fact]
    public void Keys_above_the_maximum_only_hide_the_countdown()
    {
        var rig = new CountdownRig(7, maxKeys: 5);
        rig.Counter.LastKeyGivenDateTime = Opened.AddDays(-10);

        rig.Counter.StartCountdown();

        Assert.Equal(7, rig.Manager.Keys);
        Assert.Equal(["hide counters"], rig.Menu.Calls);
        Assert.Equal(Opened.AddDays(-10), rig.Counter.LastKeyGivenDateTime);
        Assert.Equal(0, rig.RunningRoutines);
    }

    /// <summary>
    /// Two routines would show up in the routine count. After 3 seconds the text has gone down by
    /// exactly 3.
    /// </summary>
    [Fact]
    public void Starting_the_countdown_twice_leaves_one_routine()
    {
        var rig = new CountdownRig(2, maxKeys: 5);

        rig.Counter.StartCountdown();
        rig.Counter.StartCountdown();
        rig.Host.StepSeconds(3);

        Assert.Equal(1, rig.RunningRoutines);
        Assert.Equal("00:29:57", rig.Menu.TimeText);
    }

    [Fact]
    public void The_routine_counts_down_each_second_and_gives_the_key_when_the_period_ends()
    {
        var rig = new CountdownRig(3, maxKeys: 5, minutes: 1);
        rig.Counter.StartCountdown();

        rig.Host.StepSeconds(10);
        Assert.Equal("00:00:50", rig.Menu.TimeText);
        Assert.Equal(3, rig.Manager.Keys);

        // This makes 61.5 seconds in all. The period ends at 60, and the extra 1.5 leave room for
        // the routine's next tick. The 60 seconds stepped further down reach 121.5, past the end
        // of the second period, where the fifth key stops the countdown.
        rig.Host.StepSeconds(51.5);
        Assert.Equal(4, rig.Manager.Keys);
        Assert.True(rig.Counter.IsCountdownActive());
        Assert.Equal(1, rig.RunningRoutines);

        rig.Host.StepSeconds(60);
        Assert.Equal(5, rig.Manager.Keys);
        Assert.False(rig.Counter.IsCountdownActive());
        Assert.Equal(0, rig.RunningRoutines);
    }

    /// <summary>
    /// The remaining time itself is not shortened: GetRemainingTime gives 26 hours and 3 minutes,
    /// while the text drops the whole day and reads 02:03:00.
    /// </summary>
    [Fact]
    public void A_period_longer_than_a_day_shows_without_its_days()
    {
        var rig = new CountdownRig(2, maxKeys: 5, hours: 26, minutes: 3);

        rig.Counter.StartCountdown();

        Assert.Equal(TimeSpan.FromMinutes((26 * 60) + 3), rig.Counter.GetRemainingTime());
        Assert.Equal("02:03:00", rig.Menu.TimeText);
    }

    // Counts bytes, times nothing: on the real menu the countdown's text changes every second; once
    // it has shown each second of the period, an idle menu must not make garbage for it any more.
    [Fact]
    public void The_countdown_on_an_idle_menu_allocates_nothing_after_its_first_period()
    {
        var menu = new MenuHarness(g => g.Keys = 1);
        var host = menu.Host;
        host.Views.Register("Countdown", root => root.AddChild("KeyCounter").AddComponent<KeyCounter>(k => k.NextKeyMinutes = 1));
        host.Views.Load("Countdown", LoadMode.Additive);
        host.Step();
        host.Engine.Services.Get<KeyCounter>()!.StartCountdown();
        // 61 seconds carry the countdown through its one-minute period, so each text of that
        // period has been shown once. The second key proves that the period really ended.
        host.StepSeconds(61);
        Assert.Equal(2, menu.Game.Keys);
        var shownBefore = menu.Menu.TimeTexts[0].Value;

        SteadyAllocations.AssertNonePerFrame(host, 1000);
        // A changed text proves that the countdown kept running while the bytes were counted; a
        // stopped one would allocate nothing either.
        Assert.NotEqual(shownBefore, menu.Menu.TimeTexts[0].Value);
    }

    /// <summary>
    /// Negative spans are written as zero and fractions are cut off, not rounded: 59 seconds plus
    /// 9,999,999 ticks is one tick short of a minute and still reads 00:00:59.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00")]
    [InlineData(-1L, "00:00:00")]
    [InlineData(-TimeSpan.TicksPerDay, "00:00:00")]
    [InlineData((59 * TimeSpan.TicksPerSecond) + 9_999_999, "00:00:59")]
    [InlineData(TimeSpan.TicksPerDay - 1, "23:59:59")]
    [InlineData(TimeSpan.TicksPerDay + (2 * TimeSpan.TicksPerHour) + (3 * TimeSpan.TicksPerMinute), "02:03:00")]
    public void The_remaining_time_is_written_as_a_time_of_day(long ticks, string expected) =>
        Assert.Equal(expected, KeyCounter.FormatRemainingTime(TimeSpan.FromTicks(ticks)));

    /// <summary>
    /// With the clock 10 minutes back, the plain difference would ask for a wait of 40 minutes. The
    /// wait is held to one period, so these cases show 30 minutes however far the clock moved.
    /// </summary>
    [Theory]
    [InlineData(24 * 60, "00:30:00", 30)]
    [InlineData(31, "00:30:00", 30)]
    [InlineData(10, "00:30:00", 30)]
    public void A_clock_set_back_gives_no_key_and_keeps_the_wait_within_reason(int minutesBack, string shown, int waitMinutes)
    {
        var rig = new CountdownRig(2, maxKeys: 5);
        rig.Counter.StartCountdown();

        rig.Host.Clock.SetWallClock(Opened.AddMinutes(-minutesBack));
        rig.Counter.ActualizeCounter();

        Assert.Equal(2, rig.Manager.Keys);
        Assert.Equal(shown, rig.Menu.TimeText);
        Assert.Equal(TimeSpan.FromMinutes(waitMinutes), rig.Counter.GetRemainingTime());
    }

    /// <summary>
    /// Once the clock lies before the period start, the routine logs a warning and saves the
    /// current time as the new start. The tolerance of 2 seconds covers the time stepped before it
    /// did so. Moving on 31 minutes from there then earns one key; with the old start kept, the
    /// player would have to wait a whole day more.
    /// </summary>
    [Fact]
    public void After_the_clock_is_set_back_the_period_restarts_and_is_kept()
    {
        var rig = new CountdownRig(2, maxKeys: 5);
        rig.Counter.StartCountdown();
        var setBack = Opened.AddDays(-1);

        rig.Host.Clock.SetWallClock(setBack);
        rig.Host.StepSeconds(2);

        Assert.Equal(2, rig.Manager.Keys);
        Assert.Equal(setBack, rig.SavedLastKeyTime, TimeSpan.FromSeconds(2));
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("ahead of the clock", StringComparison.Ordinal));

        rig.Host.Clock.SetWallClock(setBack.AddMinutes(31));
        rig.Host.StepSeconds(1.5);
        Assert.Equal(3, rig.Manager.Keys);
    }

    /// <summary>
    /// The last row is -60 + 30 = -30 minutes, so the sum decides and not the single parts. With
    /// one-minute periods, 3 minutes and 10 seconds give 3 keys and leave 50 seconds, which the 2
    /// stepped seconds bring to 48. The warning must appear once, not on each tick.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -5)]
    [InlineData(-1, 30)]
    public void A_period_that_is_not_positive_counts_as_one_minute(int hours, int minutes)
    {
        var rig = new CountdownRig(0, maxKeys: 5, hours, minutes);
        rig.Counter.LastKeyGivenDateTime = Opened.AddMinutes(-3).AddSeconds(-10);

        rig.Counter.StartCountdown();
        rig.Host.StepSeconds(2);

        Assert.Equal(3, rig.Manager.Keys);
        Assert.Equal("00:00:48", rig.Menu.TimeText);
        Assert.Single(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not positive", StringComparison.Ordinal));
    }

    /// <summary>
    /// 65 minutes give two keys and leave 5 minutes of the next period, so 25 remain. The countdown
    /// is not active because there is no menu to show it on, but the remaining time can still be
    /// asked for.
    /// </summary>
    [Fact]
    public void Without_a_menu_the_catch_up_still_gives_keys()
    {
        var rig = new CountdownRig(1, maxKeys: 5, withMenu: false);
        rig.Counter.LastKeyGivenDateTime = Opened.AddMinutes(-65);

        rig.Counter.StartCountdown();

        Assert.Equal(3, rig.Manager.Keys);
        Assert.False(rig.Counter.IsCountdownActive());
        Assert.Equal(TimeSpan.FromMinutes(25), rig.Counter.GetRemainingTime());
    }

    /// <summary>
    /// The counter registers itself under both its class and IKeyCountdown and moves below the
    /// surviving root, so loading another view does not destroy it. A second counter removes its
    /// own object instead of replacing the first. Destroying the first must clear both
    /// registrations, or callers would get a destroyed counter.
    /// </summary>
    [Fact]
    public void The_first_countdown_keeps_its_place_and_survives_view_changes()
    {
        var rig = new CountdownRig(2, maxKeys: 5);
        var host = rig.Host;
        host.Views.Register("Other", root => root.AddChild("SecondCounter").AddComponent<KeyCounter>());

        host.Views.Load("Other");
        host.Step();

        Assert.Same(rig.Counter, host.Engine.Services.Get<KeyCounter>());
        Assert.Same(rig.Counter, host.Engine.Services.Get<IKeyCountdown>());
        Assert.False(rig.Counter.IsDestroyed);
        Assert.Null(host.Views.Find("Other/SecondCounter"));
        Assert.Same(host.Views.SurvivingRoot, rig.Counter.ViewObject.Parent);

        rig.Counter.ViewObject.Destroy();
        host.Step();
        Assert.Null(host.Engine.Services.Get<KeyCounter>());
        Assert.Null(host.Engine.Services.Get<IKeyCountdown>());
    }
}
