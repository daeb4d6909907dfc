using System.Security.Cryptography;
using System.Text;
using Dravik.Engine.Logging;

namespace Dravik.Engine.Platform.Reminders;

/// <summary>
/// Reminders of one data folder on a desktop. The schedule file there is the truth: a reminder is
/// pending while it is in the file, and a timer only wakes the deliver command, which shows what
/// the file says is due. So a timer that outlives its cancelled reminder shows nothing, and the
/// schedule survives a machine without timers. Every timer of the folder carries the folder's own
/// prefix, so cancelling stops those and nothing else on the machine.
/// </summary>
public sealed class DesktopReminders : IDisposable
{
    /// <summary>A timer may wake its command a moment before the due time on the wall clock.</summary>
    public static readonly TimeSpan DueSlack = TimeSpan.FromSeconds(10);

    private readonly IWakeUpTimers? timers;
    private readonly IReadOnlyList<string> wakeCommand;
    private readonly ILog log;

    /// <param name="timers">Wakes <paramref name="wakeCommand"/> at a reminder's time; none keeps the schedule only.</param>
    /// <param name="wakeCommand">The deliver command of this data folder, program first.</param>
    /// <param name="timerPrefix">Starts the name of every timer of this data folder (<see cref="TimerPrefixFor"/>).</param>
    public DesktopReminders(ReminderScheduleFile schedule, IWakeUpTimers? timers, IReadOnlyList<string> wakeCommand, string timerPrefix, ILog log)
    {
        ArgumentNullException.ThrowIfNull(schedule);
        ArgumentNullException.ThrowIfNull(wakeCommand);
        ArgumentException.ThrowIfNullOrEmpty(timerPrefix);
        ArgumentNullException.ThrowIfNull(log);
        if (timers is not null && wakeCommand.Count == 0)
            throw new ArgumentException("Timers need a command to wake.", nameof(wakeCommand));
        Schedule = schedule;
        this.timers = timers;
        this.wakeCommand = wakeCommand;
        TimerPrefix = timerPrefix;
        this.log = log;
    }

    public ReminderScheduleFile Schedule { get; }

    public string TimerPrefix { get; }

    /// <summary>
    /// The prefix of a data folder's timers: the application's name and a digest of the folder's
    /// full path, so two folders (two players, a test) never stop each other's timers.
    /// </summary>
    public static string TimerPrefixFor(string application, string dataDirectory)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDirectory));
        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(full)))[..16];
        return $"{application.ToLowerInvariant()}-reminder-{digest}-";
    }

    /// <summary>
    /// The reminders of a data folder on this machine: timers of the user's service manager when
    /// there are some; one log line says how reminders reach the player here.
    /// </summary>
    public static DesktopReminders ForThisMachine(string dataDirectory, string application, IReadOnlyList<string> wakeCommand, ILog log, Func<DateTime> localNow)
    {
        var schedule = new ReminderScheduleFile(dataDirectory, log, localNow);
        var platform = ReminderPlatform.ForThisMachine();
        log.Info(platform.Describe(schedule.Path));
        IWakeUpTimers? timers = platform.HasUserTimers
            ? new QueuedWakeUpTimers(new SystemdUserTimers(new CommandRunner(), log, $"{application} reminder", platform.SessionBusAddress), log)
            : null;
        return new DesktopReminders(schedule, timers, wakeCommand, TimerPrefixFor(application, dataDirectory), log);
    }

    /// <summary>Keeps a reminder for <paramref name="delay"/> after <paramref name="nowUtc"/> and sets its timer; null when it could not be kept.</summary>
    public ScheduledReminder? Add(string title, string text, string? iconPath, DateTime nowUtc, TimeSpan delay)
    {
        if (delay < TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(delay), delay, "A reminder cannot be due in the past.");
        if (delay > DateTime.MaxValue - nowUtc)
        {
            log.Warning($"A reminder {delay} from now lies beyond the calendar; it was not kept.");
            return null;
        }

        var reminder = new ScheduledReminder(RandomNumberGenerator.GetHexString(16, lowercase: true), nowUtc + delay, title, text, iconPath);
        if (!Schedule.Update(pending => [.. pending, reminder]))
            return null;
        timers?.Arm(TimerPrefix + reminder.Id, reminder.DueUtc, delay, wakeCommand);
        return reminder;
    }

    /// <summary>Removes every pending reminder of this data folder and stops its timers.</summary>
    public void CancelAll()
    {
        Schedule.Update(_ => []);
        // Also when the file was empty: a timer may be left from a run that could not write it.
        timers?.DisarmAll(TimerPrefix);
    }

    /// <summary>The pending reminders, soonest first.</summary>
    public IReadOnlyList<ScheduledReminder> Pending() => [.. Schedule.Read().OrderBy(r => r.DueUtc)];

    /// <summary>
    /// Shows every reminder that is due through <paramref name="notifier"/> and removes those it
    /// took; the others stay pending. Without a notifier nothing is shown (<paramref name="whyNoNotifier"/> says why).
    /// </summary>
    public DeliveryReport Deliver(DateTime nowUtc, IDesktopNotifier? notifier, string? whyNoNotifier)
    {
        var due = Pending().Where(r => r.DueUtc <= nowUtc + DueSlack).ToList();
        var shown = new List<ScheduledReminder>();
        var notShown = new List<(ScheduledReminder Reminder, string Problem)>();
        foreach (var reminder in due)
        {
            string? problem = whyNoNotifier ?? "no notification service";
            if (notifier is not null && notifier.TryShow(reminder.Title, reminder.Text, reminder.IconPath, out problem))
                shown.Add(reminder);
            else
                notShown.Add((reminder, problem ?? "not shown"));
        }

        // Removed by id under the lock: what the game changed in between (a cancel, new reminders) stays.
        if (shown.Count > 0)
        {
            var ids = shown.Select(r => r.Id).ToHashSet(StringComparer.Ordinal);
            Schedule.Update(pending => pending.Where(r => !ids.Contains(r.Id)));
        }

        return new DeliveryReport(shown, notShown);
    }

    /// <summary>Waits for the timers still being set.</summary>
    public void Dispose() => (timers as IDisposable)?.Dispose();
}
