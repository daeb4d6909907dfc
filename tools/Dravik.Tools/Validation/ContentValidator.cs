/*
 * Loads the catalogue from a content folder and gathers findings in one list: load problems first,
 * then those of CatalogueChecker, then what playing the stories turns up. Validate drives the
 * pass; StoriesOf gives it the stories the catalogue names and UnusedCompiledStories those found
 * only on disk, which are played too. The catalogue has to be loaded before the explorer is built,
 * because the explorer checks lines against it.
 */
using Dravik.Engine.Assets;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;

namespace Dravik.Tools.Validation;

/// <summary>
/// Checks a content folder as the game would read it: every catalogue file, the references between
/// them, and every compiled story played through all its choices.
/// </summary>
public static class ContentValidator
{
    public sealed record Result(IReadOnlyList<ValidationIssue> Issues, int StoriesPlayed)
    {
        public int Errors => Issues.Count(i => !i.IsWarning);

        public int Warnings => Issues.Count(i => i.IsWarning);
    }

    public static Result Validate(string contentRoot, Func<ContentCatalogue, StoryExplorer>? explorer = null)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        var files = new DirectoryContentFiles(contentRoot);
        var load = CatalogueLoader.Load(files);
        var issues = new List<ValidationIssue>();
        foreach (var problem in load.Problems)
            issues.Add(ToIssue(problem));
        var catalogue = load.Catalogue;
        issues.AddRange(CatalogueChecker.Check(catalogue));

        var stories = StoriesOf(catalogue);
        // Appending to stories inside this loop works only because the iterator copies the used
        // paths into its own set on its first step.
        foreach (var unused in UnusedCompiledStories(contentRoot, stories))
        {
            issues.Add(new ValidationIssue(unused, "compiled story is not used by the catalogue", IsWarning: true));
            // The size is tested before the text is read, so an oversized story becomes an error
            // and is not played. An unknown size counts as 0.
            if (Dravik.Ink.StorySizeLimit.Check(files.SizeOf(unused) ?? 0) is { } tooLarge)
                issues.Add(new ValidationIssue(unused, "is " + tooLarge));
            else if (files.ReadText(unused) is { } text)
                stories.Add(new TextAsset(unused, text));
        }

        var player = explorer?.Invoke(catalogue) ?? new StoryExplorer(catalogue, InkSourceIndex.ForContent(contentRoot));
        foreach (var story in stories)
            issues.AddRange(player.Explore(story));
        return new Result(issues, stories.Count);
    }

    private static ValidationIssue ToIssue(CatalogueProblem problem)
    {
        var text = problem.ToString();
        // Relies on ToString ending in a two-character separator and the message: "a.json: bad"
        // with message "bad" loses 5 of its 11 characters, leaving "a.json".
        var location = text[..^(problem.Message.Length + 2)];
        // The game lives with a duplicate key (the first record wins), but the later record can
        // never be reached, so for the authors it is an error.
        return new ValidationIssue(location, problem.Message);
    }

    /// <summary>Every distinct compiled story the catalogue names, in catalogue order.</summary>
    private static List<TextAsset> StoriesOf(ContentCatalogue catalogue)
    {
        var assets = new List<TextAsset?> { catalogue.IntroStory?.InkJsonAsset };
        assets.AddRange(catalogue.StoryInfoSO.StoryInfoes.Select(s => s.InkJsonAsset));
        assets.AddRange(catalogue.PremiumChapterInfoSO.PremiumChapterInfoes.Select(p => p.InkJsonAsset));
        assets.Add(catalogue.OutroStory?.InkJsonAsset);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // OfType drops missing assets, and Add returns false for a path already met, so the first
        // mention keeps its place.
        return assets.OfType<TextAsset>().Where(a => seen.Add(a.Path)).ToList();
    }

    private static IEnumerable<string> UnusedCompiledStories(string contentRoot, List<TextAsset> used)
    {
        var folder = Path.Combine(contentRoot, "stories");
        if (!Directory.Exists(folder))
            yield break;
        var usedPaths = used.Select(u => u.Path).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // Paths are compared ordinally with forward slashes, so "stories\a.json" on Windows
            // has to become "stories/a.json" to match.
            var relative = Path.GetRelativePath(contentRoot, file).Replace(Path.DirectorySeparatorChar, '/');
            if (!usedPaths.Contains(relative))
                yield return relative;
        }
    }
}
