using System.Numerics;

namespace Dravik.Engine.Platform;

/// <summary>
/// Fits the portrait design area into a window of any shape: uniform scale, centred, the rest
/// left as bars. Maps design units to window pixels and back (for the pointer).
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 DesignSize)
{
    public static Letterbox Fit(Vector2 window, Vector2 design)
    {
        if (window.X <= 0 || window.Y <= 0)
            return new Letterbox(0f, Vector2.Zero, design);
        var scale = MathF.Min(window.X / design.X, window.Y / design.Y);
        var offset = (window - (design * scale)) / 2f;

        // Whole pixels for the offset keep edges and text on the pixel grid.
        return new Letterbox(scale, new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), design);
    }

    /// <summary>The design area in window pixels.</summary>
    public (float X, float Y, float Width, float Height) Viewport => (Offset.X, Offset.Y, DesignSize.X * Scale, DesignSize.Y * Scale);

    public Vector2 ToWindow(Vector2 design) => (design * Scale) + Offset;

    public Vector2 ToDesign(Vector2 window) => Scale == 0f ? Vector2.Zero : (window - Offset) / Scale;

    /// <summary>Whether a window point falls on the design area rather than on a bar.</summary>
    public bool Contains(Vector2 window)
    {
        var d = ToDesign(window);
        return Scale > 0f && d.X >= 0 && d.Y >= 0 && d.X < DesignSize.X && d.Y < DesignSize.Y;
    }
}
