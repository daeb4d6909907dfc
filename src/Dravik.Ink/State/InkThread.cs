/*
 * Holds one thread's stack of frames, with the copying and comparing that let a thread be kept
 * aside and checked later; Top needs at least one frame, which StartingAt supplies.
 */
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

    public void CopyInto(InkThread t, List<Frame> pool)
    {
        t.Previous = Previous;
        t.Index = Index;
        // Evens out the frame counts first, giving surplus frames to the pool and taking missing
        // ones from it, so the loop below can copy index by index.
        while (t.Frames.Count > Frames.Count)
        {
            pool.Add(t.Frames[^1]);
            t.Frames.RemoveAt(t.Frames.Count - 1);
        }
        while (t.Frames.Count < Frames.Count) t.Frames.Add(Take(pool));
        for (int i = 0; i < Frames.Count; i++) Frames[i].CopyInto(t.Frames[i]);
    }

    /// <summary>
    /// A pooled frame still holds its old contents, so the caller must overwrite every field, as
    /// Frame.CopyInto does.
    /// </summary>
    private static Frame Take(List<Frame> pool)
    {
        if (pool.Count == 0) return new Frame();
        var f = pool[^1];
        pool.RemoveAt(pool.Count - 1);
        return f;
    }

    /// <summary>Same frames and contents, ignoring the top frame's position.</summary>
    public bool SameAs(InkThread t)
    {
        // Previous is left out of the comparison, like the top frame's position.
        if (Index != t.Index || Frames.Count != t.Frames.Count) return false;
        for (int i = 0; i < Frames.Count; i++)
            if (!Frames[i].SameAs(t.Frames[i], ignorePosition: i == Frames.Count - 1)) return false;
        return true;
    }

    public static InkThread StartingAt(Pointer p, int index)
    {
        var t = new InkThread { Index = index, Previous = Pointer.Null };
        t.Frames.Add(new Frame { Kind = FrameKind.Base, Position = p });
        return t;
    }
}
