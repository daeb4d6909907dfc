/*
 * Gives the signed distance to an upright rectangle with rounded corners, using symmetry to fold
 * the point into one quadrant around the centre.
 */
namespace Dravik.ContentGen.Imaging;

public sealed class RoundRectShape(float x, float y, float w, float h, float radius) : Shape
{
    public override (float X0, float Y0, float X1, float Y1) Bounds => (x, y, x + w, y + h);

    public override float Distance(float px, float py)
    {
        float hx = w / 2, hy = h / 2;
        // Capped at half the shorter side: w 40, h 10 and radius 20 use 5, which gives a pill.
        float r = MathF.Min(radius, MathF.Min(hx, hy));
        float qx = MathF.Abs(px - (x + hx)) - hx + r;
        float qy = MathF.Abs(py - (y + hy)) - hy + r;
        float ox = MathF.Max(qx, 0), oy = MathF.Max(qy, 0);
        // The root is the distance outside the inset corner point; the second term is non-zero
        // only when both q values are negative.
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }
}
