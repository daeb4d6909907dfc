/*
 * Checks DravikCommandLine.Parse, which turns arguments into an outcome holding launch options, a
 * reminders request, an error or just an exit code. Bad input must give exit code 2 and an error,
 * with nothing written to the output; help and version write to the output and give 0. Rows of
 * simple arguments are split on spaces, while values that contain blanks are passed as arrays.
 */
using Dravik.CommandLine;

namespace Dravik.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Covers unknown flags, missing or malformed values, and options that exclude or need one
    /// another. 99999999999 does not fit a 32-bit integer and gets the same message as 'abc'. The
    /// last two rows show that reminders must come first: a flag before it is refused, even
    /// --data-dir, which is accepted after the verb.
    /// </summary>
    public static TheoryData<string, string> BadCommandLines => new()
    {
        // arguments (space separated), text the one-line error must contain
        { "--fulscreen", "--fulscreen" },
        { "--frames", "--frames" },
        { "--frames abc", "--frames takes a whole number of frames, not 'abc'" },
        { "--frames 0", "--frames must be at least 1" },
        { "--frames -3", "--frames" },
        { "--frames 99999999999", "--frames takes a whole number" },
        { "--screenshot", "--screenshot" },
        { "--screenshot shot.png", "--screenshot needs --frames" },
        { "--headless", "--headless needs --frames" },
        { "--headless --frames 2 --screenshot a.png", "cannot be used with --headless" },
        { "--windowed --fullscreen", "--windowed and --fullscreen" },
        { "--window", "--window" },
        { "--window 1920", "--window takes a size in pixels such as 1280x720" },
        { "--window 1920x", "--window takes a size in pixels" },
        { "--window -5x600", "--window takes a size in pixels" },
        { "--window 50x600", "--window takes a size in pixels" },
        { "--window 1920x1080x2", "--window takes a size in pixels" },
        { "--headless --frames 2 --window 800x600", "--window needs a window" },
        { "--data-dir", "--data-dir" },
        { "extra", "extra" },
        { "--chapter", "--chapter" },
        { "--chapter no-such-story.json", "--chapter: no such file: no-such-story.json" },
        { "--content", "--content" },
        { "--content no-such-case", "--content: no such folder: no-such-case" },
        { "reminders", "reminders needs a verb: list or deliver" },
        { "reminders forget", "reminders has no verb 'forget'" },
        { "reminders list extra", "extra" },
        { "reminders list --frames 3", "--frames" },
        { "reminders deliver --data-dir", "--data-dir" },
        { "--headless reminders list", "--headless cannot be used with reminders list" },
        { "--data-dir d reminders deliver", "--data-dir cannot be used with reminders deliver" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_gives_one_line_naming_the_flag_and_exit_code_2(string args, string expected)
    {
        var output = new StringWriter();
        var outcome = DravikCommandLine.Parse(args.Split(' '), output);

        // Code, options and error are checked together, so a refused line cannot also hand back
        // options that a caller might start the game with.
        Assert.Equal(2, outcome.ExitCode);
        Assert.Null(outcome.Options);
        Assert.NotNull(outcome.Error);
        // The expected text may sit anywhere in the error, but the message must be one line and
        // carry the program's prefix.
        Assert.DoesNotContain('\n', outcome.Error);
        Assert.StartsWith("dravik: ", outcome.Error);
        Assert.Contains(expected, outcome.Error);
        // The error travels in the outcome only; the writer passed to Parse stays empty.
        Assert.Equal("", output.ToString());
    }

    // Arrays, as blank values cannot be written in a space-separated line.
    public static TheoryData<string[], string> BlankOrFlagValues => new()
    {
        { ["--data-dir", " "], "--data-dir needs a folder name" },
        { ["--data-dir", "\t"], "--data-dir needs a folder name" },
        { ["--data-dir", "--headless", "--frames", "3"], "--data-dir needs a folder name, not the option '--headless'" },
        { ["--data-dir=--headless", "--frames", "3"], "--data-dir needs a folder name, not the option '--headless'" },
        { ["--headless", "--frames", "3", "--data-dir", "-x"], "--data-dir needs a folder name, not the option '-x'" },
        { ["--screenshot", " ", "--frames", "3"], "--screenshot needs a file name" },
        { ["--screenshot", "--frames", "3"], "--screenshot needs a file name, not the option '--frames'" },
        { ["--chapter", "  "], "--chapter needs a story file name" },
        { ["--chapter", "--autoplay"], "--chapter needs a story file name, not the option '--autoplay'" },
        { ["--content", " "], "--content needs a folder name" },
        { ["--content", "--windowed"], "--content needs a folder name, not the option '--windowed'" },
        { ["--headless", "--frames", " "], "--frames needs a number of frames" },
        { ["--frames", "--headless"], "--frames needs a number of frames, not the option '--headless'" },
        { ["reminders", "list", "--data-dir", " "], "--data-dir needs a folder name" },
        { ["reminders", "deliver", "--data-dir", "--frames"], "--data-dir needs a folder name, not the option '--frames'" },
    };

    /// <summary>
    /// A flag without its value would otherwise swallow the next one: "--data-dir --headless" would
    /// name a folder "--headless" and drop the headless option. The rule holds for the
    /// "--data-dir=--headless" form too, for single-dash values such as "-x", and after a reminders
    /// verb.
    /// </summary>
    [Theory]
    [MemberData(nameof(BlankOrFlagValues))]
    public void A_blank_value_or_one_that_looks_like_a_flag_is_refused_with_exit_code_2(string[] args, string expected)
    {
        var output = new StringWriter();
        var outcome = DravikCommandLine.Parse(args, output);

        Assert.Equal(2, outcome.ExitCode);
        Assert.Null(outcome.Options);
        Assert.DoesNotContain('\n', outcome.Error!);
        Assert.StartsWith("dravik: ", outcome.Error);
        Assert.Contains(expected, outcome.Error);
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// The way round the rule above: "./-saves" names the same folder as "-saves" but does not
    /// start with a dash. The value is kept as typed, not normalised.
    /// </summary>
    [Fact]
    public void A_name_that_starts_with_a_dash_can_be_given_as_a_path()
    {
        var outcome = DravikCommandLine.Parse(["--data-dir", "./-saves", "--headless", "--frames", "2"], TextWriter.Null);

        Assert.Null(outcome.Error);
        Assert.Equal("./-saves", outcome.Options!.DataDirectory);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The folder for --content must exist, as a missing one is refused, so the test's own base
        // directory is used. "saves dir" shows that a value keeps its inner space.
        var outcome = DravikCommandLine.Parse(
            ["--data-dir", "saves dir", "--fullscreen", "--screenshot", "out.png", "--frames", "30", "--content", AppContext.BaseDirectory], TextWriter.Null);

        Assert.Null(outcome.Error);
        // Compares the whole options object by value, so an option that also changed some other
        // property would fail here.
        Assert.Equal(
            new LaunchOptions { DataDirectory = "saves dir", Fullscreen = true, ScreenshotFile = "out.png", Frames = 30, Content = AppContext.BaseDirectory },
            outcome.Options);
    }

    /// <summary>
    /// The separator may be x or X, and a height greater than the width is accepted. 100 and 16384
    /// are both allowed as a side, whereas "50x600" is among the refused sizes above.
    /// </summary>
    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("600X1000", 600, 1000)]
    [InlineData("100x16384", 100, 16384)]
    public void The_window_size_is_read_in_pixels(string size, int width, int height)
    {
        var outcome = DravikCommandLine.Parse(["--window", size, "--windowed"], TextWriter.Null);

        Assert.Null(outcome.Error);
        Assert.Equal(new LaunchOptions { WindowSize = (width, height), Windowed = true }, outcome.Options);
    }

    /// <summary>
    /// With --headless alone --frames is required, as a run without a window would have no end;
    /// autoplay lifts that because it brings its own.
    /// </summary>
    [Fact]
    public void A_headless_autoplay_needs_no_frame_count()
    {
        // --chapter refuses a file that does not exist, so this has to be a real story from the
        // test data.
        var story = Path.Combine(AppContext.BaseDirectory, "TestData", "choices.json");
        var outcome = DravikCommandLine.Parse(["--headless", "--autoplay", "--chapter", story], TextWriter.Null);

        Assert.Null(outcome.Error);
        Assert.Equal(new LaunchOptions { Headless = true, Autoplay = true, Chapter = story }, outcome.Options);
    }

    [Fact]
    public void No_arguments_plays_in_the_default_window()
    {
        // An empty list is a valid command line: the outcome equals untouched default options with
        // exit code 0.
        var outcome = DravikCommandLine.Parse([], TextWriter.Null);
        Assert.Equal(new LaunchOptions(), outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
    }

    /// <summary>
    /// Without --data-dir the request carries null, leaving the choice of folder to whoever handles
    /// it.
    /// </summary>
    [Theory]
    [InlineData("reminders list --data-dir saves", RemindersVerb.List, "saves")]
    [InlineData("reminders list", RemindersVerb.List, null)]
    [InlineData("reminders deliver --data-dir saves", RemindersVerb.Deliver, "saves")]
    public void A_reminders_verb_is_read_instead_of_the_game(string args, RemindersVerb verb, string? dataDirectory)
    {
        var outcome = DravikCommandLine.Parse(args.Split(' '), TextWriter.Null);

        Assert.Null(outcome.Error);
        // Options stay null for a reminders line, so a caller can tell from the outcome which of
        // the two was asked for.
        Assert.Null(outcome.Options);
        Assert.Equal(new RemindersRequest(verb, dataDirectory), outcome.Reminders);
    }

    /// <summary>
    /// Help also wins after "reminders" and after a complete verb; "reminders --help" is not
    /// refused for lacking a verb.
    /// </summary>
    [Theory]
    [InlineData("--help", "--screenshot")]
    [InlineData("-h", "--data-dir")]
    [InlineData("--version", "0.1.0")]
    [InlineData("--help", "reminders")]
    [InlineData("reminders --help", "deliver")]
    [InlineData("reminders list --help", "--data-dir")]
    public void Help_and_version_print_and_exit_0(string flag, string expected)
    {
        var output = new StringWriter();
        var outcome = DravikCommandLine.Parse(flag.Split(' '), output);

        Assert.Equal(0, outcome.ExitCode);
        Assert.Null(outcome.Options);
        // "reminders list --help" must not yield a request as well, or the list would run after
        // the help was printed.
        Assert.Null(outcome.Reminders);
        Assert.Null(outcome.Error);
        Assert.Contains(expected, output.ToString());
    }
}
