/*
 * Turns a frame's list of draw commands into Raylib calls, mapping design units to window units
 * through the current letterbox. BeginFrame must store that letterbox and the pixel density before
 * Render runs, because the drawing helpers read both. Render paints the backdrop first, then
 * limits drawing to the viewport and runs the commands in list order, so later ones cover earlier
 * ones. Clips are kept on a stack in window units, and each change sets the Raylib scissor again.
 */
using System.Numerics;
using Dravik.Engine.Platform;
using Dravik.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Color = Dravik.Engine.Rendering.Color;
using Rect = Dravik.Engine.Rendering.Rect;

namespace Dravik.Engine.Raylib;

/// <summary>
/// Draws the engine's draw list into the window: design units through the letterbox, clipped to
/// the design area so nothing spills onto the bars. The bars show the frame's backdrop.
/// </summary>
internal sealed class RaylibRenderer(RaylibFonts fonts, TextureCache textures, string contentRoot) : IRenderer, IDisposable
{
    private readonly Stack<Rect> clips = new();
    private readonly BackdropPainter backdrop = new(contentRoot);
    private Letterbox box;
    private float dpi = 1f;

    public Letterbox Letterbox => box;

    /// <summary>Called by the host before the engine's frame with the window's current shape.</summary>
    public void BeginFrame(Letterbox letterbox, float dpiScale)
    {
        box = letterbox;
        // Text sizing and snapping divide by this value, so a zero or negative scale falls back to
        // 1.
        dpi = dpiScale > 0 ? dpiScale : 1f;
    }

    public void PrepareImage(string asset) => textures.Prepare(asset);

