namespace Dravik.Ink.Model;

/// <summary>A native function or operator; one shared instance per operator.</summary>
internal sealed class NativeCall(NativeOp op, string token, int arity) : InkObject
{
    public NativeOp Op { get; } = op;
    public string Token { get; } = token;
    public int Arity { get; } = arity;
}
