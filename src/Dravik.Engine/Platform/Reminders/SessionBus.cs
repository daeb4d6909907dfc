namespace Dravik.Engine.Platform.Reminders;

/// <summary>Where the login session's message bus (D-Bus) is, as its clients find it.</summary>
public static class SessionBus
{
    public const string AddressVariable = "DBUS_SESSION_BUS_ADDRESS";

    /// <summary>
    /// The address the session gives in its environment; else the per-user bus socket that
    /// systemd sessions place in the runtime folder; else none.
    /// </summary>
    public static string? FindAddress(Func<string, string?> getVariable, Func<string, bool> socketExists)
    {
        if (getVariable(AddressVariable) is { Length: > 0 } address)
            return address;
        if (getVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && Path.IsPathRooted(runtime))
        {
            var socket = Path.Combine(runtime, "bus");
            if (socketExists(socket))
                return "unix:path=" + socket;
        }

        return null;
    }

    /// <summary><see cref="FindAddress"/> for this process.</summary>
    public static string? FindAddress() => FindAddress(Environment.GetEnvironmentVariable, File.Exists);
}
