/*
 * Builds a portrait by painting flat vector shapes onto a new canvas, back to front. Draw derives
 * face radii and colours from the Person, then runs the layer methods in a fixed order: backdrop,
 * rear hair, neck, clothes, ears, head, features, front hair, accessories. Later layers hide the
 * rough edges of earlier ones, so the order of calls is part of the drawing. The layers share only
 * the canvas, the centre constants and the rx and ry radii passed down. Softening, lighting, grain
 * and a vignette finish the whole picture.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Faces;

/// <summary>Paints a 512x512 bust portrait of one person in one mood.</summary>
public static class FacePainter
{
    /// <summary>
    /// Side of the square canvas. Shapes also use it as the lower edge, and several run past it
    /// (Size + 20, Size + 40) so that curved or feathered bottoms leave no gap.
    /// </summary>
    public const int Size = 512;
    /// <summary>
    /// Centre of the face. Nearly every coordinate below is an offset from this point, with y
    /// growing downwards, so Cy - 40 is above the centre. Outfits use Cx but measure height from
    /// their own shoulder line.
    /// </summary>
    private const float Cx = 256, Cy = 228;

    /// <summary>
    /// The mood reaches the picture in two places only: the flush mixed into the skin here, and
    /// Features. Hair, clothes and accessories depend on the Person alone, so portraits of one
    /// person in different moods line up.
    /// </summary>
    public static Canvas Draw(Person p, Mood m)
    {
        // Painted on a 512 grid, framed closer so the face fills the picture.
        var c = new Canvas(Size, Size, Rgba.Hex(p.Backdrop)) { Zoom = 1.28f };
        // Solves x * Zoom + offset for a fixed point: x = 256 stays at 256, giving an offset of
        // 256 - 327.68 = -71.68.
        c.OffsetX = 256 - 256 * c.Zoom;
        // The same sum for height, but it moves the face centre from 228 to 222: 222 - 291.84 =
        // -69.84. Together with the zoom, roughly the outer 55 units of the grid fall outside the
        // picture.
        c.OffsetY = 222 - Cy * c.Zoom;
        // Half-width and half-height of the face. At a FaceWidth and FaceLength of 1 they are 86
        // and 108; hair, ears, eyes and glasses are placed from them, so they follow the face when
        // it is scaled.
        float rx = 86 * p.FaceWidth, ry = 108 * p.FaceLength;
        var skin = Rgba.Hex(p.Skin);
        var hair = Rgba.Hex(p.Hair);
        // Changes the skin before any layer uses it, so neck, ears, head and bare shoulders redden
        // together. A Flush of 1 mixes in half of the red. Features adds further colour on the
        // cheeks.
        if (m.Flush > 0) skin = skin.Mix(Rgba.Hex("#d86a5a"), m.Flush * 0.5f);

        // The order matters at several joins: the head covers the top of the neck and collar and
        // the inner halves of the ears, and front hair covers the upper edge of the face. HairBack
        // must precede Neck and Head or it would lie over them.
        Backdrop(c, p);
        HairBack(c, p, hair, rx, ry);
        Neck(c, skin, rx, ry);
        Body(c, p, skin, rx);
        Ears(c, skin, rx, p);
        Head(c, p, skin, rx, ry);
        Features(c, p, m, skin, rx, ry);
        HairFront(c, p, hair, rx, ry);
        Accessories(c, p, rx, ry);

        // Softens the shapes before light and grain go on, so the grain added below keeps its
        // sharpness.
        c.Soften(2, 0.35f);

        // Warm key light from the left, cool shade on the right: the lamplit look of the backgrounds.
        c.Glow(60, 160, 420, Kit.Lamp, 0.18f);
        // The gradient starts at zero alpha exactly where the rectangle begins, at x = 300, so its
        // left edge shows no seam. The rectangle ends at 300 + 212 = 512.
        c.Fill(Shape.Rect(300, 0, 212, Size), Paints.Linear(300, 0, 512, 0, (0, Rgba.Hex("#ffffff", 0)), (1, Rgba.Hex("#2a3450", 0.45f))), 1, BlendMode.Multiply);
        c.Texture(p.Seed, 60, 12, 0.035f, 0.8f);
        c.Vignette(0.55f, 0.5f, 0.42f, 0.45f);
        return c;
    }

    private static void Backdrop(Canvas c, Person p)
    {
        // One colour supplies the whole backdrop: brighter around a point up and left of the face,
        // plain at 0.6 of the radius and half as bright at the rim. This agrees with the key light
        // coming from the left.
        var b = Rgba.Hex(p.Backdrop);
        c.FillAll(Paints.Textured(Paints.Radial(200, 180, 420, (0, b.Scale(1.6f)), (0.6f, b), (1, b.Scale(0.5f))), p.Seed, 90, 0.25f));
        c.Glow(150, 150, 260, b.Scale(2.2f), 0.25f);
    }

    private static Rgba Shade(Rgba c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Paints the hair that must show behind the neck and shoulders. Styles without a case here
    /// have nothing behind the head and get their look from HairFront alone; Bob, Waves, Bun and
    /// MaidCap need both methods, so change their two halves together.
    /// </summary>
    private static void HairBack(Canvas c, Person p, Rgba hair, float rx, float ry)
    {
        var hp = HairPaint(p, hair);
        switch (p.Style)
        {
            case HairStyle.Bob:
                // Points run down the left side, across the nape and up the right, mirrored about
                // Cx. The middle is filled too, since neck and head are painted over it later.
                HairFill(c, Shape.CurvePoly(12, Cx - rx - 24, Cy - 40, Cx - rx - 30, Cy + 60, Cx - rx + 4, Cy + 96, Cx, Cy + 110, Cx + rx - 4, Cy + 96, Cx + rx + 30, Cy + 60, Cx + rx + 24, Cy - 40, Cx, Cy - ry - 50), hp, 1.5f, p, hair);
                break;
            case HairStyle.Waves:
                HairFill(c, Shape.CurvePoly(12, Cx - rx - 30, Cy - 30, Cx - rx - 60, Cy + 90, Cx - rx - 10, Cy + 150, Cx, Cy + 120, Cx + rx + 10, Cy + 150, Cx + rx + 60, Cy + 90, Cx + rx + 30, Cy - 30, Cx, Cy - ry - 60), hp, 2, p, hair);
                for (int i = 0; i < 2; i++)
                {
                    // Mirrors the curls: -1 is the viewer's left, 1 the right. Other loops over s
                    // use the same convention.
                    float s = i == 0 ? -1 : 1;
                    HairFill(c, Shape.Circle(Cx + s * (rx + 18), Cy + 130, 34), hp, 2, p, hair);
                    HairFill(c, Shape.Circle(Cx + s * (rx + 4), Cy + 160, 26), hp, 2, p, hair);
                }
                break;
            case HairStyle.Bun:
                HairFill(c, Shape.Ellipse(Cx + 6, Cy - ry - 6, 62, 44), hp, 2, p, hair);
                break;
            case HairStyle.MaidCap:
                HairFill(c, Shape.Circle(Cx + 70, Cy - 40, 56), hp, 2, p, hair);
                break;
        }
    }

    /// <summary>Fills a lock of hair and combs strands through it, light and dark, so it reads as hair and not a cap.</summary>
    private static void HairFill(Canvas c, Shape shape, Paint hp, float feather, Person p, Rgba hair)
    {
        // The solid fill goes first as a base; the strands are translucent and would show the
        // layer beneath if painted alone.
        c.Fill(shape, hp, feather);
        var (x0, y0, x1, y1) = shape.Bounds;
        float w = x1 - x0, h = y1 - y0;
        // One strand per 500 square units of the bounding box, held between 6 and 70. A circle of
        // radius 34 has a 68 by 68 box, so 4624 / 500 gives 9 strands; boxes above 35000 square
        // units stop at 70.
        int count = Math.Clamp((int)(w * h / 500), 6, 70);
        // Mixes the position of the lock into the seed, so mirrored or neighbouring locks get
        // different strands while the same person still comes out the same on each run.
        int seed = p.Seed * 31 + (int)(x0 * 7 + y0 * 13);
        for (int i = 0; i < count; i++)
        {
            // Roots lie in the upper 70% of the box, since strands grow downwards from them. The
            // last part of the index pair picks a separate noise value for each property: x, y,
            // length, bend and tone.
            float sx = x0 + Noise.Lattice(i, 0, seed) * w, sy = y0 + Noise.Lattice(i, 1, seed) * h * 0.7f;
            float len = h * (0.3f + 0.5f * Noise.Lattice(i, 2, seed));
            // Strands lean away from the middle of the face. A root 80 units right of Cx bends by
            // 20, give or take 10 for noise, and the tip moves 1.6 times as far.
            float bend = (sx - Cx) * 0.25f + (Noise.Lattice(i, 3, seed) - 0.5f) * 20;
            bool light = Noise.Lattice(i, 4, seed) > 0.55f;
            var col = light ? hair.Scale(1.45f).WithA(0.22f) : hair.Scale(0.5f).WithA(0.28f);
            // A strand may start low and be up to 0.8 of the box high, so it can run out of the
            // lock. Intersecting with the shape keeps it inside the outline.
            c.Fill(Shape.Curve(sx, sy, sx + bend, sy + len * 0.5f, sx + bend * 1.6f, sy + len, 1.6f, 0.6f).Intersect(shape), Paints.Solid(col), 1.1f);
        }
    }

    private static Paint HairPaint(Person p, Rgba hair)
    {
        // The gradient is fixed to the portrait, not to a lock, so separate locks share one light
        // from upper left to lower right. HairBack and HairFront build it from the same arguments,
        // which keeps their tones matched.
        var baseP = Paints.Linear(Cx - 120, Cy - 160, Cx + 120, Cy + 80, (0, hair.Scale(1.25f)), (0.45f, hair), (1, hair.Scale(0.55f)));
        // Hair, cloth, tweed, stubble and cap add different offsets to the person's seed (40, 50,
        // 51, 60, 70), so their patterns do not repeat one another.
        return Paints.Streaked(baseP, p.Seed + 40, 140, 5, 0.28f, 1.2f);
    }

    /// <summary>
    /// Lays clothes from the inside out: shoulders first, then shirt or collar, tie, lapels and
    /// ornaments. An outfit needs its own case even for the plain shoulders, because nothing is
    /// filled outside the switch.
    /// </summary>
    private static void Body(Canvas c, Person p, Rgba skin, float rx)
    {
        var cloth = Rgba.Hex(p.Cloth);
        // Height of the shoulder line. Necklines and collars are measured from it, not from the
        // face, so a longer face moves the chin closer to the collar while the clothes stay put.
        float top = 370;
        Shape shoulders = Shape.CurvePoly(14,
            Cx - 50, top - 10, Cx - 150, top,
            Cx - 215, top + 50, Cx - 250, top + 80,
            Cx - 270, Size + 20, Cx, Size + 40,
            Cx + 270, Size + 20, Cx + 250, top + 80,
            Cx + 215, top + 50, Cx + 150, top,
            Cx + 50, top - 10, Cx, top + 10);
        // Left is lighter than right to follow the key light. Tweed gets nearly three times the
        // texture strength of the other outfits, and streaks on top in its own case.
        var clothP = Paints.Textured(Paints.Linear(Cx - 250, top, Cx + 250, Size, (0, cloth.Scale(1.35f)), (0.5f, cloth), (1, cloth.Scale(0.55f))), p.Seed + 50, 30, p.Outfit == Outfit.Tweed ? 0.35f : 0.12f);
        switch (p.Outfit)
        {
            case Outfit.Butler:
                c.Fill(shoulders, clothP);
                c.Fill(Shape.Poly(Cx - 52, top - 6, Cx + 52, top - 6, Cx + 30, Size, Cx - 30, Size), Paints.Linear(0, top, 0, Size, "#e8e4dc", "#a8a49c"));
                // The lapels go over the shirt front and cover its slanted sides, so only the
                // strip between them remains white.
                c.Fill(Shape.Poly(Cx - 56, top - 4, Cx - 2, top + 30, Cx - 80, Size, Cx - 120, Size), Paints.Solid("#0a0a0c"));
                c.Fill(Shape.Poly(Cx + 56, top - 4, Cx + 2, top + 30, Cx + 80, Size, Cx + 120, Size), Paints.Solid("#0a0a0c"));
                // Wing collar and a black bow tie.
                c.Fill(Shape.Poly(Cx - 44, top - 28, Cx - 4, top + 2, Cx - 30, top + 14), Paints.Solid("#f4f0e8"));
                c.Fill(Shape.Poly(Cx + 44, top - 28, Cx + 4, top + 2, Cx + 30, top + 14), Paints.Solid("#f4f0e8"));
                c.Fill(Shape.Poly(Cx - 34, top - 6, Cx, top + 6, Cx - 34, top + 20), Paints.Solid("#0c0c0e"));
                c.Fill(Shape.Poly(Cx + 34, top - 6, Cx, top + 6, Cx + 34, top + 20), Paints.Solid("#0c0c0e"));
                c.Fill(Shape.Circle(Cx, top + 7, 7), Paints.Solid("#16161a"));
                for (int i = 0; i < 2; i++) c.Fill(Shape.Circle(Cx, top + 70 + i * 50, 4), Paints.Solid("#c8c4bc"));
                break;
            case Outfit.Mourning:
                c.Fill(shoulders, clothP);
                // High collar up the neck.
                c.Fill(Shape.Rect(Cx - 52, top - 80, 104, 96, 16), Paints.Linear(Cx - 52, 0, Cx + 52, 0, "#241e26", "#0a080c"));
                // Five faint bands at 18-unit steps, from y = 300 to 372. The collar itself starts
                // at 290, above a standard chin at 336, and the head painted later hides that
                // overlap.
                for (int i = 0; i < 5; i++) c.Fill(Shape.Line(Cx - 50, top - 70 + i * 18, Cx + 50, top - 70 + i * 18, 1.5f), Paints.Solid("#3a3040", 0.6f));
                c.Fill(Shape.Circle(Cx, top + 24, 12), Paints.Radial(Cx - 4, top + 20, 14, "#e8c870", "#6a4a1a"));
                c.Fill(Shape.Circle(Cx, top + 24, 6), Paints.Solid("#2a0a1a"));
                break;
            case Outfit.Tweed:
                c.Fill(shoulders, Paints.Streaked(clothP, p.Seed + 51, 4, 4, 0.25f));
                c.Fill(Shape.Poly(Cx - 46, top - 10, Cx + 46, top - 10, Cx + 20, top + 90, Cx - 20, top + 90), Paints.Solid("#c8bca0"));
                c.Fill(Shape.Poly(Cx - 50, top - 16, Cx + 50, top - 16, Cx + 24, top + 16, Cx - 24, top + 16), Paints.Solid("#8a2a1e"));
                c.Fill(Shape.Poly(Cx - 10, top + 10, Cx + 10, top + 10, Cx + 24, top + 60, Cx - 6, top + 56), Paints.Solid("#7a2218"));
                // The left lapel is scaled brighter than the right one, 0.75 against 0.6, for the
                // light from the left. The Suit and both trench outfits do the same with their own
                // pairs.
                c.Fill(Shape.Poly(Cx - 56, top - 8, Cx - 14, top + 100, Cx - 90, Size, Cx - 140, Size, Cx - 130, top + 40), Paints.Solid(cloth.Scale(0.75f)));
                c.Fill(Shape.Poly(Cx + 56, top - 8, Cx + 14, top + 100, Cx + 90, Size, Cx + 140, Size, Cx + 130, top + 40), Paints.Solid(cloth.Scale(0.6f)));
                break;
            case Outfit.Maid:
                c.Fill(shoulders, clothP);
                c.Fill(Shape.Ellipse(Cx - 34, top + 8, 44, 24, -0.25f), Paints.Solid("#f0ece4"));
                c.Fill(Shape.Ellipse(Cx + 34, top + 8, 44, 24, 0.25f), Paints.Solid("#e4e0d8"));
                c.Fill(Shape.Rect(Cx - 120, top + 60, 30, 200, 8), Paints.Solid("#e8e4dc"));
                c.Fill(Shape.Rect(Cx + 90, top + 60, 30, 200, 8), Paints.Solid("#dcd8d0"));
                break;
            case Outfit.Dress:
                c.Fill(shoulders, clothP);
                // The neckline is not a hole in the cloth but a triangle of skin colour laid over
                // it, so it takes the flushed skin passed in by Draw.
                c.Fill(Shape.Poly(Cx - 50, top - 12, Cx + 50, top - 12, Cx, top + 90), Paints.Solid(skin.Scale(0.92f)));
                c.Fill(Shape.Curve(Cx - 46, top - 14, Cx, top + 60, Cx + 46, top - 14, 2.5f), Paints.Solid("#d8b050"));
                c.Fill(Shape.Circle(Cx, top + 30, 6), Paints.Solid("#e8d070"));
                break;
            case Outfit.Gown:
                // Here the shoulders are bare: the shape is filled with skin, and the cloth comes
                // after it as a separate, lower outline.
                c.Fill(shoulders, Paints.Linear(Cx - 250, top, Cx + 250, Size, skin.Scale(1.05f), skin.Scale(0.7f)));
                var gown = Shape.CurvePoly(12, Cx - 260, top + 40, Cx - 120, top + 10, Cx, top + 70, Cx + 120, top + 10, Cx + 260, top + 40, Cx + 300, Size, Cx, Size + 40, Cx - 300, Size);
                c.Fill(gown, clothP);
                c.Fill(Shape.Curve(Cx - 70, top - 20, Cx, top + 60, Cx + 70, top - 20, 5), Paints.Solid("#f4f0ea"));
                for (int i = -3; i <= 3; i++)
                {
                    // Places seven pearls along a quadratic curve with the same three points as
                    // the strand above. At i = 0, t is 0.5 and y is 0.25 * 350 + 0.5 * 430 + 0.25
                    // * 350 = 390, so the middle pearl hangs only halfway to the control point at
                    // 430.
                    float t = (i + 3) / 6f, u = 1 - t;
                    float x = u * u * (Cx - 70) + 2 * u * t * Cx + t * t * (Cx + 70);
                    float y = u * u * (top - 20) + 2 * u * t * (top + 60) + t * t * (top - 20);
                    c.Fill(Shape.Circle(x, y, 5), Paints.Radial(x - 2, y - 2, 6, "#ffffff", "#a8b8c8"));
                }
                break;
            case Outfit.Suit:
                c.Fill(shoulders, clothP);
                c.Fill(Shape.Poly(Cx - 48, top - 10, Cx + 48, top - 10, Cx + 26, Size, Cx - 26, Size), Paints.Solid("#e4e0d8"));
                c.Fill(Shape.Poly(Cx - 10, top + 6, Cx + 10, top + 6, Cx + 16, Size, Cx, Size + 10, Cx - 16, Size), Paints.Solid("#3a1e2a"));
                c.Fill(Shape.Poly(Cx - 12, top - 6, Cx + 12, top - 6, Cx + 8, top + 10, Cx - 8, top + 10), Paints.Solid("#4a2434"));
                c.Fill(Shape.Poly(Cx - 54, top - 8, Cx - 20, top + 110, Cx - 70, Size, Cx - 120, Size, Cx - 110, top + 50), Paints.Solid(cloth.Scale(0.8f)));
                c.Fill(Shape.Poly(Cx + 54, top - 8, Cx + 20, top + 110, Cx + 70, Size, Cx + 120, Size, Cx + 110, top + 50), Paints.Solid(cloth.Scale(0.65f)));
                break;
            case Outfit.TrenchSuit:
                c.Fill(shoulders, clothP);
                c.Fill(Shape.Poly(Cx - 48, top - 10, Cx + 48, top - 10, Cx + 26, Size, Cx - 26, Size), Paints.Solid("#dcd8d0"));
                c.Fill(Shape.Poly(Cx - 10, top + 6, Cx + 10, top + 6, Cx + 16, Size, Cx, Size + 10, Cx - 16, Size), Paints.Solid("#1e2a3a"));
                c.Fill(Shape.Poly(Cx - 12, top - 6, Cx + 12, top - 6, Cx + 8, top + 10, Cx - 8, top + 10), Paints.Solid("#26344a"));
                c.Fill(Shape.Poly(Cx - 50, top - 4, Cx - 18, top + 90, Cx - 40, Size, Cx - 80, Size, Cx - 84, top + 40), Paints.Solid("#2a2c30"));
                c.Fill(Shape.Poly(Cx + 50, top - 4, Cx + 18, top + 90, Cx + 40, Size, Cx + 80, Size, Cx + 84, top + 40), Paints.Solid("#222428"));
                // The coat collar is painted after the jacket lapels and starts higher, at top -
                // 50, so the coat reads as worn over the suit.
                c.Fill(Shape.Poly(Cx - 70, top - 50, Cx - 40, top + 50, Cx - 90, Size, Cx - 160, Size, Cx - 150, top + 20), Paints.Solid(cloth.Scale(1.15f)));
                c.Fill(Shape.Poly(Cx + 70, top - 50, Cx + 40, top + 50, Cx + 90, Size, Cx + 160, Size, Cx + 150, top + 20), Paints.Solid(cloth.Scale(0.8f)));
                break;
            case Outfit.Trench:
                c.Fill(shoulders, clothP);
                c.Fill(Shape.Poly(Cx - 50, top - 40, Cx + 50, top - 40, Cx + 24, Size, Cx - 24, Size), Paints.Solid("#2a2826"));
                c.Fill(Shape.Poly(Cx - 70, top - 60, Cx - 10, top + 60, Cx - 60, Size, Cx - 150, Size, Cx - 140, top + 20), Paints.Solid(cloth.Scale(1.15f)));
                c.Fill(Shape.Poly(Cx + 70, top - 60, Cx + 10, top + 60, Cx + 60, Size, Cx + 150, Size, Cx + 140, top + 20), Paints.Solid(cloth.Scale(0.8f)));
                break;
        }
    }

    private static void Neck(Canvas c, Rgba skin, float rx, float ry)
    {
        // Starts well inside the face, at half of ry, and flares to 0.8 of rx at y = 400. Both
        // ends are meant to be covered: the head hides the upper one and the clothes the lower.
        var neck = Shape.Poly(Cx - rx * 0.4f, Cy + ry * 0.5f, Cx + rx * 0.4f, Cy + ry * 0.5f, Cx + rx * 0.5f, 372, Cx + rx * 0.8f, 400, Cx - rx * 0.8f, 400, Cx - rx * 0.5f, 372);
        c.Fill(neck, Paints.Linear(Cx - 50, 0, Cx + 50, 0, skin.Scale(0.85f), skin.Scale(0.62f)), 1.5f);
        // The shadow cast by the chin. Its centre is just above the lowest point of the jaw, so
        // the head later hides its upper part and the rest falls on the neck.
        c.Fill(Shape.Ellipse(Cx, Cy + ry * 0.92f, rx * 0.6f, 26), Paints.Solid("#3a2010", 0.35f), 16, BlendMode.Multiply);
    }

    private static void Ears(Canvas c, Rgba skin, float rx, Person p)
    {
        // In these two styles the side hair covers the ears, so none are painted.
        if (p.Style is HairStyle.Bob or HairStyle.Waves) return;
        foreach (var s in new[] { -1f, 1f })
        {
            // The centre lies 2 units inside the edge of the face, so the head painted next hides
            // the inner half and about 14 units stick out. The left ear is brighter because it
            // faces the light.
            c.Fill(Shape.Ellipse(Cx + s * (rx - 2), Cy + 10, 16, 28, s * 0.2f), Paints.Solid(skin.Scale(s < 0 ? 0.88f : 0.72f)), 1.5f);
            c.Fill(Shape.Ellipse(Cx + s * (rx + 1), Cy + 10, 7, 16, s * 0.2f), Paints.Solid(skin.Scale(0.6f), 0.6f), 3);
        }
    }

    /// <summary>
    /// Takes no mood, so the outline, stubble and freckles stay the same from one expression to the
    /// next; only the skin colour passed in can differ.
    /// </summary>
    private static void Head(Canvas c, Person p, Rgba skin, float rx, float ry)
    {
        // A softly squared jaw: an ellipse joined with a narrower lower ellipse.
        var skull = Shape.Ellipse(Cx, Cy - 6, rx, ry * 0.94f);
        // The centre offset 0.28 and the radius 0.72 add up to 1, so the chin sits exactly ry
        // below Cy: 336 at a length of 108. Feminine faces get a narrower jaw.
        var jaw = Shape.Ellipse(Cx, Cy + ry * 0.28f, rx * (p.Feminine ? 0.74f : 0.84f), ry * 0.72f);
        var head = skull.Union(jaw);
        c.Fill(head, Paints.Radial(Cx - rx * 0.35f, Cy - ry * 0.35f, rx * 2.1f, (0, skin.Scale(1.12f)), (0.45f, skin), (1, skin.Scale(0.62f))), 1.5f);
        // Cheekbones and jaw shading.
        c.Fill(Shape.Ellipse(Cx + rx * 0.7f, Cy + 20, rx * 0.45f, ry * 0.6f), Paints.Solid("#5a3020", 0.22f), 30, BlendMode.Multiply);
        c.Fill(Shape.Ellipse(Cx, Cy + ry * 0.85f, rx * 0.5f, 18), Paints.Solid("#5a3020", 0.1f), 20, BlendMode.Multiply);
        // A cool rim of moonlight down the shadow side of the face.
        c.Fill(head.Subtract(Shape.Ellipse(Cx - 7, Cy - 8, rx, ry * 0.94f).Union(Shape.Ellipse(Cx - 7, Cy + ry * 0.28f - 2, rx * (p.Feminine ? 0.74f : 0.84f), ry * 0.72f))), Paints.Solid(Kit.Moon, 0.3f), 5, BlendMode.Screen);
        if (p.Stubble)
        {
            // Cutting a wide ellipse out of the jaw leaves only its lower edge. With ry = 108 the
            // cut ends near y = 296, so the chin is covered down to 336 and the cheeks stay clear.
            c.Fill(jaw.Subtract(Shape.Ellipse(Cx, Cy - 10, rx, ry * 0.72f)), Paints.Textured(Paints.Solid("#2a2018", 0.3f), p.Seed + 60, 2, 0.8f), 10, BlendMode.Multiply);
        }
        if (p.Freckles)
        {
            for (int i = 0; i < 26; i++)
            {
                // Scatters freckles up to 55 units either side of the nose in a band 26 high. The
                // next line raises the outer ones by up to 5.5 so that the band curves over the
                // cheeks.
                float fx = (Noise.Lattice(i, 0, p.Seed) - 0.5f) * 110, fy = Noise.Lattice(i, 1, p.Seed) * 26;
                c.Fill(Shape.Circle(Cx + fx, Cy + 28 + fy - MathF.Abs(fx) * 0.1f, 1.6f), Paints.Solid("#a0603a", 0.5f), 1.5f);
            }
        }
    }

    /// <summary>
    /// Turns the numbers of the mood into eyes, brows and mouth, with wrinkles added by age.
    /// Offsets follow the canvas: a positive BrowInner, BrowOuter or lid shift moves down, while a
    /// positive Smile raises the corners of the mouth.
    /// </summary>
    private static void Features(Canvas c, Person p, Mood m, Rgba skin, float rx, float ry)
    {
        // Eye height and spacing. Accessories works out the same two values for the glasses, so a
        // change here must be made there as well.
        float ey = Cy + 4;
        float eyeDx = rx * 0.42f;
        var lid = skin.Scale(0.78f);
        var lineCol = Rgba.Hex("#2a1810");

        foreach (var s in new[] { -1f, 1f })
        {
            float ex = Cx + s * eyeDx;
            float dir = -s; // towards the nose
            // Socket shadow.
            c.Fill(Shape.Ellipse(ex, ey - 4, 28, 18), Paints.Solid("#5a3020", 0.22f), 12, BlendMode.Multiply);
            // At an EyeOpen of 1 the lids sit 10.5 above and 9 below the eye line.
            float h = 10.5f * m.EyeOpen;
            // The lower lid stops following EyeOpen at 1.15, so wide eyes open mostly upwards: 1.4
            // gives 14.7 above but only 10.35 below. LowerLid then pushes the bottom edge up.
            float top = ey - h, bottom = ey + 9 * MathF.Min(m.EyeOpen, 1.15f) - m.LowerLid;
            // With a LidTilt of 1 the tilt is 14, and half goes to each end. For the right-hand
            // eye the left end, nearest the nose, drops 7 and the outer end rises 7; the signs
            // swap for the other eye.
            float tilt = m.LidTilt * 14;
            // The upper lid tilts: anger lowers its inner end, sorrow its outer end.
            float leftY = top + (s > 0 ? tilt : -tilt) * 0.5f;
            float rightY = top + (s > 0 ? -tilt : tilt) * 0.5f;
            // Everything below the tilted lid line. leftY and rightY belong to 20 units either
            // side of the eye, and the quarter of their difference extends the same slope to 30,
            // beyond the 19-unit radius of the opening.
            var upperRegion = Shape.Poly(ex - 30, leftY - (rightY - leftY) * 0.25f, ex + 30, rightY + (rightY - leftY) * 0.25f, ex + 30, ey + 40, ex - 30, ey + 40);
            // The almond shape is an ellipse cut by the lid line. The extra 3 on its radius leaves
            // a slit even when EyeOpen and LowerLid are 0: from ey to ey + 4 without tilt.
            var opening = Shape.Ellipse(ex, (top + bottom) / 2 + 1, 19, (bottom - top) / 2 + 3).Intersect(upperRegion);
            c.Fill(opening, Paints.Linear(0, top, 0, bottom, "#d4cac0", "#faf6f0"), 1.2f);
            // Turns both irises 1.5 units towards the nose, so that the eyes meet the viewer.
            float look = s * -1.5f;
            var iris = Shape.Circle(ex + look, ey + 1, m.RoundMouth ? 7.5f : 8.5f);
            // Iris, pupil and highlight are all cut by the opening, so a lowered lid hides part of
            // them and nothing spills onto the skin.
            c.Fill(iris.Intersect(opening), Paints.Radial(ex + look, ey + 3, 10, Rgba.Hex(p.Iris).Scale(1.3f), Rgba.Hex(p.Iris).Scale(0.55f)), 1.2f);
            c.Fill(Shape.Circle(ex + look, ey + 1, m.RoundMouth ? 3f : 4f).Intersect(opening), Paints.Solid("#0a0808"), 1.2f);
            c.Fill(Shape.Circle(ex + look - 3, ey - 3, 2.2f).Intersect(opening), Paints.Solid("#ffffff", 0.9f), 1.2f);
            c.Fill(Shape.Curve(ex - 21, leftY + 6, ex, top - 4, ex + 21, rightY + 6, p.Feminine ? 3.6f : 2.6f, 1.5f), Paints.Solid(lineCol, 0.9f), 1.2f);
            c.Fill(Shape.Curve(ex - 20, leftY - 4, ex, top - 14, ex + 20, rightY - 4, 2f), Paints.Solid(lid.Scale(0.75f), 0.6f), 2);
            c.Fill(Shape.Curve(ex - 16, bottom + 2, ex, bottom + 6, ex + 16, bottom + 2, 1.5f), Paints.Solid("#6a4030", 0.35f), 1.5f);
            if (m.LowerLid > 0)
                c.Fill(Shape.Curve(ex - 16, bottom + 5, ex, bottom + 12, ex + 16, bottom + 5, 3f), Paints.Solid("#ffffff", 0.08f), 3, BlendMode.Screen);
            // Brows.
            float by = ey - 28;
            float inner = by + m.BrowInner, outer = by + m.BrowOuter;
            float bxIn = ex + dir * 16, bxOut = ex - dir * 24;
            // Brows normally take the hair colour slightly darkened. Above an Age of 0.8 they turn
            // pale grey whatever the hair, and with Waves they are darkened much more.
            var browCol = p.Age > 0.8f ? Rgba.Hex("#d0ccc4") : Rgba.Hex(p.Hair).Scale(p.Style == HairStyle.Waves ? 0.55f : 0.9f);
            float thick = p.Feminine ? 4.5f : 7.5f;
            // Runs from the nose side outwards and tapers to 0.45 of its thickness. The control
            // point is 7 above the higher end, so the brow keeps an arch at any slant.
            c.Fill(Shape.Curve(bxIn, inner, ex - dir * 2, Math.Min(inner, outer) - 7, bxOut, outer + 2, thick, thick * 0.45f), Paints.Solid(browCol), 1.5f);
            if (p.Age > 0.5f)
            {
                c.Fill(Shape.Curve(ex - dir * 22, ey + 2, ex - dir * 30, ey + 6, ex - dir * 28, ey + 14, 1.4f), Paints.Solid("#5a3020", 0.35f), 1.5f);
                c.Fill(Shape.Curve(ex - 14, bottom + 12, ex, bottom + 17, ex + 14, bottom + 12, 1.4f), Paints.Solid("#5a3020", 0.3f), 2);
            }
            // One tear only, under the eye on the viewer's right.
            if (m.Tear && s > 0)
            {
                c.Fill(Shape.Ellipse(ex + 8, bottom + 22, 4, 7), Paints.Solid("#e8f4ff", 0.75f), 1.5f);
                c.Fill(Shape.Line(ex + 6, bottom + 6, ex + 8, bottom + 16, 2.5f), Paints.Solid("#e8f4ff", 0.35f), 1.5f);
            }
            // Cheek colour.
            float blush = (p.Feminine ? 0.16f : 0.04f) + m.Flush * 0.5f + (m.Smile > 0.5f ? 0.08f : 0);
            c.Fill(Shape.Ellipse(ex - dir * 8, ey + 40, 26, 16), Paints.Solid("#d05a50", blush), 20);
        }
        // Forehead lines appear past the age of 0.5 and strengthen with it. Their middle follows
        // the inner brows at half the distance, so a frown bends them too.
        if (p.Age > 0.5f)
        {
            for (int i = 0; i < 3; i++)
                c.Fill(Shape.Curve(Cx - 40, Cy - 58 - i * 12, Cx, Cy - 64 - i * 12 + m.BrowInner * 0.5f, Cx + 40, Cy - 58 - i * 12, 1.6f), Paints.Solid("#5a3020", 0.22f * p.Age), 2);
        }
        // Two short creases between the brows, only when the inner ends are pulled down by more
        // than 4.
        if (m.BrowInner > 4)
        {
            c.Fill(Shape.Line(Cx - 5, ey - 30, Cx - 3, ey - 16, 2), Paints.Solid("#5a3020", 0.35f), 2);
            c.Fill(Shape.Line(Cx + 5, ey - 30, Cx + 3, ey - 16, 2), Paints.Solid("#5a3020", 0.35f), 2);
        }

        // Nose: a shadowed side, a lit bridge and the nostrils.
        float ny = Cy + 46;
        c.Fill(Shape.Curve(Cx + 8, ey + 2, Cx + 14, ny - 16, Cx + 12, ny - 2, 5, 8), Paints.Solid("#5a3020", 0.28f), 6, BlendMode.Multiply);
        c.Fill(Shape.Line(Cx - 4, ey + 4, Cx - 3, ny - 10, 4), Paints.Solid(skin.Scale(1.2f), 0.35f), 4);
        c.Fill(Shape.Ellipse(Cx, ny - 4, 14, 9), Paints.Solid(skin.Scale(1.08f), 0.5f), 4);
        c.Fill(Shape.Ellipse(Cx - 8, ny + 1, 4.5f, 2.6f, 0.3f), Paints.Solid("#3a1a10", 0.35f), 2f);
        c.Fill(Shape.Ellipse(Cx + 8, ny + 1, 4.5f, 2.6f, -0.3f), Paints.Solid("#3a1a10", 0.35f), 2f);
        if (p.Age > 0.5f)
        {
            c.Fill(Shape.Curve(Cx - 20, ny, Cx - 34, ny + 20, Cx - 34, ny + 38, 2), Paints.Solid("#5a3020", 0.3f), 3);
            c.Fill(Shape.Curve(Cx + 20, ny, Cx + 34, ny + 20, Cx + 34, ny + 38, 2), Paints.Solid("#5a3020", 0.3f), 3);
        }

        if (p.Moustache)
            c.Fill(Shape.CurvePoly(8, Cx - 26, ny + 16, Cx, ny + 6, Cx + 26, ny + 16, Cx, ny + 14), Paints.Solid(Rgba.Hex(p.Hair).Scale(0.8f)), 2);

        // Mouth.
        float my = Cy + 76, mw = 24 * m.MouthWidth * (p.Feminine ? 0.95f : 1.05f);
        // Without a set lip colour the lips are mixed from the skin, so they pick up the flush as
        // well. Lips is read for its length and must not be null.
        var lipCol = p.Lips.Length > 0 ? Rgba.Hex(p.Lips) : skin.Mix(Rgba.Hex("#9a4a40"), 0.45f);
        // Height of the corners relative to the middle: a Smile of 1 raises them 9 units, and a
        // negative one lowers them.
        float corner = -m.Smile * 9;
        // Three mouth shapes, tested in this order: RoundMouth wins over MouthOpen, and in that
        // shape Smile does not move the corners. Otherwise openings above 0.3 show teeth, and
        // smaller ones are drawn as closed lips.
        if (m.RoundMouth)
        {
            c.Fill(Shape.Ellipse(Cx, my + 4, mw + 3, 10 + m.MouthOpen * 8), Paints.Solid(lipCol), 1.5f);
            c.Fill(Shape.Ellipse(Cx, my + 5, mw - 3, 6 + m.MouthOpen * 7), Paints.Solid("#2a0a0a"), 1.5f);
        }
        else if (m.MouthOpen > 0.3f)
        {
            float open = m.MouthOpen * 16;
            var upper = Shape.CurvePoly(10, Cx - mw - 4, my + corner, Cx, my - 6, Cx + mw + 4, my + corner, Cx, my + 6 + open * 0.4f);
            var lower = Shape.CurvePoly(10, Cx - mw - 4, my + corner, Cx, my + 8, Cx + mw + 4, my + corner, Cx, my + 8 + open * 1.6f);
            c.Fill(upper.Union(lower), Paints.Solid(lipCol), 1.5f);
            var inside = Shape.CurvePoly(10, Cx - mw, my + corner + 1, Cx, my + 2, Cx + mw, my + corner + 1, Cx, my + 4 + open * 1.3f);
            c.Fill(inside, Paints.Solid("#3a1010"), 1.2f);
            // Teeth are the top slice of the dark interior. For a MouthOpen of 0.5, open is 8 and
            // the slice ends 3.6 below my, while the interior reaches lower. Starting 10 above my
            // keeps raised corners included.
            c.Fill(inside.Intersect(Shape.Rect(Cx - mw, my - 10, mw * 2, 10 + open * 0.45f)), Paints.Solid("#f0ece4"), 1.2f);
        }
        else
        {
            // Lips thin with age: a feminine value of 7 becomes 8.4 at Age 0 and 4.9 at Age 1.
            float lipH = (p.Feminine ? 7 : 4) * (1.2f - p.Age * 0.5f);
            // The lower edge of this lip, the upper edge of the next and the line between them
            // share the control height my + 2 - Smile * 5. Change all three together, or a gap
            // opens. A slight opening drops only the line, by 2.
            c.Fill(Shape.CurvePoly(10, Cx - mw, my + corner, Cx, my - lipH - 2, Cx + mw, my + corner, Cx, my + 2 - m.Smile * 5), Paints.Solid(lipCol.Scale(0.9f)), 1.5f);
            c.Fill(Shape.CurvePoly(10, Cx - mw + 2, my + corner, Cx, my + 2 - m.Smile * 5, Cx + mw - 2, my + corner, Cx, my + lipH * 1.5f + 4 - m.Smile * 3), Paints.Solid(lipCol), 1.5f);
            c.Fill(Shape.Curve(Cx - mw, my + corner, Cx, my + 2 - m.Smile * 5 + (m.MouthOpen > 0 ? 2 : 0), Cx + mw, my + corner, 2.2f), Paints.Solid("#3a1410", 0.85f), 1.2f);
        }
        c.Fill(Shape.Ellipse(Cx, my + 26, 16, 6), Paints.Solid("#5a3020", 0.1f), 6, BlendMode.Multiply);
        if (m.Smile > 0.5f)
        {
            c.Fill(Shape.Curve(Cx - mw - 6, my - 14, Cx - mw - 10, my - 4, Cx - mw - 4, my + 4, 2), Paints.Solid("#7a4030", 0.25f), 3);
            c.Fill(Shape.Curve(Cx + mw + 6, my - 14, Cx + mw + 10, my - 4, Cx + mw + 4, my + 4, 2), Paints.Solid("#7a4030", 0.25f), 3);
        }
    }

    /// <summary>
    /// Runs after Features, so fringes, caps and shadows fall over the brows and eyes. Most styles
    /// start from the crown, an ellipse slightly larger than the skull, and cut the face out of it.
    /// </summary>
    private static void HairFront(Canvas c, Person p, Rgba hair, float rx, float ry)
    {
        var hp = HairPaint(p, hair);
        var crown = Shape.Ellipse(Cx, Cy - 20, rx + 8, ry + 6);
        switch (p.Style)
        {
            case HairStyle.Receding:
                // Grey at the temples, thin over a high forehead.
                foreach (var s in new[] { -1f, 1f })
                    HairFill(c, Shape.CurvePoly(10, Cx + s * (rx + 8), Cy - 40, Cx + s * (rx + 14), Cy - 90, Cx + s * (rx - 30), Cy - 110, Cx + s * (rx - 14), Cy - 60, Cx + s * (rx - 6), Cy + 4, Cx + s * (rx + 6), Cy - 10), hp, 2, p, hair);
                // Kept at 0.55 opacity so that the scalp shows through.
                c.Fill(Shape.CurvePoly(10, Cx - rx + 10, Cy - 100, Cx, Cy - ry - 28, Cx + rx - 10, Cy - 100, Cx, Cy - ry + 4), Paints.Solid(hair, 0.55f), 4);
                break;
            case HairStyle.Bun:
                // Taking out a lower, similar ellipse leaves a cap of hair: its top is at Cy - ry
                // - 26 and the hairline at Cy - ry + 24, so it is 50 deep in the middle. The
                // rectangle removes what would run down past Cy - 20.
                HairFill(c, crown.Subtract(Shape.Ellipse(Cx, Cy + 28, rx + 2, ry + 4)).Subtract(Shape.Rect(0, Cy - 20, Size, Size)), hp, 2, p, hair);
                HairFill(c, Shape.CurvePoly(10, Cx - 4, Cy - ry - 4, Cx - rx * 0.5f, Cy - ry + 10, Cx - rx - 6, Cy - 30, Cx - rx - 10, Cy - ry - 4), hp, 2, p, hair);
                HairFill(c, Shape.CurvePoly(10, Cx + 4, Cy - ry - 4, Cx + rx * 0.5f, Cy - ry + 10, Cx + rx + 6, Cy - 30, Cx + rx + 10, Cy - ry - 4), hp, 2, p, hair);
                // Grey streaks.
                c.Fill(Shape.Curve(Cx - 10, Cy - ry - 6, Cx - 50, Cy - ry + 10, Cx - rx + 2, Cy - 40, 6, 2), Paints.Solid("#c8c4c0", 0.6f), 2);
                c.Fill(Shape.Line(Cx, Cy - ry - 6, Cx, Cy - ry + 10, 2), Paints.Solid(hair.Scale(0.4f)), 1.5f);
                break;
            case HairStyle.FlatCap:
                HairFill(c, Shape.CurvePoly(10, Cx - rx - 6, Cy - 30, Cx - rx - 10, Cy - 70, Cx - rx + 20, Cy - 70, Cx - rx + 4, Cy - 20), hp, 2, p, hair);
                HairFill(c, Shape.CurvePoly(10, Cx + rx + 6, Cy - 30, Cx + rx + 10, Cy - 70, Cx + rx - 20, Cy - 70, Cx + rx - 4, Cy - 20), hp, 2, p, hair);
                var cap = Shape.CurvePoly(12, Cx - rx - 10, Cy - 46, Cx - rx - 8, Cy - ry - 44, Cx + rx + 14, Cy - ry + 6, Cx + rx + 26, Cy - 56, Cx + rx + 12, Cy - 44, Cx, Cy - 36);
                c.Fill(cap, Paints.Textured(Paints.Linear(Cx - rx, 0, Cx + rx, 0, "#6a5a44", "#2a2218"), p.Seed + 70, 3, 0.4f), 1.5f);
                c.Fill(Shape.Ellipse(Cx + 6, Cy - 46, rx + 18, 13), Paints.Linear(0, Cy - 60, 0, Cy - 32, "#4a3e2c", "#2a2218"), 1.5f);
                c.Fill(Shape.Curve(Cx - rx + 4, Cy - 80, Cx, Cy - ry - 12, Cx + rx, Cy - 70, 2.5f), Paints.Solid("#1a140c", 0.5f), 2);
                // The shadow under the peak, multiplied over the forehead already painted.
                c.Fill(Shape.Ellipse(Cx, Cy - 30, rx + 4, 14), Paints.Solid("#1a1008", 0.35f), 14, BlendMode.Multiply);
                break;
            case HairStyle.MaidCap:
                HairFill(c, crown.Subtract(Shape.Ellipse(Cx + 4, Cy + 26, rx + 2, ry + 2)), hp, 2, p, hair);
                HairFill(c, Shape.CurvePoly(10, Cx - rx - 6, Cy - 50, Cx - 30, Cy - ry - 4, Cx + 10, Cy - ry + 16, Cx - 20, Cy - 60, Cx - rx + 8, Cy + 0), hp, 2, p, hair);
                // Frilled white cap band.
                for (int i = 0; i < 9; i++)
                {
                    // Nine frills on an arc from 1.15 to 1.85 times pi. With y pointing down this
                    // is the upper side of the head, and i = 4 gives 1.5 pi, the very top.
                    float a = MathF.PI * (1.15f + 0.7f * i / 8f);
                    c.Fill(Shape.Circle(Cx + MathF.Cos(a) * (rx + 4), Cy - 30 + MathF.Sin(a) * (ry + 6), 15), Paints.Solid("#f4f0ea"), 1.5f);
                }
                c.Fill(Shape.Curve(Cx - rx + 4, Cy - 70, Cx, Cy - ry - 48, Cx + rx - 4, Cy - 70, 10), Paints.Solid("#dcd8d0"), 1.5f);
                break;
            case HairStyle.Bob:
                HairFill(c, crown.Subtract(Shape.Rect(0, Cy - 40, Size, Size)), hp, 2, p, hair);
                // The fringe ends at Cy - 26, just above the resting height of the brows at Cy -
                // 24, so the expression stays readable.
                HairFill(c, Shape.CurvePoly(12, Cx - rx - 8, Cy - 88, Cx, Cy - 104, Cx + rx + 8, Cy - 88, Cx + rx + 4, Cy - 50, Cx + rx - 6, Cy - 34, Cx, Cy - 26, Cx - rx + 6, Cy - 34, Cx - rx - 4, Cy - 50), hp, 1.5f, p, hair);
                foreach (var s in new[] { -1f, 1f })
                    HairFill(c, Shape.CurvePoly(12, Cx + s * (rx - 10), Cy - 60, Cx + s * (rx + 32), Cy - 30, Cx + s * (rx + 26), Cy + 60, Cx + s * (rx + 22), Cy + 104, Cx + s * (rx - 34), Cy + 98, Cx + s * (rx - 8), Cy + 70, Cx + s * (rx - 12), Cy + 10, Cx + s * (rx - 16), Cy - 24), hp, 1.5f, p, hair);
                c.Fill(Shape.Curve(Cx - rx + 10, Cy - 90, Cx - 10, Cy - ry - 20, Cx + 30, Cy - ry - 10, 10, 2), Paints.Solid("#ffffff", 0.14f), 6, BlendMode.Screen);
                break;
            case HairStyle.Waves:
                // Kept in a variable because the highlights below are cut to it; otherwise they
                // would run across the forehead.
                var front = crown.Subtract(Shape.Ellipse(Cx + 10, Cy + 34, rx - 2, ry + 6));
                HairFill(c, front, hp, 2, p, hair);
                HairFill(c, Shape.CurvePoly(10, Cx - rx - 16, Cy - 40, Cx - rx - 10, Cy - ry - 10, Cx + 20, Cy - ry - 20, Cx - 10, Cy - 70, Cx - rx + 10, Cy + 20), hp, 2, p, hair);
                for (int i = 0; i < 4; i++)
                    c.Fill(Shape.Curve(Cx - rx + i * 10, Cy - 90 + i * 26, Cx - 20 + i * 10, Cy - ry + 10 + i * 26, Cx + rx - 30, Cy - 100 + i * 18, 5, 2).Intersect(front), Paints.Solid("#fff8e0", 0.35f), 3, BlendMode.Screen);
                break;
            case HairStyle.Combed:
                HairFill(c, crown.Subtract(Shape.Ellipse(Cx + 6, Cy + 30, rx + 2, ry + 4)).Subtract(Shape.Rect(0, Cy - 30, Size, Size)), hp, 2, p, hair);
                HairFill(c, Shape.CurvePoly(10, Cx - rx - 6, Cy - 40, Cx - rx, Cy - ry, Cx - 30, Cy - ry - 8, Cx - 50, Cy - 80, Cx - rx + 8, Cy - 10), hp, 2, p, hair);
                c.Fill(Shape.Curve(Cx - 34, Cy - ry - 4, Cx - 30, Cy - ry + 20, Cx - 40, Cy - 60, 2), Paints.Solid(hair.Scale(0.5f)), 1.5f);
                // Grey temples begin at an Age of 0.4, earlier than the wrinkles in Features, and
                // are cut to the crown so they stay within the hair outline.
                if (p.Age >= 0.4f)
                    foreach (var s in new[] { -1f, 1f })
                        c.Fill(Shape.Ellipse(Cx + s * (rx - 4), Cy - 46, 8, 16).Intersect(crown), Paints.Solid("#c8c4bc", 0.5f), 4);
                break;
            case HairStyle.Slicked:
            {
                var back = crown.Subtract(Shape.Ellipse(Cx, Cy + 36, rx + 2, ry + 14)).Subtract(Shape.Rect(0, Cy - 24, Size, Size));
                HairFill(c, back, hp, 2, p, hair);
                HairFill(c, Shape.Poly(Cx - 14, Cy - ry + 2, Cx + 14, Cy - ry + 2, Cx, Cy - ry + 18), hp, 2, p, hair);
                for (int i = 0; i < 3; i++)
                    c.Fill(Shape.Curve(Cx - rx + 10 + i * 8, Cy - 70 - i * 10, Cx - 10, Cy - ry - 14 - i * 4, Cx + rx - 10, Cy - 70 - i * 8, 3, 1.5f).Intersect(back), Paints.Solid("#fff4d0", 0.3f), 2, BlendMode.Screen);
                break;
            }
            case HairStyle.Fedora:
                // Brim, crown and band are stacked in this order, each covering the join of the
                // one before. This style paints no hair; the hair colour shows only in brows and
                // moustache.
                c.Fill(Shape.Ellipse(Cx, Cy - 40, rx + 80, 30), Paints.Linear(0, Cy - 70, 0, Cy - 10, "#3a3630", "#14120e"), 1.5f);
                c.Fill(Shape.CurvePoly(10, Cx - rx - 2, Cy - 48, Cx - rx, Cy - ry - 70, Cx, Cy - ry - 40, Cx + rx, Cy - ry - 70, Cx + rx + 2, Cy - 48, Cx, Cy - 36), Paints.Linear(Cx - rx, 0, Cx + rx, 0, "#4a443a", "#1e1c18"), 1.5f);
                c.Fill(Shape.Rect(Cx - rx - 2, Cy - 76, 2 * rx + 4, 22, 4), Paints.Solid("#120e0c"));
                // The brim throws the eyes into shadow.
                c.Fill(Shape.Ellipse(Cx, Cy - 6, rx + 10, 44), Paints.Solid("#0a0806", 0.55f), 30, BlendMode.Multiply);
                break;
        }
    }

    /// <summary>
    /// Comes last among the layers, so glasses lie over the eyes, earrings over side hair and
    /// pearls over the clothes.
    /// </summary>
    private static void Accessories(Canvas c, Person p, float rx, float ry)
    {
        float ey = Cy + 4, dx = rx * 0.42f;
        if (p.Glasses)
        {
            var rim = Paints.Solid("#1a1410");
            foreach (var s in new[] { -1f, 1f })
            {
                var lens = Shape.Circle(Cx + s * dx, ey, 25);
                c.Fill(lens, Paints.Solid("#c8d8e8", 0.12f), 1.5f, BlendMode.Screen);
                // A ring 3 wide, made by taking a radius of 22 from one of 25. That leaves room
                // around the eye opening, whose half-width is 19.
                c.Fill(lens.Subtract(Shape.Circle(Cx + s * dx, ey, 22)), rim, 1.2f);
                c.Fill(Shape.Line(Cx + s * (dx + 24), ey - 4, Cx + s * (rx + 2), ey - 8, 3.5f), rim, 1.2f);
                // The glint has the same offset on both lenses and is not mirrored, since the
                // light comes from one side.
                c.Fill(Shape.Line(Cx + s * dx - 14, ey - 12, Cx + s * dx - 4, ey - 18, 3), Paints.Solid("#ffffff", 0.4f), 2);
            }
            // The ends reach 1 unit inside the outer edge of each rim, so the bridge joins them
            // without a gap.
            c.Fill(Shape.Curve(Cx - dx + 24, ey - 2, Cx, ey - 10, Cx + dx - 24, ey - 2, 3.5f), rim, 1.2f);
        }
        if (p.Earrings)
        {
            foreach (var s in new[] { -1f, 1f })
            {
                float x = Cx + s * (rx * 0.78f), y = Cy + 62;
                c.Fill(Shape.Line(x, y - 10, x, y + 16, 2), Paints.Solid("#e8d090"), 1.2f);
                c.Fill(Shape.Circle(x, y + 22, 7), Paints.Radial(x - 2, y + 20, 8, "#ffffff", "#8aa0c0"), 1.2f);
                c.Glow(x, y + 22, 18, Rgba.White, 0.5f);
            }
        }
        if (p.Pearls)
        {
            for (int i = 0; i <= 12; i++)
            {
                // Thirteen pearls on a quadratic curve, as for the gown but longer. At i = 6 the
                // height is 0.25 * 380 + 0.5 * 450 + 0.25 * 380 = 415, the lowest point of the
                // string.
                float t = i / 12f, u = 1 - t;
                float x = u * u * (Cx - 70) + 2 * u * t * Cx + t * t * (Cx + 70);
                float y = u * u * 380 + 2 * u * t * 450 + t * t * 380;
                c.Fill(Shape.Circle(x, y, 6), Paints.Radial(x - 2, y - 2, 7, "#fffaf0", "#9a9488"), 1.2f);
            }
        }
    }
}
