namespace Dravik.Engine.Platform.Reminders;

/// <summary>What this machine offers for reminders that show while the game is closed.</summary>
/// <param name="SessionBusAddress">The session bus the notification service listens on, or none.</param>
/// <param name="HasUserTimers">Whether the user's service manager can run transient timers.</param>
public sealed record ReminderPlatform(OperatingSystemKind OperatingSystem, string? SessionBusAddress, bool HasUserTimers)
{
    /// <summary>
    /// Linux: the session bus as its clients find it, and timers when systemd-run and systemctl
    /// are on the PATH and the user's service manager has its socket in the runtime folder.
    /// Nothing is implemented for the other systems yet.
    /// </summary>
    public static ReminderPlatform Probe(OperatingSystemKind os, Func<string, string?> getVariable, Func<string, bool> fileExists)
    {
        if (os != OperatingSystemKind.Linux)
            return new ReminderPlatform(os, null, false);
        var bus = SessionBus.FindAddress(getVariable, fileExists);
        var runtime = getVariable("XDG_RUNTIME_DIR");
        var timers = runtime is { Length: > 0 } && Path.IsPathRooted(runtime)
            && fileExists(Path.Combine(runtime, "systemd", "private"))
            && OnPath("systemd-run", getVariable, fileExists) && OnPath("systemctl", getVariable, fileExists);
        return new ReminderPlatform(os, bus, timers);
    }

    /// <summary><see cref="Probe"/> for this process.</summary>
    public static ReminderPlatform ForThisMachine() =>
        Probe(DataDirectory.CurrentOperatingSystem, Environment.GetEnvironmentVariable, File.Exists);

    /// <summary>The one log line that says how reminders reach the player here.</summary>
    public string Describe(string scheduleFile)
    {
        if (OperatingSystem != OperatingSystemKind.Linux)
            return $"Reminders: desktop notifications are not implemented on {OperatingSystem} yet; reminders are kept in {scheduleFile} but not shown.";
        return (SessionBusAddress is not null, HasUserTimers) switch
        {
            (true, true) => $"Reminders: shown by the desktop's notification service at their time, woken by timers of the user's service manager; kept in {scheduleFile}.",
            (false, true) => $"Reminders: no session bus was found; the timers are set, but a reminder shows only if the notification service can be reached then; kept in {scheduleFile}.",
            (true, false) => $"Reminders: no timer service (systemd --user) was found; reminders are kept in {scheduleFile} and shown only when the deliver command is run.",
            (false, false) => $"Reminders: no session bus and no timer service (systemd --user) were found; reminders are kept in {scheduleFile} but not shown.",
        };
    }

    private static bool OnPath(string program, Func<string, string?> getVariable, Func<string, bool> fileExists) =>
        (getVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => Path.IsPathRooted(folder) && fileExists(Path.Combine(folder, program)));
}
