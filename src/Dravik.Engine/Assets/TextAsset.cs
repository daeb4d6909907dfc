namespace Dravik.Engine.Assets;

/// <summary>
/// A text file of the content (e.g. a compiled story) by its path relative to the content folder,
/// with its text once loaded.
/// </summary>
public sealed class TextAsset(string path, string text)
{
    public string Path { get; } = path;

    public string Text { get; } = text;
}
