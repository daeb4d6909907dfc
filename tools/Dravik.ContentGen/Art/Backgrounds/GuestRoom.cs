/*
 * Paints one 1080 by 1920 interior onto a new canvas and returns it. Draw takes no input and fills
 * the room shell first, then floor and rug, window, bed, bedside table and dressing table, so each
 * group covers what stands behind it. The wallpaper is a local function of pixel position, reused
 * for three walls. Room supplies the wall and floor shapes, but the furniture is set in pixels and
 * must be moved by hand if the room's corners change. Kit.Finish runs last.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>A guest bedroom: patterned wallpaper, a canopy bed, a dressing table mirror, curtained window.</summary>
public static class GuestRoom
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#100e10"));
        var room = new Room(W, H, 180, 440, 900, 1200);
        c.Fill(room.Ceiling, Kit.V(0, 440, "#0c0a0c", "#1c1618"));
        // Wallpaper: faint damask diamonds on dusky rose.
        Paint paper = (x, y) =>
        {
            float u = x / 60f, v = y / 80f;
            // Gives 0 to 1. It peaks at x 30, y 0, where both factors are 1, and drops to 0 along
            // y 40, where the cosine vanishes. The inner sine bends the vertical bands so they do
            // not run straight.
            float d = MathF.Abs(MathF.Sin(u * MathF.PI + MathF.Sin(v * MathF.PI) * 0.6f)) * MathF.Abs(MathF.Cos(v * MathF.PI));
            return Rgba.Hex("#3a2428").Mix(Rgba.Hex("#4e3236"), d);
        };
        c.Fill(room.BackWall, paper);
        // Shrinking x stretches the 60 px repeat to 100 px on the side walls, and Scale darkens
        // the colour there so the back wall stands forward.
        c.Fill(room.LeftWall, (x, y) => paper(x * 0.6f, y).Scale(0.6f));
        c.Fill(room.RightWall, (x, y) => paper(x * 0.6f, y).Scale(0.55f));
        c.Fill(Shape.Rect(180, 1080, 720, 120), Paints.Solid("#2a1a16"));
        Kit.Boards(c, room, "#2e1e16", "#1e140e", 901, 14);
        c.Fill(room.GroundQuad(0.1f, 0.9f, 0.1f, 0.85f), Paints.Streaked(Kit.V(1200, 1900, "#2a2430", "#3e3444"), 902, 30, 200, 0.2f), 3);
        // Window with curtains on the back wall, left.
        Kit.Window(c, 240, 560, 200, 360, 903, moon: true);
        // Must follow the window, as each curtain overlaps its side by 40 px. The two gradients
        // mirror each other, with the dark edge towards the glass.
        c.Fill(Shape.Poly(210, 520, 280, 520, 260, 960, 200, 980), Kit.H(200, 280, "#5a4a2a", "#2a2010"));
        c.Fill(Shape.Poly(400, 520, 470, 520, 480, 980, 420, 960), Kit.H(400, 480, "#2a2010", "#5a4a2a"));
        // Drawn after the curtains to hide their top edges at y 520.
        c.Fill(Shape.Rect(190, 505, 300, 20, 6), Paints.Solid("#7a6030"));
        // The canopy bed.
        c.Fill(Shape.Rect(520, 640, 24, 820), Paints.Solid("#2a1a10"));
        // Thicker than the left post and reaching 160 px lower, which makes it look nearer.
        c.Fill(Shape.Rect(980, 620, 28, 1000), Paints.Solid("#2a1a10"));
        // Covers the tops of both posts, so it has to come after them.
        c.Fill(Shape.Poly(510, 620, 1010, 600, 1010, 680, 510, 690), Paints.Streaked(Kit.H(510, 1010, "#4a1e24", "#2a0e12"), 904, 10, 80, 0.25f, 1.5708f));
        c.Fill(Shape.Rect(550, 980, 440, 160, 20), Kit.V(980, 1140, "#3a2418", "#20140c"));
        c.Fill(Shape.Poly(530, 1140, 1020, 1130, 1080, 1480, 470, 1500), Kit.V(1140, 1500, "#c8c0b0", "#7a7066"));
        // Uses the same two lower corners as the linen but starts about 110 px further down,
        // leaving a strip of sheet below the pillows.
        c.Fill(Shape.Poly(500, 1260, 1060, 1240, 1080, 1480, 470, 1500), Paints.Streaked(Kit.V(1240, 1500, "#5a2a30", "#3a161c"), 905, 14, 120, 0.3f, 0.1f));
        c.Fill(Shape.Ellipse(660, 1120, 90, 40), Paints.Solid("#e8e0d0"));
        c.Fill(Shape.Ellipse(860, 1115, 90, 40), Paints.Solid("#dcd4c4"));
        // Hides the slanting lower edge of the bedding.
        c.Fill(Shape.Rect(460, 1480, 620, 120, 10), Paints.Solid("#24140c"));
        // Bedside table with a lamp, and the dressing table with its mirror on the left.
        c.Fill(Shape.Rect(390, 1240, 130, 300, 6), Kit.V(1240, 1540, "#3a2414", "#1a0e08"));
        // The lamp's x is the middle of the table, 390 + 65, and its y is the table top, so the
        // two move together.
        Kit.TableLamp(c, 455, 1240, 0.9f);
        c.Fill(Shape.Rect(40, 1300, 260, 40, 6), Paints.Solid("#3a2414"));
        c.Fill(Shape.Rect(60, 1340, 30, 400), Paints.Solid("#24140c"));
        c.Fill(Shape.Rect(250, 1340, 30, 400), Paints.Solid("#24140c"));
        c.Fill(Shape.Ellipse(170, 1120, 110, 170), Paints.Solid("#6a5026"));
        // The palest stop sits halfway along the diagonal, giving the glass a sheen. The ellipse
        // is 14 px smaller all round than the one before, which leaves the frame.
        c.Fill(Shape.Ellipse(170, 1120, 96, 156), Paints.Linear(70, 960, 270, 1280, (0, Rgba.Hex("#4a5a6a")), (0.5f, Rgba.Hex("#8a9aa8")), (1, Rgba.Hex("#2a3440"))));
        c.Fill(Shape.Line(110, 1020, 200, 1180, 12), Paints.Solid("#ffffff", 0.12f), 8);
        c.Fill(Shape.Rect(120, 1270, 24, 34, 4), Paints.Solid("#6a2a4a"));
        c.Fill(Shape.Ellipse(210, 1290, 30, 10), Paints.Solid("#c8b890"));
        Kit.Finish(c, 910);
        return c;
    }
}
