namespace Dravik.Game.Story;

/// <summary>A parsed story line. The parser makes a new one for every line and never changes it after.</summary>
public sealed class StoryLineInfo
{
    public StoryLineType Type { get; set; } = StoryLineType.Unknown;

    /// <summary>What is shown, or a command's argument.</summary>
    public string? Text { get; set; }

    public string? PersonName { get; set; }
    public string? PersonMood { get; set; }
    public bool HasClickableText { get; set; }

    /// <summary>Id of the person or clue behind the line's link.</summary>
    public string? ClickableTextId { get; set; }

    public bool HasChoices { get; set; }
    public IReadOnlyList<StoryChoice>? Choices { get; set; }

    /// <summary>Coins of a reward line.</summary>
    public int Coins { get; set; }

    /// <summary>Background commands: whether the darkening layer is shown.</summary>
    public bool DarkenBackground { get; set; }
}
