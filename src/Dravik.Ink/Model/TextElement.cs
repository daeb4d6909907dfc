namespace Dravik.Ink.Model;

/// <summary>A piece of text (<c>"^…"</c>) or a line break (<c>"\n"</c>).</summary>
internal sealed class TextElement(string text) : InkObject
{
    public static readonly TextElement Newline = new("\n");

    public string Text { get; } = text;
}
