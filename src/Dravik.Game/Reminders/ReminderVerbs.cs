using System.Globalization;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform.Reminders;

namespace Dravik.Game.Reminders;

/// <summary>
/// The executable's reminder verbs over a data folder: list what is pending, and deliver what is
/// due (the timers run this). Neither takes the game's data-folder lock: a timer fires while the
/// game may still be running in the background, and the schedule has a lock of its own.
/// </summary>
public static class ReminderVerbs
{
    public const int Ok = 0;

    /// <summary>A due reminder could not be shown; it stays pending.</summary>
    public const int NotShown = 1;

    /// <summary>How long the notification service may take to answer one reminder.</summary>
    public static readonly TimeSpan NotifyTimeout = TimeSpan.FromSeconds(10);

    /// <summary>Prints every pending reminder, soonest first: its local date and time, then its text.</summary>
    public static int List(string dataDirectory, TextWriter output, ILog log, Func<DateTime> localNow)
    {
        var pending = Schedule(dataDirectory, log, localNow).Read().OrderBy(r => r.DueUtc).ToList();
        if (pending.Count == 0)
        {
            output.WriteLine("No pending reminders.");
            return Ok;
        }

        foreach (var reminder in pending)
            output.WriteLine($"{reminder.DueUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}  {reminder.Text}");
        return Ok;
    }

    /// <summary>
    /// Shows the due reminders through <paramref name="notifier"/> (none: <paramref name="whyNoNotifier"/>)
    /// and removes those shown. The schedule's own timers are not touched: each one woke this run once.
    /// </summary>
    public static int Deliver(string dataDirectory, IDesktopNotifier? notifier, string? whyNoNotifier, DateTime nowUtc, TextWriter output, ILog log, Func<DateTime> localNow)
    {
        var reminders = new DesktopReminders(Schedule(dataDirectory, log, localNow), null, [], DesktopReminders.TimerPrefixFor(DesktopNotificationsManager.TITLE, dataDirectory), log);
        var report = reminders.Deliver(nowUtc, notifier, whyNoNotifier);
        foreach (var shown in report.Shown)
            output.WriteLine("Shown: " + shown.Text);
        foreach (var (reminder, problem) in report.NotShown)
            log.Error($"The reminder \"{reminder.Text}\" was not shown ({problem}); it stays pending.");
        if (report.Shown.Count == 0 && report.NotShown.Count == 0)
            output.WriteLine("No reminder is due.");
        return report.NotShown.Count == 0 ? Ok : NotShown;
    }

    /// <summary><see cref="Deliver(string, IDesktopNotifier?, string?, DateTime, TextWriter, ILog, Func{DateTime})"/> through this session's notification service.</summary>
    public static int Deliver(string dataDirectory, DateTime nowUtc, TextWriter output, ILog log, Func<DateTime> localNow)
    {
        if (SessionBus.FindAddress() is not { } bus)
            return Deliver(dataDirectory, null, "no session bus was found (DBUS_SESSION_BUS_ADDRESS)", nowUtc, output, log, localNow);
        using var notifier = new FreedesktopNotifier(bus, DesktopNotificationsManager.TITLE, NotifyTimeout);
        return Deliver(dataDirectory, notifier, null, nowUtc, output, log, localNow);
    }

    private static ReminderScheduleFile Schedule(string dataDirectory, ILog log, Func<DateTime> localNow) =>
        new(dataDirectory, log, localNow);
}
