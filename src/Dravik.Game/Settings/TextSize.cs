namespace Dravik.Game.Settings;

/// <summary>The size of the story's text in three steps. Stored as its number: the order never changes.</summary>
public enum TextSize
{
    Normal = 0,
    Large = 1,
    Larger = 2,
}
