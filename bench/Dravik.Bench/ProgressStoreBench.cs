/*
 * Benchmarks game progress against a real database file in a fresh temporary folder. Setup builds
 * two filled managers over one shared store and saves the first, so the load benchmarks find a
 * record. Saving then switches between the two, while loading uses a separate manager or a newly
 * opened store.
 */
using BenchmarkDotNet.Attributes;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Engine.Time;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Bench;

/// <summary>
/// Saving and loading a large progress (200 known clues, 200 seen chapters, 300 story variables)
/// through the SQLite store. Target: each under 5 ms. A save alternates between two records that
/// differ in every value, so each one really writes all of its ~1,700 entries.
/// </summary>
[MemoryDiagnoser]
public class ProgressStoreBench
{
    private string directory = "";
    private string file = "";
    private SqlitePreferenceStore store = null!;
    private GameManager[] variants = [];
    private GameManager loader = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        directory = Path.Combine(Path.GetTempPath(), "dravik-bench-" + Guid.NewGuid().ToString("N"));
        file = Path.Combine(directory, "preferences.db");
        store = SqlitePreferenceStore.Open(file, new NullLog(), () => new DateTime(2026, 1, 1));
        variants = [Large(store, 0), Large(store, 1)];
        variants[0].SaveGameProgress();
        loader = new GameManager(store, new NullLog(), new HostClock(new DateTime(2026, 12, 23, 4, 5, 6)));
        loader.Services.Set<IKeyCountdown>(new BenchCountdown());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store is closed before its folder goes, since an open database file can block the
        // deletion.
        store.Dispose();
        Directory.Delete(directory, recursive: true);
    }

    [Benchmark]
    public void SaveGameProgress()
    {
        // Flips between 0 and 1. Setup saved variant 0, so the first call writes variant 1 and
        // already changes the stored values.
        next ^= 1;
        variants[next].SaveGameProgress();
    }

    [Benchmark]
    public int LoadGameProgress()
    {
        loader.LoadGameProgress();
        // Returning a value derived from the load keeps the work from being optimised away.
        return loader.knownClues.Count;
    }

    /// <summary>A start of the game: the file opened and read, then the progress loaded from it.</summary>
    [Benchmark]
    public int OpenStoreAndLoadGameProgress()
    {
        using var opened = SqlitePreferenceStore.Open(file, new NullLog(), () => new DateTime(2026, 1, 1));
        var gm = new GameManager(opened, new NullLog(), new HostClock(new DateTime(2026, 12, 23, 4, 5, 6)));
        gm.Services.Set<IKeyCountdown>(new BenchCountdown());
        gm.LoadGameProgress();
        return gm.knownClues.Count;
    }

    /// <summary>
    /// Fills a manager whose texts and numbers carry the variant, 0 or 1, so the two records
    /// differ. The caller still has to save it.
    /// </summary>
    private static GameManager Large(IPreferenceStore prefs, int variant)
    {
        var gm = new GameManager(prefs, new NullLog(), new HostClock(new DateTime(2026, 12, 23, 4, 5, 6)))
        {
            Coins = 100 + variant,
            Keys = 3 + variant,
            LastSeenHint = $"Confront person {variant} with clue {variant}",
            VariablesState = new StoryVariablesState(),
        };
        gm.Services.Set<IKeyCountdown>(new BenchCountdown { LastKeyGivenDateTime = new DateTime(2026, 12, 23, 4, 5, variant) });
        for (var i = 0; i < 200; i++)
        {
            gm.knownClues.Add($"clue_{i}_{variant}");
            // Chapters are spread over the 20 persons added below, and every tenth has no clue, so
            // both null and set clue ids are stored.
            gm.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo($"person_{i % 20}_{variant}", i % 10 == 0 ? null : $"clue_{i}_{variant}"));
        }
        for (var i = 0; i < 20; i++)
            gm.knownPersons.Add($"person_{i}_{variant}");
        for (var i = 0; i < 30; i++)
        {
            gm.seenHints.Add(i + variant);
            gm.disabledClues.Add($"clue_{i}_{variant}");
        }
        for (var i = 0; i < 300; i++)
        {
            // The arms share no common type, so each value is boxed as its own: for variant 0, i =
            // 0 gives the int 0, i = 1 the float 1.5 and i = 2 a string. Without the string arm
            // the ints would turn into floats.
            object value = (i % 3) switch
            {
                0 => i + variant,
                1 => i + variant + 0.5f,
                _ => $"text {i} {variant}",
            };
            gm.VariablesState.AddVariable($"var_{i}_{variant}", value);
        }
        return gm;
    }

    /// <summary>
    /// Discards messages, so logging adds no work or memory to the figures.
    /// </summary>
    private sealed class NullLog : ILog
    {
        public void Info(string message) { }
        public void Warning(string message) { }
        public void Error(string message) { }
    }

    /// <summary>
    /// Holds only the time of the last key; starting and stopping do nothing, so no countdown runs
    /// during a measurement.
    /// </summary>
    private sealed class BenchCountdown : IKeyCountdown
    {
        public DateTime LastKeyGivenDateTime { get; set; }
        public void StartCountdown() { }
        public void StopCountdownRoutine() { }
    }
}
