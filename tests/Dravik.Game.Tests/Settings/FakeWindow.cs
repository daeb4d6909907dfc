using Dravik.Engine.Platform;

namespace Dravik.Game.Tests.Settings;

/// <summary>A desktop window for the window keeper: a 1920x1080 monitor with a 1280x1024 one right of it.</summary>
internal sealed class FakeWindow : IWindowControl
{
    public WindowBounds Bounds { get; set; } = new(690, 60, 540, 960);

    public bool IsFullscreen { get; set; }

    public IReadOnlyList<WindowBounds> Monitors { get; set; } = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public int MinWidth => 270;

    public int MinHeight => 480;

    public bool SizeFromCommandLine { get; init; }

    public bool FullscreenFromCommandLine { get; init; }

    public List<WindowBounds> Placed { get; } = [];

    public void Place(WindowBounds bounds)
    {
        Placed.Add(bounds);
        Bounds = bounds;
    }

    public void SetFullscreen(bool fullscreen) => IsFullscreen = fullscreen;
}
