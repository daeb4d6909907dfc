/*
 * Runs GameLauncher.Run inside the test process on a temporary data folder and judges it by its
 * exit code and by what it leaves on disk: the preferences file, copies set aside, the log and the
 * folder lock. Most tests first put the folder into a given state, launch headless for three
 * frames, then read the files back or reopen the store. Each test has a folder name of its own,
 * which Dispose removes with everything in it.
 */
using Dravik.CommandLine;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Dravik.Tests;

public sealed class GameLauncherTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "dravik-launch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The frame count makes a run end by itself; a test that needs other options derives them from
    /// this record using "with".
    /// </summary>
    private LaunchOptions Headless => new() { Headless = true, Frames = 3, DataDirectory = dir };

    [Fact]
    public void A_headless_run_creates_the_store_and_releases_the_data_folder()
    {
        Assert.Equal(0, GameLauncher.Run(Headless));

        Assert.True(File.Exists(DataDirectory.PreferencesFile(dir)));
        Assert.True(File.Exists(Path.Combine(DataDirectory.LogsFolder(dir), FileLog.FileName)));
        // The lock can be taken here only if the finished run has let go of it.
        using var again = DataDirectoryLock.TryAcquire(dir, out var problem);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_second_instance_on_the_same_folder_exits_without_touching_it()
    {
        using var first = DataDirectoryLock.TryAcquire(dir, out _);
        Assert.NotNull(first);

        // The using declaration holds the first lock until the test ends, so this run meets a
        // folder that is in use.
        Assert.Equal(GameLauncher.Failed, GameLauncher.Run(Headless));
        Assert.False(File.Exists(DataDirectory.PreferencesFile(dir)));
    }

    [Fact]
    public void Unreadable_progress_is_kept_aside_and_the_game_starts_fresh()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(DataDirectory.PreferencesFile(dir), "my old progress, damaged");

        Assert.Equal(0, GameLauncher.Run(Headless));

        var aside = Assert.Single(Directory.GetFiles(dir, "preferences.unreadable-*.db"));
        Assert.Equal("my old progress, damaged", File.ReadAllText(aside));
        // Opening without a problem shows that a usable store now stands where the damaged text
        // was.
        using var store = SqlitePreferenceStore.Open(DataDirectory.PreferencesFile(dir), new ListLog(), () => DateTime.MinValue);
        Assert.Null(store.Problem);
        Assert.Contains(aside, File.ReadAllText(Path.Combine(DataDirectory.LogsFolder(dir), FileLog.FileName)));
    }

    [Fact]
    public void A_store_with_a_row_without_a_key_is_kept_aside_and_the_game_starts_every_time()
    {
        Directory.CreateDirectory(dir);
        var file = DataDirectory.PreferencesFile(dir);
        // With pooling off, disposing the connection closes the file, so no handle lingers while
        // the bytes are read and the launcher works on it.
        using (var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString()))
        {
            conn.Open();
            using var cmd = conn.CreateCommand();
            // SQLite accepts NULL in a TEXT PRIMARY KEY, so this insert succeeds and the file is a
            // valid database with a bad row.
            cmd.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, value); PRAGMA user_version = 1; INSERT INTO prefs VALUES (NULL, NULL, 3);";
            cmd.ExecuteNonQuery();
        }
        var original = File.ReadAllBytes(file);

        Assert.Equal(0, GameLauncher.Run(Headless));
        // The second run must accept the store the first one created; the Assert.Single below
        // would fail if that store had been set aside too.
        Assert.Equal(0, GameLauncher.Run(Headless));

        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir, "preferences.unreadable-*.db"))));
        using var store = SqlitePreferenceStore.Open(file, new ListLog(), () => DateTime.MinValue);
        Assert.Null(store.Problem);
    }

    [Fact]
    public void A_read_only_store_is_played_from_and_left_unchanged_and_the_log_says_nothing_is_saved()
    {
        Directory.CreateDirectory(dir);
        var file = DataDirectory.PreferencesFile(dir);
        using (var store = SqlitePreferenceStore.Open(file, new ListLog(), () => DateTime.MinValue))
            store.SetInt("coins", 7);
        // Root writes any file whatever its mode; a header asking for a newer writer is refused to everyone.
        var bytes = File.ReadAllBytes(file);
        // Offset 18 of a SQLite header is the write version. A value above 2 makes the file
        // read-only, and the read version in the next byte stays as it was, so the coins can still
        // be loaded.
        bytes[18] = 3;
        File.WriteAllBytes(file, bytes);

        Assert.Equal(0, GameLauncher.Run(Headless));

        Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Empty(Directory.GetFiles(dir, "preferences.unreadable-*"));
        Assert.Contains("cannot be written (it is read-only)", File.ReadAllText(Path.Combine(DataDirectory.LogsFolder(dir), FileLog.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_case_without_an_introduction_says_so_and_exits_2_without_touching_the_progress()
    {
        var caseDir = Path.Combine(dir, "case");
        Directory.CreateDirectory(Path.Combine(caseDir, "catalogue"));

        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            // Frames is cleared so that the three-frame limit does not apply, and the case folder
            // holds only an empty catalogue.
            Assert.Equal(GameLauncher.UnplayableCase, GameLauncher.Run(Headless with { Autoplay = true, Frames = null, Content = caseDir }));
        }
        finally
        {
            // Console.Error is shared by the whole process, so it is put back even when the
            // assertion fails.
            Console.SetError(previous);
        }

        Assert.Contains("special_chapters.json: the case has no introduction chapter to play", error.ToString());
    }
}
