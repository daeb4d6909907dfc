namespace Dravik.Game.Settings;

/// <summary>How fast a line's words are revealed. Stored as its number: the order never changes.</summary>
public enum TextSpeed
{
    Slow = 0,
    Normal = 1,
    Fast = 2,
    Instant = 3,
}
