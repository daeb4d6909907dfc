/*
 * Checks where the game keeps its data and that only one running copy uses a folder.
 * DataDirectory.Resolve picks the path from the override, the platform, the environment and the
 * home folder, which the tests pass in, so the cases for each platform run on any machine.
 * DataDirectoryLock.TryAcquire returns a lock to dispose, or null and a message for the player.
 */
using Dravik.Engine.Platform;
using Dravik.Engine.Tests.Storage;

namespace Dravik.Engine.Tests.Platform;

public sealed class DataDirectoryTests
{
    /// <summary>
    /// The override wins over everything else. XDG_DATA_HOME counts on Linux only, and a relative
    /// value there is passed over for the default below the home folder; Windows falls back to
    /// AppData/Roaming when APPDATA is not set. The last folder is lower case on Linux and
    /// capitalised elsewhere.
    /// </summary>
    public static TheoryData<OperatingSystemKind, string?, string?, string?, string> Cases => new()
    {
        // os, XDG_DATA_HOME, APPDATA, --data-dir, expected
        { OperatingSystemKind.Linux, null, null, null, "/home/ada/.local/share/dravik" },
        { OperatingSystemKind.Linux, "", null, null, "/home/ada/.local/share/dravik" },
        { OperatingSystemKind.Linux, "/data/xdg", null, null, "/data/xdg/dravik" },
        { OperatingSystemKind.Linux, "relative/xdg", null, null, "/home/ada/.local/share/dravik" },
        { OperatingSystemKind.Linux, "/data/xdg", null, "/mnt/saves", "/mnt/saves" },
        { OperatingSystemKind.MacOS, "/data/xdg", null, null, "/home/ada/Library/Application Support/Dravik" },
        { OperatingSystemKind.Windows, null, "/roaming", null, "/roaming/Dravik" },
        { OperatingSystemKind.Windows, null, null, null, "/home/ada/AppData/Roaming/Dravik" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_directory_follows_the_platform_and_the_override(
        OperatingSystemKind os, string? xdg, string? appData, string? overridePath, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        // Variables are read through this lookup, so those of the machine running the test have no
        // influence.
        var actual = DataDirectory.Resolve(overridePath, os, name => env.GetValueOrDefault(name), "/home/ada", null);
        // Both sides get the separator of the machine running the test, because joined paths may
        // mix the two kinds.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), actual.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void A_relative_override_is_made_absolute_from_the_working_directory()
    {
        var actual = DataDirectory.Resolve("saves", OperatingSystemKind.Linux, _ => null, "/home/ada", null);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), actual);
    }

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_released()
    {
        using var dir = new TempDirectory();
        // The test does not create this folder, so TryAcquire has to.
        var data = Path.Combine(dir.Path, "data");

        using (var first = DataDirectoryLock.TryAcquire(data, out var none))
        {
            Assert.NotNull(first);
            Assert.Null(none);

            var second = DataDirectoryLock.TryAcquire(data, out var problem);
            Assert.Null(second);
            Assert.Contains("already running", problem);
            Assert.Contains(data, problem);
            Assert.Contains("--data-dir", problem);
        }

        // The file left behind (as after a crash) does not block the next start.
        Assert.True(File.Exists(Path.Combine(data, DataDirectoryLock.FileName)));
        // What blocks is the open lock, not the file's existence. As a using local declared after
        // dir, this lock is disposed before the temporary folder is.
        using var third = DataDirectoryLock.TryAcquire(data, out var problem3);
        Assert.NotNull(third);
        Assert.Null(problem3);
    }
}
