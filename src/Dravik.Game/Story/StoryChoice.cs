namespace Dravik.Game.Story;

/// <summary>One choice offered at a choice point: its position in the current list and its text.</summary>
public sealed record StoryChoice(int Index, string Text);
