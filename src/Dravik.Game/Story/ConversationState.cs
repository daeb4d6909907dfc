namespace Dravik.Game.Story;

/// <summary>The states of a running conversation; stored as a 32-bit integer.</summary>
public enum ConversationState
{
    /// <summary>The view has just been created; the next frame starts the chapter.</summary>
    BeforeStart = 0,

    /// <summary>A line is being processed or animated; input is ignored.</summary>
    Processing = 1,

    /// <summary>The line is shown; any press continues.</summary>
    WaitForTapAnywhere = 2,

    /// <summary>The line holds a clickable person or clue; only a press on it continues.</summary>
    WaitForTapLink = 3,

    /// <summary>Choices or a prompt are shown; the per-frame step does nothing.</summary>
    WaitForChoice = 4,

    /// <summary>The story has ended; the next frame runs the end of the conversation once.</summary>
    Ended = 5,
}
