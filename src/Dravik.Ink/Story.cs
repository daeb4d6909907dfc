using System.Text;
using Dravik.Ink.Json;
using Dravik.Ink.Model;
using Dravik.Ink.Running;
using Dravik.Ink.Values;

namespace Dravik.Ink;

/// <summary>A compiled ink story (JSON) ready to play. Call <see cref="Continue"/> while
/// <see cref="CanContinue"/>, then pick one of <see cref="CurrentChoices"/>.</summary>
public sealed class Story
{
    private readonly Executor _executor;
    private readonly Dictionary<string, (Func<object?[], object?> Fn, bool LookaheadSafe)> _externals = new(StringComparer.Ordinal);
    private readonly List<string> _errors = [];
    private readonly List<string> _warnings = [];
    private readonly List<string> _tags = [];
    private readonly List<string> _changed = [];
    private readonly List<Choice> _visibleChoices = [];
    private bool _externalsChecked;
    private IReadOnlyList<string>? _globalTags;
    private StoryState _state;

    /// <summary>Loads a compiled story from its JSON text (a leading byte order mark is fine).</summary>
    /// <exception cref="StoryException">The text is not a compiled story this runtime can play, or is larger than <see cref="StorySizeLimit.MaxBytes"/>.</exception>
    public Story(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        StorySizeLimit.Refuse(json.Length, "the story");
        Loaded = StoryJsonLoader.Load(json);
        _executor = new Executor(this);
        _state = NewState();
    }

    /// <summary>Loads a compiled story from UTF-8 bytes.</summary>
    public Story(ReadOnlySpan<byte> utf8Json)
    {
        StorySizeLimit.Refuse(utf8Json.Length, "the story");
        Loaded = StoryJsonLoader.Load(utf8Json);
        _executor = new Executor(this);
        _state = NewState();
    }

    internal LoadedStory Loaded { get; }

    internal long MaxStepsPerLine
    {
        get => _executor.MaxStepsPerLine;
        set => _executor.MaxStepsPerLine = value;
    }

    private Container[]? _containersById;
    private readonly Dictionary<string, Container> _containersByPath = new(StringComparer.Ordinal);

