using Dravik.Ink.Model;

namespace Dravik.Ink.State;

/// <summary>The flow's threads, each with its own stack of frames; the last thread is current.</summary>
internal sealed class CallStack
{
    public List<InkThread> Threads { get; } = [];
    public int ThreadCounter;

    public InkThread Current => Threads[^1];
    public Frame Top => Threads[^1].Frames[^1];
    public bool CanPopThread => Threads.Count > 1;

    public static CallStack StartingAt(Pointer p)
    {
        var cs = new CallStack();
        cs.Threads.Add(InkThread.StartingAt(p, 0));
        return cs;
    }

    public CallStack Copy()
    {
        var cs = new CallStack { ThreadCounter = ThreadCounter };
        foreach (var t in Threads) cs.Threads.Add(t.Copy());
        return cs;
    }

    public void Push(FrameKind kind, Pointer position, int outputStart)
    {
        Current.Frames.Add(new Frame { Kind = kind, Position = position, OutputStart = outputStart });
    }

    public void PopFrame() => Current.Frames.RemoveAt(Current.Frames.Count - 1);

    public InkThread ForkThread()
    {
        var t = Current.Copy();
        t.Index = ++ThreadCounter;
        Threads.Add(t);
        return t;
    }

    public void PopThread() => Threads.RemoveAt(Threads.Count - 1);

    /// <summary>Drops every thread and frame, leaving one empty base frame (the story has ended).</summary>
    public void Reset()
    {
        Threads.Clear();
        Threads.Add(InkThread.StartingAt(Pointer.Null, 0));
    }

    public void ReplaceWith(InkThread only)
    {
        Threads.Clear();
        Threads.Add(only);
    }
}
