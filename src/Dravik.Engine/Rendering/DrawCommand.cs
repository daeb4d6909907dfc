using System.Numerics;

namespace Dravik.Engine.Rendering;

/// <summary>
/// One entry of a <see cref="DrawList"/>. A plain struct so a frame's list is rebuilt without
/// allocating. Which fields matter depends on <see cref="Kind"/>.
/// </summary>
public readonly record struct DrawCommand
{
    public DrawCommandKind Kind { get; init; }

    /// <summary>Destination (Rect, Texture, clip) or the run's box (Text), in design units.</summary>
    public Rect Rect { get; init; }

    /// <summary>Fill, tint or text colour with the effective alpha already applied.</summary>
    public Color Color { get; init; }

    /// <summary>Texture: asset path of the picture.</summary>
    public string? Asset { get; init; }

    /// <summary>Texture: 9-slice borders in source pixels (left, top, right, bottom); zero for a plain stretch.</summary>
    public Vector4 Slices { get; init; }

    /// <summary>Texture: keep the picture's aspect ratio inside <see cref="Rect"/>.</summary>
    public bool PreserveAspect { get; init; }

    /// <summary>Text: the string the run is a part of; the run is Text[Start..Start+Length].</summary>
    public string? Text { get; init; }

    public int Start { get; init; }

    public int Length { get; init; }

    /// <summary>Text: font size in design units before <see cref="Scale"/> is applied.</summary>
    public float FontSize { get; init; }

    /// <summary>Text: font name, null for the default font.</summary>
    public string? Font { get; init; }

    /// <summary>Text: the world scale of the text (1, 1 unless the object or a parent is scaled).</summary>
    public Vector2 Scale { get; init; }

    /// <summary>The run's characters, for assertions.</summary>
    public ReadOnlySpan<char> Chars => Text is null ? default : Text.AsSpan(Start, Length);

    public override string ToString() => Kind switch
    {
        DrawCommandKind.Text => $"Text \"{Chars}\" at {Rect.X},{Rect.Y} size {FontSize} {Color}",
        DrawCommandKind.Texture => $"Texture {Asset} {Rect} {Color}",
        _ => $"{Kind} {Rect} {Color}",
    };
}
