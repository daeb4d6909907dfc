namespace Dravik.Engine.Assets;

/// <summary>A sound or music file by its path relative to the content folder ('/' separators).</summary>
public sealed record AudioClip(string Path);
