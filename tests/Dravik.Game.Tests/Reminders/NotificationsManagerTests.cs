/*
 * Pins down which reminders are scheduled on leaving the game, when they are cancelled, and how
 * permission, the player's setting, missing texts and the debug mode change that. Tests build a
 * ReminderRig, set a countdown where one matters, lose focus or quit, and compare the recorded
 * calls in order. Building the rig already runs the first frame, which records calls and log lines
 * of its own, so tests clear those first or use Leave, which returns just the calls it caused.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;
using Dravik.Game.Reminders;

namespace Dravik.Game.Tests.Reminders;

public sealed class NotificationsManagerTests
{
    /// <summary>
    /// The keys-full delay is what is left of the running period plus a whole period for each
    /// further missing key. With 3 of 5 keys, 40 minutes left and 3-hour periods it is 0:40 + 1 ×
    /// 3:00 = 3:40. With 0 of 5, 10 minutes left and periods of 1:30 it is 0:10 + 4 × 1:30 = 6:10.
    /// A negative remainder counts as zero, so -15 minutes with one more half-hour period gives
    /// 0:30.
    /// </summary>
    public static TheoryData<int, int, int, int, int, bool, string> Leavings => new()
    {
        // keys, max keys, minutes left of the period, period hours, period minutes, game completed, reminders scheduled
        { 4, 5, 40, 1, 0, false, "two days after 2.00:00:00 | four days after 4.00:00:00 | keys full after 00:40:00" },
        { 3, 5, 40, 3, 0, false, "two days after 2.00:00:00 | four days after 4.00:00:00 | keys full after 03:40:00" },
        // A period already over (the countdown has not counted it yet) adds nothing of its own.
        { 3, 5, -15, 0, 30, false, "two days after 2.00:00:00 | four days after 4.00:00:00 | keys full after 00:30:00" },
        // The keys are full the moment the player leaves: a delay of zero is still scheduled.
        { 4, 5, 0, 0, 30, false, "two days after 2.00:00:00 | four days after 4.00:00:00 | keys full after 00:00:00" },
        { 0, 5, 10, 1, 30, false, "two days after 2.00:00:00 | four days after 4.00:00:00 | keys full after 06:10:00" },
        // All keys there: the countdown is not running, so no keys-full reminder.
        { 5, 5, 30, 0, 30, false, "two days after 2.00:00:00 | four days after 4.00:00:00" },
        // After the game is completed a single reminder replaces them all.
        { 3, 5, 40, 0, 30, true, "complete after 00:30:00" },
    };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void Leaving_the_game_schedules_the_reminders_its_state_calls_for(int keys, int maxKeys, int minutesLeft, int hours, int minutes, bool completed, string expected)
    {
        var rig = new ReminderRig();
        rig.Countdown(keys, maxKeys, TimeSpan.FromMinutes(minutesLeft), hours, minutes);
        rig.Scheduler.IsGameCompleted = completed;

        var scheduled = rig.Leave();

        // Joining the calls makes their order and number part of the comparison, and shows a
        // failing row as one readable string.
        Assert.Equal(expected, string.Join(" | ", scheduled));
    }

    [Fact]
    public void Leaving_logs_each_reminder_as_it_is_scheduled()
    {
        var rig = new ReminderRig();
        rig.Countdown(3, 5, TimeSpan.FromMinutes(40), hours: 3, minutes: 0);
        // Drops what was logged during the launch, so the list below can be exact.
        rig.Log.Clear();

        rig.Leave();

        Assert.Equal(
            ["Focus changed; paused: True", "OnAppExit", "scheduling 2 day notif", "scheduling 4 day notif", "scheduling keysFull notif: 03:40:00"],
            rig.Log.Messages);
    }

    [Fact]
    public void Without_a_key_countdown_the_day_reminders_are_still_scheduled()
    {
        var rig = new ReminderRig(withCountdown: false);

        Assert.Equal(["two days after 2.00:00:00", "four days after 4.00:00:00"], rig.Leave());
    }

    [Fact]
    public void Without_the_menu_the_countdown_counts_as_not_running()
    {
        var rig = new ReminderRig();
        rig.Countdown(3, 5, TimeSpan.FromMinutes(40));
        // The countdown set above would otherwise add a keys-full reminder after 40 + 30 = 70
        // minutes.
        rig.Host.Engine.Services.Remove<IMenuCounters>(rig.Menu);

        Assert.Equal(["two days after 2.00:00:00", "four days after 4.00:00:00"], rig.Leave());
    }

    [Fact]
    public void Losing_focus_then_quitting_schedules_one_set_and_coming_back_between_cancels_it()
    {
        var rig = new ReminderRig();
        rig.Platform.Calls.Clear();

        rig.Host.NotifyFocus(false);
        rig.Host.NotifyFocus(true);
        rig.Host.NotifyFocus(false);
        // Focus is already lost here, so the quit must not add a third set to the two recorded.
        rig.Host.Quit();

        Assert.Equal(
            ["two days after 2.00:00:00", "four days after 4.00:00:00", "cancel", "two days after 2.00:00:00", "four days after 4.00:00:00"],
            rig.Platform.Calls);
        // Shows that the quit did reach the scheduler, so the missing extra set is a decision and
        // not a lost event.
        Assert.Contains("Quit; paused: True", rig.Log.Messages);
    }

    [Fact]
    public void Quitting_a_focused_game_schedules_the_reminders()
    {
        var rig = new ReminderRig();
        rig.Platform.Calls.Clear();

        // No loss of focus comes before this quit, so the quit itself has to schedule the set.
        rig.Host.Quit();

        Assert.Equal(["two days after 2.00:00:00", "four days after 4.00:00:00"], rig.Platform.Calls);
    }

    [Fact]
    public void Launching_the_game_is_coming_back_the_reminders_of_the_last_run_are_cancelled_at_start()
    {
        var rig = new ReminderRig();

        // These calls come from the rig's first frame: old reminders are cancelled first, then the
        // back end is asked to register.
        Assert.Equal(["cancel", "register"], rig.Platform.Calls);
        Assert.Single(rig.Log.Messages, m => m == "OnAppEnter");
    }

    [Fact]
    public void Without_a_back_end_leaving_only_logs()
    {
        var rig = new ReminderRig(withBackEnd: false);
        rig.Log.Clear();

        rig.Host.NotifyFocus(false);
        rig.Host.NotifyFocus(true);

        // The exact list also proves that no "scheduling" line is logged when there is nothing to
        // schedule with.
        Assert.Equal(["Focus changed; paused: True", "OnAppExit", "Focus changed; paused: False", "OnAppEnter"], rig.Log.Messages);
    }

    [Fact]
    public void Without_permission_nothing_is_scheduled_or_registered()
    {
        var rig = new ReminderRig(permission: false);

        // A refused permission holds back both scheduling and registering; whether cancel is still
        // called is left open here.
        Assert.Empty(rig.Leave());
        Assert.DoesNotContain("register", rig.Platform.Calls);
    }

    [Fact]
    public void A_reminder_without_a_text_in_the_case_is_left_out_with_a_warning()
    {
        // Texts builds a new object on each read, so this change stays within the test and the
        // changed object has to be passed to the rig.
        var texts = ReminderRig.Texts;
        // A text of spaces alone counts as missing, and leaving it out must not stop the four day
        // reminder.
        texts.Day2Message = " ";
        var rig = new ReminderRig(texts: texts);

        Assert.Equal(["four days after 4.00:00:00"], rig.Leave());
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("has no text"));
    }

    [Fact]
    public void Switching_reminders_off_cancels_what_is_pending_and_leaving_schedules_nothing_until_switched_on()
    {
        var prefs = new MemoryPreferenceStore();
        var rig = new ReminderRig(prefs: prefs);
        Assert.True(rig.Scheduler.RemindersEnabled);
        // Puts reminders in place first, so that switching off has something pending to cancel.
        rig.Leave();
        rig.Platform.Calls.Clear();

        rig.Scheduler.RemindersEnabled = false;

        Assert.Equal(["cancel"], rig.Platform.Calls);
        // The fallback of 1 would read as on, so a 0 proves that the setting was stored and
        // reached the reopened store.
        Assert.Equal(0, prefs.Reopen().GetInt(PrefsKeys.RemindersEnabled, 1));
        Assert.Empty(rig.Leave());

        // The setting outlives the run.
        var next = new ReminderRig(prefs: prefs.Reopen());
        Assert.False(next.Scheduler.RemindersEnabled);
        Assert.Empty(next.Leave());
        next.Scheduler.RemindersEnabled = true;
        // This rig lost focus once already without coming back, and a second loss still schedules
        // the set now that reminders are on.
        Assert.Equal(["two days after 2.00:00:00", "four days after 4.00:00:00"], next.Leave());
    }

    [Fact]
    public void The_scheduler_is_found_in_the_registry_and_leaves_it_when_destroyed()
    {
        var rig = new ReminderRig();
        Assert.Same(rig.Scheduler, rig.Host.Engine.Services.Get<NotificationsManager>());

        rig.Scheduler.ViewObject.Destroy();
        // Gives the destruction a frame to take effect before the registry is checked.
        rig.Host.Step();

        Assert.Null(rig.Host.Engine.Services.Get<NotificationsManager>());
        Assert.Equal("destroy", rig.Platform.Calls[^1]);
    }

    /// <summary>
    /// The largest unit that a span reaches sets its scale: ten seconds for a day, ten for an hour,
    /// one for a minute. So 1 day 12 hours is 1.5 × 10 = 15 seconds, and 5:30 hours is 5.5 × 10 =
    /// 55. Exactly 60 seconds already counts as a minute and becomes 1, while 45 seconds stays as
    /// it is. For 2730 seconds, or 45.5 minutes, the result drops the fraction but the log line
    /// keeps it.
    /// </summary>
    public static TheoryData<TimeSpan, TimeSpan, string?> DebugLengths => new()
    {
        // span, debug length, log line (none: left as it is)
        { TimeSpan.FromDays(2), TimeSpan.FromSeconds(20), "shorted seconds from 172800 to 20" },
        { TimeSpan.FromDays(4), TimeSpan.FromSeconds(40), "shorted seconds from 345600 to 40" },
        { new TimeSpan(1, 12, 0, 0), TimeSpan.FromSeconds(15), "shorted seconds from 129600 to 15" },
        { new TimeSpan(5, 30, 0), TimeSpan.FromSeconds(55), "shorted seconds from 19800 to 55" },
        { TimeSpan.FromMinutes(30), TimeSpan.FromSeconds(30), "shorted seconds from 1800 to 30" },
        { TimeSpan.FromSeconds(2730), TimeSpan.FromSeconds(45), "shorted seconds from 2730 to 45.5" },
        { TimeSpan.FromSeconds(60), TimeSpan.FromSeconds(1), "shorted seconds from 60 to 1" },
        { TimeSpan.FromSeconds(45), TimeSpan.FromSeconds(45), null },
        { TimeSpan.Zero, TimeSpan.Zero, null },
    };

    [Theory]
    [MemberData(nameof(DebugLengths))]
    public void The_debug_mode_shortens_days_hours_and_minutes_to_seconds(TimeSpan span, TimeSpan shortened, string? logged)
    {
        var log = new ListLog();

        Assert.Equal(shortened, NotificationsManager.ShortenedForDebug(span, log));
        // A span left unchanged must log nothing, so a line in the log means that a delay was
        // shortened.
        Assert.Equal(logged is null ? [] : [logged], log.Messages);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void Only_a_debug_build_with_the_debug_mode_on_shortens_delays(bool isDebug, bool debugMode, bool shortens)
    {
        Assert.Equal(shortens, NotificationsManager.ShortensDelays(isDebug, debugMode));
    }

    [Fact]
    public void In_this_build_the_debug_mode_shortens_the_reminders_as_they_are_scheduled_exactly_when_it_is_a_debug_build()
    {
        var rig = new ReminderRig(debugMode: true);
        // With one key missing only the 5:30 left of the 6-hour period counts, which the debug
        // mode turns into 55 seconds.
        rig.Countdown(4, 5, new TimeSpan(5, 30, 0), hours: 6, minutes: 0);

        var scheduled = rig.Leave();

        // The expectation follows the build flag, so the test holds in debug and release builds
        // alike.
        Assert.Equal(
            ZorvaBuildSettings.isDebug
                ? ["two days after 00:00:20", "four days after 00:00:40", "keys full after 00:00:55"]
                : ["two days after 2.00:00:00", "four days after 4.00:00:00", "keys full after 05:30:00"],
            scheduled);
    }

    [Fact]
    public void With_the_debug_mode_off_nothing_is_shortened()
    {
        var rig = new ReminderRig(debugMode: false);
        rig.Scheduler.IsGameCompleted = true;

        // Shortening would have turned this half hour into 30 seconds.
        Assert.Equal(["complete after 00:30:00"], rig.Leave());
        Assert.DoesNotContain(rig.Log.Messages, m => m.StartsWith("shorted seconds from ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_huge_number_of_missing_keys_does_not_break_leaving()
    {
        var rig = new ReminderRig();
        // About 2.1 billion missing keys at a million hours each come to some 2 × 10^15 hours, far
        // beyond the roughly 256 million that a TimeSpan can hold. The keys-full reminder is then
        // dropped with a warning and the day reminders still go out. One period alone, about 114
        // years, still fits, so the rig can set it up.
        rig.Countdown(0, int.MaxValue, TimeSpan.FromMinutes(10), hours: 1_000_000);

        var scheduled = rig.Leave();

        Assert.Equal(["two days after 2.00:00:00", "four days after 4.00:00:00"], scheduled);
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("keys-full moment"));
    }
}
