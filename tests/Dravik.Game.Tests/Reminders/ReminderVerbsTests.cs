/*
 * Runs the list and deliver commands on a schedule in a temporary folder and checks their return
 * codes, printed lines and logged errors. Keep fills the schedule, and the commands then read the
 * folder for themselves. The time is fixed, so due times can be compared exactly. Printed text
 * piles up in one writer, so a test that runs two commands has to clear it in between.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Platform.Reminders;
using System.Text;
using Dravik.Game.Reminders;

namespace Dravik.Game.Tests.Reminders;

public sealed class ReminderVerbsTests : IDisposable
{
    private static readonly DateTime LocalNow = new(2026, 6, 1, 9, 15, 0, DateTimeKind.Local);
    /// <summary>
    /// Derived from the same local moment, so the local times expected in the output need no
    /// particular time zone.
    /// </summary>
    private static readonly DateTime UtcNow = LocalNow.ToUniversalTime();

    private readonly string folder = Path.Combine(Path.GetTempPath(), "dravik-reminder-verbs-" + Guid.NewGuid().ToString("N"));
    private readonly ListLog log = new();
    private readonly StringWriter output = new();

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Each call opens the schedule anew, so a second reminder is added to what the first call left
    /// in the folder.
    /// </summary>
    private void Keep(string text, TimeSpan delay) =>
        new DesktopReminders(new ReminderScheduleFile(folder, log, () => LocalNow), null, [], "dravik-reminder-x-", log).Add("Dravik", text, null, UtcNow, delay);

    /// <summary>
    /// Trimming removes the carriage return of Windows line ends, so the same expectations hold on
    /// each platform.
    /// </summary>
    private string[] Lines => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [Fact]
    public void List_prints_each_pending_reminder_soonest_first_in_local_time()
    {
        Keep("four days", TimeSpan.FromDays(4));
        // Added last but due first, at 09:15 + 40 minutes = 09:55, so the order expected below
        // cannot come from the order of adding.
        Keep("keys full", TimeSpan.FromMinutes(40));

        Assert.Equal(ReminderVerbs.Ok, ReminderVerbs.List(folder, output, log, () => LocalNow));

        Assert.Equal(["2026-06-01 09:55:00  keys full", "2026-06-05 09:15:00  four days"], Lines);
    }

    [Fact]
    public void List_of_a_folder_without_reminders_says_so()
    {
        Assert.Equal(ReminderVerbs.Ok, ReminderVerbs.List(folder, output, log, () => LocalNow));

        Assert.Equal(["No pending reminders."], Lines);
        // Listing must only read: it may not create the folder it was asked about.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void Deliver_shows_what_is_due_and_says_what_it_showed()
    {
        // A delay of zero makes the due time equal to the time given to Deliver, and that already
        // counts as due.
        Keep("keys full", TimeSpan.Zero);
        Keep("four days", TimeSpan.FromDays(4));
        var notifier = new TakingNotifier();

        Assert.Equal(ReminderVerbs.Ok, ReminderVerbs.Deliver(folder, notifier, null, UtcNow, output, log, () => LocalNow));

        Assert.Equal(["Dravik: keys full"], notifier.Shown);
        Assert.Equal(["Shown: keys full"], Lines);
        Output().Clear();
        Assert.Equal(ReminderVerbs.Ok, ReminderVerbs.List(folder, output, log, () => LocalNow));
        // The delivered reminder has left the schedule and the later one is untouched.
        Assert.Equal(["2026-06-05 09:15:00  four days"], Lines);
    }

    [Fact]
    public void Deliver_without_a_notification_service_keeps_the_reminder_and_fails()
    {
        Keep("keys full", TimeSpan.Zero);

        Assert.Equal(ReminderVerbs.NotShown, ReminderVerbs.Deliver(folder, null, "no session bus", UtcNow, output, log, () => LocalNow));

        // The reason given for the missing notifier is passed on in the error, while nothing goes
        // to the normal output.
        Assert.Equal("The reminder \"keys full\" was not shown (no session bus); it stays pending.", Assert.Single(log.Errors));
        Assert.Empty(Lines);
    }

    [Fact]
    public void Deliver_with_nothing_due_says_so()
    {
        Keep("four days", TimeSpan.FromDays(4));

        Assert.Equal(ReminderVerbs.Ok, ReminderVerbs.Deliver(folder, new TakingNotifier(), null, UtcNow, output, log, () => LocalNow));

        Assert.Equal(["No reminder is due."], Lines);
    }

    [Fact]
    public void A_damaged_schedule_is_moved_aside_with_a_message_and_lists_as_empty()
    {
        Directory.CreateDirectory(folder);
        // Well-formed JSON with a number where a reminder belongs, so the content has to be
        // checked and not just the syntax.
        File.WriteAllText(Path.Combine(folder, ReminderScheduleFile.FileName), "{\"version\":1,\"reminders\":[1]}");

        Assert.Equal(ReminderVerbs.Ok, ReminderVerbs.List(folder, output, log, () => LocalNow));

        Assert.Equal(["No pending reminders."], Lines);
        Assert.Contains("moved to", Assert.Single(log.Errors));
        // The damaged file is kept under another name, so its content is not lost.
        Assert.Single(Directory.GetFiles(folder, "reminders.unreadable-*.json"));
    }

    private StringBuilder Output() => output.GetStringBuilder();

    /// <summary>
    /// Accepts each reminder and remembers it as "title: text", so delivery is tested without a
    /// desktop.
    /// </summary>
    private sealed class TakingNotifier : IDesktopNotifier
    {
        public List<string> Shown { get; } = [];

        public bool TryShow(string title, string text, string? iconPath, out string? problem)
        {
            Shown.Add($"{title}: {text}");
            problem = null;
            return true;
        }
    }
}
