namespace Dravik.Ink.Model;

/// <summary><c>VAR=</c> or <c>temp=</c>: pops a value and stores it.</summary>
internal sealed class VariableAssignment(string name, bool isGlobalKey, bool isReassignment) : InkObject
{
    public string Name { get; } = name;
    public bool IsGlobalKey { get; } = isGlobalKey;
    public bool IsReassignment { get; } = isReassignment;
}
