/*
 * Lets one test body run against an in-memory or a SQLite preference store and check what survives
 * a restart. The constructor chooses the store from a string, Reopen replaces Store with one that
 * holds what reached storage, and Dispose closes the store before it deletes the folder.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;

namespace Dravik.Game.Tests.Progress;

/// <summary>A preference store of either kind that can be closed and opened again, as across a restart.</summary>
internal sealed class StoreUnderTest : IDisposable
{
    private readonly string? directory;

    public StoreUnderTest(string kind)
    {
        Kind = kind;
        // Any string but the exact "sqlite" gives the memory store, and directory and FilePath
        // then stay null.
        if (kind == "sqlite")
        {
            directory = Path.Combine(Path.GetTempPath(), "dravik-progress-" + Guid.NewGuid().ToString("N"));
            Store = OpenSqlite();
        }
        else
        {
            Store = new MemoryPreferenceStore();
        }
    }

    public string Kind { get; }

    public IPreferenceStore Store { get; private set; }

    public string? FilePath => directory is null ? null : Path.Combine(directory, "preferences.db");

    /// <summary>Closes the store and opens what reached storage.</summary>
    public IPreferenceStore Reopen()
    {
        switch (Store)
        {
            case MemoryPreferenceStore memory:
                Store = memory.Reopen();
                break;
            case SqlitePreferenceStore sqlite:
                // The SQLite store is disposed before the file is opened again, so callers must
                // drop references taken before Reopen and use the returned store.
                sqlite.Dispose();
                Store = OpenSqlite();
                break;
        }
        return Store;
    }

    private SqlitePreferenceStore OpenSqlite()
    {
        var store = SqlitePreferenceStore.Open(FilePath!, new ListLog(), () => new DateTime(2026, 1, 1));
        Assert.Null(store.Problem);
        return store;
    }

    public void Dispose()
    {
        (Store as IDisposable)?.Dispose();
        if (directory is not null && Directory.Exists(directory))
            Directory.Delete(directory, recursive: true);
    }
}
