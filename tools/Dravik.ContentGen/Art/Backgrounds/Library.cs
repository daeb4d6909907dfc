/*
 * Paints one 1080 by 1920 interior onto a new canvas and returns it. Draw takes no input and
 * builds the shell and floor, then the shelves on three walls, then the gallery rail, ladder and
 * seating in front. The back shelves use pixel positions, while the side shelves and ladder go
 * through Room, whose depth fraction rises from the viewer towards the back wall. Book variety
 * comes from lattice noise indexed by position, so it repeats on each run. A faint glow and
 * Kit.Finish close the picture.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The library: walls of books two storeys high, a ladder, a gallery rail and a reading lamp.</summary>
public static class Library
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#0c0b0a"));
        var room = new Room(W, H, 230, 300, 850, 1300);
        c.Fill(room.Ceiling, Kit.V(0, 300, "#060605", "#14100c"));
        c.Fill(room.BackWall, Paints.Solid("#1a120c"));
        c.Fill(room.LeftWall, Paints.Solid("#140e0a"));
        c.Fill(room.RightWall, Paints.Solid("#140e0a"));
        Kit.Boards(c, room, "#2e1c10", "#1c120a", 601, 12);
        // Back wall shelves with a tall window in the middle.
        for (int s = 0; s < 8; s++)
        {
            // Rows sit 120 px apart: 104 px of books, a 12 px board and a 4 px gap. The eighth
            // board ends at 1276, above the floor line at 1300.
            float y = 320 + s * 120;
            Kit.Books(c, 240, y, 180, 104, 610 + s, 0.85f);
            Kit.Books(c, 660, y, 180, 104, 620 + s, 0.85f);
            c.Fill(Shape.Rect(230, y + 104, 620, 12), Paints.Solid("#2e1e12"));
        }
        // Follows the shelves because their boards run the full width of the wall; the window
        // covers them in the 240 px gap between the book columns.
        Kit.Window(c, 440, 420, 200, 560, 630, arch: true, moon: true);
        // Side walls: shelves drawn as perspective bands of spines.
        for (int side = 0; side < 2; side++)
        {
            for (int s = 0; s < 9; s++)
            {
                // Nine rows at a pitch of 0.105 run from 0.04 to 0.97 of the wall's height,
                // leaving room for the last board.
                float v0 = 0.04f + s * 0.105f, v1 = v0 + 0.09f;
                for (int k = 0; k < 22; k++)
                {
                    // Each book fills 85% of its slot, so the dark wall shows through as the gap
                    // between spines.
                    float t0 = k / 22f, t1 = (k + 0.85f) / 22f;
                    // Noise moves only the top edge, by a small amount; the bottom stays on v1 so
                    // the books rest on the shelf.
                    var q = side == 0 ? room.LeftQuad(t0, t1, v0 + Noise.Lattice(k, s, 640) * 0.02f, v1) : room.RightQuad(t0, t1, v0 + Noise.Lattice(k, s, 641) * 0.02f, v1);
                    string[] cols = ["#4a1a16", "#1e3226", "#262c44", "#5a3c1c", "#34202a"];
                    // A lattice value of 0.5 gives index 2, and the remainder turns a value of
                    // exactly 1 into index 0 instead of overrunning the array. Adding side * 10
                    // keeps the two walls from matching. Brightness rises with depth from 0.35 to
                    // about 0.83.
                    var col = Rgba.Hex(cols[(int)(Noise.Lattice(k, s + side * 10, 642) * 5) % 5]).Scale(0.35f + t0 * 0.5f);
                    c.Fill(q, Paints.Solid(col), 1.2f);
                }
                var shelf = side == 0 ? room.LeftQuad(0, 1, v1, v1 + 0.012f) : room.RightQuad(0, 1, v1, v1 + 0.012f);
                c.Fill(shelf, Paints.Solid("#2a1a0e"));
            }
        }
        // Gallery rail across the upper level.
        c.Fill(Shape.Rect(230, 780, 620, 18), Paints.Solid("#3a2616"));
        // The last baluster ends at 841, inside the wall's 850, and each runs 2 px into the lower
        // rail so no gap shows.
        for (int i = 0; i < 18; i++) c.Fill(Shape.Rect(240 + i * 35, 798, 6, 70), Paints.Solid("#2a1a0e"));
        c.Fill(Shape.Rect(230, 866, 620, 14), Paints.Solid("#3a2616"));
        // A rolling ladder leaning against the right shelves.
        var (lx0, ly0) = room.Right(0.55f, 0.05f);
        // The foot has a smaller depth fraction than the top, so the ladder leans away from the
        // viewer. Its rails stand 80 px apart here against 50 px at the top.
        var (lx1, ly1) = room.Right(0.35f, 1f);
        c.Fill(Shape.Line(lx0 - 20, ly0, lx1 - 40, ly1, 12), Paints.Solid("#5a3a1e"));
        c.Fill(Shape.Line(lx0 + 30, ly0, lx1 + 40, ly1, 12), Paints.Solid("#5a3a1e"));
        for (int r = 1; r < 14; r++)
        {
            float t = r / 14f;
            // Each end is interpolated along its own rail, so rungs widen with the ladder: halfway
            // down they span 65 px.
            c.Fill(Shape.Line(lx0 - 20 + (lx1 - 40 - lx0 + 20) * t, ly0 + (ly1 - ly0) * t, lx0 + 30 + (lx1 + 40 - lx0 - 30) * t, ly0 + (ly1 - ly0) * t, 8), Paints.Solid("#6a4624"));
        }
        // Reading corner: armchair, side table and lamp.
        Kit.TableLamp(c, 300, 1500, 1.3f);
        c.Fill(Shape.Rect(220, 1500, 170, 20, 6), Paints.Solid("#3a2212"));
        c.Fill(Shape.Rect(290, 1520, 14, 220), Paints.Solid("#2a180c"));
        // A buttoned leather sofa.
        c.Fill(Shape.Rect(400, 1500, 560, 300, 50), Kit.H(400, 960, "#4a1c14", "#220c08"));
        for (int k = 0; k < 6; k++) c.Fill(Shape.Circle(450 + k * 92, 1560, 5), Paints.Solid("#140604", 0.8f));
        c.Fill(Shape.Rect(420, 1700, 520, 120, 20), Kit.H(420, 940, "#5a2418", "#2a0e0a"));
        // The arms come after back and seat to cover their ends.
        c.Fill(Shape.Rect(360, 1620, 100, 300, 46), Paints.Solid("#3a140e"));
        c.Fill(Shape.Rect(900, 1620, 100, 300, 46), Paints.Solid("#2a0e0a"));
        c.Fill(Shape.Rect(420, 1820, 520, 100), Paints.Solid("#1e0a06"));
        c.Fill(Shape.Poly(600, 1690, 720, 1680, 730, 1712, 596, 1722), Paints.Solid("#d8c8a0"), 1.5f);
        c.Glow(540, 300, 500, Kit.Lamp, 0.15f);
        Kit.Finish(c, 650);
        return c;
    }
}
