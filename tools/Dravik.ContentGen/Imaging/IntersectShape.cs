/*
 * Keeps the area common to two shapes: the larger of two signed distances is negative only where
 * both are.
 */
namespace Dravik.ContentGen.Imaging;

public sealed class IntersectShape(Shape a, Shape b) : Shape
{
    public override (float X0, float Y0, float X1, float Y1) Bounds
    {
        get
        {
            var p = a.Bounds; var q = b.Bounds;
            // Shapes that lie apart give an inverted box, with a minimum above its maximum.
            return (MathF.Max(p.X0, q.X0), MathF.Max(p.Y0, q.Y0), MathF.Min(p.X1, q.X1), MathF.Min(p.Y1, q.Y1));
        }
    }

    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}
