using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Tweens;

namespace Dravik.Engine.UI;

/// <summary>
/// A picture stretched over its object's rectangle, tinted by <see cref="Color"/>. Without a
/// sprite it is a plain rectangle of the colour (backgrounds, fades, tap blockers).
/// </summary>
public sealed class Image : Widget, IFadable
{
    public ImageAsset? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>9-slice borders in source pixels (left, top, right, bottom); zero stretches the whole picture.</summary>
    public Vector4 Slices { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>Multiplied into <see cref="Color"/> when drawn: the state colour a button gives its image.</summary>
    [Scene.NotAuthored]
    public Color StateTint { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override void Draw(in DrawContext context)
    {
        Color tint = new Color(Color.R * StateTint.R, Color.G * StateTint.G, Color.B * StateTint.B, Color.A * StateTint.A * context.Alpha);
        if (tint.A <= 0f)
        {
            return;
        }

        if (Sprite is null)
        {
            context.List.Rect(context.WorldRect, tint);
        }
        else
        {
            context.List.Texture(Sprite.Path, context.WorldRect, tint, Slices, PreserveAspect);
        }
    }
}
