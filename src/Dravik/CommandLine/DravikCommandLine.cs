/*
 * Turns the argument list into a ParseOutcome: launch options, a reminders request, a usage error,
 * or nothing more to do after help or version. Parse builds one Symbols object, lets
 * System.CommandLine read the arguments against it, and then tests the result in a fixed order:
 * bad option values, parser errors, help and version, reminders verbs, and last the play options.
 * Check then refuses combinations that make no sense together. The values are looked up by option
 * object, so the same Symbols instance has to serve the whole parse.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Dravik.CommandLine;

/// <summary>
/// The game's command line. Each option is declared once here; <see cref="Parse"/> turns the
/// arguments into <see cref="LaunchOptions"/> and checks the combinations.
/// </summary>
public static class DravikCommandLine
{
    /// <summary>
    /// Only help and version write to output; a usage problem comes back as the message in the
    /// outcome.
    /// </summary>
    public static ParseOutcome Parse(IReadOnlyList<string> args, TextWriter output)
    {
        // Fresh symbols per parse: an option remembers every command it was added to.
        var o = new Symbols();
        var root = new RootCommand("Dravik, an interactive detective story.")
        {
            o.DataDir, o.Windowed, o.Fullscreen, o.Window, o.Screenshot, o.Frames, o.Headless, o.Chapter, o.Content, o.Autoplay,
        };
        // Kept in a local because the test for help and version below compares the chosen action
        // with this very instance.
        var play = new PlayAction();
        root.Action = play;
        root.Subcommands.Add(o.Reminders);
        foreach (var option in root.Options)
        {
            // RootCommand brings its own version option; only the action is replaced, so its name
            // and help entry stay.
            if (option is VersionOption version)
                version.Action = new PrintVersionAction();
        }

        var result = root.Parse(args);

        // Checked before the parser's own errors: a flag taken as a value leaves the tokens after
        // it misread, and the parser would only complain about those.
        if (ValueProblem(result, o) is { } valueProblem)
            return Fail(valueProblem);
        // A bare "reminders" is a parser error because the command has subcommands and no action.
        // With an unknown verb the command still resolves to reminders and the word is left
        // unmatched, so the message can quote it.
        if (result.Errors.Count > 0 && result.CommandResult.Command == o.Reminders)
            return Fail(result.UnmatchedTokens.Count > 0 ? $"reminders has no verb '{result.UnmatchedTokens[0]}': use list or deliver." : "reminders needs a verb: list or deliver.");
        if (result.Errors.Count > 0)
            return Fail(result.Errors[0].Message);

        // Besides playing, the only actions are --help and --version.
        if (result.Action is not null && result.Action != play)
        {
            // Parser actions print here, with errors sent to the same writer. The reminders verbs
            // have no action of their own, so the null test above lets them pass on to their own
            // branch.
            result.Invoke(new InvocationConfiguration { Output = output, Error = output });
            return new ParseOutcome(null, 0, null);
        }

        // A bare "reminders" has already failed above, so a command other than the root is list or
        // deliver here.
        if (result.CommandResult.Command != root)
            return ParseRemindersVerb(result, root, o);

        var options = new LaunchOptions
        {
            DataDirectory = result.GetValue(o.DataDir),
            Windowed = result.GetValue(o.Windowed),
            Fullscreen = result.GetValue(o.Fullscreen),
            WindowSize = result.GetValue(o.Window),
            ScreenshotFile = result.GetValue(o.Screenshot),
            Frames = result.GetValue(o.Frames),
            Headless = result.GetValue(o.Headless),
            Chapter = result.GetValue(o.Chapter),
            Content = result.GetValue(o.Content),
            Autoplay = result.GetValue(o.Autoplay),
        };

        // Runs last because it compares options with each other and needs them all read.
        return Check(options) is { } problem ? Fail(problem) : new ParseOutcome(options, 0, null);
    }

    /// <summary>The reminders verbs take their data folder and nothing of the game's options.</summary>
    private static ParseOutcome ParseRemindersVerb(ParseResult result, RootCommand root, Symbols o)
    {
        var command = result.CommandResult.Command;
        foreach (var option in root.Options)
        {
            // An implicit result is one the parser filled in from a default; only options really
            // typed count. This also refuses "--data-dir DIR reminders list", since there the
            // option belongs to the root; it has to follow the verb.
            if (result.GetResult(option) is OptionResult { Implicit: false })
                return Fail($"{option.Name} cannot be used with reminders {command.Name}.");
        }

        // Each verb has its own --data-dir option, so the value must be read from the one that
        // belongs to the command given.
        return command == o.RemindersList
            ? new ParseOutcome(null, 0, null, new RemindersRequest(RemindersVerb.List, result.GetValue(o.ListDataDir)))
            : new ParseOutcome(null, 0, null, new RemindersRequest(RemindersVerb.Deliver, result.GetValue(o.DeliverDataDir)));
    }

    /// <summary>
    /// A blank value, or one that looks like a flag (the value was left out and the next flag
    /// taken in its place), would silently mean something else: the usual data folder, a file
    /// named after a flag. A name that really starts with a dash can be written as ./-name.
    /// </summary>
    private static string? ValueProblem(ParseResult result, Symbols o)
    {
        foreach (var (option, what) in o.Valued)
        {
            // No result means the option was not given, which is fine for all of them here.
            if (result.GetResult(option) is not OptionResult given)
                continue;
            foreach (var token in given.Tokens)
            {
                if (string.IsNullOrWhiteSpace(token.Value))
                    return $"{option.Name} needs {what}.";
                // "--frames -3" passes this test, is read as -3 and is then refused by Check as
                // below 1. A lone "-" passes too, as the test needs a second character.
                if (LooksLikeFlag(token.Value))
                    return $"{option.Name} needs {what}, not the option '{token.Value}'.";
            }
        }

        return null;
    }

    // "-3" is a (bad) number, not a flag.
    private static bool LooksLikeFlag(string value) => value.Length > 1 && value[0] == '-' && !char.IsAsciiDigit(value[1]);

    /// <summary>
    /// Returns the first problem found, or null when the options fit together, so the order decides
    /// which message a player sees when several apply. The chapter and content paths are looked up
    /// on disk here, before anything is loaded.
    /// </summary>
    private static string? Check(LaunchOptions options)
    {
        // The pattern is false for null, so leaving --frames out passes.
        if (options.Frames is < 1)
            return $"--frames must be at least 1, not {options.Frames}.";
        if (options.Windowed && options.Fullscreen)
            return "--windowed and --fullscreen cannot be used together.";
        if (options.Headless && options.WindowSize is not null)
            return "--window needs a window; it cannot be used with --headless.";
        if (options.Headless && options.ScreenshotFile is not null)
            return "--screenshot needs a window; it cannot be used with --headless.";
        // Without a window a run needs something to end it: a frame count or autoplay reaching the
        // end.
        if (options.Headless && options.Frames is null && !options.Autoplay)
            return "--headless needs --frames N (or --autoplay).";
        if (options.Chapter is not null && !File.Exists(options.Chapter))
            return $"--chapter: no such file: {options.Chapter}";
        if (options.Content is not null && !Directory.Exists(options.Content))
            return $"--content: no such folder: {options.Content}";
        // The picture is taken of the last frame, so the number of frames must be known.
        if (options.ScreenshotFile is not null && options.Frames is null)
            return "--screenshot needs --frames N.";
        return null;
    }

    /// <summary>
    /// Both limits are inclusive, hold for each side alone, and are also quoted in the error for
    /// --window.
    /// </summary>
    private const int MinWindowSide = 100;
    private const int MaxWindowSide = 16384;

    /// <summary>"1920x1080" (an x or X between two whole numbers) as a size; null when it is not one or out of range.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        // Trims only the outer blanks. "1280x720x2" splits into three parts and is refused.
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2)
            return null;
        // NumberStyles.None allows digits only, so "+1280x720" and "1280 x 720" are refused.
        var style = System.Globalization.NumberStyles.None;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (!int.TryParse(parts[0], style, culture, out var width) || !int.TryParse(parts[1], style, culture, out var height))
            return null;
        // "99x720" parses but is refused here, as its width is below the minimum.
        if (width is < MinWindowSide or > MaxWindowSide || height is < MinWindowSide or > MaxWindowSide)
            return null;
        return (width, height);
    }

    /// <summary>
    /// Every usage error goes through here, which gives them the same prefix, help hint and exit
    /// code. The options are null, so nothing can be launched from it.
    /// </summary>
    private static ParseOutcome Fail(string message) =>
        new(null, ParseOutcome.UsageError, $"dravik: {message.Trim()} (see --help)");

    /// <summary>
    /// The options and commands of one parse. Field initialisers run before the constructor body,
    /// so the data folder options already exist when the constructor puts them into the verbs.
    /// </summary>
    private sealed class Symbols
    {
        /// <summary>The options that take a value, with what the value names.</summary>
        public (Option Option, string What)[] Valued =>
        [
            (DataDir, "a folder name"), (Window, "a size such as 1280x720"), (Screenshot, "a file name"), (Frames, "a number of frames"), (Chapter, "a story file name"), (Content, "a folder name"),
            (ListDataDir, "a folder name"), (DeliverDataDir, "a folder name"),
        ];

        public Symbols()
        {
            RemindersList = new Command("list", "Print the pending reminders of the data folder: when, and their text.") { ListDataDir };
            RemindersDeliver = new Command("deliver", "Show the reminders that are due through the desktop's notification service and remove them (the reminders' timers run this).") { DeliverDataDir };
            Reminders = new Command("reminders", "The return reminders kept in the data folder.") { RemindersList, RemindersDeliver };
        }

        public readonly Command Reminders;
        public readonly Command RemindersList;
        public readonly Command RemindersDeliver;

        /// <summary>
        /// The verbs and the root each get a separate --data-dir object; this lets
        /// ParseRemindersVerb tell an option typed before the verb from one typed after it.
        /// </summary>
        public readonly Option<string?> ListDataDir = DataDirOption();
        public readonly Option<string?> DeliverDataDir = DataDirOption();

        public readonly Option<string?> DataDir = DataDirOption();

        private static Option<string?> DataDirOption() => new("--data-dir")
        {
            Description = "Keep progress, logs, screenshots and reminders in DIR instead of the usual place.",
            HelpName = "DIR",
        };

        public readonly Option<bool> Windowed = new("--windowed") { Description = "Start in a window." };

        public readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start in borderless fullscreen." };

        /// <summary>
        /// Nullable, so that leaving the option out differs from giving a size; Check relies on
        /// this with --headless.
        /// </summary>
        public readonly Option<(int Width, int Height)?> Window = new("--window")
        {
            Description = "Open the window at this size in pixels, e.g. 1920x1080 (kept within the monitor).",
            HelpName = "WIDTHxHEIGHT",
            CustomParser = result =>
            {
                // Anything but exactly one token becomes empty text, which ParseSize refuses.
                var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                if (ParseSize(token) is { } size)
                    return size;
                result.AddError($"--window takes a size in pixels such as 1280x720 (each side from {MinWindowSide} to {MaxWindowSide}), not '{token}'.");
                // Only a placeholder result: the error added above makes Parse fail before the
                // size is read.
                return null;
            },
        };

        public readonly Option<string?> Screenshot = new("--screenshot")
        {
            Description = "Render the frames given by --frames, write a PNG of the last one to FILE and exit.",
            HelpName = "FILE",
        };

        public readonly Option<int?> Frames = new("--frames")
        {
            Description = "Run N frames, then exit.",
            HelpName = "N",
            // The parser's own message names the CLR type; players should read what was wrong.
            CustomParser = result =>
            {
                var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
                // A leading sign is allowed so that "-3" gets the clearer "at least 1" message
                // from Check; "ten" or "1.5" fails here.
                if (int.TryParse(token, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n))
                    return n;
                result.AddError($"--frames takes a whole number of frames, not '{token}'.");
                return null;
            },
        };

        public readonly Option<bool> Headless = new("--headless") { Description = "Run without a window (needs --frames or --autoplay)." };

        public readonly Option<string?> Chapter = new("--chapter")
        {
            Description = "Play this compiled story (.json) on the conversation screen.",
            HelpName = "STORY.json",
        };

        public readonly Option<string?> Content = new("--content")
        {
            Description = "Play the case in DIR (a folder laid out like content/: catalogue, stories, art, sound).",
            HelpName = "DIR",
        };

        /// <summary>
        /// Lets Check accept --headless without --frames.
        /// </summary>
        public readonly Option<bool> Autoplay = new("--autoplay")
        {
            Description = "Play by itself (the whole case, or the --chapter); with --headless, exit 0 at the end and 1 when it cannot go on.",
        };
    }
}
