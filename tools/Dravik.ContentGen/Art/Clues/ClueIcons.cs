/*
 * Paints the small picture for each clue and lists the painters by id. All pairs an id with a
 * delegate that passes one private painter to UiPainter.Icon, which returns the canvas. The
 * painters share no state: each draws on the canvas it is handed, from back to front, in absolute
 * coordinates that suit a 256-pixel square. S, Gold, Silver and Writing supply the common inks,
 * metals and handwriting. Scatter such as grass, gravel or powder comes from Noise.Lattice with
 * constant seeds, the loop index choosing the item and the second argument the property.
 */
using Dravik.ContentGen.Art.Ui;
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Clues;

/// <summary>The clue pictures, 256x256 with a soft shadow, one painter per clue id.</summary>
public static class ClueIcons
{
    /// <summary>
    /// The lambdas delay the work: nothing is painted until Draw is called, and each call paints
    /// again. A new clue needs both a painter and an entry here.
    /// </summary>
    public static readonly (string Id, Func<Canvas> Draw)[] All =
    [
        ("stopped_watch", () => UiPainter.Icon(StoppedWatch)),
        ("pond_weed", () => UiPainter.Icon(PondWeed)),
        ("dry_towel", () => UiPainter.Icon(DryTowel)),
        ("trolley_tracks", () => UiPainter.Icon(TrolleyTracks)),
        ("wet_slipper", () => UiPainter.Icon(WetSlipper)),
        ("boathouse_key", () => UiPainter.Icon(BoathouseKey)),
        ("bookmaker_letter", () => UiPainter.Icon(BookmakerLetter)),
        ("inn_receipt", () => UiPainter.Icon(InnReceipt)),
        ("cocoa_cup", () => UiPainter.Icon(CocoaCup)),
        ("sleeping_powder", () => UiPainter.Icon(SleepingPowder)),
        ("silver_cufflink", () => UiPainter.Icon(SilverCufflink)),
        ("torn_note", () => UiPainter.Icon(TornNote)),
        ("rowing_medal", () => UiPainter.Icon(RowingMedal)),
        ("old_photograph", () => UiPainter.Icon(OldPhotograph)),
        ("draft_codicil", () => UiPainter.Icon(DraftCodicil)),
        ("unknown", () => UiPainter.Icon(Unknown)),
    ];

    private static Paint S(string hex, float a = 1) => Paints.Solid(hex, a);

    /// <summary>
    /// The bright end lies at (x0, y0) and the dark end at (x1, y1), so callers pass a shape's top
    /// left and bottom right corners to light it from above.
    /// </summary>
    private static Paint Gold(float x0, float y0, float x1, float y1) =>
        Paints.Linear(x0, y0, x1, y1, (0, Rgba.Hex("#fff0b0")), (0.35f, Rgba.Hex("#e0b050")), (0.7f, Rgba.Hex("#a0742a")), (1, Rgba.Hex("#5a3a10")));

    /// <summary>
    /// Works like Gold. Swapping the two corners reverses the light and makes a surface look
    /// sunken, as the cufflink's inner face does.
    /// </summary>
    private static Paint Silver(float x0, float y0, float x1, float y1) =>
        Paints.Linear(x0, y0, x1, y1, (0, Rgba.Hex("#ffffff")), (0.4f, Rgba.Hex("#c8ccd4")), (0.75f, Rgba.Hex("#7a808a")), (1, Rgba.Hex("#3a3e46")));

    /// <summary>Wavy lines standing in for handwriting.</summary>
    private static void Writing(Canvas c, float x, float y, float w, int lines, float gap, string ink, int seed, float angle = 0, Shape? clip = null)
    {
        // Text is laid out in its own u, v axes and then turned about (x, y). As y grows
        // downwards, a negative angle makes the lines climb to the right.
        float cs = MathF.Cos(angle), sn = MathF.Sin(angle);
        for (int l = 0; l < lines; l++)
        {
            // Line lengths vary from 60 to 100 percent of w for noise between 0 and 1, giving a
            // ragged right edge: with w = 150 and noise 0.5 the line is 120 long.
            float len = w * (0.6f + 0.4f * Noise.Lattice(l, 0, seed));
            var pts = new List<float>();
            for (int i = 0; i <= 30; i++)
            {
                // Thirty-one points per line: the sine makes the regular wave, its phase shifted
                // by l so that lines differ, and the noise adds a small jitter.
                float u = len * i / 30f, v = l * gap + MathF.Sin(i * 1.9f + l) * 2.2f + (Noise.Lattice(i, l, seed) - 0.5f) * 2;
                pts.Add(x + u * cs - v * sn);
                pts.Add(y + u * sn + v * cs);
            }
            var stroke = Shape.Stroke(pts.ToArray(), 2.2f);
            // Without a clip the stroke is drawn whole. The torn note passes its paper shape so
            // that words stop at the tear.
            c.Fill(clip is null ? stroke : stroke.Intersect(clip), S(ink, 0.85f), 1.1f);
        }
    }

