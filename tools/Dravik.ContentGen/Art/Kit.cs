/*
 * Paints the reusable parts of a scene straight onto the canvas it is given, back to front, so the
 * order of the fills decides what covers what. The helpers share read-only colours and no other
 * state; variation comes from the seed and the noise functions. Lamps are placed by their foot or
 * mounting point, while windows, books and paintings take a top left corner and a size. Boards and
 * Checker follow the geometry of a Room and should come before whatever stands or shines on the
 * floor. Finish and Darken work on the entire picture, so they belong after the scene is painted.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art;

/// <summary>Shared pieces of the manor's look: palette, lamps, windows, shelves and the finishing pass.</summary>
public static class Kit
{
    public static readonly Rgba Lamp = Rgba.Hex("#ffb860");
    public static readonly Rgba LampHot = Rgba.Hex("#ffe2a8");
    public static readonly Rgba Moon = Rgba.Hex("#9fbfe0");
    public static readonly Rgba Ink = Rgba.Hex("#0b0d14");

    /// <summary>
    /// Both ends share the same x, so the colour varies only down the canvas; H does the same
    /// across it.
    /// </summary>
    public static Paint V(float y0, float y1, string top, string bottom) => Paints.Linear(0, y0, 0, y1, top, bottom);

    public static Paint H(float x0, float x1, string left, string right) => Paints.Linear(x0, 0, x1, 0, left, right);

    /// <summary>Finishing: broad paint mottling, brush texture, vignette and grain.</summary>
    public static void Finish(Canvas c, int seed, float vignette = 0.75f, float grain = 0f)
    {
        // Softening and bloom run before the textures, so the brush marks laid on top stay crisp.
        // The seed offsets give each noise layer its own pattern; with one seed they could line
        // up.
        c.Soften(2, 0.3f);
        c.Bloom(14, 0.6f, 0.35f);
        c.Texture(seed, 520, 260, 0.10f, 0.2f);
        c.Texture(seed + 7, 90, 14, 0.045f, 0.9f);
        c.Vignette(vignette);
        // Per-pixel grain triples the PNG size for little gain at phone scale, so it is off unless asked for.
        if (grain > 0) c.Grain(seed + 13, grain);
    }

    /// <summary>A table or floor lamp with a pleated shade and its pool of warm light.</summary>
    public static void TableLamp(Canvas c, float x, float y, float s, float glow = 1f)
    {
        // The point (x, y) is the centre of the foot, and the lamp rises 150 * s above it. These
        // two pools of light go first so that they lie behind the stem and shade.
        c.Glow(x, y - 90 * s, 520 * s, Lamp, 0.55f * glow);
        c.Glow(x, y + 10 * s, 380 * s, Lamp, 0.35f * glow, 0.35f);
        c.Fill(Shape.Rect(x - 5 * s, y - 80 * s, 10 * s, 80 * s), Paints.Solid("#3a2a1a"));
        c.Fill(Shape.Ellipse(x, y - 2 * s, 34 * s, 9 * s), Paints.Solid("#2a1c12"));
        // The rim sits 78 * s above the foot and the stem reaches 80 * s, so the two overlap and
        // leave no gap. At s = 2 the shade is 272 wide at the rim and 144 at the top.
        var shade = Shape.Poly(x - 36 * s, y - 150 * s, x + 36 * s, y - 150 * s, x + 68 * s, y - 78 * s, x - 68 * s, y - 78 * s);
        c.Fill(shade, Paints.Linear(x - 68 * s, 0, x + 68 * s, 0, (0, Rgba.Hex("#f7b46a")), (0.45f, Rgba.Hex("#ffe0a6")), (1, Rgba.Hex("#c8783a"))));
        c.Halo(shade, LampHot, 50 * s, 0.5f * glow);
        c.Glow(x, y - 76 * s, 90 * s, LampHot, 0.8f * glow, 0.4f);
    }

    /// <summary>A wall sconce: small bracket and a candle-bulb halo.</summary>
    public static void Sconce(Canvas c, float x, float y, float s)
    {
        c.Glow(x, y, 330 * s, Lamp, 0.45f);
        c.Fill(Shape.Rect(x - 6 * s, y, 12 * s, 44 * s, 4 * s), Paints.Solid("#5a4224"));
        c.Fill(Shape.Stroke([x - 26 * s, y + 30 * s, x, y + 44 * s, x + 26 * s, y + 30 * s], 5 * s), Paints.Solid("#6a4e2a"));
        // The bulb reaches 6 * s below y, where the bracket starts, so it sits in the bracket
        // rather than floating above it.
        c.Fill(Shape.Ellipse(x, y - 14 * s, 12 * s, 20 * s), Paints.Solid("#fff1c8"));
        c.Glow(x, y - 14 * s, 90 * s, LampHot, 0.9f);
    }

    /// <summary>A tall window of panes, seen flat, with night sky and optional moon.</summary>
    public static void Window(Canvas c, float x, float y, float w, float h, int seed, bool arch = false, bool moon = false, float rain = 0)
    {
        Shape glass = Shape.Rect(x, y, w, h);
        // The arch is a half ellipse added on top of the rectangle, so it rises w / 2.2 above y
        // and needs free wall there: 100 for a window 220 wide.
        if (arch) glass = glass.Union(Shape.Ellipse(x + w / 2, y, w / 2, w / 2.2f)).Subtract(Shape.Rect(x - 10, y - w, w + 20, w * 0.55f - w * 0.1f));
        c.Halo(glass, Moon, 160, 0.18f);
        // The gradient starts w / 2 above y so that it also spans the arch.
        var sky = Paints.Textured(Paints.Linear(0, y - w / 2, 0, y + h, (0, Rgba.Hex("#1c2d48")), (0.6f, Rgba.Hex("#33506e")), (1, Rgba.Hex("#4a6580"))), seed, 120, 0.25f);
        c.Fill(glass, sky);
        if (moon)
        {
            c.Glow(x + w * 0.68f, y + h * 0.18f, w * 0.9f, Moon, 0.45f);
            c.Fill(Shape.Circle(x + w * 0.68f, y + h * 0.18f, w * 0.11f), Paints.Solid("#e8f0f8"));
        }
        // Distant trees against the sky.
        var pts = new List<float>();
        // The noise is sampled at the canvas position, not at the window's own offset, so windows
        // of equal y, h and seed show one continuous tree line.
        for (int i = 0; i <= 24; i++)
        {
            float px = x + w * i / 24f;
            pts.Add(px);
            pts.Add(y + h * 0.72f - Noise.Fbm(px / 60f, 3, seed + 5) * h * 0.22f);
        }
        // Closes the outline through the lower right and then the lower left corner; the other
        // order would make it cross itself.
        pts.AddRange([x + w, y + h, x, y + h]);
        c.Fill(Shape.Poly(pts.ToArray()).Intersect(glass), Paints.Solid("#0e1a26"));
        if (rain > 0)
        {
            // The count grows with the area: a window of 180 by 300 at rain 1 gets 60 streaks.
            // They are clipped to the glass because each runs 30 down and 6 left from its start.
            for (int i = 0; i < (int)(w * h / 900 * rain); i++)
            {
                float rx = x + Noise.Lattice(i, 1, seed) * w, ry = y + Noise.Lattice(i, 2, seed) * h;
                c.Fill(Shape.Line(rx, ry, rx - 6, ry + 30, 1.6f).Intersect(glass), Paints.Solid("#b8cce0", 0.35f));
            }
        }
        // Glazing bars and frame.
        var bar = Paints.Solid("#16110c");
        // Keeps the panes a little taller than wide, with at least three rows. For 180 by 300 a
        // column is 60 wide, 300 / 60 * 0.8 gives 4 rows, and each pane is 75 high.
        int cols = 3, rows = (int)MathF.Max(3, h / (w / cols) * 0.8f);
        for (int i = 1; i < cols; i++) c.Fill(Shape.Rect(x + w * i / cols - 4, y - w / 2, 8, h + w / 2).Intersect(glass), bar);
        for (int j = 1; j < rows; j++) c.Fill(Shape.Rect(x, y + h * j / rows - 4, w, 8), bar);
        // Drawn last to cover the ends of the bars. With an arch the cut-out is extended upwards
        // by w, otherwise the frame would fill the curved top. The sill juts out 14 on both sides.
        c.Fill(glass.Subtract(Shape.Rect(x + 14, y + 14 - (arch ? w : 0), w - 28, h - 28 + (arch ? w : 0))).Union(Shape.Rect(x - 14, y + h - 6, w + 28, 22)), Paints.Solid("#241a12"));
    }

    /// <summary>Rows of book spines between two shelf boards.</summary>
    public static void Books(Canvas c, float x, float y, float w, float h, int seed, float light = 1f)
    {
        string[] spines = ["#5a1e1c", "#243a2e", "#2c3350", "#6b4a22", "#3e2432", "#4f4a3a", "#1e2a2a", "#70301e"];
        float px = x;
        int i = 0;
        // Stops once 8 or less is left, which avoids a sliver of a book at the end. The second
        // lattice argument selects a trait (width, height, colour, lean, title band), so these
        // vary independently.
        while (px < x + w - 8)
        {
            float bw = 14 + Noise.Lattice(i, 0, seed) * 22;
            float bh = h * (0.72f + Noise.Lattice(i, 1, seed) * 0.26f);
            if (px + bw > x + w) bw = x + w - px;
            // The remainder keeps the index in range even if the noise returns exactly 1, which
            // would otherwise give 8 in an array of 8.
            var col = Rgba.Hex(spines[(int)(Noise.Lattice(i, 2, seed) * spines.Length) % spines.Length]).Scale(light);
            bool lean = Noise.Lattice(i, 3, seed) > 0.93f;
            Shape book = lean
                ? Shape.Poly(px, y + h, px + bw, y + h, px + bw + h * 0.25f, y + h - bh * 0.95f, px + h * 0.25f, y + h - bh)
                : Shape.Rect(px, y + h - bh, bw - 1.5f, bh, 1.5f);
            c.Fill(book, Paints.Linear(px, 0, px + bw, 0, (0, col.Scale(0.7f)), (0.4f, col.Scale(1.15f)), (1, col.Scale(0.6f))));
            if (Noise.Lattice(i, 4, seed) > 0.5f && !lean)
                c.Fill(Shape.Rect(px + 2, y + h - bh * 0.8f, bw - 6, 4), Paints.Solid("#c9a45a", 0.55f));
            // A leaning book's top hangs h * 0.25 to the right, so the next one starts h * 0.3
            // past its foot to stay clear of it.
            px += bw + (lean ? h * 0.3f : 0.5f);
            i++;
        }
    }

    /// <summary>A gilt picture frame with a dim painted landscape or portrait inside.</summary>
    public static void Painting(Canvas c, float x, float y, float w, float h, int seed, bool portrait)
    {
        c.Fill(Shape.Rect(x + 10, y + 14, w, h, 4), Paints.Solid("#000000", 0.35f), 14);
        c.Fill(Shape.Rect(x, y, w, h, 3), Paints.Linear(x, y, x + w, y + h, (0, Rgba.Hex("#8a6a32")), (0.5f, Rgba.Hex("#c9a257")), (1, Rgba.Hex("#5e4420"))));
        // Taken from the shorter side, so the frame is equally thick all round: 18 for a picture
        // of 200 by 300.
        float m = MathF.Min(w, h) * 0.09f;
        var inner = Shape.Rect(x + m, y + m, w - 2 * m, h - 2 * m);
        c.Fill(inner, Paints.Textured(Paints.Linear(0, y, 0, y + h, portrait ? "#2a2420" : "#3a4a52", portrait ? "#14100e" : "#1e2418"), seed, 40, 0.3f));
        float cx = x + w / 2;
        if (portrait)
        {
            c.Fill(Shape.Ellipse(cx, y + h * 0.38f, w * 0.14f, h * 0.13f), Paints.Solid("#7a5e48"));
            // The shoulders reach down to 1.35 * h, well below the frame, and must be clipped to
            // the inner rectangle.
            c.Fill(Shape.Ellipse(cx, y + h * 0.95f, w * 0.36f, h * 0.4f).Intersect(inner), Paints.Solid("#1a1412"));
        }
        else
        {
            c.Fill(Shape.Poly(x + m, y + h * 0.7f, x + w * 0.35f, y + h * 0.45f, x + w * 0.6f, y + h * 0.62f, x + w - m, y + h * 0.5f, x + w - m, y + h - m, x + m, y + h - m), Paints.Solid("#20281c"));
        }
    }

    /// <summary>Floor boards in perspective.</summary>
    public static void Boards(Canvas c, Room room, string near, string far, int seed, int count = 14)
    {
        c.Fill(room.Floor, Paints.Streaked(Kit.V(room.BY1, room.H, far, near), seed, 300, 8, 0.12f, 0));
        for (int i = 1; i < count; i++)
        {
            // The cast matters: integer division would put every seam at 0. Both ends share one
            // fraction across the floor, so the seams converge with the room.
            var (fx, fy) = room.Ground(i / (float)count, 0);
            var (bx, by) = room.Ground(i / (float)count, 1);
            c.Fill(Shape.Line(fx, fy, bx, by, 2.2f), Paints.Solid("#000000", 0.35f));
        }
    }

    /// <summary>Checkered marble floor laid on the diagonal; far tiles fade to their average so they do not shimmer.</summary>
    public static void Checker(Canvas c, Room room, string light, string dark, float tiles, int seed)
    {
        var lc = Rgba.Hex(light); var dc = Rgba.Hex(dark);
        float vx = (room.BX0 + room.BX1) / 2;
        // Slope of the floor's left edge, from the canvas corner (0, H) to the back wall at BX0.
        // BX0 must not be zero.
        float slope = (room.H - room.BY1) / room.BX0;
        // Follows that edge up to the centre line to find the vanishing point. With BX0 = 200, BX1
        // = 1000, BY1 = 700 and H = 900 the slope is 1 and vy is 300.
        float vy = room.BY1 - slope * (vx - room.BX0);
        // Scales u to span the given number of units between the floor's edges at any depth. In
        // that example 8 tiles give 0.25, and u runs from -4 to 4.
        float size = (room.BX1 - room.BX0) / (room.BY1 - vy) / tiles;
        const float f = 900;
        c.Fill(room.Floor, (x, y) =>
        {
            // The floor of 1 avoids dividing by zero or a negative distance at the horizon.
            float dy = MathF.Max(y - vy, 1);
            float u = (x - vx) / dy / size, v = f / dy / size;
            float a = (u + v) * 0.7071f, b = (u - v) * 0.7071f;
            // Estimates how many tile units one pixel covers, which grows towards the horizon.
            // Contrast is full up to 1/6 and gone at 0.5, where the mix below becomes an even
            // average.
            float fw = f / (dy * dy) / size + 1 / dy / size;
            // The sign flips at each whole number of a or b, which makes the checker pattern:
            // positive is light, negative dark.
            float val = MathF.Sin(a * MathF.PI) * MathF.Sin(b * MathF.PI);
            float edge = Math.Clamp(val / (fw * 4f), -1, 1) * Math.Clamp(1.5f - fw * 3, 0, 1);
            var baseC = lc.Mix(dc, 0.5f - edge * 0.5f);
            float vein = Noise.Fbm(a * 1.7f + b * 0.4f, b * 1.7f, seed, 3);
            return baseC.Scale(0.85f + vein * 0.3f);
        });
    }

    /// <summary>A glossy floor's reflection of a light above it: a soft vertical smear.</summary>
    public static void Reflection(Canvas c, float x, float y, float w, float h, Rgba color, float intensity)
    {
        c.Fill(Shape.Ellipse(x, y + h / 2, w / 2, h / 2), Paints.Solid(color), MathF.Max(w, h) * 0.4f, BlendMode.Screen, intensity);
    }

    /// <summary>The same place later at night with the lamps turned low: darker, cooler, lights kept as faint glows.</summary>
    public static Canvas Darken(Canvas c)
    {
        // Overwrites the canvas passed in and returns that same instance, so copy it first if the
        // bright version is still needed. A second call darkens it again.
        for (int i = 0; i < c.R.Length; i++)
        {
            float l = 0.299f * c.R[i] + 0.587f * c.G[i] + 0.114f * c.B[i];
            // Keep a little of the brightest highlights so windows and embers still read.
            float keep = 0.38f + 0.25f * MathF.Max(0, l - 0.6f);
            // Mixing in luminance mutes the colours before the channel factors tint them blue.
            // White ends near (0.43, 0.48, 0.63).
            float grey = l * 0.35f;
            c.R[i] = (c.R[i] * 0.7f + grey) * keep * 0.85f;
            c.G[i] = (c.G[i] * 0.7f + grey) * keep * 0.95f;
            c.B[i] = (c.B[i] * 0.7f + grey) * keep * 1.25f;
        }
        return c;
    }
}
