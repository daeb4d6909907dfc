using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Engine.Input;

/// <summary>
/// Turns the frame's pointer input into widget events (press, drag, release, click) once a frame,
/// after the Start pass and before Update. See <see cref="IPointerHandler"/> for the routing.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly UiTree tree;
    private readonly InputState input;
    private IPointerHandler? pressed;
    private IScrollHandler? scrollTarget;
    private bool scrolling;
    private System.Numerics.Vector2 pressedAt;
    private System.Numerics.Vector2 lastPosition;

    internal PointerDispatcher(UiTree tree, InputState input)
    {
        this.tree = tree;
        this.input = input;
    }

    /// <summary>The handler that took the current press, if the pointer is held.</summary>
    public IPointerHandler? PressedHandler => pressed;

    /// <summary>How far (design units) a press must move before it becomes a scroll.</summary>
    public float DragThreshold { get; set; } = 24f;

    /// <summary>True while the current press is scrolling a list rather than pressing a control.</summary>
    public bool IsScrolling => scrolling;

    internal void Dispatch()
    {
        if (pressed is Component { IsActiveAndEnabled: false })
        {
            pressed = null;
        }

        // A modal layer that holds the input still works its own controls: the pointer reaches
        // what lies under the holder's object, and nothing else.
        ViewObject? modal = (input.HeldBy as Component)?.ViewObject;
        InputFrame frame = modal is null ? input.Frame : input.PlayerFrame;

        if (frame.PointerPressed)
        {
            Widget? hit = HitTest(frame.PointerPosition, modal);
            pressed = NearestHandler<IPointerHandler>(hit);
            scrollTarget = NearestHandler<IScrollHandler>(hit);
            scrolling = false;
            pressedAt = frame.PointerPosition;
            lastPosition = frame.PointerPosition;
            pressed?.OnPointerDown(new PointerEvent(frame.PointerPosition, hit));
        }

        if (scrollTarget is Component { IsActiveAndEnabled: false })
        {
            scrollTarget = null;
            scrolling = false;
        }

        if (scrollTarget is not null && frame.PointerHeld && !scrolling
            && System.Numerics.Vector2.Distance(frame.PointerPosition, pressedAt) > DragThreshold)
        {
            // The press turned into a scroll: the control under it lets go without a click.
            scrolling = true;
            if (pressed is not null && !ReferenceEquals(pressed, scrollTarget))
            {
                pressed.OnPointerUp(new PointerEvent(frame.PointerPosition, null));
                pressed = null;
            }

            scrollTarget.OnScroll(frame.PointerPosition - pressedAt);
            lastPosition = frame.PointerPosition;
        }
        else if (scrolling && scrollTarget is not null && frame.PointerHeld)
        {
            scrollTarget.OnScroll(frame.PointerPosition - lastPosition);
            lastPosition = frame.PointerPosition;
        }

        if (pressed is not null && frame.PointerHeld && !frame.PointerReleased)
        {
            pressed.OnPointerDrag(new PointerEvent(frame.PointerPosition, null));
        }

        if (frame.PointerReleased)
        {
            scrolling = false;
            scrollTarget = null;
        }

        if (frame.PointerReleased && pressed is { } target)
        {
            pressed = null;
            Widget? hit = HitTest(frame.PointerPosition, modal);
            var e = new PointerEvent(frame.PointerPosition, hit);
            target.OnPointerUp(e);
            if (ReferenceEquals(NearestHandler<IPointerHandler>(hit), target))
            {
                target.OnPointerClick(e);
            }
        }
    }

    private Widget? HitTest(System.Numerics.Vector2 point, ViewObject? modal)
    {
        Widget? hit = tree.HitTest(point);
        if (modal is null || hit is null)
        {
            return hit;
        }

        for (ViewObject? obj = hit.ViewObject; obj is not null; obj = obj.Parent)
        {
            if (ReferenceEquals(obj, modal))
            {
                return hit;
            }
        }

        return null;
    }

    // The nearest enabled handler on the hit object or up its parents.
    private static T? NearestHandler<T>(Widget? hit)
        where T : class
    {
        for (ViewObject? obj = hit?.ViewObject; obj is not null; obj = obj.Parent)
        {
            foreach (Component component in obj.ComponentList)
            {
                if (component is T handler && component.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }
}
