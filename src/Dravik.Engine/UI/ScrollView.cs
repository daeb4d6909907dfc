using System.Numerics;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;

namespace Dravik.Engine.UI;

/// <summary>
/// A vertical scrolling list: <see cref="Content"/> (a child anchored to the top) moves up and
/// down under the view's rectangle, which clips it. Dragging anywhere over the list (also over
/// its buttons) or turning the mouse wheel over it scrolls; the offset stays between the top
/// and the point where the content's bottom meets the view's bottom.
/// <see cref="ScrollOffset"/> 0 is the top; it grows as the list scrolls down.
/// </summary>
public sealed class ScrollView : Widget, IScrollHandler, IPointerHandler
{
    public ViewObject? Content { get; set; }

    /// <summary>Design units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>How far the list is scrolled down from the top, in design units.</summary>
    [NotAuthored]
    public float ScrollOffset
    {
        get => Content is null ? 0f : -Content.LocalPosition.Y;
        set
        {
            if (Content is not null)
            {
                Content.LocalPosition = Content.LocalPosition with { Y = -Math.Clamp(value, 0f, MaxOffset) };
            }
        }
    }

    /// <summary>The largest offset: content height less the view's height (0 when it all fits).</summary>
    public float MaxOffset => MathF.Max(0f, ContentHeight - ViewObject.RectSize.Y);

    /// <summary>Height of the content: its own height or its active children's extent, whichever is larger.</summary>
    public float ContentHeight
    {
        get
        {
            if (Content is null)
            {
                return 0f;
            }

            Vector2 size = Content.RectSize;
            float bottom = size.Y;
            foreach (ViewObject child in Content.ChildList)
            {
                if (child.ActiveSelf && !child.IsDestroyed)
                {
                    Rect rect = child.ComputeLocalRect(size, out _);
                    bottom = MathF.Max(bottom, rect.Bottom);
                }
            }

            return bottom;
        }
    }

    public void ScrollToTop() => ScrollOffset = 0f;

    void IScrollHandler.OnScroll(Vector2 delta) => ScrollOffset -= delta.Y;

    public override void Draw(in DrawContext context)
    {
    }

    protected internal override void Awake()
    {
        if (ViewObject.GetComponent<Layer>() is null)
        {
            ViewObject.AddComponent<Layer>(l => l.ClipChildren = true);
        }
    }

    protected internal override void LateUpdate()
    {
        var input = Engine.Input;
        if (input.Wheel != 0f && WorldRect.Contains(input.PointerPosition))
        {
            ScrollOffset -= input.Wheel * WheelStep;
        }
        else if (ScrollOffset > MaxOffset)
        {
            // The content shrank (entries removed): stay within the new range.
            ScrollOffset = MaxOffset;
        }
    }
}
