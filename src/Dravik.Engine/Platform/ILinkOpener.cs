namespace Dravik.Engine.Platform;

/// <summary>Opens a web link in the system browser.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Opens <paramref name="url"/> when it is an absolute http or https link; anything else is
    /// refused (and logged). Returns whether the browser was asked to open it.
    /// </summary>
    bool Open(string? url);
}
