using Dravik.Engine.Tweens;

namespace Dravik.Engine.UI;

/// <summary>
/// A drawing surface enabled or disabled as a whole: while the component is disabled nothing of
/// its object's subtree is drawn or hit (the objects still run). Its <see cref="Alpha"/> fades the
/// whole subtree; on a top-level object, <see cref="SortingOrder"/> puts it above (higher) or below
/// other top-level objects of every view.
/// </summary>
public sealed class Layer : Widget, IFadable
{
    public Layer()
    {
        RaycastTarget = false;
    }

    /// <summary>Alpha of everything under the layer.</summary>
    public float Alpha { get; set; } = 1f;

    public int SortingOrder { get; set; }

    /// <summary>When false, the pointer passes through the whole subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Clip the children to the layer's rectangle.</summary>
    public bool ClipChildren { get; set; }

    public override void Draw(in DrawContext context)
    {
    }
}
