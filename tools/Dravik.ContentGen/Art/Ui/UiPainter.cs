using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Ui;

/// <summary>Panels, buttons, frames and icons in the manor's leather, paper and brass.</summary>
public static class UiPainter
{
    public static readonly UiPiece[] Pieces =
    [
        new("panel", 256, 256, 56, "general panel: dark leather with a brass line", () => Leather(256, 256, 40, "#3a2418", "#1e120c")),
        new("speech_panel", 512, 256, 64, "panel for a person's words: cream paper, ink edge", () => Paper(512, 256, 36, "#efe4cc", "#d8c8a4", "#5a3a22")),
        new("narration_panel", 512, 256, 64, "panel for narration: dark navy glass, brass hairline", () => Glass(512, 256, 36)),
        new("name_plate", 320, 88, 36, "speaker's name plate: burgundy enamel with brass rim", () => Plate(320, 88, "#6a1a22", "#3a0a10")),
        new("button", 360, 128, 48, "button, normal", () => Button(360, 128, false)),
        new("button_pressed", 360, 128, 48, "button, pressed", () => Button(360, 128, true)),
        new("choice_button", 512, 128, 48, "answer choice: paper slip with a brass tab", () => Choice(512, 128)),
        new("popup_frame", 512, 512, 112, "pop-up frame: ornate brass corners over dark leather", () => Popup(512, 512)),
        new("menu_slot", 256, 320, 64, "person slot on the menu board: pinned photo frame", () => Slot(256, 320)),
        new("key_icon", 256, 256, 0, "key counter icon", Key),
        new("coin_icon", 256, 256, 0, "coin counter icon", Coin),
        new("hint_icon", 256, 256, 0, "hint button icon: magnifying glass", Hint),
        new("lock_icon", 256, 256, 0, "locked chapter icon: padlock", Lock),
        new("close_icon", 256, 256, 0, "close button icon", Close),
        new("gear_icon", 256, 256, 0, "settings button icon: a brass cog", Gear),
        new("notebook_icon", 256, 256, 0, "notebook button icon: a leather casebook with a brass clasp", Notebook),
        new("logo", 1000, 280, 0, "the game's logo: the name in brass capitals over an ornament", Logos.Game),
        new("maker_logo", 256, 256, 0, "the maker's seal: the Dravik project's monogram in a brass ring", Logos.Maker),
    ];

    private static Rgba H(string hex, float a = 1) => Rgba.Hex(hex, a);

    private static void Shadow(Canvas c, Shape s, float strength = 0.5f, float blur = 10)
    {
        c.Fill(s, Paints.Solid("#000000", strength), blur);
    }

    private static Canvas Leather(int w, int h, float r, string light, string dark)
    {
        var c = new Canvas(w, h);
        var body = Shape.Rect(6, 6, w - 12, h - 12, r);
        Shadow(c, Shape.Rect(8, 12, w - 16, h - 16, r), 0.45f, 8);
        c.Fill(body, Paints.Textured(Paints.Radial(w * 0.35f, h * 0.3f, w, light, dark), 3, 10, 0.12f));
        c.Fill(Shape.Rect(18, 18, w - 36, h - 36, r - 12).Subtract(Shape.Rect(21, 21, w - 42, h - 42, r - 15)), Paints.Solid("#c9a257", 0.8f), 1.2f);
        c.Fill(body.Subtract(Shape.Rect(9, 9, w - 18, h - 18, r - 3)), Paints.Solid("#0a0604", 0.9f), 1.2f);
        return c;
    }

    private static Canvas Paper(int w, int h, float r, string light, string dark, string edge)
    {
        var c = new Canvas(w, h);
        var body = Shape.Rect(6, 6, w - 12, h - 12, r);
        Shadow(c, Shape.Rect(8, 12, w - 16, h - 16, r), 0.5f, 8);
        c.Fill(body, Paints.Textured(Paints.Linear(0, 0, 0, h, light, dark), 5, 6, 0.05f));
        c.Fill(body.Subtract(Shape.Rect(10, 10, w - 20, h - 20, r - 4)), Paints.Solid(edge), 1.2f);
        c.Fill(Shape.Rect(20, 20, w - 40, h - 40, r - 14).Subtract(Shape.Rect(22, 22, w - 44, h - 44, r - 16)), Paints.Solid(edge, 0.45f), 1.2f);
        return c;
    }

