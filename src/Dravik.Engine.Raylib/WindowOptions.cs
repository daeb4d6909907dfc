namespace Dravik.Engine.Raylib;

public sealed record WindowOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public int MinWidth { get; init; } = 270;

    public int MinHeight { get; init; } = 480;

    public string Title { get; init; } = "Dravik";

    public bool Fullscreen { get; init; }

    /// <summary>The size was asked for (on the command line): the window takes it as it is, within the monitor.</summary>
    public bool SizeGiven { get; init; }

    /// <summary><see cref="Fullscreen"/> was asked for, or a window was: the game does not change it at start.</summary>
    public bool FullscreenGiven { get; init; }

    public int TargetFps { get; init; } = 60;

    /// <summary>Folder that asset paths (pictures, sounds) are relative to.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>Where F12 writes its PNGs.</summary>
    public required string ScreenshotFolder { get; init; }
}
