using Dravik.Ink.Model;

namespace Dravik.Ink.State;

/// <summary>The flow's threads, each with its own stack of frames; the last thread is current.</summary>
internal sealed class CallStack
{
    public List<InkThread> Threads { get; } = [];
    public int ThreadCounter;

    /// <summary>Spare frames, shared with the look-ahead copy, so calls and checkpoints allocate nothing.</summary>
    public List<Frame> Pool = [];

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

    /// <summary>Copies into another call stack, reusing its threads and frames.</summary>
    public void CopyInto(CallStack dst)
    {
        dst.ThreadCounter = ThreadCounter;
        dst.Pool = Pool;
        while (dst.Threads.Count > Threads.Count) dst.Threads.RemoveAt(dst.Threads.Count - 1);
        while (dst.Threads.Count < Threads.Count) dst.Threads.Add(new InkThread());
        for (int i = 0; i < Threads.Count; i++) Threads[i].CopyInto(dst.Threads[i], Pool);
    }

    public void Push(FrameKind kind, Pointer position, int outputStart)
    {
        Frame f;
        if (Pool.Count > 0)
        {
            f = Pool[^1];
            Pool.RemoveAt(Pool.Count - 1);
            f.InEval = false;
            f.Printed = false;
            f.ReturnsToHost = false;
            f.Temps?.Clear();
        }
        else f = new Frame();
        f.Kind = kind;
        f.Position = position;
        f.OutputStart = outputStart;
        Current.Frames.Add(f);
    }

    public void PopFrame()
    {
        var frames = Current.Frames;
        var f = frames[^1];
        frames.RemoveAt(frames.Count - 1);
        if (Pool.Count < MaxSpare) Pool.Add(f);
    }

    public InkThread ForkThread()
    {
        var t = SpareThread();
        Current.CopyInto(t, Pool);
        t.Index = ++ThreadCounter;
        Threads.Add(t);
        return t;
    }

    public void PopThread()
    {
        var t = Threads[^1];
        Threads.RemoveAt(Threads.Count - 1);
        Recycle(t);
    }

    /// <summary>Makes the flow a single thread copied from <paramref name="source"/> (a choice's
    /// saved thread, which stays as it is); the threads and frames left behind are reused.</summary>
    public InkThread ResetToCopyOf(InkThread source)
    {
        for (int i = Threads.Count - 1; i >= 1; i--) Recycle(Threads[i]);
        var t = Threads.Count > 0 ? Threads[0] : SpareThread();
        Threads.Clear();
        source.CopyInto(t, Pool);
        Threads.Add(t);
        return t;
    }

    /// <summary>A copy of the current thread for a choice to keep, made from spare parts.</summary>
    public InkThread CopyOfCurrent()
    {
        var t = SpareThread();
        Current.CopyInto(t, Pool);
        return t;
    }

    /// <summary>Takes back a thread that nothing holds any more (one of choices just dropped).</summary>
    public void Reuse(InkThread t) => Recycle(t);

    // Threads no longer in the flow, kept (without their frames) for the next fork. Nothing else
    // holds a thread of the flow: choices and the look-ahead keep copies of their own.
    private readonly List<InkThread> _spareThreads = [];
    private const int MaxSpare = 64;

    private InkThread SpareThread()
    {
        if (_spareThreads.Count == 0) return new InkThread();
        var t = _spareThreads[^1];
        _spareThreads.RemoveAt(_spareThreads.Count - 1);
        return t;
    }

    private void Recycle(InkThread t)
    {
        var frames = t.Frames;
        for (int i = frames.Count - 1; i >= 0 && Pool.Count < MaxSpare; i--) Pool.Add(frames[i]);
        frames.Clear();
        if (_spareThreads.Count < MaxSpare) _spareThreads.Add(t);
    }

    /// <summary>Drops every thread and frame, leaving one empty base frame (the story has ended).</summary>
    public void Reset()
    {
        Threads.Clear();
        Threads.Add(InkThread.StartingAt(Pointer.Null, 0));
    }
}
