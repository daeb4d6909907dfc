/*
 * Cuts b out of a by flipping b's sign, so that b's inside counts as outside.
 */
namespace Dravik.ContentGen.Imaging;

public sealed class SubtractShape(Shape a, Shape b) : Shape
{
    public override (float X0, float Y0, float X1, float Y1) Bounds => a.Bounds;

    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
}
