/*
 * Runs single story elements against the shared state S: its evaluation stack, output, call stack,
 * choices and counters. Execute picks the handler by element type, and commands, diverts and
 * choices go on to methods of their own. The returned bool travels back unchanged: true means the
 * handler has already set the position, false leaves the step to the next element to the caller.
 * Operands come off the evaluation stack in reverse of the order they were pushed, so the order of
 * the pops is part of the format. Failures the story causes are thrown as InkRuntimeException.
 */
using System.Runtime.CompilerServices;
using Dravik.Ink.Model;
using Dravik.Ink.State;
using Dravik.Ink.Values;

namespace Dravik.Ink.Running;

internal sealed partial class Executor
{
    /// <summary>Executes one element; true when it set the position itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Execute(InkObject element, Pointer at)
    {
        var s = S;
        switch (element)
        {
            // Text met while evaluating becomes a string operand; otherwise it goes to the output
            // along with the current frames.
            case TextElement t:
                if (s.InEval) s.PushEval(Value.Str(t.Text));
                else s.Output.AppendText(t.Text, s.CallStack.Current.Frames);
                return false;
            case ControlCommand cmd:
                return ExecuteCommand(cmd, at);
            case ValueElement v:
                PushOrOutput(v.Value);
                return false;
            case Divert d:
                return ExecuteDivert(d, at);
            case VariableReference r:
                s.PushEval(LookupVariable(r.Name));
                return false;
            case VariableAssignment a:
                Assign(a);
                return false;
            case NativeCall n:
                if (n.Arity == 2)
                {
                    // The right operand was pushed last and so comes off first: for 5 - 3 the
                    // stack holds 5, 3, giving b = 3 and a2 = 5. Swapping the two pops would break
                    // subtraction, division and the ordered comparisons.
                    var b = s.PopEval();
                    var a2 = s.PopEval();
                    s.PushEval(NativeFunctions.Call(n, a2, b, _loaded.Lists));
                }
                else
                {
                    s.PushEval(NativeFunctions.Call(n, s.PopEval(), _loaded.Lists));
                }
                return false;
            case GlueElement:
                s.Output.AppendGlue();
                return false;
            case ChoicePoint cp:
                GenerateChoice(cp, at);
                return false;
            case ReadCount rc:
                s.PushEval(Value.Int(ReadCountOf(rc, at)));
                return false;
            case LegacyTag lt:
                // Inside a string under evaluation the tag becomes a stack value, which PopTags
                // can later collect for a choice; elsewhere it belongs to the output.
                if (s.Output.OpenStrings > 0 && s.InEval) s.PushEval(Value.Tag(lt.Text));
                else s.Output.AppendLegacyTag(lt.Text);
                return false;
            case Container:
                return false;
            default:
                throw new InkRuntimeException($"unexpected element {element.GetType().Name}");
        }
    }

    /// <summary>
    /// Delivers a literal to the evaluation stack or the output, first binding a variable pointer
    /// whose context is still open (negative). The context becomes the 1-based number of the
    /// current frame if that frame has a temporary of the name, and 0, meaning global, if not. With
    /// three frames and a matching temporary on top it is 3, which Dereference reads as frames[2].
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PushOrOutput(Value v)
    {
        var s = S;
        if (v.Kind == ValueKind.Pointer && v.PointerContext < 0)
        {
            // Binding has to happen now, while the frame that names the variable is on top; after
            // a call has pushed another frame, the same name could mean something else.
            var frames = s.CallStack.Current.Frames;
            int ctx = frames[^1].HasTemp(v.PointerName) ? frames.Count : 0;
            v = Value.Pointer(v.PointerName, ctx);
        }
        // A void is kept as an operand during evaluation, because a later pop may expect it, but
        // prints nothing outside it.
        if (s.InEval) s.PushEval(v);
        else if (!v.IsVoid) s.Output.AppendText(v.ToString(), s.CallStack.Current.Frames);
    }

