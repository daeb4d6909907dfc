/*
 * Covers two decisions about reminders: which launch options let GameLauncher.WantsReminders say
 * yes, and which command line RemindersLauncher.DeliverCommand builds for the timer from the data
 * folder, the running executable and the assembly path.
 */
using Dravik.CommandLine;

namespace Dravik.Tests;

public sealed class RemindersLauncherTests
{
    /// <summary>
    /// Frames, Autoplay and Chapter each appear alone in a refused row, so any one of them is
    /// enough for a no; fullscreen and a chosen data folder are not.
    /// </summary>
    public static TheoryData<LaunchOptions, bool> Runs => new()
    {
        { new LaunchOptions(), true },
        { new LaunchOptions { Fullscreen = true, DataDirectory = "saves" }, true },
        { new LaunchOptions { Headless = true, Frames = 3 }, false },
        { new LaunchOptions { Frames = 30, ScreenshotFile = "shot.png" }, false },
        { new LaunchOptions { Frames = 30 }, false },
        { new LaunchOptions { Autoplay = true }, false },
        { new LaunchOptions { Chapter = "story.json" }, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Only_a_players_own_game_in_a_window_leaves_reminders(LaunchOptions options, bool wanted)
    {
        Assert.Equal(wanted, GameLauncher.WantsReminders(options));
    }

    [Fact]
    public void The_timer_runs_the_programs_deliver_verb_on_the_full_data_folder()
    {
        var command = RemindersLauncher.DeliverCommand("saves", "/opt/dravik/dravik", "/opt/dravik/dravik.dll");

        // The relative folder is made absolute, since a timer need not start in the same working
        // directory.
        Assert.Equal(["/opt/dravik/dravik", "reminders", "deliver", "--data-dir", Path.GetFullPath("saves")], command);
    }

    [Fact]
    public void Started_through_the_dotnet_host_the_timer_names_the_assembly_too()
    {
        var command = RemindersLauncher.DeliverCommand("/data", "/usr/share/dotnet/dotnet", "/opt/dravik/dravik.dll");

        // The dotnet host needs the assembly as its first argument, whereas the program's own
        // executable above does not.
        Assert.Equal(["/usr/share/dotnet/dotnet", "/opt/dravik/dravik.dll", "reminders", "deliver", "--data-dir", "/data"], command);
    }
}
