using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Raylib;
using Dravik.Engine.Storage;
using Dravik.Game;

namespace Dravik.Bench;

/// <summary>
/// Asking for the window until the first frame of the game (the case loaded, the menu and the
/// long-lived managers made, the introduction's first frame) is on screen. Target: under 700 ms. Each launch is a fresh process measured
/// once, so the number includes first-use costs (JIT, fonts, textures) as a player sees them.
/// Needs a display: run it under xvfb-run on a machine without one.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class WindowStartBench
{
    private string directory = "";

    [GlobalSetup]
    public void Setup() => directory = Path.Combine(Path.GetTempPath(), "dravik-bench-" + Guid.NewGuid().ToString("N"));

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(directory))
            Directory.Delete(directory, recursive: true);
    }

    [Benchmark]
    public double OpenWindowAndDrawFirstFrame()
    {
        var log = new ListLog();
        var content = ContentFolder.Locate(AppContext.BaseDirectory) ?? Path.Combine(AppContext.BaseDirectory, "content");
        using var window = RaylibWindowHost.Open(
            new WindowOptions { ContentRoot = content, ScreenshotFolder = DataDirectory.ScreenshotsFolder(directory) }, log);
        var engine = new EngineRuntime(window.Clock, window.Renderer, window.Fonts, log, new MemoryPreferenceStore(), window.Audio);
        var game = DravikGame.Install(engine, new GameSetup { ContentRoot = content }, out var problem)
            ?? throw new InvalidOperationException(problem);
        window.Run(new EngineGame(engine, null, () => game.Finished), frames: 1);
        return window.FirstFrameSeconds ?? double.NaN;
    }
}
