/*
 * Holds a colour as four floats, with hex parsing and simple arithmetic; nothing clamps, so
 * results can leave 0..1.
 */
namespace Dravik.ContentGen.Imaging;

/// <summary>A colour with straight (not premultiplied) alpha, channels in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba Hex(string hex, float a = 1f)
    {
        // The leading # is optional: FF8000 gives about (1, 0.502, 0). Only the low 24 bits are
        // used, so opacity comes from the a argument alone.
        var s = hex.TrimStart('#');
        int v = Convert.ToInt32(s, 16);
        return new Rgba(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f, a);
    }

    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba WithA(float a) => new(R, G, B, a);

    public Rgba Scale(float k) => new(R * k, G * k, B * k, A);

    public Rgba Mix(Rgba o, float t) => new(
        R + (o.R - R) * t, G + (o.G - G) * t, B + (o.B - B) * t, A + (o.A - A) * t);

    public float Luma => 0.299f * R + 0.587f * G + 0.114f * B;
}