    private static void StoppedWatch(Canvas c)
    {
        var strap = Paints.Streaked(Paints.Linear(100, 0, 156, 0, "#5a3418", "#2a160a"), 5, 4, 30, 0.25f, 1.57f);
        // The strap halves reach under the case, which covers y 56 to 200 on the centre line and
        // is painted later, so no gap shows where they join.
        c.Fill(Shape.Rect(100, 8, 56, 80, 10), strap);
        c.Fill(Shape.Rect(100, 168, 56, 82, 10), strap);
        for (int i = 0; i < 3; i++) c.Fill(Shape.Circle(128, 205 + i * 14, 3.5f), S("#140a04"));
        c.Fill(Shape.Rect(190, 120, 18, 16, 4), Gold(190, 120, 208, 136));
        c.Fill(Shape.Circle(128, 128, 72), Gold(56, 56, 200, 200));
        c.Fill(Shape.Circle(128, 128, 60), Paints.Radial(110, 110, 90, "#fbf4e2", "#c8bca0"));
        for (int h = 0; h < 12; h++)
        {
            // Sine for x and minus cosine for y put hour 0 at the top and run clockwise: h = 3
            // gives a quarter turn and a mark ending at (183, 128). Every third mark is longer and
            // thicker.
            float a = h / 12f * MathF.Tau;
            float r0 = h % 3 == 0 ? 44 : 49;
            c.Fill(Shape.Line(128 + MathF.Sin(a) * r0, 128 - MathF.Cos(a) * r0, 128 + MathF.Sin(a) * 55, 128 - MathF.Cos(a) * 55, h % 3 == 0 ? 4 : 2.5f), S("#2a2218"));
        }
        // Hands stopped at 11:42.
        float ha = (11 + 42 / 60f) / 12f * MathF.Tau, ma = 42 / 60f * MathF.Tau;
        c.Fill(Shape.Line(128, 128, 128 + MathF.Sin(ha) * 30, 128 - MathF.Cos(ha) * 30, 5), S("#14100c"));
        c.Fill(Shape.Line(128, 128, 128 + MathF.Sin(ma) * 46, 128 - MathF.Cos(ma) * 46, 3.2f), S("#14100c"));
        c.Fill(Shape.Circle(128, 128, 5), S("#8a6a2a"));
        // Fogged glass and a bead of water trapped inside.
        c.Fill(Shape.Circle(128, 128, 60), (x, y) => new Rgba(0.9f, 0.94f, 1f, Math.Clamp(0.1f + 0.35f * Noise.Fbm(x / 14f, y / 14f, 7), 0, 0.45f)));
        c.Fill(Shape.Ellipse(150, 152, 9, 11), Paints.Radial(147, 148, 12, Rgba.Hex("#ffffff", 0.9f), Rgba.Hex("#8aa0b8", 0.5f)));
        c.Fill(Shape.Curve(80, 96, 92, 74, 118, 68, 5, 2), S("#ffffff", 0.6f), 2);
    }

