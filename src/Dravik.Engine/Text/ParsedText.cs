namespace Dravik.Engine.Text;

/// <summary>
/// Text with its mark-up taken out: the characters shown, the links and the coloured ranges. A
/// value, so a label that changes its text (a counter, a countdown) makes no garbage for it.
/// </summary>
public readonly record struct ParsedText(string Plain, IReadOnlyList<TextLink> Links, IReadOnlyList<ColorSpan> Colors)
{
    public static readonly ParsedText Empty = new(string.Empty, [], []);
}
