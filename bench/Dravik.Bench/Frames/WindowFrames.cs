using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text.Json.Nodes;
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Raylib;

namespace Dravik.Bench.Frames;

/// <summary>
/// The same two measures in the real window (real fonts, textures and drawing, real time): idle
/// menu frames, then one chapter start, which is the process's first and so includes compiling.
/// The engine's frame is timed on its own; the longest whole turn of the window's loop (the
/// window's own work and present included) is given apart.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The bench measures real elapsed time; that is its job.")]
public sealed class WindowFrames : IHostedGame
{
    private readonly EngineRuntime engine;
    private readonly MenuScene scene;
    private readonly double[] idleTimes;
    private readonly SwitchRecorder switching;
    private int restFrames;
    private int idleFrames;
    private long idleAllocated;
    private int idleGen0;
    private Vector2? slot;
    private int switchFrames;
    private long previousStart;
    private double maxLoopMs;
    private int maxLoopFrame;

    private WindowFrames(EngineRuntime engine, MenuScene scene, int frames)
    {
        this.engine = engine;
        this.scene = scene;
        idleTimes = new double[frames];
        switching = new SwitchRecorder(scene);
    }

    public bool WantsToQuit => switching.Done || switchFrames >= FramesQuick.SwitchFrameLimit || engine.QuitRequested;

    /// <param name="size">WIDTHxHEIGHT in pixels; null opens the window at its usual size.</param>
    public static JsonObject Run(string content, int frames, string? size = null)
    {
        var options = new WindowOptions { ContentRoot = content, ScreenshotFolder = "" };
        if (size is not null)
        {
            var (width, height) = Dravik.CommandLine.DravikCommandLine.ParseSize(size) ?? throw new ArgumentException($"Not a window size: {size}", nameof(size));
            options = options with { Width = width, Height = height, SizeGiven = true };
        }

        var log = new ListLog();
        var directory = Path.Combine(Path.GetTempPath(), "dravik-frames-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var window = RaylibWindowHost.Open(options with { ScreenshotFolder = DataDirectory.ScreenshotsFolder(directory) }, log);
            var engine = new EngineRuntime(window.Clock, window.Renderer, window.Fonts, log, MenuScene.Progress(content, window.Clock.Now), window.Audio);
            var game = new WindowFrames(engine, MenuScene.Install(engine, content), frames);
            window.Run(game);
            if (!game.switching.Done)
                throw new InvalidOperationException("The window's chapter start did not reach its first line.");
            var idle = FrameStats.From(game.idleTimes[..game.idleFrames], game.idleAllocated, game.idleGen0);
            return new JsonObject
            {
                ["window_size"] = size ?? $"{options.Width}x{options.Height}",
                ["menu_frames"] = game.idleFrames,
                ["menu_frame_us_p50"] = FramesQuick.R3(idle.P50),
                ["menu_frame_us_p99"] = FramesQuick.R3(idle.P99),
                ["menu_frame_us_max"] = FramesQuick.R3(idle.Max),
                ["menu_alloc_bytes_per_frame"] = FramesQuick.R3(idle.AllocatedPerFrame),
                ["menu_gen0_collections"] = idle.Gen0Collections,
                ["chapter_switch_cold_max_frame_ms"] = FramesQuick.R3(game.switching.MaxFrameMs),
                ["chapter_switch_cold_max_frame_at"] = game.switching.MaxFrameAt,
                ["chapter_switch_frames"] = game.switching.Frames,
                // From one frame's start to the next: the engine's frame, then the window's own
                // work (mipmaps of new pictures, the present; under Xvfb that is where software
                // OpenGL rasterises the frame).
                ["chapter_switch_cold_max_loop_ms"] = FramesQuick.R3(game.maxLoopMs),
                ["chapter_switch_cold_max_loop_frame"] = game.maxLoopFrame,
            };
        }
        finally
        {
            if (Directory.Exists(directory))
                Directory.Delete(directory, recursive: true);
        }
    }

    public void RunFrame(in InputFrame input)
    {
        if (restFrames < FramesQuick.WarmUpFrames)
        {
            engine.RunFrame(Quiet(input));
            restFrames = scene.PassTitleAndRest() ? restFrames + 1 : 0;
            return;
        }

        if (idleFrames < idleTimes.Length)
        {
            if (idleFrames == 0)
                idleGen0 = GC.CollectionCount(0);
            // Only the engine's frame counts; the window's own work between frames is not the game's.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            engine.RunFrame(Quiet(input));
            idleTimes[idleFrames++] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
            idleAllocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (idleFrames == idleTimes.Length)
                idleGen0 = GC.CollectionCount(0) - idleGen0;

            return;
        }

        slot ??= (scene.NewPersonSlots().FirstOrDefault() ?? throw new InvalidOperationException("No new person to start a chapter with.")).WorldRect.Center;
        var frame = switchFrames++ switch
        {
            0 => new InputFrame { PointerPosition = slot.Value, PointerInside = true, PointerPressed = true, PointerHeld = true },
            1 => new InputFrame { PointerPosition = slot.Value, PointerInside = true, PointerReleased = true },
            _ => Quiet(input),
        };
        long start = Stopwatch.GetTimestamp();
        if (switchFrames > 1 && Stopwatch.GetElapsedTime(previousStart, start).TotalMilliseconds is var loop && loop > maxLoopMs)
            (maxLoopMs, maxLoopFrame) = (loop, switchFrames - 2);
        previousStart = start;
        engine.RunFrame(frame);
        switching.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public void NotifyFocus(bool focused) => engine.NotifyFocus(focused);

    public void Quit() => engine.Quit();

    // The player's own pointer stays out of the measure: nothing is pressed.
    private static InputFrame Quiet(in InputFrame real) => new() { PointerPosition = real.PointerPosition };
}
