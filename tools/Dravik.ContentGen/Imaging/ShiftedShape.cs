namespace Dravik.ContentGen.Imaging;

/// <summary>A shape moved by an offset (for rims and cast shadows).</summary>
public sealed class ShiftedShape(Shape inner, float dx, float dy) : Shape
{
    public override (float X0, float Y0, float X1, float Y1) Bounds
    {
        get
        {
            var b = inner.Bounds;
            return (b.X0 + dx, b.Y0 + dy, b.X1 + dx, b.Y1 + dy);
        }
    }

    public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);
}
