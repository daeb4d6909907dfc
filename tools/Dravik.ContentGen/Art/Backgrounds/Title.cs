using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Backgrounds;

/// <summary>The title picture: the manor on its hill under a stormy moon, clear sky above for the name.</summary>
public static class Title
{
    public static Canvas Draw()
    {
        const int W = 1080, H = 1920;
        var c = new Canvas(W, H, Rgba.Hex("#06080e"));
        Outdoor.Sky(c, 0, 1320, 401, "#04050a", "#141c30", "#38404e");
        Outdoor.Moon(c, 700, 860, 70);
        // Lightning-lit cloud edges around the moon.
        c.Glow(700, 860, 600, Rgba.Hex("#5a6a8a"), 0.25f, 0.6f);
        // The hill.
        var pts = new List<float>();
        for (int i = 0; i <= 40; i++)
        {
            float x = W * i / 40f;
            pts.Add(x);
            pts.Add(1300 - MathF.Sin(i / 40f * MathF.PI) * 120 + (Noise.Fbm(x / 120f, 1, 402) - 0.5f) * 40);
        }
        pts.AddRange([W, H, 0, H]);
        c.Fill(Shape.Poly(pts.ToArray()), Kit.V(1180, H, "#0a0d10", "#050607"));
        Outdoor.Manor(c, 520, 1200, 0.95f, 403, "#07090d", 0.4f);
        Outdoor.Tree(c, 110, 1290, 1.1f, 404, "#040506");
        Outdoor.Tree(c, 990, 1280, 0.9f, 405, "#040506");
        Outdoor.Tree(c, 900, 1250, 0.6f, 406, "#05070a");
        // A winding lane up to the door with a single lantern.
        c.Fill(Shape.Curve(520, 1210, 300, 1500, 640, H, 20, 260), Paints.Solid("#1a1c20"), 3);
        c.Glow(600, 1500, 300, Kit.Lamp, 0.4f);
        c.Fill(Shape.Rect(596, 1500, 8, 90), Paints.Solid("#050505"));
        c.Fill(Shape.Rect(588, 1470, 24, 32, 4), Paints.Solid("#ffd090"));
        Outdoor.Mist(c, 1300, 180, 0.55f, 407);
        Outdoor.Mist(c, 1700, 240, 0.3f, 408);
        Kit.Finish(c, 409, 0.85f);
        return c;
    }
}
