using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The formal garden: gravel path between hedges, a stone urn, the lit house far off, mist.</summary>
public static class Garden
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#0a0c12"));
        Outdoor.Sky(c, 0, 900, 201, "#060812", "#142036", "#2a3a48");
        Outdoor.Moon(c, 240, 260, 38);
        Outdoor.Manor(c, 620, 860, 0.6f, 202, "#0a0d12", 0.5f);
        Outdoor.Tree(c, 120, 900, 1.4f, 203, "#070b0c");
        Outdoor.Tree(c, 960, 920, 1.6f, 204, "#060909");
        Outdoor.Mist(c, 860, 120, 0.6f, 205);
        c.Fill(Shape.Rect(0, 880, W, H - 880), Kit.V(880, H, "#0e1612", "#17221a"));
        // Gravel path narrowing to the house.
        var path = Shape.Poly(470, 880, 610, 880, 1000, H, 80, H);
        c.Fill(path, Paints.Textured(Kit.V(880, H, "#3a3830", "#6a6050"), 206, 6, 0.35f));
        // Hedges on both sides, receding.
        for (int i = 0; i < 5; i++)
        {
            float t = i / 4f;
            float y = 900 + MathF.Pow(t, 1.6f) * 800, hh = 60 + t * 230;
            float lx = 460 - (380 * MathF.Pow(t, 1.2f)) - 40 - t * 140;
            Outdoor.Hedge(c, lx - 200 - t * 100, y - hh, 200 + t * 100 + (lx - 320 + 330) * 0.1f + 40, hh, 210 + i, "#1e3424", "#0a140e");
            Outdoor.Hedge(c, W - lx + 20 + t * 60, y - hh, 240 + t * 120, hh, 220 + i, "#1c3022", "#09120c");
        }
        // A stone urn on a plinth, lit from a lantern on the path.
        c.Fill(Shape.Rect(700, 1180, 110, 180, 4), Kit.H(700, 810, "#6a665c", "#2a2824"));
        c.Fill(Shape.Ellipse(755, 1160, 80, 34), Paints.Solid("#5a564c"));
        c.Fill(Shape.Poly(690, 1160, 820, 1160, 790, 1060, 720, 1060), Kit.H(690, 820, "#7a7468", "#34302a"));
        c.Fill(Shape.Ellipse(755, 1060, 62, 14), Paints.Solid("#2a2822"));
        c.Glow(330, 1280, 420, Kit.Lamp, 0.5f);
        c.Fill(Shape.Rect(322, 1280, 16, 300), Paints.Solid("#0a0a0a"));
        c.Fill(Shape.Rect(306, 1214, 48, 66, 6), Paints.Solid("#ffd090"));
        c.Fill(Shape.Poly(296, 1214, 364, 1214, 330, 1186), Paints.Solid("#0a0a0a"));
        c.Glow(330, 1246, 110, Kit.LampHot, 0.9f);
        // Roses dotted along the near hedges.
        for (int i = 0; i < 40; i++)
        {
            float x = Noise.Lattice(i, 0, 230) * W, y = 1500 + Noise.Lattice(i, 1, 230) * 250;
            if (x > 200 && x < 880) continue;
            c.Fill(Shape.Circle(x, y, 7 + Noise.Lattice(i, 2, 230) * 6), Paints.Solid("#7a1c24", 0.85f), 2);
        }
        Outdoor.Mist(c, 1500, 200, 0.25f, 231);
        Kit.Finish(c, 232);
        return c;
    }
}