    private static Canvas Glass(int w, int h, float r)
    {
        var c = new Canvas(w, h);
        var body = Shape.Rect(6, 6, w - 12, h - 12, r);
        Shadow(c, Shape.Rect(8, 12, w - 16, h - 16, r), 0.35f, 8);
        c.Fill(body, Paints.Linear(0, 0, 0, h, H("#1a2234", 0.9f), H("#0c1018", 0.92f)));
        c.Fill(body.Subtract(Shape.Rect(9, 9, w - 18, h - 18, r - 3)), Paints.Solid("#c9a257", 0.9f), 1.2f);
        c.Fill(Shape.Rect(16, 16, w - 32, h - 32, r - 10).Subtract(Shape.Rect(17.5f, 17.5f, w - 35, h - 35, r - 11.5f)), Paints.Solid("#c9a257", 0.35f), 1);
        return c;
    }

    private static Canvas Plate(int w, int h, string light, string dark)
    {
        var c = new Canvas(w, h);
        var body = Shape.Rect(4, 4, w - 8, h - 10, 22);
        Shadow(c, Shape.Rect(5, 8, w - 10, h - 10, 22), 0.5f, 5);
        c.Fill(body, Paints.Linear(0, 4, 0, h - 6, (0, H("#e8c878")), (0.5f, H("#a8803a")), (1, H("#6a4a1a"))));
        c.Fill(Shape.Rect(10, 10, w - 20, h - 22, 16), Paints.Linear(0, 10, 0, h - 12, light, dark));
        c.Fill(Shape.Rect(14, 12, w - 28, (h - 22) * 0.4f, 12), Paints.Solid("#ffffff", 0.08f));
        return c;
    }

    private static Canvas Button(int w, int h, bool pressed)
    {
        var c = new Canvas(w, h);
        float dy = pressed ? 4 : 0;
        Shadow(c, Shape.Rect(6, pressed ? 10 : 14, w - 12, h - 18, 28), pressed ? 0.35f : 0.55f, pressed ? 4 : 8);
        var rim = Shape.Rect(6, 6 + dy, w - 12, h - 18, 28);
        c.Fill(rim, Paints.Linear(0, 6 + dy, 0, h - 12 + dy, (0, H("#f0d890")), (0.5f, H("#b08a3a")), (1, H("#5a3e14"))));
        var face = Shape.Rect(13, 13 + dy, w - 26, h - 32, 21);
        c.Fill(face, pressed
            ? Paints.Linear(0, 13, 0, h - 19, "#4a0e16", "#7a1e28")
            : Paints.Linear(0, 13, 0, h - 19, "#9a2a34", "#5a121a"));
        if (!pressed) c.Fill(Shape.Rect(20, 16, w - 40, (h - 32) * 0.42f, 16), Paints.Solid("#ffffff", 0.1f), 2);
        return c;
    }

    private static Canvas Choice(int w, int h)
    {
        var c = new Canvas(w, h);
        Shadow(c, Shape.Rect(6, 12, w - 12, h - 16, 18), 0.5f, 7);
        var body = Shape.Rect(6, 6, w - 12, h - 16, 18);
        c.Fill(body, Paints.Textured(Paints.Linear(0, 0, 0, h, "#f2e8d2", "#d4c4a0"), 7, 5, 0.05f));
        c.Fill(body.Subtract(Shape.Rect(9, 9, w - 18, h - 22, 15)), Paints.Solid("#6a4a2a"), 1.2f);
        c.Fill(Shape.Rect(6, 6, 30, h - 16, 18).Intersect(body), Paints.Linear(0, 6, 0, h - 10, "#d8b060", "#7a5a22"));
        return c;
    }

