/*
 * Reads damaged progress back through GameManager and checks that the result is still usable. One
 * test generates random key and value pairs in memory; the other takes the bytes of a valid saved
 * store, damages them and opens the result with SqlitePreferenceStore. Both end in ReadAndCheck,
 * which loads as a start-up does, checks the lists, saves and loads once more. The static fields
 * build on each other, and they are initialised in the order they are written, so the arrays must
 * stay above the generators that use their lengths. A last test reads the undamaged file.
 */
using CsCheck;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Progress;

/// <summary>
/// Random stores around the real save keys, and damaged store files, read back by the game
/// manager: nothing escapes, a bad file is moved aside, and the state stays consistent. Set
/// PROGRESS_FUZZ_SECONDS for a longer run.
/// </summary>
public sealed class ProgressReaderFuzzTests : IDisposable
{
    /// <summary>
    /// Loaded once and shared by the managers of all runs.
    /// </summary>
    private static readonly ContentCatalogue Catalogue = CatalogueLoader.Load(MemoryContentFiles.ValidCatalogue()).Catalogue;

    /// <summary>
    /// GenKey extends these with a length suffix, or with an index and a field suffix.
    /// </summary>
    private static readonly string[] ListKeys =
    [
        PrefsKeys.BoughtPremiumStoriesIds, PrefsKeys.FinishedPuzzles, PrefsKeys.SeenHints, PrefsKeys.KnownPersons,
        PrefsKeys.KnownClues, PrefsKeys.DisabledClues, PrefsKeys.SeenStoriesInfoes, PrefsKeys.Variables,
        PrefsKeys.LastKeyGivenDateTime, PrefsKeys.Playtime, PrefsKeys.FirstOpening,
    ];

    /// <summary>
    /// Used unchanged. The literals at the end are an empty key and near misses of save keys, with
    /// a trailing space or in capitals.
    /// </summary>
    private static readonly string[] ScalarKeys =
    [
        PrefsKeys.Coins, PrefsKeys.Keys, PrefsKeys.LastSeenHint, PrefsKeys.HasIntroBeenPlayed, PrefsKeys.OpenedStoryPersonId,
        PrefsKeys.OpenedStoryClueId, PrefsKeys.FirstOpeningDone, PrefsKeys.GameFinishedOnce, "", "coins ", "COINS", "variables_",
    ];

    private static readonly string[] Suffixes =
    [
        "", PrefsKeys.LengthSuffix, PrefsKeys.PersonIdSuffix, PrefsKeys.ClueIdSuffix, PrefsKeys.NameSuffix, PrefsKeys.TypeSuffix, PrefsKeys.ValueSuffix,
    ];

    /// <summary>
    /// Besides plain positions these hold a leading zero, a negative number, the largest int, a
    /// number too large for an int and one that is no number.
    /// </summary>
    private static readonly string[] Indices = ["0", "1", "2", "3", "5", "6", "01", "-1", "9999", "10000", "2147483647", "99999999999", "x"];

    /// <summary>
    /// Mixes ids that exist in the catalogue with type names, digits stored as text, a null
    /// character, a lone surrogate that is not valid text, and a long string.
    /// </summary>
    private static readonly string[] Strings =
    [
        "", " ", PrefsKeys.TypeInt, PrefsKeys.TypeFloat, PrefsKeys.TypeString, PrefsKeys.TypeUnknown, "list", "bool", "Bellmore", "knife",
        "intro", "outro", "secret room", "lock", "Coins", StoryInfo.PREMIUM_CHAPTER_PERSON_ID, StoryInfo.OUTRO_PERSON_ID, "\0", "\ud800",
        "2026", "1", "-1", new string('x', 5000), "Bellmore/knife", "knife\n",
    ];

    private static readonly int[] Ints = [0, 1, 2, 3, -1, 12, 13, 24, 31, 59, 60, 2026, 9999, 10_000, 10_001, 1_000_000_000, int.MaxValue, int.MinValue];

    private static readonly float[] Floats = [0f, -0f, 1f, 2.5f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, float.Epsilon];

    /// <summary>
    /// With the weights 6, 2 and 1, two thirds of the keys come from ListKeys. Half of those are
    /// length keys, for which the index and the suffix are ignored. List lengths thus make up about
    /// a third of all keys, because a wrong length can mislead the reading of a whole list.
    /// </summary>
    private static readonly Gen<string> GenKey = Gen.Frequency(
        (6, Gen.Select(Gen.Int[0, ListKeys.Length - 1], Gen.Int[0, Indices.Length - 1], Gen.Int[0, Suffixes.Length - 1], Gen.Bool)
            .Select((k, i, s, length) => length ? ListKeys[k] + PrefsKeys.LengthSuffix : ListKeys[k] + Indices[i] + Suffixes[s])),
        (2, Gen.Int[0, ScalarKeys.Length - 1].Select(i => ScalarKeys[i])),
        (1, Gen.String));

