namespace Dravik.Game.Story;

/// <summary>Kind of a parsed story line. The values are stable: saved data and tools use them.</summary>
public enum StoryLineType
{
    Unknown = 0,
    Narrative = 1,
    Person = 2,
    You = 3,
    EndOfStory = 4,
    Attribute = 5,
    BackgroundChange = 6,
    DisablingClue = 7,
    PlaySound = 8,
    MusicChange = 9,
    PremiumChapter = 10,
    OpenUrl = 11,
    FadeToBackground = 12,
    FadeToBlack = 13,
    FadeFromBlack = 14,
    Puzzle = 15,
}