    private static void PondWeed(Canvas c)
    {
        var cloth = Shape.Poly(128, 20, 236, 128, 128, 236, 20, 128);
        c.Fill(cloth, Paints.Linear(20, 20, 236, 236, "#fbfbf6", "#d8d8d0"));
        // Subtracting a smaller diamond leaves only a border, which serves as the hem. The same
        // trick makes the frames, rings and rims in the other painters.
        c.Fill(cloth.Subtract(Shape.Poly(128, 32, 224, 128, 128, 224, 32, 128)), S("#c8c8c0"));
        c.Fill(Shape.Ellipse(130, 150, 80, 40), S("#4a5a40", 0.25f), 20);
        for (int s = 0; s < 9; s++)
        {
            float x0 = 60 + s * 16, y0 = 180 - s * 4;
            // The second argument, 0 to 4, gives each stem independent values for its bend, tip
            // and colour. Reusing a number would tie two of them together.
            float cx = 90 + Noise.Lattice(s, 0, 3) * 80, cy = 80 + Noise.Lattice(s, 1, 3) * 60;
            float x1 = 70 + Noise.Lattice(s, 2, 3) * 120, y1 = 60 + Noise.Lattice(s, 3, 3) * 40;
            var green = Rgba.Hex("#1e3a1a").Mix(Rgba.Hex("#4a6a2a"), Noise.Lattice(s, 4, 3));
            c.Fill(Shape.Curve(x0, y0, cx, cy, x1, y1, 4, 1.5f), Paints.Solid(green), 1.2f);
            for (int k = 1; k < 12; k++)
            {
                float t = k / 12f, u = 1 - t;
                // Evaluates a quadratic Bézier with the same start, control and end points as the
                // stem, so the leaflets sit along it. At k = 6 the weights are 0.25, 0.5 and 0.25.
                // Change the stem's points and these follow.
                float px = u * u * x0 + 2 * u * t * cx + t * t * x1, py = u * u * y0 + 2 * u * t * cy + t * t * y1;
                float side = k % 2 == 0 ? 1 : -1;
                // Leaflets alternate sides and shorten towards the tip, from about 11.5 pixels
                // sideways at k = 1 to 6.5 at k = 11.
                c.Fill(Shape.Line(px, py, px + side * 12 * (1 - t * 0.5f), py - 8, 2f), Paints.Solid(green.Scale(1.2f)), 1.1f);
            }
        }
        c.Fill(Shape.Ellipse(150, 190, 14, 6), S("#6a8aa0", 0.4f), 3);
    }

    private static void DryTowel(Canvas c)
    {
        c.Fill(Shape.Rect(14, 170, 228, 36, 6), Paints.Streaked(Paints.Linear(0, 170, 0, 206, "#a07040", "#5a3a1a"), 9, 60, 4, 0.25f));
        c.Fill(Shape.Rect(14, 214, 228, 30, 6), Paints.Streaked(Paints.Linear(0, 214, 0, 244, "#8a5a30", "#4a2a10"), 10, 60, 4, 0.25f));
        for (int layer = 0; layer < 3; layer++)
        {
            // Folds are stacked from the bottom up, at y = 120, 86 and 52. Each is 50 tall but
            // only 34 above the last, so it overlaps the one below by 16, and it is 16 narrower.
            float y = 120 - layer * 34, inset = layer * 8;
            var fold = Shape.Rect(40 + inset, y, 176 - inset * 2, 50, 14);
            c.Fill(fold, (x, py) =>
            {
                // Stripes are counted from x = 40 on all three layers, not from the inset edge, so
                // they line up through the whole stack.
                bool stripe = ((int)((x - 40) / 22)) % 2 == 0;
                var col = stripe ? Rgba.Hex("#f4f0e8") : Rgba.Hex("#3a5a8a");
                float shade = 0.8f + 0.2f * (1 - (py - y) / 50f);
                return col.Scale(shade * (0.94f + 0.06f * Noise.Value(x / 2, py / 2, 11)));
            });
            c.Fill(Shape.Rect(40 + inset, y + 40, 176 - inset * 2, 10, 6), S("#000000", 0.15f), 4);
        }
    }

    private static void TrolleyTracks(Canvas c)
    {
        var patch = Shape.Ellipse(128, 132, 118, 104);
        c.Fill(patch, Paints.Textured(Paints.Radial(100, 100, 170, "#4a7a3a", "#1e3a18"), 13, 6, 0.35f), 6);
        for (int i = 0; i < 70; i++)
        {
            float x = 20 + Noise.Lattice(i, 0, 14) * 216, y = 40 + Noise.Lattice(i, 1, 14) * 180;
            // The scatter fills a rectangle wider than the oval lawn, so Intersect trims blades
            // that fall outside it. The ruts and dewdrops are trimmed in the same way.
            c.Fill(Shape.Line(x, y, x + 2, y - 10, 1.6f).Intersect(patch), S("#6a9a4a", 0.7f), 1.1f);
        }
        foreach (var off in new[] { -22f, 22f })
        {
            // The two ruts start 44 pixels apart and end 22 apart, because off is halved at the
            // far end. With the width falling from 12 to 5, this makes them recede.
            c.Fill(Shape.Curve(40 + off, 236, 120 + off, 140, 220 + off * 0.5f, 30, 12, 5).Intersect(patch), S("#142410", 0.85f), 2);
            c.Fill(Shape.Curve(40 + off + 5, 236, 120 + off + 5, 140, 220 + off * 0.5f + 3, 30, 3, 1).Intersect(patch), S("#8ab070", 0.35f), 1.5f);
        }
        for (int i = 0; i < 40; i++)
        {
            float x = 30 + Noise.Lattice(i, 5, 15) * 196, y = 40 + Noise.Lattice(i, 6, 15) * 180;
            c.Fill(Shape.Circle(x, y, 1.8f).Intersect(patch), S("#e8f4ff", 0.8f), 1.1f);
        }
    }

