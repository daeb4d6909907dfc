using System.Text.Json.Nodes;
using Dravik.Tools.Ink;

namespace Dravik.Ink.Tests;

/// <summary>Every corpus story under every recorded policy plays exactly as its transcript, and
/// again with the state saved and loaded into a fresh story half-way.</summary>
public sealed class CorpusConformanceTests
{
    // Cases that do not match yet. The test fails if one of them starts passing, so the list
    // can only shrink.
    private static readonly HashSet<string> KnownFailures = new(StringComparer.Ordinal)
    {
    };

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var (story, policy) in CorpusFiles.Transcripts()) data.Add(story, policy);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_recorded(string story, string policy) => Check(story, policy, saveLoad: false);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_recorded_across_a_save_and_load(string story, string policy) => Check(story, policy, saveLoad: true);

    private static void Check(string story, string policy, bool saveLoad)
    {
        var expected = JsonNode.Parse(File.ReadAllText(CorpusFiles.Transcript(story, policy)))!.AsObject();
        var json = File.ReadAllText(CorpusFiles.Compiled(story));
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
