using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Effects;

/// <summary>
/// The keyboard focus: a bright ring between two dark edges around a rectangle, and a faint wash
/// over it, so it reads on light paper and on dark backgrounds alike. Draws nothing unless shown.
/// </summary>
public sealed class FocusRing : Widget
{
    public Color Bright = new(1f, 0.8f, 0.15f);
    public Color Edge = new(0.05f, 0.04f, 0.03f, 0.9f);
    public Color Wash = new(1f, 0.9f, 0.5f, 0.2f);
    public float Thickness = 10f;
    public float EdgeThickness = 3f;

    /// <summary>How far outside the focused rectangle the ring sits.</summary>
    public float Gap = 6f;

    public FocusRing() => RaycastTarget = false;

    private ViewObject? target;
    private Rect around;

    [NotAuthored]
    public bool Shown { get; private set; }

    /// <summary>Where the ring is drawn: around its target as it is at drawing time, or a fixed rectangle.</summary>
    public Rect Around => target is { IsDestroyed: false } ? target.WorldRect : around;

    /// <summary>Rings an object, following it wherever a layout moves it this frame.</summary>
    public void Follow(ViewObject focused)
    {
        target = focused;
        Shown = true;
    }

    /// <summary>Rings a rectangle of the design screen.</summary>
    public void Show(Rect rect)
    {
        target = null;
        around = rect;
        Shown = true;
    }

    public void Hide()
    {
        target = null;
        Shown = false;
    }

    public override void Draw(in DrawContext context)
    {
        if (!Shown)
            return;
        var list = context.List;
        var focused = Around;
        list.Rect(focused, Faded(Wash, context.Alpha));
        var ring = Grow(focused, Gap + EdgeThickness + Thickness);
        Frame(list, ring, EdgeThickness, Faded(Edge, context.Alpha));
        ring = Grow(ring, -EdgeThickness);
        Frame(list, ring, Thickness, Faded(Bright, context.Alpha));
        Frame(list, Grow(ring, -Thickness), EdgeThickness, Faded(Edge, context.Alpha));
    }

    private static Color Faded(Color color, float alpha) => color.WithAlpha(color.A * alpha);

    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2f * by), rect.Height + (2f * by));

    private static void Frame(DrawList list, Rect rect, float thickness, Color color)
    {
        list.Rect(new Rect(rect.X, rect.Y, rect.Width, thickness), color);
        list.Rect(new Rect(rect.X, rect.Bottom - thickness, rect.Width, thickness), color);
        list.Rect(new Rect(rect.X, rect.Y + thickness, thickness, rect.Height - (2f * thickness)), color);
        list.Rect(new Rect(rect.Right - thickness, rect.Y + thickness, thickness, rect.Height - (2f * thickness)), color);
    }
}
