namespace Dravik.Bench.Frames;

/// <summary>Wall time of a run of frames (microseconds) and the bytes they allocated on the frame thread.</summary>
public sealed record FrameStats(double P50, double P99, double Max, double AllocatedPerFrame, int Gen0Collections, int Frames)
{
    public static FrameStats From(double[] microseconds, long allocated, int gen0)
    {
        var sorted = (double[])microseconds.Clone();
        Array.Sort(sorted);
        return new FrameStats(Percentile(sorted, 0.5), Percentile(sorted, 0.99), sorted.Length == 0 ? 0 : sorted[^1],
            sorted.Length == 0 ? 0 : (double)allocated / sorted.Length, gen0, sorted.Length);
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
