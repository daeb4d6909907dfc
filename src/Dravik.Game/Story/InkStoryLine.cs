namespace Dravik.Game.Story;

/// <summary>One raw line as the story runner hands it out, with the choices that follow it.</summary>
public sealed class InkStoryLine
{
    /// <summary>The line's text, trimmed at both ends.</summary>
    public string StoryLine { get; set; } = "";

    /// <summary>True when the story stopped at a choice point right after this line.</summary>
    public bool HasChoices { get; set; }

    /// <summary>The runtime's own list of current choices (not a copy); none without choices.</summary>
    public IReadOnlyList<StoryChoice>? Choices { get; set; }

    public InkStoryLine()
    {
    }

    public InkStoryLine(string storyLine, bool hasChoices = false, IReadOnlyList<StoryChoice>? choices = null)
    {
        StoryLine = storyLine;
        HasChoices = hasChoices;
        Choices = choices;
    }
}
