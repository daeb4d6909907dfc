namespace Dravik.Ink.Tests;

/// <summary>Our own stories, each stressing one area of the language harder than the corpus does,
/// recorded with the reference runtime: every run must match, straight through and across a save
/// and load half-way.</summary>
public sealed class ExtraConformanceTests
{
    // Cases that do not match yet. The test fails if one of them starts passing, so the list
    // can only shrink.
    private static readonly HashSet<string> KnownFailures = new(StringComparer.Ordinal)
    {
    };

    public static TheoryData<string, string> Cases() => RecordedRuns.Cases("Extra");

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_recorded(string story, string policy) =>
        RecordedRuns.Check("Extra", story, policy, saveLoad: false, KnownFailures);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_recorded_across_a_save_and_load(string story, string policy) =>
        RecordedRuns.Check("Extra", story, policy, saveLoad: true, KnownFailures);

    // A save and load at any step, not only half-way, must leave the run unchanged: state that
    // only matters at some points (open threads, tunnels, strings being built) would slip through.
    public static TheoryData<string, string, string> EveryStepCases()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (story, policy) in RecordedRuns.In("Extra")) data.Add("Extra", story, policy);
        foreach (var (story, policy) in RecordedRuns.In("Corpus")) data.Add("Corpus", story, policy);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStepCases))]
    public void Plays_as_recorded_across_a_save_and_load_at_every_step(string folder, string story, string policy)
    {
        var run = RecordedRuns.Load(folder, story, policy);
        int count = run.Steps;
        // Long runs (the step bound) are sampled so the theory stays quick.
        int stride = count > 150 ? count / 12 : 1;
        for (int at = 1; at < count; at += stride)
        {
            var diff = run.FirstDifference(at);
            Assert.True(diff is null, $"{story}.{policy} saved and loaded after step {at}: {diff}");
        }
    }
}
