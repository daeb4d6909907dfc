/*
 * Filters audio one sample at a time, using coefficients set for a low-pass, high-pass or
 * band-pass response. The factories build a filter through Set, then Process or Apply runs samples
 * through it in order, carrying the last two inputs and outputs forward, so separate signals need
 * separate instances.
 */
namespace Dravik.ContentGen.Audio;

/// <summary>Second-order filter (RBJ cookbook forms).</summary>
public sealed class Biquad
{
    private float b0, b1, b2, a1, a2, x1, x2, y1, y2;

    public static Biquad LowPass(float freq, float q, int rate) => Make(freq, q, rate, 0);
    public static Biquad HighPass(float freq, float q, int rate) => Make(freq, q, rate, 1);
    public static Biquad BandPass(float freq, float q, int rate) => Make(freq, q, rate, 2);

    private static Biquad Make(float freq, float q, int rate, int kind)
    {
        var f = new Biquad();
        f.Set(freq, q, rate, kind);
        return f;
    }

    /// <summary>
    /// Leaves the sample history alone, so a filter can be retuned mid-signal. At rate 44100, freq
    /// is held to 10..19845; q must not be zero.
    /// </summary>
    public void Set(float freq, float q, int rate, int kind)
    {
        freq = Math.Clamp(freq, 10, rate * 0.45f);
        double w = 2 * Math.PI * freq / rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        double nb0, nb1, nb2;
        switch (kind)
        {
            case 0: nb0 = (1 - cos) / 2; nb1 = 1 - cos; nb2 = (1 - cos) / 2; break;
            case 1: nb0 = (1 + cos) / 2; nb1 = -(1 + cos); nb2 = (1 + cos) / 2; break;
            default: nb0 = alpha; nb1 = 0; nb2 = -alpha; break;
        }
        // Dividing by a0 here spares Process a division per sample.
        b0 = (float)(nb0 / a0); b1 = (float)(nb1 / a0); b2 = (float)(nb2 / a0);
        a1 = (float)(-2 * cos / a0); a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return y;
    }

    public void Apply(float[] buf)
    {
        for (int i = 0; i < buf.Length; i++) buf[i] = Process(buf[i]);
    }
}
