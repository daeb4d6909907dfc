namespace Dravik.Engine.UI;

/// <summary>
/// Receives pointer events. The widget hit front to back is found first; the event then goes to
/// the nearest component implementing this interface on that widget's object or its parents. A
/// click is a press and a release on the same handler.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(in PointerEvent e)
    {
    }

    /// <summary>Sent to the handler that got the press, wherever the release happens.</summary>
    void OnPointerUp(in PointerEvent e)
    {
    }

    void OnPointerClick(in PointerEvent e)
    {
    }

    /// <summary>Sent every frame the pointer is held after a press on this handler.</summary>
    void OnPointerDrag(in PointerEvent e)
    {
    }
}
