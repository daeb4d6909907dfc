namespace Dravik.Engine.Audio;

/// <summary>Which volume setting a player follows.</summary>
public enum AudioChannel
{
    Music,
    Sfx,
}
