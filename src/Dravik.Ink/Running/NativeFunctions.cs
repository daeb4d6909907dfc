/*
 * Evaluates one operator or built-in function and returns a new value, keeping no state of its
 * own. The two-operand Call rejects kinds that cannot be operands, sends lists and divert targets
 * down their own paths, then coerces what is left to int, float or string. The one-operand Call
 * handles number functions first and list functions after them. IsTruthy is the separate test for
 * conditions and accepts strings, which And and Or do not. Bad operands end in an
 * InkRuntimeException, which the step loop can report as a story error.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Dravik.Ink.Model;
using Dravik.Ink.Values;

namespace Dravik.Ink.Running;

/// <summary>Operators and built-in functions with the language's coercion rules: 32-bit ints and
/// floats, truncating division, a float result stays a float.</summary>
internal static class NativeFunctions
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Value Call(NativeCall call, Value a, Value b, ListDefinitions lists)
    {
        // Void is tested before anything else so that the message can hint at a function without a
        // return value.
        if (a.IsVoid || b.IsVoid)
            throw new InkRuntimeException($"operator {call.Token} was given void (a function that returns nothing used as a value?)");
        if (a.Kind == ValueKind.Pointer || b.Kind == ValueKind.Pointer || a.Kind == ValueKind.Tag || b.Kind == ValueKind.Tag)
            throw Unsupported(call, a, b);

        // Lists go first, so a list paired with a string is a type error and is never joined as
        // text.
        if (a.Kind == ValueKind.List || b.Kind == ValueKind.List) return ListBinary(call, a, b, lists);
        if (a.Kind == ValueKind.DivertTarget || b.Kind == ValueKind.DivertTarget)
        {
            // A target compares only with another target, by path text; even Equal throws when the
            // other side is a string or a number.
            if (a.Kind != b.Kind) throw Unsupported(call, a, b);
            return call.Op switch
            {
                NativeOp.Equal => Value.Bool(a.AsTarget.Path == b.AsTarget.Path),
                NativeOp.NotEqual => Value.Bool(a.AsTarget.Path != b.AsTarget.Path),
                _ => throw Unsupported(call, a, b),
            };
        }

        // The operand kind with the larger number wins, so this depends on the order of the
        // ValueKind members: reordering them would change the coercions. Two bools are then worked
        // on as ints.
        var kind = (ValueKind)Math.Max((int)a.Kind, (int)b.Kind);
        if (kind == ValueKind.Bool) kind = ValueKind.Int;
        switch (kind)
        {
            case ValueKind.Int: return IntOp(call, AsInt(a), AsInt(b));
            case ValueKind.Float: return FloatOp(call, AsFloat(a), AsFloat(b));
            // Both sides are turned into text, so 5 + "a" gives "5a". The values themselves go
            // along only for the error message.
            case ValueKind.String: return StringOp(call, a.ToString(), b.ToString(), a, b);
            default: throw Unsupported(call, a, b);
        }
    }

    private static int AsInt(Value v) => v.I;

    /// <summary>
    /// Ints above 16777216 may be rounded here, since a float holds 24 significant bits: 16777217
    /// becomes 16777216.
    /// </summary>
    private static float AsFloat(Value v) => v.Kind == ValueKind.Float ? v.F : v.I;

    private static InkRuntimeException Unsupported(NativeCall call, Value a, Value b) =>
        new($"operator {call.Token} is not defined for {Value.KindName(a.Kind)} and {Value.KindName(b.Kind)}");

    private static InkRuntimeException Unsupported(NativeCall call, Value a) =>
        new($"operator {call.Token} is not defined for {Value.KindName(a.Kind)}");

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Value IntOp(NativeCall call, int x, int y)
    {
        // Overflow wraps instead of throwing, whatever the project setting: 2147483647 + 1 gives
        // -2147483648.
        unchecked
        {
            switch (call.Op)
            {
                case NativeOp.Add: return Value.Int(x + y);
                case NativeOp.Subtract: return Value.Int(x - y);
                case NativeOp.Multiply: return Value.Int(x * y);
                case NativeOp.Divide:
                    if (y == 0) throw new InkRuntimeException("division by zero");
                    // Dividing -2147483648 by -1 throws in .NET even when unchecked, so -1 is
                    // handled by negation, which wraps back to -2147483648. Other quotients
                    // truncate toward zero: -7 / 2 gives -3.
                    return Value.Int(y == -1 ? -x : x / y);
                case NativeOp.Modulo:
                    if (y == 0) throw new InkRuntimeException("remainder of a division by zero");
                    // The same overflow is avoided here, and a remainder by -1 is zero anyway. The
                    // result takes the sign of the left operand: -7 mod 3 gives -1.
                    return Value.Int(y == -1 ? 0 : x % y);
                case NativeOp.Min: return Value.Int(Math.Min(x, y));
                case NativeOp.Max: return Value.Int(Math.Max(x, y));
                // A power is a float even for two ints, so 2 to the 3 gives 8.0 and makes the rest
                // of the expression float.
                case NativeOp.Pow: return Value.Float(MathF.Pow(x, y));
                default: return Comparison(call, x, y, "int and int");
            }
        }
    }

    private static Value FloatOp(NativeCall call, float x, float y)
    {
        switch (call.Op)
        {
            case NativeOp.Add: return Value.Float(x + y);
            case NativeOp.Subtract: return Value.Float(x - y);
            case NativeOp.Multiply: return Value.Float(x * y);
            case NativeOp.Divide:
                // Float division would give infinity or NaN, but a zero divisor is an error here
                // as it is for ints.
                if (y == 0) throw new InkRuntimeException("division by zero");
                return Value.Float(x / y);
            case NativeOp.Modulo:
                if (y == 0) throw new InkRuntimeException("remainder of a division by zero");
                // The remainder keeps the sign of the left operand: -7.5 mod 2 gives -1.5.
                return Value.Float(x % y);
            case NativeOp.Min: return Value.Float(MathF.Min(x, y));
            case NativeOp.Max: return Value.Float(MathF.Max(x, y));
            case NativeOp.Pow: return Value.Float(MathF.Pow(x, y));
            default: return Comparison(call, x, y, "float and float");
        }
    }

    // Comparisons and truth read the same for ints and floats.
    private static Value Comparison<T>(NativeCall call, T x, T y, string operands)
        where T : INumber<T> => call.Op switch
    {
        // Float equality is exact, with no tolerance. NaN is unequal to everything, itself
        // included, yet counts as true in And and Or because it is not zero.
        NativeOp.Equal => Value.Bool(x == y),
        NativeOp.NotEqual => Value.Bool(x != y),
        NativeOp.Less => Value.Bool(x < y),
        NativeOp.Greater => Value.Bool(x > y),
        NativeOp.LessOrEqual => Value.Bool(x <= y),
        NativeOp.GreaterOrEqual => Value.Bool(x >= y),
        NativeOp.And => Value.Bool(x != T.Zero && y != T.Zero),
        NativeOp.Or => Value.Bool(x != T.Zero || y != T.Zero),
        _ => throw new InkRuntimeException($"operator {call.Token} is not defined for {operands}"),
    };

    /// <summary>
    /// Comparison is by ordinal, so case matters, and Has is a substring test that is true for an
    /// empty right side. Ordering, And and Or are not defined for strings.
    /// </summary>
    private static Value StringOp(NativeCall call, string x, string y, Value a, Value b) => call.Op switch
    {
        NativeOp.Add => Value.Str(string.Concat(x, y)),
        NativeOp.Equal => Value.Bool(string.Equals(x, y, StringComparison.Ordinal)),
        NativeOp.NotEqual => Value.Bool(!string.Equals(x, y, StringComparison.Ordinal)),
        NativeOp.Has => Value.Bool(x.Contains(y, StringComparison.Ordinal)),
        NativeOp.HasNot => Value.Bool(!x.Contains(y, StringComparison.Ordinal)),
        _ => throw Unsupported(call, a, b),
    };

    /// <summary>
    /// Used for And and Or when at least one side is a list; a string or divert target on the other
    /// side throws.
    /// </summary>
    private static bool Truthy(Value v) => v.Kind switch
    {
        ValueKind.Bool or ValueKind.Int => v.I != 0,
        ValueKind.Float => v.F != 0,
        ValueKind.List => v.AsList.Count > 0,
        _ => throw new InkRuntimeException($"a {Value.KindName(v.Kind)} cannot be used as a truth value here"),
    };

    private static Value ListBinary(NativeCall call, Value a, Value b, ListDefinitions lists)
    {
        if (call.Op is NativeOp.And or NativeOp.Or)
        {
            // Both sides are tested before they are combined, so a bad right operand throws even
            // when the left one already decides the answer.
            bool x = Truthy(a), y = Truthy(b);
            return Value.Bool(call.Op == NativeOp.And ? x && y : x || y);
        }
        // Only an integer shifts a list's items; a bool there is a type error, as in the reference.
        if (a.Kind == ValueKind.List && b.Kind == ValueKind.Int)
        {
            // Subtracting is a shift by the negated number. The list has to be on the left: an int
            // plus a list goes on to the type error below.
            return call.Op switch
            {
                NativeOp.Add => Value.List(a.AsList.Shift(b.I, lists)),
                NativeOp.Subtract => Value.List(a.AsList.Shift(-b.I, lists)),
                _ => throw Unsupported(call, a, b),
            };
        }
        // From here on both sides are lists, so even Equal between a list and a number throws.
        if (a.Kind != ValueKind.List || b.Kind != ValueKind.List) throw Unsupported(call, a, b);
        var l = a.AsList;
        var r = b.AsList;
        switch (call.Op)
        {
            case NativeOp.Add: return Value.List(l.Union(r));
            case NativeOp.Subtract: return Value.List(l.Without(r));
            case NativeOp.Intersect: return Value.List(l.Intersect(r));
            case NativeOp.Has: return Value.Bool(l.Has(r));
            case NativeOp.HasNot: return Value.Bool(!l.Has(r));
            case NativeOp.Equal: return Value.Bool(l.SameItems(r));
            case NativeOp.NotEqual: return Value.Bool(!l.SameItems(r));
            // Less means the whole left range lies below the right one: values 1, 2 against 3, 4
            // pass as 2 < 3, while 1, 3 against 2, 4 fail as 3 < 2. The empty checks also keep
            // MaxItem and MinItem from being null, and their order makes empty < empty false.
            case NativeOp.Less:
                if (r.Count == 0) return Value.Bool(false);
                if (l.Count == 0) return Value.Bool(true);
                return Value.Bool(l.MaxItem()!.Value.Value < r.MinItem()!.Value.Value);
            // Mirror of Less: the smallest left value must exceed the largest right one, and an
            // empty left side is tested first.
            case NativeOp.Greater:
                if (l.Count == 0) return Value.Bool(false);
                if (r.Count == 0) return Value.Bool(true);
                return Value.Bool(l.MinItem()!.Value.Value > r.MaxItem()!.Value.Value);
            // Compares the ends pairwise, so it is wider than Less or Equal together: 1, 3 against
            // 2, 4 passes as 3 <= 4 and 1 <= 2. Two empty lists give false.
            case NativeOp.LessOrEqual:
                if (r.Count == 0) return Value.Bool(false);
                if (l.Count == 0) return Value.Bool(true);
                return Value.Bool(l.MaxItem()!.Value.Value <= r.MaxItem()!.Value.Value
                                  && l.MinItem()!.Value.Value <= r.MinItem()!.Value.Value);
            // The left side is tested for empty first, so two empty lists give false here too.
            case NativeOp.GreaterOrEqual:
                if (l.Count == 0) return Value.Bool(false);
                if (r.Count == 0) return Value.Bool(true);
                return Value.Bool(l.MinItem()!.Value.Value >= r.MinItem()!.Value.Value
                                  && l.MaxItem()!.Value.Value >= r.MaxItem()!.Value.Value);
            default: throw Unsupported(call, a, b);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Value Call(NativeCall call, Value a, ListDefinitions lists)
    {
        if (a.IsVoid)
            throw new InkRuntimeException($"function {call.Token} was given void (a function that returns nothing used as a value?)");
        // There is no default case: operators not handled here drop through to the list functions
        // below.
        switch (call.Op)
        {
            // A bool comes out as an int, and negating -2147483648 wraps to itself.
            case NativeOp.Negate:
                return a.Kind switch
                {
                    ValueKind.Int or ValueKind.Bool => Value.Int(unchecked(-a.I)),
                    ValueKind.Float => Value.Float(-a.F),
                    _ => throw Unsupported(call, a),
                };
            case NativeOp.Not:
                return a.Kind switch
                {
                    ValueKind.Int or ValueKind.Bool => Value.Bool(a.I == 0),
                    ValueKind.Float => Value.Bool(a.F == 0),
                    // Lists answer "not" with a number, 1 for an empty list, as the reference does.
                    ValueKind.List => Value.Int(a.AsList.Count == 0 ? 1 : 0),
                    _ => throw Unsupported(call, a),
                };
            // A float stays a float: 2.7 gives 2.0 and -2.5 gives -3.0. Ints pass through, and a
            // bool becomes an int.
            case NativeOp.Floor:
                return a.Kind switch
                {
                    ValueKind.Int or ValueKind.Bool => Value.Int(a.I),
                    ValueKind.Float => Value.Float(MathF.Floor(a.F)),
                    _ => throw Unsupported(call, a),
                };
            // Rounds upward with the same result kinds as Floor: -2.5 gives -2.0.
            case NativeOp.Ceiling:
                return a.Kind switch
                {
                    ValueKind.Int or ValueKind.Bool => Value.Int(a.I),
                    ValueKind.Float => Value.Float(MathF.Ceiling(a.F)),
                    _ => throw Unsupported(call, a),
                };
            // Drops the fraction toward zero, unlike Floor: -2.7 gives -2.
            case NativeOp.Int:
                return a.Kind switch
                {
                    ValueKind.Int or ValueKind.Bool => Value.Int(a.I),
                    ValueKind.Float => Value.Int(FloatToInt(a.F)),
                    _ => throw Unsupported(call, a),
                };
            case NativeOp.Float:
                return a.Kind switch
                {
                    ValueKind.Int or ValueKind.Bool => Value.Float(a.I),
                    ValueKind.Float => a,
                    _ => throw Unsupported(call, a),
                };
        }

        if (a.Kind != ValueKind.List) throw Unsupported(call, a);
        var l = a.AsList;
        // An empty list has the value 0, and its minimum or maximum is an empty list that is still
        // given the origins. Two-operand operators that arrive here with a list end in the error.
        return call.Op switch
        {
            NativeOp.ListCount => Value.Int(l.Count),
            NativeOp.ListValue => Value.Int(l.MaxItem()?.Value ?? 0),
            NativeOp.ListMin => Value.List(l.MinItem() is { } min ? lists.SingleOf(min) : InkList.Empty(l.Origins)),
            NativeOp.ListMax => Value.List(l.MaxItem() is { } max ? lists.SingleOf(max) : InkList.Empty(l.Origins)),
            NativeOp.ListAll => Value.List(l.All(lists)),
            NativeOp.ListInvert => Value.List(l.Invert(lists)),
            _ => throw Unsupported(call, a),
        };
    }

    /// <summary>
    /// Checks the range first because a plain cast of an unrepresentable float gives no dependable
    /// number.
    /// </summary>
    private static int FloatToInt(float f)
    {
        if (float.IsNaN(f)) throw new InkRuntimeException("INT() of a value that is not a number");
        var t = MathF.Truncate(f);
        // The limits are uneven because 2147483648 is one past the largest int while -2147483648
        // is itself valid. Both are exact as floats, so the comparison does not round.
        if (t >= 2147483648f || t < -2147483648f) throw new InkRuntimeException($"INT() of {f} is outside the 32-bit range");
        return (int)t;
    }

    /// <summary>
    /// Any non-empty string is true, "0" included, and a list is true when it holds an item.
    /// Targets and void get their own messages.
    /// </summary>
    public static bool IsTruthy(Value v) => v.Kind switch
    {
        ValueKind.Bool or ValueKind.Int => v.I != 0,
        ValueKind.Float => v.F != 0,
        ValueKind.String => v.AsString.Length > 0,
        ValueKind.List => v.AsList.Count > 0,
        ValueKind.DivertTarget => throw new InkRuntimeException("a divert target cannot be used as a condition"),
        ValueKind.Void => throw new InkRuntimeException("void cannot be used as a condition"),
        _ => throw new InkRuntimeException($"a {Value.KindName(v.Kind)} cannot be used as a condition"),
    };
}
