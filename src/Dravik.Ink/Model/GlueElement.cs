namespace Dravik.Ink.Model;

/// <summary>Glue (<c>&lt;&gt;</c>): joins the text around it onto one line.</summary>
internal sealed class GlueElement : InkObject
{
    public static readonly GlueElement Instance = new();
}
