namespace Dravik;

/// <summary>
/// Finds the content folder: next to the program when installed, else in the source tree the
/// program was built from (for <c>dotnet run</c>).
/// </summary>
public static class ContentFolder
{
    public const string Name = "content";

    public static string? Locate(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, Name);
            if (Directory.Exists(Path.Combine(candidate, "catalogue")) || Directory.Exists(Path.Combine(candidate, "art")))
                return candidate;
        }

        return null;
    }
}
