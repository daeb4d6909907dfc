using System.Text.Json.Nodes;
using Dravik.Tools.Ink;

namespace Dravik.Ink.Tests;

/// <summary>Our own stories, each stressing one area of the language harder than the corpus does,
/// recorded with the reference runtime: every run must match, straight through and across a save
/// and load half-way.</summary>
public sealed class ExtraConformanceTests
{
    private static string Root => Path.Combine(AppContext.BaseDirectory, "Extra");

    // Cases that do not match yet. The test fails if one of them starts passing, so the list
    // can only shrink.
    private static readonly HashSet<string> KnownFailures = new(StringComparer.Ordinal)
    {
    };

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "transcripts"), "*.transcript.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file)[..^".transcript.json".Length];
            int dot = name.LastIndexOf('.');
            data.Add(name[..dot], name[(dot + 1)..]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_recorded(string story, string policy) => Check(story, policy, saveLoad: false);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_recorded_across_a_save_and_load(string story, string policy) => Check(story, policy, saveLoad: true);

    // A save and load at any step, not only half-way, must leave the run unchanged: state that
    // only matters at some points (open threads, tunnels, strings being built) would slip through.
    public static TheoryData<string, string, string> EveryStepCases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var row in Cases()) data.Add("Extra", (string)row[0], (string)row[1]);
        foreach (var (story, policy) in CorpusFiles.Transcripts()) data.Add("Corpus", story, policy);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStepCases))]
    public void Plays_as_recorded_across_a_save_and_load_at_every_step(string folder, string story, string policy)
    {
        var root = Path.Combine(AppContext.BaseDirectory, folder);
        var expected = JsonNode.Parse(File.ReadAllText(Path.Combine(root, "transcripts", $"{story}.{policy}.transcript.json")))!.AsObject();
        var json = File.ReadAllText(Path.Combine(root, "compiled", story + ".json"));
        int seed = expected["seed"]!.GetValue<int>();
        var preset = expected["preset"] as JsonObject;
        int count = expected["steps"]!.AsArray().Count;
        // Long runs (the step bound) are sampled so the theory stays quick.
        int stride = count > 150 ? count / 12 : 1;
        for (int at = 1; at < count; at += stride)
        {
            var actual = TranscriptRunner.Run(json, story + ".json", policy, seed, preset, at);
            var diff = TranscriptComparer.FirstDifference(expected, actual);
            Assert.True(diff is null, $"{story}.{policy} saved and loaded after step {at}: {diff}");
        }
    }

    private static void Check(string story, string policy, bool saveLoad)
    {
        var expected = JsonNode.Parse(File.ReadAllText(Path.Combine(Root, "transcripts", $"{story}.{policy}.transcript.json")))!.AsObject();
        var json = File.ReadAllText(Path.Combine(Root, "compiled", story + ".json"));
        int seed = expected["seed"]!.GetValue<int>();
        var preset = expected["preset"] as JsonObject;
        int? at = saveLoad ? Math.Max(1, expected["steps"]!.AsArray().Count / 2) : null;
        var actual = TranscriptRunner.Run(json, story + ".json", policy, seed, preset, at);
        var diff = TranscriptComparer.FirstDifference(expected, actual);
        var key = $"{story}.{policy}{(saveLoad ? "+saveload" : "")}";
        if (KnownFailures.Contains(key))
        {
            Assert.True(diff is not null, $"{key} now passes: remove it from the known failures");
            return;
        }
        Assert.True(diff is null, $"{key}: {diff}");
    }
}