    private static void WetSlipper(Canvas c)
    {
        var slipper = Shape.CurvePoly(14, 24, 170, 20, 120, 90, 110, 150, 92, 220, 110, 246, 150, 236, 186, 130, 196);
        c.Fill(slipper, Paints.Textured(Paints.Linear(20, 100, 240, 200, "#8a1e34", "#3a0814"), 17, 3, 0.2f));
        c.Fill(Shape.CurvePoly(12, 40, 168, 60, 130, 110, 128, 150, 118, 170, 150, 120, 170), S("#1a0408", 0.9f));
        // A soft dark ellipse, cut to the slipper's outline, shows the soaked part without
        // staining the background.
        c.Fill(slipper.Intersect(Shape.Ellipse(180, 170, 70, 40)), S("#1a0208", 0.45f), 14);
        c.Fill(Shape.Rect(20, 184, 226, 12, 6), S("#2a1a10"));
        // Gold monogram on the toe.
        StrokeFont.Draw(c, "G", 192, 124, 26, 3.5f, Gold(190, 124, 212, 150));
        c.Fill(Shape.CurvePoly(10, 200, 212, 206, 224, 210, 232, 200, 242, 190, 232, 194, 224), Paints.Radial(197, 226, 16, "#e8f4ff", "#6a8aa8"));
        c.Fill(Shape.Curve(70, 118, 120, 100, 180, 104, 4, 1), S("#ffffff", 0.25f), 2);
    }

    private static void BoathouseKey(Canvas c)
    {
        c.Fill(Shape.Rect(96, 6, 64, 20, 5), Gold(96, 6, 160, 26));
        c.Fill(Shape.Curve(128, 24, 128, 60, 110, 58, 9), Gold(100, 20, 140, 60));
        var iron = Paints.Linear(60, 40, 200, 200, "#6a6e74", "#1e2024");
        c.Fill(Shape.Circle(112, 74, 30).Subtract(Shape.Circle(112, 74, 15)), iron);
        // The shaft is centred under the bow at x = 112 and starts at y = 100, 4 pixels inside the
        // ring's lower edge, so the two join without a gap.
        c.Fill(Shape.Rect(104, 100, 16, 120, 4), iron);
        c.Fill(Shape.Rect(120, 186, 30, 12, 2), iron);
        c.Fill(Shape.Rect(120, 206, 22, 12, 2), iron);
        c.Fill(Shape.Line(108, 104, 108, 214, 3), S("#ffffff", 0.25f), 2);
        // Wooden tag on a string.
        c.Fill(Shape.Curve(124, 80, 160, 90, 170, 110, 2.5f), S("#c8b890"));
        var tag = Shape.Poly(150, 112, 236, 112, 246, 134, 236, 156, 150, 156);
        c.Fill(tag, Paints.Streaked(Paints.Linear(150, 0, 246, 0, "#c8945a", "#8a5a2a"), 19, 40, 3, 0.2f));
        c.Fill(Shape.Circle(232, 134, 4), S("#3a2410"));
        StrokeFont.Draw(c, "BOATHOUSE", 155, 128, 11, 1.8f, S("#1e140a"));
    }

