/*
 * Treats a polyline as a chain of thick segments. The constructor measures the length up to each
 * point and sets that point's half-width by its share of the total; Distance then takes the
 * smallest result over the segments. The point array is kept by reference, so changing it
 * afterwards would leave the radii and bounds out of step.
 */
namespace Dravik.ContentGen.Imaging;

/// <summary>A polyline with round joins whose half-width goes linearly from start to end.</summary>
public sealed class StrokeShape : Shape
{
    private readonly float[] xy;
    private readonly float[] radius;
    private readonly (float, float, float, float) bounds;

    public StrokeShape(float[] xy, float startHalfWidth, float endHalfWidth)
    {
        this.xy = xy;
        int n = xy.Length / 2;
        radius = new float[n];
        float total = 0;
        var acc = new float[n];
        for (int i = 1; i < n; i++)
        {
            total += MathF.Sqrt(Sq(xy[i * 2] - xy[i * 2 - 2]) + Sq(xy[i * 2 + 1] - xy[i * 2 - 1]));
            acc[i] = total;
        }
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        float rmax = MathF.Max(startHalfWidth, endHalfWidth);
        for (int i = 0; i < n; i++)
        {
            // The taper follows length, not point count: points at 0, 1 and 4 with half-widths 2
            // to 6 give the middle one 2 + 4 * 0.25 = 3. If all points coincide, each keeps the
            // start half-width.
            radius[i] = startHalfWidth + (endHalfWidth - startHalfWidth) * (total > 0 ? acc[i] / total : 0);
            x0 = MathF.Min(x0, xy[i * 2]); x1 = MathF.Max(x1, xy[i * 2]);
            y0 = MathF.Min(y0, xy[i * 2 + 1]); y1 = MathF.Max(y1, xy[i * 2 + 1]);
        }
        // Padding by the widest half-width covers the whole stroke, loosely at the thin end.
        bounds = (x0 - rmax, y0 - rmax, x1 + rmax, y1 + rmax);
    }

    private static float Sq(float v) => v * v;

    public override (float X0, float Y0, float X1, float Y1) Bounds => bounds;

    public override float Distance(float px, float py)
    {
        int n = xy.Length / 2;
        float best = float.MaxValue;
        // A lone point has no segment for the loop, so it becomes a dot.
        if (n == 1) return MathF.Sqrt(Sq(px - xy[0]) + Sq(py - xy[1])) - radius[0];
        for (int i = 1; i < n; i++)
        {
            float ax = xy[i * 2 - 2], ay = xy[i * 2 - 1], bx = xy[i * 2], by = xy[i * 2 + 1];
            float ex = bx - ax, ey = by - ay, wx = px - ax, wy = py - ay;
            float len2 = ex * ex + ey * ey;
            // The nearest place on the segment. Clamping to its ends gives the round joins and
            // caps, and a zero-length segment falls back to its first point instead of dividing by
            // zero.
            float t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0, 1) : 0;
            float d = MathF.Sqrt(Sq(wx - ex * t) + Sq(wy - ey * t)) - (radius[i - 1] + (radius[i] - radius[i - 1]) * t);
            best = MathF.Min(best, d);
        }
        return best;
    }
}
