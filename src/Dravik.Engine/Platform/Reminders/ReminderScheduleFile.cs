using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Dravik.Engine.Logging;

namespace Dravik.Engine.Platform.Reminders;

/// <summary>
/// The reminders waiting in one data folder, kept in a small JSON file there so they outlive the
/// game and every process (the game, the timers' deliver runs, the list verb) sees the same
/// schedule. A write goes to a temporary file that then replaces the old one, so a crash leaves
/// the old schedule or the new one, never half of one. Changes are made under an exclusive lock
/// file, so a deliver run and the game never lose each other's changes. A file that cannot be
/// read is moved aside with a message (never overwritten) and the schedule starts empty.
/// </summary>
public sealed class ReminderScheduleFile
{
    public const string FileName = "reminders.json";
    public const string LockFileName = "reminders.lock";
    public const int FormatVersion = 1;

    /// <summary>A handful of reminders takes a few hundred bytes; anything near this is not ours.</summary>
    public const long MaxBytes = 1024 * 1024;

    /// <summary>How long a change waits for another process to finish its own (a read and a write of a small file).</summary>
    private const int LockAttempts = 100;
    private const int LockRetryMilliseconds = 20;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string directory;
    private readonly ILog log;
    private readonly Func<DateTime> localNow;

    /// <param name="localNow">Stamps the name of a moved-aside file.</param>
    public ReminderScheduleFile(string dataDirectory, ILog log, Func<DateTime> localNow)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(localNow);
        directory = System.IO.Path.GetFullPath(dataDirectory);
        this.log = log;
        this.localNow = localNow;
        Path = System.IO.Path.Combine(directory, FileName);
    }

    public string Path { get; }

    /// <summary>The message of the last file found unreadable and moved aside, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>The pending reminders (none when there is no file, or it was unreadable and moved aside).</summary>
    public IReadOnlyList<ScheduledReminder> Read()
    {
        if (!File.Exists(Path))
            return [];
        using var held = TakeLock();
        return held is null ? ReadUnlocked(moveAsideWhenDamaged: false) : ReadUnlocked(moveAsideWhenDamaged: true);
    }

    /// <summary>
    /// Replaces the schedule with what <paramref name="change"/> makes of it. False (logged) when
    /// the lock could not be had or the file could not be written; the old schedule then stays.
    /// </summary>
    public bool Update(Func<IReadOnlyList<ScheduledReminder>, IEnumerable<ScheduledReminder>> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The reminder schedule cannot be kept in {directory}: {e.Message}");
            return false;
        }

        using var held = TakeLock();
        if (held is null)
            return false;
        var next = change(ReadUnlocked(moveAsideWhenDamaged: true)).ToList();
        try
        {
            Write(next);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The reminder schedule {Path} could not be written ({e.Message}); it was left as it was.");
            return false;
        }
    }

    /// <summary>The file's text for these reminders (one JSON object, the reminders in the given order).</summary>
    public static string Format(IEnumerable<ScheduledReminder> reminders)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("version", FormatVersion);
            json.WriteStartArray("reminders");
            foreach (var reminder in reminders)
            {
                json.WriteStartObject();
                json.WriteString("id", reminder.Id);
                json.WriteString("due", reminder.DueUtc.ToString("O", CultureInfo.InvariantCulture));
                json.WriteString("title", reminder.Title);
                json.WriteString("text", reminder.Text);
                if (reminder.IconPath is { } icon)
                    json.WriteString("icon", icon);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    /// <summary>The reminders of a file's text, or null with what is wrong with it.</summary>
    public static IReadOnlyList<ScheduledReminder>? Parse(string text, out string? problem)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            problem = $"not JSON: {e.Message}";
            return null;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail("not a JSON object", out problem);
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number))
                return Fail("no format version", out problem);
            if (number != FormatVersion)
                return Fail($"format version {number}, this build reads {FormatVersion}", out problem);
            if (!root.TryGetProperty("reminders", out var list) || list.ValueKind != JsonValueKind.Array)
                return Fail("no list of reminders", out problem);

            var reminders = new List<ScheduledReminder>();
            var index = 0;
            foreach (var entry in list.EnumerateArray())
            {
                if (ParseEntry(entry) is not { } reminder)
                    return Fail($"reminder {index + 1} is not a valid entry", out problem);
                reminders.Add(reminder);
                index++;
            }

            problem = null;
            return reminders;
        }
    }

    /// <summary>Ids name the reminders' timers, so only the form this code makes is accepted.</summary>
    public static bool IsValidId(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= 32 && id.All(c => c is (>= '0' and <= '9') or (>= 'a' and <= 'f'));

    private static ScheduledReminder? ParseEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object)
            return null;
        var id = StringOf(entry, "id");
        var due = StringOf(entry, "due");
        var title = StringOf(entry, "title");
        var text = StringOf(entry, "text");
        string? icon = null;
        if (entry.TryGetProperty("icon", out var iconValue))
        {
            if (iconValue.ValueKind != JsonValueKind.String)
                return null;
            icon = iconValue.GetString();
        }

        if (!IsValidId(id) || title is null || text is null || due is null)
            return null;
        if (!DateTime.TryParseExact(due, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var dueUtc) || dueUtc.Kind != DateTimeKind.Utc)
            return null;
        return new ScheduledReminder(id!, dueUtc, title, text, icon);
    }

    private static string? StringOf(JsonElement entry, string name) =>
        entry.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static IReadOnlyList<ScheduledReminder>? Fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }

    private IReadOnlyList<ScheduledReminder> ReadUnlocked(bool moveAsideWhenDamaged)
    {
        string text;
        try
        {
            var info = new FileInfo(Path);
            if (!info.Exists)
                return [];
            if (info.Length > MaxBytes)
                return Damaged($"larger than {MaxBytes / 1024} KiB", moveAsideWhenDamaged);
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable for now (permissions, a disk error) is not damage: the file stays as it is.
            log.Warning($"The reminder schedule {Path} cannot be read ({e.Message}).");
            return [];
        }

        return Parse(text, out var problem) ?? Damaged(problem!, moveAsideWhenDamaged);
    }

    private IReadOnlyList<ScheduledReminder> Damaged(string why, bool moveAside)
    {
        if (!moveAside)
        {
            log.Warning($"The reminder schedule {Path} cannot be read ({why}).");
            return [];
        }

        try
        {
            var aside = MoveAside();
            Problem = $"The reminder schedule {Path} cannot be read ({why}). It was moved to {aside} and no reminder is pending.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"The reminder schedule {Path} cannot be read ({why}) and could not be moved aside ({e.Message}).";
        }

        log.Error(Problem);
        return [];
    }

    private string MoveAside()
    {
        var stamp = localNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var stem = System.IO.Path.GetFileNameWithoutExtension(FileName);
        var extension = System.IO.Path.GetExtension(FileName);
        string target;
        var n = 1;
        do
        {
            var suffix = n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
            target = System.IO.Path.Combine(directory, $"{stem}.unreadable-{stamp}{suffix}{extension}");
            n++;
        }
        while (File.Exists(target));

        File.Move(Path, target);
        return target;
    }

    private void Write(IReadOnlyList<ScheduledReminder> reminders)
    {
        var temporary = Path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(Format(reminders)));
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, Path, overwrite: true);
    }

    /// <summary>The exclusive lock of the schedule, or null (logged) when another process keeps it too long.</summary>
    private FileStream? TakeLock()
    {
        var path = System.IO.Path.Combine(directory, LockFileName);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (attempt < LockAttempts && File.Exists(path))
            {
                Thread.Sleep(LockRetryMilliseconds);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"The reminder schedule {Path} is busy or cannot be locked ({e.Message}); it was left as it was.");
                return null;
            }
        }
    }
}