    private static void BookmakerLetter(Canvas c)
    {
        var paper = Shape.Poly(34, 24, 222, 16, 234, 236, 26, 242);
        c.Fill(paper, Paints.Linear(30, 20, 230, 240, "#f4d4d4", "#d8aab0"));
        c.Fill(Shape.Line(30, 128, 232, 122, 2), S("#a07880", 0.6f), 2);
        // Its upper edge repeats the end points of the crease above, so the shading begins exactly
        // at the fold. Move one and the other must follow.
        c.Fill(Shape.Poly(30, 128, 232, 122, 234, 236, 26, 242), S("#000000", 0.06f));
        c.Fill(Shape.Line(128, 20, 130, 240, 1.5f), S("#a07880", 0.4f), 2);
        Writing(c, 52, 46, 150, 4, 16, "#3a2a3a", 21);
        Writing(c, 52, 150, 150, 4, 16, "#3a2a3a", 22);
        // The stamp, slightly crooked.
        float ang = -0.2f;
        // These corners are already tilted by hand: the top edge falls 29 in 146, close to the
        // -0.2 radians in ang. Changing ang alone would turn the lettering but not its frame.
        var stamp = Shape.Poly(54, 120, 200, 91, 206, 121, 60, 150);
        c.Fill(stamp.Subtract(Shape.Poly(58, 122, 198, 95, 202, 119, 62, 146)), S("#c0141e", 0.85f), 1.2f);
        StrokeFont.Draw(c, "FINAL DEMAND", 64, 118, 14, 2.4f, S("#c0141e", 0.9f), ang);
        StrokeFont.Draw(c, "£", 178, 196, 30, 4, S("#3a2a3a"));
    }

    private static void InnReceipt(Canvas c)
    {
        var slip = Shape.CurvePoly(10, 70, 14, 128, 10, 186, 14, 190, 120, 184, 220, 200, 240, 170, 244, 120, 250, 76, 236, 60, 226, 70, 120, 66, 60);
        c.Fill(slip, Paints.Textured(Paints.Linear(0, 14, 0, 244, "#f6f0e0", "#d8ccb0"), 23, 8, 0.06f));
        c.Fill(Shape.Ellipse(130, 236, 56, 10), S("#000000", 0.12f), 8);
        for (int i = 0; i < 6; i++)
        {
            Writing(c, 86, 60 + i * 18, 60, 1, 0, "#5a5a60", 24 + i);
            c.Fill(Shape.Line(160, 60 + i * 18, 172, 60 + i * 18, 2), S("#5a5a60", 0.8f));
        }
        c.Fill(Shape.Line(86, 172, 176, 172, 2), S("#5a5a60", 0.8f));
        Writing(c, 130, 186, 44, 1, 0, "#3a3a40", 31);
        // Stamped crest: a tankard in a ring.
        var ink = S("#3a3a8a", 0.7f);
        c.Fill(Shape.Circle(106, 200, 22).Subtract(Shape.Circle(106, 200, 18)), ink, 1.2f);
        c.Fill(Shape.Rect(97, 190, 16, 20, 2), ink, 1.2f);
        c.Fill(Shape.Circle(116, 200, 6).Subtract(Shape.Circle(116, 200, 3)), ink, 1.2f);
        c.Fill(Shape.Ellipse(105, 189, 10, 4), ink, 1.2f);
    }

    private static void CocoaCup(Canvas c)
    {
        c.Fill(Shape.Ellipse(128, 170, 112, 54), Paints.Linear(0, 116, 0, 224, "#ffffff", "#c8c8cc"));
        c.Fill(Shape.Ellipse(128, 166, 80, 34), S("#d8d8dc"));
        // The two ellipses are 4 pixels apart in height, so the blue band is 2 wide at the back
        // and 10 at the front, as if seen from above.
        c.Fill(Shape.Ellipse(128, 174, 112, 54).Subtract(Shape.Ellipse(128, 170, 106, 48)), S("#3a5a9a", 0.6f), 1.2f);
        // The handle is a full ring drawn before the body, which then hides its left part.
        c.Fill(Shape.Circle(206, 116, 26).Subtract(Shape.Circle(206, 116, 14)), Paints.Linear(180, 0, 232, 0, "#f4f4f6", "#a8a8b0"));
        var body = Shape.CurvePoly(12, 52, 90, 128, 60, 204, 90, 196, 170, 128, 196, 60, 170);
        c.Fill(body, Paints.Linear(52, 0, 204, 0, (0, Rgba.Hex("#c8c8d0")), (0.35f, Rgba.Hex("#ffffff")), (1, Rgba.Hex("#9a9aa4"))));
        c.Fill(Shape.Ellipse(128, 90, 76, 28), S("#e8e8ec"));
        c.Fill(Shape.Ellipse(128, 92, 68, 23), Paints.Radial(128, 96, 70, "#e0d4c0", "#8a6a4a"));
        c.Fill(Shape.Ellipse(128, 92, 68, 23).Subtract(Shape.Ellipse(128, 94, 60, 18)), S("#5a3218", 0.75f), 2);
        for (int i = 0; i < 45; i++)
        {
            // The square root spreads the grains evenly over the surface, where a plain random
            // radius would crowd them at the centre. Noise of 0.25 gives half the radius.
            float a = Noise.Lattice(i, 0, 27) * MathF.Tau, r = MathF.Sqrt(Noise.Lattice(i, 1, 27));
            c.Fill(Shape.Circle(128 + MathF.Cos(a) * r * 38, 97 + MathF.Sin(a) * r * 10, 1.5f), S("#f4f0e4", 0.9f), 1.1f);
        }
        c.Fill(Shape.Ellipse(128, 90, 76, 28).Subtract(Shape.Ellipse(128, 92, 70, 24)), S("#3a5a9a", 0.55f), 1.2f);
        c.Fill(Shape.Curve(74, 112, 80, 150, 100, 170, 5, 2), S("#ffffff", 0.7f), 2);
    }

