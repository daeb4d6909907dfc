using Dravik.Engine.Assets;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>A compiled story given on its own (--chapter), read and checked before the game starts.</summary>
public static class ChapterFile
{
    /// <summary>The chapter to play: the catalogue's record when the case has one for this file, else a record of the file alone.</summary>
    public static StoryInfo? Load(string path, string contentRoot, ContentCatalogue catalogue, out string? problem)
    {
        string text;
        try
        {
            text = Ink.StorySizeLimit.ReadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{path}: cannot be read: {e.Message}";
            return null;
        }
        catch (Ink.StoryException e)
        {
            problem = $"{path}: cannot be played: {e.Message}";
            return null;
        }

        try
        {
            _ = new Ink.Story(text);
        }
        catch (Ink.StoryException e)
        {
            problem = $"{path}: not a compiled story this game can play: {e.Message}";
            return null;
        }

        problem = null;
        var assetPath = AssetPath(path, contentRoot);
        var known = catalogue.StoryInfoSO.StoryInfoes.FirstOrDefault(s => s.InkJsonAsset?.Path == assetPath);
        var asset = new TextAsset(assetPath, text);
        if (known is not null)
            return new StoryInfo(known) { InkJsonAsset = asset };
        return new StoryInfo { PersonId = Path.GetFileNameWithoutExtension(path), InkJsonAsset = asset };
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
