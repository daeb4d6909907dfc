using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art;

/// <summary>One-point perspective box: a back wall rectangle seen from the middle of the room.</summary>
public sealed class Room(float width, float height, float backX0, float backY0, float backX1, float backY1)
{
    public float W => width;
    public float H => height;
    public float BX0 => backX0;
    public float BY0 => backY0;
    public float BX1 => backX1;
    public float BY1 => backY1;

    public Shape Floor => Shape.Poly(0, height, width, height, backX1, backY1, backX0, backY1);
    public Shape Ceiling => Shape.Poly(0, 0, width, 0, backX1, backY0, backX0, backY0);
    public Shape LeftWall => Shape.Poly(0, 0, backX0, backY0, backX0, backY1, 0, height);
    public Shape RightWall => Shape.Poly(width, 0, backX1, backY0, backX1, backY1, width, height);
    public Shape BackWall => Shape.Rect(backX0, backY0, backX1 - backX0, backY1 - backY0);

    /// <summary>A point on the left wall: t from the front edge (0) to the back wall (1), v from ceiling (0) to floor (1).</summary>
    public (float X, float Y) Left(float t, float v)
    {
        float x = backX0 * t;
        float top = backY0 * t, bottom = height + (backY1 - height) * t;
        return (x, top + (bottom - top) * v);
    }

    public (float X, float Y) Right(float t, float v)
    {
        float x = width + (backX1 - width) * t;
        float top = backY0 * t, bottom = height + (backY1 - height) * t;
        return (x, top + (bottom - top) * v);
    }

    /// <summary>A point on the back wall, u and v in 0..1.</summary>
    public (float X, float Y) Back(float u, float v) => (backX0 + (backX1 - backX0) * u, backY0 + (backY1 - backY0) * v);

    /// <summary>A point on the floor: u across (0 left .. 1 right), d depth from the front (0) to the back wall (1).</summary>
    public (float X, float Y) Ground(float u, float d)
    {
        float y = height + (backY1 - height) * d;
        float x0 = backX0 * d, x1 = width + (backX1 - width) * d;
        return (x0 + (x1 - x0) * u, y);
    }

    public Shape LeftQuad(float t0, float t1, float v0, float v1) => Quad(Left(t0, v0), Left(t1, v0), Left(t1, v1), Left(t0, v1));

    public Shape RightQuad(float t0, float t1, float v0, float v1) => Quad(Right(t0, v0), Right(t1, v0), Right(t1, v1), Right(t0, v1));

    public Shape GroundQuad(float u0, float u1, float d0, float d1) => Quad(Ground(u0, d0), Ground(u1, d0), Ground(u1, d1), Ground(u0, d1));

    public static Shape Quad((float X, float Y) a, (float X, float Y) b, (float X, float Y) c, (float X, float Y) d) =>
        Shape.Poly(a.X, a.Y, b.X, b.Y, c.X, c.Y, d.X, d.Y);
}
