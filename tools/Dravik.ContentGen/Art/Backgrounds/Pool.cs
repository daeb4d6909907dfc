/*
 * Paints a night view of a lit pool on a stone terrace and returns it as a 1080x1920 canvas. Draw
 * works from back to front: sky and house down to y = 760, then paving, water, furniture, lamps
 * and mist, with Kit.Finish last. Later fills cover earlier ones, so the order of the calls
 * decides what stands in front. Coordinates are absolute, and the pool's corners also fix the
 * numbers used in its two shaders.
 */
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
        // The power 1.8 crowds the joints towards the horizon: the first gap is about 9 pixels and
        // the last about 135. Dividing by 15 puts the sixteenth line exactly on H.
        for (int i = 0; i < 16; i++)
        {
            float y = 760 + MathF.Pow(i / 15f, 1.8f) * (H - 760);
            c.Fill(Shape.Line(0, y, W, y, 2.5f), Paints.Solid("#0c0c0e", 0.5f));
        }
        for (int i = -8; i <= 8; i++)
            c.Fill(Shape.Line(540 + i * 40, 760, 540 + i * 260, H, 2.5f), Paints.Solid("#0c0c0e", 0.4f));
        // The pool itself.
        var pool = Shape.Poly(330, 900, 750, 900, 1000, 1650, 80, 1650);
        // This larger shape goes down before the water, which then covers its middle and leaves a
        // stone rim, 30 wide at the top corners and 50 at the bottom ones.
        c.Fill(Shape.Poly(300, 880, 780, 880, 1050, 1690, 30, 1690), Paints.Solid("#8a8478"), 2);
        c.Fill(pool, (x, y) =>
        {
            // t runs from 0 at the far edge (y = 900) to 1 at the near edge (1650). It lightens
            // the water and stretches the ripples from 14 to 44 pixels, which gives the surface
            // its depth.
            float t = (y - 900) / 750f;
            float ripple = Noise.Fbm(x / 90f, y / (14 + t * 30), 106, 4);
            var deep = Rgba.Hex("#041a20").Mix(Rgba.Hex("#0c3e4a"), t);
            return deep.Scale(0.7f + ripple * 0.6f);
        });
        c.Halo(pool, Rgba.Hex("#3fb0c0"), 90, 0.18f);
        // Underwater lamps and the moon's trail on the water.
        foreach (var (lx, ly) in new[] { (300f, 1250f), (780f, 1250f), (540f, 1580f) })
            c.Glow(lx, ly, 260, Rgba.Hex("#5fc8d8"), 0.22f, 0.5f);
        c.Fill(pool, (x, y) =>
        {
            // A bell curve about 45 pixels wide whose centre drifts left with depth, from x = 790
            // at y = 900 to 745 at y = 1650.
            float band = MathF.Exp(-MathF.Pow((x - 790 + (y - 900) * 0.06f) / 45f, 2));
            float n = Noise.Fbm(x / 30f, y / 8f, 107, 3);
            // Noise at or below 0.45 gives zero alpha after the clamp, which breaks the trail into
            // separate glints.
            return new Rgba(0.85f, 0.92f, 1f, Math.Clamp(band * (n - 0.45f) * 1.6f, 0, 0.5f));
        }, 1, BlendMode.Screen);
        // Diving board on its stand at the near end.
        c.Fill(Shape.Rect(486, 1690, 20, 80), Paints.Solid("#1a1a1c"));
        c.Fill(Shape.Rect(574, 1690, 20, 80), Paints.Solid("#1a1a1c"));
        c.Fill(Shape.Poly(496, 1700, 584, 1700, 578, 1520, 502, 1520), Paints.Linear(0, 1520, 0, 1700, "#6a665e", "#3a3834"));
        c.Fill(Shape.Poly(502, 1520, 578, 1520, 576, 1510, 504, 1510), Paints.Solid("#8a867c"));
        // A striped changing hut at the far corner of the terrace.
        var hut = Shape.Rect(850, 820, 170, 170);
        // Stripes are 21 pixels wide and the shade rises from 0.55 to 0.9 across the hut. At x =
        // 900 the index is 50 / 21 = 2, which is even, so the paler colour is used at about 0.65.
        c.Fill(hut, (x, y) => (((int)((x - 850) / 21)) % 2 == 0 ? Rgba.Hex("#6a5a50") : Rgba.Hex("#4a1418")).Scale(0.55f + 0.35f * (x - 850) / 170f));
        c.Fill(Shape.Poly(836, 822, 1034, 822, 990, 770, 880, 770), Paints.Solid("#141214"));
        c.Fill(Shape.Rect(906, 880, 58, 110, 4), Paints.Solid("#0c0a0a"));
        c.Fill(Shape.Ellipse(935, 994, 110, 10), Paints.Solid("#000000", 0.4f), 8);
        // Loungers of slatted wood along the terrace.
        foreach (var (x, flip, sc) in new[] { (120f, 1f, 1f), (960f, -1f, 1f), (250f, 1f, 0.55f) })
        {
            // A scale below 1 also marks the distant lounger, which stands higher up the picture.
            // A flip of -1 mirrors the outline, while the gradient ignores flip, so the lighter
            // side stays on the left.
            float y = sc < 1 ? 980 : 1180;
            var wood = Paints.Linear(x - 110 * sc, 0, x + 110 * sc, 0, "#4a3220", "#24160c");
            c.Fill(Shape.Poly(x - 110 * flip * sc, y + 40 * sc, x + 40 * flip * sc, y + 40 * sc, x + 40 * flip * sc, y + 20 * sc, x - 110 * flip * sc, y + 20 * sc), wood);
            c.Fill(Shape.Poly(x + 40 * flip * sc, y + 40 * sc, x + 60 * flip * sc, y + 20 * sc, x + 110 * flip * sc, y - 80 * sc, x + 90 * flip * sc, y - 90 * sc, x + 30 * flip * sc, y + 20 * sc), wood);
            foreach (var lx in new[] { -100f, 30f })
                c.Fill(Shape.Rect(x + lx * flip * sc - 4 * sc, y + 40 * sc, 8 * sc, 44 * sc), Paints.Solid("#140c06"));
            c.Fill(Shape.Ellipse(x, y + 88 * sc, 130 * sc, 12 * sc), Paints.Solid("#000000", 0.4f), 10);
        }
        // Terrace lamps give the stone some warmth.
        Outdoor.StreetLamp(c, 60, 1500, 0.9f);
        Outdoor.StreetLamp(c, 1030, 1500, 0.9f);
        Outdoor.Mist(c, 760, 90, 0.4f, 108);
        Kit.Finish(c, 109);
        return c;
    }
}