    /// <summary>
    /// Finds the container once and keeps it on the element, so later calls no longer use the
    /// position. A failed search is remembered too: Target stays null and each later call throws
    /// again without searching.
    /// </summary>
    private int ReadCountOf(ReadCount rc, Pointer at)
    {
        if (!rc.Resolved)
        {
            rc.Target = PathResolver.ResolveContainer(_loaded.Root, at.Container, rc.Path);
            rc.Resolved = true;
        }
        var c = rc.Target ?? throw new InkRuntimeException($"read count of \"{rc.Path}\": no such container");
        // Without this check a container that records no visits would yield a count that looks
        // valid but means nothing.
        if (!c.CountsVisits)
            throw new InkRuntimeException($"read count of \"{c.Path}\" is not recorded by the compiled story");
        return S.VisitCounts[c.Id];
    }

    /// <summary>
    /// Takes a divert in stages: condition, host call, target, depth check, then the move itself.
    /// Function and tunnel diverts push a frame, and the remaining kinds jump within the current
    /// one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ExecuteDivert(Divert d, Pointer at)
    {
        var s = S;
        // The condition is popped whether or not the divert is taken, so the stack stays balanced;
        // a false one returns false and the story carries on with the next element.
        if (d.IsConditional && !NativeFunctions.IsTruthy(s.PopEval())) return false;

        if (d.Kind == DivertKind.External) return CallExternal(d, at);

        Pointer target;
        if (d.IsVariable)
        {
            // The target is read at run time and may change between visits, so it is resolved
            // afresh here and not through ResolveStatic.
            var v = LookupVariable(d.Target);
            if (v.Kind != ValueKind.DivertTarget)
                throw new InkRuntimeException($"variable \"{d.Target}\" holds a {Value.KindName(v.Kind)}, not a divert target");
            target = ResolveTarget(v.AsTarget);
        }
        else
        {
            target = ResolveStatic(d, at.Container!);
        }

        // Checked before the push, so a call that meets the limit adds no frame. Plain diverts are
        // exempt because they do not deepen the stack, which lets a story loop through them
        // without end.
        if (d.Kind is DivertKind.Function or DivertKind.Tunnel && s.CallStack.Current.Frames.Count >= MaxCallDepth)
            throw new InkRuntimeException($"calls nest deeper than {MaxCallDepth} (endless recursion?)");
        switch (d.Kind)
        {
            case DivertKind.Function:
                // The frame is pushed before visits are counted, and the output length at the call
                // goes with it.
                s.CallStack.Push(FrameKind.Function, target, s.Output.Count);
                CountVisitsForJump(target, s.CallStack.Current.Previous);
                return true;
            case DivertKind.Tunnel:
                s.CallStack.Push(FrameKind.Tunnel, target, s.Output.Count);
                CountVisitsForJump(target, s.CallStack.Current.Previous);
                return true;
            default:
                JumpTo(target);
                return true;
        }
    }

    /// <summary>
    /// Calls the bound host function and pushes its result, returning false, or enters an ink
    /// function of the same name, returning true because the new frame now holds the position. With
    /// neither available it throws.
    /// </summary>
    private bool CallExternal(Divert d, Pointer at)
    {
        var s = S;
        if (_story.TryGetExternal(d.Target, out var fn, out bool lookaheadSafe))
        {
            // While a snapshot exists the current run may be rewound, and a host function's side
            // effects cannot be. The abort comes before any argument is popped or the function is
            // called.
            if (!lookaheadSafe && s.HasSnapshot) throw new LookaheadAbort();
            var args = new object?[d.ExternalArgs];
            // The last argument is on top, so the array is filled from the end: for f(1, 2) the
            // first pop gives args[1] = 2 and the second args[0] = 1.
            for (int i = d.ExternalArgs - 1; i >= 0; i--) args[i] = s.PopEval().ToHost();
            object? result;
            try
            {
                result = fn(args);
            }
            catch (Exception e) when (e is not LookaheadAbort)
            {
                // A host exception becomes a story error naming the function. LookaheadAbort is
                // let through by the filter, since it is a control signal and not a failure.
                throw new InkRuntimeException($"host function \"{d.Target}\" failed: {e.Message}");
            }
            // A null result still pushes a void, so a call leaves exactly one value for the code
            // that follows it.
            if (result is null) s.PushEval(Value.Void);
            else
            {
                var v = Value.FromHost(result)
                    ?? throw new InkRuntimeException($"host function \"{d.Target}\" returned a {result.GetType().Name}, which a story cannot hold");
                s.PushEval(v);
            }
            return false;
        }
        // The arguments have not been touched at this point; they stay on the evaluation stack for
        // the fallback's own parameter assignments to pop.
        if (_story.AllowExternalFunctionFallbacks && _loaded.Root.Child(d.Target) is { } fallback)
        {
            s.CallStack.Push(FrameKind.Function, Pointer.StartOf(fallback), s.Output.Count);
            CountVisitsForJump(Pointer.StartOf(fallback), s.CallStack.Current.Previous);
            return true;
        }
        throw new InkRuntimeException($"host function \"{d.Target}\" is not bound and has no ink fallback");
    }

