using System.Runtime.CompilerServices;
using Dravik.Ink.Json;
using Dravik.Ink.Model;
using Dravik.Ink.State;
using Dravik.Ink.Values;

namespace Dravik.Ink.Running;

/// <summary>The step loop: executes elements, moves the position, counts visits, cuts lines.</summary>
internal sealed partial class Executor
{
    private readonly Story _story;
    private readonly LoadedStory _loaded;

    public Executor(Story story)
    {
        _story = story;
        _loaded = story.Loaded;
    }

    private StoryState S => _story.StateInternal;

    // ---- continue -------------------------------------------------------------------

    /// <summary>Cuts one line: steps until a complete line is known, looking ahead past a line
    /// break and rewinding so that the next call starts right after it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void ContinueOneLine(List<string> errors)
    {
        var s = S;
        s.Output.Clear();
        s.DidSafeExit = false;
        int newlineIndex = -1;
        int tagsAtCheckpoint = 0;
        long steps = 0;
        int seenVersion = -1;

        while (true)
        {
            try
            {
                if (++steps > MaxStepsPerLine)
                    throw new InkRuntimeException($"the story ran {MaxStepsPerLine} steps without finishing a line (an endless loop?)");
                Step();
                if (!CanContinueInternal) TryFollowInvisibleDefault();
            }
            catch (LookaheadAbort)
            {
                RewindCheckpoint();
                break;
            }
            catch (InkRuntimeException e)
            {
                if (s.HasSnapshot)
                {
                    // The error lies past the line break: undo, and meet it again next call.
                    RewindCheckpoint();
                    break;
                }
                errors.Add(DescribeError(e.Message));
                StopFlow();
                break;
            }

            if (s.Output.OpenStrings > 0) continue;

            bool can = CanContinueInternal;
            if (can && s.Output.Version == seenVersion) continue;
            seenVersion = s.Output.Version;

            if (s.HasSnapshot)
            {
                if (s.Output.MinTouched <= newlineIndex)
                {
                    s.DropSnapshot();
                }
                else if (s.Output.HasVisibleTextAfter(newlineIndex) || s.Output.TagCountFrom(0) > tagsAtCheckpoint)
                {
                    RewindCheckpoint();
                    break;
                }
            }

            if (s.Output.EndsInNewline())
            {
                if (can && !s.HasSnapshot)
                {
                    s.TakeSnapshot(_story.ChangedCount);
                    newlineIndex = s.Output.LastNewlineIndex();
                    tagsAtCheckpoint = s.Output.TagCountFrom(0);
                }
                else if (!can && s.HasSnapshot)
                {
                    s.DropSnapshot();
                }
            }
            if (!can) break;
        }

        if (s.HasSnapshot) RewindCheckpoint();

        // A function the host called has returned once its base frame is marked: that is its end.
        if (!CanContinueInternal && errors.Count == 0 && !s.DidSafeExit && !s.CallStack.Top.ReturnsToHost && VisibleChoiceCount() == 0)
        {
            var top = s.CallStack.Top;
            if (top.Kind == FrameKind.Tunnel)
                errors.Add(DescribeError("the story ran out of content inside a tunnel: do you need a '->->' to return from it?"));
            else if (top.Kind == FrameKind.Function)
                errors.Add(DescribeError("the story ran out of content inside a function: do you need a '~ return'?"));
            else
                errors.Add("RUNTIME ERROR: ran out of content. Do you need a '-> DONE' or '-> END'?");
        }
    }

    private void RewindCheckpoint()
    {
        int changed = S.RestoreSnapshot();
        _story.TruncateChanged(changed);
    }

    private int VisibleChoiceCount()
    {
        int n = 0;
        foreach (var c in S.Choices)
            if (!c.IsInvisibleDefault) n++;
        return n;
    }

    private string DescribeError(string message)
    {
        var where = _lastPointer.IsNull ? "" : $" (at {_lastPointer.Describe()})";
        return "RUNTIME ERROR: " + message + where;
    }

