/*
 * Checks what opening the SQLite preference store does with a file it cannot use. A damaged or
 * foreign file must be moved aside byte for byte, reported once with its reason, and replaced by
 * an empty store that works. Write makes one faulty file per case, either from raw bytes, by
 * spoiling a real store, or by running SQL through a plain connection that bypasses the store. The
 * remaining tests cover name clashes between moved files, a path that cannot be opened at all, and
 * an empty file, which counts as new.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Dravik.Engine.Tests.Storage;

public sealed class UnreadablePreferenceFileTests : IDisposable
{
    /// <summary>
    /// Handed to the store as its clock. The time goes into the moved file's name, so a fixed one
    /// lets the tests spell that name out.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 3, 4, 5, 6, 7);
    private readonly TempDirectory dir = new();
    private readonly ListLog log = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Pairs a fault known to Write with a piece of the message it must cause. A new row also needs
    /// a case in Write, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "text", "not a database file" },
        { "zeros", "not a database file" },
        { "foreign tables", "does not hold the game's preference table" },
        { "newer format", "newer version of the game (format 7" },
        { "older layout", "does not hold the game's preference table" },
        { "wrong columns", "unexpected columns" },
        { "int holding text", "value of key \"coins\" is not a valid integer" },
        { "int out of range", "value of key \"coins\" is not a valid integer" },
        { "unknown type", "unknown type 9" },
        { "damaged pages", "damaged" },
        { "damaged schema format", "its header names a file format no version of the game writes" },
        { "null key", "not laid out as the game's" },
        { "no primary key", "not laid out as the game's" },
        { "rowid table", "not laid out as the game's" },
        { "extra trigger", "more than the game's preference table (trigger \"keep\")" },
        { "null type", "damaged" },
        { "blob key", "row 2 of its preference table has a key that is not text" },
        { "type held as text", "the entry \"coins\" has no valid type" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_unreadable_file_is_moved_aside_unchanged_and_the_store_starts_empty(string fault, string reason)
    {
        var path = dir.File("preferences.db");
        Write(fault, path);
        // Read after the fault is written and before the store opens the file, so the later
        // comparison proves that the move changed nothing.
        var original = File.ReadAllBytes(path);

        using (var store = SqlitePreferenceStore.Open(path, log, () => Stamp))
        {
            var aside = dir.File("preferences.unreadable-20260304-050607.db");
            Assert.Equal(aside, store.MovedAsidePath);
            Assert.Equal(original, File.ReadAllBytes(aside));
            Assert.Empty(store.Keys);
            // Moving the bad file frees the path, so the store can save to a new file there
            // instead of falling back to memory.
            Assert.True(store.IsPersistent);

            var message = Assert.Single(log.Errors);
            Assert.Equal(message, store.Problem);
            Assert.Contains(path, message);
            Assert.Contains(aside, message);
            Assert.Contains(reason, message);

            store.SetInt("coins", 3);
            store.Flush();
        }

        // The fresh file works and keeps what it was given.
        using var again = SqlitePreferenceStore.Open(path, log, () => Stamp);
        Assert.Null(again.Problem);
        Assert.Equal(3, again.GetInt("coins"));
        // Still the single error from the first open: reopening the fresh file reports nothing.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_its_own_name()
    {
        var path = dir.File("preferences.db");
        var names = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // Each round puts new garbage at the same path. The clock stands still, so the second
            // and third moved files would clash with the first and get -2 and -3. The previous
            // round's store is disposed at the end of the loop body, before this write.
            File.WriteAllText(path, "garbage " + i);
            using var store = SqlitePreferenceStore.Open(path, log, () => Stamp);
            names.Add(Path.GetFileName(store.MovedAsidePath!));
        }

        Assert.Equal(
            ["preferences.unreadable-20260304-050607.db", "preferences.unreadable-20260304-050607-2.db", "preferences.unreadable-20260304-050607-3.db"],
            names);
        // The first file still holds its own text, so later moves did not overwrite it.
        Assert.Equal("garbage 0", File.ReadAllText(dir.File(names[0])));
        Assert.Equal("garbage 2", File.ReadAllText(dir.File(names[2])));
    }

    [Fact]
    public void A_path_that_cannot_be_opened_is_left_alone_and_the_run_keeps_values_in_memory()
    {
        // A folder where the file should be: not damage, so nothing may be moved.
        var path = dir.File("preferences.db");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "keep.txt"), "mine");

        using var store = SqlitePreferenceStore.Open(path, log, () => Stamp);

        Assert.False(store.IsPersistent);
        Assert.Null(store.MovedAsidePath);
        Assert.Contains("could not be opened", store.Problem);
        Assert.Contains(path, store.Problem);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(path, "keep.txt")));
        store.SetInt("coins", 2);
        // Flushing with nowhere to write must not throw, and the value stays readable for the rest
        // of the run.
        store.Flush();
        Assert.Equal(2, store.GetInt("coins"));
        // The folder itself is the only entry, so nothing was moved aside and no database was
        // created next to it.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store()
    {
        var path = dir.File("preferences.db");
        // SQLite takes a file of zero length as a new database. The "zeros" case differs: its 8192
        // zero bytes stand where a valid header should be, so it is rejected.
        File.WriteAllBytes(path, []);
        using var store = SqlitePreferenceStore.Open(path, log, () => Stamp);
        Assert.Null(store.Problem);
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The first four faults cannot be expressed as SQL and return early; the others pick a script
    /// that is run on a new database.
    /// </summary>
    private static void Write(string fault, string path)
    {
        switch (fault)
        {
            case "text":
                File.WriteAllText(path, "coins=5\nkeys=2\n");
                return;
            case "zeros":
                File.WriteAllBytes(path, new byte[8192]);
                return;
            case "damaged pages":
                WriteDamaged(path);
                return;
            case "damaged schema format":
                WriteDamagedSchemaFormat(path);
                return;
        }

        // "older layout" never sets user_version, which therefore stays 0, while the usable format
        // has 1 and "newer format" claims 7. 4294967296 is 2 to the power 32, too large for an
        // int. "null type" inserts its NULL while the column still allows it, then rewrites the
        // stored table definition to forbid it, because a normal insert into the real table would
        // be refused.
        var sql = fault switch
        {
            "foreign tables" => "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes VALUES (1, 'x');",
            "newer format" => "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, value); PRAGMA user_version = 7;",
            "older layout" => "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, value);",
            "wrong columns" => "CREATE TABLE prefs (name TEXT PRIMARY KEY, value); PRAGMA user_version = 1;",
            "int holding text" => Prefs("('coins', 0, 'lots')"),
            "int out of range" => Prefs("('coins', 0, 4294967296)"),
            "unknown type" => Prefs("('coins', 9, 1)"),
            // The right column names, but keys the game cannot rely on: NULL allowed, none unique, or
            // a table SQLite lays out differently.
            "null key" => "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, value); PRAGMA user_version = 1;" +
                "INSERT INTO prefs VALUES (NULL, 0, 3), ('keys', NULL, 2);",
            "no primary key" => "CREATE TABLE prefs (key TEXT, type INTEGER, value); PRAGMA user_version = 1; INSERT INTO prefs VALUES ('coins', 0, 3);",
            "rowid table" => "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value); PRAGMA user_version = 1;",
            "extra trigger" => Prefs("('coins', 0, 1)") + "CREATE TRIGGER keep BEFORE DELETE ON prefs BEGIN SELECT RAISE(IGNORE); END;",
            // The game's table word for word, with a NULL its own NOT NULL forbids.
            "null type" => "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER, value) WITHOUT ROWID; PRAGMA user_version = 1;" +
                "INSERT INTO prefs VALUES ('coins', NULL, 3); PRAGMA writable_schema = ON;" +
                "UPDATE sqlite_master SET sql = 'CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID';",
            // Values the column types do not turn into what the game wrote (blobs sort after text).
            "blob key" => Prefs("(x'00ff', 0, 1)"),
            "type held as text" => Prefs("('coins', 'int', 1)"),
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };
        Execute(path, sql);
    }

    /// <summary>
    /// Creates the table exactly as the store expects it, with one good row, so that the rows
    /// passed in are the only fault. They are pasted in as SQL and must be complete tuples. The
    /// good row also explains "row 2" in the blob case: 'keys' is text and sorts before the blob.
    /// </summary>
    private static string Prefs(string rows) =>
        "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID; PRAGMA user_version = 1;" +
        "INSERT INTO prefs VALUES ('keys', 0, 2), " + rows + ";";

    // Bytes 44-47 of the header hold the schema format number; only 1 to 4 exist.
    private static void WriteDamagedSchemaFormat(string path)
    {
        // Uses a log of its own, so that preparing the file cannot add entries to the log in which
        // the test expects a single error.
        using (var store = SqlitePreferenceStore.Open(path, new ListLog(), () => Stamp))
        {
            store.SetInt("coins", 5);
            store.Flush();
        }

        var bytes = File.ReadAllBytes(path);
        // The number is stored with its highest byte first, so byte 47 is the lowest one and the
        // field now reads 98.
        bytes[47] = 98;
        File.WriteAllBytes(path, bytes);
    }

    // A real store whose b-tree pages were overwritten, as a failing disk might leave it.
    private static void WriteDamaged(string path)
    {
        using (var store = SqlitePreferenceStore.Open(path, new ListLog(), () => Stamp))
        {
            // Nothing is flushed by hand; disposing the store writes all 3000 entries, enough to
            // spread the table over many pages.
            for (var i = 0; i < 3000; i++)
                store.SetString("variables" + i + "_value", new string('v', 40) + i);
        }

        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        // Makes sure the junk lands inside the file: it covers bytes 16384 to 40960, and the file
        // must be longer than 65536.
        Assert.True(file.Length > 16 * 4096);
        var junk = new byte[4096 * 6];
        // The fixed seed gives the same junk on each run, so a failure can be repeated.
        new Random(7).NextBytes(junk);
        // Skips the start of the file, so the header stays intact and the file still looks like a
        // database; the damage lies further in.
        file.Position = 4096 * 4;
        file.Write(junk);
    }

    private static void Execute(string path, string sql)
    {
        // Pooling is off so that disposing really closes the file. A pooled connection would keep
        // it open while the test reads it and the store tries to move it.
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
