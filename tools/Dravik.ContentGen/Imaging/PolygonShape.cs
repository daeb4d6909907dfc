namespace Dravik.ContentGen.Imaging;

/// <summary>Closed polygon, even-odd inside test, exact edge distance.</summary>
public sealed class PolygonShape : Shape
{
    private readonly float[] xy;
    private readonly (float, float, float, float) bounds;

    public PolygonShape(float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("a polygon needs three or more points", nameof(xy));
        this.xy = xy;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < xy.Length; i += 2)
        {
            x0 = MathF.Min(x0, xy[i]); x1 = MathF.Max(x1, xy[i]);
            y0 = MathF.Min(y0, xy[i + 1]); y1 = MathF.Max(y1, xy[i + 1]);
        }
        bounds = (x0, y0, x1, y1);
    }

    public override (float X0, float Y0, float X1, float Y1) Bounds => bounds;

    /// <summary>Beyond this, the distance to the bounding box stands in for the exact one: it is a lower
    /// bound, far past any anti-aliasing edge, and it spares the edge loop for most of a big canvas.</summary>
    private const float FarAway = 48;

    public override float Distance(float px, float py)
    {
        var (bx0, by0, bx1, by1) = bounds;
        float ox = MathF.Max(MathF.Max(bx0 - px, px - bx1), 0), oy = MathF.Max(MathF.Max(by0 - py, py - by1), 0);
        float boxDistance = MathF.Sqrt(ox * ox + oy * oy);
        if (boxDistance > FarAway) return boxDistance;
        int n = xy.Length / 2;
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = n - 1; i < n; j = i++)
        {
            float ax = xy[j * 2], ay = xy[j * 2 + 1], bx = xy[i * 2], by = xy[i * 2 + 1];
            float ex = bx - ax, ey = by - ay, wx = px - ax, wy = py - ay;
            float len2 = ex * ex + ey * ey;
            float t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0, 1) : 0;
            float dx = wx - ex * t, dy = wy - ey * t;
            best = MathF.Min(best, dx * dx + dy * dy);
            if ((ay > py) != (by > py) && px < ax + (py - ay) * ex / ey)
                inside = !inside;
        }
        float d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
