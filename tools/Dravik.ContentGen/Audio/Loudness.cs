namespace Dravik.ContentGen.Audio;

/// <summary>Brings a sound to a target loudness, never above a peak ceiling, and checks the result.</summary>
public static class Loudness
{
    public const float PeakCeiling = 0.89f; // about -1 dBFS

    /// <summary>RMS over the loudest half of 50 ms windows, so silence in a one-shot does not count.</summary>
    public static float ActiveRms(float[] s, int rate)
    {
        int win = Math.Max(1, rate / 20);
        var energies = new List<double>();
        for (int i = 0; i + win <= s.Length || (i == 0 && s.Length > 0); i += win)
        {
            double e = 0;
            int n = Math.Min(win, s.Length - i);
            for (int k = 0; k < n; k++) e += s[i + k] * (double)s[i + k];
            energies.Add(e / n);
        }
        energies.Sort();
        var loud = energies.Skip(energies.Count / 2).ToList();
        return loud.Count == 0 ? 0 : (float)Math.Sqrt(loud.Average());
    }

    public static float Peak(float[] s)
    {
        float p = 0;
        foreach (var v in s) p = MathF.Max(p, MathF.Abs(v));
        return p;
    }

    /// <summary>Scales to the target RMS; a gentle soft-knee limiter keeps peaks under the ceiling.</summary>
    public static float[] Normalise(float[] s, int rate, float targetRms)
    {
        float rms = ActiveRms(s, rate);
        if (rms <= 1e-9f) return s;
        // Peaky sounds (knocks, steps) would need so much gain that the limiter would flatten them;
        // drive the soft knee at most to 1.4, and let such sounds sit a little under the target instead.
        float gain = MathF.Min(targetRms / rms, 1.4f / MathF.Max(Peak(s), 1e-9f));
        var o = new float[s.Length];
        for (int i = 0; i < s.Length; i++) o[i] = s[i] * gain;
        // Soft-clip only what goes above 0.7, then make sure the ceiling holds exactly.
        for (int i = 0; i < o.Length; i++)
        {
            float a = MathF.Abs(o[i]);
            if (a > 0.7f) o[i] = MathF.Sign(o[i]) * (0.7f + 0.3f * MathF.Tanh((a - 0.7f) / 0.3f));
        }
        float peak = Peak(o);
        if (peak > PeakCeiling)
            for (int i = 0; i < o.Length; i++) o[i] *= PeakCeiling / peak;
        return o;
    }

    public static List<string> Check(float[] s, int rate, float targetRms, bool loop)
    {
        var problems = new List<string>();
        if (s.Length < rate / 50) problems.Add($"too short ({s.Length} samples)");
        float peak = Peak(s);
        if (peak > PeakCeiling + 1e-4f) problems.Add($"peak {peak:F3} above the ceiling");
        float rms = ActiveRms(s, rate);
        if (rms < targetRms * 0.5f) problems.Add($"too quiet (rms {rms:F3}, target {targetRms:F3})");
        foreach (var v in s) if (float.IsNaN(v)) { problems.Add("contains NaN"); break; }
        if (loop && s.Length > 2 && MathF.Abs(s[^1] - s[0]) > 0.05f) problems.Add($"loop seam jumps by {MathF.Abs(s[^1] - s[0]):F3}");
        return problems;
    }
}
