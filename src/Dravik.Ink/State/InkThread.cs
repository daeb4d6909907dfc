using Dravik.Ink.Model;

namespace Dravik.Ink.State;

/// <summary>A thread of the flow: its own call stack and the position it last executed.</summary>
internal sealed class InkThread
{
    public List<Frame> Frames { get; } = [];
    public Pointer Previous;
    public int Index;

    public Frame Top => Frames[^1];

    public InkThread Copy()
    {
        var t = new InkThread { Previous = Previous, Index = Index };
        foreach (var f in Frames) t.Frames.Add(f.Copy());
        return t;
    }

    public static InkThread StartingAt(Pointer p, int index)
    {
        var t = new InkThread { Index = index, Previous = Pointer.Null };
        t.Frames.Add(new Frame { Kind = FrameKind.Base, Position = p });
        return t;
    }
}
