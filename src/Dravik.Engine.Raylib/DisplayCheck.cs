namespace Dravik.Engine.Raylib;

/// <summary>
/// Raylib crashes the process when its window system cannot start, so the host checks for a
/// display before asking for a window and reports a missing one as a plain message instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when a display looks reachable.</summary>
    public static string? Problem(Func<string, string?> getVariable, Func<string, bool> socketExists)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;

        // The window system is X11 (XWayland on a Wayland desktop), so DISPLAY must be set.
        var display = getVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "No display to open a window on (DISPLAY is not set).";

        // A local display ":N" or ":N.S" has a socket; remote ones (host:N) cannot be checked here.
        if (display.StartsWith(':'))
        {
            var number = display[1..].Split('.')[0];
            if (number.Length > 0 && number.All(char.IsAsciiDigit) && !socketExists($"/tmp/.X11-unix/X{number}"))
                return $"No display to open a window on (nothing is listening on DISPLAY {display}).";
        }

        return null;
    }
}
