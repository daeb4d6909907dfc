/*
 * Damages one stored entry at a time and checks what a load makes of it. Cases pairs each Fault
 * with both store kinds, and the test saves a small progress, applies the damage, flushes, reopens
 * the store and loads into a fresh manager. The fault's Read function then fetches the affected
 * value for comparison with Expected. Fields that KeyWord does not tie to the fault must still
 * hold their saved values.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using static Dravik.Game.Tests.Progress.Fixtures;

namespace Dravik.Game.Tests.Progress;

/// <summary>
/// Damaged saves, read through both real stores: each damaged entry reads as the default or is
/// skipped, with its log line, and the rest of the progress comes back untouched.
/// </summary>
public class SavedStateFaultTests
{
    /// <summary>
    /// This is the clock's time during the load and the fallback for an unusable key date. It
    /// differs from SavedKeyDate, so a test can tell the fallback from the saved date.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 4, 5, 6);
    private static readonly DateTime SavedKeyDate = new(2026, 12, 20, 1, 2, 3);

    /// <summary>
    /// Damage changes the store before the load, and Read takes one value from the loaded manager
    /// or its countdown. A null LogPart means that the load must log nothing at all.
    /// </summary>
    private sealed record Fault(string Name, Action<IPreferenceStore> Damage, Func<GameManager, RecordingCountdown, object?> Read, object? Expected, string? LogPart)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// List entries are stored under the list name plus an index, with the count under "_length". A
    /// negative or wrongly typed count gives an empty list, while a huge one still yields the
    /// entries that exist. A missing string element keeps its place as "", giving ",letter", but a
    /// seen chapter without a person is dropped. A variable with a bad value stays with a default
    /// of 0, whereas one with a bad name or type is skipped. Date parts 0 to 3 are year, month, day
    /// and hour, and one bad part discards the whole date.
    /// </summary>
    private static readonly Fault[] Faults =
    [
        new("coins saved as a string", p => p.SetString("coins", "12"), (g, _) => g.Coins, 0, "\"coins\" is string, not int"),
        new("keys saved as a float", p => p.SetFloat("keys", 2f), (g, _) => g.Keys, 0, "\"keys\" is float, not int"),
        new("hint text saved as an integer", p => p.SetInt("lastseenhint", 4), (g, _) => g.LastSeenHint, "", "\"lastseenhint\" is int, not string"),
        new("intro flag saved as a string", p => p.SetString("hasIntroBeenPlayed", "1"), (g, _) => g.hasIntroBeenPlayed, false, "\"hasIntroBeenPlayed\""),
        new("list element of the wrong type", p => p.SetInt("knownClues0", 7), (g, _) => string.Join(",", g.knownClues), ",letter", "\"knownClues0\" is int"),
        new("list count of the wrong type", p => p.SetString("knownClues_length", "2"), (g, _) => g.knownClues.Count, 0, "\"knownClues_length\" is string"),
        new("negative list count", p => p.SetInt("knownClues_length", -3), (g, _) => g.knownClues.Count, 0, "\"knownClues_length\" is negative"),
        new("huge list count", p => p.SetInt("knownClues_length", int.MaxValue), (g, _) => string.Join(",", g.knownClues), "knife,letter", "\"knownClues_length\" is 2147483647"),
        new("huge integer list count", p => p.SetInt("seenHints_length", 1_000_000_000), (g, _) => string.Join(",", g.seenHints), "1", "\"seenHints_length\""),
        new("missing list element", p => p.DeleteKey("knownClues0"), (g, _) => string.Join(",", g.knownClues), ",letter", null),
        new("seen-chapter count of the wrong type", p => p.SetFloat("seenStoriesInfoes_length", 2f), (g, _) => g.seenStories.Count, 0, "\"seenStoriesInfoes_length\" is float"),
        new("negative seen-chapter count", p => p.SetInt("seenStoriesInfoes_length", -1), (g, _) => g.seenStories.Count, 0, "\"seenStoriesInfoes_length\" is negative"),
        new("huge seen-chapter count", p => p.SetInt("seenStoriesInfoes_length", 50_000), (g, _) => Keys(g.seenStories), "ada/,ada/knife", "\"seenStoriesInfoes_length\" is 50000"),
        new("seen chapter without its person", p => p.DeleteKey("seenStoriesInfoes0_personId"), (g, _) => Keys(g.seenStories), "ada/knife", null),
        new("negative variable count", p => p.SetInt("variables_length", -5), (g, _) => g.VariablesState, null, "\"variables_length\" is negative"),
        new("huge variable count", p => p.SetInt("variables_length", int.MaxValue), (g, _) => Names(g.VariablesState), "Coins,mood", "\"variables_length\""),
        new("unknown variable type", p => p.SetString("variables1_type", "unknown"), (g, _) => Names(g.VariablesState), "Coins", "Loaded variable type is unknown."),
        new("variable type no build writes", p => p.SetString("variables1_type", "list"), (g, _) => Names(g.VariablesState), "Coins", null),
        new("variable name of the wrong type", p => p.SetInt("variables0_name", 3), (g, _) => Names(g.VariablesState), "mood", "Loaded variable name is unknown."),
        new("variable value of the wrong type", p => p.SetString("variables0_value", "5"), (g, _) => g.VariablesState!.GetVariablesStateDictionary()["Coins"], 0, "\"variables0_value\" is string"),
        new("month 13", p => p.SetInt("lastKeyGivenDateTime1", 13), (_, c) => c.LastKeyGivenDateTime, Now, "\"lastKeyGivenDateTime\" (2026-13-20 1:2:3) is not a real date"),
        new("31 February", p => { p.SetInt("lastKeyGivenDateTime1", 2); p.SetInt("lastKeyGivenDateTime2", 31); }, (_, c) => c.LastKeyGivenDateTime, Now, "is not a real date"),
        new("hour 24", p => p.SetInt("lastKeyGivenDateTime3", 24), (_, c) => c.LastKeyGivenDateTime, Now, "is not a real date"),
        new("date part of the wrong type", p => p.SetString("lastKeyGivenDateTime0", "2026"), (_, c) => c.LastKeyGivenDateTime, Now, "\"lastKeyGivenDateTime0\" is string"),
    ];

    /// <summary>
    /// Only the name travels in the test data, and the test looks the fault up again with Single,
    /// so each fault needs a unique name. The 24 faults on two stores give 48 cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in new[] { "memory", "sqlite" })
            foreach (var fault in Faults)
                data.Add(kind, fault.Name);
        return data;
    }

    /// <summary>
    /// A null clue prints as nothing, so the chapter without a clue appears as "ada/".
    /// </summary>
    private static string Keys(List<StoryInfo> stories) => string.Join(",", stories.Select(s => $"{s.PersonId}/{s.ClueId}"));

    private static string Names(StoryVariablesState? state) => string.Join(",", state!.GetVariablesStateDictionary().Keys);

    private static void SaveSmallProgress(IPreferenceStore prefs)
    {
        var gm = Manager(prefs);
        // The key date is saved only when a countdown is registered, and the date faults need one
        // in the store to damage.
        gm.Services.Set<IKeyCountdown>(new RecordingCountdown { LastKeyGivenDateTime = SavedKeyDate });
        gm.Coins = 9;
        gm.Keys = 2;
        gm.LastSeenHint = "Ask Ada";
        gm.hasIntroBeenPlayed = true;
        // SaveGameProgress does not write the intro flag, so it is put into the store directly.
        prefs.SetInt("hasIntroBeenPlayed", 1);
        gm.seenStories = [Seen("ada", null), Seen("ada", "knife")];
        gm.knownPersons = ["ada"];
        // Two clues are needed so that damage to the first shows whether the second keeps its
        // position.
        gm.knownClues = ["knife", "letter"];
        gm.seenHints = [1];
        gm.VariablesState = new StoryVariablesState();
        gm.VariablesState.AddVariable("Coins", 9);
        gm.VariablesState.AddVariable("mood", "grim");
        gm.SaveGameProgress();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_entry_reads_as_its_default_and_the_rest_survives(string kind, string faultName)
    {
        var fault = Faults.Single(f => f.Name == faultName);
        using var store = new StoreUnderTest(kind);
        SaveSmallProgress(store.Store);
        fault.Damage(store.Store);
        // The load has to meet the damage in the stored data, so it is flushed before the store is
        // reopened.
        store.Store.Flush();
        var prefs = store.Reopen();

        var log = new ListLog();
        // The date starts at the DateTime default, so it equals Now or the saved date only if the
        // load sets it.
        var countdown = new RecordingCountdown();
        var gm = Manager(prefs, log, new TestClock { Now = Now });
        gm.Services.Set<IKeyCountdown>(countdown);
        gm.LoadGameProgress();

        Assert.Equal(fault.Expected, fault.Read(gm, countdown));
        if (fault.LogPart is null)
            Assert.Empty(log.Messages);
        else
            Assert.Single(log.Messages, m => m.Contains(fault.LogPart, StringComparison.Ordinal));

        // Everything the fault did not touch is still there.
        var intact = new Dictionary<string, object?>
        {
            ["coins"] = gm.Coins,
            ["keys"] = gm.Keys,
            ["lastseenhint"] = gm.LastSeenHint,
            ["hasIntroBeenPlayed"] = gm.hasIntroBeenPlayed,
            ["knownPersons"] = string.Join(",", gm.knownPersons),
            ["seenHints"] = string.Join(",", gm.seenHints),
        };
        var expected = new Dictionary<string, object?>
        {
            ["coins"] = 9,
            ["keys"] = 2,
            ["lastseenhint"] = "Ask Ada",
            ["hasIntroBeenPlayed"] = true,
            ["knownPersons"] = "ada",
            ["seenHints"] = "1",
        };
        foreach (var (key, value) in expected)
        {
            // A field is skipped when its keyword occurs in the fault name, so "huge integer list
            // count" exempts seenHints alone. The fallback keyword is a NUL character that no name
            // contains, so knownPersons is checked for every fault. A new fault that touches one
            // of these fields needs a name with the matching keyword.
            if (!faultName.Contains(KeyWord(key), StringComparison.Ordinal))
                Assert.Equal(value, intact[key]);
        }
        // The load makes one countdown call for every fault, even when the saved date cannot be
        // used.
        Assert.Single(countdown.Calls);
    }

    // Which fault names touch which field, so the intact check leaves the damaged one alone.
    private static string KeyWord(string key) => key switch
    {
        "coins" => "coins",
        "keys" => "keys",
        "lastseenhint" => "hint text",
        "hasIntroBeenPlayed" => "intro flag",
        "seenHints" => "integer list",
        _ => "\u0000",
    };
}
