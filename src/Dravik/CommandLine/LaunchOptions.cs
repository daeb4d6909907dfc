namespace Dravik.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDirectory { get; init; }

    public bool Windowed { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The window's size in pixels from --window WIDTHxHEIGHT; null keeps the remembered (or usual) size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Write a PNG of the last frame here, then exit.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Run this many frames, then exit; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public bool Headless { get; init; }

    /// <summary>A compiled story to play alone on the conversation screen; null plays the whole game.</summary>
    public string? Chapter { get; init; }

    /// <summary>The case to play; null finds the shipped content folder.</summary>
    public string? Content { get; init; }

    /// <summary>Play by itself, through the same input a player gives.</summary>
    public bool Autoplay { get; init; }
}
