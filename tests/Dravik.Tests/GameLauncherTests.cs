using Dravik.CommandLine;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Storage;

namespace Dravik.Tests;

public sealed class GameLauncherTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "dravik-launch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    private LaunchOptions Headless => new() { Headless = true, Frames = 3, DataDirectory = dir };

    [Fact]
    public void A_headless_run_creates_the_store_and_releases_the_data_folder()
    {
        Assert.Equal(0, GameLauncher.Run(Headless));

        Assert.True(File.Exists(DataDirectory.PreferencesFile(dir)));
        Assert.True(File.Exists(Path.Combine(DataDirectory.LogsFolder(dir), FileLog.FileName)));
        using var again = DataDirectoryLock.TryAcquire(dir, out var problem);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_second_instance_on_the_same_folder_exits_without_touching_it()
    {
        using var first = DataDirectoryLock.TryAcquire(dir, out _);
        Assert.NotNull(first);

        Assert.Equal(GameLauncher.Failed, GameLauncher.Run(Headless));
        Assert.False(File.Exists(DataDirectory.PreferencesFile(dir)));
    }

    [Fact]
    public void Unreadable_progress_is_kept_aside_and_the_game_starts_fresh()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(DataDirectory.PreferencesFile(dir), "my old progress, damaged");

        Assert.Equal(0, GameLauncher.Run(Headless));

        var aside = Assert.Single(Directory.GetFiles(dir, "preferences.unreadable-*.db"));
        Assert.Equal("my old progress, damaged", File.ReadAllText(aside));
        using var store = SqlitePreferenceStore.Open(DataDirectory.PreferencesFile(dir), new ListLog(), () => DateTime.MinValue);
        Assert.Null(store.Problem);
        Assert.Contains(aside, File.ReadAllText(Path.Combine(DataDirectory.LogsFolder(dir), FileLog.FileName)));
    }

    [Fact]
    public void A_case_without_an_introduction_says_so_and_exits_2_without_touching_the_progress()
    {
        var caseDir = Path.Combine(dir, "case");
        Directory.CreateDirectory(Path.Combine(caseDir, "catalogue"));

        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(GameLauncher.UnplayableCase, GameLauncher.Run(Headless with { Autoplay = true, Frames = null, Content = caseDir }));
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Contains("special_chapters.json: the case has no introduction chapter to play", error.ToString());
    }
}
