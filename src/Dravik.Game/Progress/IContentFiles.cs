namespace Dravik.Game.Progress;

/// <summary>Read access to the content folder by relative path ('/' separators).</summary>
public interface IContentFiles
{
    bool Exists(string path);

    /// <summary>The file's text, or none when it cannot be read.</summary>
    string? ReadText(string path);

    /// <summary>The file's size in bytes, or none when it cannot be told; asked before a large file is read.</summary>
    long? SizeOf(string path);
}
