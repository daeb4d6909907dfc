namespace Dravik.Engine.Rendering;

/// <summary>Keeps a copy of the last frame drawn, for tests to look at what a screen shows.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly DrawList last = new();

    public int FramesRendered { get; private set; }

    /// <summary>The commands of the most recent frame.</summary>
    public DrawList LastFrame => last;

    public void Render(DrawList frame)
    {
        last.Clear();
        foreach (ref readonly DrawCommand command in frame.Commands)
        {
            last.Add(command);
        }

        FramesRendered++;
    }

    /// <summary>The texts of the last frame's text runs, one string per run, in drawing order.</summary>
    public IReadOnlyList<string> TextRuns()
    {
        var runs = new List<string>();
        foreach (ref readonly DrawCommand command in last.Commands)
        {
            if (command.Kind == DrawCommandKind.Text)
            {
                runs.Add(command.Chars.ToString());
            }
        }

        return runs;
    }

    /// <summary>All the last frame's text runs joined, for "does the screen show X" checks.</summary>
    public string AllText() => string.Join(" ", TextRuns());
}
