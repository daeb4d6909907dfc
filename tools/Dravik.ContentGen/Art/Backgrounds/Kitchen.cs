/*
 * Paints one 1080 by 1920 interior onto a new canvas and returns it. Draw takes no input and works
 * from the tiled back wall and floor to the range, pans, dresser and side window, then to the lamp
 * and table in front. Objects on the side walls are placed through Room by depth and height
 * fractions, while those on the back wall and in the foreground use pixels that repeat the room's
 * corner values. Later fills cover earlier ones, so moving a block changes what hides what.
 * Kit.Finish runs last.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The kitchen below stairs: tiled walls, the range, copper pans and a scrubbed table.</summary>
public static class Kitchen
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#101010"));
        var room = new Room(W, H, 170, 460, 910, 1240);
        c.Fill(room.Ceiling, Kit.V(0, 460, "#0c0c0a", "#1e1c16"));
        var tiles = Paints.Textured(Kit.V(460, 1240, "#4a4a40", "#3a3a32"), 701, 100, 0.15f);
        c.Fill(room.BackWall, tiles);
        c.Fill(room.LeftWall, Kit.H(0, 170, "#1e1e1a", "#36362e"));
        c.Fill(room.RightWall, Kit.H(910, 1080, "#36362e", "#1a1a16"));
        // 26 rows of 30 px fill the wall's 780 px exactly, from 460 to 1240. A change to the
        // room's corners needs new counts here.
        for (int j = 0; j < 26; j++)
            c.Fill(Shape.Rect(170, 460 + j * 30, 740, 2), Paints.Solid("#22221c", 0.6f));
        // Odd rows shift by half a tile, 15 px, to give a brick bond. The last shifted joint ends
        // at x 907, just inside the wall's edge at 910.
        for (int i = 0; i < 25; i++)
            for (int j = 0; j < 26; j++)
                c.Fill(Shape.Rect(170 + i * 30 + (j % 2) * 15, 460 + j * 30, 2, 30), Paints.Solid("#22221c", 0.5f), 1);
        Kit.Checker(c, room, "#3a2c22", "#241a14", 30, 702);
        // The range: black iron with a glowing firebox.
        c.Fill(Shape.Rect(300, 860, 480, 380, 6), Kit.V(860, 1240, "#1a1a1c", "#0a0a0a"));
        c.Fill(Shape.Rect(280, 840, 520, 30, 4), Paints.Solid("#2a2a2c"));
        c.Fill(Shape.Rect(330, 960, 180, 120, 6), Paints.Solid("#060606"));
        c.Fill(Shape.Rect(350, 1030, 140, 40, 4), Paints.Solid("#ff7a2a"));
        // Centred on the fire strip, 350 + 70 and 1030 + 20. The oven door is drawn afterwards, so
        // the glow does not tint it.
        c.Glow(420, 1050, 260, Rgba.Hex("#ff6a20"), 0.5f);
        c.Fill(Shape.Rect(560, 960, 180, 220, 6), Paints.Solid("#121212"));
        c.Fill(Shape.Line(580, 980, 720, 980, 6), Paints.Solid("#8a8a8a"));
        c.Fill(Shape.Rect(500, 620, 80, 220), Paints.Solid("#141414"));
        // Copper pans on a rail.
        c.Fill(Shape.Line(200, 600, 880, 600, 8), Paints.Solid("#3a2a1a"));
        for (int i = 0; i < 6; i++)
        {
            // Radii cycle through 34, 44 and 54. Neighbours add up to at most 98 px, less than the
            // 115 px spacing, so the pans never touch.
            float x = 250 + i * 115, r = 34 + (i % 3) * 10;
            float py = 640 + 60 + r;
            // Hung by the handle: a pan face seen almost flat, rim catching the light.
            c.Fill(Shape.Line(x, 600, x, py - r * 0.8f, 9), Paints.Linear(x - 5, 0, x + 5, 0, "#8a4a20", "#3a1a08"));
            c.Fill(Shape.Circle(x, 604, 6), Paints.Solid("#1a1008"));
            c.Fill(Shape.Ellipse(x, py, r, r * 0.9f), Paints.Linear(x - r, py - r, x + r, py + r, (0, Rgba.Hex("#f4b070")), (0.45f, Rgba.Hex("#b8602a")), (1, Rgba.Hex("#4a1c08"))));
            // The gradient runs opposite to the rim's, with its light at the lower right, so the
            // inner ellipse reads as a hollow.
            c.Fill(Shape.Ellipse(x, py, r * 0.78f, r * 0.7f), Paints.Linear(x + r, py + r, x - r, py - r, (0, Rgba.Hex("#d08048")), (1, Rgba.Hex("#6a2a10"))));
            c.Fill(Shape.Curve(x - r * 0.6f, py - r * 0.2f, x - r * 0.5f, py - r * 0.6f, x - r * 0.1f, py - r * 0.7f, 3, 1), Paints.Solid("#ffe0b0", 0.6f), 2);
        }
        // The dresser against the right wall: shelves of plates above a cupboard.
        c.Fill(room.RightQuad(0.35f, 0.95f, 0.3f, 1f), Paints.Solid("#2a1c12"));
        for (int sh = 0; sh < 3; sh++)
        {
            // Shelf bays start at 0.36, 0.48 and 0.60. The last board ends at 0.71, just above the
            // cupboard at 0.72.
            float v = 0.36f + sh * 0.12f;
            c.Fill(room.RightQuad(0.35f, 0.95f, v + 0.095f, v + 0.11f), Paints.Solid("#4a3420"));
            for (int k = 0; k < 5; k++)
            {
                float t = 0.4f + k * 0.11f;
                var (px, py) = room.Right(t, v + 0.05f);
                // Plates shrink with depth, from 1.2 at t 0.4 to 0.76 at t 0.84. They are drawn
                // narrower than tall because the wall is seen at an angle.
                float sc = 1.6f - t;
                c.Fill(Shape.Ellipse(px, py, 16 * sc, 30 * sc), Paints.Radial(px - 4, py - 6, 34 * sc, "#e8e4dc", "#6a7a9a"), 1.5f);
                c.Fill(Shape.Ellipse(px, py, 9 * sc, 18 * sc), Paints.Solid("#3a5a8a", 0.5f), 2);
            }
        }
        c.Fill(room.RightQuad(0.35f, 0.95f, 0.72f, 1f), Paints.Solid("#21160e"));
        // A small window high on the left wall.
        c.Fill(room.LeftQuad(0.3f, 0.75f, 0.12f, 0.42f), Paints.Linear(0, 500, 0, 800, "#1e3048", "#3a5068"));
        // Repeats the quad of the pane above; change both together or the light will no longer sit
        // round the window.
        c.Halo(room.LeftQuad(0.3f, 0.75f, 0.12f, 0.42f), Kit.Moon, 80, 0.12f);
        // Long scrubbed table in the foreground with a hanging lamp above.
        c.Fill(Shape.Line(540, 0, 540, 980, 4), Paints.Solid("#1a1a18"));
        c.Fill(Shape.Poly(470, 980, 610, 980, 650, 1040, 430, 1040), Paints.Solid("#2a3a30"));
        c.Glow(540, 1050, 800, Kit.Lamp, 0.55f);
        c.Glow(540, 1044, 120, Kit.LampHot, 0.9f, 0.5f);
        // Painted after both lamp glows, so it covers them where they overlap. Its front edge, x
        // 20 to 1060 at y 1620, matches the apron below.
        c.Fill(Shape.Poly(120, 1420, 960, 1420, 1060, 1620, 20, 1620), Paints.Streaked(Kit.V(1420, 1620, "#b8a888", "#8a7a5e"), 703, 200, 6, 0.12f));
        c.Fill(Shape.Rect(20, 1620, 1040, 50), Paints.Solid("#3a2a1a"));
        c.Fill(Shape.Rect(60, 1670, 40, 250), Paints.Solid("#2a1c10"));
        c.Fill(Shape.Rect(980, 1670, 40, 250), Paints.Solid("#2a1c10"));
        // Bread, a jug and a knife block on the table.
        c.Fill(Shape.Ellipse(300, 1480, 90, 40), Paints.Radial(280, 1460, 110, "#c08a4a", "#6a3a1a"));
        // The handle is a ring, drawn before the jug so that the body hides its left side.
        c.Fill(Shape.Ellipse(728, 1430, 26, 34).Subtract(Shape.Ellipse(728, 1430, 14, 22)), Paints.Solid("#b8b0a0"));
        c.Fill(Shape.CurvePoly(10, 650, 1370, 680, 1360, 712, 1370, 736, 1440, 722, 1500, 680, 1508, 638, 1500, 624, 1440), Kit.H(624, 736, "#e8e0d0", "#7a7468"));
        c.Fill(Shape.Ellipse(681, 1370, 31, 8), Paints.Solid("#3a342c"));
        c.Fill(Shape.Rect(820, 1400, 70, 100, 4), Paints.Solid("#3a2414"));
        // Each handle runs 4 px into the block's top edge, so they look pushed in.
        for (int k = 0; k < 3; k++) c.Fill(Shape.Rect(830 + k * 20, 1360, 8, 44, 2), Paints.Solid("#1a1a1a"));
        Kit.Finish(c, 710);
        return c;
    }
}
