using Dravik.Engine.Hosting;

namespace Dravik.Game.Tests;

/// <summary>
/// Bytes the frame thread allocates while the host steps, as a steady state: garbage made per frame
/// shows in every window, while the runtime's own one-offs (code compiled again in the background,
/// which a busy machine delays) land in one window at most.
/// </summary>
internal static class SteadyAllocations
{
    /// <summary>Steps <paramref name="windows"/> windows of <paramref name="frames"/> frames; passes when one of them allocated nothing.</summary>
    public static void AssertNonePerFrame(HeadlessHost host, int frames, int windows = 3)
    {
        var bytes = new long[windows];
        for (var i = 0; i < windows; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(frames);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(bytes.Min() == 0, $"Bytes allocated in each window of {frames} frames: {string.Join(", ", bytes)}.");
    }
}