    /// <summary>
    /// Carries out one control command. It returns true only where the command has dealt with the
    /// position: tunnel and function returns, done and end.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool ExecuteCommand(ControlCommand cmd, Pointer at)
    {
        var s = S;
        // Fetched once, before the command changes anything. After a tunnel return pops its frame
        // this variable still refers to the popped one, so later steps there go through the call
        // stack instead.
        var frame = s.CallStack.Top;
        switch (cmd.Kind)
        {
            case CommandKind.EvalStart:
                if (frame.InEval) throw new InkRuntimeException("'ev' while already evaluating");
                frame.InEval = true;
                return false;
            case CommandKind.EvalEnd:
                frame.InEval = false;
                return false;
            // Evaluation is switched off so that the string's content runs as ordinary output
            // behind the mark. StringEnd gathers what was written since, switches evaluation back
            // on and pushes it: ev, str, ^hi, /str leaves "hi" on the stack.
            case CommandKind.StringStart:
                s.Output.AppendMark(PieceKind.StringStart);
                frame.InEval = false;
                return false;
            case CommandKind.StringEnd:
                {
                    var text = s.Output.EndString();
                    frame.InEval = true;
                    s.PushEval(Value.Str(text));
                    return false;
                }
            case CommandKind.Output:
                {
                    // An empty stack is accepted here and prints nothing.
                    if (s.EvalStack.Count == 0) return false;
                    var v = s.PopEval();
                    if (!v.IsVoid) s.Output.AppendText(v.ToString(), s.CallStack.Current.Frames);
                    return false;
                }
            case CommandKind.Pop:
                s.PopEval();
                return false;
            case CommandKind.Duplicate:
                s.PushEval(s.PeekEval());
                return false;
            case CommandKind.NoOp:
                return false;
            case CommandKind.TunnelReturn:
                {
                    if (frame.Kind != FrameKind.Tunnel)
                        throw new InkRuntimeException("'->->' (tunnel return) outside a tunnel");
                    // The override target is popped before the frame goes. A divert target sends
                    // the flow there in place of the normal return; a void means there is no
                    // override, and the flow advances from the frame that is now on top.
                    var v = s.PopEval();
                    s.CallStack.PopFrame();
                    if (v.Kind == ValueKind.DivertTarget)
                    {
                        JumpTo(ResolveTarget(v.AsTarget));
                        return true;
                    }
                    if (!v.IsVoid) throw new InkRuntimeException($"'->->' was given a {Value.KindName(v.Kind)}, not a divert target");
                    Advance();
                    return true;
                }
            case CommandKind.FunctionReturn:
                if (frame.Kind != FrameKind.Function)
                    throw new InkRuntimeException("'~ return' outside a function");
                if (!ReturnFromFunction(implicitReturn: false)) Advance();
                return true;
            case CommandKind.ChoiceCount:
                s.PushEval(Value.Int(s.Choices.Count));
                return false;
            case CommandKind.Turns:
                // The index is one behind the number reported: index 0 gives 1, and -1 gives 0.
                s.PushEval(Value.Int(s.CurrentTurnIndex + 1));
                return false;
            // The two share their argument checks and part ways only at the lookup of the count or
            // turn.
            case CommandKind.TurnsSince:
            case CommandKind.ReadCount:
                {
                    var v = s.PopEval();
                    if (v.Kind != ValueKind.DivertTarget)
                        throw new InkRuntimeException($"{(cmd.Kind == CommandKind.ReadCount ? "READ_COUNT" : "TURNS_SINCE")} needs a divert target, not a {Value.KindName(v.Kind)}");
                    var c = TargetContainer(v.AsTarget);
                    // A target without a container is only a warning, and the story gets the
                    // answer for something never visited: 0 reads or -1 turns.
                    if (c is null)
                    {
                        _story.AddWarning($"no container at \"{v.AsTarget.Path}\"");
                        s.PushEval(Value.Int(cmd.Kind == CommandKind.ReadCount ? 0 : -1));
                        return false;
                    }
                    if (cmd.Kind == CommandKind.ReadCount)
                    {
                        if (!c.CountsVisits) throw new InkRuntimeException($"read count of \"{c.Path}\" is not recorded by the compiled story");
                        s.PushEval(Value.Int(s.VisitCounts[c.Id]));
                    }
                    else
                    {
                        if (!c.CountsTurns) throw new InkRuntimeException($"TURNS_SINCE of \"{c.Path}\" is not recorded by the compiled story");
                        int t = s.TurnIndices[c.Id];
                        // The sentinel must be tested before subtracting. With current turn 5 and
                        // a last visit in turn 3 the result is 2; a visit in this same turn gives
                        // 0.
                        s.PushEval(Value.Int(t == StoryState.NeverVisited ? -1 : s.CurrentTurnIndex - t));
                    }
                    return false;
                }
            case CommandKind.Random:
                {
                    var max = s.PopEval();
                    var min = s.PopEval();
                    if (max.Kind != ValueKind.Int || min.Kind != ValueKind.Int)
                        throw new InkRuntimeException("RANDOM needs two integers");
                    // Widened to long because the span of two ints can exceed an int: the full int
                    // range has 4294967296 values. Both bounds are included, so RANDOM(1, 6) has
                    // range 6, and a draw of 13 gives 1 + 13 % 6 = 2.
                    long range = (long)max.I - min.I + 1;
                    if (range <= 0) throw new InkRuntimeException($"RANDOM({min.I}, {max.I}): the range is empty");
                    // Each draw starts a new generator from the story seed plus the previous draw,
                    // so these two numbers are the whole random state and restoring them repeats
                    // the sequence. Storing r afterwards is what moves the sequence on.
                    var rng = new InkRandom((long)s.StorySeed + s.PreviousRandom);
                    int r = rng.Next();
                    s.PushEval(Value.Int((int)(min.I + r % range)));
                    s.PreviousRandom = r;
                    return false;
                }
            case CommandKind.SeedRandom:
                {
                    var seed = s.PopEval();
                    if (seed.Kind != ValueKind.Int) throw new InkRuntimeException("SEED_RANDOM needs an integer");
                    s.StorySeed = seed.I;
                    // Clearing the previous draw makes the same seed give the same sequence
                    // whatever was drawn before.
                    s.PreviousRandom = 0;
                    s.PushEval(Value.Void);
                    return false;
                }
            case CommandKind.VisitIndex:
                // Turns the visit count of the container being run into a 0-based index: the first
                // visit gives 0.
                s.PushEval(Value.Int(s.VisitCounts[at.Container!.Id] - 1));
                return false;
            case CommandKind.SequenceShuffleIndex:
                {
                    var nv = s.PopEval();
                    var vv = s.PopEval();
                    // The element count must be positive because ShuffleIndex divides by it.
                    if (nv.Kind != ValueKind.Int || vv.Kind != ValueKind.Int || nv.I <= 0)
                        throw new InkRuntimeException("shuffle index needs a positive element count");
                    s.PushEval(Value.Int(ShuffleIndex(at.Container!, vv.I, nv.I)));
                    return false;
                }
            case CommandKind.StartThread:
                return false;
            case CommandKind.Done:
                // With another thread underneath, done ends only this one and the flow advances in
                // the thread below. Only the last thread's done counts as a safe exit and clears
                // the position.
                if (s.CallStack.CanPopThread)
                {
                    s.CallStack.PopThread();
                    Advance();
                    return true;
                }
                s.DidSafeExit = true;
                frame.Position = Pointer.Null;
                return true;
            case CommandKind.End:
                s.DidSafeExit = true;
                // Unlike done, end drops the whole call stack along with the choices gathered so
                // far, so nothing is left to continue from or to pick.
                s.CallStack.Reset();
                s.Choices.Clear();
                return true;
            case CommandKind.ListFromInt:
                {
                    var n = s.PopEval();
                    var name = s.PopEval();
                    if (name.Kind != ValueKind.String || n.Kind != ValueKind.Int)
                        throw new InkRuntimeException("a list item from a number needs a list name and an integer");
                    if (!_loaded.Lists.TryGetList(name.AsString, out var def))
                        throw new InkRuntimeException($"no list named \"{name.AsString}\"");
                    // A number that matches no item gives an empty list that still carries the
                    // list's name as its origin.
                    s.PushEval(Value.List(def.TryGetItemWithValue(n.I, out var item) ? _loaded.Lists.SingleOf(item) : InkList.Empty([def.Name])));
                    return false;
                }
            case CommandKind.ListRange:
                {
                    var max = s.PopEval();
                    var min = s.PopEval();
                    var list = s.PopEval();
                    if (list.Kind != ValueKind.List) throw new InkRuntimeException("LIST_RANGE needs a list");
                    // A list bound counts as the value of its smallest item on the lower side and
                    // its largest on the upper, and a float is cut to its whole part, so 2.9
                    // becomes 2. From 2 up to an empty list asks for 2 to int.MaxValue.
                    s.PushEval(Value.List(list.AsList.Range(Bound(min, lower: true), Bound(max, lower: false))));
                    return false;
                }
            case CommandKind.ListRandom:
                {
                    var list = s.PopEval();
                    if (list.Kind != ValueKind.List) throw new InkRuntimeException("LIST_RANDOM needs a list");
                    var l = list.AsList;
                    // Handled before the draw, since the modulo below would divide by zero. The
                    // origins are kept, and the random state does not move.
                    if (l.Count == 0)
                    {
                        s.PushEval(Value.List(InkList.Empty(l.Origins)));
                        return false;
                    }
                    var rng = new InkRandom((long)s.StorySeed + s.PreviousRandom);
                    int r = rng.Next();
                    s.PushEval(Value.List(_loaded.Lists.SingleOf(l.Items[r % l.Count])));
                    s.PreviousRandom = r;
                    return false;
                }
            case CommandKind.BeginTag:
                s.Output.AppendMark(PieceKind.TagStart);
                return false;
            case CommandKind.EndTag:
                // Inside a string the tag is pushed at once, and the string itself only at its
                // end. A string's tags therefore lie beneath it on the stack, which is the order
                // GenerateChoice relies on.
                if (s.Output.OpenStrings > 0)
                    s.PushEval(Value.Tag(s.Output.EndTagInString()));
                else
                    s.Output.AppendMark(PieceKind.TagEnd);
                return false;
            default:
                throw new InkRuntimeException($"unknown command {cmd.Token}");
        }
    }

