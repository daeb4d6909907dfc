namespace Dravik.Engine.Platform;

/// <summary>
/// Where the game keeps the player's progress, logs and screenshots. The location is fixed per
/// platform: moving it later would lose every player's saves.
/// </summary>
public static class DataDirectory
{
    /// <summary>
    /// The data directory: <paramref name="overridePath"/> (from --data-dir) when given, else the
    /// platform's usual place for application data.
    /// </summary>
    /// <param name="getVariable">Reads an environment variable (null when unset).</param>
    /// <param name="home">The user's home directory.</param>
    /// <param name="appData">The roaming application-data folder on Windows.</param>
    public static string Resolve(
        string? overridePath, OperatingSystemKind os, Func<string, string?> getVariable, string home, string? appData)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
            return Path.GetFullPath(overridePath);

        switch (os)
        {
            case OperatingSystemKind.Windows:
                var roaming = !string.IsNullOrEmpty(appData) ? appData : getVariable("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(roaming) ? Path.Combine(home, "AppData", "Roaming") : roaming, "Dravik");
            case OperatingSystemKind.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Dravik");
            default:
                // A relative XDG_DATA_HOME is invalid and must be ignored.
                var xdg = getVariable("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                    ? Path.Combine(xdg, "dravik")
                    : Path.Combine(home, ".local", "share", "dravik");
        }
    }

    /// <summary><see cref="Resolve"/> for the machine this runs on.</summary>
    public static string ForThisMachine(string? overridePath) => Resolve(
        overridePath,
        CurrentOperatingSystem,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData) : null);

    public static OperatingSystemKind CurrentOperatingSystem =>
        OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
        : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
        : OperatingSystemKind.Linux;

    /// <summary>The preference store's file inside a data directory.</summary>
    public static string PreferencesFile(string dataDirectory) => Path.Combine(dataDirectory, "preferences.db");

    public static string ScreenshotsFolder(string dataDirectory) => Path.Combine(dataDirectory, "screenshots");

    public static string LogsFolder(string dataDirectory) => Path.Combine(dataDirectory, "logs");
}
