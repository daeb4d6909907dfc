/*
 * Checks by random sampling that progress survives a save and a restart in both the in-memory and
 * the SQLite store. CsCheck draws a Progress record, ToManager copies it into a GameManager, and
 * AssertRoundTrip saves it, reopens the store and loads it into a second manager for comparison.
 * The generators leave out inputs that the load would drop or change, apart from two conversions
 * to null that AssertRoundTrip allows for.
 */
using CsCheck;
using Dravik.Engine.Logging;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using static Dravik.Game.Tests.Progress.Fixtures;

namespace Dravik.Game.Tests.Progress;

public class ProgressRoundTripTests
{
    private sealed record Progress(
        int Coins, int Keys, string Hint, string[] Persons, string[] Clues, string[] Disabled, string[] Bought,
        int[] Hints, (string Person, string Clue)[] Seen, (string Name, object Value)[] Variables);

    /// <summary>
    /// One draw in four comes from the fixed list. It holds awkward text such as NUL, a surrogate
    /// pair, "0" and "_length", the last two looking like the suffixes that list keys end in.
    /// </summary>
    private static readonly Gen<string> Text = Gen.Frequency(
        (3, Gen.String[0, 12]),
        (1, Gen.OneOfConst("", " ", "a\0b", "tab\there", "line\nbreak", "back\\slash", "ünïcødé ✓", "😀", "0", "_length")));

    private static readonly Gen<object> VariableValue = Gen.OneOf(
        Gen.Int.Select(i => (object)i),
        Gen.Float.Where(float.IsFinite).Select(f => (object)f),
        Text.Select(s => (object)s));

    /// <summary>
    /// Seen persons have at least one character because a chapter without a person is dropped on
    /// load. A variable named "unknown" is skipped on load, and names must differ because they
    /// become dictionary keys.
    /// </summary>
    private static readonly Gen<Progress> Progresses =
        from coins in Gen.Int
        from keys in Gen.Int
        from hint in Text
        from persons in Text.Array[0, 6]
        from clues in Text.Array[0, 6]
        from disabled in Text.Array[0, 6]
        from bought in Text.Array[0, 3]
        from hints in Gen.Int.Array[0, 6]
        from seen in Gen.Select(Gen.String[1, 8], Text).Array[0, 6]
        from variables in Gen.Select(Gen.String[1, 10].Where(n => n != "unknown"), VariableValue).Array[0, 8]
        select new Progress(coins, keys, hint, persons, clues, disabled, bought, hints, seen,
            variables.DistinctBy(v => v.Item1).ToArray());

    private static GameManager ToManager(Progress p, Dravik.Engine.Storage.IPreferenceStore prefs)
    {
        var gm = Manager(prefs);
        gm.Coins = p.Coins;
        gm.Keys = p.Keys;
        gm.LastSeenHint = p.Hint;
        gm.knownPersons = [.. p.Persons];
        gm.knownClues = [.. p.Clues];
        gm.disabledClues = [.. p.Disabled];
        gm.boughtPremiumStories = [.. p.Bought];
        gm.seenHints = [.. p.Hints];
        gm.seenStories = p.Seen.Select(s => Seen(s.Person, s.Clue)).ToList();
        // The state is created even when there are no variables, so the empty state is saved as
        // well.
        gm.VariablesState = new StoryVariablesState();
        foreach (var (name, value) in p.Variables)
            gm.VariablesState.AddVariable(name, value);
        return gm;
    }

    private static void AssertRoundTrip(Progress p, StoreUnderTest store)
    {
        ToManager(p, store.Store).SaveGameProgress();
        var log = new ListLog();
        // A second manager on the reopened store holds none of the saved values, so whatever
        // matches below was really read back.
        var gm = Manager(store.Reopen(), log);
        gm.LoadGameProgress();
        Assert.Equal((p.Coins, p.Keys, p.Hint), (gm.Coins, gm.Keys, gm.LastSeenHint));
        Assert.Equal(p.Persons, gm.knownPersons);
        Assert.Equal(p.Clues, gm.knownClues);
        Assert.Equal(p.Disabled, gm.disabledClues);
        Assert.Equal(p.Bought, gm.boughtPremiumStories);
        Assert.Equal(p.Hints, gm.seenHints);
        // An empty clue loads as null, so ("ada", "") is expected back as ("ada", null).
        Assert.Equal(p.Seen.Select(s => (s.Person, s.Clue.Length == 0 ? null : s.Clue)), gm.seenStories.Select(s => (s.PersonId!, s.ClueId)));
        if (p.Variables.Length == 0)
            Assert.Null(gm.VariablesState);
        else
            Assert.Equal(p.Variables, gm.VariablesState!.GetVariablesStateDictionary().Select(kv => (kv.Key, kv.Value)));
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void Any_progress_record_survives_a_save_and_a_restart_in_memory()
    {
        Progresses.Sample(p =>
        {
            using var store = new StoreUnderTest("memory");
            AssertRoundTrip(p, store);
        });
    }

    [Fact]
    public void Any_progress_record_survives_a_save_and_a_restart_in_sqlite()
    {
        // Each sample owns its store, because CsCheck may run samples in parallel and a shared
        // store would mix their entries.
        Progresses.Sample(p =>
        {
            using var store = new StoreUnderTest("sqlite");
            AssertRoundTrip(p, store);
        }, iter: 40);
    }
}
