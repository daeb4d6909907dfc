using Dravik.Engine.Rendering;

namespace Dravik.Engine.Text;

/// <summary>
/// One character after layout: its box in the text object's local space (origin at the object's
/// top-left, unscaled design units), its line and its current colour.
/// </summary>
public struct LaidOutCharacter
{
    public char Character;
    public Rect Box;
    public int Line;
    public Color Color;

    /// <summary>False for line breaks, which take no place on a line.</summary>
    public bool Drawn;
}