    /// <summary>
    /// The value is drawn independently of the key, so a key often gets the wrong type. Of 9 parts,
    /// 4 are ints, 1 is a float and 4 are strings.
    /// </summary>
    private static readonly Gen<PreferenceValue> GenValue = Gen.Frequency(
        (3, Gen.Int[0, Ints.Length - 1].Select(i => PreferenceValue.Of(Ints[i]))),
        (1, Gen.Int.Select(PreferenceValue.Of)),
        (1, Gen.Int[0, Floats.Length - 1].Select(i => PreferenceValue.Of(Floats[i]))),
        (3, Gen.Int[0, Strings.Length - 1].Select(i => PreferenceValue.Of(Strings[i]))),
        (1, Gen.String.Select(PreferenceValue.Of)));

    private static readonly Gen<KeyValuePair<string, PreferenceValue>[]> GenStore =
        Gen.Select(GenKey, GenValue, (k, v) => KeyValuePair.Create(k, v)).Array[0, 60];

    /// <summary>
    /// Exactly one of Iterations and Seconds is positive; -1 leaves that limit unset for the
    /// sampler. Without the variable, or with text, zero or a negative number in it, the quick
    /// count applies.
    /// </summary>
    private static int Iterations(int quick) =>
        int.TryParse(Environment.GetEnvironmentVariable("PROGRESS_FUZZ_SECONDS"), out var s) && s > 0 ? -1 : quick;

    private static int Seconds() =>
        int.TryParse(Environment.GetEnvironmentVariable("PROGRESS_FUZZ_SECONDS"), out var s) && s > 0 ? s : -1;

    /// <summary>
    /// Only a path at first; the tests that need the directory create it. The new Guid keeps
    /// parallel runs apart.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "dravik-fuzz-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after each test, including the one that never creates the directory. The
    /// DirectoryNotFoundException this causes is an IOException and is swallowed too.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(directory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Without the catalogue the content objects are left as the constructor set them, which checks
    /// that reading does not depend on them. The clock is fixed so that a failing case can be
    /// repeated, and the recording countdown stands ready for loading in place of a real
    /// KeyCounter.
    /// </summary>
    private static GameManager Manager(IPreferenceStore prefs, ListLog log, bool withCatalogue)
    {
        var gm = new GameManager(prefs, log, new TestClock { Now = new DateTime(2026, 12, 24, 10, 0, 0) });
        if (withCatalogue)
        {
            gm.PersonYouKnowAtStart = Catalogue.Case.PersonYouKnowAtStart;
            gm.StoryInfoSO = Catalogue.StoryInfoSO;
            gm.PremiumChapterInfoSO = Catalogue.PremiumChapterInfoSO;
            gm.PuzzleInfoSO = Catalogue.PuzzleInfoSO;
            gm.HintInfoSO = Catalogue.HintInfoSO;
            gm.ClueInfoSO = Catalogue.ClueInfoSO;
            gm.PersonInfoSO = Catalogue.PersonInfoSO;
            gm.IntroStory = Catalogue.IntroStory;
            gm.OutroStory = Catalogue.OutroStory ?? new StoryInfo { PersonId = StoryInfo.OUTRO_PERSON_ID };
        }
        gm.Services.Set<IKeyCountdown>(new RecordingCountdown());
        return gm;
    }

