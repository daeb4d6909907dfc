using System.Numerics;
using Dravik.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>
/// Draws the backdrop over the whole window: the picture cropped to cover it, blurred and
/// darkened. The blur is made once per picture and window size, by shrinking the picture into a
/// small render texture in steps and averaging shifted copies of that; a frame then only scales
/// the small texture up with bilinear filtering, which is what softens it. A picture not decoded
/// yet is asked for off the frame thread and left out until it is.
/// </summary>
internal sealed class BackdropPainter(TextureCache textures) : IDisposable
{
    /// <summary>Window pixels per pixel of the blurred picture.</summary>
    private const int Shrink = 28;

    /// <summary>Black over the picture, so the bars stay quieter than the design area.</summary>
    private const float Darkening = 0.55f;

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    // Offsets of the averaged copies, in pixels of the small picture.
    private static readonly Vector2[] Taps =
    [
        new(0f, 0f), new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-1f, -1f), new(1f, 1f), new(-1f, 1f), new(1f, -1f),
    ];

    private readonly Dictionary<string, RenderTexture2D> blurred = new(StringComparer.Ordinal);
    private readonly List<string> unused = [];
    private int width;
    private int height;

    public void Draw(in BackdropFrame frame, int windowWidth, int windowHeight)
    {
        if (frame.IsEmpty || windowWidth <= 0 || windowHeight <= 0)
            return;
        if (windowWidth != width || windowHeight != height)
        {
            Clear();
            width = windowWidth;
            height = windowHeight;
        }

        Forget(frame);
        var window = new Rectangle(0, 0, width, height);
        if (frame.Previous is { } previous && Blurred(previous) is { } under)
            DrawFlipped(under.Texture, window, new Raylib_cs.Color(1f, 1f, 1f, frame.Image is null ? 1f - frame.Blend : 1f));
        if (frame.Image is { } image && Blurred(image) is { } over)
            DrawFlipped(over.Texture, window, new Raylib_cs.Color(1f, 1f, 1f, frame.Blend));

        var dark = 1f - ((1f - Darkening) * (1f - frame.Shade));
        RL.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(0f, 0f, 0f, dark));
    }

    public void Dispose() => Clear();

    private RenderTexture2D? Blurred(string asset)
    {
        if (blurred.TryGetValue(asset, out var done))
            return done;
        textures.Prepare(asset);
        if (textures.Get(asset) is not { } texture || texture.Width <= 0 || texture.Height <= 0)
            return null;

        var smallWidth = Math.Max(2, width / Shrink);
        var smallHeight = Math.Max(2, height / Shrink);

        // Shrinking in one go would keep single pixels of the picture and flicker between sizes;
        // a middle step averages them first.
        var middle = RL.LoadRenderTexture(smallWidth * 4, smallHeight * 4);
        RL.SetTextureFilter(middle.Texture, TextureFilter.Bilinear);
        RL.BeginTextureMode(middle);
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.DrawTexturePro(texture, Cover(texture.Width, texture.Height, middle.Texture.Width, middle.Texture.Height),
            new Rectangle(0, 0, middle.Texture.Width, middle.Texture.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        RL.EndTextureMode();

        var small = RL.LoadRenderTexture(smallWidth, smallHeight);
        RL.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
        RL.BeginTextureMode(small);
        RL.ClearBackground(Raylib_cs.Color.Black);
        DrawFlipped(middle.Texture, new Rectangle(0, 0, smallWidth, smallHeight), Raylib_cs.Color.White);
        RL.EndTextureMode();
        RL.UnloadRenderTexture(middle);

        var soft = RL.LoadRenderTexture(smallWidth, smallHeight);
        RL.SetTextureFilter(soft.Texture, TextureFilter.Bilinear);
        RL.BeginTextureMode(soft);
        RL.ClearBackground(Raylib_cs.Color.Black);
        // The n-th copy laid over the others at 1/n opacity leaves all of them equally weighted.
        // The copies are a pixel larger all round, so a shifted one still covers the edges; the
        // texture's own alpha stays opaque (plain alpha blending would thin it with each copy).
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOne, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        for (var i = 0; i < Taps.Length; i++)
        {
            var at = new Rectangle(Taps[i].X - 1f, Taps[i].Y - 1f, smallWidth + 2f, smallHeight + 2f);
            DrawFlipped(small.Texture, at, new Raylib_cs.Color(1f, 1f, 1f, 1f / (i + 1)));
        }

        RL.EndBlendMode();
        RL.EndTextureMode();
        RL.UnloadRenderTexture(small);
        blurred[asset] = soft;
        return soft;
    }

    // The middle of the picture with the target's shape.
    private static Rectangle Cover(float pictureWidth, float pictureHeight, float targetWidth, float targetHeight)
    {
        var scale = MathF.Max(targetWidth / pictureWidth, targetHeight / pictureHeight);
        var w = targetWidth / scale;
        var h = targetHeight / scale;
        return new Rectangle((pictureWidth - w) / 2f, (pictureHeight - h) / 2f, w, h);
    }

    // Render textures are stored bottom-up.
    private static void DrawFlipped(Texture2D texture, Rectangle target, Raylib_cs.Color tint) =>
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), target, Vector2.Zero, 0f, tint);

    // Only the pictures of this frame are kept.
    private void Forget(in BackdropFrame frame)
    {
        if (blurred.Count <= 2)
            return;
        unused.Clear();
        foreach (var asset in blurred.Keys)
        {
            if (asset != frame.Image && asset != frame.Previous)
                unused.Add(asset);
        }

        foreach (var asset in unused)
        {
            RL.UnloadRenderTexture(blurred[asset]);
            blurred.Remove(asset);
        }
    }

    private void Clear()
    {
        foreach (var target in blurred.Values)
            RL.UnloadRenderTexture(target);
        blurred.Clear();
    }
}
