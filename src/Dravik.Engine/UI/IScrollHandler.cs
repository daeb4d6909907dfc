using System.Numerics;

namespace Dravik.Engine.UI;

/// <summary>
/// Receives drags that scroll. When a press moves further than the drag threshold, the nearest
/// scroll handler on the pressed widget's object or its parents takes over: the pressed handler
/// (a button of the list, say) gets its pointer-up without a click, and the drag goes here.
/// </summary>
public interface IScrollHandler
{
    /// <summary>The pointer moved by <paramref name="delta"/> design units since the last frame.</summary>
    void OnScroll(Vector2 delta);
}
