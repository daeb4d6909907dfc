using System.Globalization;
using Dravik.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Dravik.Engine.Storage;

/// <summary>
/// Preference store in one SQLite file. Every value is held in memory; writes are buffered and a
/// <see cref="Flush"/> writes the changed keys in one transaction. The database runs in WAL mode,
/// so a process killed at any moment leaves exactly the last committed flush.
/// A file that cannot be read is moved aside (never overwritten) and the store starts empty; one
/// that can be read but not written is loaded and left alone, and nothing is saved that run.
/// </summary>
public sealed class SqlitePreferenceStore : CachedPreferenceStore, IDisposable
{
    /// <summary>The format this build writes; a file with a higher one came from a newer build.</summary>
    public const int FormatVersion = 1;

    private const int ColumnInt = 0;
    private const int ColumnFloat = 1;
    private const int ColumnString = 2;

    // The one table of the format, as every build writing it created it (sqlite_master keeps the text).
    private const string TableDefinition =
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID";

    private readonly ILog log;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;

    private SqlitePreferenceStore(string path, ILog log)
    {
        Path = path;
        this.log = log;
    }

    public string Path { get; }

    /// <summary>
    /// A message for the player when the stored progress could not be used (moved aside, or not
    /// openable at all); null when the store opened normally.
    /// </summary>
    public string? Problem { get; private set; }

    /// <summary>Where an unreadable file was moved, or null.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>False when no file could be opened or written: values then live for this run only.</summary>
    public bool IsPersistent => connection is not null;

