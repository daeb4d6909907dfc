namespace Dravik.Tools.Validation;

/// <summary>
/// Finds where a line of a compiled story was written in the ink sources, so a report can name
/// "file.ink:line". The compiled JSON keeps no line numbers; the text itself is searched, first in
/// the story's own source, then in every other source (included files).
/// </summary>
public sealed class InkSourceIndex
{
    private readonly List<(string Path, string[] Lines)> sources = [];

    /// <param name="contentRoot">The content folder.</param>
    /// <param name="files">Ink sources by path relative to it.</param>
    public InkSourceIndex(string contentRoot, IEnumerable<string> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        foreach (var file in files)
        {
            try
            {
                sources.Add((file, File.ReadAllLines(Path.Combine(contentRoot, file))));
            }
            catch (IOException)
            {
                // An unreadable source only costs the line number in reports.
            }
        }
    }

    public static InkSourceIndex ForContent(string contentRoot)
    {
        var stories = Path.Combine(contentRoot, "stories");
        IEnumerable<string> files = Directory.Exists(stories)
            ? Directory.EnumerateFiles(stories, "*.ink", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(contentRoot, f).Replace(Path.DirectorySeparatorChar, '/'))
                .Order(StringComparer.Ordinal)
            : [];
        return new InkSourceIndex(contentRoot, files);
    }

    /// <summary>"stories/x.ink:12" for the first source line holding the text, or none.</summary>
    public string? Find(string compiledPath, string line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return null;
        var own = Path.ChangeExtension(compiledPath, ".ink");
        var ordered = sources.OrderBy(s => s.Path == own ? 0 : 1).ToList();
        // A line written whole beats one that merely contains the text ("Yes." is in many lines).
        foreach (var exact in new[] { true, false })
        {
            foreach (var (path, lines) in ordered)
            {
                for (var i = 0; i < lines.Length; i++)
                {
                    var found = exact
                        ? string.Equals(lines[i].Trim(), line, StringComparison.Ordinal)
                        : lines[i].Contains(line, StringComparison.Ordinal);
                    if (found)
                        return $"{path}:{i + 1}";
                }
            }
        }

        return null;
    }
}