    /// <summary>Guards against stories that loop forever without output.</summary>
    public long MaxStepsPerLine { get; set; } = 20_000_000;

    /// <summary>Guards against unbounded recursion of functions and tunnels.</summary>
    public const int MaxCallDepth = 10_000;

    public bool CanContinueInternal => !S.CallStack.Top.Position.IsNull;

    /// <summary>After an error the flow stops as if the story had ended.</summary>
    private void StopFlow()
    {
        var s = S;
        s.CallStack.Reset();
        s.Choices.Clear();
        s.EvalStack.Clear();
    }

    // ---- stepping ---------------------------------------------------------------------

    private Pointer _lastPointer = Pointer.Null;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Step()
    {
        var s = S;
        var frame = s.CallStack.Top;
        var ptr = frame.Position;
        if (ptr.IsNull) return;

        while (ptr.Index < ptr.Container!.Content.Length && ptr.Container.Content[ptr.Index] is Container child)
        {
            CountContainer(child, atStart: true);
            ptr = new Pointer(child, 0);
        }
        frame.Position = ptr;
        _lastPointer = ptr;

        var element = ptr.Index < ptr.Container.Content.Length ? ptr.Container.Content[ptr.Index] : null;
        s.CallStack.Current.Previous = ptr;
        bool moved = element is not null && Execute(element, ptr);
        if (!moved) Advance();
        if (element is ControlCommand { Kind: CommandKind.StartThread }) Fork();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Pointer NextPosition(Pointer p)
    {
        var c = p.Container!;
        int i = p.Index + 1;
        while (i >= c.Content.Length)
        {
            if (c.Parent is null || c.IndexInParent < 0) return Pointer.Null;
            i = c.IndexInParent + 1;
            c = c.Parent;
        }
        return new Pointer(c, i);
    }

    /// <summary>Moves past the current element; off the end of a function returns from it, off
    /// the end of a thread drops the thread.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Advance()
    {
        var s = S;
        while (true)
        {
            var frame = s.CallStack.Top;
            if (frame.Position.IsNull) return;
            var next = NextPosition(frame.Position);
            if (!next.IsNull)
            {
                frame.Position = next;
                return;
            }
            frame.Position = Pointer.Null;
            if (frame.Kind == FrameKind.Function)
            {
                if (ReturnFromFunction(implicitReturn: true)) return;
                continue;
            }
            if (s.CallStack.CanPopThread)
            {
                s.CallStack.PopThread();
                continue;
            }
            return;
        }
    }

    /// <summary>Pops a function frame; true when it was the host's call, so nothing follows.</summary>
    private bool ReturnFromFunction(bool implicitReturn)
    {
        var s = S;
        var frame = s.CallStack.Top;
        if (!frame.ReturnsToHost) s.Output.TrimFunctionEnd(frame);
        s.CallStack.PopFrame();
        var caller = s.CallStack.Top;
        if (implicitReturn && (caller.InEval || frame.ReturnsToHost)) s.PushEval(Value.Void);
        if (frame.ReturnsToHost) caller.ReturnsToHost = true;
        return frame.ReturnsToHost;
    }

    private void Fork()
    {
        S.CallStack.ForkThread();
    }

    // ---- jumps and visit counts -------------------------------------------------------

    private void JumpTo(Pointer target)
    {
        S.CallStack.Top.Position = target;
        CountVisitsForJump(target, S.CallStack.Current.Previous);
    }

    private int _jumpMark;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CountVisitsForJump(Pointer target, Pointer previous)
    {
        int mark = ++_jumpMark;
        for (var c = previous.Container; c is not null; c = c.Parent) c.Mark = mark;
        var k = target.Container;
        bool atStart = target.Index == 0;
        while (k is not null)
        {
            if (!k.StartOnly && k.Mark == mark) break;
            CountContainer(k, atStart);
            atStart = atStart && k.IndexInParent == 0;
            k = k.Parent;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CountContainer(Container c, bool atStart)
    {
        if (c.Flags == 0) return;
        if (c.StartOnly && !atStart) return;
        var s = S;
        if (c.CountsVisits) s.SetVisitCount(c, s.VisitCounts[c.Id] + 1);
        if (c.CountsTurns) s.SetTurnIndex(c, s.CurrentTurnIndex);
    }

    private Pointer ResolveStatic(Divert d, Container holder)
    {
        if (!d.Resolved)
        {
            if (!PathResolver.TryResolve(_loaded.Root, holder, d.Target, out d.ResolvedTarget))
                throw new InkRuntimeException($"divert target \"{d.Target}\" does not exist");
            d.Resolved = true;
        }
        return d.ResolvedTarget;
    }

    internal Pointer ResolveTarget(DivertTarget t)
    {
        if (!ReferenceEquals(t.ResolvedFor, _loaded))
        {
            if (!PathResolver.TryResolve(_loaded.Root, null, t.Path, out var p))
                throw new InkRuntimeException($"divert target \"{t.Path}\" does not exist");
            t.ResolvedContainer = p.Container;
            t.ResolvedIndex = p.Index;
            t.ResolvedFor = _loaded;
        }
        return new Pointer(t.ResolvedContainer, t.ResolvedIndex);
    }

    private Container? TargetContainer(DivertTarget t)
    {
        if (!ReferenceEquals(t.ContainerResolvedFor, _loaded))
        {
            t.TargetContainer = PathResolver.TryResolve(_loaded.Root, null, t.Path, out var p)
                ? PathResolver.ResolveContainer(_loaded.Root, null, t.Path) ?? p.Container
                : null;
            t.ContainerResolvedFor = _loaded;
        }
        return t.TargetContainer;
    }

    // ---- choices ------------------------------------------------------------------------

    private void TryFollowInvisibleDefault()
    {
        var choices = S.Choices;
        if (choices.Count == 0) return;
        foreach (var c in choices)
            if (!c.IsInvisibleDefault) return;
        TakeChoice(choices[0], countTurn: false);
    }

    public void TakeChoice(Choice choice, bool countTurn)
    {
        var s = S;
        var thread = s.CallStack.ResetToCopyOf(choice.Thread);
        thread.Previous = choice.Previous;
        // The look-ahead may put the dropped choices back, so their threads are reused only outside it.
        if (!s.HasSnapshot) ReuseChoiceThreads(s);
        s.Choices.Clear();
        if (countTurn) s.CurrentTurnIndex++;
        thread.Top.Position = choice.Target;
        CountVisitsForJump(choice.Target, thread.Previous);
    }

    /// <summary>Gives the threads of the choices on offer back to the call stack; the choices are
    /// about to be dropped and only they (and the last-copy cache) hold them.</summary>
    private void ReuseChoiceThreads(StoryState s)
    {
        _lastChoiceThread = null;
        var choices = s.Choices;
        for (int i = 0; i < choices.Count; i++)
        {
            var t = choices[i].Thread;
            bool seen = false;
            for (int j = 0; j < i && !seen; j++) seen = ReferenceEquals(choices[j].Thread, t);
            if (!seen) s.CallStack.Reuse(t);
        }
    }

    // ---- host requests ------------------------------------------------------------------

    /// <summary>Moves the flow to a target for the host. Without a reset only the top frame moves,
    /// so a tunnel or thread the story is in carries on from there. Arguments go on the
    /// evaluation stack for the target's parameters to take; whatever was left there belonged to
    /// the place the flow leaves (arguments of an earlier jump never taken up, say).</summary>
    public void ChoosePath(Pointer target, bool resetCallStack, Value[] args)
    {
        var s = S;
        s.EvalStack.Clear();
        if (resetCallStack)
        {
            s.ResetFlowForChoosePath(target);
        }
        else
        {
            s.CallStack.Top.Position = target;
            s.Choices.Clear();
            s.Output.Clear();
        }
        CountVisitsForJump(target, Pointer.Null);
        foreach (var a in args) s.PushEval(a);
    }

    /// <summary>Thrown to stop look-ahead before a host function that must not run ahead of time.</summary>
    private sealed class LookaheadAbort : Exception;
}
