namespace Dravik.Tools;

/// <summary>One story variable of a progress file: its name, type name ("int", "float", "string", "list") and value.</summary>
public sealed record ProgressVariable(string Name, string Type, object Value);
