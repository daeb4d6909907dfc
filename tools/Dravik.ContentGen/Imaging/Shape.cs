/*
 * Describes geometry by a signed distance at a point and a box, both supplied by subclasses. The
 * static factories build the basic shapes, halving full widths for StrokeShape, and the curve
 * builders first flatten quadratic Beziers into points. Union, Subtract and Intersect wrap two
 * shapes in a new one, so calls can be chained.
 */
namespace Dravik.ContentGen.Imaging;

/// <summary>A shape given by its signed distance (negative inside) and a bounding box.</summary>
public abstract class Shape
{
    /// <summary>
    /// May be larger than the shape, as for a tilted ellipse or a subtraction.
    /// </summary>
    public abstract (float X0, float Y0, float X1, float Y1) Bounds { get; }

    /// <summary>
    /// The sign tells inside from outside, but the size can be approximate away from the edge, as
    /// in EllipseShape and PolygonShape.
    /// </summary>
    public abstract float Distance(float x, float y);

    public static Shape Circle(float cx, float cy, float r) => new EllipseShape(cx, cy, r, r, 0);

    public static Shape Ellipse(float cx, float cy, float rx, float ry, float angle = 0) => new EllipseShape(cx, cy, rx, ry, angle);

    public static Shape Rect(float x, float y, float w, float h, float radius = 0) => new RoundRectShape(x, y, w, h, radius);

    public static Shape Poly(params float[] xy) => new PolygonShape(xy);

    public static Shape Line(float x0, float y0, float x1, float y1, float width) => new StrokeShape([x0, y0, x1, y1], width / 2, width / 2);

    /// <summary>
    /// A negative endWidth means no taper, so the start width is used throughout; zero tapers to a
    /// point.
    /// </summary>
    public static Shape Stroke(float[] xy, float width, float endWidth = -1) => new StrokeShape(xy, width / 2, (endWidth < 0 ? width : endWidth) / 2);

    /// <summary>A quadratic Bezier stroke, tapering from width to endWidth.</summary>
    public static Shape Curve(float x0, float y0, float cx, float cy, float x1, float y1, float width, float endWidth = -1, int steps = 24)
    {
        // One more point than steps, so that t reaches 1 and the curve ends on (x1, y1).
        var pts = new float[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1 - t;
            pts[i * 2] = u * u * x0 + 2 * u * t * cx + t * t * x1;
            pts[i * 2 + 1] = u * u * y0 + 2 * u * t * cy + t * t * y1;
        }
        return Stroke(pts, width, endWidth);
    }

    /// <summary>A filled region bounded by a quadratic Bezier outline (closed through the points given).</summary>
    public static Shape CurvePoly(int steps, params float[] xy)
    {
        // Triples: anchor, control, anchor, control ... closed back to the first anchor.
        int n = xy.Length / 4;
        var pts = new List<float>();
        for (int k = 0; k < n; k++)
        {
            float ax = xy[k * 4], ay = xy[k * 4 + 1], cx = xy[k * 4 + 2], cy = xy[k * 4 + 3];
            // The last piece wraps round to the first anchor, which closes the outline.
            int nk = (k + 1) % n;
            float bx = xy[nk * 4], by = xy[nk * 4 + 1];
            // Stops before t = 1, because that point is the first of the next piece: 3 pairs at 8
            // steps give 24 points with no repeats at the joints.
            for (int i = 0; i < steps; i++)
            {
                float t = i / (float)steps, u = 1 - t;
                pts.Add(u * u * ax + 2 * u * t * cx + t * t * bx);
                pts.Add(u * u * ay + 2 * u * t * cy + t * t * by);
            }
        }
        return new PolygonShape(pts.ToArray());
    }

    public Shape Union(Shape other) => new UnionShape(this, other);

    /// <summary>
    /// Order matters here: other is cut out of this shape.
    /// </summary>
    public Shape Subtract(Shape other) => new SubtractShape(this, other);

    public Shape Intersect(Shape other) => new IntersectShape(this, other);
}
