/*
 * Drives the progress command through its verbs (write, read, dump and set) against a store in a
 * temporary data folder. Nothing is kept in memory between two calls of Run, so what one verb
 * stored reaches the next only through the preferences file. Most cases first fill the store from
 * small-progress.json, perform one action, then look at it with dump or read. Later cases damage,
 * lock or write-protect the file and check the exit codes: 0 for success, 1 for progress that
 * could not be saved, 2 for bad input, an unreadable store or a folder in use.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Tests.Progress;
using Dravik.Tools;
using Microsoft.Data.Sqlite;

namespace Dravik.Tools.Tests;

public sealed class ProgressCommandTests : IDisposable
{
    private static readonly string TestData = Path.Combine(AppContext.BaseDirectory, "TestData");
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "dravik-tool-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// A fixed time, passed to the commands and to the GameManager, keeps results independent of
    /// the day the tests run.
    /// </summary>
    private readonly TestClock clock = new() { Now = new DateTime(2027, 2, 3, 4, 5, 6) };

    /// <summary>
    /// Some cases never create the folder, and Directory.Delete throws on a missing one.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>
    /// Appends the data folder to the arguments, so the command works on this instance's folder and
    /// not on a player's. The fixed "\n" lets expected texts be compared on every platform.
    /// </summary>
    private (int Code, string Out, string Err) Run(params string[] args)
    {
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = ProgressCommand.Run([.. args, "--data-dir", dataDir], output, error, clock);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// Returns only the text and drops the exit code, so a failed dump shows up as a text that does
    /// not match.
    /// </summary>
    private string Dump() => Run("dump").Out;

    /// <summary>
    /// Creates the folder first, because a test may call this before any command has run.
    /// </summary>
    private string WriteTemp(string name, string text)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void The_stored_keys_of_a_small_progress_match_the_golden_list()
    {
        var (code, _, err) = Run("write", Path.Combine(TestData, "small-progress.json"));
        Assert.Equal(0, code);
        // The variable that cannot be stored costs one line on the error output but not the
        // success of the command: the exit code is still 0 and the rest is saved.
        Assert.Equal("Not saved variable of unknown type.\n", err);
        // Only the line endings are normalised, since a checkout may have changed them; the rest
        // must match exactly.
        var golden = File.ReadAllText(Path.Combine(TestData, "small-progress.keys.txt")).ReplaceLineEndings("\n");
        Assert.Equal(golden, Dump());
    }

    /// <summary>
    /// Builds the progress of small-progress.json by hand and saves it through GameManager. As both
    /// tests use one golden file, the tool and the game cannot drift apart in key names, types or
    /// order unnoticed.
    /// </summary>
    [Fact]
    public void The_game_manager_saves_the_same_keys_as_the_golden_list()
    {
        var prefs = new MemoryPreferenceStore();
        var gm = new GameManager(prefs, new ListLog(), clock)
        {
            Coins = 5,
            Keys = 2,
            LastSeenHint = "Speak to Ada",
            VariablesState = new StoryVariablesState(),
            seenStories = [StoryInfo.CreateIncompleteStoryInfo("ada", null), StoryInfo.CreateIncompleteStoryInfo("ada", "knife")],
            boughtPremiumStories = ["cellar"],
            seenHints = [1],
            knownPersons = ["ada"],
            knownClues = ["knife"],
            disabledClues = ["knife"],
        };
        // The date is not a property set on the manager; it comes from the countdown service,
        // which must be registered before SaveGameProgress runs.
        gm.Services.Set<IKeyCountdown>(new ToolKeyCountdown { LastKeyGivenDateTime = new DateTime(2026, 12, 23, 4, 5, 6) });
        gm.VariablesState.AddVariable("Coins", 5);
        gm.VariablesState.AddVariable("ratio", 0.1f);
        gm.VariablesState.AddVariable("mood", "grim\tand\\wet\nnight");
        // A plain object has no type the store knows, so it takes the place of the variable that
        // is skipped in the JSON file.
        gm.VariablesState.AddVariable("inventory", new object());
        gm.SaveGameProgress();
        var golden = File.ReadAllLines(Path.Combine(TestData, "small-progress.keys.txt"));
        Assert.Equal(golden, ProgressDump.Lines(prefs));
    }

    [Fact]
    public void Read_prints_what_write_stored_and_its_output_can_be_written_back()
    {
        Run("write", Path.Combine(TestData, "small-progress.json"));
        var (code, json, _) = Run("read");
        Assert.Equal(0, code);
        var record = ProgressJson.Parse(json, "read output");
        Assert.Equal((5, 2, "Speak to Ada"), (record.Coins, record.Keys, record.LastSeenHint));
        // Three of the four variables come back, with their types. The tab, backslash and line
        // break in "mood" must survive both the store and the JSON.
        Assert.Equal(["Coins:int:5", "ratio:float:0.1", "mood:string:grim\tand\\wet\nnight"],
            record.VariablesState!.Select(v => $"{v.Name}:{v.Type}:{v.Value}"));
        Assert.Equal([("ada", ""), ("ada", "knife")], record.SeenStories);
        Assert.Equal(["cellar"], record.BoughtPremiumStories);
        Assert.Equal([1], record.SeenHints);
        Assert.Equal(new DateTime(2026, 12, 23, 4, 5, 6), record.LastKeyGivenDateTime);
        // The skipped variable leaves a trace when reading: the log holds exactly this one entry.
        Assert.Contains("\"log\": [\n    \"Loaded variable type is unknown.\"\n  ]", json.ReplaceLineEndings("\n"), StringComparison.Ordinal);

        // The list variable was not restored, so the record written back holds the rest of it.
        var again = WriteTemp("again.json", json);
        // The output of read still contains its "log" field here, so write has to accept that
        // field.
        Assert.Equal(0, Run("write", again).Code);
        var reread = Run("read").Out;
        // The comparison stops before the log because the first read logged the lost variable. It
        // relies on "log" being printed after the progress fields.
        Assert.Equal(json[..json.IndexOf("\"log\"", StringComparison.Ordinal)], reread[..reread.IndexOf("\"log\"", StringComparison.Ordinal)]);
    }

    [Fact]
    public void Absent_fields_keep_the_initial_values_and_no_date_means_no_countdown()
    {
        var file = WriteTemp("p.json", """{ "Coins": 3, "knownClues": ["x"] }""");
        Assert.Equal(0, Run("write", file).Code);
        var dump = Dump();
        Assert.Contains("coins\tint\t3\n", dump, StringComparison.Ordinal);
        Assert.Contains("keys\tint\t0\n", dump, StringComparison.Ordinal);
        Assert.Contains("lastseenhint\tstring\t\n", dump, StringComparison.Ordinal);
        Assert.Contains("knownPersons_length\tint\t0\n", dump, StringComparison.Ordinal);
        Assert.DoesNotContain("lastKeyGivenDateTime", dump, StringComparison.Ordinal);
        // Without a variables state no such keys are stored at all, which is different from
        // storing an empty list.
        Assert.DoesNotContain("variables", dump, StringComparison.Ordinal);

        var record = ProgressJson.Parse(Run("read").Out, "read");
        Assert.Null(record.LastKeyGivenDateTime);
        // The two properties must be read together: the field was given in the JSON, and its value
        // was null.
        Assert.True(record.HasVariablesState);
        Assert.Null(record.VariablesState);
    }

    /// <summary>
    /// The dump separates key, type and value by tabs, one entry per line, so a tab or backslash
    /// inside a value is escaped: a tab becomes \t and a backslash is doubled. Floats are printed
    /// in normal form, so 1e-7 comes back as 1E-07. An empty string leaves nothing after the last
    /// tab.
    /// </summary>
    [Theory]
    [InlineData("int", "-12", "k\tint\t-12")]
    [InlineData("float", "0.1", "k\tfloat\t0.1")]
    [InlineData("float", "1e-7", "k\tfloat\t1E-07")]
    [InlineData("string", "a\tb\\c", "k\tstring\ta\\tb\\\\c")]
    [InlineData("string", "", "k\tstring\t")]
    public void Set_writes_one_raw_entry_and_dump_shows_it(string type, string value, string line)
    {
        Assert.Equal(0, Run("set", "k", type, value).Code);
        Assert.Equal(line + "\n", Dump());
    }

    [Fact]
    public void A_damaged_entry_set_by_hand_reads_back_as_its_default_with_a_log_line()
    {
        Run("write", Path.Combine(TestData, "small-progress.json"));
        // Set replaces the integer entry with a string under the same key, which gives a stored
        // type the reader does not expect.
        Run("set", "coins", "string", "lots");
        var record = ProgressJson.Parse(Run("read").Out, "read");
        Assert.Equal(0, record.Coins);
        // The damage stays with its own entry; the neighbouring value is read as usual.
        Assert.Equal(2, record.Keys);
        // The backslash before the quote is expected because the log message is itself a JSON
        // string. The second read logs the problem again, so the first one did not repair the
        // entry.
        Assert.Contains("coins\\\" is string, not int", Run("read").Out, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each array is the whole command line of one case. 99999999999 is a well-formed number that
    /// does not fit 32 bits, and "double" is not one of the type names that set knows.
    /// </summary>
    public static TheoryData<string[]> BadArguments => new()
    {
        Array.Empty<string>(),
        new[] { "frob" },
        new[] { "dump", "extra" },
        new[] { "set", "coins", "int" },
        new[] { "set", "coins", "int", "12x" },
        new[] { "set", "coins", "int", "99999999999" },
        new[] { "set", "coins", "float", "many" },
        new[] { "set", "coins", "double", "1" },
        new[] { "set", "", "int", "1" },
        new[] { "write" },
        new[] { "write", "no-such-file.json" },
        new[] { "read", "--verbose" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void Bad_arguments_give_one_line_and_exit_code_2_and_change_nothing(string[] args)
    {
        // The store is filled first, so that "change nothing" is tested on real entries and not on
        // an empty dump.
        Run("write", Path.Combine(TestData, "small-progress.json"));
        var before = Dump();
        var (code, _, err) = Run(args);
        Assert.Equal(2, code);
        Assert.Single(err.TrimEnd('\n').Split('\n'));
        Assert.Equal(before, Dump());
    }

    /// <summary>
    /// Pairs of file content and a part of the expected message. Field names are case-sensitive, so
    /// "coins" is unknown where "Coins" is right. 3000000000 is above the 32-bit limit of
    /// 2147483647, and 1e300 is too large for a 32-bit float. Positions in messages count from 0,
    /// as in seenStories[0][1].
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "{ \"Coins\": 1, ", "not valid JSON" },
        { "[1, 2]", "one JSON object" },
        { "{ \"coins\": 1 }", "unknown field \"coins\"" },
        { "{ \"Coins\": 1.5 }", "\"Coins\" must be a 32-bit integer" },
        { "{ \"Keys\": 3000000000 }", "\"Keys\" must be a 32-bit integer" },
        { "{ \"Coins\": 1, \"Coins\": 2 }", "\"Coins\" is given twice" },
        { "{ \"seenStories\": [[\"ada\"]] }", "seenStories[0] must be a pair" },
        { "{ \"seenStories\": [[\"ada\", null]] }", "\"seenStories[0][1]\" must be a string" },
        { "{ \"seenHints\": [\"1\"] }", "\"seenHints[0]\" must be a 32-bit integer" },
        { "{ \"knownClues\": \"knife\" }", "\"knownClues\" must be an array" },
        { "{ \"LastKeyGivenDateTime\": \"2026-02-31T00:00:00\" }", "must be a real date" },
        { "{ \"LastKeyGivenDateTime\": \"2026-12-23 04:05:06\" }", "must be a real date" },
        { "{ \"VariablesState\": [{ \"name\": \"a\", \"type\": \"bool\", \"value\": true }] }", "it must be int, float, string or list" },
        { "{ \"VariablesState\": [{ \"name\": \"a\", \"type\": \"int\" }] }", "VariablesState[0] has no \"value\"" },
        { "{ \"VariablesState\": [{ \"name\": \"a\", \"type\": \"int\", \"value\": \"1\" }] }", "\"VariablesState[0].value\" must be a 32-bit integer" },
        { "{ \"VariablesState\": [{ \"name\": \"a\", \"type\": \"float\", \"value\": 1e300 }] }", "fits a 32-bit float" },
        { "{ \"VariablesState\": [{ \"name\": \"a\", \"type\": \"list\", \"value\": [\"key\"] }] }", "\"ListName.item\"" },
        { "{ \"VariablesState\": [{ \"name\": \"a\", \"type\": \"int\", \"value\": 1 }, { \"name\": \"a\", \"type\": \"int\", \"value\": 2 }] }", "given twice" },
        { "{ \"VariablesState\": [{ \"name\": \"a\", \"type\": \"int\", \"value\": 1, \"kind\": 0 }] }", "unknown field \"kind\"" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_progress_file_is_named_in_one_line_and_nothing_is_stored(string json, string problem)
    {
        Run("write", Path.Combine(TestData, "small-progress.json"));
        var before = Dump();
        var file = WriteTemp("bad.json", json);
        var (code, _, err) = Run("write", file);
        Assert.Equal(2, code);
        var line = Assert.Single(err.TrimEnd('\n').Split('\n'));
        // The message must name the file as well as the problem, all on one line.
        Assert.Contains(file, line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
        // The file is checked as a whole before anything is stored; a valid "Coins" next to a
        // faulty field must not get through.
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void The_verb_is_registered_with_the_tools()
    {
        // Goes through Program.Main instead of ProgressCommand.Run, so it fails if the verb cannot
        // be reached from the command line.
        Assert.Equal(0, Dravik.Tools.Program.Main(["progress", "--help"]));
    }

    [Fact]
    public void Dump_and_read_without_a_store_create_nothing()
    {
        // Both verbs succeed without a store: dump prints nothing and read gives the initial
        // values.
        Assert.Equal((0, ""), (Run("dump").Code, Run("dump").Out));
        var record = ProgressJson.Parse(Run("read").Out, "read");
        Assert.Equal(0, record.Coins);
        // Has to come after the calls above, as it checks that none of them created the file.
        Assert.False(File.Exists(DataDirectory.PreferencesFile(dataDir)));
    }

    [Theory]
    [InlineData("not a database")]
    [InlineData("a row without a key")]
    public void An_unreadable_store_is_reported_and_kept_aside(string fault)
    {
        Directory.CreateDirectory(dataDir);
        var file = DataDirectory.PreferencesFile(dataDir);
        if (fault == "not a database")
        {
            File.WriteAllText(file, "this is not a database, but someone's data");
        }
        else
        {
            // Without pooling the connection lets go of the file when the block ends, so the test
            // can read its bytes and the command can open it.
            using var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
            conn.Open();
            using var cmd = conn.CreateCommand();
            // A proper database with one bad row: SQLite accepts NULL in a TEXT primary key. The
            // file opens normally and fails only when its entries are read.
            cmd.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY, type INTEGER, value); PRAGMA user_version = 1; INSERT INTO prefs VALUES (NULL, 0, 3);";
            cmd.ExecuteNonQuery();
        }
        var original = File.ReadAllBytes(file);

        var (code, _, err) = Run("dump");

        Assert.Equal(2, code);
        Assert.Contains("cannot be read", err, StringComparison.Ordinal);
        var aside = Directory.GetFiles(dataDir, "preferences.unreadable-*");
        // Exactly one copy must be there, and it must be byte for byte what the player had.
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(aside)));
    }

    [Theory]
    [InlineData("set")]
    [InlineData("write")]
    public void A_read_only_store_is_left_as_it_was_and_writing_to_it_fails_with_exit_code_1(string verb)
    {
        Run("write", Path.Combine(TestData, "small-progress.json"));
        var file = DataDirectory.PreferencesFile(dataDir);
        // Root writes any file whatever its mode; a header asking for a newer writer is refused to everyone.
        var bytes = File.ReadAllBytes(file);
        // Offset 18 of an SQLite header is the write format version. A value above 2 makes SQLite
        // treat the database as read-only, while the read version in the next byte is left alone,
        // so it can still be opened.
        bytes[18] = 3;
        File.WriteAllBytes(file, bytes);
        string[] args = verb == "set" ? ["set", "coins", "int", "99"] : ["write", WriteTemp("p.json", "{ \"Coins\": 99 }")];

        var (code, output, err) = Run(args);

        // No text on standard output, since a success message there would contradict the exit
        // code.
        Assert.Equal((ProgressCommand.NotSaved, ""), (code, output));
        Assert.Contains("cannot be written (it is read-only)", err, StringComparison.Ordinal);
        // Compares the raw bytes, so a change to the header would be noticed as well as a change
        // to an entry.
        Assert.Equal(bytes, File.ReadAllBytes(file));
        // Reading needs no writing: the dump still shows the progress.
        var (dumped, dump, _) = Run("dump");
        Assert.Equal(0, dumped);
        Assert.Contains("coins\tint\t5\n", dump, StringComparison.Ordinal);
    }

    [Fact]
    public void A_flush_that_fails_is_reported_with_exit_code_1_and_not_as_a_success()
    {
        // The store must exist before the other connection opens it, and the 1 is the value that
        // has to survive.
        Run("set", "coins", "int", "1");
        // Another program holding the file's write lock: every flush waits its timeout and gives up.
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DataDirectory.PreferencesFile(dataDir), Pooling = false }.ToString());
        other.Open();
        // BeginTransaction takes the write lock at once, without needing a write first. The lock
        // ends with this block, before the dump below.
        using (var held = other.BeginTransaction())
        {
            var (code, output, err) = Run("set", "coins", "int", "2");
            Assert.Equal((ProgressCommand.NotSaved, ""), (code, output));
            Assert.Contains("could not be saved", err, StringComparison.Ordinal);
            Assert.Contains("database is locked", err, StringComparison.Ordinal);
        }

        Assert.Contains("coins\tint\t1\n", Dump(), StringComparison.Ordinal);
    }

    [Fact]
    public void Writing_while_the_game_holds_the_data_folder_is_refused()
    {
        // The lock is released when the method ends, before Dispose deletes the folder.
        using var held = DataDirectoryLock.TryAcquire(dataDir, out _);
        // Without this check a lock that was never acquired would look like a fault in the
        // command.
        Assert.NotNull(held);
        var (code, _, err) = Run("set", "coins", "int", "1");
        Assert.Equal(2, code);
        Assert.Contains("already running", err, StringComparison.Ordinal);
    }
}
