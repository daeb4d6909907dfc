using Dravik.Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>
/// Pictures by content path, loaded on first use and kept; a missing one is logged once. A picture
/// announced ahead (<see cref="Prepare"/>) is read and decoded on a worker; its first draw only
/// uploads it. One drawn before its decode is done is left out of those frames, which never wait.
/// The upload waits for the first draw rather than happening as soon as the decode is done: a
/// chapter's pictures are announced while the screen fades to it and first drawn once it is
/// black, so the upload and the mipmaps after it fall on frames nobody sees.
/// </summary>
internal sealed class TextureCache(string contentRoot, ILog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Image>> decoding = new(StringComparer.Ordinal);
    private readonly Queue<string> needMipmaps = new();
    private bool uploadedThisFrame;

    public Texture2D? Get(string asset)
    {
        if (textures.TryGetValue(asset, out var texture))
            return texture;
        if (!decoding.TryGetValue(asset, out var decode))
            return Load(asset);
        return decode.IsCompleted ? Finish(asset, decode) : null;
    }

    /// <summary>
    /// Starts reading and decoding a picture on a worker. Decoding is CPU work only (no GL call
    /// there) and the worker logs nothing: a picture it cannot read is loaded again on the main
    /// thread, which reports why. The pixels are widened to RGBA there too, which makes the
    /// upload a plain copy.
    /// </summary>
    public void Prepare(string asset)
    {
        if (textures.ContainsKey(asset) || decoding.ContainsKey(asset))
            return;
        var path = PathOf(asset);
        decoding[asset] = Task.Run(() =>
        {
            var image = RL.LoadImageFromMemory(Path.GetExtension(path), File.ReadAllBytes(path));
            if (RL.IsImageValid(image))
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return image;
        });
    }

    /// <summary>
    /// Art is drawn smaller than it was made at most window sizes, and mipmaps keep it smooth;
    /// making them takes long for a large picture, so the host does it between frames, a few at
    /// a time, after the first frame is on screen. Never right after a frame that uploaded a
    /// picture read ahead: the upload and the mipmaps of a large picture each take a good part of
    /// a frame, so they fall on different frames.
    /// </summary>
    public void GenerateMipmaps(int count)
    {
        if (uploadedThisFrame)
        {
            uploadedThisFrame = false;
            return;
        }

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
        // A decode still running frees its picture when it ends; nothing waits for it.
        foreach (var decode in decoding.Values)
            decode.ContinueWith(d => Free(d), TaskScheduler.Default);
        decoding.Clear();
    }

    private string PathOf(string asset) => Path.Combine(contentRoot, asset.Replace('/', Path.DirectorySeparatorChar));

    private Texture2D? Finish(string asset, Task<Image> decode)
    {
        decoding.Remove(asset);
        if (decode.IsCompletedSuccessfully && RL.IsImageValid(decode.Result))
        {
            var uploaded = RL.LoadTextureFromImage(decode.Result);
            RL.UnloadImage(decode.Result);
            if (uploaded.Id != 0)
            {
                uploadedThisFrame = true;
                return Keep(asset, uploaded);
            }
        }
        else
        {
            Free(decode);
        }

        return Load(asset);
    }

    private Texture2D? Load(string asset)
    {
        var path = PathOf(asset);
        Texture2D? texture = null;
        if (!File.Exists(path))
        {
            log.Warning($"Picture not found: {asset} (looked for {path}).");
        }
        else
        {
            var loaded = RL.LoadTexture(path);
            if (loaded.Id == 0)
                log.Warning($"Picture could not be loaded: {path}.");
            else
                return Keep(asset, loaded);
        }

        textures[asset] = texture;
        return texture;
    }

    private Texture2D Keep(string asset, Texture2D texture)
    {
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        needMipmaps.Enqueue(asset);
        textures[asset] = texture;
        return texture;
    }

    private static void Free(Task<Image> decode)
    {
        if (decode.IsCompletedSuccessfully)
            RL.UnloadImage(decode.Result);
    }
}
