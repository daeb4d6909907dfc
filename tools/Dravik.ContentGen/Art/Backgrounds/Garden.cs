/*
 * Paints one 1080 by 1920 outdoor scene onto a new canvas and returns it. Draw takes no input and
 * layers from far to near: sky, moon, house and trees first, then the ground, path, hedges,
 * fountain and lamp. There is no Room here; perspective comes from interpolating by hand between a
 * far edge near y 880 and a near edge lower down, so the shared end points must stay in step.
 * Kit.Finish runs last, on the completed picture.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The formal garden: gravel path between hedges, a stone urn, the lit house far off, mist.</summary>
public static class Garden
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#0a0c12"));
        Outdoor.Sky(c, 0, 900, 201, "#060812", "#142036", "#2a3a48");
        Outdoor.Moon(c, 240, 260, 38);
        Outdoor.Manor(c, 620, 860, 0.6f, 202, "#0a0d12", 0.5f);
        Outdoor.Tree(c, 120, 900, 1.4f, 203, "#070b0c");
        Outdoor.Tree(c, 960, 920, 1.6f, 204, "#060909");
        Outdoor.Mist(c, 860, 120, 0.6f, 205);
        // Covers everything painted so far below y 880, which hides the feet of the trees and the
        // lower part of the mist and gives a clean horizon.
        c.Fill(Shape.Rect(0, 880, W, H - 880), Kit.V(880, H, "#0e1612", "#17221a"));
        // Gravel path narrowing to the house.
        var path = Shape.Poly(470, 880, 610, 880, 1000, H, 80, H);
        // The path widens from 140 px at the horizon to 920 px at the bottom edge.
        c.Fill(path, Paints.Textured(Kit.V(880, H, "#24241f", "#3e3a30"), 206, 6, 0.3f));
        c.Fill(path, Paints.Solid(Kit.Moon, 0.08f), 1, BlendMode.Screen);
        // Clipped yew hedges flanking the path, tall walls in perspective with topiary cones on top.
        for (int side = -1; side <= 1; side += 2)
        {
            // fx is the hedge's far x and nx its near x. The near ends lie 10 px outside the
            // canvas, so no end face shows.
            float fx = side < 0 ? 440 : 640, nx = side < 0 ? -10 : 1090;
            // The face is 48 px tall at the far end and 460 px at the near end.
            var face = Shape.Poly(fx, 886, nx, 1760, nx, 1300, fx, 838);
            c.Fill(face, Paints.Textured(Kit.V(838, 1760, "#1a2a1c", "#0a120c"), 210 + side, 9, 0.4f), 2);
            c.Fill(Shape.Poly(fx, 838, nx, 1300, nx, 1270, fx, 830), Paints.Textured(Paints.Solid("#2a4230"), 212 + side, 7, 0.4f), 2);
            for (int k = 0; k < 5; k++)
            {
                // The power bunches the cones towards the far end: 0, 0.09, 0.31, 0.61 and 1.
                // Counting upward paints far cones first, so nearer ones overlap them.
                float t = MathF.Pow(k / 4f, 1.7f);
                // Places cones from 5% to 90% along the hedge top. On the left that runs from x
                // 417.5 to 35, while the scale below grows from 0.15 to 1.
                float bx = fx + (nx - fx) * (0.05f + t * 0.85f), by = 834 + (1285 - 834) * (0.05f + t * 0.85f);
                float sc = 0.15f + t * 0.85f;
                c.Fill(Shape.Poly(bx - 60 * sc, by + 6, bx + 60 * sc, by + 6, bx, by - 190 * sc), Paints.Textured(Paints.Linear(bx - 60 * sc, 0, bx + 60 * sc, 0, "#2a4430", "#0c160e"), 214 + k, 6, 0.4f), 2);
            }
            for (int i = 0; i < 26; i++)
            {
                // The lattice is indexed by i and side, so the scatter is repeatable and differs
                // between the hedges. The height below reads another row, side + 9, to keep it
                // independent of t.
                float t = Noise.Lattice(i, side + 3, 230);
                float x = fx + (nx - fx) * (0.3f + t * 0.65f);
                // Both edges are taken at the same fraction along the hedge, which keeps blooms on
                // its face. With t at 0.5 the fraction is 0.625, the edges are about 1127 and
                // 1432, and y falls between about 1173 and 1386.
                float top = 838 + (1300 - 838) * (0.3f + t * 0.65f), bottom = 886 + (1760 - 886) * (0.3f + t * 0.65f);
                float y = top + (bottom - top) * (0.15f + 0.7f * Noise.Lattice(i, side + 9, 230));
                c.Fill(Shape.Circle(x, y, 4 + t * 9), Paints.Solid("#6a1620", 0.85f), 2);
            }
        }
        // A dry fountain in the middle of the walk: a low stone basin and a fluted column with a bowl.
        float fx0 = 560, fy0 = 1330;
        c.Fill(Shape.Ellipse(fx0, fy0 + 30, 260, 58), Paints.Solid("#000000", 0.35f), 20);
        // Lower ellipse, wall and upper ellipse share the half-width 250, so together they read as
        // one drum. The wall hides the upper half of the lower ellipse.
        c.Fill(Shape.Ellipse(fx0, fy0, 250, 56), Paints.Linear(fx0 - 250, 0, fx0 + 250, 0, "#7a766c", "#2e2c28"));
        c.Fill(Shape.Rect(fx0 - 250, fy0 - 60, 500, 60), Paints.Linear(fx0 - 250, 0, fx0 + 250, 0, "#8a8478", "#34322c"));
        c.Fill(Shape.Ellipse(fx0, fy0 - 60, 250, 56), Paints.Solid("#6a665c"));
        c.Fill(Shape.Ellipse(fx0, fy0 - 60, 226, 46), Paints.Textured(Paints.Solid("#24261e"), 240, 20, 0.4f));
        // The foot ends 10 px below the centre of the basin's top ellipse, so the column stands
        // inside it. The bowl is painted later and covers the column's upper end.
        c.Fill(Shape.Rect(fx0 - 26, fy0 - 260, 52, 210), Kit.H(fx0 - 26, fx0 + 26, "#8a8476", "#2e2c26"));
        for (int k = -1; k <= 1; k++) c.Fill(Shape.Line(fx0 + k * 12, fy0 - 250, fx0 + k * 12, fy0 - 60, 2), Paints.Solid("#1e1c18", 0.5f));
        c.Fill(Shape.CurvePoly(10, fx0 - 110, fy0 - 290, fx0 - 90, fy0 - 250, fx0, fy0 - 240, fx0 + 90, fy0 - 250, fx0 + 110, fy0 - 290, fx0, fy0 - 280), Kit.H(fx0 - 110, fx0 + 110, "#8a8476", "#2e2c26"));
        c.Fill(Shape.Ellipse(fx0, fy0 - 290, 110, 16), Paints.Solid("#5a564c"));
        c.Fill(Shape.Ellipse(fx0, fy0 - 291, 96, 11), Paints.Solid("#1a1c16"));
        c.Glow(330, 1280, 420, Kit.Lamp, 0.5f);
        c.Fill(Shape.Rect(322, 1280, 16, 300), Paints.Solid("#0a0a0a"));
        c.Fill(Shape.Rect(306, 1214, 48, 66, 6), Paints.Solid("#ffd090"));
        c.Fill(Shape.Poly(296, 1214, 364, 1214, 330, 1186), Paints.Solid("#0a0a0a"));
        c.Glow(330, 1246, 110, Kit.LampHot, 0.9f);
        Kit.Reflection(c, 400, 1500, 200, 260, Kit.Lamp, 0.12f);
        // This second mist comes after the foreground and so veils it, unlike the first, which the
        // ground partly covers.
        Outdoor.Mist(c, 1500, 200, 0.25f, 231);
        Kit.Finish(c, 232);
        return c;
    }
}
