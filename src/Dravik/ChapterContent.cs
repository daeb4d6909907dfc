using Dravik.Engine.Assets;
using Dravik.Engine.Logging;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;
using Dravik.Ink;

namespace Dravik;

/// <summary>
/// What the conversation screen needs to play one chapter on its own: the compiled story, and the
/// face and background pictures by name (from the catalogue, or else from the picture folders).
/// </summary>
public sealed record ChapterContent(TextAsset Chapter, FaceImageInfoSO Faces, BackgroundInfoSO Backgrounds, ContentCatalogue Catalogue)
{
    /// <summary>Reads and checks the chapter; null with a message naming the file and the problem when it cannot be played.</summary>
    public static ChapterContent? Load(string? chapterFile, string contentRoot, ILog log, out string? problem)
    {
        var catalogue = File.Exists(Path.Combine(contentRoot, CatalogueLoader.Folder, CatalogueLoader.FacesFile))
            ? CatalogueLoader.Load(new DirectoryContentFiles(contentRoot), log).Catalogue
            : new ContentCatalogue();

        // Until the menu exists, a plain start opens the case at its introduction.
        var intro = catalogue.IntroStory?.InkJsonAsset?.Path;
        if (chapterFile is null && intro is null)
        {
            problem = $"{Path.Combine(contentRoot, CatalogueLoader.Folder)}: no introduction chapter to play (and no --chapter given)";
            return null;
        }

        var path = chapterFile ?? Path.Combine(contentRoot, intro!);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path}: cannot be read: {e.Message}";
            return null;
        }

        try
        {
            _ = new Story(text);
        }
        catch (StoryException e)
        {
            problem = $"{path}: not a compiled story this game can play: {e.Message}";
            return null;
        }

        problem = null;
        var (faces, backgrounds) = Pictures(catalogue, contentRoot);
        return new ChapterContent(new TextAsset(AssetPath(path, contentRoot), text), faces, backgrounds, catalogue);
    }

    private static (FaceImageInfoSO Faces, BackgroundInfoSO Backgrounds) Pictures(ContentCatalogue catalogue, string contentRoot)
    {
        var faces = catalogue.FaceImageInfoSO;
        var backgrounds = catalogue.BackgroundInfoSO;

        // Without catalogue entries every picture of the folders is known by its file name.
        if (faces.PersonInfoes.Length == 0)
        {
            faces.PersonInfoes = [.. PicturesIn(contentRoot, "art/faces")
                .Select(p => new FaceImageInfo { NameAndMood = p.Name, Image = p.Image })];
        }

        if (backgrounds.BackgroundInfoes.Length == 0)
        {
            backgrounds.BackgroundInfoes = [.. PicturesIn(contentRoot, "art/backgrounds")
                .Select(p => new BackgroundInfo { Name = p.Name, Image = p.Image })];
        }

        return (faces, backgrounds);
    }

    private static IEnumerable<(string Name, ImageAsset Image)> PicturesIn(string contentRoot, string folder)
    {
        var directory = Path.Combine(contentRoot, folder);
        if (!Directory.Exists(directory))
            return [];
        return Directory.GetFiles(directory, "*.png")
            .Order(StringComparer.Ordinal)
            .Select(f => (Path.GetFileNameWithoutExtension(f), new ImageAsset(folder + "/" + Path.GetFileName(f))));
    }

    /// <summary>The path relative to the content folder when the file lies inside it, so log lines name it the usual way.</summary>
    private static string AssetPath(string path, string contentRoot)
    {
        var full = Path.GetFullPath(path);
        var root = Path.GetFullPath(contentRoot) + Path.DirectorySeparatorChar;
        return full.StartsWith(root, StringComparison.Ordinal)
            ? full[root.Length..].Replace(Path.DirectorySeparatorChar, '/')
            : path;
    }
}
