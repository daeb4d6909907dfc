using BenchmarkDotNet.Attributes;
using Dravik.Engine.Hosting;

namespace Dravik.Bench.Frames;

/// <summary>
/// One headless frame of the real menu at rest over the shipped case, with the key countdown
/// running, after it has gone through a whole key period. Target: well under 200 us, 0 bytes.
/// `frames --quick` gives the percentiles and the chapter start.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        (host, var scene) = MenuScene.OpenHeadless();
        scene.RunThroughKeyPeriod(host);
        host.Step(FramesQuick.WarmUpFrames);
        if (!scene.AtRest())
            throw new InvalidOperationException("The menu is not at rest.");
    }

    [Benchmark]
    public void IdleMenuFrame() => host.Step();
}
