/*
 * Adds room echo to a mono buffer and returns a new one, tail samples longer. Six damped delay
 * loops run side by side over the dry sound and their average builds up in wetBuf. Three further
 * delay lines then rework wetBuf in place, one after another, before the last loop blends it with
 * the dry signal.
 */
namespace Dravik.ContentGen.Audio;

/// <summary>A small Schroeder-style room: parallel damped combs into series all-passes.</summary>
public static class Reverb
{
    public static float[] Apply(float[] dry, int rate, float size, float damp, float wet, int tail = 0)
    {
        var output = new float[dry.Length + tail];
        float scale = rate / 44100f;
        int[] combs = [1116, 1188, 1277, 1356, 1422, 1491];
        int[] allpasses = [556, 441, 341];
        var wetBuf = new float[output.Length];
        foreach (var len0 in combs)
        {
            // Delays scale with sample rate and size: 1116 at 22050 Hz and size 0.5 becomes 558
            // samples.
            int len = Math.Max(1, (int)(len0 * scale * (0.6f + size * 0.8f)));
            var line = new float[len];
            int idx = 0;
            // Feedback runs from 0.7 at size 0 to 0.96 at size 1; below 1 the echoes die away.
            float store = 0, feedback = 0.7f + size * 0.26f;
            for (int i = 0; i < output.Length; i++)
            {
                float x = i < dry.Length ? dry[i] : 0;
                float y = line[idx];
                store = y * (1 - damp) + store * damp;
                line[idx] = x + store * feedback;
                idx = (idx + 1) % len;
                wetBuf[i] += y / combs.Length;
            }
        }
        foreach (var len0 in allpasses)
        {
            int len = Math.Max(1, (int)(len0 * scale));
            var line = new float[len];
            int idx = 0;
            for (int i = 0; i < output.Length; i++)
            {
                float b = line[idx];
                float x = wetBuf[i];
                line[idx] = x + b * 0.5f;
                wetBuf[i] = b - x;
                idx = (idx + 1) % len;
            }
        }
        for (int i = 0; i < output.Length; i++)
            output[i] = (i < dry.Length ? dry[i] : 0) * (1 - wet * 0.5f) + wetBuf[i] * wet;
        return output;
    }
}