    private static Canvas Popup(int w, int h)
    {
        var c = Leather(w, h, 30, "#34201a", "#160c08");
        var brass = Paints.Linear(0, 0, w, h, (0, H("#f0d890")), (0.5f, H("#b08a3a")), (1, H("#6a4a1a")));
        c.Fill(Shape.Rect(30, 30, w - 60, h - 60, 14).Subtract(Shape.Rect(36, 36, w - 72, h - 72, 10)), brass, 1.2f);
        for (int k = 0; k < 4; k++)
        {
            float sx = k % 2 == 0 ? 1 : -1, sy = k < 2 ? 1 : -1;
            float ox = sx > 0 ? 0 : w, oy = sy > 0 ? 0 : h;
            // A fan-shaped corner ornament.
            var corner = Shape.Poly(ox + sx * 14, oy + sy * 14, ox + sx * 100, oy + sy * 14, ox + sx * 80, oy + sy * 34, ox + sx * 34, oy + sy * 80, ox + sx * 14, oy + sy * 100);
            c.Fill(corner, brass, 1.2f);
            c.Fill(Shape.Circle(ox + sx * 40, oy + sy * 40, 14), Paints.Radial(ox + sx * 36, oy + sy * 36, 18, "#fff0b8", "#8a6a2a"), 1.2f);
            c.Fill(Shape.Curve(ox + sx * 60, oy + sy * 24, ox + sx * 50, oy + sy * 50, ox + sx * 24, oy + sy * 60, 3), Paints.Solid("#4a3010"), 1.2f);
        }
        return c;
    }

    private static Canvas Slot(int w, int h)
    {
        var c = new Canvas(w, h);
        Shadow(c, Shape.Rect(10, 18, w - 20, h - 24, 6), 0.55f, 9);
        var frame = Shape.Rect(8, 10, w - 16, h - 20, 6);
        c.Fill(frame, Paints.Textured(Paints.Linear(0, 0, 0, h, "#f0e6d0", "#cfc0a0"), 9, 5, 0.05f));
        c.Fill(Shape.Rect(26, 28, w - 52, h - 84, 2), Paints.Solid("#1a1410", 0.25f), 3);
        // The pin sits in the top-left corner so that 9-slice stretching never smears it.
        c.Fill(Shape.Circle(34, 26, 11), Paints.Radial(31, 23, 12, "#ff6a5a", "#7a0a0a"), 1.2f);
        c.Fill(Shape.Circle(31, 23, 3), Paints.Solid("#ffffff", 0.6f), 1.2f);
        return c;
    }

    public static Canvas Icon(Action<Canvas> paint)
    {
        var c = new Canvas(256, 256);
        var shadow = new Canvas(256, 256);
        paint(shadow);
        for (int i = 0; i < shadow.A.Length; i++) { shadow.R[i] = shadow.G[i] = shadow.B[i] = 0; shadow.A[i] *= 0.5f; }
        shadow.Blur(5);
        // Offset the shadow down by a few pixels.
        var moved = new Canvas(256, 256);
        for (int y = 6; y < 256; y++)
            for (int x = 0; x < 256; x++)
                moved.A[y * 256 + x] = shadow.A[(y - 6) * 256 + x];
        c.Draw(moved);
        paint(c);
        return c;
    }

    private static Paint Gold(float x0, float y0, float x1, float y1) =>
        Paints.Linear(x0, y0, x1, y1, (0, H("#fff0b0")), (0.35f, H("#e0b050")), (0.7f, H("#a0742a")), (1, H("#5a3a10")));

    public static Canvas Key() => Icon(c =>
    {
        var gold = Gold(40, 40, 220, 220);
        var bow = Shape.Circle(82, 128, 52).Subtract(Shape.Circle(82, 128, 24));
        c.Fill(bow, gold, 1.2f);
        c.Fill(Shape.Rect(126, 114, 104, 28, 6), gold, 1.2f);
        c.Fill(Shape.Rect(190, 140, 16, 34, 3), gold, 1.2f);
        c.Fill(Shape.Rect(214, 140, 16, 46, 3), gold, 1.2f);
        c.Fill(Shape.Curve(50, 104, 70, 84, 104, 86, 6), Paints.Solid("#ffffff", 0.5f), 3);
        c.Fill(Shape.Line(130, 120, 222, 120, 4), Paints.Solid("#ffffff", 0.35f), 2);
    });

