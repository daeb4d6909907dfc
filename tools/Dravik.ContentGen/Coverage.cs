/*
 * Compares what the content refers to with what the generator produces, and returns one message
 * per missing reference. Check first turns the made paths into a lookup set. It then reads the
 * clue table and each .ink story line by line, using the patterns to pull out names and building
 * the path each name implies. A missing clue file or stories folder is skipped without a message.
 */
using System.Text.RegularExpressions;

namespace Dravik.ContentGen;

/// <summary>Checks that every picture and sound the stories and the clue list name is one the generator makes.</summary>
public static partial class Coverage
{
    [GeneratedRegex(@"\((?:change|fade) background to ([A-Za-z0-9_]+)\)")]
    private static partial Regex BackgroundCommand();

    [GeneratedRegex(@"\(play sound ([A-Za-z0-9_]+)\)")]
    private static partial Regex SoundCommand();

    [GeneratedRegex(@"\(change music to ([A-Za-z0-9_]+)\)")]
    private static partial Regex MusicCommand();

    /// <summary>
    /// Matches a line start such as Name: or Name_mood:, with a capitalised name and a lower-case
    /// mood.
    /// </summary>
    [GeneratedRegex(@"^\s*([A-Z][a-z]+)(?:_([a-z]+))?\s*:")]
    private static partial Regex Speaker();

    /// <summary>
    /// Takes the first cell of a table row; header cells with capitals and dashed separator rows do
    /// not match.
    /// </summary>
    [GeneratedRegex(@"^\|\s*([a-z0-9_]+)\s*\|")]
    private static partial Regex ClueRow();

    public static List<string> Check(string root, IReadOnlyCollection<string> made)
    {
        // Slashes are unified and case is ignored, so Windows-style paths compare equal to the
        // forward-slash paths built below.
        var have = new HashSet<string>(made.Select(p => p.Replace('\\', '/')), StringComparer.OrdinalIgnoreCase);
        var problems = new List<string>();
        void Need(string path, string where)
        {
            if (!have.Contains(path)) problems.Add($"{where} names {path}, which the generator does not make");
        }

        string clues = Path.Combine(root, "art", "clues", "CLUES.md");
        if (File.Exists(clues))
            foreach (var line in File.ReadLines(clues))
                if (ClueRow().Match(line) is { Success: true } m)
                    Need($"art/clues/{m.Groups[1].Value}.png", "art/clues/CLUES.md");

        var persons = new HashSet<string>(Art.Faces.Person.Cast.Select(p => p.Id), StringComparer.OrdinalIgnoreCase);
        string stories = Path.Combine(root, "stories");
        if (Directory.Exists(stories))
        {
            // Ordinal sorting gives the problems the same order whatever order the file system
            // lists files in.
            foreach (var file in Directory.EnumerateFiles(stories, "*.ink", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string rel = Path.GetRelativePath(root, file).Replace('\\', '/');
                int n = 0;
                foreach (var line in File.ReadLines(file))
                {
                    n++;
                    string where = $"{rel}:{n}";
                    // Matches rather than Match, since one line can hold several commands.
                    foreach (Match m in BackgroundCommand().Matches(line)) Need($"art/backgrounds/{m.Groups[1].Value.ToLowerInvariant()}.png", where);
                    foreach (Match m in SoundCommand().Matches(line)) Need($"sound/sfx/{m.Groups[1].Value}.wav", where);
                    foreach (Match m in MusicCommand().Matches(line)) Need($"sound/music/{m.Groups[1].Value}.wav", where);
                    // Other text with a colon can look like a speaker, so only names in the cast
                    // need a face.
                    if (Speaker().Match(line) is { Success: true } s && persons.Contains(s.Groups[1].Value))
                    {
                        string face = s.Groups[1].Value.ToLowerInvariant() + (s.Groups[2].Success ? "_" + s.Groups[2].Value : "");
                        Need($"art/faces/{face}.png", where);
                    }
                }
            }
        }
        return problems;
    }
}
