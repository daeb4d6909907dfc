using System.Numerics;
using Dravik.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>
/// Draws the backdrop in the bars around the design area: the picture scaled to cover the
/// whole window, blurred and darkened. The blur is made once per picture on a worker, on the CPU: the picture read,
/// shrunk to a small one and blurred there, so the frame thread only uploads a few kilobytes
/// and then scales that small texture up with bilinear filtering, which is what softens it.
/// Until its worker is done a picture is left out; the frames never wait for it.
/// </summary>
internal sealed class BackdropPainter(string contentRoot) : IDisposable
{
    /// <summary>Pixels of the picture per pixel of its blurred copy.</summary>
    private const int Shrink = 16;

    /// <summary>Radius of the blur, in pixels of the small copy.</summary>
    private const int BlurRadius = 2;

    /// <summary>Black over the picture, so the bars stay quieter than the design area.</summary>
    private const float Darkening = 0.55f;

    private readonly Dictionary<string, Texture2D?> blurred = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Image>> making = new(StringComparer.Ordinal);
    private readonly List<string> unused = [];

    /// <summary>Draws the backdrop in the bars: the window less the <paramref name="viewport"/> the design area takes.</summary>
    public void Draw(in BackdropFrame frame, int width, int height, Rectangle viewport)
    {
        if (frame.IsEmpty || width <= 0 || height <= 0)
            return;
        Forget(frame);
        // The darkening is the tint: one pass over the bars per picture, no second fill of black.
        var light = (1f - Darkening) * (1f - frame.Shade);
        if (frame.Previous is { } previous && Blurred(previous) is { } under)
            DrawBars(under, width, height, viewport, new Raylib_cs.Color(light, light, light, frame.Image is null ? 1f - frame.Blend : 1f));
        if (frame.Image is { } image && Blurred(image) is { } over)
            DrawBars(over, width, height, viewport, new Raylib_cs.Color(light, light, light, frame.Blend));
    }

    public void Dispose()
    {
        foreach (var texture in blurred.Values)
        {
            if (texture is { } t)
                RL.UnloadTexture(t);
        }

        blurred.Clear();
        // A blur still being made frees its picture when it ends; nothing waits for it.
        foreach (var task in making.Values)
            task.ContinueWith(Free, TaskScheduler.Default);
        making.Clear();
    }

    private Texture2D? Blurred(string asset)
    {
        if (blurred.TryGetValue(asset, out var done))
            return done;
        if (!making.TryGetValue(asset, out var task))
        {
            making[asset] = Make(Path.Combine(contentRoot, asset.Replace('/', Path.DirectorySeparatorChar)));
            return null;
        }

        if (!task.IsCompleted)
            return null;
        making.Remove(asset);
        Texture2D? texture = null;
        if (task.IsCompletedSuccessfully && RL.IsImageValid(task.Result))
        {
            var uploaded = RL.LoadTextureFromImage(task.Result);
            if (uploaded.Id != 0)
            {
                RL.SetTextureFilter(uploaded, TextureFilter.Bilinear);
                // Repeating would blend the far edge into the window's edge.
                RL.SetTextureWrap(uploaded, TextureWrap.Clamp);
                texture = uploaded;
            }
        }

        // A picture that cannot be read stays out of the bars; the design area's own draw of it says why.
        Free(task);
        blurred[asset] = texture;
        return texture;
    }

    // CPU work only, no GL call: the worker reads, shrinks and blurs; the upload is the frame thread's.
    private static Task<Image> Make(string path) => Task.Run(() =>
    {
        var image = RL.LoadImageFromMemory(Path.GetExtension(path), File.ReadAllBytes(path));
        if (!RL.IsImageValid(image))
            return image;
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        RL.ImageResize(ref image, Math.Max(2, image.Width / Shrink), Math.Max(2, image.Height / Shrink));
        RL.ImageBlurGaussian(ref image, BlurRadius);
        // The blur darkens the edge pixels (it reads black beyond them); those are cut off.
        if (image.Width > 4 * BlurRadius && image.Height > 4 * BlurRadius)
            RL.ImageCrop(ref image, new Rectangle(BlurRadius, BlurRadius, image.Width - (2 * BlurRadius), image.Height - (2 * BlurRadius)));
        return image;
    });

    // The middle of the picture, scaled to cover the whole window, drawn where the bars are.
    private static void DrawBars(Texture2D texture, int width, int height, Rectangle viewport, Raylib_cs.Color tint)
    {
        var scale = MathF.Max(width / (float)texture.Width, height / (float)texture.Height);
        var origin = new Vector2((texture.Width - (width / scale)) / 2f, (texture.Height - (height / scale)) / 2f);
        if (viewport.X > 0f || viewport.X + viewport.Width < width)
        {
            DrawPart(texture, origin, scale, new Rectangle(0, 0, viewport.X, height), tint);
            DrawPart(texture, origin, scale, new Rectangle(viewport.X + viewport.Width, 0, width - viewport.X - viewport.Width, height), tint);
        }
        else
        {
            DrawPart(texture, origin, scale, new Rectangle(0, 0, width, viewport.Y), tint);
            DrawPart(texture, origin, scale, new Rectangle(0, viewport.Y + viewport.Height, width, height - viewport.Y - viewport.Height), tint);
        }
    }

    private static void DrawPart(Texture2D texture, Vector2 origin, float scale, Rectangle part, Raylib_cs.Color tint)
    {
        if (part.Width <= 0f || part.Height <= 0f)
            return;
        var source = new Rectangle(origin.X + (part.X / scale), origin.Y + (part.Y / scale), part.Width / scale, part.Height / scale);
        RL.DrawTexturePro(texture, source, part, Vector2.Zero, 0f, tint);
    }

    // Only the pictures of this frame are kept once more are made.
    private void Forget(in BackdropFrame frame)
    {
        if (blurred.Count + making.Count <= 2)
            return;
        unused.Clear();
        foreach (var asset in blurred.Keys)
        {
            if (asset != frame.Image && asset != frame.Previous)
                unused.Add(asset);
        }

        foreach (var asset in unused)
        {
            if (blurred[asset] is { } texture)
                RL.UnloadTexture(texture);
            blurred.Remove(asset);
        }

        unused.Clear();
        foreach (var (asset, task) in making)
        {
            if (task.IsCompleted && asset != frame.Image && asset != frame.Previous)
                unused.Add(asset);
        }

        foreach (var asset in unused)
        {
            Free(making[asset]);
            making.Remove(asset);
        }
    }

    private static void Free(Task<Image> task)
    {
        if (task.IsCompletedSuccessfully && RL.IsImageValid(task.Result))
            RL.UnloadImage(task.Result);
    }
}
