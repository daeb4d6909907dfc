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

    public static TheoryData<string, string> Cases() => RecordedRuns.Cases("Corpus");

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_recorded(string story, string policy) =>
        RecordedRuns.Check("Corpus", story, policy, saveLoad: false, KnownFailures);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_as_recorded_across_a_save_and_load(string story, string policy) =>
        RecordedRuns.Check("Corpus", story, policy, saveLoad: true, KnownFailures);
}