    /// <summary>The file was read but cannot be written: its values are loaded, and nothing is saved.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. Never throws for a bad file:
    /// see <see cref="Problem"/>. <paramref name="localNow"/> stamps the name of a moved-aside file.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, ILog log, Func<DateTime> localNow)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(localNow);
        var store = new SqlitePreferenceStore(System.IO.Path.GetFullPath(path), log);
        store.OpenFile(localNow);
        return store;
    }

    public override void Flush()
    {
        if (!Cache.HasPendingChanges || connection is null)
            return;

        var changes = Cache.TakeChanges();
        try
        {
            using var transaction = connection.BeginTransaction();
            upsert!.Transaction = transaction;
            delete!.Transaction = transaction;
            foreach (var (key, value) in changes)
            {
                if (value is { } v)
                {
                    upsert.Parameters[0].Value = key;
                    (upsert.Parameters[1].Value, upsert.Parameters[2].Value) = v.Type switch
                    {
                        PreferenceType.Int => (ColumnInt, (object)v.Int),
                        // SQLite turns a NaN REAL into NULL, so NaN is kept as text.
                        PreferenceType.Float when float.IsNaN(v.Float) => (ColumnFloat, "NaN"),
                        PreferenceType.Float => (ColumnFloat, (double)v.Float),
                        _ => (ColumnString, v.String!),
                    };
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    delete.Parameters[0].Value = key;
                    delete.ExecuteNonQuery();
                }
            }

            transaction.Commit();
        }
        catch (SqliteException e)
        {
            // Keep the changes pending so the next flush tries again; the file still holds the
            // previous flush because the transaction rolled back.
            Cache.Restore(changes);
            var problem = $"Progress could not be saved to {Path} ({e.Message}); the next save tries again.";
            // A save makes several flushes: the log says it once, not at every one of them.
            if (problem != FlushProblem)
                log.Error(problem);
            FlushProblem = problem;
            return;
        }

        if (FlushProblem is not null)
            log.Info($"Preferences saved to {Path} again.");
        FlushProblem = null;
    }

    /// <summary>Flushes pending writes and closes the file.</summary>
    public void Dispose()
    {
        Flush();
        upsert?.Dispose();
        delete?.Dispose();
        connection?.Dispose();
        upsert = null;
        delete = null;
        connection = null;
    }

    private void OpenFile(Func<DateTime> localNow)
    {
        var directory = System.IO.Path.GetDirectoryName(Path);
        try
        {
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp($"The preferences folder {directory} could not be created ({e.Message}); progress will not be saved this session.");
            return;
        }

        string? unreadable;
        try
        {
            unreadable = TryOpenExisting(out var readOnly);
            if (unreadable is null)
            {
                IsReadOnly = readOnly;
                if (readOnly)
                    GiveUp($"The preferences file {Path} cannot be written (it is read-only). The progress in it was loaded, but nothing will be saved this session.");
                return;
            }
        }
        catch (SqliteException e) when (!IsDamage(e))
        {
            // Locked, no permission, disk error: the file may be fine, so leave it where it is.
            GiveUp($"The preferences file {Path} could not be opened ({e.Message}); progress will not be saved this session.");
            return;
        }

        string aside;
        try
        {
            aside = MoveAside(localNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp($"The preferences file {Path} cannot be read ({unreadable}) and could not be moved aside ({e.Message}); it was left untouched and progress will not be saved this session.");
            return;
        }

        MovedAsidePath = aside;
        Problem = $"The preferences file {Path} cannot be read ({unreadable}). It was moved to {aside} and the game starts with fresh progress.";
        log.Error(Problem);

        try
        {
            var again = TryOpenExisting(out var readOnly);
            if (again is not null || readOnly)
                GiveUp($"A fresh preferences file {Path} could not be created ({again ?? "it is read-only"}); progress will not be saved this session.");
        }
        catch (SqliteException e)
        {
            GiveUp($"A fresh preferences file {Path} could not be created ({e.Message}); progress will not be saved this session.");
        }
    }

    // Opens the file and loads it. Returns null on success or the reason the content is
    // unusable (the connection is then closed so the file can be moved). A file that loads but
    // cannot be written is closed before anything is asked of it (the journal mode is a write).
    private string? TryOpenExisting(out bool readOnly)
    {
        readOnly = false;
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // a pooled connection would keep the file open after Dispose
            DefaultTimeout = 2,
        };
        var conn = new SqliteConnection(builder.ToString());
        try
        {
            conn.Open();
            var reason = CheckFormat(conn);
            reason ??= Load(conn);
            if (reason is not null)
            {
                conn.Dispose();
                return reason;
            }

            // Known only once the file has been read: SQLite also refuses to write a file whose
            // header asks for a newer writer, whoever runs the game.
            readOnly = SQLitePCL.raw.sqlite3_db_readonly(conn.Handle, "main") == 1;
            if (readOnly)
            {
                conn.Dispose();
                return null;
            }

            Prepare(conn);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            conn.Dispose();
            return e.SqliteErrorCode == 26 ? "it is not a database file"
                : IsUnsupportedFormat(e) ? "its header names a file format no version of the game writes"
                : "the file is damaged";
        }
        catch
        {
            conn.Dispose();
            throw;
        }

        connection = conn;
        upsert = conn.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs(key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$type", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Blob); // typed per value; the column has no affinity
        upsert.Prepare();
        delete = conn.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);
        delete.Prepare();
        return null;
    }

    // Checks the whole schema before anything is written to the file, so a foreign file is moved
    // aside as it was: a table that merely has the right column names would take writes the game
    // cannot make (no key to update on) or keep rows the game cannot read (no NULL check).
    private static string? CheckFormat(SqliteConnection conn)
    {
        var version = Convert.ToInt64(Scalar(conn, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        var objects = new List<(string Type, string Name, string? Sql)>();
        using (var cmd = conn.CreateCommand())
        {
            cmd.CommandText = "SELECT type, name, sql FROM sqlite_master ORDER BY type, name";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
                objects.Add((reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetString(2)));
        }

        if (version > FormatVersion)
            return $"it was written by a newer version of the game (format {version}, this one reads up to {FormatVersion})";
        if (version == 0 && objects.Count == 0)
        {
            using var tx = conn.BeginTransaction();
            using var cmd = conn.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText = $"{TableDefinition}; PRAGMA user_version = {FormatVersion};";
            cmd.ExecuteNonQuery();
            tx.Commit();
            return null;
        }

        if (version != FormatVersion || !objects.Where(o => o.Type == "table").Select(o => o.Name).SequenceEqual(["prefs"]))
            return "it does not hold the game's preference table";

        var columns = new List<string>();
        using (var cmd = conn.CreateCommand())
        {
            cmd.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
                columns.Add(reader.GetString(0));
        }

        if (!columns.SequenceEqual(["key", "type", "value"]))
            return "its preference table has unexpected columns";
        if (objects.Single(o => o.Type == "table").Sql != TableDefinition)
            return "its preference table is not laid out as the game's (a column type, key or constraint differs)";
        // Indexes, triggers and views: the game's file has none, and a trigger could refuse or redirect writes.
        if (objects.FirstOrDefault(o => o.Type != "table") is { Name: not null } extra)
            return $"it holds more than the game's preference table ({extra.Type} \"{extra.Name}\")";

        var check = Convert.ToString(Scalar(conn, "PRAGMA quick_check"), CultureInfo.InvariantCulture);
        return check == "ok" ? null : "the file is damaged";
    }

    private static void Prepare(SqliteConnection conn)
    {
        // WAL: a commit is atomic against a kill at any moment. NORMAL sync keeps a flush cheap;
        // only a power cut (not a crash of the game) can lose the latest flush.
        Scalar(conn, "PRAGMA journal_mode = WAL");
        Scalar(conn, "PRAGMA synchronous = NORMAL");
    }

    private string? Load(SqliteConnection conn)
    {
        var loaded = new List<KeyValuePair<string, PreferenceValue>>();
        using var cmd = conn.CreateCommand();
        // Every value is read only after its storage class is checked: a damaged row can hold NULL
        // or a blob anywhere, and reading one as text or a number would throw or invent a value.
        cmd.CommandText = "SELECT key, typeof(key), type, typeof(type), value, typeof(value) FROM prefs";
        using var reader = cmd.ExecuteReader();
        var row = 0;
        while (reader.Read())
        {
            row++;
            var keyStorage = reader.GetString(1);
            if (keyStorage != "text")
                return $"row {row} of its preference table has {(keyStorage == "null" ? "no key" : "a key that is not text")}";
            var key = reader.GetString(0);
            if (reader.GetString(3) != "integer")
                return $"the entry \"{key}\" has no valid type";
            var type = reader.GetInt64(2);
            var storage = reader.GetString(5);
            PreferenceValue? value = (type, storage) switch
            {
                (ColumnInt, "integer") when reader.GetInt64(4) is >= int.MinValue and <= int.MaxValue
                    => PreferenceValue.Of((int)reader.GetInt64(4)),
                (ColumnFloat, "real") => PreferenceValue.Of((float)reader.GetDouble(4)),
                (ColumnFloat, "text") when reader.GetString(4) == "NaN" => PreferenceValue.Of(float.NaN),
                (ColumnString, "text") => PreferenceValue.Of(reader.GetString(4)),
                _ => null,
            };
            if (value is null)
                return $"the value of key \"{key}\" is not a valid {TypeName(type)}";
            loaded.Add(new(key, value.Value));
        }

        Cache.Load(loaded);
        return null;
    }

    private string MoveAside(DateTime now)
    {
        var directory = System.IO.Path.GetDirectoryName(Path)!;
        var stem = System.IO.Path.GetFileNameWithoutExtension(Path);
        var extension = System.IO.Path.GetExtension(Path);
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target;
        var n = 1;
        do
        {
            var suffix = n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture);
            target = System.IO.Path.Combine(directory, $"{stem}.unreadable-{stamp}{suffix}{extension}");
            n++;
        }
        while (File.Exists(target) || File.Exists(target + "-wal"));

        // The main file goes first: once it has moved, the game can never write over it. Its WAL
        // (and journal) must follow, or SQLite would replay them into the fresh file.
        File.Move(Path, target);
        foreach (var sidecar in new[] { "-wal", "-journal", "-shm" })
        {
            if (File.Exists(Path + sidecar))
                File.Move(Path + sidecar, target + sidecar);
        }

        return target;
    }

    private void GiveUp(string message)
    {
        connection?.Dispose();
        connection = null;
        Problem = message;
        log.Error(message);
    }

    // CORRUPT, NOTADB, and a header naming a file format no SQLite reads (a damaged version byte):
    // none of them can be read by any run of the game, so leaving the file in place would only
    // keep every later run from saving.
    private static bool IsDamage(SqliteException e) =>
        e.SqliteErrorCode is 11 or 26 || IsUnsupportedFormat(e);

    private static bool IsUnsupportedFormat(SqliteException e) =>
        e.SqliteErrorCode == 1 && e.Message.Contains("unsupported file format", StringComparison.Ordinal);

    private static object? Scalar(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private static string TypeName(long type) => type switch
    {
        ColumnInt => "integer",
        ColumnFloat => "float",
        ColumnString => "string",
        _ => $"value (unknown type {type})",
    };
}
