using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The outdoor pool behind the manor at night: lit water, stone edge, the house beyond.</summary>
public static class Pool
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#0a0c12"));
        Outdoor.Sky(c, 0, 760, 101);
        Outdoor.Moon(c, 820, 230, 46);
        Outdoor.Tree(c, 80, 760, 1.2f, 102);
        Outdoor.Tree(c, 1010, 780, 1.0f, 103);
        Outdoor.Manor(c, 540, 760, 1.15f, 104, lit: 0.35f);
        // Terrace stones in perspective.
        c.Fill(Shape.Rect(0, 760, W, H - 760), Paints.Textured(Kit.V(760, H, "#20232a", "#3a3a3c"), 105, 80, 0.25f));
        for (int i = 0; i < 16; i++)
        {
            float y = 760 + MathF.Pow(i / 15f, 1.8f) * (H - 760);
            c.Fill(Shape.Line(0, y, W, y, 2.5f), Paints.Solid("#0c0c0e", 0.5f));
        }
        for (int i = -8; i <= 8; i++)
            c.Fill(Shape.Line(540 + i * 40, 760, 540 + i * 260, H, 2.5f), Paints.Solid("#0c0c0e", 0.4f));
        // The pool itself.
        var pool = Shape.Poly(330, 900, 750, 900, 1000, 1650, 80, 1650);
        c.Fill(Shape.Poly(300, 880, 780, 880, 1050, 1690, 30, 1690), Paints.Solid("#8a8478"), 2);
        c.Fill(pool, (x, y) =>
        {
            float t = (y - 900) / 750f;
            float ripple = Noise.Fbm(x / 90f, y / (14 + t * 30), 106, 4);
            var deep = Rgba.Hex("#06242c").Mix(Rgba.Hex("#125262"), t);
            return deep.Scale(0.75f + ripple * 0.6f);
        });
        c.Halo(pool, Rgba.Hex("#3fb0c0"), 90, 0.18f);
        // Underwater lamps and the moon's trail on the water.
        c.Glow(540, 1540, 380, Rgba.Hex("#6fe0e8"), 0.25f, 0.45f);
        c.Fill(pool, (x, y) =>
        {
            float band = MathF.Exp(-MathF.Pow((x - 700 + (y - 900) * 0.1f) / 60f, 2));
            float n = Noise.Fbm(x / 30f, y / 8f, 107, 3);
            return new Rgba(0.85f, 0.92f, 1f, Math.Clamp(band * (n - 0.4f) * 2.2f, 0, 0.8f));
        }, 1, BlendMode.Screen);
        // Diving board and a pair of deck chairs.
        c.Fill(Shape.Poly(500, 1660, 580, 1660, 574, 1500, 506, 1500), Paints.Linear(0, 1500, 0, 1660, "#c8c0b0", "#7a7468"));
        foreach (var (x, flip) in new[] { (150f, 1f), (930f, -1f) })
        {
            var p = Paints.Solid("#0a0a0c");
            c.Fill(Shape.Poly(x - 60 * flip, 1200, x + 50 * flip, 1200, x + 80 * flip, 1120, x + 70 * flip, 1112, x + 40 * flip, 1186, x - 60 * flip, 1186), p);
            c.Fill(Shape.Line(x - 50 * flip, 1200, x - 50 * flip, 1240, 6), p);
            c.Fill(Shape.Line(x + 40 * flip, 1200, x + 40 * flip, 1240, 6), p);
        }
        Outdoor.Mist(c, 760, 90, 0.4f, 108);
        Kit.Finish(c, 109);
        return c;
    }
}
