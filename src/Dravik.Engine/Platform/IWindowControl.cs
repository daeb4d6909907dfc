namespace Dravik.Engine.Platform;

/// <summary>
/// The desktop window, for the game to remember and restore: its place and size, and borderless
/// fullscreen. The window host implements it; without a window (headless) there is none.
/// </summary>
public interface IWindowControl
{
    /// <summary>The window's drawing area on the desktop while it is a window.</summary>
    WindowBounds Bounds { get; }

    bool IsFullscreen { get; }

    /// <summary>The monitors that exist now, in the desktop's coordinates.</summary>
    IReadOnlyList<WindowBounds> Monitors { get; }

    /// <summary>The smallest drawing area the window accepts.</summary>
    int MinWidth { get; }

    int MinHeight { get; }

    /// <summary>The command line gave the size: it wins over a remembered one.</summary>
    bool SizeFromCommandLine { get; }

    /// <summary>The command line said fullscreen or windowed: it wins over the remembered choice.</summary>
    bool FullscreenFromCommandLine { get; }

    /// <summary>Moves and sizes the window (when it is not fullscreen).</summary>
    void Place(WindowBounds bounds);

    void SetFullscreen(bool fullscreen);
}
