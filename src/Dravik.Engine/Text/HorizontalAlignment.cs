/*
 * Sets how much of a line's spare width TextLayout puts before it: none, half or all.
 */
namespace Dravik.Engine.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
