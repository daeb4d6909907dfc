using Dravik.Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>Pictures by content path, loaded on first use and kept; a missing one is logged once.</summary>
internal sealed class TextureCache(string contentRoot, ILog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly Queue<string> needMipmaps = new();

    public Texture2D? Get(string asset)
    {
        if (textures.TryGetValue(asset, out var texture))
            return texture;

        var path = Path.Combine(contentRoot, asset.Replace('/', Path.DirectorySeparatorChar));
        texture = null;
        if (!File.Exists(path))
        {
            log.Warning($"Picture not found: {asset} (looked for {path}).");
        }
        else
        {
            var loaded = RL.LoadTexture(path);
            if (loaded.Id == 0)
            {
                log.Warning($"Picture could not be loaded: {path}.");
            }
            else
            {
                RL.SetTextureFilter(loaded, TextureFilter.Bilinear);
                needMipmaps.Enqueue(asset);
                texture = loaded;
            }
        }

        textures[asset] = texture;
        return texture;
    }

    /// <summary>
    /// Art is drawn smaller than it was made at most window sizes, and mipmaps keep it smooth;
    /// making them takes long for a large picture, so the host does it between frames, a few at
    /// a time, after the first frame is on screen.
    /// </summary>
    public void GenerateMipmaps(int count)
    {
        for (; count > 0 && needMipmaps.TryDequeue(out var asset); count--)
        {
            if (textures.TryGetValue(asset, out var texture) && texture is { } t)
            {
                RL.GenTextureMipmaps(ref t);
                RL.SetTextureFilter(t, TextureFilter.Trilinear);
                textures[asset] = t;
            }
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
                RL.UnloadTexture(t);
        }

        textures.Clear();
    }
}
