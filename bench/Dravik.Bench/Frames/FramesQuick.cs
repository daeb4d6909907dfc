using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dravik.Engine.Hosting;
using Dravik.Game.Soak;

namespace Dravik.Bench.Frames;

/// <summary>
/// <c>frames --quick [--frames N] [--switches N] [--soak-frames N] [--content DIR] [--window]</c>: one JSON object
/// with the wall time and the allocation of idle menu frames and of a conversation's frames (a
/// line waiting for a tap, a line being revealed), and the longest frame of a chapter
/// start from the menu (tap on a person slot, key flight, fade, conversation loaded, first line),
/// and the longest frame of a short soak (the whole game played at random, <see cref="GameSoak"/>),
/// on the headless host; with <c>--window</c> also in the real window (needs a display), measured
/// in a fresh process of its own (<c>--window-only</c>), at <c>--window-size WIDTHxHEIGHT</c> when
/// given (a wide one draws the backdrop in its bars).
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The bench measures real elapsed time; that is its job.")]
public static class FramesQuick
{
    /// <summary>Frames run before measuring: every Start has run, the JIT has compiled the steady path, the countdown has ticked.</summary>
    public const int WarmUpFrames = 600;

    /// <summary>Frames a chapter start may take before the first line shows.</summary>
    public const int SwitchFrameLimit = 1200;

    /// <summary>The soak's plan is fixed, so its worst frame is the same game's from run to run.</summary>
    public const int SoakSeed = 1;

    /// <summary>Frames of a soak run first, with the same plan, so the measured one does not pay for compiling code.</summary>
    public const int SoakWarmUpFrames = 5000;

