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

    internal PointerDispatcher(UiTree tree, InputState input)
    {
        this.tree = tree;
        this.input = input;
    }

    /// <summary>The handler that took the current press, if the pointer is held.</summary>
    public IPointerHandler? PressedHandler => pressed;

    internal void Dispatch()
    {
        if (pressed is Component { IsActiveAndEnabled: false })
        {
            pressed = null;
        }

        if (input.PointerPressed)
        {
            Widget? hit = tree.HitTest(input.PointerPosition);
            pressed = HandlerFor(hit);
            pressed?.OnPointerDown(new PointerEvent(input.PointerPosition, hit));
        }

        if (pressed is not null && input.PointerHeld && !input.PointerReleased)
        {
            pressed.OnPointerDrag(new PointerEvent(input.PointerPosition, null));
        }

        if (input.PointerReleased && pressed is { } target)
        {
            pressed = null;
            Widget? hit = tree.HitTest(input.PointerPosition);
            var e = new PointerEvent(input.PointerPosition, hit);
            target.OnPointerUp(e);
            if (ReferenceEquals(HandlerFor(hit), target))
            {
                target.OnPointerClick(e);
            }
        }
    }

    private static IPointerHandler? HandlerFor(Widget? hit)
    {
        for (ViewObject? obj = hit?.ViewObject; obj is not null; obj = obj.Parent)
        {
            foreach (Component component in obj.Components)
            {
                if (component is IPointerHandler handler && component.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }

        return null;
    }
}