    private static void SleepingPowder(Canvas c)
    {
        var packet = Shape.Poly(36, 70, 200, 40, 224, 160, 60, 190);
        c.Fill(packet, Paints.Linear(36, 40, 224, 190, "#fbfaf4", "#d4d0c4"));
        c.Fill(Shape.Poly(36, 70, 200, 40, 206, 70, 44, 100), S("#000000", 0.06f));
        c.Fill(Shape.Line(44, 100, 206, 70, 2), S("#a8a498", 0.8f), 1.5f);
        var label = Shape.Poly(78, 110, 178, 92, 186, 134, 86, 152);
        c.Fill(label, Paints.Linear(78, 92, 186, 152, "#4a7ac8", "#1e4a9a"));
        c.Fill(label.Subtract(Shape.Poly(84, 114, 174, 98, 181, 131, 90, 147)), S("#f4f4f4", 0.8f), 1.1f);
        // The angle -0.18 matches the label's top edge, which rises 18 over 100, so the writing
        // runs parallel to it.
        Writing(c, 96, 118, 64, 2, 11, "#f4f4f4", 33, -0.18f);
        // Powder spilling from the open end.
        c.Fill(Shape.Ellipse(186, 214, 50, 16), S("#f8f8f8"), 6);
        for (int i = 0; i < 60; i++)
        {
            float x = 150 + Noise.Lattice(i, 0, 35) * 90, y = 196 + Noise.Lattice(i, 1, 35) * 36;
            c.Fill(Shape.Circle(x, y, 1.2f + Noise.Lattice(i, 2, 35) * 1.5f), S("#ffffff", 0.9f), 1.1f);
        }
    }

    private static void SilverCufflink(Canvas c)
    {
        for (int i = 0; i < 70; i++)
        {
            float x = 10 + Noise.Lattice(i, 0, 37) * 236, y = 120 + Noise.Lattice(i, 1, 37) * 120;
            var g = Rgba.Hex("#8a847a").Mix(Rgba.Hex("#4a463e"), Noise.Lattice(i, 2, 37));
            // The highlight sits 3 pixels up and left of each stone's centre and darkens outwards,
            // so the gravel shares one light direction. Later stones cover earlier ones.
            c.Fill(Shape.Ellipse(x, y, 8 + Noise.Lattice(i, 3, 37) * 9, 5 + Noise.Lattice(i, 4, 37) * 5, Noise.Lattice(i, 5, 37) * 3), Paints.Radial(x - 3, y - 3, 16, g.Scale(1.3f), g.Scale(0.7f)), 1.5f);
        }
        c.Fill(Shape.Rect(116, 150, 24, 50, 8), Silver(116, 150, 140, 200));
        c.Fill(Shape.Ellipse(128, 204, 30, 12), Silver(98, 192, 158, 216));
        c.Fill(Shape.Ellipse(128, 120, 70, 50), Silver(58, 70, 198, 170));
        // The corners are given in reverse, so the light runs against the rim's and the face looks
        // recessed inside it.
        c.Fill(Shape.Ellipse(128, 120, 60, 41), Silver(198, 170, 58, 70));
        StrokeFont.Draw(c, "J.C.", 92, 108, 26, 3.5f, S("#3a3e46"));
        // A glint.
        c.Fill(Shape.Stroke([84, 84, 94, 94, 104, 104], 3, 0.5f), S("#ffffff", 0.9f), 1.5f);
        c.Fill(Shape.Stroke([104, 84, 94, 94, 84, 104], 3, 0.5f), S("#ffffff", 0.9f), 1.5f);
        // Centred on (94, 94), where the two strokes of the glint cross.
        c.Glow(94, 94, 30, Rgba.White, 0.8f);
    }

