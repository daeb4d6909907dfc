/*
 * Gives the game a live view of the Raylib window: position, size, monitors and fullscreen are
 * asked of Raylib on each read, while the minimum size and command line flags are fixed at
 * construction.
 */
using Dravik.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>The window host's window, as the game sees it: place, size and borderless fullscreen.</summary>
internal sealed class RaylibWindowControl(WindowOptions options, int minWidth, int minHeight) : IWindowControl
{
    /// <summary>
    /// Refilled and returned by each read of Monitors, so a caller holding an earlier result sees
    /// it change.
    /// </summary>
    private readonly List<WindowBounds> monitors = [];

    public WindowBounds Bounds
    {
        get
        {
            var at = RL.GetWindowPosition();
            return new WindowBounds((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
        }
    }

    public bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public IReadOnlyList<WindowBounds> Monitors
    {
        get
        {
            monitors.Clear();
            var count = RL.GetMonitorCount();
            for (var i = 0; i < count; i++)
            {
                var at = RL.GetMonitorPosition(i);
                monitors.Add(new WindowBounds((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
            }

            return monitors;
        }
    }

    /// <summary>
    /// Already scaled for the monitor by the host, so it can exceed the minimum in the options.
    /// </summary>
    public int MinWidth => minWidth;

    public int MinHeight => minHeight;

    public bool SizeFromCommandLine => options.SizeGiven;

    public bool FullscreenFromCommandLine => options.FullscreenGiven;

    public void Place(WindowBounds bounds)
    {
        // A fullscreen window keeps its place, and empty bounds are ignored.
        if (IsFullscreen || bounds.IsEmpty)
            return;
        RL.SetWindowSize(bounds.Width, bounds.Height);
        RL.SetWindowPosition(bounds.X, bounds.Y);
    }

    public void SetFullscreen(bool fullscreen)
    {
        // Raylib only offers a toggle, so asking for the current state must do nothing.
        if (fullscreen != IsFullscreen)
            RL.ToggleBorderlessWindowed();
    }
}
