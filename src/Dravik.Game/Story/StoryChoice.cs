namespace Dravik.Game.Story;

/// <summary>
/// One choice offered at a choice point: its position in the runtime's current list (used to
/// choose it) and its display text.
/// </summary>
public sealed record StoryChoice(int Index, string Text);
