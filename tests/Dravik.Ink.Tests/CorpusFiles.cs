/*
 * Builds file paths under the test output folder from story and policy names, and passes the
 * listing of recorded runs on to RecordedRuns.
 */
namespace Dravik.Ink.Tests;

/// <summary>Locates the conformance corpus copied beside the test assembly.</summary>
internal static class CorpusFiles
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "Corpus");

    public static string Compiled(string story) => Path.Combine(Root, "compiled", story + ".json");

    public static string Transcript(string story, string policy) =>
        Path.Combine(Root, "transcripts", $"{story}.{policy}.transcript.json");

    public static IEnumerable<(string Story, string Policy)> Transcripts() => RecordedRuns.In("Corpus");

    /// <summary>
    /// A story with a matching .expect-error.txt among the transcripts is left out; ordinal sorting
    /// keeps the order the same under any culture.
    /// </summary>
    public static IEnumerable<string> PlayableStories() =>
        Directory.GetFiles(Path.Combine(Root, "compiled"), "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .Where(n => !File.Exists(Path.Combine(Root, "transcripts", n + ".expect-error.txt")))
            .Order(StringComparer.Ordinal);
}