    public static Canvas Coin() => Icon(c =>
    {
        c.Fill(Shape.Circle(128, 124, 100), Gold(40, 30, 220, 220), 1.2f);
        c.Fill(Shape.Circle(128, 124, 80), Paints.Linear(40, 40, 220, 210, (0, H("#c89838")), (1, H("#f0c860"))), 1.2f);
        c.Fill(Shape.Circle(128, 124, 80).Subtract(Shape.Circle(128, 124, 74)), Paints.Solid("#7a5416", 0.6f), 1.2f);
        // An embossed "D" for Dravik with a small laurel.
        c.Fill(Shape.Rect(100, 78, 18, 92, 3), Paints.Solid("#8a6018"), 1.2f);
        c.Fill(Shape.Circle(118, 124, 46).Subtract(Shape.Circle(118, 124, 28)).Subtract(Shape.Rect(60, 60, 58, 130)), Paints.Solid("#8a6018"), 1.2f);
        c.Fill(Shape.Curve(60, 70, 90, 40, 150, 38, 7), Paints.Solid("#ffffff", 0.5f), 4);
    });

    public static Canvas Hint() => Icon(c =>
    {
        c.Fill(Shape.Line(164, 164, 226, 226, 30), Paints.Linear(150, 150, 230, 230, "#5a3018", "#2a1408"), 1.2f);
        c.Fill(Shape.Circle(108, 108, 78), Gold(30, 30, 190, 190), 1.2f);
        c.Fill(Shape.Circle(108, 108, 62), Paints.Radial(84, 84, 100, "#e8f4ff", "#6a8aa8"), 1.2f);
        c.Fill(Shape.Curve(74, 70, 92, 56, 120, 58, 8, 3), Paints.Solid("#ffffff", 0.75f), 2);
        c.Fill(Shape.Stroke([88, 90, 96, 76, 120, 74, 128, 90, 110, 108, 108, 124], 12), Paints.Solid("#2a3a4a"), 1.2f);
        c.Fill(Shape.Circle(108, 146, 8), Paints.Solid("#2a3a4a"), 1.2f);
    });

    public static Canvas Lock() => Icon(c =>
    {
        c.Fill(Shape.Rect(70, 40, 116, 150, 58).Subtract(Shape.Rect(94, 64, 68, 150, 34)), Paints.Linear(70, 0, 186, 0, "#e0e0e4", "#5a5a62"), 1.2f);
        c.Fill(Shape.Rect(46, 112, 164, 118, 18), Gold(46, 112, 210, 230), 1.2f);
        c.Fill(Shape.Circle(128, 160, 16), Paints.Solid("#3a2408"), 1.2f);
        c.Fill(Shape.Poly(120, 166, 136, 166, 142, 200, 114, 200), Paints.Solid("#3a2408"), 1.2f);
        c.Fill(Shape.Rect(56, 120, 144, 20, 10), Paints.Solid("#ffffff", 0.25f), 2);
    });

    public static Canvas Close() => Icon(c =>
    {
        c.Fill(Shape.Circle(128, 124, 96), Gold(30, 30, 220, 220), 1.2f);
        c.Fill(Shape.Circle(128, 124, 82), Paints.Linear(0, 40, 0, 210, "#9a2a34", "#4a0e16"), 1.2f);
        c.Fill(Shape.Line(92, 88, 164, 160, 22), Paints.Solid("#f4ead4"), 1.2f);
        c.Fill(Shape.Line(164, 88, 92, 160, 22), Paints.Solid("#f4ead4"), 1.2f);
    });

    public static Canvas Gear() => Icon(c =>
    {
        const float cx = 128, cy = 124;
        var cog = Shape.Circle(cx, cy, 76);
        for (int i = 0; i < 8; i++)
        {
            // A tooth: a trapezoid from inside the rim out to the tip, narrower at the tip.
            float a = i * MathF.PI / 4, dx = MathF.Cos(a), dy = MathF.Sin(a);
            float px = -dy, py = dx;
            const float r0 = 60, r1 = 106, w0 = 25, w1 = 17;
            cog = cog.Union(Shape.Poly(
                cx + (r0 * dx) - (w0 * px), cy + (r0 * dy) - (w0 * py),
                cx + (r1 * dx) - (w1 * px), cy + (r1 * dy) - (w1 * py),
                cx + (r1 * dx) + (w1 * px), cy + (r1 * dy) + (w1 * py),
                cx + (r0 * dx) + (w0 * px), cy + (r0 * dy) + (w0 * py)));
        }

        c.Fill(cog.Subtract(Shape.Circle(cx, cy, 32)), Gold(30, 20, 226, 228), 1.2f);
        c.Fill(Shape.Circle(cx, cy, 54).Subtract(Shape.Circle(cx, cy, 45)), Paints.Solid("#5a3a10", 0.6f), 1.2f);
        c.Fill(Shape.Curve(70, 84, 92, 58, 128, 52, 8, 3), Paints.Solid("#ffffff", 0.5f), 3);
    });

