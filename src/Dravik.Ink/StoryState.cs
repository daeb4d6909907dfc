using Dravik.Ink.Json;
using Dravik.Ink.Model;
using Dravik.Ink.State;
using Dravik.Ink.Values;

namespace Dravik.Ink;

/// <summary>Everything that changes while a story plays: the flow (threads and frames), the
/// evaluation stack, the output, the choices, globals, visit counts, turns and the random state.
/// Saved and restored with <see cref="ToJson"/> and <see cref="LoadJson"/>.</summary>
public sealed class StoryState
{
    private readonly Story _story;

    internal CallStack CallStack;
    internal readonly List<Value> EvalStack = [];
    internal readonly OutputStream Output = new();
    internal readonly List<Choice> Choices = [];
    internal readonly VariablesState Variables;
    internal int[] VisitCounts;
    internal int[] TurnIndices;

    /// <summary>Turn-table entry of a container never visited (−1 is a real turn: before the first choice).</summary>
    internal const int NeverVisited = int.MinValue;
    internal bool DidSafeExit;

    // Journals of count changes while a look-ahead checkpoint is open.
    internal List<KeyValuePair<int, int>>? VisitJournal;
    internal List<KeyValuePair<int, int>>? TurnJournal;

    internal StoryState(Story story, int containerCount, int seed)
    {
        _story = story;
        CallStack = CallStack.StartingAt(Pointer.StartOf(story.Loaded.Root));
        Variables = new VariablesState();
        VisitCounts = new int[containerCount];
        TurnIndices = new int[containerCount];
        // A plain loop: the framework's vectorised fill would be compiled at run time on a first load.
        for (int i = 0; i < TurnIndices.Length; i++) TurnIndices[i] = NeverVisited;
        StorySeed = seed;
    }

    /// <summary>The seed of RANDOM and shuffles.</summary>
    public int StorySeed { get; set; }

    /// <summary>The last random number drawn (feeds the next RANDOM).</summary>
    public int PreviousRandom { get; set; }

    /// <summary>Turn index: choices made so far minus one (−1 before the first choice).</summary>
    public int CurrentTurnIndex { get; internal set; } = -1;

    /// <summary>Version of the saved-state format written by <see cref="ToJson"/>.</summary>
    public const int SaveFormatVersion = StateJson.FormatVersion;

    internal Story Story => _story;

    internal Frame TopFrame => CallStack.Top;

    internal Pointer CurrentPointer
    {
        get => CallStack.Top.Position;
        set => CallStack.Top.Position = value;
    }

    internal bool InEval => CallStack.Top.InEval;

    public int VisitCountAtPathString(string path)
    {
        var c = PathResolver.ResolveContainer(_story.Loaded.Root, null, path)
            ?? throw new StoryException($"no container at path \"{path}\"");
        return VisitCounts[c.Id];
    }

    internal void SetVisitCount(Container c, int value)
    {
        VisitJournal?.Add(new(c.Id, VisitCounts[c.Id]));
        VisitCounts[c.Id] = value;
    }

    internal void SetTurnIndex(Container c, int value)
    {
        TurnJournal?.Add(new(c.Id, TurnIndices[c.Id]));
        TurnIndices[c.Id] = value;
    }

    internal void PushEval(Value v) => EvalStack.Add(v);

    internal Value PopEval()
    {
        if (EvalStack.Count == 0) throw new InkRuntimeException("the evaluation stack is empty (a value was expected)");
        var v = EvalStack[^1];
        EvalStack.RemoveAt(EvalStack.Count - 1);
        return v;
    }

    internal Value PeekEval()
    {
        if (EvalStack.Count == 0) throw new InkRuntimeException("the evaluation stack is empty (a value was expected)");
        return EvalStack[^1];
    }

    /// <summary>The current state as JSON, in this runtime's own versioned format.</summary>
    public string ToJson()
    {
        _story.RefuseWhileEvaluating(nameof(ToJson));
        return StateJson.Write(this);
    }

    /// <summary>Replaces the state with one saved by <see cref="ToJson"/> for the same story.</summary>
    public void LoadJson(string json)
    {
        _story.RefuseInsideContinue(nameof(LoadJson));
        ArgumentNullException.ThrowIfNull(json);
        StorySizeLimit.Refuse(json.Length, "the saved state");
        StateJson.Read(this, json);
    }

    internal void ResetFlowForChoosePath(Pointer p)
    {
        CallStack = CallStack.StartingAt(p);
        Choices.Clear();
        Output.Clear();
    }

    // ---- look-ahead checkpoint --------------------------------------------------------

    internal sealed class Snapshot
    {
        public CallStack CallStack = new();
        public readonly List<Value> Eval = [];
        public readonly List<Choice> Choices = [];
        public int TurnIndex, Seed, PreviousRandom;
        public bool DidSafeExit;
        public readonly List<KeyValuePair<int, Value>> Globals = [];
        public readonly List<KeyValuePair<int, int>> Visits = [];
        public readonly List<KeyValuePair<int, int>> Turns = [];
        public int ChangedCount;
    }

    private readonly Snapshot _snapshot = new();
    internal bool HasSnapshot { get; private set; }

    internal void TakeSnapshot(int changedCount)
    {
        var s = _snapshot;
        CallStack.CopyInto(s.CallStack);
        s.Eval.Clear();
        s.Eval.AddRange(EvalStack);
        Output.BeginGuard();
        s.Choices.Clear();
        s.Choices.AddRange(Choices);
        s.TurnIndex = CurrentTurnIndex;
        s.Seed = StorySeed;
        s.PreviousRandom = PreviousRandom;
        s.DidSafeExit = DidSafeExit;
        s.ChangedCount = changedCount;
        s.Globals.Clear();
        s.Visits.Clear();
        s.Turns.Clear();
        Variables.Journal = s.Globals;
        VisitJournal = s.Visits;
        TurnJournal = s.Turns;
        HasSnapshot = true;
    }

    internal int RestoreSnapshot()
    {
        var s = _snapshot;
        (CallStack, s.CallStack) = (s.CallStack, CallStack);
        EvalStack.Clear();
        EvalStack.AddRange(s.Eval);
        Output.RestoreGuard();
        Choices.Clear();
        Choices.AddRange(s.Choices);
        CurrentTurnIndex = s.TurnIndex;
        StorySeed = s.Seed;
        PreviousRandom = s.PreviousRandom;
        DidSafeExit = s.DidSafeExit;
        Variables.Undo(s.Globals);
        for (int k = s.Visits.Count - 1; k >= 0; k--) VisitCounts[s.Visits[k].Key] = s.Visits[k].Value;
        for (int k = s.Turns.Count - 1; k >= 0; k--) TurnIndices[s.Turns[k].Key] = s.Turns[k].Value;
        DropSnapshot();
        return s.ChangedCount;
    }

    internal void DropSnapshot()
    {
        HasSnapshot = false;
        Variables.Journal = null;
        VisitJournal = null;
        TurnJournal = null;
        Output.EndGuard();
    }
}