    public void Render(DrawList frame)
    {
        var (vx, vy, vw, vh) = box.Viewport;
        var viewport = new Rect(vx, vy, vw, vh);
        // The backdrop must come before the scissor is set, because the bars lie outside the
        // viewport.
        DrawBackdrop(frame.Backdrop, viewport);
        // Clearing drops any clip the previous frame left unpopped; the viewport then becomes the
        // base that every other clip is cut against.
        clips.Clear();
        clips.Push(viewport);
        Scissor(viewport);

        foreach (ref readonly var command in frame.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.Rect:
                    RL.DrawRectangleRec(ToWindow(command.Rect), ToRaylib(command.Color));
                    break;
                case DrawCommandKind.Texture:
                    DrawTexture(command);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command);
                    break;
                case DrawCommandKind.PushClip:
                    var r = ToWindow(command.Rect);
                    // Raylib holds a single scissor rectangle and does not nest them, so the new
                    // clip is intersected with the enclosing one here.
                    var clip = clips.Peek().Intersect(new Rect(r.X, r.Y, r.Width, r.Height));
                    clips.Push(clip);
                    Scissor(clip);
                    break;
                case DrawCommandKind.PopClip:
                    // The viewport entry is never popped, so a surplus pop only applies it again
                    // instead of leaving Peek an empty stack.
                    if (clips.Count > 1)
                        clips.Pop();
                    Scissor(clips.Peek());
                    break;
            }
        }

        // Without this the last scissor would still be in force when the next frame paints its
        // bars.
        RL.EndScissorMode();
    }

    /// <summary>
    /// Only the backdrop painter is created here; the host owns the fonts and textures and disposes
    /// them after this.
    /// </summary>
    public void Dispose() => backdrop.Dispose();

    private void DrawBackdrop(in BackdropFrame frame, Rect viewport)
    {
        // One unit of slack absorbs fractions: a viewport 799.5 wide in an 800 wide window counts
        // as filling it.
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight();
        // No bars to fill when the design area takes the whole window.
        if (frame.IsEmpty || (viewport.Width >= width - 1 && viewport.Height >= height - 1))
            return;
        backdrop.Draw(frame, width, height, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height));
    }

    private void DrawTexture(in DrawCommand command)
    {
        // The cache gives null for a missing picture and for one still being decoded, so the
        // command draws nothing this frame.
        if (command.Asset is null || textures.Get(command.Asset) is not { } texture)
            return;
        var dest = command.Rect;
        var tint = ToRaylib(command.Color);
        // Slices take precedence: a sliced picture fills its whole rectangle, and PreserveAspect
        // is not looked at.
        if (command.Slices != Vector4.Zero)
        {
            DrawNineSlice(texture, command.Slices, ToWindow(dest), tint);
            return;
        }

        if (command.PreserveAspect && texture.Width > 0 && texture.Height > 0)
        {
            // The smaller ratio fits the picture inside, centred: 200x100 in a 300x300 rectangle
            // gives s = 1.5, so 300x150 placed 75 down.
            var s = MathF.Min(dest.Width / texture.Width, dest.Height / texture.Height);
            var w = texture.Width * s;
            var h = texture.Height * s;
            dest = new Rect(dest.X + ((dest.Width - w) / 2f), dest.Y + ((dest.Height - h) / 2f), w, h);
        }

        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToWindow(dest), Vector2.Zero, 0f, tint);
    }

    private void DrawText(in DrawCommand command)
    {
        if (command.Text is null || command.Length == 0)
            return;
        // A scale of zero on both axes means unscaled.
        var scale = command.Scale == Vector2.Zero ? Vector2.One : command.Scale;
        var sizeOnScreen = command.FontSize * scale.Y * box.Scale;   // window units
        if (sizeOnScreen < 1f)
            return;
        var pixelSize = RaylibFonts.QuantizePixelSize(sizeOnScreen * dpi);
        var atlas = fonts.Atlas(command.Font, pixelSize);
        // When the atlas has exactly the wanted pixel size, dividing by dpi maps its pixels one to
        // one onto the framebuffer (48 at dpi 2 draws at 24); otherwise the glyphs are stretched
        // to the exact size.
        var drawSize = atlas.BaseSize == pixelSize ? pixelSize / dpi : sizeOnScreen;
        var color = ToRaylib(command.Color);

        // The em box sits in the middle of the line box the layout reserved.
        var leading = command.FontSize * (RaylibFonts.LineRatio - 1f) / 2f * scale.Y;
        var origin = box.ToWindow(new Vector2(command.Rect.X, command.Rect.Y + leading));
        var y = Snap(origin.Y);
        var x = 0f;
        var chars = command.Chars;
        for (var i = 0; i < chars.Length; i++)
        {
            var c = chars[i];
            // Spaces and control characters draw nothing but still advance. Only the drawn
            // position is snapped; x keeps the unrounded sum, so rounding errors do not add up
            // along the line.
            if (c != ' ' && !char.IsControl(c))
                RL.DrawTextCodepoint(atlas, c, new Vector2(Snap(origin.X + x), y), drawSize, color);

            // Positions come from the same metrics as the layout, so drawn text matches hit tests.
            x += fonts.Advance(c, command.FontSize, command.Font) * scale.X * box.Scale;
        }
    }

    /// <summary>
    /// Rounds to a whole framebuffer pixel, in window units: at dpi 2, 10.3 becomes 21 / 2 = 10.5.
    /// </summary>
    private float Snap(float v) => MathF.Round(v * dpi) / dpi;

    /// <summary>
    /// Draws a 9-slice picture with its borders scaled like the rest of the design (Raylib's own
    /// n-patch keeps them at source size, which overflows small windows and leaves seams). Borders
    /// wider than the target are shrunk in proportion.
    /// </summary>
    private void DrawNineSlice(Texture2D texture, Vector4 slices, Rectangle target, Raylib_cs.Color tint)
    {
        float tw = texture.Width, th = texture.Height;
        // Slices hold left, top, right and bottom in source pixels, and one source pixel counts as
        // one design unit.
        float l = slices.X * box.Scale, t = slices.Y * box.Scale, r = slices.Z * box.Scale, b = slices.W * box.Scale;
        if (l + r > target.Width && l + r > 0f)
        {
            // Borders of 40 and 80 in a target 60 wide give f = 0.5, so 20 and 40, with no middle
            // column left.
            var f = target.Width / (l + r);
            l *= f;
            r *= f;
        }

        if (t + b > target.Height && t + b > 0f)
        {
            var f = target.Height / (t + b);
            t *= f;
            b *= f;
        }

        // Four cut positions per axis bound three cells; neighbours share the same edge value, so
        // no gap opens between them.
        float[] sx = [0f, slices.X, tw - slices.Z, tw];
        float[] sy = [0f, slices.Y, th - slices.W, th];
        float[] dx = [target.X, target.X + l, target.X + target.Width - r, target.X + target.Width];
        float[] dy = [target.Y, target.Y + t, target.Y + target.Height - b, target.Y + target.Height];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var destination = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                var source = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                if (destination.Width > 0f && destination.Height > 0f && source.Width > 0f && source.Height > 0f)
                    RL.DrawTexturePro(texture, source, destination, Vector2.Zero, 0f, tint);
            }
        }
    }

    private Rectangle ToWindow(Rect rect)
    {
        var a = box.ToWindow(rect.Position);
        return new Rectangle(a.X, a.Y, rect.Width * box.Scale, rect.Height * box.Scale);
    }

    private static void Scissor(Rect r)
    {
        // Rounds outwards so partly covered units stay visible: 10.4 to 20.2 becomes x = 10, width
        // 11. An empty intersection is held at zero size.
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        RL.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    private static Raylib_cs.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
