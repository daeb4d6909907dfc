/*
 * Checks the reminder service end to end over a real schedule file in a temporary folder, with
 * recorded timers and scripted notifiers in place of the desktop. Each call to the Reminders
 * helper builds a new instance over the same folder, so pending reminders pass from one to the
 * next only through the file, as they would between separate runs of the program. The timer
 * recorder and the log are shared by these instances within a test. The clock stands still at Now,
 * which lets due times be compared exactly.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Platform.Reminders;
using Dravik.Engine.Tests.Storage;

namespace Dravik.Engine.Tests.Platform.Reminders;

public sealed class DesktopRemindersTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);
    private static readonly string[] Wake = ["dravik-program", "reminders", "deliver", "--data-dir", "/data"];

    private readonly TempDirectory folder = new();
    private readonly ListLog log = new();
    private readonly RecordingTimers timers = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A second call with the same folder acts as a later process: it holds nothing in memory from
    /// the first, yet derives the same timer prefix from the folder. Passing another directory
    /// gives a second player who still shares this test's timers and log.
    /// </summary>
    private DesktopReminders Reminders(string? dataDirectory = null, IWakeUpTimers? withTimers = null)
    {
        var directory = dataDirectory ?? folder.Path;
        return new DesktopReminders(new ReminderScheduleFile(directory, log, () => Now), withTimers ?? timers, Wake, DesktopReminders.TimerPrefixFor("Dravik", directory), log);
    }

    [Fact]
    public void A_reminder_is_kept_in_the_data_folder_and_its_timer_wakes_the_deliver_command_at_its_time()
    {
        var reminders = Reminders();

        var kept = reminders.Add("Dravik", "Come back", "/icons/glass.png", Now, TimeSpan.FromDays(2));

        Assert.NotNull(kept);
        Assert.Equal(Now.AddDays(2), kept.DueUtc);
        // Read by a new instance, so this compares what went through the file with what Add
        // returned.
        Assert.Equal([kept], Reminders().Pending());
        // The timer name is the folder's prefix followed by the reminder's id, which is what lets
        // a cancel find it by prefix alone. Two days print as 2.00:00:00.
        Assert.Equal($"arm {reminders.TimerPrefix}{kept.Id} at {Now.AddDays(2):O} after 2.00:00:00", Assert.Single(timers.Calls));
        Assert.Equal(Wake, Assert.Single(timers.Commands));
    }

    [Fact]
    public void Cancelling_removes_every_reminder_of_the_folder_and_stops_only_its_timers()
    {
        using var other = new TempDirectory();
        var mine = Reminders();
        var theirs = Reminders(other.Path);
        mine.Add("Dravik", "one", null, Now, TimeSpan.FromDays(2));
        mine.Add("Dravik", "two", null, Now, TimeSpan.FromDays(4));
        theirs.Add("Dravik", "other player's", null, Now, TimeSpan.FromDays(2));
        // Forgets the three arm calls above, so that the single call checked below can only come
        // from the cancel.
        timers.Calls.Clear();

        // A later run of the game cancels what an earlier one left.
        Reminders().CancelAll();

        Assert.Empty(Reminders().Pending());
        Assert.Equal(["other player's"], Reminders(other.Path).Pending().Select(r => r.Text));
        // One disarm by prefix covers both reminders; nothing is asked per reminder. As the other
        // folder has a different prefix, its timer is not matched.
        Assert.Equal($"disarm {mine.TimerPrefix}", Assert.Single(timers.Calls));
        Assert.NotEqual(mine.TimerPrefix, theirs.TimerPrefix);
        Assert.StartsWith("dravik-reminder-", mine.TimerPrefix);
    }

    /// <summary>
    /// A prefix that changed with the spelling would leave timers behind: a run started with a
    /// trailing separator could not cancel what a run without it had armed. The folder "sub" is
    /// never created, so the path is resolved as text.
    /// </summary>
    [Fact]
    public void The_timer_prefix_is_the_same_for_every_spelling_of_the_folder()
    {
        var plain = DesktopReminders.TimerPrefixFor("Dravik", folder.Path);

        Assert.Equal(plain, DesktopReminders.TimerPrefixFor("Dravik", folder.Path + Path.DirectorySeparatorChar));
        Assert.Equal(plain, DesktopReminders.TimerPrefixFor("Dravik", Path.Combine(folder.Path, "sub", "..")));
    }

    [Fact]
    public void Delivering_shows_the_due_reminders_removes_them_and_keeps_the_rest()
    {
        var reminders = Reminders();
        reminders.Add("Dravik", "two days", "/icons/glass.png", Now, TimeSpan.FromDays(2));
        reminders.Add("Dravik", "four days", null, Now, TimeSpan.FromDays(4));
        // Added last but due first, after one hour, so the order of the shown list below must come
        // from the due times and not from the order of adding.
        reminders.Add("Dravik", "keys full", null, Now, TimeSpan.FromHours(1));
        var notifier = new FakeNotifier();

        // At two days the one-hour and the two-day reminders are due, the latter to the very tick,
        // while the four-day one is not.
        var report = Reminders().Deliver(Now.AddDays(2), notifier, null);

        // Soonest first; the timer that woke a moment early still finds its reminder due.
        Assert.Equal(["Dravik: keys full []", "Dravik: two days [/icons/glass.png]"], notifier.Shown);
        Assert.Equal(2, report.Shown.Count);
        Assert.Empty(report.NotShown);
        Assert.Equal(["four days"], Reminders().Pending().Select(r => r.Text));
        // Exactly DueSlack before the due time already counts as due, so the edge of the slack is
        // included.
        Assert.Single(Reminders().Deliver(Now.AddDays(4) - DesktopReminders.DueSlack, notifier, null).Shown);
    }

    [Fact]
    public void A_reminder_the_service_did_not_take_stays_pending_with_the_reason()
    {
        var reminders = Reminders();
        // A zero delay makes the reminder due at Now itself, so the Deliver call below finds both
        // without moving the clock.
        reminders.Add("Dravik", "refused", null, Now, TimeSpan.Zero);
        reminders.Add("Dravik", "taken", null, Now, TimeSpan.Zero);
        var notifier = new FakeNotifier { Refused = { "refused" } };

        var report = Reminders().Deliver(Now, notifier, null);

        Assert.Equal(["taken"], report.Shown.Select(r => r.Text));
        var (reminder, problem) = Assert.Single(report.NotShown);
        Assert.Equal("refused", reminder.Text);
        Assert.Equal("the service said no", problem);
        // Only what was really shown leaves the file; a refused reminder is there for a later
        // deliver run to try again.
        Assert.Equal(["refused"], Reminders().Pending().Select(r => r.Text));
    }

    [Fact]
    public void Without_a_notification_service_nothing_is_shown_and_everything_stays()
    {
        Reminders().Add("Dravik", "waiting", null, Now, TimeSpan.Zero);

        // With a null notifier the third argument is the reason, and it comes back as the problem
        // of each due reminder that could not be shown.
        var report = Reminders().Deliver(Now, null, "no session bus");

        Assert.Empty(report.Shown);
        Assert.Equal("no session bus", Assert.Single(report.NotShown).Problem);
        Assert.Single(Reminders().Pending());
    }

    [Fact]
    public void A_cancel_while_a_deliver_run_shows_its_reminders_is_not_undone_by_it()
    {
        Reminders().Add("Dravik", "due", null, Now, TimeSpan.Zero);
        Reminders().Add("Dravik", "later", null, Now, TimeSpan.FromDays(4));
        // The cancelling side is an instance of its own over the same folder, and it acts from
        // inside TryShow, after Deliver has picked what is due but before it has finished. If
        // Deliver then wrote back the list it had read at the start, "later" would return after
        // the player had cancelled it.
        var cancelling = new CancellingNotifier(Reminders());

        Assert.Single(Reminders().Deliver(Now, cancelling, null).Shown);

        Assert.Empty(Reminders().Pending());
    }

    [Fact]
    public void Without_timers_the_schedule_is_still_kept()
    {
        // Null timers stand for a system without a timer service; the wake-up command may then be
        // empty, since nothing is armed with it.
        var reminders = new DesktopReminders(new ReminderScheduleFile(folder.Path, log, () => Now), null, [], "dravik-reminder-x-", log);

        reminders.Add("Dravik", "kept", null, Now, TimeSpan.FromDays(2));
        Assert.Single(reminders.Pending());
        reminders.CancelAll();

        Assert.Empty(reminders.Pending());
    }

    [Fact]
    public void A_delay_beyond_the_calendar_is_not_kept_and_says_so()
    {
        // TimeSpan.MaxValue is over ten million days, far past the year 9999 where DateTime ends,
        // so no due time can be computed. Add answers null, and neither the file nor the timers
        // are touched.
        Assert.Null(Reminders().Add("Dravik", "never", null, Now, TimeSpan.MaxValue));

        Assert.Empty(Reminders().Pending());
        Assert.Empty(timers.Calls);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("beyond the calendar"));
    }

    /// <summary>The player comes back while the notification is on its way: the game cancels everything.</summary>
    private sealed class CancellingNotifier(DesktopReminders game) : IDesktopNotifier
    {
        public bool TryShow(string title, string text, string? iconPath, out string? problem)
        {
            game.CancelAll();
            problem = null;
            return true;
        }
    }
}
