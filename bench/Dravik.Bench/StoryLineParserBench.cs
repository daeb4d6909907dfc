/*
 * Measures the parser on a fixed mix of line kinds: plain and spoken text, inline tags, bracketed
 * commands and the end marker. One instance is reused for all lines.
 */
using BenchmarkDotNet.Attributes;
using Dravik.Game.Story;

namespace Dravik.Bench;

/// <summary>The parser runs once per story line; a chapter is a few hundred lines.</summary>
[MemoryDiagnoser]
public class StoryLineParserBench
{
    private static readonly InkStoryLine[] Lines =
    [
        new("The rain had not stopped, and the mere was grey as slate under it."),
        new("Corwin_angry: Have you met [person id=\"Bellmore\"]my neighbour[/person]?"),
        new("You: I\u2019m not sure why you\u2019re telling me."),
        new("(change background to pool_dark)"),
        new("(play sound door_creak)"),
        new("[attribute]Sharp eye +10[/attribute]"),
        new("Bellmore: It was [clue id=\"knife\"]on the table[/clue], sir."),
        new("<end_of_story>"),
    ];

    private readonly StoryLineParser parser = new(24);

    /// <summary>
    /// Must equal the number of entries in Lines, because BenchmarkDotNet divides by it to report
    /// the cost of one line.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 8)]
    public int ParseMixedLines()
    {
        var sum = 0;
        foreach (var line in Lines)
            sum += (int)parser.Parse(line).Type;
        return sum;
    }
}
