namespace Dravik.Engine.Platform;

/// <summary>A window's drawing area, or a monitor, in the desktop's coordinates (pixels, y down).</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The area shared with <paramref name="other"/>, in square pixels (0 when apart).</summary>
    public long Overlap(WindowBounds other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>
    /// This window made to fit on one of <paramref name="monitors"/>: the one it overlaps most
    /// (the first when it overlaps none, e.g. a monitor unplugged since), no larger than that
    /// monitor, no smaller than the minimum, and moved inside it. Null without any monitor.
    /// </summary>
    public WindowBounds? FitOn(IReadOnlyList<WindowBounds> monitors, int minWidth, int minHeight)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        WindowBounds? best = null;
        long bestOverlap = -1;
        foreach (var monitor in monitors)
        {
            if (monitor.IsEmpty)
                continue;
            var overlap = Overlap(monitor);
            if (overlap > bestOverlap)
            {
                best = monitor;
                bestOverlap = overlap;
            }
        }

        if (best is not { } m)
            return null;

        var width = Math.Min(Math.Max(Width, minWidth), m.Width);
        var height = Math.Min(Math.Max(Height, minHeight), m.Height);
        var x = Math.Clamp(X, m.X, m.Right - width);
        var y = Math.Clamp(Y, m.Y, m.Bottom - height);
        return new WindowBounds(x, y, width, height);
    }
}
