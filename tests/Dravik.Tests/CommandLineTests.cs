using Dravik.CommandLine;

namespace Dravik.Tests;

public sealed class CommandLineTests
{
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
        { "--data-dir", "--data-dir" },
        { "extra", "extra" },
        { "--chapter", "--chapter" },
        { "--chapter no-such-story.json", "--chapter: no such file: no-such-story.json" },
        { "--content", "--content" },
        { "--content no-such-case", "--content: no such folder: no-such-case" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_command_line_gives_one_line_naming_the_flag_and_exit_code_2(string args, string expected)
    {
        var output = new StringWriter();
        var outcome = DravikCommandLine.Parse(args.Split(' '), output);

        Assert.Equal(2, outcome.ExitCode);
        Assert.Null(outcome.Options);
        Assert.NotNull(outcome.Error);
        Assert.DoesNotContain('\n', outcome.Error);
        Assert.StartsWith("dravik: ", outcome.Error);
        Assert.Contains(expected, outcome.Error);
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void Every_option_is_read()
    {
        var outcome = DravikCommandLine.Parse(
            ["--data-dir", "saves dir", "--fullscreen", "--screenshot", "out.png", "--frames", "30", "--content", AppContext.BaseDirectory], TextWriter.Null);

        Assert.Null(outcome.Error);
        Assert.Equal(
            new LaunchOptions { DataDirectory = "saves dir", Fullscreen = true, ScreenshotFile = "out.png", Frames = 30, Content = AppContext.BaseDirectory },
            outcome.Options);
    }

    [Fact]
    public void A_headless_autoplay_needs_no_frame_count()
    {
        var story = Path.Combine(AppContext.BaseDirectory, "TestData", "choices.json");
        var outcome = DravikCommandLine.Parse(["--headless", "--autoplay", "--chapter", story], TextWriter.Null);

        Assert.Null(outcome.Error);
        Assert.Equal(new LaunchOptions { Headless = true, Autoplay = true, Chapter = story }, outcome.Options);
    }

    [Fact]
    public void No_arguments_plays_in_the_default_window()
    {
        var outcome = DravikCommandLine.Parse([], TextWriter.Null);
        Assert.Equal(new LaunchOptions(), outcome.Options);
        Assert.Equal(0, outcome.ExitCode);
    }

    [Theory]
    [InlineData("--help", "--screenshot")]
    [InlineData("-h", "--data-dir")]
    [InlineData("--version", "0.1.0")]
    public void Help_and_version_print_and_exit_0(string flag, string expected)
    {
        var output = new StringWriter();
        var outcome = DravikCommandLine.Parse([flag], output);

        Assert.Equal(0, outcome.ExitCode);
        Assert.Null(outcome.Options);
        Assert.Null(outcome.Error);
        Assert.Contains(expected, output.ToString());
    }
}
