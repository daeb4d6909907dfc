using System.Numerics;

namespace Dravik.Engine.Rendering;

/// <summary>
/// The commands of one frame, back to front, in design units (1080x1920 portrait). The engine
/// clears and refills the same list every frame, so steady-state frames allocate nothing; a
/// backend walks <see cref="Commands"/> and draws them in order.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    public DrawCommand this[int index] => index < Count ? commands[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The picture for the bars around the design area this frame (set by the engine before drawing).</summary>
    public BackdropFrame Backdrop { get; set; }

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == commands.Length)
        {
            Array.Resize(ref commands, commands.Length * 2);
        }

        commands[Count++] = command;
    }

    public void Rect(Rect rect, Color color) => Add(new DrawCommand { Kind = DrawCommandKind.Rect, Rect = rect, Color = color });

    public void Texture(string asset, Rect rect, Color tint, Vector4 slices = default, bool preserveAspect = false) =>
        Add(new DrawCommand { Kind = DrawCommandKind.Texture, Asset = asset, Rect = rect, Color = tint, Slices = slices, PreserveAspect = preserveAspect });

    public void Text(string text, int start, int length, Rect box, float fontSize, string? font, Vector2 scale, Color color) =>
        Add(new DrawCommand
        {
            Kind = DrawCommandKind.Text, Text = text, Start = start, Length = length, Rect = box,
            FontSize = fontSize, Font = font, Scale = scale, Color = color,
        });

    public void PushClip(Rect rect) => Add(new DrawCommand { Kind = DrawCommandKind.PushClip, Rect = rect });

    public void PopClip() => Add(new DrawCommand { Kind = DrawCommandKind.PopClip });

    /// <summary>A copy of the commands, e.g. for a test to keep a frame.</summary>
    public DrawCommand[] ToArray() => Commands.ToArray();
}
