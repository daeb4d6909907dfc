namespace Dravik.Game.Story;

/// <summary>
/// One row of the backlog: a line read (the speaker's name, or none for narration) or a choice the
/// player took. The text is plain: mark-up is taken out when the entry is made.
/// </summary>
public sealed record BacklogEntry(string? Speaker, string Text, bool IsChoice);
