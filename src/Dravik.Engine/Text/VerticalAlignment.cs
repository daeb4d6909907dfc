/*
 * Selects the vertical offset TextLayout.Run gives its lines.
 */
namespace Dravik.Engine.Text;

public enum VerticalAlignment
{
    Top,
    /// <summary>
    /// Overflow splits evenly: height 100, content 120 gives top -10.
    /// </summary>
    Middle,
    Bottom,
}
