namespace Dravik.Engine.Rendering;

/// <summary>
/// Keeps the last frame drawn, for tests to look at what a screen shows. The frame stays as it
/// was until the next frame is drawn (take <see cref="DrawList.ToArray"/> to keep it longer).
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private DrawList last = new();

    private readonly List<string> preparedImages = [];

    public int FramesRendered { get; private set; }

    /// <summary>The pictures the game said it was about to draw, in the order it said so.</summary>
    public IReadOnlyList<string> PreparedImages => preparedImages;

    /// <summary>The commands of the most recent frame.</summary>
    public DrawList LastFrame => last;

    public void Render(DrawList frame)
    {
        // Holding the engine's list (not copying it) keeps headless frames cheap; the engine only
        // refills it when the next frame is drawn.
        last = frame;
        FramesRendered++;
    }

    public void PrepareImage(string asset) => preparedImages.Add(asset);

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
