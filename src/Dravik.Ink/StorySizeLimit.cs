using System.Globalization;

namespace Dravik.Ink;

/// <summary>
/// How large a compiled story or a saved state may be. Loading takes many times the text's size
/// in memory (a 200 MB story peaks near 11 GB), so anything larger is refused before it is read
/// whole. Real chapters are a few kilobytes and the stress story some 5 MB, far below it.
/// </summary>
public static class StorySizeLimit
{
    /// <summary>The largest story or saved state accepted, in bytes of its file (or characters of its text).</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>Why a story or state of this size is refused ("too large: ..."), or none when it is accepted.</summary>
    public static string? Check(long size) =>
        size <= MaxBytes
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"too large: {size / (1024.0 * 1024.0):0.0} MB, more than the {MaxBytes / (1024 * 1024)} MB a story or saved state may be");

    /// <summary>Reads a story or saved-state file, refusing a file above the limit by its size alone.</summary>
    /// <exception cref="StoryException">The file is larger than <see cref="MaxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be read.</exception>
    public static string ReadFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (Check(stream.Length) is { } problem)
            throw new StoryException("the file is " + problem);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    internal static void Refuse(long size, string what)
    {
        if (Check(size) is { } problem)
            throw new StoryException($"{what} is {problem}");
    }
}
