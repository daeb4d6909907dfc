namespace Dravik.Ink.Model;

/// <summary><c>VAR?</c>: pushes the value of a variable (or of a list item of that name).</summary>
internal sealed class VariableReference(string name) : InkObject
{
    public string Name { get; } = name;
}
