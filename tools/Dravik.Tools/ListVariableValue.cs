namespace Dravik.Tools;

/// <summary>
/// A story list value given in a progress file ("ListName.item" entries). The save format has no
/// list type, so the game saves any list as "unknown"; this stands in for the runtime's list there.
/// </summary>
public sealed record ListVariableValue(IReadOnlyList<string> Items);
