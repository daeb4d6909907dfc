using System.ComponentModel;
using Dravik.Engine.Logging;

namespace Dravik.Engine.Platform;

/// <summary>
/// Opens links with the platform's opener (xdg-open, open, explorer), the link being its single
/// argument, so no part of it can be read as a command or an option.
/// </summary>
public sealed class SystemLinkOpener(ILog log, OperatingSystemKind os, IProcessStarter starter) : ILinkOpener
{
    public SystemLinkOpener(ILog log)
        : this(log, DataDirectory.CurrentOperatingSystem, new ProcessStarter())
    {
    }

    public static string OpenerFor(OperatingSystemKind os) => os switch
    {
        OperatingSystemKind.Windows => "explorer.exe",
        OperatingSystemKind.MacOS => "open",
        _ => "xdg-open",
    };

    public bool Open(string? url)
    {
        if (!WebLink.TryNormalize(url, out var link, out var reason))
        {
            log.Warning($"Link not opened ({reason}): {url}");
            return false;
        }

        var opener = OpenerFor(os);
        try
        {
            starter.Start(opener, [link]);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Error($"Could not open the link {link} with {opener}: {e.Message}");
            return false;
        }
    }
}
