/*
 * Paints a wet village street at night, seen along its length, and returns it as a 1080x1920
 * canvas. The road, the pavements and both rows of houses are all built around one vanishing
 * point, (vx, vy). Depth is a fraction t, close to 0 at that point and 1 at the near end, and it
 * scales positions, heights and line widths. The sign, lamps, reflections and mist are laid over
 * the finished houses, and Kit.Finish comes last.
 */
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
        // Cobbled road: rows of rounded setts, each with its own tone, glossy from the rain.
        c.Fill(Shape.Poly(vx - 30, vy, vx + 30, vy, 980, H, 100, H), (x, y) =>
        {
            float t = (y - vy) / (H - vy);
            // Distance is the inverse of t, so rows get thinner towards the horizon: v is 5 at the
            // bottom edge, 10 halfway up and 20 at a quarter. The floor of 0.01 prevents a
            // division by zero at y = vy.
            float z = 1 / MathF.Max(t, 0.01f);
            float v = z * 5f;
            float row = MathF.Floor(v);
            // Dividing by the road's growing width keeps the joints running to the vanishing
            // point. The + 1 avoids a zero divisor, and odd rows shift by half a sett like
            // brickwork.
            float u = (x - vx) / (t * 900 + 1) * 22 + (row % 2) * 0.5f;
            // Floor is needed because u is negative left of vx. A plain int cast would round
            // towards zero and merge the two middle setts into one of double width.
            float cu = MathF.Floor(u);
            float fu = u - cu, fv = v - row;
            // The product is 1 at a sett's centre and 0 at its joints, and the power 0.35 flattens
            // the top: 0.1 becomes about 0.45. Max stops a tiny negative from rounding reaching
            // Pow, which would return NaN.
            float bump = MathF.Pow(MathF.Max(0, MathF.Sin(fu * MathF.PI) * MathF.Sin(fv * MathF.PI)), 0.35f);
            float tone = 0.75f + 0.5f * Noise.Lattice((int)cu, (int)row, 302);
            float fade = Math.Clamp(t * 2.5f, 0, 1);
            // Below t = 0.4 the bumps fade towards an even half mix, since far setts are too small
            // to show their joints clearly.
            var stone = Rgba.Hex("#1c1c20").Mix(Rgba.Hex("#4a4a4e").Scale(tone), bump * fade + (1 - fade) * 0.5f);
            return stone;
        });
        c.Fill(Shape.Poly(vx - 30, vy, vx - 10, vy, 100, H, 0, H, 0, 1800), Paints.Solid("#343232"));
        c.Fill(Shape.Poly(vx + 10, vy, vx + 30, vy, W, 1800, W, H, 980, H), Paints.Solid("#343232"));
        // House fronts on each side: separate houses with their own height, roof, walls and windows.
        string[] walls = ["#2a1c18", "#3a3630", "#1e2024", "#302220", "#34302a", "#242428"];
        for (int side = -1; side <= 1; side += 2)
        {
            // Walks from the near end towards the vanishing point. Each house takes a share of the
            // depth still left, so houses shrink as they recede: a width of 0.28 takes the first
            // from 1 to 0.72.
            float at = 1;
            for (int i = 0; i < 7; i++)
            {
                // The left side uses 310 to 316 and the right 330 to 336, so facing houses differ
                // in width, height and lit windows.
                int seedI = 310 + i + (side > 0 ? 20 : 0);
                float width = 0.22f + 0.12f * Noise.Lattice(i, 1, seedI);
                float t0 = at, t1 = MathF.Max(0.02f, at - width * at);
                at = t1;
                float xa = vx + side * (40 + t0 * 560), xb = vx + side * (40 + t1 * 560);
                float tall = 0.75f + 0.5f * Noise.Lattice(i, 2, seedI);
                float roofA = vy - (120 + t0 * 900) * tall, roofB = vy - (120 + t1 * 900) * tall;
                float botA = vy + t0 * 860, botB = vy + t1 * 860;
                // The left side takes the even entries and the right the odd ones, so neighbours
                // and facing houses never share a wall colour.
                var wall = Rgba.Hex(walls[(i * 2 + (side > 0 ? 1 : 0)) % walls.Length]);
                c.Fill(Shape.Poly(xa, roofA, xb, roofB, xb, botB, xa, botA), Paints.Textured(Paints.Solid(wall), seedI, 40, 0.35f), 1.5f);
                // Roof: a dark slope above the front, with a chimney on some.
                float lift = 70 * t0 + 10, liftB = 70 * t1 + 10;
                c.Fill(Shape.Poly(xa, roofA, xb, roofB, xb, roofB - liftB, xa, roofA - lift), Paints.Solid("#0c0c10"), 1.5f);
                if (Noise.Lattice(i, 3, seedI) > 0.4f)
                {
                    // On the right side xb is smaller than xa, so cw is negative. Min and Abs
                    // below turn it into a proper left edge and width.
                    float cx0 = xa + (xb - xa) * 0.3f, cw = (xb - xa) * 0.12f;
                    float cy0 = roofA + (roofB - roofA) * 0.3f - lift;
                    c.Fill(Shape.Rect(MathF.Min(cx0, cx0 + cw), cy0 - 60 * t0 - 10, MathF.Abs(cw), 60 * t0 + 14), Paints.Solid("#0e0c0c"));
                }
                // Two floors of windows: few lit, the rest giving back the sky.
                for (int f = 0; f < 2; f++)
                {
                    for (int k = 0; k < 2; k++)
                    {
                        float ua = 0.18f + k * 0.44f, ub = ua + 0.22f;
                        float v0 = 0.18f + f * 0.26f, v1 = v0 + 0.15f;
                        (float X, float Y) P(float u, float v) { float x = xa + (xb - xa) * u; float top = roofA + (roofB - roofA) * u, bot = botA + (botB - botA) * u; return (x, top + (bot - top) * v); }
                        // P maps fractions of the front to the canvas: u runs from the near end to
                        // the far end, v from roof line to ground. Top and bottom are interpolated
                        // separately, so the panes slant with the perspective.
                        var win = Room.Quad(P(ua, v0), P(ub, v0), P(ub, v1), P(ua, v1));
                        bool lit = Noise.Lattice(i * 4 + k, f + 5, seedI) < 0.28f;
                        // The halo goes first so that the pane stays crisp on top of it.
                        if (lit) { c.Halo(win, Kit.Lamp, 40 * t0 + 6, 0.25f); c.Fill(win, Paints.Linear(0, P(ua, v0).Y, 0, P(ua, v1).Y, "#f4c070", "#b86a30")); }
                        else c.Fill(win, Paints.Linear(0, P(ua, v0).Y, 0, P(ua, v1).Y, "#2a3850", "#141a26"));
                        var (mx0, my0) = P((ua + ub) / 2, v0); var (mx1, my1) = P((ua + ub) / 2, v1);
                        c.Fill(Shape.Line(mx0, my0, mx1, my1, 2 + 3 * t0), Paints.Solid("#0a0808"));
                        var (sx0, sy0) = P(ua - 0.02f, v1); var (sx1, sy1) = P(ub + 0.02f, v1);
                        c.Fill(Shape.Line(sx0, sy0, sx1, sy1, 2 + 5 * t0), Paints.Solid("#4a4640"));
                    }
                }
                // Ground floor: a shop window under an awning, or a door.
                {
                    (float X, float Y) P(float u, float v) { float x = xa + (xb - xa) * u; float top = roofA + (roofB - roofA) * u, bot = botA + (botB - botA) * u; return (x, top + (bot - top) * v); }
                    // Houses 1 and 4 on each side get a shop, the other five a door. The awning
                    // starts at v = 0.6, just below the upper windows, which end at 0.59.
                    if (i % 3 == 1)
                    {
                        var shop = Room.Quad(P(0.1f, 0.66f), P(0.9f, 0.66f), P(0.9f, 0.9f), P(0.1f, 0.9f));
                        c.Halo(shop, Kit.Lamp, 90 * t0 + 10, 0.3f);
                        c.Fill(shop, Paints.Linear(0, P(0.1f, 0.66f).Y, 0, P(0.1f, 0.9f).Y, "#e8a458", "#6a3a1a"));
                        c.Fill(Room.Quad(P(0.05f, 0.6f), P(0.95f, 0.6f), P(0.95f, 0.66f), P(0.05f, 0.66f)), Paints.Solid(side < 0 ? "#3a1a1e" : "#1a2a22"));
                    }
                    else
                    {
                        var door = Room.Quad(P(0.4f, 0.7f), P(0.6f, 0.7f), P(0.6f, 1f), P(0.4f, 1f));
                        c.Fill(door, Paints.Solid("#120c0a"));
                    }
                }
            }
        }
        // The pub sign hanging on the left.
        c.Fill(Shape.Line(110, 760, 330, 760, 8), Paints.Solid("#0a0808"));
        c.Fill(Shape.Rect(180, 780, 130, 170, 6), Paints.Linear(0, 780, 0, 950, "#4a2a18", "#24140c"));
        c.Fill(Shape.Rect(190, 790, 110, 150, 4), Paints.Solid("#6a3a1e"), 1.5f);
        c.Fill(Shape.Circle(245, 860, 36), Paints.Solid("#c89a40"));
        // Repeating the board's colour turns the gold disc into a ring 12 pixels wide.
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