    private static void TornNote(Canvas c)
    {
        var pts = new List<float> { 24, 30, 220, 20 };
        // Thirteen jittered points run from near (220, 20) down to near (30, 240) and form the
        // torn edge: without jitter the middle one is (125, 130). The polygon then closes back to
        // (24, 30).
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f;
            pts.Add(220 - t * 190 + (Noise.Lattice(i, 0, 41) - 0.5f) * 18);
            pts.Add(20 + t * 220 + (Noise.Lattice(i, 1, 41) - 0.5f) * 18);
        }
        var paper = Shape.Poly(pts.ToArray());
        c.Fill(paper, Paints.Textured(Paints.Linear(0, 0, 200, 200, "#f6ecd4", "#dccaa4"), 43, 10, 0.06f));
        // Scorched along the top edge.
        c.Fill(paper, (x, y) =>
        {
            // The x term follows the slope of the paper's top edge, so d is about 10 along it and
            // grows downwards, with noise making the scorch line uneven.
            float d = y - 20 - (x - 24) * -0.05f + (Noise.Fbm(x / 12f, 0, 44) - 0.5f) * 16;
            // The burn fades out at d = 36. At d = 10 this gives 0.72, and the colour is a third
            // of the way from char to brown.
            float a = Math.Clamp(1 - d / 36, 0, 1);
            return Rgba.Hex("#2a1408").Mix(Rgba.Hex("#8a5a2a"), Math.Clamp(d / 30, 0, 1)).WithA(a * 0.95f);
        });
        Writing(c, 40, 72, 150, 6, 18, "#1e2a4a", 45, clip: paper);
        c.Fill(Shape.Line(40, 196, 80, 186, 2.5f), S("#1e2a4a", 0.8f));
    }

    private static void RowingMedal(Canvas c)
    {
        var navy = Paints.Linear(0, 0, 256, 0, "#1a2a5a", "#0a1434");
        c.Fill(Shape.Poly(78, 6, 128, 6, 148, 110, 112, 110), navy);
        c.Fill(Shape.Poly(128, 6, 178, 6, 144, 110, 108, 110), Paints.Linear(0, 0, 256, 0, "#24387a", "#0e1a44"));
        c.Fill(Shape.Line(112, 10, 138, 100, 3), S("#ffffff", 0.2f), 2);
        // The clasp covers y 100 to 120 and so hides the ribbon ends at 110.
        c.Fill(Shape.Rect(104, 100, 48, 20, 4), Gold(104, 100, 152, 120));
        var bronze = Paints.Linear(60, 110, 200, 250, (0, Rgba.Hex("#f0b878")), (0.45f, Rgba.Hex("#b8743a")), (1, Rgba.Hex("#5a2e10")));
        c.Fill(Shape.Circle(128, 176, 68), bronze);
        // The light runs opposite to the outer disc's, which makes the middle look sunk within a
        // rim 12 pixels wide.
        c.Fill(Shape.Circle(128, 176, 56), Paints.Linear(200, 250, 60, 110, (0, Rgba.Hex("#e0a060")), (1, Rgba.Hex("#8a4e20"))));
        // One pass per oar, with s mirroring it about x = 128. The blade's tilt changes sign too,
        // so it stays in line with its own shaft.
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Line(128 - s * 36, 140, 128 + s * 30, 208, 5), S("#5a2e10"));
            c.Fill(Shape.Ellipse(128 + s * 34, 212, 7, 14, -s * 0.78f), S("#5a2e10"));
            c.Fill(Shape.Line(128 - s * 35, 139, 128 + s * 29, 207, 2), S("#f8d0a0", 0.5f), 1.5f);
        }
        c.Fill(Shape.Curve(82, 150, 92, 126, 118, 118, 5, 2), S("#ffffff", 0.5f), 2);
    }

    private static void OldPhotograph(Canvas c)
    {
        var frame = Shape.Poly(30, 38, 222, 24, 234, 218, 40, 232);
        c.Fill(frame, Paints.Linear(0, 20, 0, 236, "#f4eee0", "#d8d0bc"));
        // The picture's colour stops at 0.5 and 0.55 squeeze the change from sky to water into the
        // 8 pixels below y = 120, which draws the horizon.
        var pic = Shape.Poly(46, 52, 208, 40, 218, 188, 54, 200);
        // Faded colours: washed sky, grey-green water, a wooden jetty, a woman holding a baby.
        c.Fill(pic, Paints.Linear(0, 40, 0, 200, (0, Rgba.Hex("#c8d4d0")), (0.5f, Rgba.Hex("#a8b8b0")), (0.55f, Rgba.Hex("#8a9a8a")), (1, Rgba.Hex("#7a8a78"))));
        c.Fill(Shape.Poly(54, 168, 214, 150, 218, 188, 54, 200).Intersect(pic), Paints.Streaked(Paints.Solid("#a08060"), 47, 30, 3, 0.3f));
        for (int i = 0; i < 6; i++) c.Fill(Shape.Line(70 + i * 26, 166 - i * 2.5f, 66 + i * 26, 198 - i * 2.5f, 2).Intersect(pic), S("#5a4030", 0.5f));
        c.Fill(Shape.Ellipse(128, 156, 22, 36), S("#8a5a6a"), 1.5f);
        c.Fill(Shape.Circle(128, 108, 12), S("#d8b8a0"), 1.5f);
        c.Fill(Shape.Ellipse(126, 100, 14, 9), S("#5a4030"), 1.5f);
        c.Fill(Shape.Ellipse(140, 136, 12, 9), S("#f4f0e8"), 1.5f);
        c.Fill(Shape.Circle(146, 130, 6), S("#e8c8b0"), 1.5f);
        // The arm comes after the bundle and the baby's head so that it passes in front and seems
        // to hold them.
        c.Fill(Shape.Line(118, 130, 138, 138, 6), S("#d8b8a0"), 1.5f);
        // Fading and a bent corner.
        c.Fill(pic, (x, y) => new Rgba(1, 0.95f, 0.85f, 0.18f + 0.2f * Noise.Fbm(x / 30, y / 30, 49)));
        c.Fill(Shape.Poly(200, 24, 222, 24, 224, 46), S("#bcb4a0"), 1.2f);
    }

    private static void DraftCodicil(Canvas c)
    {
        var paper = Shape.Poly(40, 16, 216, 22, 212, 238, 36, 232);
        c.Fill(paper, Paints.Textured(Paints.Linear(0, 16, 0, 238, "#f2e8cc", "#d4c49c"), 51, 12, 0.06f));
        c.Fill(paper.Subtract(Shape.Poly(48, 24, 208, 30, 204, 230, 44, 224)), S("#8a7450", 0.5f), 1.2f);
        Writing(c, 60, 44, 136, 7, 15, "#2a2218", 52);
        c.Fill(Shape.Curve(120, 188, 150, 170, 190, 192, 2.5f), S("#1a1a3a"), 1.2f);
        c.Fill(Shape.Curve(150, 184, 168, 200, 196, 180, 2.5f), S("#1a1a3a"), 1.2f);
        // Ribbon round the document and its bow.
        c.Fill(Shape.Rect(36, 150, 180, 16), Paints.Linear(0, 150, 0, 166, "#c02030", "#7a0a14"));
        c.Fill(Shape.Poly(100, 158, 70, 200, 84, 204, 104, 166), S("#9a1420"));
        c.Fill(Shape.Poly(100, 158, 126, 204, 112, 208, 96, 166), S("#8a1018"));
        // Wax seal.
        var wax = Shape.CurvePoly(8, 72, 190, 96, 176, 120, 190, 124, 214, 98, 232, 72, 216, 60, 204, 62, 194);
        c.Fill(wax, Paints.Radial(88, 196, 40, "#e03030", "#7a0a0a"), 1.5f);
        // The bright point moves from the upper left of the wax to the lower right of this disc,
        // so the centre looks pressed in by a seal.
        c.Fill(Shape.Circle(94, 206, 16), Paints.Radial(100, 212, 22, "#c01c1c", "#6a0808"), 1.5f);
        StrokeFont.Draw(c, "G", 88, 198, 16, 2.6f, S("#5a0606"));
    }

    private static void Unknown(Canvas c)
    {
        var card = Shape.Rect(40, 30, 176, 200, 14);
        c.Fill(card, Paints.Textured(Paints.Linear(0, 30, 0, 230, "#d8c08a", "#a8884a"), 53, 10, 0.08f));
        // The inner rectangle is 8 pixels smaller all round, and its corner radius drops from 14
        // to 10 to keep the border looking even at the corners.
        c.Fill(card.Subtract(Shape.Rect(48, 38, 160, 184, 10)), S("#6a4e20", 0.6f), 1.2f);
        StrokeFont.Draw(c, "?", 92, 62, 120, 16, S("#3a2810"));
    }
}
