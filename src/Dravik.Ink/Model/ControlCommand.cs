namespace Dravik.Ink.Model;

/// <summary>A control command such as <c>ev</c>, <c>out</c> or <c>done</c>; one shared instance per kind.</summary>
internal sealed class ControlCommand(CommandKind kind, string token) : InkObject
{
    public CommandKind Kind { get; } = kind;
    public string Token { get; } = token;
}
