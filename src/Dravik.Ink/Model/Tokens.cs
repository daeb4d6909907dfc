namespace Dravik.Ink.Model;

/// <summary>The fixed string tokens of the format, each mapped to its shared element.</summary>
internal static class Tokens
{
    public static readonly Dictionary<string, InkObject> ByName = Build();

    /// <summary>The shared element of a fixed token, matched on its UTF-8 bytes; null if none.</summary>
    public static InkObject? FromUtf8(ReadOnlySpan<byte> s)
    {
        switch (s.Length)
        {
            case 1:
                if (s.SequenceEqual("#"u8)) return ByName["#"];
                if (s.SequenceEqual("+"u8)) return ByName["+"];
                if (s.SequenceEqual("-"u8)) return ByName["-"];
                if (s.SequenceEqual("*"u8)) return ByName["*"];
                if (s.SequenceEqual("/"u8)) return ByName["/"];
                if (s.SequenceEqual("%"u8)) return ByName["%"];
                if (s.SequenceEqual("_"u8)) return ByName["_"];
                if (s.SequenceEqual("<"u8)) return ByName["<"];
                if (s.SequenceEqual(">"u8)) return ByName[">"];
                if (s.SequenceEqual("!"u8)) return ByName["!"];
                if (s.SequenceEqual("?"u8)) return ByName["?"];
                if (s.SequenceEqual("\n"u8)) return ByName["\n"];
                return null;
            case 2:
                if (s.SequenceEqual("ev"u8)) return ByName["ev"];
                if (s.SequenceEqual("du"u8)) return ByName["du"];
                if (s.SequenceEqual("/#"u8)) return ByName["/#"];
                if (s.SequenceEqual("=="u8)) return ByName["=="];
                if (s.SequenceEqual("!="u8)) return ByName["!="];
                if (s.SequenceEqual("<="u8)) return ByName["<="];
                if (s.SequenceEqual(">="u8)) return ByName[">="];
                if (s.SequenceEqual("&&"u8)) return ByName["&&"];
                if (s.SequenceEqual("||"u8)) return ByName["||"];
                if (s.SequenceEqual("!?"u8)) return ByName["!?"];
                if (s.SequenceEqual("L^"u8)) return ByName["L^"];
                if (s.SequenceEqual("<>"u8)) return ByName["<>"];
                return null;
            case 3:
                if (s.SequenceEqual("/ev"u8)) return ByName["/ev"];
                if (s.SequenceEqual("str"u8)) return ByName["str"];
                if (s.SequenceEqual("out"u8)) return ByName["out"];
                if (s.SequenceEqual("pop"u8)) return ByName["pop"];
                if (s.SequenceEqual("nop"u8)) return ByName["nop"];
                if (s.SequenceEqual("rnd"u8)) return ByName["rnd"];
                if (s.SequenceEqual("seq"u8)) return ByName["seq"];
                if (s.SequenceEqual("end"u8)) return ByName["end"];
                if (s.SequenceEqual("MIN"u8)) return ByName["MIN"];
                if (s.SequenceEqual("MAX"u8)) return ByName["MAX"];
                if (s.SequenceEqual("POW"u8)) return ByName["POW"];
                if (s.SequenceEqual("INT"u8)) return ByName["INT"];
                return null;
            case 4:
                if (s.SequenceEqual("/str"u8)) return ByName["/str"];
                if (s.SequenceEqual("->->"u8)) return ByName["->->"];
                if (s.SequenceEqual("~ret"u8)) return ByName["~ret"];
                if (s.SequenceEqual("turn"u8)) return ByName["turn"];
                if (s.SequenceEqual("srnd"u8)) return ByName["srnd"];
                if (s.SequenceEqual("done"u8)) return ByName["done"];
                if (s.SequenceEqual("lrnd"u8)) return ByName["lrnd"];
                if (s.SequenceEqual("void"u8)) return ByName["void"];
                return null;
            case 5:
                if (s.SequenceEqual("turns"u8)) return ByName["turns"];
                if (s.SequenceEqual("readc"u8)) return ByName["readc"];
                if (s.SequenceEqual("visit"u8)) return ByName["visit"];
                if (s.SequenceEqual("range"u8)) return ByName["range"];
                if (s.SequenceEqual("FLOOR"u8)) return ByName["FLOOR"];
                if (s.SequenceEqual("FLOAT"u8)) return ByName["FLOAT"];
                return null;
            case 6:
                if (s.SequenceEqual("thread"u8)) return ByName["thread"];
                return null;
            case 7:
                if (s.SequenceEqual("listInt"u8)) return ByName["listInt"];
                if (s.SequenceEqual("CEILING"u8)) return ByName["CEILING"];
                return null;
            case 8:
                if (s.SequenceEqual("LIST_MIN"u8)) return ByName["LIST_MIN"];
                if (s.SequenceEqual("LIST_MAX"u8)) return ByName["LIST_MAX"];
                if (s.SequenceEqual("LIST_ALL"u8)) return ByName["LIST_ALL"];
                return null;
            case 9:
                if (s.SequenceEqual("choiceCnt"u8)) return ByName["choiceCnt"];
                return null;
            case 10:
                if (s.SequenceEqual("LIST_COUNT"u8)) return ByName["LIST_COUNT"];
                if (s.SequenceEqual("LIST_VALUE"u8)) return ByName["LIST_VALUE"];
                return null;
            case 11:
                if (s.SequenceEqual("LIST_INVERT"u8)) return ByName["LIST_INVERT"];
                return null;
            default:
                return null;
        }
    }

    private static Dictionary<string, InkObject> Build()
    {
        var d = new Dictionary<string, InkObject>(StringComparer.Ordinal);
        void C(string t, CommandKind k) => d[t] = new ControlCommand(k, t);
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
