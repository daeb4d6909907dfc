namespace Dravik.Engine.Assets;

/// <summary>A picture by its path relative to the content folder ('/' separators).</summary>
public sealed record ImageAsset(string Path);
