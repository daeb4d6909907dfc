/*
 * Checks the file that keeps pending reminders between processes: exact round trips, updates under
 * a lock, and what happens to a file that cannot be read. Open builds a new instance over the
 * test's folder, so a Read after an Update goes through the disk. A damaged file is renamed with a
 * time stamp and logged, never overwritten, and the schedule carries on empty. The clock is fixed,
 * which makes the name of the renamed file predictable.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Platform.Reminders;
using Dravik.Engine.Tests.Storage;

namespace Dravik.Engine.Tests.Platform.Reminders;

public sealed class ReminderScheduleFileTests : IDisposable
{
    /// <summary>
    /// Appears in the names of files moved aside: 4 March 2026, 05:06:07 becomes "20260304-050607".
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Local);

    private readonly TempDirectory folder = new();
    private readonly ListLog log = new();

    /// <summary>
    /// The extra 1234567 ticks are 0.1234567 s, so a due time survives the round trip only if all
    /// seven decimals are written.
    /// </summary>
    private static ScheduledReminder Reminder(string id, int day, string text = "Come back", string? icon = null) =>
        new(id, new DateTime(2026, 3, day, 10, 30, 15, DateTimeKind.Utc).AddTicks(1234567), "Dravik", text, icon);

    private ReminderScheduleFile Open() => new(folder.Path, log, () => Stamp);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void What_one_process_writes_another_reads_back_exactly()
    {
        var written = new[]
        {
            Reminder("0123456789abcdef", 6, "Someone at \"Ashcombe\" is lying — come back & see", "/icons/glass.png"),
            Reminder("fedcba9876543210", 8, "Zweite Erinnerung: Schlüssel ✓"),
        };
        Assert.True(Open().Update(_ => written));

        var read = Open().Read();

        Assert.Equal(written, read);
        // DateTime equality compares ticks and ignores the kind, so the comparison above would
        // pass for a local or unspecified time too.
        Assert.Equal(DateTimeKind.Utc, read[0].DueUtc.Kind);
        // Only the schedule and its lock are left: the temporary file was moved into place.
        Assert.Equal([ReminderScheduleFile.FileName, ReminderScheduleFile.LockFileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void An_update_sees_what_is_pending_and_keeps_what_it_returns()
    {
        var schedule = Open();
        schedule.Update(_ => [Reminder("aa", 6), Reminder("bb", 7)]);

        // The callback gets the current entries and its result replaces the whole list: "aa" is
        // filtered out, "bb" is carried over and "cc" is added. An entry that is not returned is
        // gone.
        schedule.Update(pending => pending.Where(r => r.Id != "aa").Append(Reminder("cc", 9)));

        Assert.Equal(["bb", "cc"], Open().Read().Select(r => r.Id));
    }

    [Fact]
    public void No_file_is_no_reminder_and_reading_creates_nothing()
    {
        var missing = Path.Combine(folder.Path, "never-made");

        Assert.Empty(new ReminderScheduleFile(missing, log, () => Stamp).Read());
        Assert.False(Directory.Exists(missing));
    }

    /// <summary>
    /// The rows go from the outside in: not JSON, wrong root, missing or unknown version, missing
    /// list, then single entries. Entries are counted from 1 in the message. The first invalid
    /// entry lacks its text, the second has a due time that is no date; one bad entry condemns the
    /// whole file.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        // file text, what the message names
        { "garbage", "not JSON" },
        { "[]", "not a JSON object" },
        { "{\"reminders\":[]}", "no format version" },
        { "{\"version\":2,\"reminders\":[]}", "format version 2, this build reads 1" },
        { "{\"version\":1}", "no list of reminders" },
        { "{\"version\":1,\"reminders\":[{\"id\":\"ab\",\"due\":\"2026-03-06T10:30:15.0000000Z\",\"title\":\"Dravik\"}]}", "reminder 1 is not a valid entry" },
        { "{\"version\":1,\"reminders\":[{\"id\":\"ab\",\"due\":\"tomorrow\",\"title\":\"Dravik\",\"text\":\"x\"}]}", "reminder 1 is not a valid entry" },
        // A due time without its zone would be read in whatever zone the machine is in.
        { "{\"version\":1,\"reminders\":[{\"id\":\"ab\",\"due\":\"2026-03-06T10:30:15.0000000\",\"title\":\"Dravik\",\"text\":\"x\"}]}", "reminder 1 is not a valid entry" },
        // The id names a timer: a tampered one must never reach a unit name.
        { "{\"version\":1,\"reminders\":[{\"id\":\"ab*;rm\",\"due\":\"2026-03-06T10:30:15.0000000Z\",\"title\":\"Dravik\",\"text\":\"x\"}]}", "reminder 1 is not a valid entry" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_a_message_and_nothing_is_pending(string text, string why)
    {
        File.WriteAllText(folder.File(ReminderScheduleFile.FileName), text);
        var schedule = Open();

        // Reading alone moves the file aside; no update is needed.
        Assert.Empty(schedule.Read());

        var aside = folder.File("reminders.unreadable-20260304-050607.json");
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.False(File.Exists(schedule.Path));
        var error = Assert.Single(log.Errors);
        Assert.Contains(why, error);
        Assert.Contains(schedule.Path, error);
        Assert.Contains(aside, error);
        // The same message is kept on the instance, so a caller can show it without going through
        // the log.
        Assert.Equal(error, schedule.Problem);
    }

    [Fact]
    public void An_update_over_a_damaged_file_starts_fresh_and_keeps_the_damaged_one_aside()
    {
        File.WriteAllText(folder.File(ReminderScheduleFile.FileName), "{ broken");
        // Occupies the name that the damaged file would get in this same second. The earlier file
        // must survive, so the new one gets "-2" added to its name.
        File.WriteAllText(folder.File("reminders.unreadable-20260304-050607.json"), "an earlier one");

        // The callback sees an empty list here, since nothing could be read from the broken file,
        // and the update still succeeds.
        Assert.True(Open().Update(pending => [.. pending, Reminder("ab", 6)]));

        Assert.Equal(["ab"], Open().Read().Select(r => r.Id));
        Assert.Equal("an earlier one", File.ReadAllText(folder.File("reminders.unreadable-20260304-050607.json")));
        Assert.Equal("{ broken", File.ReadAllText(folder.File("reminders.unreadable-20260304-050607-2.json")));
    }

    [Fact]
    public void A_file_far_larger_than_a_schedule_is_not_read_whole()
    {
        // Each space is one byte in UTF-8, so the file is one byte over the limit. Blank text is
        // no valid JSON either; that the message names the size shows the length is checked before
        // any parsing.
        File.WriteAllText(folder.File(ReminderScheduleFile.FileName), new string(' ', (int)ReminderScheduleFile.MaxBytes + 1));

        Assert.Empty(Open().Read());
        Assert.Contains("larger than 1024 KiB", Assert.Single(log.Errors));
    }

    [Fact]
    public void While_another_process_holds_the_lock_a_change_is_refused_and_the_schedule_stays()
    {
        var schedule = Open();
        schedule.Update(_ => [Reminder("aa", 6)]);

        // FileMode.Open relies on the update above having left the lock file behind.
        // FileShare.None then keeps out any other opener, as a second process in the middle of its
        // own update would.
        using (new FileStream(folder.File(ReminderScheduleFile.LockFileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Assert.False(schedule.Update(_ => []));

        // The refused callback returned an empty list, so "aa" still being there proves that
        // nothing was written.
        Assert.Equal(["aa"], schedule.Read().Select(r => r.Id));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("busy"));
    }
}
