/*
 * Checks that preferences keep their value and type across a flush and a reopen. Most tests run
 * the same steps against the in-memory store and the SQLite store, so that both follow one
 * contract. Make returns a store together with a function that opens a second view of what has
 * been stored, and the tests compare that view with what was written before and after Flush. The
 * last two tests cover only the SQLite store: saving on dispose and creating missing folders.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;

namespace Dravik.Engine.Tests.Storage;

public sealed class PreferenceStoreRoundTripTests : IDisposable
{
    private static readonly DateTime Stamp = new(2026, 3, 4, 5, 6, 7);
    private readonly TempDirectory dir = new();
    private readonly ListLog log = new();

    /// <summary>
    /// The rows sit at the edges of each type: integer limits, floats that are easily lost in
    /// conversion, and text that would break if it were pasted into SQL or cut at a NUL. The empty
    /// string is tried both as a value and as a key.
    /// </summary>
    public static TheoryData<string, string, object> Values => new()
    {
        { "zero", "int", 0 },
        { "coins", "int", -17 },
        { "max", "int", int.MaxValue },
        { "min", "int", int.MinValue },
        { "musicVolume", "float", 0.35f },
        { "tiny", "float", float.Epsilon },
        { "negativeZero", "float", -0f },
        { "big", "float", float.MaxValue },
        { "inf", "float", float.NegativeInfinity },
        { "nan", "float", float.NaN },
        { "empty", "string", "" },
        { "unicode", "string", "Žluťoučký kůň 🐎 — «ok»" },
        { "quote", "string", "'); DROP TABLE prefs; --" },
        { "nul", "string", "a\0b" },
        { "long", "string", new string('x', 200_000) },
        { "", "string", "the empty key" },
        { "seenStoriesInfoes3_clueId", "string", "knife" },
    };

    public void Dispose() => dir.Dispose();

    [Theory]
    [MemberData(nameof(Values))]
    public void A_flushed_value_comes_back_with_its_type_after_reopening(string key, string type, object value)
    {
        foreach (var kind in new[] { "memory", "sqlite" })
        {
            var (store, reopen) = Make(kind);
            Set(store, type, value);
            store.Flush();
            var again = reopen();

            // The kind is passed as the failure message, since one test case covers both stores.
            Assert.True(again.HasKey(key), kind);
            Assert.Equal(type, TypeName(again.GetType(key)));
            switch (value)
            {
                // The fallbacks 12345 and "default" match no row's value, so a lost key or a wrong
                // type cannot pass as a correct read.
                case int i: Assert.Equal(i, again.GetInt(key, 12345)); break;
                // Compared bit by bit because -0f equals 0f in an ordinary comparison, which would
                // hide a lost sign.
                case float f: Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(again.GetFloat(key, 12345f))); break;
                default: Assert.Equal((string)value, again.GetString(key, "default")); break;
            }

            Assert.Equal([key], again.Keys);
            (again as IDisposable)?.Dispose();
            (store as IDisposable)?.Dispose();
        }

        Assert.Empty(log.Entries);

        // Picks the setter from the value's runtime type, so a row must hold an int, a float or a
        // string; anything else fails at the cast.
        void Set(IPreferenceStore s, string t, object v)
        {
            switch (v)
            {
                case int i: s.SetInt(key, i); break;
                case float f: s.SetFloat(key, f); break;
                default: s.SetString(key, (string)v); break;
            }
        }
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void Only_flushed_writes_survive_and_later_writes_replace_type_and_value(string kind)
    {
        var (store, reopen) = Make(kind);
        store.SetInt("coins", 5);
        store.SetString("name", "Ada");
        store.SetFloat("gone", 1f);
        store.Flush();

        store.SetString("coins", "five");   // a key may change its type
        store.DeleteKey("gone");
        store.SetInt("Name", 1);           // keys are case-sensitive
        store.Flush();
        // These two writes come after the last flush, so the reopened store must lack the first
        // and still read "Ada" for the second.
        store.SetInt("unflushed", 1);
        store.SetString("name", "changed but never flushed");

        var again = reopen();
        // Sorted here so that the test does not depend on the order of Keys. Ordinal order puts
        // capitals first, hence "Name" before "coins".
        Assert.Equal(["Name", "coins", "name"], again.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("five", again.GetString("coins"));
        Assert.Equal(7, again.GetInt("coins", 7));      // read as another type: the default
        Assert.Equal("Ada", again.GetString("name"));
        Assert.Equal(PreferenceType.Int, again.GetType("Name"));
        Assert.False(again.HasKey("gone"));
        Assert.Null(again.GetType("gone"));
        Assert.False(again.HasKey("unflushed"));

        // The writer still sees its own pending writes.
        Assert.Equal(1, store.GetInt("unflushed"));
        Assert.Equal("changed but never flushed", store.GetString("name"));
        (again as IDisposable)?.Dispose();
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void Delete_all_then_flush_empties_the_stored_file(string kind)
    {
        var (store, reopen) = Make(kind);
        for (var i = 0; i < 50; i++)
            store.SetInt("k" + i, i);
        store.Flush();
        store.DeleteAll();
        // Shares a flush with DeleteAll, so the deletion must be applied before this write or
        // "after" would be wiped with the rest.
        store.SetInt("after", 1);
        store.Flush();

        var again = reopen();
        Assert.Equal(["after"], again.Keys);
        (again as IDisposable)?.Dispose();
    }

    [Fact]
    public void Disposing_the_sqlite_store_flushes_pending_writes()
    {
        var path = dir.File("prefs.db");
        // Flush is never called; only the Dispose at the end of the using statement can save the
        // value.
        using (var store = SqlitePreferenceStore.Open(path, log, () => Stamp))
            store.SetInt("gamecompleteeventssent", 1);

        using var again = SqlitePreferenceStore.Open(path, log, () => Stamp);
        Assert.Equal(1, again.GetInt("gamecompleteeventssent"));
    }

    [Fact]
    public void A_file_in_a_folder_that_does_not_exist_yet_is_created()
    {
        var path = System.IO.Path.Combine(dir.Path, "a", "b", "prefs.db");
        using (var store = SqlitePreferenceStore.Open(path, log, () => Stamp))
        {
            Assert.Null(store.Problem);
            store.SetInt("x", 1);
        }

        Assert.True(File.Exists(path));
    }

    // The second store reads the file while the first is still open: what it sees is what a
    // crash right now would leave.
    private (IPreferenceStore Store, Func<IPreferenceStore> Reopen) Make(string kind)
    {
        if (kind == "memory")
        {
            var memory = new MemoryPreferenceStore();
            return (memory, () => memory.Reopen());
        }

        var path = dir.File(Guid.NewGuid().ToString("N") + ".db");
        var sqlite = SqlitePreferenceStore.Open(path, log, () => Stamp);
        return (sqlite, () =>
        {
            var reopened = SqlitePreferenceStore.Open(path, log, () => Stamp);
            // Checked at the open, so that a store which could not be read fails here and not
            // later as a puzzling missing key.
            Assert.Null(reopened.Problem);
            return reopened;
        });
    }

    /// <summary>
    /// A missing key has a null type and gives null here, so the caller's comparison fails with a
    /// clear mismatch instead of an exception.
    /// </summary>
    private static string? TypeName(PreferenceType? type) => type switch
    {
        PreferenceType.Int => "int",
        PreferenceType.Float => "float",
        PreferenceType.String => "string",
        _ => null,
    };
}
