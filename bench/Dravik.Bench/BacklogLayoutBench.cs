using BenchmarkDotNet.Attributes;
using Dravik.Engine.Rendering;
using Dravik.Game.Story;

namespace Dravik.Bench;

/// <summary>
/// Opening the backlog of a long chapter measures every line not measured yet; after a change
/// of text size, all of them. Five hundred lines is a long chapter.
/// </summary>
[MemoryDiagnoser]
public class BacklogLayoutBench
{
    private readonly BacklogLines lines = new();
    private readonly IFontMetrics fonts = new FixedFontMetrics();
    private readonly BacklogLayout layout = new() { Width = 830f };
    private float scale = 1f;

    [GlobalSetup]
    public void Setup()
    {
        var parser = new StoryLineParser(24);
        for (var i = 0; i < 500; i++)
        {
            var raw = (i % 3) switch
            {
                0 => "The rain had not stopped, and the mere was grey as slate under it, line " + i + ".",
                1 => "Corwin_angry: Have you met [person id=\"Bellmore\"]my neighbour[/person]? She saw it all from her window.",
                _ => "You: I\u2019m not sure why you\u2019re telling me any of this.",
            };
            lines.AddLine(parser.Parse(new InkStoryLine(raw)));
        }
    }

    [Benchmark]
    public float MeasureWholeChapter()
    {
        var layout = new BacklogLayout { Width = 830f };
        layout.Update(lines, fonts, 1f);
        return layout.ContentHeight;
    }

    /// <summary>A different size each call: everything is measured again into the same layout.</summary>
    [Benchmark]
    public float MeasureAgainAtAnotherSize()
    {
        scale = scale == 1f ? 1.3f : 1f;
        layout.Update(lines, fonts, scale);
        return layout.ContentHeight;
    }
}
