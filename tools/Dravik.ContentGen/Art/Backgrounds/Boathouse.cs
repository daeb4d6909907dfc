/*
 * Paints one 1080 by 1920 scene onto a new canvas and returns it. Draw takes no input and keeps
 * nothing between calls. It works from back to front, so statement order is depth order: room
 * shell, trusses, lake view, slip of water, decks, skiff, then lantern and rope. Room turns wall
 * fractions into canvas points, while the props use plain pixel coordinates that have to agree
 * with the room's numbers by hand. Mist and Kit.Finish come last, over the completed picture.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The boathouse: timber walls, a slip of black water with a skiff, doors open on the moonlit lake.</summary>
public static class Boathouse
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#0a0c0e"));
        var room = new Room(W, H, 250, 520, 830, 1180);
        // One vertical gradient over the full canvas height serves all three walls, so their
        // shading lines up at the corners. The last argument is a quarter turn in radians.
        var plank = Paints.Streaked(Kit.V(0, H, "#2a2018", "#1a140e"), 801, 400, 12, 0.3f, 1.5708f);
        c.Fill(room.Ceiling, Kit.V(0, 520, "#080706", "#1a1510"));
        c.Fill(room.LeftWall, plank);
        c.Fill(room.RightWall, plank);
        c.Fill(room.BackWall, plank);
        for (int k = 0; k < 14; k++)
        {
            // Stops at 13/14, about 0.93, so no seam is drawn on the corner with the back wall.
            float t = k / 14f;
            var (ax, ay) = room.Left(t, 0); var (bx, by) = room.Left(t, 1);
            c.Fill(Shape.Line(ax, ay, bx, by, 3), Paints.Solid("#0a0806", 0.6f));
            (ax, ay) = room.Right(t, 0); (bx, by) = room.Right(t, 1);
            c.Fill(Shape.Line(ax, ay, bx, by, 3), Paints.Solid("#0a0806", 0.6f));
        }
        // Roof trusses.
        for (int i = 0; i < 4; i++)
        {
            // Gives 0, 0.29, 0.57 and 0.86. The last truss stays short of the back wall, and
            // thickness falls with t from 18 to about 8.7.
            float t = i / 3.5f;
            var (ax, ay) = room.Left(t, 0); var (bx, by) = room.Right(t, 0);
            // Y grows downward, so the middle hangs below the ends at ay + 20: by 140 px on the
            // nearest truss and about 37 px on the farthest.
            float mid = ay + 120 * (1 - t) + 40;
            c.Fill(Shape.Stroke([ax, ay + 20, (ax + bx) / 2, mid, bx, by + 20], 18 * (1 - t * 0.6f)), Paints.Solid("#1c140c"));
        }
        // Open doors on the lake: sky, moon, far shore and the glitter on the water.
        var opening = Shape.Rect(330, 620, 420, 560);
        c.Fill(opening, Paints.Linear(0, 620, 0, 1000, "#101a30", "#3a4a60"));
        c.Fill(Shape.Circle(620, 720, 30), Paints.Solid("#eef2fa"));
        c.Glow(620, 720, 300, Kit.Moon, 0.35f);
        // The flat base at 1010 is also the top of the water, so shore and lake meet without a
        // gap.
        c.Fill(Shape.Poly(330, 1000, 420, 960, 520, 985, 640, 950, 750, 990, 750, 1010, 330, 1010), Paints.Solid("#0a1018"));
        c.Fill(Shape.Rect(330, 1010, 420, 170), (x, y) =>
        {
            // Dividing x by 40 but y by 6 makes the noise far wider than tall, which reads as flat
            // glints.
            float n = Noise.Fbm(x / 40f, y / 6f, 802, 3);
            // A bell curve centred on the moon's x of 620. It is 1 there, about 0.37 at 670 and
            // 0.02 at 720; with n at 0.6 the centre mixes in 0.75 of the bright colour.
            float band = MathF.Exp(-MathF.Pow((x - 620) / 50f, 2));
            return Rgba.Hex("#16243a").Mix(Rgba.Hex("#dde8f8"), Math.Clamp(band * (n - 0.35f) * 3, 0, 1));
        });
        // Comes before the door leaves, so they cover the light that spills past the opening.
        c.Halo(opening, Kit.Moon, 200, 0.15f);
        c.Fill(Shape.Poly(250, 600, 330, 620, 330, 1180, 250, 1190), Paints.Solid("#1e160e"));
        c.Fill(Shape.Poly(750, 620, 860, 580, 860, 1200, 750, 1180), Paints.Solid("#1e160e"));
        // The slip of water running in from the doors, and the walkways.
        var slip = Shape.Poly(330, 1180, 750, 1180, 900, H, 180, H);
        c.Fill(slip, (x, y) =>
        {
            // Runs from 0 at the doors to 1 at the canvas bottom. The noise divisor grows with it
            // from 10 to 50, stretching the ripples towards the viewer.
            float t = (y - 1180) / (H - 1180);
            float n = Noise.Fbm(x / 120f, y / (10 + t * 40), 803, 4);
            return Rgba.Hex("#0a121a").Mix(Rgba.Hex("#1e3040"), n * 0.8f);
        });
        c.Fill(slip, (x, y) =>
        {
            // The streak's centre drifts from x 600 to 711 on the way down, and its width term
            // grows from 30 to about 119.
            float band = MathF.Exp(-MathF.Pow((x - 600 - (y - 1180) * 0.15f) / (30 + (y - 1180) * 0.12f), 2));
            float n = Noise.Fbm(x / 30f, y / 6f, 804, 3);
            // The colour is constant and only alpha varies. Noise below 0.4 clamps to zero and
            // leaves dark gaps; the 0.6 cap keeps the water visible beneath.
            return new Rgba(0.8f, 0.88f, 1f, Math.Clamp(band * (n - 0.4f) * 2, 0, 0.6f));
        }, 1, BlendMode.Screen);
        var deck = Paints.Streaked(Kit.V(1180, H, "#2a2016", "#4a3a28"), 805, 6, 300, 0.3f);
        // Shares the slip's edge from (330, 1180) to (180, H); the right deck does the same from
        // 750 to 900. Move the slip and both decks must follow.
        c.Fill(Shape.Poly(250, 1180, 330, 1180, 180, H, 0, H, 0, 1560), deck);
        c.Fill(Shape.Poly(750, 1180, 830, 1180, W, 1560, W, H, 900, H), deck);
        // A rowing skiff tied up in the slip.
        c.Fill(Shape.CurvePoly(16, 430, 1500, 540, 1440, 650, 1500, 640, 1600, 560, 1760, 420, 1620), Kit.H(430, 660, "#5a3a20", "#2a180c"));
        // A smaller, darker shape inside the hull, leaving the hull colour showing as a rim.
        c.Fill(Shape.CurvePoly(16, 455, 1520, 540, 1470, 625, 1520, 615, 1590, 560, 1720, 460, 1610), Paints.Solid("#1a100a"));
        c.Fill(Shape.Rect(470, 1570, 140, 14), Paints.Solid("#4a301a"));
        c.Fill(Shape.Curve(430, 1520, 330, 1440, 250, 1400, 5), Paints.Solid("#8a7a5a"));
        // Hanging lantern and coiled rope.
        c.Fill(Shape.Line(860, 200, 860, 420, 3), Paints.Solid("#0a0a0a"));
        c.Glow(860, 450, 520, Kit.Lamp, 0.55f);
        c.Fill(Shape.Rect(836, 420, 48, 64, 6), Paints.Solid("#ffd090"));
        c.Fill(Shape.Rect(830, 414, 60, 10, 3), Paints.Solid("#0a0a0a"));
        // The tight glow follows the glass so that it brightens it, while the wide one above lies
        // behind the lantern.
        c.Glow(860, 452, 110, Kit.LampHot, 0.9f);
        c.Fill(Shape.Ellipse(140, 1700, 90, 34), Paints.Solid("#6a5a3a"));
        c.Fill(Shape.Ellipse(140, 1700, 54, 18), Paints.Solid("#2a2014"));
        c.Fill(Shape.Ellipse(140, 1700, 90, 34).Subtract(Shape.Ellipse(140, 1700, 80, 28)), Paints.Solid("#3a3020", 0.6f));
        Outdoor.Mist(c, 1010, 60, 0.4f, 806);
        Kit.Finish(c, 810);
        return c;
    }
}
