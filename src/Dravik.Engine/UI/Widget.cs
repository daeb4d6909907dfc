using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;

namespace Dravik.Engine.UI;

/// <summary>
/// A component that draws and can be hit by the pointer. Widgets are drawn in tree order (parent
/// before children, earlier siblings first) and hit-tested in the reverse order; only widgets
/// with <see cref="RaycastTarget"/> on, enabled and on an active object take hits, so an image
/// over a button blocks it.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Whether the pointer can hit this widget (and so block what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The widget's rectangle on the design screen.</summary>
    public Rect WorldRect => ViewObject.WorldRect;

    /// <summary>True when a pointer at the design point would hit this widget's shape.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 designPoint) => WorldRect.Contains(designPoint);

    /// <summary>Adds the widget's commands to the frame.</summary>
    public abstract void Draw(in DrawContext context);
}
