/*
 * Inspects and edits the game's preference store, either through the game's own GameManager (read
 * and write) or entry by entry (dump and set). Run sorts the arguments, finds the data folder and
 * picks the action. The two writing actions check their input first, then take the folder lock,
 * then open the store, so bad input is refused before the store is touched. OpenStore decides
 * which store problems an action can live with, and FlushProblem tells after the last flush
 * whether the data was saved.
 */
using System.Globalization;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Storage;
using Dravik.Engine.Time;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Tools;

/// <summary>
/// `progress dump | write PROGRESS.json | read | set KEY int|float|string VALUE [--data-dir DIR]`:
/// inspects and edits the saved progress in the real store. Bad arguments or files give one
/// line and exit code 2, and leave the store as it was; a store that cannot be written gives 1.
/// </summary>
public static class ProgressCommand
{
    /// <summary>The exit code when nothing (or not all) could be saved.</summary>
    public const int NotSaved = 1;

    public const string Help = "inspect or edit the saved progress: dump | read | write PROGRESS.json | set KEY TYPE VALUE [--data-dir DIR]";

    private const string Usage =
        "usage: progress dump | read | write PROGRESS.json | set KEY int|float|string VALUE [--data-dir DIR]";

    private const string Details = """
          dump    every stored entry as KEY<TAB>TYPE<TAB>VALUE, sorted by key (\t, \n, \\ escaped)
          read    loads the progress as the game does and prints it as JSON, with the log lines of the load
          write   saves the progress record given as JSON, as the game does; absent fields keep a new game's values:
                    Coins, Keys (integers), LastSeenHint (string),
                    VariablesState (null, or [{"name": ..., "type": "int"|"float"|"string"|"list", "value": ...}],
                      a list value as ["ListName.item", ...]),
                    seenStories ([[personId, clueId], ...], "" for no clue), seenHints (integers),
                    boughtPremiumStories, finishedPuzzles, knownPersons, knownClues, disabledClues (strings),
                    LastKeyGivenDateTime ("yyyy-MM-ddTHH:mm:ss"; given: the key countdown exists for this save)
          set     writes one raw entry and flushes
          --data-dir DIR   the game's data folder (default: the usual one for this machine)
        The game must not be running for write and set.
        Exit codes: 0 done, 1 the store could not be written, 2 bad arguments, files or store.
        """;

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error, new ToolClock());

    public static int Run(string[] args, TextWriter output, TextWriter error, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        ArgumentNullException.ThrowIfNull(clock);

        string? dataDir = null;
        var rest = new List<string>();
        // The folder option may stand anywhere, and the last one wins. Only two leading dashes
        // mark an unknown option, so a negative number such as -5 still gets through as a value
        // for set.
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--data-dir")
            {
                if (i + 1 >= args.Length || string.IsNullOrWhiteSpace(args[i + 1]))
                    return Fail(error, "progress: --data-dir needs a folder");
                dataDir = args[++i];
            }
            else if (args[i] is "-h" or "--help")
            {
                output.WriteLine(Usage);
                output.WriteLine(Details);
                return 0;
            }
            else if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                return Fail(error, $"progress: unknown option {args[i]} ({Usage})");
            }
            else
            {
                rest.Add(args[i]);
            }
        }

        if (rest.Count == 0)
            return Fail(error, Usage);
        var directory = DataDirectory.ForThisMachine(dataDir);
        var file = DataDirectory.PreferencesFile(directory);
        // The counts include the action itself, so set needs 4: set, key, type and value. The arm
        // that lists all four actions must follow the guarded ones; it catches a known action with
        // a wrong count before the last arm calls it unknown.
        return rest[0] switch
        {
            "dump" when rest.Count == 1 => Dump(file, output, error, clock),
            "read" when rest.Count == 1 => Read(file, output, error, clock),
            "write" when rest.Count == 2 => Write(rest[1], directory, file, output, error, clock),
            "set" when rest.Count == 4 => Set(rest[1], rest[2], rest[3], directory, file, output, error, clock),
            "dump" or "read" or "write" or "set" => Fail(error, $"progress {rest[0]}: wrong number of arguments ({Usage})"),
            _ => Fail(error, $"progress: unknown action '{rest[0]}' ({Usage})"),
        };
    }

    private static int Dump(string file, TextWriter output, TextWriter error, IClock clock)
    {
        // Having no save yet is not an error: the note goes to stderr and the exit code is 0.
        if (!File.Exists(file))
        {
            error.WriteLine($"progress: no saved progress at {file}");
            return 0;
        }
        using var store = OpenStore(file, new ListLog(), clock, error, forWriting: false, out var code);
        if (store is null)
            return code;
        foreach (var line in ProgressDump.Lines(store))
            output.WriteLine(line);
        return 0;
    }

    private static int Read(string file, TextWriter output, TextWriter error, IClock clock)
    {
        var log = new ListLog();
        // Without a save file this manager on an empty memory store is what gets printed, which
        // shows a new game's values.
        var gm = new GameManager(new MemoryPreferenceStore(), log, clock);
        var countdown = new ToolKeyCountdown();
        var hasDate = false;
        if (File.Exists(file))
        {
            // The store gets a log of its own, so messages from opening it stay out of the printed
            // log lines. It is closed at the end of this block while gm is used after it, so the
            // output must not need the store.
            using var store = OpenStore(file, new ListLog(), clock, error, forWriting: false, out var code);
            if (store is null)
                return code;
            gm = new GameManager(store, log, clock);
            // The countdown has to be registered before the load, because its date is read back
            // for the output.
            gm.Services.Set<IKeyCountdown>(countdown);
            if (!store.HasKey(PrefsKeys.Coins))
                error.WriteLine($"progress: {file} holds no saved progress (no \"{PrefsKeys.Coins}\" entry); showing a new game's record");
            gm.LoadGameProgress();
            // The date is printed only if both entries exist; otherwise the countdown's default
            // value would look like a saved one.
            hasDate = store.HasKey(PrefsKeys.Coins) && store.HasKey(PrefsKeys.LastKeyGivenDateTime + "0");
        }
        else
        {
            error.WriteLine($"progress: no saved progress at {file}");
        }
        output.WriteLine(ProgressJson.Write(gm, hasDate ? countdown.LastKeyGivenDateTime : null, log.Messages));
        return 0;
    }

    private static int Write(string jsonFile, string directory, string file, TextWriter output, TextWriter error, IClock clock)
    {
        ProgressRecord record;
        try
        {
            // The record is parsed in full before the lock is taken, so a bad file leaves the
            // store untouched.
            record = ProgressJson.Parse(File.ReadAllText(jsonFile), jsonFile);
        }
        catch (ProgressFileException e)
        {
            return Fail(error, "progress write: " + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(error, $"progress write: cannot read {jsonFile}: {e.Message}");
        }

        // The lock is declared before the store, and using declarations are disposed in reverse
        // order, so the store is closed before the lock is released.
        using var dirLock = DataDirectoryLock.TryAcquire(directory, out var problem);
        if (dirLock is null)
            return Fail(error, "progress write: " + problem);
        var log = new ListLog();
        // Store and manager share one log here, so messages from both are printed after the save.
        using var store = OpenStore(file, log, clock, error, forWriting: true, out var code);
        if (store is null)
            return code;
        var gm = new GameManager(store, log, clock);
        // The saved progress is not loaded first, so a field missing from the file gets a new
        // manager's value, not the one in the store.
        Apply(record, gm);
        gm.SaveGameProgress();
        // The save flushes several times; one more tries again whatever an earlier one could not write.
        store.Flush();
        foreach (var message in log.Messages)
            error.WriteLine(message);
        // Judged after the final flush, so a failure that a later flush made good does not count.
        if (store.FlushProblem is not null)
        {
            error.WriteLine($"progress write: the progress was not saved to {file}");
            return NotSaved;
        }
        output.WriteLine($"progress saved to {file}");
        return 0;
    }

    private static int Set(string key, string type, string value, string directory, string file, TextWriter output, TextWriter error, IClock clock)
    {
        // The write is only prepared here and runs once the store is open, so type and value are
        // checked before the lock is taken.
        Action<IPreferenceStore> write;
        switch (type)
        {
            // A value that does not parse fails this guard and falls to the shared int or float
            // case below, so 12x gives a message about the value, not the type. The invariant
            // culture makes 1.5 read the same on each machine.
            case "int" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i):
                write = s => s.SetInt(key, i);
                break;
            case "float" when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                write = s => s.SetFloat(key, f);
                break;
            case "string":
                write = s => s.SetString(key, value);
                break;
            case "int" or "float":
                return Fail(error, $"progress set: '{value}' is not a valid {type}");
            default:
                return Fail(error, $"progress set: type must be int, float or string, not '{type}'");
        }
        if (key.Length == 0)
            return Fail(error, "progress set: the key must not be empty");

        using var dirLock = DataDirectoryLock.TryAcquire(directory, out var problem);
        if (dirLock is null)
            return Fail(error, "progress set: " + problem);
        using var store = OpenStore(file, new ListLog(), clock, error, forWriting: true, out var code);
        if (store is null)
            return code;
        write(store);
        store.Flush();
        if (store.FlushProblem is { } failed)
        {
            error.WriteLine("progress set: " + failed);
            return NotSaved;
        }
        // The key is escaped as in dump, so a tab or line break in it cannot split the message.
        output.WriteLine($"{ProgressDump.Escape(key)} set in {file}");
        return 0;
    }

    /// <summary>Sets the record's fields that the file gives; the others keep their initial values.</summary>
    public static void Apply(ProgressRecord record, GameManager gm)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(gm);
        // Null means the file did not give the field, so a given 0 is still applied.
        if (record.Coins is { } coins)
            gm.Coins = coins;
        if (record.Keys is { } keys)
            gm.Keys = keys;
        if (record.LastSeenHint is not null)
            gm.LastSeenHint = record.LastSeenHint;
        // The flag separates a missing field from an explicit null: missing leaves the state
        // alone, null clears it, and an empty list gives a state without variables.
        if (record.HasVariablesState)
        {
            gm.VariablesState = null;
            if (record.VariablesState is not null)
            {
                gm.VariablesState = new StoryVariablesState();
                foreach (var variable in record.VariablesState)
                    gm.VariablesState.AddVariable(variable.Name, variable.Value);
            }
        }
        // An empty clue id stands for no clue and is turned into null before the story info is
        // made.
        if (record.SeenStories is not null)
            gm.seenStories = record.SeenStories.Select(s => StoryInfo.CreateIncompleteStoryInfo(s.PersonId, s.ClueId.Length == 0 ? null : s.ClueId)).ToList();
        // Here and in the lines below, a missing list keeps the manager's own, while an empty list
        // from the file replaces it.
        gm.boughtPremiumStories = record.BoughtPremiumStories ?? gm.boughtPremiumStories;
        gm.finishedPuzzles = record.FinishedPuzzles ?? gm.finishedPuzzles;
        gm.seenHints = record.SeenHints ?? gm.seenHints;
        gm.knownPersons = record.KnownPersons ?? gm.knownPersons;
        gm.knownClues = record.KnownClues ?? gm.knownClues;
        gm.disabledClues = record.DisabledClues ?? gm.disabledClues;
        // A countdown is registered only when the file gives a date, so the later save finds one
        // just in that case.
        if (record.LastKeyGivenDateTime is { } date)
            gm.Services.Set<IKeyCountdown>(new ToolKeyCountdown { LastKeyGivenDateTime = date });
    }

    // A read-only store still shows what it holds; writing needs a store that keeps what it is given.
    // A file moved aside is a bad store (2); one that cannot be written is a failure to save (1).
    private static SqlitePreferenceStore? OpenStore(string file, ILog log, IClock clock, TextWriter error, bool forWriting, out int code)
    {
        // The clock is passed as a function, so the store gets the time at the moment it asks, not
        // the time of opening.
        var store = SqlitePreferenceStore.Open(file, log, () => clock.Now);
        code = 0;
        // On success the caller owns the store and must dispose it. A problem is let through only
        // when the store is read-only and the action just reads.
        if (store.Problem is null || (store.IsReadOnly && !forWriting))
            return store;
        store.Dispose();
        error.WriteLine("progress: " + store.Problem);
        // Reading gives 2 for a problem that stops it. Writing gives 1 when the file stayed in
        // place and 2 when it was moved aside.
        code = forWriting && store.MovedAsidePath is null ? NotSaved : 2;
        return null;
    }

    /// <summary>
    /// For refusals made before the store is opened, which give 2; a failed save returns NotSaved
    /// instead.
    /// </summary>
    private static int Fail(TextWriter error, string message)
    {
        error.WriteLine(message);
        return 2;
    }
}
