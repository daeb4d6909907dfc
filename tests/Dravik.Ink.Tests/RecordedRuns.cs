using System.Text.Json.Nodes;
using Dravik.Tools.Ink;

namespace Dravik.Ink.Tests;

/// <summary>
/// Stories recorded with the reference runtime, in a folder beside the test assembly
/// (compiled/ and transcripts/), and the check that our runtime plays a recording exactly.
/// </summary>
internal static class RecordedRuns
{
    public static string Root(string folder) => Path.Combine(AppContext.BaseDirectory, folder);

    /// <summary>Every (story, policy) recorded in the folder, in a stable order.</summary>
    public static IEnumerable<(string Story, string Policy)> In(string folder)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root(folder), "transcripts"), "*.transcript.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file)[..^".transcript.json".Length];
            int dot = name.LastIndexOf('.');
            yield return (name[..dot], name[(dot + 1)..]);
        }
    }

    public static TheoryData<string, string> Cases(string folder)
    {
        var data = new TheoryData<string, string>();
        foreach (var (story, policy) in In(folder)) data.Add(story, policy);
        return data;
    }

    public static RecordedRun Load(string folder, string story, string policy)
    {
        var root = Root(folder);
        var expected = JsonNode.Parse(File.ReadAllText(Path.Combine(root, "transcripts", $"{story}.{policy}.transcript.json")))!.AsObject();
        var json = File.ReadAllText(Path.Combine(root, "compiled", story + ".json"));
        return new RecordedRun(story, policy, expected, json);
    }

    /// <summary>
    /// Plays the recording straight through, or with a save and load half-way; a case in
    /// <paramref name="knownFailures"/> must still fail, so that list can only shrink.
    /// </summary>
    public static void Check(string folder, string story, string policy, bool saveLoad, IReadOnlySet<string> knownFailures)
    {
        var run = Load(folder, story, policy);
        var diff = run.FirstDifference(saveLoad ? Math.Max(1, run.Steps / 2) : null);
        var key = $"{story}.{policy}{(saveLoad ? "+saveload" : "")}";
        if (knownFailures.Contains(key))
        {
            Assert.True(diff is not null, $"{key} now passes: remove it from the known failures");
            return;
        }
        Assert.True(diff is null, $"{key}: {diff}");
    }
}

internal sealed record RecordedRun(string Story, string Policy, JsonObject Expected, string Json)
{
    public int Steps => Expected["steps"]!.AsArray().Count;

    /// <summary>Where our run first differs from the recording (null when it matches), saved and loaded after step <paramref name="saveLoadAt"/> if given.</summary>
    public string? FirstDifference(int? saveLoadAt)
    {
        int seed = Expected["seed"]!.GetValue<int>();
        var preset = Expected["preset"] as JsonObject;
        var actual = TranscriptRunner.Run(Json, Story + ".json", Policy, seed, preset, saveLoadAt);
        return TranscriptComparer.FirstDifference(Expected, actual);
    }
}