    public static int Run(string[] args)
    {
        int frames = 5000, switches = 5, windowFrames = 600, soakFrames = 20_000;
        string? content = null, windowSize = null;
        bool window = false, windowOnly = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--switches" && i + 1 < args.Length) switches = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--soak-frames" && i + 1 < args.Length) soakFrames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--window-frames" && i + 1 < args.Length) windowFrames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--content" && i + 1 < args.Length) content = args[++i];
            else if (args[i] == "--window-size" && i + 1 < args.Length) windowSize = args[++i];
            else if (args[i] == "--window") window = true;
            else if (args[i] == "--window-only") windowOnly = true;
            else if (args[i] is "--quick") { }
            else
            {
                Console.Error.WriteLine($"frames: unexpected argument '{args[i]}'");
                return 2;
            }
        }

        content ??= MenuScene.ContentRoot;
        if (windowOnly)
        {
            Console.WriteLine(WindowFrames.Run(content, windowFrames, windowSize).ToJsonString());
            return 0;
        }

        var (firstPeriod, idle) = IdleMenu(content, frames);
        var (conversationHost, conversationScene, waiting) = ConversationFrames.Waiting(content, frames);
        var (revealing, revealedLines) = ConversationFrames.Revealing(conversationHost, conversationScene);
        var cold = ChapterSwitch(content);
        var warm = new List<SwitchRecorder>();
        for (int i = 0; i < switches; i++)
            warm.Add(ChapterSwitch(content));
        var worst = warm.MaxBy(s => s.MaxFrameMs) ?? cold;
        var soak = Soak(content, soakFrames);

        var output = new JsonObject
        {
            ["host"] = "headless",
            ["menu_frames"] = frames,
            ["menu_frame_us_p50"] = R3(idle.P50),
            ["menu_frame_us_p99"] = R3(idle.P99),
            ["menu_frame_us_max"] = R3(idle.Max),
            ["menu_alloc_bytes_per_frame"] = R3(idle.AllocatedPerFrame),
            ["menu_gen0_collections"] = idle.Gen0Collections,
            // The same frames in the countdown's first period, right after start-up: the code is
            // not fully compiled yet and each second's text is made for the first time.
            ["menu_first_period_frame_us_p50"] = R3(firstPeriod.P50),
            ["menu_first_period_frame_us_p99"] = R3(firstPeriod.P99),
            ["menu_first_period_alloc_bytes_per_frame"] = R3(firstPeriod.AllocatedPerFrame),
            // A chapter's first line shown in full, waiting for a tap anywhere.
            ["conversation_frames"] = frames,
            ["conversation_frame_us_p50"] = R3(waiting.P50),
            ["conversation_frame_us_p99"] = R3(waiting.P99),
            ["conversation_frame_us_max"] = R3(waiting.Max),
            ["conversation_alloc_bytes_per_frame"] = R3(waiting.AllocatedPerFrame),
            ["conversation_gen0_collections"] = waiting.Gen0Collections,
            // The frames in which the typewriter adds characters to the lines after it.
            ["conversation_reveal_lines"] = revealedLines,
            ["conversation_reveal_frames"] = revealing.Frames,
            ["conversation_reveal_frame_us_p50"] = R3(revealing.P50),
            ["conversation_reveal_frame_us_p99"] = R3(revealing.P99),
            ["conversation_reveal_alloc_bytes_per_frame"] = R3(revealing.AllocatedPerFrame),
            // A chapter start in a process that has not played one yet pays for compiling the
            // story runtime's and the conversation's code; the later ones show the switch itself.
            ["chapter_switch_max_frame_ms"] = R3(worst.MaxFrameMs),
            ["chapter_switch_max_frame_at"] = worst.MaxFrameAt,
            ["chapter_switch_frames"] = worst.Frames,
            ["chapter_switches"] = switches,
            ["chapter_switch_cold_max_frame_ms"] = R3(cold.MaxFrameMs),
            ["chapter_switch_cold_max_frame_at"] = cold.MaxFrameAt,
            // The worst frame of the whole game played at random: chapters, menus, store reopens.
            ["soak_frames"] = soak.Frames,
            ["soak_seed"] = SoakSeed,
            ["soak_chapters_played"] = soak.ChaptersPlayed,
            ["soak_max_frame_us"] = R3(soak.MaxFrameMicroseconds),
        };
        if (window)
            output["window"] = WindowInFreshProcess(content, windowFrames, windowSize);
        Console.WriteLine(output.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
        return 0;
    }

    /// <summary>
    /// Idle menu frames twice: right after the warm-up, while the countdown still makes the text of
    /// each second for the first time, and once it has run through a whole key period (a key has
    /// come back and the countdown goes on), the steady state of a menu left open.
    /// </summary>
    private static (FrameStats FirstPeriod, FrameStats Steady) IdleMenu(string content, int frames)
    {
        var (host, scene) = MenuScene.OpenHeadless(content);
        host.Step(WarmUpFrames);
        var first = MeasureIdle(host, scene, frames);

        scene.RunThroughKeyPeriod(host);
        host.Step(WarmUpFrames);
        return (first, MeasureIdle(host, scene, frames));
    }

    private static FrameStats MeasureIdle(HeadlessHost host, MenuScene scene, int frames)
    {
        if (!scene.AtRest())
            throw new InvalidOperationException("The menu is not at rest.");
        var stats = TimeSteps(host, frames);
        if (!scene.AtRest())
            throw new InvalidOperationException("The menu did not stay at rest while measured.");
        return stats;
    }

    /// <summary>Times <paramref name="frames"/> steps of the host one by one and counts what they allocate on this thread, after a full collection.</summary>
    public static FrameStats TimeSteps(HeadlessHost host, int frames)
    {
        var times = new double[frames];
        CollectGarbage();
        int gen0 = GC.CollectionCount(0);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMicroseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return FrameStats.From(times, allocated, GC.CollectionCount(0) - gen0);
    }

    public static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Taps the first new person's slot on a fresh game and times every frame until the first line shows.</summary>
    private static SwitchRecorder ChapterSwitch(string content)
    {
        var (host, scene) = MenuScene.OpenHeadless(content);
        host.Step(60);
        var slot = scene.NewPersonSlots().FirstOrDefault()
            ?? throw new InvalidOperationException("No new person to start a chapter with.");
        host.PointerDown(slot.WorldRect.Center);

        var switching = new SwitchRecorder(scene);
        while (switching.Frames < SwitchFrameLimit && !switching.Done)
        {
            if (switching.Frames == 1)
                host.PointerUp();
            long t = Stopwatch.GetTimestamp();
            host.Step();
            switching.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }

        if (!switching.Done)
            throw new InvalidOperationException($"The chapter did not show its first line within {SwitchFrameLimit} frames.");
        return switching;
    }

    /// <summary>A short soak after one with the same plan has warmed the code up; a soak that found a fault is no measure.</summary>
    private static SoakResult Soak(string content, int frames)
    {
        new GameSoak(content, SoakSeed).Run(Math.Min(frames, SoakWarmUpFrames));
        CollectGarbage();
        var result = new GameSoak(content, SoakSeed, Stopwatch.GetTimestamp, Stopwatch.Frequency).Run(frames);
        if (!result.Passed)
            throw new InvalidOperationException($"The soak found faults: {result.ToJson()}");
        return result;
    }

    /// <summary>
    /// The window's measure in a process of its own, so that its chapter start is the process's
    /// first: nothing compiled, no story read, no picture loaded by the headless runs before it.
    /// </summary>
    private static JsonNode WindowInFreshProcess(string content, int windowFrames, string? windowSize)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("The bench does not know its own executable.");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(FramesQuick).Assembly.Location);
        foreach (var arg in new[] { "frames", "--quick", "--window-only", "--content", content, "--window-frames", windowFrames.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        if (windowSize is not null)
        {
            start.ArgumentList.Add("--window-size");
            start.ArgumentList.Add(windowSize);
        }

        using var child = Process.Start(start) ?? throw new InvalidOperationException("The window's measure could not be started.");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The window's measure failed (exit code {child.ExitCode}).");
        return JsonNode.Parse(output.Trim().Split('\n')[^1]) ?? throw new InvalidOperationException("The window's measure printed nothing.");
    }

    public static double R3(double x) => Math.Round(x, 3);
}