    /// <summary>Reads the whole progress as a start-up does and checks what it left.</summary>
    private static void ReadAndCheck(IPreferenceStore prefs, bool withCatalogue)
    {
        var log = new ListLog();
        var gm = Manager(prefs, log, withCatalogue);
        // Initialize comes first, because it fills the chapter and hint lists that the loaded
        // progress refers to.
        gm.Initialize();
        gm.LoadGameProgress();
        var opened = gm.LoadOpenedStory();
        // The results of these two calls do not matter; they only must not throw on broken parts.
        prefs.GetTimeSpanFromPrefs(PrefsKeys.Playtime, log);
        prefs.GetDateTimeFromPrefs(PrefsKeys.FirstOpening, log);

        // Damage is reported as warnings; an error line would be a fault the player is shown.
        Assert.Empty(log.Errors);
        // A stored length is only a claim. A length of int.MaxValue in a store of 40 keys must not
        // produce more than MaxTrustedLength + 40 entries.
        var bound = Helper.MaxTrustedLength + prefs.Keys.Count();
        foreach (var list in new IReadOnlyCollection<object?>[]
                 {
                     gm.knownPersons, gm.knownClues, gm.seenStories, gm.boughtPremiumStories, gm.finishedPuzzles, gm.disabledClues,
                 })
        {
            Assert.NotNull(list);
            Assert.DoesNotContain(null, list);
            Assert.InRange(list.Count, 0, bound);
        }
        Assert.NotNull(gm.seenHints);
        Assert.InRange(gm.seenHints.Count, 0, bound);
        Assert.All(gm.seenStories, s => Assert.False(string.IsNullOrEmpty(s.PersonId)));
        Assert.NotNull(gm.LastSeenHint);
        if (gm.VariablesState is { } variables)
        {
            var map = variables.GetVariablesStateDictionary();
            Assert.InRange(map.Count, 0, bound);
            Assert.All(map, v => Assert.NotNull(v.Value));
        }
        if (withCatalogue)
        {
            // With a catalogue, ids it does not know have to be dropped while loading, otherwise
            // these lookups would give null.
            Assert.All(gm.knownPersons, p => Assert.NotNull(gm.GetPersonInfo(p)));
            Assert.All(gm.knownClues, c => Assert.NotNull(gm.GetClueInfo(c)));
            // The outro may come without a story, since Manager builds a bare one when the
            // catalogue has none.
            Assert.True(opened is null || opened.InkJsonAsset is not null || opened == gm.OutroStory, "a chapter to restart has its story");
        }

        // What was read can be written back and read again the same.
        var coins = gm.Coins;
        gm.SaveGameProgress();
        // A fresh manager on the same store shows what was really saved and not what the first one
        // still holds in memory.
        var again = Manager(prefs, new ListLog(), withCatalogue);
        again.LoadGameProgress();
        Assert.Equal(coins, again.Coins);
        Assert.Equal(gm.knownClues, again.knownClues);
        Assert.Equal(gm.seenHints, again.seenHints);
    }

    [Fact]
    public void Random_stores_around_the_save_keys_read_without_a_fault()
    {
        Gen.Select(GenStore, Gen.Bool).Sample((entries, withCatalogue) =>
        {
            // The generator may produce a key twice; the later value wins. The TryAdd below keeps
            // a generated value for the coins, even one of the wrong type.
            var flushed = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (var (key, value) in entries)
                flushed[key] = value;
            // Most saves have a count of coins, without which nothing else is read.
            if (entries.Length % 4 != 0)
                flushed.TryAdd(PrefsKeys.Coins, PreferenceValue.Of(entries.Length));
            ReadAndCheck(new MemoryPreferenceStore(flushed), withCatalogue);
        }, iter: Iterations(1000), time: Seconds(), threads: 1);
    }

    /// <summary>
    /// Position is a fraction of the file, so the same damage fits a file of any length. Length is
    /// used only when a run of bytes is overwritten, and Value is unused when the file is cut.
    /// </summary>
    private sealed record ByteDamage(int Kind, double Position, int Length, byte Value);

    private static readonly Gen<ByteDamage> GenDamage =
        Gen.Select(Gen.Int[0, 3], Gen.Double[0, 1], Gen.Int[1, 64], Gen.Byte)
            .Select((k, p, l, v) => new ByteDamage(k, p, l, v));