    public static Canvas Notebook() => Icon(c =>
    {
        // The page edges show on the right, under the cover, so the book reads as closed and thick.
        c.Fill(Shape.Rect(70, 40, 142, 176, 10), Paints.Linear(0, 40, 0, 216, "#f4ead4", "#cbb890"), 1.2f);
        for (int i = 0; i < 5; i++)
            c.Fill(Shape.Line(200, 58 + (i * 34), 210, 58 + (i * 34), 2), Paints.Solid("#8a7450", 0.6f), 1.2f);
        var cover = Shape.Rect(46, 30, 150, 190, 12);
        c.Fill(cover, Paints.Textured(Paints.Linear(46, 30, 196, 220, "#7a2a22", "#3a0e0c"), 11, 8, 0.1f), 1.2f);
        c.Fill(Shape.Rect(46, 30, 26, 190, 10), Paints.Linear(46, 0, 72, 0, "#2a0806", "#5a1a14"), 1.2f);
        c.Fill(Shape.Rect(86, 62, 86, 54, 6).Subtract(Shape.Rect(92, 68, 74, 42, 4)), Gold(86, 62, 172, 116), 1.2f);
        c.Fill(Shape.Line(100, 82, 158, 82, 5), Paints.Solid("#e0b050", 0.8f), 1.2f);
        c.Fill(Shape.Line(100, 96, 146, 96, 5), Paints.Solid("#e0b050", 0.8f), 1.2f);
        // Brass corners and the clasp across the fore-edge.
        c.Fill(Shape.Poly(196, 30, 196, 62, 164, 30), Gold(164, 30, 196, 62), 1.2f);
        c.Fill(Shape.Poly(196, 220, 196, 188, 164, 220), Gold(164, 188, 196, 220), 1.2f);
        c.Fill(Shape.Rect(170, 136, 52, 30, 6), Gold(170, 136, 222, 166), 1.2f);
        c.Fill(Shape.Circle(206, 151, 6), Paints.Solid("#4a3010"), 1.2f);
        c.Fill(Shape.Curve(60, 48, 100, 36, 150, 40, 6), Paints.Solid("#ffffff", 0.25f), 3);
    });

    /// <summary>The UI.md listing: file, size and 9-slice insets, written from the same table that draws them.</summary>
    public static string Listing()
    {
        var sb = new System.Text.StringBuilder();
        sb.AppendLine("# UI pictures");
        sb.AppendLine();
        sb.AppendLine("Generated by tools/Dravik.ContentGen (do not edit by hand; rerun the generator).");
        sb.AppendLine("Insets are the 9-slice borders in pixels, the same on all four sides (left, top, right, bottom);");
        sb.AppendLine("\"none\" means the picture is an icon or a full-screen picture and is drawn whole. Panels include a soft drop shadow inside their insets.");
        sb.AppendLine();
        sb.AppendLine("| File | Size | 9-slice insets (l, t, r, b) | Use |");
        sb.AppendLine("|---|---|---|---|");
        foreach (var p in Pieces)
            sb.AppendLine($"| {p.Name}.png | {p.Width}x{p.Height} | {(p.Inset == 0 ? "none" : $"{p.Inset}, {p.Inset}, {p.Inset}, {p.Inset}")} | {p.Use} |");
        sb.AppendLine("| title.png | 1080x1920 | none | title screen background |");
        sb.AppendLine("| menu_bg.png | 1080x1920 | none | menu background |");
        return sb.ToString();
    }
}
