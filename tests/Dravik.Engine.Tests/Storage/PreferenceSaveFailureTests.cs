using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Dravik.Engine.Tests.Storage;

// Root writes files whatever their mode, so a read-only file is made the way SQLite itself honours
// for everyone: a header whose write version is newer than any writer. A flush that fails comes
// from a trigger another connection adds, which refuses every write the way a full disk would.
public sealed class PreferenceSaveFailureTests : IDisposable
{
    private static readonly DateTime Stamp = new(2026, 3, 4, 5, 6, 7);
    private readonly TempDirectory dir = new();
    private readonly ListLog log = new();

    public void Dispose() => dir.Dispose();

    // Marks a closed store's file as one SQLite may read but never write.
    private static void MakeReadOnly(string path)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[18] = 3; // the file format's write version
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void A_read_only_file_is_loaded_and_reported_and_nothing_is_written_to_it()
    {
        var path = dir.File("preferences.db");
        using (var first = SqlitePreferenceStore.Open(path, log, () => Stamp))
            first.SetInt("coins", 5);
        MakeReadOnly(path);
        var original = File.ReadAllBytes(path);

        using (var store = SqlitePreferenceStore.Open(path, log, () => Stamp))
        {
            Assert.Equal(5, store.GetInt("coins"));
            Assert.False(store.IsPersistent);
            Assert.Null(store.MovedAsidePath);
            Assert.Contains(path, store.Problem);
            Assert.Contains("cannot be written (it is read-only)", store.Problem);
            Assert.Equal(store.Problem, Assert.Single(log.Errors));

            store.SetInt("coins", 6);
            store.Flush();
            Assert.Equal(6, store.GetInt("coins"));
            // Nothing was tried, so nothing failed: the start-up message already said it all.
            Assert.Null(store.FlushProblem);
        }

        Assert.Equal(original, File.ReadAllBytes(path));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_failed_flush_is_reported_once_keeps_its_changes_and_the_next_flush_that_works_writes_them()
    {
        var path = dir.File("preferences.db");
        using var store = SqlitePreferenceStore.Open(path, log, () => Stamp);
        store.SetInt("coins", 1);
        store.Flush();
        Assert.Null(store.FlushProblem);

        Execute(path, "CREATE TRIGGER full BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;");
        store.SetInt("coins", 2);
        store.Flush();
        store.SetInt("keys", 3);
        store.Flush();

        Assert.Contains(path, store.FlushProblem);
        Assert.Contains("database or disk is full", store.FlushProblem);
        Assert.Equal(store.FlushProblem, Assert.Single(log.Errors));
        Assert.Equal((2, 3), (store.GetInt("coins"), store.GetInt("keys")));
        Assert.Equal("coins=1", Stored(path));

        Execute(path, "DROP TRIGGER full;");
        store.Flush();

        Assert.Null(store.FlushProblem);
        Assert.Equal("coins=2 keys=3", Stored(path));
        Assert.Single(log.Errors);
        Assert.Contains(log.Entries, e => e.Message.Contains("saved to " + path + " again", StringComparison.Ordinal));
    }

    private static string Stored(string path)
    {
        using var conn = Connect(path);
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT group_concat(key || '=' || value, ' ') FROM (SELECT key, value FROM prefs ORDER BY key)";
        return (string)cmd.ExecuteScalar()!;
    }

    private static void Execute(string path, string sql)
    {
        using var conn = Connect(path);
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static SqliteConnection Connect(string path)
    {
        var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        conn.Open();
        return conn;
    }
}