    /// <summary>
    /// Built on first use and then shared, because saving through SQLite for each case would be
    /// slow. Damage must therefore work on a copy.
    /// </summary>
    private static readonly Lazy<byte[]> SavedFile = new(() =>
    {
        var dir = Path.Combine(Path.GetTempPath(), "dravik-fuzz-seed-" + Guid.NewGuid().ToString("N"));
        try
        {
            var path = Path.Combine(dir, "preferences.db");
            using (var store = SqlitePreferenceStore.Open(path, new ListLog(), () => new DateTime(2026, 1, 1)))
            {
                var gm = Manager(store, new ListLog(), withCatalogue: true);
                gm.Initialize();
                gm.Coins = 17;
                gm.knownClues = ["knife"];
                gm.seenStories = [StoryInfo.CreateIncompleteStoryInfo("Bellmore", "knife")];
                gm.seenHints = [0, 1];
                gm.VariablesState = new StoryVariablesState();
                gm.VariablesState.AddVariable("mood", "grim");
                gm.VariablesState.AddVariable("Coins", 17);
                gm.SaveGameProgress();
                gm.SaveOpenedStory(gm.storyInfoes[0]);
            }
            // Read only after the using block has closed the store, so that the saved progress is
            // in the file and the file is released.
            return File.ReadAllBytes(path);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    });

    private static byte[] Damage(byte[] original, ByteDamage[] damages)
    {
        var bytes = (byte[])original.Clone();
        foreach (var d in damages)
        {
            // Scaling by Length - 1 keeps the index valid: in a file of 8192 bytes, 0.5 gives 4095
            // and 1 gives 8191, the last byte. It is worked out anew for each damage, since an
            // earlier cut may have shortened the array.
            var at = (int)(d.Position * (bytes.Length - 1));
            switch (d.Kind)
            {
                case 0:
                    // Flips one bit, so the byte surely changes. A value of 11 gives 11 % 8 = 3
                    // and the mask 8.
                    bytes[at] ^= (byte)(1 << (d.Value % 8));
                    break;
                case 1:
                    // The run is clipped at the end of the file.
                    for (var i = at; i < Math.Min(bytes.Length, at + d.Length); i++)
                        bytes[i] = d.Value;
                    break;
                case 2:
                    // A page torn in the middle.
                    Array.Resize(ref bytes, Math.Max(1, at));
                    break;
                default:
                    // May write the value that is already there, so a case can end up undamaged.
                    bytes[at] = d.Value;
                    break;
            }
        }
        return bytes;
    }

    [Fact]
    public void A_damaged_store_file_is_moved_aside_or_read_never_thrown()
    {
        Directory.CreateDirectory(directory);
        int run = 0, movedAside = 0;
        // A single thread is needed because the lambda changes run and movedAside without a lock.
        Gen.Select(GenDamage.Array[1, 3], Gen.Bool).Sample((damages, withCatalogue) =>
        {
            // Each case has its own directory, so a file moved aside in one case cannot be met by
            // another.
            var path = Path.Combine(directory, $"case{run++}", "preferences.db");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, Damage(SavedFile.Value, damages));

            var log = new ListLog();
            string? problem;
            using (var store = SqlitePreferenceStore.Open(path, log, () => new DateTime(2026, 1, 1)))
            {
                problem = store.Problem;
                if (problem is not null && store.IsReadOnly)
                {
                    // A header byte that asks for a newer writer: the file is read as it is and
                    // the player is told that nothing will be saved; it is left where it is.
                    Assert.Null(store.MovedAsidePath);
                    Assert.Contains("cannot be written (it is read-only)", problem, StringComparison.Ordinal);
                    ReadAndCheck(store, withCatalogue);
                    Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
                    // The checks below write a value and look for it after reopening, which a
                    // read-only store cannot pass. The case counts in run but not in movedAside.
                    return;
                }

                if (problem is not null)
                {
                    movedAside++;
                    Assert.True(store.MovedAsidePath is not null, problem);
                    Assert.True(File.Exists(store.MovedAsidePath));
                    Assert.Empty(store.Keys);
                }
                ReadAndCheck(store, withCatalogue);
                // A marker for the reopened store below: finding it proves that the fresh file was
                // kept.
                store.SetInt(PrefsKeys.GameFinishedOnce, 1);
                store.Flush();
            }

            // A file moved aside makes room for a fresh one that keeps what the game writes.
            using var reopened = SqlitePreferenceStore.Open(path, new ListLog(), () => new DateTime(2026, 1, 1));
            // If the file was readable, nothing is asked of the second opening beyond not
            // throwing, as damage may still lie in parts not read before.
            if (problem is not null)
            {
                Assert.Null(reopened.Problem);
                Assert.Equal(1, reopened.GetInt(PrefsKeys.GameFinishedOnce));
            }
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }, iter: Iterations(150), time: Seconds(), threads: 1);

        // The damage reached both outcomes: files refused and files still read.
        Assert.InRange(movedAside, 1, run - 1);
    }

    /// <summary>
    /// The control for the test above: the seed file opens without a problem and yields the values
    /// written in SavedFile, so problems found there come from the damage. The opened story must
    /// lead back to the first chapter of the catalogue and share its InkJsonAsset.
    /// </summary>
    [Fact]
    public void The_undamaged_store_file_reads_the_saved_progress()
    {
        var path = Path.Combine(directory, "preferences.db");
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(path, SavedFile.Value);
        using var store = SqlitePreferenceStore.Open(path, new ListLog(), () => new DateTime(2026, 1, 1));
        Assert.Null(store.Problem);
        var gm = Manager(store, new ListLog(), withCatalogue: true);
        gm.Initialize();
        gm.LoadGameProgress();
        Assert.Equal(17, gm.Coins);
        Assert.Equal(["knife"], gm.knownClues);
        Assert.Equal("Bellmore/knife", string.Join(",", gm.seenStories.Select(s => $"{s.PersonId}/{s.ClueId}")));
        Assert.Same(gm.storyInfoes[0].InkJsonAsset, gm.LoadOpenedStory()?.InkJsonAsset);
    }
}
