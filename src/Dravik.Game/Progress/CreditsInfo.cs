namespace Dravik.Game.Progress;

/// <summary>One section of the end credits (content/catalogue/credits.json): a heading and its lines.</summary>
public sealed class CreditsInfo
{
    /// <summary>Shown above the lines; none for a section of lines alone.</summary>
    public string? Heading { get; set; }

    /// <summary>The lines, one per line of the text.</summary>
    public string? Text { get; set; }
}
