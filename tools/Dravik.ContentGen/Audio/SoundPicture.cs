/*
 * Draws a sound as one picture, with the waveform in the top 70 rows and the spectrum in the 110
 * rows below. Both halves use the same 540 columns for time. The first loop paints the lowest and
 * highest sample of each column, and the second measures the strength of one frequency per pixel.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Audio;

/// <summary>A waveform over a log-frequency spectrogram, so a sound can be checked by eye.</summary>
public static class SoundPicture
{
    public static Canvas Draw(float[] s, int rate)
    {
        const int W = 540, WaveH = 70, SpectrumHeight = 110;
        var c = new Canvas(W, WaveH + SpectrumHeight, Rgba.Hex("#101014"));
        int per = Math.Max(1, s.Length / W);
        for (int x = 0; x < W; x++)
        {
            // Starting from zero ties each bar to the centre line; columns past the end draw one
            // pixel there.
            float lo = 0, hi = 0;
            for (int i = x * per; i < Math.Min(s.Length, (x + 1) * per); i++) { lo = MathF.Min(lo, s[i]); hi = MathF.Max(hi, s[i]); }
            int y0 = (int)(WaveH / 2 - hi * WaveH / 2), y1 = (int)(WaveH / 2 - lo * WaveH / 2);
            for (int y = Math.Max(0, y0); y <= Math.Min(WaveH - 1, y1); y++)
            {
                int i = y * W + x;
                c.R[i] = 0.5f; c.G[i] = 0.8f; c.B[i] = 0.6f;
            }
        }
        const int N = 512;
        for (int x = 0; x < W; x++)
        {
            // The long product keeps x times the length from overflowing on sounds of several
            // million samples.
            int start = (int)((long)x * Math.Max(0, s.Length - N) / W);
            for (int b = 0; b < SpectrumHeight; b++)
            {
                // Rows climb from 40 Hz to 10 kHz in equal ratios.
                float f = 40 * MathF.Pow(10000 / 40f, b / (float)(SpectrumHeight - 1));
                // Goertzel for one bin over a Hann window.
                float w = 2 * MathF.PI * f / rate, coeff = 2 * MathF.Cos(w);
                float q1 = 0, q2 = 0;
                for (int k = 0; k < N && start + k < s.Length; k++)
                {
                    float hann = 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * k / (N - 1));
                    float q0 = coeff * q1 - q2 + s[start + k] * hann;
                    q2 = q1; q1 = q0;
                }
                // A full-scale sine under the Hann window measures about N / 4, so dividing puts
                // it near 0 dB.
                float mag = MathF.Sqrt(MathF.Max(0, q1 * q1 + q2 * q2 - q1 * q2 * coeff)) / (N / 4f);
                float db = 20 * MathF.Log10(mag + 1e-6f);
                // Maps -70 dB to 0 and 0 dB to 1, so -35 dB gives 0.5.
                float v = Math.Clamp((db + 70) / 70, 0, 1);
                int i = (WaveH + SpectrumHeight - 1 - b) * W + x;
                c.R[i] = v; c.G[i] = v * v * 0.8f; c.B[i] = 0.3f * (1 - v) + v * v * v;
            }
        }
        return c;
    }
}