    // An empty list as a bound leaves that side open, as the language has it: from 0 (items
    // below 0 stay out) up to any value.
    private static int Bound(Value v, bool lower) => v.Kind switch
    {
        ValueKind.Int or ValueKind.Bool => v.I,
        ValueKind.Float => (int)v.F,
        ValueKind.List when v.AsList.Count == 0 => lower ? 0 : int.MaxValue,
        ValueKind.List => lower ? v.AsList.MinItem()!.Value.Value : v.AsList.MaxItem()!.Value.Value,
        _ => throw new InkRuntimeException("LIST_RANGE bounds must be numbers or lists"),
    };

    /// <summary>
    /// Picks the element a shuffle shows on run v of n elements. v / n is the round and goes into
    /// the seed, so all runs of a round replay the same permutation; v % n says how far into it to
    /// go. For n = 3, runs 3, 4 and 5 share round 1 and make one, two and three draws, so each
    /// index comes up once. The letters of the path are summed so that different shuffles usually
    /// start from different seeds.
    /// </summary>
    private int ShuffleIndex(Container holder, int v, int n)
    {
        int h = 0;
        foreach (var ch in holder.Path) h += ch;
        var rng = new InkRandom((long)h + v / n + S.StorySeed);
        // Small counts use the stack; larger ones go to the heap, because n comes from the story
        // and could otherwise exhaust the stack.
        Span<int> entries = n <= 64 ? stackalloc int[n] : new int[n];
        for (int i = 0; i < n; i++) entries[i] = i;
        int left = n;
        int removed = 0;
        // Lies between 1 and n for a v of zero or more, so at least one entry is left at each
        // modulo below.
        int draws = v % n + 1;
        for (int k = 0; k < draws; k++)
        {
            int idx = rng.Next() % left;
            removed = entries[idx];
            // Closes the gap while keeping the order of the rest, so that a later run of the round
            // removes the same entries in the same order.
            for (int j = idx; j < left - 1; j++) entries[j] = entries[j + 1];
            left--;
        }
        return removed;
    }

