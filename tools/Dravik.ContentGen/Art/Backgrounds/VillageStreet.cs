using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The village street after rain: cobbles, shop fronts, a pub sign and gas lamps.</summary>
public static class VillageStreet
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#0a0c12"));
        Outdoor.Sky(c, 0, 1000, 301, "#05070d", "#131a2a", "#2a3040");
        const float vx = 560, vy = 980;
        // Road and pavements converging on the vanishing point.
        c.Fill(Shape.Poly(vx - 30, vy, vx + 30, vy, 980, H, 100, H), (x, y) =>
        {
            float t = (y - vy) / (H - vy);
            float z = 1 / MathF.Max(t, 0.01f);
            float u = (x - vx) / (t * 900 + 1) * 10, v = z * 2.2f;
            float cell = MathF.Abs(MathF.Sin(u * MathF.PI)) * MathF.Abs(MathF.Sin(v * MathF.PI + (MathF.Floor(v) % 2) * 1.5f));
            float fade = Math.Clamp(t * 3, 0, 1);
            return Rgba.Hex("#2a2a2e").Mix(Rgba.Hex("#4a4848"), Math.Clamp(cell * 1.4f, 0, 1) * fade);
        });
        c.Fill(Shape.Poly(vx - 30, vy, vx - 10, vy, 100, H, 0, H, 0, 1800), Paints.Solid("#3a3838"));
        c.Fill(Shape.Poly(vx + 10, vy, vx + 30, vy, W, 1800, W, H, 980, H), Paints.Solid("#3a3838"));
        // House fronts on each side: blocks shrinking towards the far end.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 6; i++)
            {
                float t0 = MathF.Pow(1 - i / 6f, 1.6f), t1 = MathF.Pow(1 - (i + 1) / 6f, 1.6f);
                float xa = vx + side * (40 + t0 * 560), xb = vx + side * (40 + t1 * 560);
                float ta = 140 + (1 - t0) * 0, roofA = vy - (150 + t0 * 900), roofB = vy - (150 + t1 * 900);
                float botA = vy + t0 * 860, botB = vy + t1 * 860;
                var seedI = 310 + i + (side > 0 ? 20 : 0);
                string col = Noise.Lattice(i, side, 311) > 0.5f ? "#1c1816" : "#16181c";
                c.Fill(Shape.Poly(xa, roofA - 60 * t0, xb, roofB - 60 * t1, xb, botB, xa, botA), Paints.Textured(Paints.Solid(col), seedI, 60, 0.3f), 1.5f);
                // Windows on two floors and a shop window below.
                for (int f = 0; f < 2; f++)
                {
                    float v0 = 0.25f + f * 0.22f;
                    bool lit = Noise.Lattice(i, f + 5, seedI) < 0.45f;
                    float ua = 0.3f, ub = 0.7f;
                    float wx0 = xa + (xb - xa) * ua, wx1 = xa + (xb - xa) * ub;
                    float topA = roofA + (botA - roofA) * v0, topB = roofB + (botB - roofB) * v0;
                    float topA0 = topA + (topB - topA) * ua, topA1 = topA + (topB - topA) * ub;
                    float hA = (botA - roofA) * 0.12f, hB = (botB - roofB) * 0.12f;
                    float h0 = hA + (hB - hA) * ua, h1 = hA + (hB - hA) * ub;
                    var win = Shape.Poly(wx0, topA0, wx1, topA1, wx1, topA1 + h1, wx0, topA0 + h0);
                    if (lit) { c.Halo(win, Kit.Lamp, 60 * t0 + 10, 0.3f); c.Fill(win, Paints.Solid("#f0b060")); }
                    else c.Fill(win, Paints.Solid("#20283a"));
                }
                if (i % 2 == 0)
                {
                    float v0 = 0.68f, v1 = 0.9f;
                    var shop = Shape.Poly(xa + (xb - xa) * 0.1f, roofA + (botA - roofA) * v0, xa + (xb - xa) * 0.9f, roofB + (botB - roofB) * v0,
                        xa + (xb - xa) * 0.9f, roofB + (botB - roofB) * v1, xa + (xb - xa) * 0.1f, roofA + (botA - roofA) * v1);
                    c.Halo(shop, Kit.Lamp, 120 * t0 + 10, 0.35f);
                    c.Fill(shop, Paints.Linear(0, roofA + (botA - roofA) * v0, 0, botA, "#e8a458", "#8a4a22"));
                }
            }
        }
        // The pub sign hanging on the left.
        c.Fill(Shape.Line(110, 760, 330, 760, 8), Paints.Solid("#0a0808"));
        c.Fill(Shape.Rect(180, 780, 130, 170, 6), Paints.Linear(0, 780, 0, 950, "#4a2a18", "#24140c"));
        c.Fill(Shape.Rect(190, 790, 110, 150, 4), Paints.Solid("#6a3a1e"), 1.5f);
        c.Fill(Shape.Circle(245, 860, 36), Paints.Solid("#c89a40"));
        c.Fill(Shape.Circle(245, 860, 24), Paints.Solid("#6a3a1e"));
        Outdoor.StreetLamp(c, 880, 1560, 1.4f);
        Outdoor.StreetLamp(c, 330, 1180, 0.7f);
        Outdoor.StreetLamp(c, 690, 1080, 0.4f);
        // Wet cobbles mirror the lamps.
        Kit.Reflection(c, 880, 1560, 120, 360, Kit.Lamp, 0.35f);
        Kit.Reflection(c, 330, 1180, 70, 280, Kit.Lamp, 0.3f);
        Kit.Reflection(c, 560, 1000, 160, 300, Kit.Moon, 0.12f);
        Outdoor.Mist(c, 990, 160, 0.5f, 330);
        Kit.Finish(c, 331);
        return c;
    }
}
