using Dravik.Ink.Values;

namespace Dravik.Ink.Model;

/// <summary>A literal value: number, bool, divert target, variable pointer, list or void.</summary>
internal sealed class ValueElement(Value value) : InkObject
{
    public static readonly ValueElement VoidValue = new(Value.Void);

    public Value Value { get; } = value;
}
