namespace Dravik.Ink.Model;

/// <summary>A jump: plain, function call, tunnel call or host function call, optionally
/// conditional, to a fixed path or to the target held by a variable.</summary>
internal sealed class Divert(DivertKind kind, string target) : InkObject
{
    public DivertKind Kind { get; } = kind;

    /// <summary>The target path, or the variable name when <see cref="IsVariable"/>, or the host function name.</summary>
    public string Target { get; } = target;

    public bool IsVariable { get; init; }
    public bool IsConditional { get; init; }
    public int ExternalArgs { get; init; }

    // Static targets resolve on first use.
    public bool Resolved;
    public Pointer ResolvedTarget;
}
