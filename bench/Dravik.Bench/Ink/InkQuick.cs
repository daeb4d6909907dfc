/*
 * Measures the ink runtime with a plain stopwatch and reports the figures as JSON on standard
 * output. Run times one cold load and several warm ones, then whole plays through StressPlayer for
 * speed and allocation. A further instrumented play collects latencies, the transcript and the
 * save figures, so that its bookkeeping stays out of the play times. The transcript's hash shows
 * whether two runs told the same story, and errors go to the error stream.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dravik.Ink;

namespace Dravik.Bench.Ink;

/// <summary><c>ink --quick [--story FILE]</c>: one JSON object of load, play, latency, allocation and
/// save figures, shaped like the reference script's output for a side-by-side comparison.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The bench measures real elapsed time; that is its job.")]
public static class InkQuick
{
    /// <summary>
    /// Resolved beside the built program and not the working directory, so the data file has to be
    /// present in the build output.
    /// </summary>
    public static string DefaultStory => Path.Combine(AppContext.BaseDirectory, "Ink", "Data", "stress.json");

    /// <summary>
    /// Returns 0 on success, 1 when the story cannot be read or loaded or the transcript hash
    /// differs from the expected one, and 2 for an argument it does not know.
    /// </summary>
    public static int Run(string[] args)
    {
        string file = DefaultStory;
        int loads = 10, plays = 5;
        string? transcriptFile = null;
        string? expectSha = null;
        for (int i = 0; i < args.Length; i++)
        {
            // An option that takes a value matches only when another argument follows it; as the
            // last argument it falls through to the error branch and the run ends with 2.
            if (args[i] == "--story" && i + 1 < args.Length) file = args[++i];
            else if (args[i] == "--loads" && i + 1 < args.Length) loads = int.Parse(args[++i]);
            else if (args[i] == "--plays" && i + 1 < args.Length) plays = int.Parse(args[++i]);
            else if (args[i] == "--transcript" && i + 1 < args.Length) transcriptFile = args[++i];
            else if (args[i] == "--expect-sha" && i + 1 < args.Length) expectSha = args[++i];
            else if (args[i] is "--quick") { }
            else if (args[i] == "--load-only") plays = 0;
            else
            {
                Console.Error.WriteLine($"ink: unexpected argument '{args[i]}'");
                return 2;
            }
        }

        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"{file}: {e.Message}");
            return 1;
        }

        var t0 = Stopwatch.GetTimestamp();
        Story story;
        try
        {
            story = new Story(json);
        }
        catch (StoryException e)
        {
            Console.Error.WriteLine($"{file}: cannot load the story: {e.Message}");
            return 1;
        }
        // The first construction also pays one-time costs such as JIT compilation, so it is
        // reported apart from the median of the later loads.
        double loadCold = Ms(t0);

        var loadTimes = new List<double>();
        for (int i = 0; i < loads; i++)
        {
            var t = Stopwatch.GetTimestamp();
            story = new Story(json);
            loadTimes.Add(Ms(t));
        }

        // Reached by --load-only or --plays 0. Leaving here also keeps the code below from reading
        // playTimes[0] of an empty list.
        if (plays == 0)
        {
            Console.WriteLine($"{{\"load_ms\": {R3(Median(loadTimes))}, \"load_cold_ms\": {R3(loadCold)}}}");
            return 0;
        }

        var playTimes = new List<double>();
        StressPlayer.Result result = default;
        long allocated = 0;
        // Start the plays without the garbage of the loads above, so a gen-2 count means the play itself.
        GC.Collect();
        // Objects with finalizers survive the first collection; once their finalizers have run,
        // the second one can reclaim them.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        int gen2Before = GC.CollectionCount(2);
        for (int i = 0; i < plays; i++)
        {
            // The reset stays outside both the timed and the allocation-counted span, and gives
            // every play the same seed and starting point.
            StressPlayer.Reset(story);
            long a = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            result = StressPlayer.Play(story);
            playTimes.Add(Ms(t));
            allocated += GC.GetAllocatedBytesForCurrentThread() - a;
        }
        // Read before the instrumented play, whose lists, transcript and saves would otherwise add
        // collections to the count.
        int gen2During = GC.CollectionCount(2) - gen2Before;

        // Instrumented play: latency, transcript, save figures at choice 2000 and at the end.
        var latencies = new List<double>(result.Lines + 16);
        var transcript = new StringBuilder();
        JsonObject? saveMid = null;
        StressPlayer.Reset(story);
        // The callback runs between Continue calls, so the time spent on saving is not counted in
        // any latency. A story with fewer than 2001 choice points never reaches k = 2000, and
        // save_mid is then null.
        StressPlayer.Play(story, transcript, latencies, (k, s) =>
        {
            if (k == 2000) saveMid = SaveFigures(s, json);
        });
        var saveEnd = SaveFigures(story, json);
        if (transcriptFile is not null) File.WriteAllText(transcriptFile, transcript.ToString());
        var sha = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(transcript.ToString())));

        double playMedian = Median(playTimes);
        // Percentile and the maximum, read as the last element, both need ascending order.
        latencies.Sort();
        var output = new JsonObject
        {
            ["runtime"] = "Dravik.Ink",
            ["story"] = Path.GetFileName(file),
            ["lines_per_play"] = result.Lines,
            ["choices_per_play"] = result.Choices,
            ["load_ms"] = R3(Median(loadTimes)),
            ["load_cold_ms"] = R3(loadCold),
            ["play_ms"] = R3(playMedian),
            ["first_play_ms"] = R3(playTimes[0]),
            ["lines_per_s"] = (int)(result.Lines / (playMedian / 1000)),
            ["choices_per_s"] = (int)(result.Choices / (playMedian / 1000)),
            // All allocation of a play (choices included) over its lines.
            ["alloc_bytes_per_line"] = (int)(allocated / Math.Max(1, (long)plays * result.Lines)),
            ["gen2_during_plays"] = gen2During,
            ["continue_us_p50"] = R3(Percentile(latencies, 0.5)),
            ["continue_us_p99"] = R3(Percentile(latencies, 0.99)),
            ["continue_us_p999"] = R3(Percentile(latencies, 0.999)),
            ["continue_us_max"] = R3(latencies.Count > 0 ? latencies[^1] : 0),
            ["save_mid"] = saveMid,
            ["save_end"] = saveEnd,
            ["transcript_sha256"] = sha,
        };
        Console.WriteLine(output.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        // Checked after the report is printed, so a mismatch still leaves all figures on the
        // output. Case is ignored because the computed hash is lowercase while the expected one
        // may not be.
        if (expectSha is not null && !string.Equals(expectSha, sha, StringComparison.OrdinalIgnoreCase))
        {
            Console.Error.WriteLine($"{file}: the transcript's SHA-256 is {sha}, expected {expectSha}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Times seven saves of the given story and seven loads of the result, and keeps the medians,
    /// here the fourth value in order. Throws when the restored state does not serialise to the
    /// same text, so figures are reported only for a save that survives the round trip.
    /// </summary>
    private static JsonObject SaveFigures(Story s, string json)
    {
        var save = new List<double>();
        var load = new List<double>();
        string state = "";
        for (int i = 0; i < 7; i++)
        {
            var t = Stopwatch.GetTimestamp();
            state = s.State.ToJson();
            save.Add(Ms(t));
        }
        // Loads go into a separate story, because the caller may still be in the middle of playing
        // the one passed in.
        var restored = new Story(json);
        for (int i = 0; i < 7; i++)
        {
            var t = Stopwatch.GetTimestamp();
            restored.State.LoadJson(state);
            load.Add(Ms(t));
        }
        if (restored.State.ToJson() != state) throw new InvalidOperationException("save round trip differs");
        return new JsonObject
        {
            ["bytes"] = Encoding.UTF8.GetByteCount(state),
            ["tojson_ms"] = R3(Median(save)),
            ["loadjson_ms"] = R3(Median(load)),
        };
    }

    private static double Ms(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    /// <summary>
    /// Sorts a copy and leaves the caller's order alone, which first_play_ms relies on. An even
    /// count averages the middle two: 4, 1, 3, 2 gives 2.5. An empty list gives 0.
    /// </summary>
    private static double Median(List<double> xs)
    {
        var s = xs.Order().ToList();
        return s.Count == 0 ? 0 : s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    /// <summary>
    /// Nearest-rank percentile: with 5 samples and p = 0.5, the ceiling of 2.5 is 3, so index 2 is
    /// taken. The list must already be sorted.
    /// </summary>
    private static double Percentile(List<double> sorted, double p) =>
        sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(p * sorted.Count) - 1)];

    private static double R3(double x) => Math.Round(x, 3);
}
