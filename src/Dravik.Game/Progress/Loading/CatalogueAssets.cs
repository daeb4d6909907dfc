using System.Text.Json;
using Dravik.Engine.Assets;

namespace Dravik.Game.Progress.Loading;

/// <summary>
/// Resolves asset references of the catalogue. Each path gives one shared asset object, so the
/// same compiled story named twice is the same asset (the game compares chapters by their asset).
/// </summary>
internal sealed class CatalogueAssets
{
    private readonly IContentFiles files;
    private readonly Dictionary<string, TextAsset> stories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> storyFaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ImageAsset> images = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public CatalogueAssets(IContentFiles files)
    {
        this.files = files;
    }

    /// <summary>Why a reference is not a plain relative path inside content/, or none when it is.</summary>
    public static string? CheckPath(string path)
    {
        if (path.Length == 0)
            return "is empty";
        if (path.Contains('\\', StringComparison.Ordinal))
            return "must use '/' separators";
        if (path.StartsWith('/') || Path.IsPathRooted(path) || path.Contains(':', StringComparison.Ordinal))
            return "must be relative to content/";
        if (path.Split('/').Any(part => part is ".." or "." or ""))
            return "must not contain '.', '..' or empty parts";
        return null;
    }

    public bool Exists(string path) => files.Exists(path);

    public ImageAsset Image(string path)
    {
        if (!images.TryGetValue(path, out var image))
            images[path] = image = new ImageAsset(path);
        return image;
    }

    public AudioClip Audio(string path)
    {
        if (!clips.TryGetValue(path, out var clip))
            clips[path] = clip = new AudioClip(path);
        return clip;
    }

    /// <summary>The compiled story at the path, or none with the reason.</summary>
    public TextAsset? Story(string path, out string? fault)
    {
        fault = null;
        if (stories.TryGetValue(path, out var story))
            return story;
        if (storyFaults.TryGetValue(path, out fault))
            return null;

        // Asked before reading: a huge file would be held whole (and parsed) just to be refused.
        var tooLarge = Ink.StorySizeLimit.Check(files.SizeOf(path) ?? 0);
        var text = tooLarge is null ? files.ReadText(path) : null;
        if (tooLarge is not null)
            fault = $"\"{path}\" is {tooLarge}";
        else if (text is null)
            fault = $"\"{path}\" cannot be read";
        else if (!LooksLikeCompiledStory(text, out var why))
            fault = $"\"{path}\" is not a compiled story: {why}";

        if (fault is not null)
        {
            storyFaults[path] = fault;
            return null;
        }

        return stories[path] = new TextAsset(path, text!);
    }

    private static bool LooksLikeCompiledStory(string text, out string why)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("inkVersion", out _))
            {
                why = "it has no inkVersion";
                return false;
            }

            why = "";
            return true;
        }
        catch (JsonException e)
        {
            why = $"JSON error at line {(e.LineNumber ?? 0) + 1}: {e.Message}";
            return false;
        }
        catch (ArgumentException)
        {
            why = "it holds a broken character";
            return false;
        }
    }
}