    /// <summary>The container a path names, remembered: saved states name the same ones again and again.</summary>
    internal Container? ContainerAtPath(ReadOnlySpan<char> path)
    {
        var lookup = _containersByPath.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(path, out var known)) return known;
        return ContainerAtPath(path.ToString());
    }

    internal Container? ContainerAtPath(string path)
    {
        if (_containersByPath.TryGetValue(path, out var known)) return known;
        var c = PathResolver.ResolveContainer(Loaded.Root, null, path);
        if (c is not null) _containersByPath[path] = c;
        return c;
    }

    /// <summary>Every container by id, built on first need (saving the state).</summary>
    internal Container[] ContainersById => _containersById ??= IndexContainers();

    private Container[] IndexContainers()
    {
        var all = new Container[Loaded.ContainerCount];
        var stack = new Stack<Container>();
        stack.Push(Loaded.Root);
        while (stack.Count > 0)
        {
            var c = stack.Pop();
            all[c.Id] = c;
            foreach (var e in c.Content)
                if (e is Container child) stack.Push(child);
            foreach (var child in c.NamedChildren)
                if (child.IndexInParent < 0) stack.Push(child);
        }
        return all;
    }

    internal StoryState StateInternal => _state;

    private StoryState NewState()
    {
        var state = new StoryState(this, Loaded.ContainerCount, Random.Shared.Next(100));
        _state = state;
        state.Variables.Changed = OnVariableChanged;
        _executor.RunGlobalDeclarations();
        return state;
    }

    /// <summary>The format version of the loaded story.</summary>
    public int InkVersion => Loaded.InkVersion;

    public StoryState State => _state;

    public VariablesState VariablesState => _state.Variables;

    /// <summary>When a host function is not bound, call the ink function of the same name instead.</summary>
    public bool AllowExternalFunctionFallbacks { get; set; }

    /// <summary>Called for each error and warning; when set, errors are reported here instead of thrown.</summary>
    public event Action<string, ErrorKind>? OnError;

    public bool CanContinue => _executor.CanContinueInternal;

    public string CurrentText { get; private set; } = "";

    public IReadOnlyList<string> CurrentTags => _tags;

    public IReadOnlyList<string> CurrentErrors => _errors;

    public IReadOnlyList<string> CurrentWarnings => _warnings;

    public bool HasError => _errors.Count > 0;

    /// <summary>The choices on offer (none while the story can continue), numbered from 0.</summary>
    public IReadOnlyList<Choice> CurrentChoices
    {
        get
        {
            _visibleChoices.Clear();
            if (CanContinue) return _visibleChoices;
            foreach (var c in _state.Choices)
            {
                if (c.IsInvisibleDefault) continue;
                c.Index = _visibleChoices.Count;
                _visibleChoices.Add(c);
            }
            return _visibleChoices;
        }
    }

    /// <summary>Runs until the next line is complete and returns it, with its line break.</summary>
    /// <exception cref="StoryException">The story cannot continue, or an error happened and no <see cref="OnError"/> handler is set.</exception>
    public string Continue()
    {
        RefuseInsideContinue(nameof(Continue));
        if (!CanContinue)
            throw new StoryException("Continue() was called but the story cannot continue (check CanContinue; choose a choice or the story has ended)");
        _errors.Clear();
        _warnings.Clear();
        if (!_externalsChecked)
        {
            _externalsChecked = true;
            CheckExternals();
            // A missing binding is the host's mistake, not the story's: it stops the run before any
            // output, even when an error handler is set.
            if (_errors.Count > 0)
                throw new StoryException(_errors.Count == 1 ? _errors[0] : string.Join("; ", _errors));
        }
        if (_errors.Count == 0)
        {
            _continuing = true;
            try
            {
                _executor.ContinueOneLine(_errors);
            }
            finally
            {
                _continuing = false;
            }
        }
        CurrentText = _state.Output.LineText();
        _tags.Clear();
        _state.Output.CollectTags(_tags);
        RaiseChangesRefusingEvaluation();
        ReportProblems();
        return CurrentText;
    }

    private bool _continuing;

    // The function a host call is running, while it runs.
    private string? _evaluating;

    // Set while observers hear about a continue's or an evaluation's changes.
    private bool _notifying;

    /// <summary>True while a continue call runs (host functions are called from inside it).</summary>
    internal bool IsContinuing => _continuing;

    // A host function that moves the flow while the step loop is inside it would leave the loop
    // working on a state that has changed under it.
    internal void RefuseInsideContinue(string what)
    {
        if (_continuing)
            throw new StoryException($"{what}() cannot be called from a host function while the story is continuing");
        RefuseWhileEvaluating(what);
    }

    // A save taken inside a host call would hold the call's own flow instead of the story's.
    internal void RefuseWhileEvaluating(string what)
    {
        if (_evaluating is not null)
            throw new StoryException($"{what}() cannot be called from a host function while the story is evaluating the function \"{_evaluating}\"");
    }

    /// <summary>Continues while possible and returns all the lines joined.</summary>
    public string ContinueMaximally()
    {
        var sb = new StringBuilder();
        while (CanContinue) sb.Append(Continue());
        return sb.ToString();
    }

    public void ChooseChoiceIndex(int index)
    {
        RefuseInsideContinue(nameof(ChooseChoiceIndex));
        var choices = CurrentChoices;
        if (index < 0 || index >= choices.Count)
            throw new StoryException($"choice index {index} is out of range: {choices.Count} choice(s) on offer");
        _executor.TakeChoice(choices[index], countTurn: true);
    }

    /// <summary>Jumps to a knot or stitch ("knot" or "knot.stitch"), dropping the current flow
    /// unless <paramref name="resetCallstack"/> is false (then only the innermost tunnel or
    /// flow moves). A knot with parameters (<c>=== meet(who) ===</c>) takes exactly that many
    /// arguments: int, float, double, bool, string, InkList or DivertTarget.</summary>
    /// <exception cref="StoryException">No such path, or the arguments do not fit its parameters.</exception>
    public void ChoosePathString(string path, bool resetCallstack = true, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(path);
        RefuseInsideContinue(nameof(ChoosePathString));
        if (!PathResolver.TryResolve(Loaded.Root, null, path, out var p))
            throw new StoryException($"ChoosePathString: no content at path \"{path}\"");
        var values = Arguments($"ChoosePathString(\"{path}\")", "\"" + path + "\"", Executor.ParameterNames(p), args);
        _executor.ChoosePath(p, resetCallstack, values);
    }

    /// <summary>True when the story has an ink function of that name (a knot is not one).</summary>
    public bool HasFunction(string functionName)
    {
        ArgumentNullException.ThrowIfNull(functionName);
        return FunctionContainer(functionName) is { } c && _executor.WhyNotAFunction(c) is null;
    }

    /// <summary>Runs an ink function and returns what it returns: int, float, bool, string,
    /// InkList, DivertTarget, or null when it returns nothing. Globals it assigns stay assigned;
    /// the story's place, output, choices and stacks are as before.</summary>
    /// <exception cref="StoryException">No such function, a knot named instead, arguments that do
    /// not fit, a story error inside it, or a call made while the story is producing a line.</exception>
    public object? EvaluateFunction(string functionName, params object?[] args) =>
        EvaluateFunction(functionName, out _, args);

    /// <summary>As <see cref="EvaluateFunction(string, object?[])"/>, also giving the text the
    /// function printed: its lines, each with its line break, as continuing would give them.</summary>
    public object? EvaluateFunction(string functionName, out string textOutput, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(functionName);
        if (_notifying)
            throw new StoryException($"EvaluateFunction(\"{functionName}\") cannot be called from a variable observer while the story is reporting the changes of a line");
        RefuseInsideContinue(nameof(EvaluateFunction));
        var what = $"EvaluateFunction(\"{functionName}\")";
        var function = FunctionContainer(functionName)
            ?? throw new StoryException($"{what}: the story has no function named \"{functionName}\"");
        if (_executor.WhyNotAFunction(function) is { } why)
            throw new StoryException($"{what}: \"{functionName}\" is a knot, not a function ({why})");
        var values = Arguments(what, $"function \"{functionName}\"", Executor.ParameterNames(Pointer.StartOf(function)), args);

        var text = new StringBuilder();
        var errors = new List<string>();
        int warningsBefore = _warnings.Count;
        Value result;
        _evaluating = functionName;
        try
        {
            result = _executor.RunFunctionForHost(function, values, text, errors);
        }
        finally
        {
            _evaluating = null;
        }

        // Warnings go to the handler and are not left among the last line's.
        var warnings = _warnings.GetRange(warningsBefore, _warnings.Count - warningsBefore);
        _warnings.RemoveRange(warningsBefore, warnings.Count);
        RaiseChangesRefusingEvaluation();
        if (OnError is { } handler)
            foreach (var w in warnings) handler($"{what}: {w}", ErrorKind.Warning);
        if (errors.Count > 0)
            throw new StoryException($"{what} failed: {string.Join("; ", errors)}");
        textOutput = text.ToString();
        return result.ToHost();
    }

    private Container? FunctionContainer(string name) =>
        name == "global decl" ? null : Loaded.Root.Child(name);

    /// <summary>Host arguments as story values, checked against the target's parameters.</summary>
    private Value[] Arguments(string what, string target, List<string> parameters, object?[]? args)
    {
        args ??= [];
        if (args.Length != parameters.Count)
        {
            var takes = parameters.Count == 0
                ? "takes no arguments"
                : $"takes {parameters.Count} argument{(parameters.Count == 1 ? "" : "s")} ({string.Join(", ", parameters)})";
            throw new StoryException($"{what}: {target} {takes} but {args.Length} {(args.Length == 1 ? "was" : "were")} given");
        }
        var values = new Value[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            var v = Value.FromHost(args[i])
                ?? throw new StoryException($"{what}: argument {i + 1} ({parameters[i]}) is {(args[i] is null ? "null" : "a " + args[i]!.GetType().Name)}; pass an int, float, double, bool, string, InkList or DivertTarget");
            if (v.Kind == ValueKind.DivertTarget && !PathResolver.TryResolve(Loaded.Root, null, v.AsTarget.Path, out _))
                throw new StoryException($"{what}: argument {i + 1} ({parameters[i]}) is a divert target to \"{v.AsTarget.Path}\", which is not in the story");
            values[i] = v;
        }
        return values;
    }

    /// <summary>Starts the story over: fresh state, globals declared again.</summary>
    public void ResetState()
    {
        RefuseInsideContinue(nameof(ResetState));
        _externalsChecked = false;
        NewState();
    }

    /// <summary>Binds a host function. Functions not marked look-ahead safe never run while the
    /// runtime looks past the end of a line; the line is cut before them instead.</summary>
    public void BindExternalFunctionGeneral(string name, Func<object?[], object?> function, bool lookaheadSafe = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(function);
        if (_externals.ContainsKey(name)) throw new StoryException($"host function \"{name}\" is already bound");
        _externals[name] = (function, lookaheadSafe);
    }

    public void BindExternalFunction(string name, Action action, bool lookaheadSafe = false) =>
        BindExternalFunctionGeneral(name, _ => { action(); return null; }, lookaheadSafe);

    public void BindExternalFunction<TResult>(string name, Func<TResult> function, bool lookaheadSafe = false) =>
        BindExternalFunctionGeneral(name, _ => function(), lookaheadSafe);

    public void BindExternalFunction<T1>(string name, Action<T1> action, bool lookaheadSafe = false) =>
        BindExternalFunctionGeneral(name, a => { action(Arg<T1>(name, a, 0)); return null; }, lookaheadSafe);

    public void BindExternalFunction<T1, TResult>(string name, Func<T1, TResult> function, bool lookaheadSafe = false) =>
        BindExternalFunctionGeneral(name, a => function(Arg<T1>(name, a, 0)), lookaheadSafe);

    public void BindExternalFunction<T1, T2>(string name, Action<T1, T2> action, bool lookaheadSafe = false) =>
        BindExternalFunctionGeneral(name, a => { action(Arg<T1>(name, a, 0), Arg<T2>(name, a, 1)); return null; }, lookaheadSafe);

    public void BindExternalFunction<T1, T2, TResult>(string name, Func<T1, T2, TResult> function, bool lookaheadSafe = false) =>
        BindExternalFunctionGeneral(name, a => function(Arg<T1>(name, a, 0), Arg<T2>(name, a, 1)), lookaheadSafe);

    public void BindExternalFunction<T1, T2, T3, TResult>(string name, Func<T1, T2, T3, TResult> function, bool lookaheadSafe = false) =>
        BindExternalFunctionGeneral(name, a => function(Arg<T1>(name, a, 0), Arg<T2>(name, a, 1), Arg<T3>(name, a, 2)), lookaheadSafe);

    public void UnbindExternalFunction(string name) => _externals.Remove(name);

    private static T Arg<T>(string fn, object?[] args, int i)
    {
        if (i >= args.Length) throw new StoryException($"host function \"{fn}\" expects more arguments than the story passes");
        var a = args[i];
        if (a is T t) return t;
        try
        {
            if (a is IConvertible && typeof(IConvertible).IsAssignableFrom(typeof(T)))
                return (T)Convert.ChangeType(a, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
        }
        throw new StoryException($"host function \"{fn}\": argument {i + 1} is a {a?.GetType().Name ?? "null"}, not a {typeof(T).Name}");
    }

    internal bool TryGetExternal(string name, out Func<object?[], object?> fn, out bool lookaheadSafe)
    {
        if (_externals.TryGetValue(name, out var e))
        {
            fn = e.Fn;
            lookaheadSafe = e.LookaheadSafe;
            return true;
        }
        fn = null!;
        lookaheadSafe = false;
        return false;
    }

    private void CheckExternals()
    {
        foreach (var name in Loaded.ExternalNames)
        {
            if (_externals.ContainsKey(name)) continue;
            if (AllowExternalFunctionFallbacks && Loaded.Root.Child(name) is not null) continue;
            _errors.Add(AllowExternalFunctionFallbacks
                ? $"RUNTIME ERROR: host function \"{name}\" is not bound and the story has no ink function of that name to fall back to"
                : $"RUNTIME ERROR: host function \"{name}\" is not bound (bind it, or allow fallbacks to the ink function of that name)");
        }
        if (_errors.Count > 0)
        {
            _state.CallStack.Reset();
            _state.Choices.Clear();
        }
    }

    /// <summary>Tags at the very start of the story (written above its first line).</summary>
    public IReadOnlyList<string> GlobalTags => _globalTags ??= StaticTags.At(Pointer.StartOf(Loaded.Root));

    /// <summary>Tags at the start of a knot or stitch.</summary>
    public IReadOnlyList<string> TagsForContentAtPath(string path)
    {
        if (!PathResolver.TryResolve(Loaded.Root, null, path, out var p))
            throw new StoryException($"no content at path \"{path}\"");
        return StaticTags.At(p);
    }

    internal void AddWarning(string message)
    {
        if (!_state.HasSnapshot) _warnings.Add("RUNTIME WARNING: " + message);
    }

    private void ReportProblems()
    {
        if (OnError is { } handler)
        {
            foreach (var w in _warnings) handler(w, ErrorKind.Warning);
            foreach (var e in _errors) handler(e, ErrorKind.Error);
            return;
        }
        if (_errors.Count > 0)
            throw new StoryException(_errors.Count == 1 ? _errors[0] : string.Join("; ", _errors));
    }

    // ---- variable change notification ---------------------------------------------------

    internal int ChangedCount => _changed.Count;

    private void OnVariableChanged(string name)
    {
        if (!_state.Variables.HasObservers) return;
        _changed.Add(name);
    }

    internal void TruncateChanged(int count)
    {
        if (count < _changed.Count) _changed.RemoveRange(count, _changed.Count - count);
    }

    private void RaiseChangesRefusingEvaluation()
    {
        _notifying = true;
        try
        {
            RaiseChanges();
        }
        finally
        {
            _notifying = false;
        }
    }

    private void RaiseChanges()
    {
        if (_changed.Count == 0) return;
        var names = new List<string>();
        foreach (var n in _changed)
            if (!names.Contains(n)) names.Add(n);
        _changed.Clear();
        foreach (var n in names) _state.Variables.RaiseChanged(n);
    }

    internal void ReplaceState(StoryState state)
    {
        _state = state;
        state.Variables.Changed = OnVariableChanged;
    }
}
