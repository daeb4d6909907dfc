/*
 * Builds Paint delegates that work out a colour for each point. The gradient factories turn a
 * point into a position t, along an axis or outwards from a centre, and Ramp turns t into a
 * colour; the hex and two-colour overloads only repackage their arguments. Textured and Streaked
 * wrap another paint and scale its red, green and blue by noise, so they can be nested.
 */
namespace Dravik.ContentGen.Imaging;

/// <summary>Ready-made fills: solid colours, gradients and painted texture.</summary>
public static class Paints
{
    public static Paint Solid(Rgba c) => (_, _) => c;

    public static Paint Solid(string hex, float a = 1) => Solid(Rgba.Hex(hex, a));

    public static Paint Linear(float x0, float y0, float x1, float y1, params (float T, Rgba C)[] stops)
    {
        float dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        // Projects the point onto the axis, giving 0 at the start and 1 at the end: from (0,0) to
        // (10,0), x = 5 gives 50 / 100 = 0.5.
        return (x, y) => Ramp(stops, ((x - x0) * dx + (y - y0) * dy) / len2);
    }

    public static Paint Solid(Rgba c, float a) => Solid(c.WithA(a));

    public static Paint Linear(float x0, float y0, float x1, float y1, Rgba from, Rgba to) =>
        Linear(x0, y0, x1, y1, (0, from), (1, to));

    public static Paint Radial(float cx, float cy, float r, Rgba inner, Rgba outer) =>
        Radial(cx, cy, r, (0, inner), (1, outer));

    public static Paint Linear(float x0, float y0, float x1, float y1, string from, string to) =>
        Linear(x0, y0, x1, y1, (0, Rgba.Hex(from)), (1, Rgba.Hex(to)));

    public static Paint Radial(float cx, float cy, float r, params (float T, Rgba C)[] stops) =>
        (x, y) => Ramp(stops, MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r);

    public static Paint Radial(float cx, float cy, float r, string inner, string outer) =>
        Radial(cx, cy, r, (0, Rgba.Hex(inner)), (1, Rgba.Hex(outer)));

    /// <summary>Mottles a fill's brightness with noise, like uneven paint.</summary>
    public static Paint Textured(Paint p, int seed, float scale, float amount) => (x, y) =>
    {
        var c = p(x, y);
        // The noise centres near 0.5, so k stays between 1 - amount and 1 + amount: amount 0.2 and
        // noise 0.75 give 1.1. Bright channels can pass 1, as nothing clamps them here.
        float k = 1 + amount * (Noise.Fbm(x / scale, y / scale, seed) - 0.5f) * 2;
        return new Rgba(c.R * k, c.G * k, c.B * k, c.A);
    };

    /// <summary>Streaks along one direction, like brush strokes or wood grain.</summary>
    public static Paint Streaked(Paint p, int seed, float along, float across, float amount, float angle = 0) => (x, y) =>
    {
        var c = p(x, y);
        float cs = MathF.Cos(angle), sn = MathF.Sin(angle);
        // u runs along the streaks and v across them; dividing u by a larger number than v
        // stretches the noise into lines.
        float u = x * cs + y * sn, v = -x * sn + y * cs;
        float k = 1 + amount * (Noise.Fbm(u / along, v / across, seed, 3) - 0.5f) * 2;
        return new Rgba(c.R * k, c.G * k, c.B * k, c.A);
    };

    /// <summary>
    /// Needs at least one stop, in ascending T. A t outside the stops takes the colour of the
    /// nearer end.
    /// </summary>
    public static Rgba Ramp((float T, Rgba C)[] stops, float t)
    {
        if (t <= stops[0].T) return stops[0].C;
        for (int i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].T)
            {
                // t is above the previous stop here, so the divisor is positive even if two stops
                // share a T, which makes a hard edge.
                float u = (t - stops[i - 1].T) / (stops[i].T - stops[i - 1].T);
                // Smoothstep flattens the blend at each stop: 0.25 becomes 0.0625 * 2.5 = 0.15625.
                u = u * u * (3 - 2 * u);
                return stops[i - 1].C.Mix(stops[i].C, u);
            }
        }
        return stops[^1].C;
    }
}
