namespace Dravik.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A filled rectangle of <see cref="DrawCommand.Color"/>.</summary>
    Rect,

    /// <summary>A picture by asset path stretched into the rectangle, tinted (alpha included).</summary>
    Texture,

    /// <summary>A run of text on one line, in one colour, from its top-left position.</summary>
    Text,

    /// <summary>Limits the following commands to the rectangle (intersected with any enclosing clip).</summary>
    PushClip,

    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}
