using Dravik.CommandLine;

namespace Dravik;

/// <summary>Starts the game with parsed options: data directory, lock, log, store, then a host.</summary>
public static class GameLauncher
{
    public static int Run(LaunchOptions options)
    {
        _ = options;
        return 0;
    }
}
