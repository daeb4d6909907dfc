namespace Dravik.Engine.Text;

/// <summary>Text with its mark-up taken out: the characters shown, the links and the coloured ranges.</summary>
public sealed record ParsedText(string Plain, IReadOnlyList<TextLink> Links, IReadOnlyList<ColorSpan> Colors)
{
    public static readonly ParsedText Empty = new(string.Empty, [], []);
}
