using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Ui;

/// <summary>
/// The game's logo (the name in brass display capitals over a small ornament) and the maker's seal
/// (the Dravik project's monogram in a brass ring). The capitals are drawn as shapes, thick stems
/// and hairlines, so the logo looks the same on every machine whatever fonts it has.
/// </summary>
public static class Logos
{
    // Glyphs on a grid 100 units high (the cap height), y downwards; each with its advance width.
    private const float Stem = 19, Hair = 7, Serif = 5;

    private static Rgba H(string hex, float a = 1) => Rgba.Hex(hex, a);

    private static Shape Slab(float x, float y, float w) => Shape.Rect(x, y, w, Serif, 1);

    private static (Shape Shape, float Advance) Glyph(char ch) => ch switch
    {
        'D' => (Shape.Rect(0, 0, 52, 100).Union(Shape.Ellipse(50, 50, 42, 50))
                .Subtract(Shape.Rect(Stem, 11, 31, 78).Union(Shape.Ellipse(50, 50, 28, 39)))
                .Union(Shape.Rect(0, 0, Stem, 100))
                .Union(Slab(-8, 0, 40)).Union(Slab(-8, 100 - Serif, 40)), 94),
        'R' => (Shape.Rect(0, 0, 44, 56).Union(Shape.Ellipse(44, 28, 30, 28))
                .Subtract(Shape.Rect(Stem, 10, 25, 36).Union(Shape.Ellipse(44, 28, 17, 18)))
                .Union(Shape.Rect(0, 0, Stem, 100))
                .Union(Shape.Line(40, 54, 70, 97, Stem))
                .Union(Slab(-8, 0, 40)).Union(Slab(-8, 100 - Serif, 36)).Union(Slab(56, 100 - Serif, 26)), 82),
        'A' => (Shape.Line(38, 2, 6, 98, Hair)
                .Union(Shape.Line(38, 2, 72, 98, Stem))
                .Union(Shape.Rect(18, 62, 42, Hair))
                .Union(Shape.Rect(30, 0, 16, 6, 1))
                .Union(Slab(-6, 100 - Serif, 26)).Union(Slab(56, 100 - Serif, 32)), 80),
        'V' => (Shape.Line(8, 2, 40, 98, Stem)
                .Union(Shape.Line(74, 2, 40, 98, Hair))
                .Union(Shape.Rect(32, 94, 16, 6, 1))
                .Union(Slab(-6, 0, 32)).Union(Slab(60, 0, 26)), 80),
        'I' => (Shape.Rect(0, 0, Stem, 100).Union(Slab(-9, 0, Stem + 18)).Union(Slab(-9, 100 - Serif, Stem + 18)), 20),
        'K' => (Shape.Rect(0, 0, Stem, 100)
                .Union(Shape.Line(Stem - 2, 60, 66, 3, Hair))
                .Union(Shape.Line(30, 44, 70, 97, Stem))
                .Union(Slab(-8, 0, 36)).Union(Slab(-8, 100 - Serif, 36))
                .Union(Slab(50, 0, 28)).Union(Slab(54, 100 - Serif, 28)), 76),
        _ => throw new ArgumentOutOfRangeException(nameof(ch), ch, "no glyph for this letter"),
    };

    /// <summary>The word as one shape, its top-left at the origin; returns its width in grid units.</summary>
    private static Shape Word(string text, float tracking, out float width)
    {
        Shape? word = null;
        float pen = 0;
        foreach (var ch in text)
        {
            var (glyph, advance) = Glyph(ch);
            var placed = new ShiftedShape(glyph, pen, 0);
            word = word is null ? placed : word.Union(placed);
            pen += advance + tracking;
        }
        width = pen - tracking;
        return word ?? throw new ArgumentException("no letters", nameof(text));
    }

    private static Paint Brass(float top, float bottom) => Paints.Linear(0, top, 0, bottom,
        (0, H("#fff3c4")), (0.38f, H("#e6b85a")), (0.52f, H("#b8862e")), (0.62f, H("#d8a448")), (1, H("#7a5218")));

    /// <summary>Lettering with a soft cast shadow, a dark rim, the brass face and a lit top edge.</summary>
    private static void Letter(Canvas c, Shape word, float top, float bottom, float scale)
    {
        var shadow = new Canvas(c.Width, c.Height) { Zoom = c.Zoom, OffsetX = c.OffsetX, OffsetY = c.OffsetY };
        shadow.Fill(new ShiftedShape(new GrownShape(word, 3), 0, 7), Paints.Solid("#000000", 0.75f));
        shadow.Blur((int)(6 * scale));
        c.Draw(shadow);
        c.Fill(new GrownShape(word, 2.6f), Paints.Solid("#1c1008"));
        c.Fill(word, Brass(top, bottom));
        c.Fill(word.Subtract(new ShiftedShape(word, 0, 2.2f)), Paints.Solid("#fffbe8", 0.7f), 0.8f);
        c.Fill(word.Subtract(new ShiftedShape(word, 0, -2.2f)), Paints.Solid("#3a2208", 0.55f), 0.8f);
    }

