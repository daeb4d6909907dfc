using Dravik.Engine.Rendering;

namespace Dravik.Engine.UI;

/// <summary>What a widget needs to draw itself: the list, where its object is, and the inherited alpha.</summary>
public readonly struct DrawContext
{
    public DrawContext(DrawList list, Transform2D world, Rect worldRect, float alpha, IFontMetrics fonts)
    {
        List = list;
        World = world;
        WorldRect = worldRect;
        Alpha = alpha;
        Fonts = fonts;
    }

    public DrawList List { get; }

    /// <summary>Maps the object's local space (origin at its top-left, unscaled) to design units.</summary>
    public Transform2D World { get; }

    public Rect WorldRect { get; }

    /// <summary>Product of the alphas of the object and its parents (and their layers).</summary>
    public float Alpha { get; }

    public IFontMetrics Fonts { get; }
}
