/*
 * Approximates the signed distance to a rotated ellipse by turning the point into the ellipse's
 * own axes and scaling those to a unit circle.
 */
namespace Dravik.ContentGen.Imaging;

public sealed class EllipseShape(float cx, float cy, float rx, float ry, float angle) : Shape
{
    private readonly float cos = MathF.Cos(angle), sin = MathF.Sin(angle);

    public override (float X0, float Y0, float X1, float Y1) Bounds
    {
        get
        {
            // The larger radius on both axes covers every angle, so the box is loose for a flat
            // ellipse.
            float r = MathF.Max(rx, ry);
            return (cx - r, cy - r, cx + r, cy + r);
        }
    }

    public override float Distance(float x, float y)
    {
        float dx = x - cx, dy = y - cy;
        float px = dx * cos + dy * sin, py = -dx * sin + dy * cos;
        float qx = px / rx, qy = py / ry;
        float k = MathF.Sqrt(qx * qx + qy * qy);
        // At the centre the gradient below would divide by zero, so the depth to the nearest edge
        // is returned instead.
        if (k < 1e-6f) return -MathF.Min(rx, ry);
        // First-order distance: value over gradient length, good enough for edges of a pixel or two.
        float gx = qx / (k * rx), gy = qy / (k * ry);
        float g = MathF.Sqrt(gx * gx + gy * gy);
        return (k - 1) / g;
    }
}
