namespace Dravik.Ink.State;

/// <summary>One entry of the output stream.</summary>
internal readonly struct OutputPiece
{
    public readonly PieceKind Kind;
    public readonly string Text;

    /// <summary>True for text with a character other than space, tab and newline.</summary>
    public readonly bool Visible;

    public OutputPiece(PieceKind kind, string text)
    {
        Kind = kind;
        Text = text;
        Visible = kind == PieceKind.Text && HasVisible(text);
    }

    public bool IsNewline => Kind == PieceKind.Text && Text.Length == 1 && Text[0] == '\n';
    public bool IsWhitespaceText => Kind == PieceKind.Text && !Visible;
    public bool IsMark => Kind is PieceKind.StringStart or PieceKind.TagStart or PieceKind.TagEnd;

    public static bool HasVisible(string s)
    {
        foreach (var c in s)
            if (c is not (' ' or '\t' or '\n')) return true;
        return false;
    }
}
