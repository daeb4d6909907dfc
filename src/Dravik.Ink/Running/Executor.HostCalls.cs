using System.Text;
using Dravik.Ink.Model;
using Dravik.Ink.State;
using Dravik.Ink.Values;

namespace Dravik.Ink.Running;

internal sealed partial class Executor
{
    // Whether each top-level container can be run as a function, worked out on first ask.
    private readonly Dictionary<Container, string?> _notAFunction = [];

    /// <summary>Why a top-level container cannot run as a function, or null when it can. The
    /// compiler refuses choices, diverts, threads, tunnels, END, DONE and stitches inside a
    /// function, so a knot gives itself away by any of them.</summary>
    public string? WhyNotAFunction(Container c)
    {
        if (_notAFunction.TryGetValue(c, out var known)) return known;
        var why = FindKnotSign(c);
        _notAFunction[c] = why;
        return why;
    }

    private string? FindKnotSign(Container function)
    {
        foreach (var child in function.NamedChildren)
            if (child.IndexInParent < 0) return $"it has the stitch \"{child.Name}\"";
        var pending = new Stack<Container>();
        pending.Push(function);
        while (pending.Count > 0)
        {
            var c = pending.Pop();
            foreach (var e in c.Content)
            {
                switch (e)
                {
                    case Container inner:
                        pending.Push(inner);
                        break;
                    case ControlCommand { Kind: CommandKind.End or CommandKind.Done }:
                        return "it ends the flow (-> END or -> DONE)";
                    case ControlCommand { Kind: CommandKind.StartThread }:
                        return "it starts a thread";
                    case ControlCommand { Kind: CommandKind.TunnelReturn }:
                        return "it returns from a tunnel";
                    case ChoicePoint:
                        return "it offers choices";
                    case Divert { Kind: DivertKind.Tunnel }:
                        return "it calls a tunnel";
                    case Divert { Kind: DivertKind.Plain } d:
                        if (d.IsVariable) return "it diverts to a variable target";
                        if (!PathResolver.TryResolve(_loaded.Root, c, d.Target, out var p) || !function.Encloses(p.Container!))
                            return $"it diverts to \"{d.Target}\"";
                        break;
                }
            }
            foreach (var child in c.NamedChildren)
                if (child.IndexInParent < 0) pending.Push(child);
        }
        return null;
    }

    /// <summary>Parameter names of the knot, stitch or function starting at a position, in call
    /// order: it opens with one temporary assignment per parameter, the last parameter first.</summary>
    public static List<string> ParameterNames(Pointer start)
    {
        var names = new List<string>();
        if (start.IsNull || start.Index != 0) return names;
        foreach (var e in start.Container!.Content)
        {
            if (e is not VariableAssignment { IsGlobalKey: false, IsReassignment: false } a) break;
            names.Add(a.Name);
        }
        names.Reverse();
        return names;
    }

    /// <summary>Runs an ink function for the host on a flow of its own: arguments on a fresh
    /// evaluation stack, its printed lines gathered into <paramref name="text"/> as continuing
    /// would return them. Afterwards the story's flow, evaluation stack, output and choices are
    /// as they were; what the function did to globals, counts and the random state stays.</summary>
    public Value RunFunctionForHost(Container function, Value[] args, StringBuilder text, List<string> errors)
    {
        var s = S;
        var flow = s.CallStack;
        var eval = s.EvalStack.ToArray();
        var choices = s.Choices.ToArray();
        var output = s.Output.Pieces.ToArray();
        bool safeExit = s.DidSafeExit;
        var lastPointer = _lastPointer;
        try
        {
            s.EvalStack.Clear();
            s.Choices.Clear();
            s.CallStack = CallStack.StartingAt(Pointer.Null);
            foreach (var a in args) s.PushEval(a);
            var start = Pointer.StartOf(function);
            s.CallStack.Push(FrameKind.Function, start, 0);
            // The host's call is not inside anyone's line: its output keeps its line breaks at
            // both ends, as the reference gives it.
            var frame = s.CallStack.Top;
            frame.ReturnsToHost = true;
            frame.Printed = true;
            // Counted as a call from the story would count it: the function, not the root above it.
            CountContainer(function, atStart: true);

            while (CanContinueInternal && errors.Count == 0)
            {
                ContinueOneLine(errors);
                text.Append(s.Output.LineText());
            }
            if (errors.Count > 0) return Value.Void;
            if (!s.CallStack.Top.ReturnsToHost || s.Choices.Count > 0)
            {
                errors.Add("it stopped without returning (it ended the flow or offered choices)");
                return Value.Void;
            }
            return s.EvalStack.Count > 0 ? s.EvalStack[^1] : Value.Void;
        }
        finally
        {
            if (s.HasSnapshot) RewindCheckpoint();
            s.CallStack = flow;
            s.EvalStack.Clear();
            s.EvalStack.AddRange(eval);
            s.Choices.Clear();
            s.Choices.AddRange(choices);
            s.Output.Clear();
            s.Output.Pieces.AddRange(output);
            s.DidSafeExit = safeExit;
            _lastPointer = lastPointer;
        }
    }
}
