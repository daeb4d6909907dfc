/*
 * Paints a blurred desk-top still life and returns it as a 1080x1920 canvas. Draw puts the wood on
 * the main canvas and the objects on a second, empty one, so the blur softens the objects alone.
 * After the two are merged come a lamp glow, a dark veil and Kit.Finish, in that order.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>Behind the menu: the investigator's desk seen from above, out of focus, so the board reads on top.</summary>
public static class MenuBackground
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#1a120c"));
        c.FillAll(Paints.Streaked(Kit.V(0, H, "#2a1a10", "#1a100a"), 1001, 500, 18, 0.35f, 0.05f));
        var layer = new Canvas(W, H);
        // Papers, a folder, a pen, a cup and a magnifier scattered across the desk.
        layer.Fill(Shape.Poly(120, 300, 560, 260, 600, 820, 150, 860), Paints.Solid("#c8b894"));
        layer.Fill(Shape.Poly(520, 420, 980, 470, 930, 1040, 470, 990), Paints.Solid("#a8946c"));
        layer.Fill(Shape.Poly(540, 440, 960, 486, 916, 1020, 490, 972), Paints.Solid("#d8cca8"));
        // Fourteen lines stand in for text, stepping 30 down and 2 right to follow the leaning
        // sheet: the left ends run from (580, 520) to (606, 910).
        for (int i = 0; i < 14; i++)
            layer.Fill(Shape.Line(580 + i * 2, 520 + i * 30, 880 + i * 2, 552 + i * 30, 4), Paints.Solid("#4a3a2a", 0.5f));
        layer.Fill(Shape.Poly(160, 1180, 700, 1120, 760, 1620, 220, 1700), Paints.Solid("#5a3020"));
        layer.Fill(Shape.Rect(360, 1300, 160, 40, 6), Paints.Solid("#c8b894"));
        layer.Fill(Shape.Line(760, 1250, 980, 1500, 14), Paints.Solid("#101010"));
        layer.Fill(Shape.Circle(880, 1700, 110), Paints.Solid("#e8e0d0"));
        layer.Fill(Shape.Circle(880, 1700, 80), Paints.Solid("#3a2010"));
        layer.Fill(Shape.Circle(260, 1000, 110).Subtract(Shape.Circle(260, 1000, 92)), Paints.Solid("#b08a3a"));
        layer.Fill(Shape.Line(330, 1080, 460, 1220, 26), Paints.Solid("#2a1a10"));
        layer.Blur(9);
        c.Draw(layer);
        c.Glow(180, 160, 1100, Kit.Lamp, 0.45f);
        // Black at 0.45 covers the whole picture, lamp glow included, so moving the glow below
        // this line would leave it undimmed.
        c.Fill(Shape.Rect(0, 0, W, H), Paints.Solid("#000000", 0.45f), 1, BlendMode.Normal);
        Kit.Finish(c, 1010, 0.9f);
        return c;
    }
}
