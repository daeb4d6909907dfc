namespace Dravik.Engine.Text;

/// <summary>A link region of a text: its id and the range of laid-out characters it covers.</summary>
public readonly record struct TextLink(string Id, int FirstCharacter, int Length);
