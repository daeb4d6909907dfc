namespace Dravik.ContentGen.Imaging;

/// <summary>A shape grown outwards by a margin on every side (for outlines around lettering).</summary>
public sealed class GrownShape(Shape inner, float margin) : Shape
{
    public override (float X0, float Y0, float X1, float Y1) Bounds
    {
        get
        {
            var b = inner.Bounds;
            return (b.X0 - margin, b.Y0 - margin, b.X1 + margin, b.Y1 + margin);
        }
    }

    public override float Distance(float x, float y) => inner.Distance(x, y) - margin;
}
