using System.Globalization;
using Dravik.Engine.Logging;
using Microsoft.Data.Sqlite;

namespace Dravik.Engine.Storage;

/// <summary>
/// Preference store in one SQLite file. Every value is held in memory; writes are buffered and a
/// <see cref="Flush"/> writes the changed keys in one transaction. The database runs in WAL mode,
/// so a process killed at any moment leaves exactly the last committed flush.
/// A file that cannot be read is moved aside (never overwritten) and the store starts empty.
/// </summary>
public sealed class SqlitePreferenceStore : CachedPreferenceStore, IDisposable
{
    /// <summary>The format this build writes; a file with a higher one came from a newer build.</summary>
    public const int FormatVersion = 1;

    private const int ColumnInt = 0;
    private const int ColumnFloat = 1;
    private const int ColumnString = 2;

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

    /// <summary>False when no file could be opened: values then live for this run only.</summary>
    public bool IsPersistent => connection is not null;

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
            log.Error($"Could not save preferences to {Path}: {e.Message}");
        }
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
            unreadable = TryOpenExisting();
            if (unreadable is null)
                return;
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
            if (TryOpenExisting() is { } again)
                GiveUp($"A fresh preferences file {Path} could not be created ({again}); progress will not be saved this session.");
        }
        catch (SqliteException e)
        {
            GiveUp($"A fresh preferences file {Path} could not be created ({e.Message}); progress will not be saved this session.");
        }
    }

    // Opens the file and loads it. Returns null on success or the reason the content is
    // unusable (the connection is then closed so the file can be moved).
    private string? TryOpenExisting()
    {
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
            if (reason is null)
                Prepare(conn);

            if (reason is not null)
            {
                conn.Dispose();
                return reason;
            }
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            conn.Dispose();
            return e.SqliteErrorCode == 26 ? "it is not a database file" : "the file is damaged";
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

    // Checks the file before anything is written to it, so a foreign file is moved aside as it was.
    private static string? CheckFormat(SqliteConnection conn)
    {
        var version = Convert.ToInt64(Scalar(conn, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        var tables = new List<string>();
        using (var cmd = conn.CreateCommand())
        {
            cmd.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
                tables.Add(reader.GetString(0));
        }

        if (version > FormatVersion)
            return $"it was written by a newer version of the game (format {version}, this one reads up to {FormatVersion})";
        if (version == 0 && tables.Count == 0)
        {
            using var tx = conn.BeginTransaction();
            using var cmd = conn.CreateCommand();
            cmd.Transaction = tx;
            cmd.CommandText =
                "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;" +
                $"PRAGMA user_version = {FormatVersion};";
            cmd.ExecuteNonQuery();
            tx.Commit();
            return null;
        }

        if (version != FormatVersion || !tables.SequenceEqual(["prefs"]))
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
        cmd.CommandText = "SELECT key, type, value, typeof(value) FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var type = reader.GetInt64(1);
            var storage = reader.GetString(3);
            PreferenceValue? value = (type, storage) switch
            {
                (ColumnInt, "integer") when reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue
                    => PreferenceValue.Of((int)reader.GetInt64(2)),
                (ColumnFloat, "real") => PreferenceValue.Of((float)reader.GetDouble(2)),
                (ColumnFloat, "text") when reader.GetString(2) == "NaN" => PreferenceValue.Of(float.NaN),
                (ColumnString, "text") => PreferenceValue.Of(reader.GetString(2)),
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

    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is 11 or 26; // CORRUPT, NOTADB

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
