/*
 * Paints a dim study in one-point perspective and returns it as a 1080x1920 canvas. A Room built
 * from the back wall's corners supplies the wall, floor, rug and fireplace shapes, while the
 * furniture is placed by absolute coordinates. Draw goes from the back wall towards the viewer, so
 * shelves, window, desk, lamp and chair overlap in that order. Glows are slipped in between the
 * solid shapes, and Kit.Finish comes last.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The late master's study: green desk lamp, papers, shelves, rain on the window, embers.</summary>
public static class Study
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#0e0f10"));
        // The back wall spans x 160 to 920 and y 380 to 1220. The wall gradients and the furniture
        // repeat these numbers by hand, so a change here has to be carried through to them.
        var room = new Room(W, H, 160, 380, 920, 1220);
        c.Fill(room.Ceiling, Kit.V(0, 380, "#08090a", "#141412"));
        c.Fill(room.BackWall, Paints.Streaked(Kit.V(380, 1220, "#22302a", "#18221e"), 501, 30, 400, 0.12f, 1.5708f));
        c.Fill(room.LeftWall, Paints.Textured(Kit.H(0, 160, "#0e1412", "#1a2420"), 502, 120, 0.2f));
        c.Fill(room.RightWall, Paints.Textured(Kit.H(920, 1080, "#1a2420", "#0c100e"), 503, 120, 0.2f));
        Kit.Boards(c, room, "#2a1a10", "#1a100a", 504, 16);
        // A rug under the desk.
        c.Fill(room.GroundQuad(0.15f, 0.85f, 0.15f, 0.8f), Paints.Streaked(Kit.V(1220, 1900, "#2a1414", "#401c18"), 505, 20, 160, 0.25f), 2);
        // Bookshelves on the back wall, left and right of the window.
        foreach (var x0 in new[] { 175f, 700f })
        {
            // Each case is 205 wide: the left one ends at 380, where the left curtain starts, and
            // the right one begins at 700, where the right curtain ends.
            c.Fill(Shape.Rect(x0, 420, 205, 800), Paints.Solid("#1e140c"));
            for (int s = 0; s < 6; s++)
            {
                // Rows repeat every 128 pixels: 108 for the books, 14 for the board and 6 left
                // over. The sixth board ends at 1202, just inside the case's foot at 1220.
                float y = 440 + s * 128;
                // Adding x0 gives the left case 685 to 690 and the right case 1210 to 1215, so no
                // two rows get the same number.
                Kit.Books(c, x0 + 12, y, 181, 108, 510 + s + (int)x0, 0.8f);
                c.Fill(Shape.Rect(x0, y + 108, 205, 14), Paints.Solid("#2e2014"));
            }
        }
        Kit.Window(c, 420, 460, 240, 420, 520, arch: false, moon: false, rain: 1.2f);
        // Heavy curtains.
        c.Fill(Shape.Poly(400, 430, 460, 430, 445, 920, 380, 940), Paints.Streaked(Kit.H(380, 460, "#3a1014", "#1a0608"), 521, 300, 10, 0.3f, 1.5708f));
        c.Fill(Shape.Poly(620, 430, 680, 430, 700, 940, 635, 920), Paints.Streaked(Kit.H(620, 700, "#1a0608", "#3a1014"), 522, 300, 10, 0.3f, 1.5708f));
        // The desk, seen from the front, with its lamp and papers.
        c.Fill(Shape.Rect(150, 1330, 780, 70, 6), Kit.V(1330, 1400, "#4a2c18", "#2a160c"));
        c.Fill(Shape.Rect(180, 1400, 720, 380), Kit.V(1400, 1780, "#2a180c", "#140a06"));
        c.Fill(Shape.Rect(200, 1430, 280, 320, 6), Paints.Solid("#1e1008"), 2);
        c.Fill(Shape.Rect(600, 1430, 280, 320, 6), Paints.Solid("#1e1008"), 2);
        c.Fill(Shape.Circle(340, 1590, 10), Paints.Solid("#b08a3a"));
        c.Fill(Shape.Circle(740, 1590, 10), Paints.Solid("#b08a3a"));
        // The papers reach down to about 1340, past the desk top's upper edge at 1330, so they
        // seem to lie on it and not float behind.
        c.Fill(Shape.Poly(440, 1290, 620, 1280, 640, 1336, 430, 1340), Paints.Solid("#d8ccb0"), 1.5f);
        c.Fill(Shape.Poly(470, 1300, 600, 1290, 560, 1330, 480, 1334), Paints.Solid("#efe4c8"), 1.5f);
        c.Fill(Shape.Line(660, 1320, 760, 1300, 6), Paints.Solid("#101010"));
        // A ship model under a glass dome at the end of the desk.
        c.Fill(Shape.Rect(770, 1320, 140, 14, 3), Paints.Solid("#3a2412"));
        c.Fill(Shape.CurvePoly(10, 790, 1290, 840, 1300, 890, 1290, 880, 1312, 840, 1318, 800, 1312), Paints.Solid("#4a2a14"));
        c.Fill(Shape.Line(840, 1292, 840, 1200, 3), Paints.Solid("#2a1a0e"));
        c.Fill(Shape.Line(815, 1294, 815, 1222, 2.5f), Paints.Solid("#2a1a0e"));
        c.Fill(Shape.Poly(842, 1204, 842, 1280, 880, 1276), Paints.Solid("#d8ccb0"));
        c.Fill(Shape.Poly(817, 1226, 817, 1284, 838, 1282), Paints.Solid("#cabea2"));
        var dome = Shape.Rect(774, 1170, 132, 150, 60);
        c.Fill(dome, Paints.Solid("#c8d8e8", 0.1f), 2, BlendMode.Screen);
        // The inner shape is 4 pixels smaller at the sides and top but shares the bottom edge at
        // 1320. The glass outline is therefore open where it meets the wooden base.
        c.Fill(dome.Subtract(Shape.Rect(778, 1174, 124, 146, 56)), Paints.Solid("#e0ecf8", 0.35f), 1.5f);
        c.Fill(Shape.Curve(790, 1250, 792, 1200, 814, 1184, 4, 1), Paints.Solid("#ffffff", 0.4f), 2);
        // Green banker's lamp.
        c.Glow(300, 1230, 620, Rgba.Hex("#ffc070"), 0.55f);
        c.Fill(Shape.Rect(294, 1240, 12, 90), Paints.Solid("#8a6a2a"));
        c.Fill(Shape.Ellipse(300, 1330, 50, 12), Paints.Solid("#6a4e1e"));
        // Cutting away everything from y = 1232 down leaves the upper half of the ellipse, with
        // the flat lower edge of a lampshade.
        var shade = Shape.Ellipse(300, 1230, 90, 34).Subtract(Shape.Rect(200, 1232, 200, 60));
        c.Fill(shade, Paints.Linear(210, 1200, 390, 1230, (0, Rgba.Hex("#0c3a22")), (0.5f, Rgba.Hex("#2a8a58")), (1, Rgba.Hex("#0a2a18"))));
        c.Glow(300, 1250, 160, Kit.LampHot, 0.8f, 0.3f);
        c.Fill(Shape.Ellipse(300, 1340, 200, 26), Paints.Solid("#ffd090", 0.25f), 30, BlendMode.Screen);
        // Fireplace embers off to the right.
        var (fx, fy) = room.Right(0.55f, 0.8f);
        c.Glow(fx, fy, 420, Rgba.Hex("#ff6a2a"), 0.4f);
        // The dark opening covers part of the wide glow, and the small glow after it puts the
        // embers back inside.
        c.Fill(room.RightQuad(0.4f, 0.7f, 0.6f, 0.95f), Paints.Solid("#120806"));
        c.Glow(fx, fy + 30, 90, Rgba.Hex("#ff8a3a"), 0.9f, 0.5f);
        // A high-backed leather chair before the desk.
        c.Fill(Shape.Rect(400, 1500, 280, 420, 50), Kit.H(400, 680, "#3a1a10", "#180a06"));
        c.Fill(Shape.Rect(360, 1640, 70, 280, 30), Paints.Solid("#2a120a"));
        c.Fill(Shape.Rect(650, 1640, 70, 280, 30), Paints.Solid("#220e08"));
        for (int i = 0; i < 5; i++)
            c.Fill(Shape.Circle(420 + i * 60, 1516, 5), Paints.Solid("#a07a3a", 0.7f));
        Kit.Finish(c, 530);
        return c;
    }
}
