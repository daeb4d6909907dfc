/*
 * Packs each kind of run-time value into one struct: Kind tells which of I, F and O carries the
 * payload, and the factories leave the unused ones at zero or null. The accessors do not look at
 * Kind, so it has to be checked before they are called. Printing, equality and ToHost switch on
 * Kind, while FromHost picks the factory from the host object's type. VariablesState uses that
 * pair where its indexer meets the host.
 */
using System.Globalization;

namespace Dravik.Ink.Values;

/// <summary>A run-time value on the evaluation stack or in a variable. A struct so that
/// arithmetic and variable traffic allocate nothing.</summary>
internal readonly struct Value : IEquatable<Value>
{
    public readonly ValueKind Kind;
    /// <summary>
    /// Holds the int itself, 1 or 0 for a bool, or the context of a pointer.
    /// </summary>
    public readonly int I;
    public readonly float F;
    /// <summary>
    /// Holds a string for String, Tag and Pointer (its name), an InkList or a DivertTarget; null
    /// for numbers and Void.
    /// </summary>
    public readonly object? O;

    private Value(ValueKind kind, int i, float f, object? o)
    {
        Kind = kind;
        I = i;
        F = f;
        O = o;
    }

    /// <summary>
    /// Works because Void is the first member of ValueKind, so a zeroed struct, such as a fresh
    /// array element, is already Void.
    /// </summary>
    public static readonly Value Void = default;

    public static Value Int(int v) => new(ValueKind.Int, v, 0, null);
    public static Value Float(float v) => new(ValueKind.Float, 0, v, null);
    public static Value Bool(bool v) => new(ValueKind.Bool, v ? 1 : 0, 0, null);
    public static Value Str(string s) => new(ValueKind.String, 0, 0, s);
    public static Value List(InkList l) => new(ValueKind.List, 0, 0, l);
    public static Value Target(DivertTarget t) => new(ValueKind.DivertTarget, 0, 0, t);
    public static Value Pointer(string name, int context) => new(ValueKind.Pointer, context, 0, name);
    public static Value Tag(string text) => new(ValueKind.Tag, 0, 0, text);

    public bool IsVoid => Kind == ValueKind.Void;
    /// <summary>
    /// Serves Tag as well as String, since both keep their text in O. A list or target here fails
    /// the cast; a number gives null.
    /// </summary>
    public string AsString => (string)O!;
    public InkList AsList => (InkList)O!;
    public DivertTarget AsTarget => (DivertTarget)O!;
    public string PointerName => (string)O!;
    public int PointerContext => I;

    public bool IsNumeric => Kind is ValueKind.Int or ValueKind.Float or ValueKind.Bool;

    public static string KindName(ValueKind k) => k switch
    {
        ValueKind.Void => "void",
        ValueKind.Bool => "bool",
        ValueKind.Int => "int",
        ValueKind.Float => "float",
        ValueKind.List => "list",
        ValueKind.String => "string",
        ValueKind.DivertTarget => "divert target",
        ValueKind.Pointer => "variable pointer",
        _ => "tag",
    };

    // Printed numbers are mostly small; share their strings instead of making one per print.
    private static readonly string[] SmallInts = MakeSmallInts();

    /// <summary>
    /// The index is the number itself, so the length must cover the 0 to 1023 range that ToString
    /// tests before it reads the table.
    /// </summary>
    private static string[] MakeSmallInts()
    {
        var a = new string[1024];
        for (int i = 0; i < a.Length; i++) a[i] = i.ToString(CultureInfo.InvariantCulture);
        return a;
    }

    /// <summary>The text a value prints as with <c>out</c>.</summary>
    public override string ToString() => Kind switch
    {
        ValueKind.Int => I is >= 0 and < 1024 ? SmallInts[I] : I.ToString(CultureInfo.InvariantCulture),
        ValueKind.Float => NumberFormat.Float(F),
        ValueKind.Bool => I != 0 ? "true" : "false",
        ValueKind.String => AsString,
        ValueKind.List => AsList.ToString(),
        ValueKind.DivertTarget => "-> " + AsTarget.Path,
        ValueKind.Pointer => "VarPtr(" + PointerName + ")",
        ValueKind.Tag => "# " + AsString,
        _ => "",
    };

    /// <summary>
    /// Nothing is coerced: Int 1, Float 1 and Bool true are three different values. F.Equals treats
    /// NaN as equal to NaN, so assigning NaN over NaN through the VariablesState indexer raises no
    /// VariableChanged. Lists compare by their items and targets by path, not by reference.
    /// </summary>
    public bool Equals(Value other)
    {
        if (Kind != other.Kind) return false;
        return Kind switch
        {
            ValueKind.Void => true,
            ValueKind.Int or ValueKind.Bool => I == other.I,
            ValueKind.Float => F.Equals(other.F),
            ValueKind.String or ValueKind.Tag => AsString == other.AsString,
            ValueKind.List => AsList.SameItems(other.AsList),
            ValueKind.DivertTarget => AsTarget.Path == other.AsTarget.Path,
            ValueKind.Pointer => PointerName == other.PointerName && I == other.I,
            _ => false,
        };
    }

    public override bool Equals(object? obj) => obj is Value v && Equals(v);

    public override int GetHashCode() => HashCode.Combine(Kind, I, F, O);

    /// <summary>Converts to the host-facing object: int, float, bool, string, InkList or DivertTarget.</summary>
    public object? ToHost() => Kind switch
    {
        ValueKind.Int => I,
        ValueKind.Float => F,
        ValueKind.Bool => I != 0,
        ValueKind.String => AsString,
        ValueKind.List => AsList,
        ValueKind.DivertTarget => AsTarget,
        ValueKind.Pointer => PointerName,
        ValueKind.Tag => AsString,
        _ => null,
    };

    /// <summary>Converts a host object into a value; null if the type is not supported.</summary>
    public static Value? FromHost(object? o) => o switch
    {
        int i => Int(i),
        long l when l is >= int.MinValue and <= int.MaxValue => Int((int)l),
        float f => Float(f),
        double d => Float((float)d),
        bool b => Bool(b),
        string s => Str(s),
        InkList l => List(l),
        DivertTarget t => Target(t),
        _ => null,
    };
}
