namespace Dravik.Game.Story;

/// <summary>
/// Where the conversation finds the long-lived managers and the menu's prompts. Each is optional:
/// a conversation started without them skips the steps that need them. The managers put
/// themselves here when they wake and take themselves out when destroyed.
/// </summary>
public static class ConversationServices
{
    public static IConversationGameManager? GameManager { get; set; }
    public static IConversationSoundManager? SoundManager { get; set; }
    public static IConversationFader? Fader { get; set; }
    public static IPremiumChapterPrompt? PremiumChapterPrompt { get; set; }
    public static IPuzzlePrompt? PuzzlePrompt { get; set; }

    /// <summary>Design events ("LeaveReview:Yes"); none means they are dropped.</summary>
    public static Action<string>? DesignEvent { get; set; }

    /// <summary>Forgets every registration (tests, and a full restart of the game).</summary>
    public static void Clear()
    {
        GameManager = null;
        SoundManager = null;
        Fader = null;
        PremiumChapterPrompt = null;
        PuzzlePrompt = null;
        DesignEvent = null;
    }
}
