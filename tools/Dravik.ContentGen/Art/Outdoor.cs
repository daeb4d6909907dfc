/*
 * Paints night exteriors onto a canvas in layers, taking lamp and moon colours from Kit. Sky fills
 * an opaque band across the full width, so it goes first and the moon, house and plants go over
 * it; Mist comes after whatever it should veil. Buildings, trees and lamps stand on baseY and grow
 * upwards, with s scaling their measurements. No state is kept between calls, and the seed picks
 * the variation.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art;

/// <summary>Night exteriors: sky, clouds, moon, the manor's silhouette, trees, hedges and mist.</summary>
public static class Outdoor
{
    public static void Sky(Canvas c, float y0, float y1, int seed, string top = "#070a14", string mid = "#18243c", string low = "#2e3a4e")
    {
        c.Fill(Shape.Rect(0, y0, c.Width, y1 - y0), Paints.Linear(0, y0, 0, y1, (0, Rgba.Hex(top)), (0.6f, Rgba.Hex(mid)), (1, Rgba.Hex(low))));
        for (int i = 0; i < 160; i++)
        {
            // Stars stay in the upper 60% of the band, so a sky from 0 to 1000 has none centred
            // below 600. Their number is fixed whatever the size.
            float x = Noise.Lattice(i, 0, seed) * c.Width, y = y0 + Noise.Lattice(i, 1, seed) * (y1 - y0) * 0.6f;
            float b = Noise.Lattice(i, 2, seed);
            // One value drives both size and opacity, so bigger stars are also brighter.
            c.Fill(Shape.Circle(x, y, 0.8f + b * 1.6f), Paints.Solid("#dfe8ff", 0.25f + b * 0.5f), 1.2f);
        }
        // Layered clouds: the noise is squashed so they lie in long bands.
        c.Fill(Shape.Rect(0, y0, c.Width, y1 - y0), (x, y) =>
        {
            float n = Noise.Fbm(x / 420f, y / 110f, seed + 3, 5);
            // Noise up to 0.48 leaves clear sky, 0.68 gives an opacity of 0.64, and the cap is
            // reached near 0.75. The cap lets stars shimmer faintly through the thickest cloud.
            float a = Math.Clamp((n - 0.48f) * 3.2f, 0, 0.85f);
            return new Rgba(0.16f, 0.19f, 0.25f, a);
        });
    }

    /// <summary>
    /// Call it after Sky, whose gradient would paint over it; the disc therefore lies in front of
    /// the clouds. The glow reaches nine times r, so leave room for it.
    /// </summary>
    public static void Moon(Canvas c, float x, float y, float r)
    {
        c.Glow(x, y, r * 9, Kit.Moon, 0.35f);
        c.Glow(x, y, r * 3, Kit.Moon, 0.5f);
        c.Fill(Shape.Circle(x, y, r), Paints.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.4f, "#f6f8ff", "#b8c6d8"));
        c.Fill(Shape.Circle(x + r * 0.3f, y + r * 0.1f, r * 0.22f), Paints.Solid("#a0acbc", 0.4f), 3);
        c.Fill(Shape.Circle(x - r * 0.25f, y + r * 0.35f, r * 0.15f), Paints.Solid("#a0acbc", 0.35f), 3);
    }

    /// <summary>The manor house: a long front with gables, chimneys and a few lit windows.</summary>
    public static void Manor(Canvas c, float cx, float baseY, float s, int seed, string body = "#0c0e14", float lit = 0.45f)
    {
        var bodyP = Paints.Solid(body);
        // At s = 1 the walls are 760 by 230, and the middle gable brings the full height to 430.
        float w = 760 * s, h = 230 * s;
        float x0 = cx - w / 2;
        c.Fill(Shape.Rect(x0, baseY - h, w, h), bodyP);
        // Gables and roofs.
        c.Fill(Shape.Poly(x0 - 20 * s, baseY - h, x0 + w + 20 * s, baseY - h, x0 + w - 60 * s, baseY - h - 90 * s, x0 + 60 * s, baseY - h - 90 * s), bodyP);
        foreach (var gx in new[] { x0 + 120 * s, cx, x0 + w - 120 * s })
        {
            // The exact float comparison works because cx itself is put in the array, not a
            // recomputed value. Replacing it with x0 + w / 2 could miss through rounding and
            // shrink the middle gable.
            float gw = gx == cx ? 200 * s : 150 * s, gh = gx == cx ? 200 * s : 160 * s;
            c.Fill(Shape.Poly(gx - gw / 2, baseY - h + 10 * s, gx + gw / 2, baseY - h + 10 * s, gx, baseY - h - gh), bodyP);
        }
        // Chimneys end 60 * s above the walls while the roof rises to 90 * s, so their feet are
        // buried in it.
        foreach (var chx in new[] { x0 + 60 * s, x0 + 250 * s, x0 + w - 230 * s, x0 + w - 70 * s })
            c.Fill(Shape.Rect(chx, baseY - h - 150 * s, 30 * s, 90 * s), bodyP);
        // Windows: two rows, some lit warm, most dark.
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 9; i++)
            {
                // The step works out at 680 / 8.5 = 80 * s, so the ninth window ends at 714 of the
                // 760 wide front. Changing the number of windows means changing the divisor too.
                float wx = x0 + 40 * s + i * (w - 80 * s) / 8.5f, wy = baseY - h + 40 * s + row * 100 * s;
                // Each window compares its own noise value with lit, so raising lit for the same
                // seed adds lights without putting out others.
                bool on = Noise.Lattice(i, row, seed) < lit;
                var win = Shape.Rect(wx, wy, 34 * s, 56 * s);
                if (on)
                {
                    c.Halo(win, Kit.Lamp, 40 * s, 0.35f);
                    c.Fill(win, Paints.Linear(0, wy, 0, wy + 56 * s, "#ffd08a", "#d8843a"));
                    c.Fill(Shape.Rect(wx + 15 * s, wy, 4 * s, 56 * s), Paints.Solid("#2a1a0e", 0.8f));
                }
                else c.Fill(win, Paints.Solid("#1a2232"));
            }
        // The door comes after the windows because it stands over the middle one of the lower row.
        c.Fill(Shape.Rect(cx - 30 * s, baseY - 90 * s, 60 * s, 90 * s, 28 * s), Paints.Solid("#e0a050", 0.9f));
        c.Halo(Shape.Rect(cx - 30 * s, baseY - 90 * s, 60 * s, 90 * s), Kit.Lamp, 90 * s, 0.3f);
    }

    /// <summary>A tree silhouette: a tapering trunk with boughs and a crown of several leafy lobes, rimmed by moonlight.</summary>
    public static void Tree(Canvas c, float x, float baseY, float s, int seed, string color = "#06090c")
    {
        var p = Paints.Solid(color);
        c.Fill(Shape.Poly(x - 20 * s, baseY, x + 20 * s, baseY, x + 8 * s, baseY - 300 * s, x - 8 * s, baseY - 300 * s), p);
        c.Fill(Shape.Curve(x, baseY - 240 * s, x - 60 * s, baseY - 300 * s, x - 120 * s, baseY - 330 * s, 12 * s, 4 * s), p);
        c.Fill(Shape.Curve(x, baseY - 270 * s, x + 50 * s, baseY - 340 * s, x + 110 * s, baseY - 360 * s, 10 * s, 4 * s), p);
        // A tiny starting shape at the crown's centre gives Union something to add the lobes to.
        Shape crown = Shape.Rect(x, baseY - 440 * s, 1, 1);
        for (int k = 0; k < 7; k++)
        {
            // Lobes are spread evenly around the circle, about 0.9 radians apart, then nudged by
            // noise so the crown does not look regular.
            float a = k / 7f * MathF.Tau + Noise.Lattice(k, 0, seed);
            float lx = x + MathF.Cos(a) * 120 * s * (0.6f + 0.4f * Noise.Lattice(k, 1, seed));
            float ly = baseY - 440 * s + MathF.Sin(a) * 90 * s;
            float r = (110 + 60 * Noise.Lattice(k, 2, seed)) * s;
            var pts = new float[96];
            for (int i = 0; i < 48; i++)
            {
                float t = i / 48f * MathF.Tau;
                // Sampling the noise along a circle makes the last point meet the first without a
                // jump. The k * 5 offset gives each lobe a different outline.
                float rr = r * (0.8f + 0.35f * Noise.Fbm(MathF.Cos(t) * 3 + k * 5, MathF.Sin(t) * 3, seed + 7, 4));
                pts[i * 2] = lx + MathF.Cos(t) * rr;
                pts[i * 2 + 1] = ly + MathF.Sin(t) * rr * 0.85f;
            }
            var lobe = Shape.Poly(pts);
            // Merging the lobes lets the moonlit rim below follow the outline of the whole crown;
            // lobe by lobe, rims would also appear inside it.
            crown = crown.Union(lobe);
        }
        c.Fill(crown, p, 2.5f);
        // Moonlight catches the upper edge of the leaves.
        c.Fill(crown.Subtract(new ShiftedShape(crown, 10 * s, 14 * s)), Paints.Solid(Kit.Moon.Scale(0.35f), 0.3f), 6);
    }

    /// <summary>A clipped hedge: a long, slightly wobbly box with leafy texture.</summary>
    public static void Hedge(Canvas c, float x, float y, float w, float h, int seed, string top, string bottom)
    {
        var pts = new List<float>();
        for (int i = 0; i <= 40; i++)
        {
            float px = x + w * i / 40f;
            pts.Add(px);
            // Subtracting 0.5 centres the wobble on y, so noise from 0 to 1 moves the top edge by
            // 7 at most either way.
            pts.Add(y + (Noise.Fbm(px / 30f, 1, seed) - 0.5f) * 14);
        }
        pts.AddRange([x + w, y + h, x, y + h]);
        c.Fill(Shape.Poly(pts.ToArray()), Paints.Textured(Paints.Linear(0, y, 0, y + h, top, bottom), seed, 12, 0.35f), 2);
    }

    /// <summary>A band of ground mist.</summary>
    public static void Mist(Canvas c, float y, float h, float strength, int seed)
    {
        c.Fill(Shape.Rect(0, y - h, c.Width, h * 2), (x, py) =>
        {
            // Here h is half the band's height and must not be zero. The value is 1 at y and 0 at
            // both edges, and squaring it below softens the fade: halfway out, with strength 0.5
            // and noise 0.5, the opacity is about 0.11.
            float t = 1 - MathF.Abs(py - y) / h;
            float n = Noise.Fbm(x / 300f, py / 60f, seed, 4);
            return new Rgba(0.55f, 0.62f, 0.72f, Math.Clamp(t * t * strength * (0.4f + n), 0, 1));
        }, 1, BlendMode.Screen);
    }

    /// <summary>A street lamp on a post with its warm light.</summary>
    public static void StreetLamp(Canvas c, float x, float baseY, float s)
    {
        var post = Paints.Solid("#0a0a0c");
        c.Fill(Shape.Rect(x - 6 * s, baseY - 420 * s, 12 * s, 420 * s), post);
        c.Fill(Shape.Rect(x - 16 * s, baseY - 30 * s, 32 * s, 30 * s, 3 * s), post);
        // The wide glow goes behind the lantern and the small bright one after it, so that light
        // also spills over the cap and post. The lamp stands 520 * s tall.
        c.Glow(x, baseY - 450 * s, 520 * s, Kit.Lamp, 0.55f);
        c.Fill(Shape.Poly(x - 26 * s, baseY - 420 * s, x + 26 * s, baseY - 420 * s, x + 32 * s, baseY - 490 * s, x - 32 * s, baseY - 490 * s), Paints.Solid("#ffd89a"));
        c.Fill(Shape.Poly(x - 40 * s, baseY - 490 * s, x + 40 * s, baseY - 490 * s, x, baseY - 520 * s), post);
        c.Glow(x, baseY - 455 * s, 120 * s, Kit.LampHot, 0.9f);
    }
}
