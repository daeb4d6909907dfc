namespace Dravik.Engine.Platform;

/// <summary>Remembers the links it was asked to open, for tests and the headless host.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string? url)
    {
        if (!WebLink.TryNormalize(url, out var link, out _))
            return false;
        opened.Add(link);
        return true;
    }
}