    /// <summary>
    /// Turns a choice point into an offered choice, or none when its condition fails or it is used
    /// up. Operands are popped as the flags announce them: condition, then choice-only text with
    /// its tags, then start text with its tags.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void GenerateChoice(ChoicePoint cp, Pointer at)
    {
        var s = S;
        bool show = true;
        if ((cp.Flags & ChoicePoint.HasCondition) != 0) show = NativeFunctions.IsTruthy(s.PopEval());
        string choiceOnly = "", start = "";
        List<string>? choiceOnlyTags = null, startTags = null;
        // This part was pushed after the start text and must come off before it. The string lies
        // above its own tags, hence PopString before PopTags.
        if ((cp.Flags & ChoicePoint.HasChoiceOnlyContent) != 0)
        {
            choiceOnly = PopString();
            choiceOnlyTags = PopTags();
        }
        if ((cp.Flags & ChoicePoint.HasStartContent) != 0)
        {
            start = PopString();
            startTags = PopTags();
        }
        if (!cp.Resolved)
        {
            // Resolved on first use and kept on the choice point, so later visits skip the search.
            if (!PathResolver.TryResolve(_loaded.Root, at.Container, cp.Path, out cp.Target))
                throw new InkRuntimeException($"choice target \"{cp.Path}\" does not exist");
            cp.Resolved = true;
        }
        if ((cp.Flags & ChoicePoint.OnceOnly) != 0)
        {
            var targetContainer = cp.Target.Container!;
            // A once-only choice counts as used when its target container has been visited, by
            // whatever route the flow got there.
            if (s.VisitCounts[targetContainer.Id] > 0) show = false;
        }
        // Leaving only now, after all the pops, keeps a hidden choice from leaving its texts and
        // tags on the stack.
        if (!show) return;

        IReadOnlyList<string> tags = [];
        if (startTags is not null || choiceOnlyTags is not null)
        {
            var all = new List<string>();
            // Start tags go first, to match the text, which is joined as start and then
            // choice-only.
            if (startTags is not null) all.AddRange(startTags);
            if (choiceOnlyTags is not null) all.AddRange(choiceOnlyTags);
            tags = all;
        }
        var text = TextCleaner.TrimEnds(start + choiceOnly);
        var live = s.CallStack.Current;
        // A choice keeps a copy of the thread because the live one moves on as the story runs.
        // Choices made while the thread stays the same share one copy.
        if (_lastChoiceThread is null || !_lastChoiceThread.SameAs(live)) _lastChoiceThread = s.CallStack.CopyOfCurrent();
        s.Choices.Add(new Choice(text, tags, cp.Target, (cp.Flags & ChoicePoint.IsInvisibleDefault) != 0, _lastChoiceThread, cp.Path, live.Previous));
    }

    // The last thread copy given to a choice; reused while the thread has not changed.
    private InkThread? _lastChoiceThread;

    /// <summary>
    /// Values other than strings are turned into text, and a void counts as empty text.
    /// </summary>
    private string PopString()
    {
        var v = S.PopEval();
        return v.Kind switch
        {
            ValueKind.String => v.AsString,
            ValueKind.Void => "",
            _ => v.ToString(),
        };
    }

    /// <summary>
    /// Pops the run of tags on top of the stack and stops at the first other value; null means
    /// there were none. Inserting at the front undoes the reversal: with a and then b pushed, b is
    /// popped first, yet the result is a, b.
    /// </summary>
    private List<string>? PopTags()
    {
        var s = S;
        List<string>? tags = null;
        while (s.EvalStack.Count > 0 && s.EvalStack[^1].Kind == ValueKind.Tag)
        {
            tags ??= [];
            tags.Insert(0, s.PopEval().AsString);
        }
        return tags;
    }
}