    /// <summary>The name of the game, 1000x280: brass capitals over a rule with a diamond.</summary>
    public static Canvas Game()
    {
        const int W = 1000, Ht = 280;
        var c = new Canvas(W, Ht);
        var word = Word("DRAVIK", 26, out var width);
        const float scale = 1.55f;
        c.Zoom = scale;
        c.OffsetX = (W - width * scale) / 2f;
        c.OffsetY = 26;
        Letter(c, word, 0, 100, scale);

        // The ornament under the name, in page pixels.
        c.Zoom = 1;
        c.OffsetX = c.OffsetY = 0;
        float y = 246, cx = W / 2f;
        var rule = Paints.Linear(0, 0, W, 0, (0, H("#c9a257", 0)), (0.3f, H("#e6c070")), (0.7f, H("#e6c070")), (1, H("#c9a257", 0)));
        var ornament = Shape.Rect(120, y - 2, cx - 150, 4, 2).Union(Shape.Rect(cx + 30, y - 2, cx - 150, 4, 2));
        c.Fill(new ShiftedShape(ornament, 0, 3), Paints.Solid("#000000", 0.5f), 3);
        c.Fill(ornament, rule);
        var diamond = Shape.Poly(cx, y - 16, cx + 16, y, cx, y + 16, cx - 16, y);
        c.Fill(new ShiftedShape(diamond, 0, 3), Paints.Solid("#000000", 0.5f), 3);
        c.Fill(diamond, Brass(y - 16, y + 16));
        c.Fill(Shape.Circle(cx - 48, y, 4).Union(Shape.Circle(cx + 48, y, 4)), Paints.Solid("#e6c070"));
        return c;
    }

    /// <summary>The maker's seal, 256x256: the monogram in a ringed disc of night blue and brass.</summary>
    public static Canvas Maker() => UiPainter.Icon(c =>
    {
        const float cx = 128, cy = 124;
        var brass = Paints.Linear(40, 20, 210, 230, (0, H("#fff0b0")), (0.4f, H("#dcae52")), (0.75f, H("#9a6e26")), (1, H("#5a3a10")));
        c.Fill(Shape.Circle(cx, cy, 112), brass, 1.2f);
        // A ring of small notches, like the milled edge of a seal.
        for (int k = 0; k < 36; k++)
        {
            float a = k * MathF.Tau / 36;
            c.Fill(Shape.Circle(cx + MathF.Cos(a) * 106, cy + MathF.Sin(a) * 106, 3.2f), Paints.Solid("#5a3a10", 0.55f), 1.2f);
        }
        c.Fill(Shape.Circle(cx, cy, 96), Paints.Radial(cx - 30, cy - 36, 150, "#24304a", "#080b14"), 1.2f);
        c.Fill(Shape.Circle(cx, cy, 86).Subtract(Shape.Circle(cx, cy, 82)), Paints.Solid("#d8aa50", 0.8f), 1.2f);
        foreach (var (dx, dy) in new[] { (0f, -70f), (0f, 70f), (-70f, 0f), (70f, 0f) })
            c.Fill(Shape.Poly(cx + dx, cy + dy - 6, cx + dx + 6, cy + dy, cx + dx, cy + dy + 6, cx + dx - 6, cy + dy), Paints.Solid("#e6c070"), 1.2f);

        var (d, _) = Glyph('D');
        const float scale = 1.0f;
        var monogram = new ShiftedShape(d, -47, -50);
        float zoom = c.Zoom, ox = c.OffsetX, oy = c.OffsetY;
        c.Zoom = scale;
        c.OffsetX = cx;
        c.OffsetY = cy;
        c.Fill(new GrownShape(monogram, 2.5f), Paints.Solid("#120a04"));
        c.Fill(monogram, Brass(-50, 50));
        c.Fill(monogram.Subtract(new ShiftedShape(monogram, 0, 2f)), Paints.Solid("#fffbe8", 0.6f), 0.8f);
        c.Zoom = zoom;
        c.OffsetX = ox;
        c.OffsetY = oy;
        c.Fill(Shape.Curve(44, 86, 70, 40, 128, 26, 6), Paints.Solid("#ffffff", 0.35f), 4);
    });
}
