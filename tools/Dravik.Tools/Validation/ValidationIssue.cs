namespace Dravik.Tools.Validation;

/// <summary>One finding of the validator: where (file, and story path and line for stories) and what.</summary>
public sealed record ValidationIssue(string Location, string Message, bool IsWarning = false)
{
    public override string ToString() => $"{(IsWarning ? "warning" : "error")}: {Location}: {Message}";
}
