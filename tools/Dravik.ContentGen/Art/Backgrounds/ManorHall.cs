/*
 * Paints one 1080 by 1920 interior onto a new canvas and returns it. Draw takes no input and goes
 * from shell and floor to staircase, windows, wall fittings, clock, chandelier and rug, each layer
 * covering the ones before. Room maps depth and height fractions to points for things on the side
 * walls and floor; the back wall, stairs and clock use pixels chosen to fit its corners.
 * Reflections are painted long before the lights they belong to, so their positions must be kept
 * in step by hand. Kit.Finish runs last.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The entrance hall: marble floor, a staircase at the back, moonlit window and sconces.</summary>
public static class ManorHall
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#101218"));
        var room = new Room(W, H, 200, 420, 880, 1260);

        c.Fill(room.Ceiling, Kit.V(0, 420, "#0a0b10", "#1a1a1e"));
        c.Fill(room.BackWall, Paints.Textured(Kit.V(420, 1260, "#3a2e26", "#2a2019"), 11, 200, 0.2f));
        c.Fill(room.LeftWall, Paints.Textured(Kit.H(0, 200, "#1a1512", "#2c231d"), 12, 160, 0.2f));
        c.Fill(room.RightWall, Paints.Textured(Kit.H(880, 1080, "#2c231d", "#16110f"), 13, 160, 0.2f));
        // Wainscot panels along the lower walls.
        c.Fill(room.LeftQuad(0, 1, 0.62f, 1), Paints.Solid("#1a120d", 0.85f));
        c.Fill(room.RightQuad(0, 1, 0.62f, 1), Paints.Solid("#1a120d", 0.85f));
        c.Fill(Shape.Rect(200, 1060, 680, 200), Paints.Solid("#22170f", 0.9f));
        // Panels are 118 px wide with 16 px between them, and the fifth ends at 868, inside the
        // wall's edge at 880.
        for (int i = 0; i < 5; i++)
            c.Fill(Shape.Rect(214 + i * 134, 1080, 118, 160, 4), Paints.Solid("#2c1e14"), 2);

        Kit.Checker(c, room, "#3c362e", "#0c0a08", 11, 21);
        // Reflections need the floor beneath them and so follow the checker. Their x values repeat
        // those of the arched window's centre, 540, and the two back wall sconces, 300 and 780.
        Kit.Reflection(c, 540, 1280, 180, 380, Kit.Moon, 0.18f);
        Kit.Reflection(c, 300, 1300, 60, 200, Kit.Lamp, 0.25f);
        Kit.Reflection(c, 780, 1300, 60, 200, Kit.Lamp, 0.25f);

        // Staircase rising to a landing at the back.
        for (int s = 0; s < 12; s++)
        {
            // Each step is 34 px higher and 8 px narrower on both sides, going from 360 px wide to
            // 184 px at the twelfth. The landing then covers that step's top edge.
            float y = 1250 - s * 34, inset = s * 8;
            c.Fill(Shape.Rect(360 + inset, y - 34, 360 - inset * 2, 34), Kit.V(y - 34, y, "#4a3426", "#2a1c14"));
            c.Fill(Shape.Rect(360 + inset, y - 34, 360 - inset * 2, 5), Paints.Solid("#6a4c36"));
        }
        c.Fill(Shape.Rect(300, 820, 480, 36), Paints.Solid("#24170f"));
        c.Fill(Shape.Rect(400, 860, 280, 400).Subtract(Shape.Rect(410, 860, 260, 400)), Paints.Solid("#000000", 0));
        // Banisters.
        foreach (var side in new[] { -1f, 1f })
        {
            // Gives 350 and 730. Subtracting side * 92 leans both banisters inward, to 442 and
            // 638, following the narrowing steps.
            float bx = 540 + side * 190;
            c.Fill(Shape.Line(bx, 1240, bx - side * 92, 840, 14), Paints.Solid("#3b2718"));
            c.Fill(Shape.Line(bx, 1160, bx - side * 92, 760, 12), Paints.Solid("#5a3c26"));
            for (int k = 0; k < 9; k++)
            {
                float t = k / 8f;
                // Uses the slope of the lower line, and the handrail runs 80 px above it, so an 80
                // px baluster spans both. Dividing k by 8 puts one at each end.
                float px = bx - side * 92 * t, py = 1240 - 400 * t;
                c.Fill(Shape.Rect(px - 3, py - 80, 6, 80), Paints.Solid("#2c1c12"));
            }
            c.Fill(Shape.Rect(bx - 16, 1090, 32, 170, 4), Paints.Solid("#3a2616"));
            c.Fill(Shape.Circle(bx, 1084, 16), Paints.Solid("#5a3c24"));
        }
        // The landing's tall arched window.
        Kit.Window(c, 440, 520, 200, 260, 31, arch: true, moon: true);

        // Side windows on the left wall.
        c.Fill(room.LeftQuad(0.25f, 0.7f, 0.14f, 0.56f), Paints.Linear(0, 500, 0, 1100, "#243a56", "#3c5670"));
        c.Halo(room.LeftQuad(0.25f, 0.7f, 0.14f, 0.56f), Kit.Moon, 120, 0.15f);
        for (int i = 0; i < 4; i++)
        {
            // Bars fall at 0.25, 0.4, 0.55 and 0.7, so the outer two frame the pane. They follow
            // the halo and stay dark.
            float t = 0.25f + 0.45f * i / 3f;
            var (x0, y0) = room.Left(t, 0.14f);
            var (x1, y1) = room.Left(t, 0.56f);
            c.Fill(Shape.Line(x0, y0, x1, y1, 8), Paints.Solid("#140e0a"));
        }
        // Moonlight falling across the floor from the left windows.
        c.Fill(Shape.Poly(70, 1000, 180, 900, 700, 1500, 420, 1760), Paints.Solid("#9fbfe0", 0.10f), 60, BlendMode.Screen);

        // Portraits and sconces.
        Kit.Painting(c, 230, 560, 150, 200, 41, true);
        Kit.Painting(c, 700, 560, 150, 200, 42, true);
        Kit.Sconce(c, 300, 900, 1f);
        Kit.Sconce(c, 780, 900, 1f);
        // Taking the point from the wall's own mapping keeps this sconce on the slanted side wall.
        var (rx, ry) = room.Right(0.45f, 0.35f);
        Kit.Sconce(c, rx, ry, 1.5f);

        // Grandfather clock on the right.
        c.Fill(Shape.Rect(830, 900, 130, 620, 6), Kit.H(830, 960, "#2a180e", "#120a06"));
        c.Fill(Shape.Circle(895, 990, 48), Paints.Solid("#c8b890"));
        c.Fill(Shape.Line(895, 990, 895, 958, 4), Paints.Solid("#1a1008"));
        c.Fill(Shape.Line(895, 990, 918, 1000, 4), Paints.Solid("#1a1008"));
        c.Fill(Shape.Rect(866, 1120, 58, 260, 26), Paints.Solid("#0a0604"));
        // The bob shares the dial's centre line at x 895 and fits inside the dark opening, which
        // spans 866 to 924.
        c.Fill(Shape.Circle(895, 1330, 22), Paints.Solid("#b08a3a"));

        // Chandelier hanging from the ceiling.
        c.Fill(Shape.Line(540, 0, 540, 250, 4), Paints.Solid("#2a2218"));
        // The wide glow lies behind the ring, while each flame's small glow follows its flame and
        // brightens it.
        c.Glow(540, 300, 700, Kit.Lamp, 0.5f);
        c.Fill(Shape.Ellipse(540, 300, 150, 26), Paints.Solid("#5a4626"));
        for (int i = 0; i < 7; i++)
        {
            // Spreads seven flames from 400 to about 680, inside the ring's span of 390 to 690.
            float x = 400 + i * 46.6f;
            c.Fill(Shape.Ellipse(x, 268, 7, 14), Paints.Solid("#fff0c0"));
            c.Glow(x, 268, 60, Kit.LampHot, 0.8f);
        }
        // A long rug down the middle of the floor.
        c.Fill(room.GroundQuad(0.36f, 0.64f, 0.0f, 0.93f), Paints.Streaked(Kit.V(1260, 1920, "#26100f", "#3c1614"), 51, 40, 200, 0.25f), 2);
        // Subtracting a quad that is 0.01 smaller on each side leaves a thin border, inset from
        // the rug's edge.
        c.Fill(room.GroundQuad(0.38f, 0.62f, 0.02f, 0.91f).Subtract(room.GroundQuad(0.39f, 0.61f, 0.03f, 0.90f)), Paints.Solid("#8a6a3a", 0.35f));
        for (int k = 0; k < 6; k++)
        {
            var (mx, my) = room.Ground(0.5f, 0.08f + k * 0.15f);
            // Medallions shrink with depth from 0.92 to 0.42, so their half-width goes from about
            // 55 px to 25 px. The farthest sits at 0.83, within the rug's end at 0.93.
            float sc = 1 - 0.08f - k * 0.1f;
            c.Fill(Shape.Ellipse(mx, my, 60 * sc, 22 * sc), Paints.Solid("#6a3a22", 0.3f), 3);
        }

        Kit.Finish(c, 61);
        return c;
    }
}
