/*
 * Encodes a canvas as PNG and reports what looks wrong with it. Brightness is judged from sampled
 * pixels that are at least half opaque. Problems are collected and returned beside the bytes, so a
 * failing picture is still encoded.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen;

/// <summary>Checks a picture before it is written: size, not flat, alpha as expected.</summary>
public static class ImageCheck
{
    public static JobResult Encode(Canvas c, int width, int height, bool alpha, int previewFactor = 2)
    {
        var problems = new List<string>();
        if (c.Width != width || c.Height != height)
            problems.Add($"size {c.Width}x{c.Height}, expected {width}x{height}");

        double sum = 0, sum2 = 0, n = 0;
        int opaque = 0;
        // Sampling every seventh pixel is enough for overall statistics and saves time.
        for (int i = 0; i < c.R.Length; i += 7)
        {
            if (c.A[i] < 0.5f) continue;
            opaque++;
            double l = Math.Clamp(0.299 * c.R[i] + 0.587 * c.G[i] + 0.114 * c.B[i], 0, 1);
            sum += l; sum2 += l * l; n++;
        }
        if (n == 0) problems.Add("picture is fully transparent");
        else
        {
            // Rounding can push the variance of a flat picture just below zero; Max keeps the root
            // from giving NaN.
            double mean = sum / n, sd = Math.Sqrt(Math.Max(0, sum2 / n - mean * mean));
            if (sd < 0.02) problems.Add($"picture is nearly flat (luma deviation {sd:F3})");
            if (mean < 0.02) problems.Add($"picture is nearly black (mean luma {mean:F3})");
        }
        if (!alpha)
        {
            for (int i = 0; i < c.A.Length; i += 97)
                if (c.A[i] < 0.999f) { problems.Add("opaque picture has transparent pixels"); break; }
        }

        var bytes = c.EncodePng(alpha);
        // With factor 1 the preview is the canvas itself, so later changes to it would show there.
        return new JobResult(bytes, problems, previewFactor > 1 ? c.Downscale(previewFactor) : c, $"{width}x{height}{(alpha ? " RGBA" : " RGB")}");
    }
}
