/*
 * Builds one shared element for each fixed token of the format and finds it again by the token's
 * text or by its UTF-8 bytes. Build fills the dictionary, and the element array and byte lookup
 * are then derived from it, so an index found by the lookup is also the index of the element. The
 * elements are shared by everyone who asks for the same token, so they must not carry state
 * belonging to one place in a story.
 */
namespace Dravik.Ink.Model;

/// <summary>The fixed string tokens of the format, each mapped to its shared element.</summary>
internal static class Tokens
{
    /// <summary>
    /// Must stay above the two fields below: static initialisers run in textual order, and both
    /// read this dictionary. An entry added after start-up would be missing from FromUtf8.
    /// </summary>
    public static readonly Dictionary<string, InkObject> ByName = Build();

    /// <summary>
    /// Keys and Values of an unchanged dictionary enumerate in the same order, which is what keeps
    /// Elements[i] matched to key i of Lookup.
    /// </summary>
    private static readonly InkObject[] Elements = [.. ByName.Values];
    private static readonly Json.Utf8Lookup Lookup = new([.. ByName.Keys]);

    /// <summary>The shared element of a fixed token, matched on its UTF-8 bytes; null if none.</summary>
    public static InkObject? FromUtf8(ReadOnlySpan<byte> s)
    {
        int i = Lookup.Find(s);
        return i < 0 ? null : Elements[i];
    }

    private static Dictionary<string, InkObject> Build()
    {
        var d = new Dictionary<string, InkObject>(StringComparer.Ordinal);
        // Assigning through the indexer means that a token listed twice keeps its last entry
        // instead of throwing.
        void C(string t, CommandKind k) => d[t] = new ControlCommand(k, t);
        // The arity decides how many operands the executor pops, so a wrong number here would
        // leave the evaluation stack unbalanced.
        void N(string t, NativeOp op, int arity) => d[t] = new NativeCall(op, t, arity);

        C("ev", CommandKind.EvalStart); C("/ev", CommandKind.EvalEnd);
        C("str", CommandKind.StringStart); C("/str", CommandKind.StringEnd);
        C("out", CommandKind.Output); C("pop", CommandKind.Pop); C("du", CommandKind.Duplicate);
        C("nop", CommandKind.NoOp); C("->->", CommandKind.TunnelReturn); C("~ret", CommandKind.FunctionReturn);
        C("choiceCnt", CommandKind.ChoiceCount); C("turn", CommandKind.Turns); C("turns", CommandKind.TurnsSince);
        C("readc", CommandKind.ReadCount); C("rnd", CommandKind.Random); C("srnd", CommandKind.SeedRandom);
        C("visit", CommandKind.VisitIndex); C("seq", CommandKind.SequenceShuffleIndex);
        C("thread", CommandKind.StartThread); C("done", CommandKind.Done); C("end", CommandKind.End);
        C("listInt", CommandKind.ListFromInt); C("range", CommandKind.ListRange); C("lrnd", CommandKind.ListRandom);
        C("#", CommandKind.BeginTag); C("/#", CommandKind.EndTag);

        N("+", NativeOp.Add, 2); N("-", NativeOp.Subtract, 2); N("*", NativeOp.Multiply, 2);
        N("/", NativeOp.Divide, 2); N("%", NativeOp.Modulo, 2); N("_", NativeOp.Negate, 1);
        N("==", NativeOp.Equal, 2); N("!=", NativeOp.NotEqual, 2); N("<", NativeOp.Less, 2);
        N(">", NativeOp.Greater, 2); N("<=", NativeOp.LessOrEqual, 2); N(">=", NativeOp.GreaterOrEqual, 2);
        N("!", NativeOp.Not, 1); N("&&", NativeOp.And, 2); N("||", NativeOp.Or, 2);
        N("?", NativeOp.Has, 2); N("!?", NativeOp.HasNot, 2); N("L^", NativeOp.Intersect, 2);
        N("MIN", NativeOp.Min, 2); N("MAX", NativeOp.Max, 2); N("POW", NativeOp.Pow, 2);
        N("FLOOR", NativeOp.Floor, 1); N("CEILING", NativeOp.Ceiling, 1); N("INT", NativeOp.Int, 1);
        N("FLOAT", NativeOp.Float, 1);
        N("LIST_COUNT", NativeOp.ListCount, 1); N("LIST_MIN", NativeOp.ListMin, 1); N("LIST_MAX", NativeOp.ListMax, 1);
        N("LIST_ALL", NativeOp.ListAll, 1); N("LIST_INVERT", NativeOp.ListInvert, 1); N("LIST_VALUE", NativeOp.ListValue, 1);

        d["\n"] = TextElement.Newline;
        d["<>"] = GlueElement.Instance;
        d["void"] = ValueElement.VoidValue;
        return d;
    }
}
