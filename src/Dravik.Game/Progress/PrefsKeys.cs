namespace Dravik.Game.Progress;

/// <summary>
/// Every key the game keeps in the preference store. The keys, their types and the encodings in
/// <see cref="Helper"/> are the save format: players' saves depend on them, so they never change.
/// </summary>
public static class PrefsKeys
{
    public const string Coins = "coins";
    public const string Keys = "keys";
    public const string LastSeenHint = "lastseenhint";
    public const string Variables = "variables";
    public const string HasIntroBeenPlayed = "hasIntroBeenPlayed";
    public const string SeenStoriesInfoes = "seenStoriesInfoes";
    public const string BoughtPremiumStoriesIds = "boughtPremiumStoriesIds";
    public const string FinishedPuzzles = "finishedPuzzles";
    public const string SeenHints = "seenHints";
    public const string KnownPersons = "knownPersons";
    public const string KnownClues = "knownClues";
    public const string DisabledClues = "disabledClues";
    public const string LastKeyGivenDateTime = "lastKeyGivenDateTime";
    public const string OpenedStoryPersonId = "openedStoryPersonId";
    public const string OpenedStoryClueId = "openedStoryClueId";
    public const string Playtime = "playtime";
    public const string FirstOpeningDone = "firstopeningdone";
    public const string FirstOpening = "firstopening";
    public const string GameFinishedOnce = "gameFinishedOnce";
    public const string GameCompleteEventsSent = "gamecompleteeventssent";

    /// <summary>The player's "Reminders" setting (int): 0 switches return reminders off; absent or any other value is on.</summary>
    public const string RemindersEnabled = "remindersEnabled";

    public const string TutorialStarted = "tutorial_started";
    public const string TutorialCoinsReceived = "tutorial_coinsreceived";
    public const string TutorialHintSeen = "tutorial_hintseen";
    public const string TutorialCompleted = "tutorial_completed";
    public const string MusicVolume = "musicVolume";
    public const string SoundVolume = "soundVolume";

    // The reading settings (int each): a number of the setting's enum, or 0/1 for a switch.
    public const string TextSpeed = "textSpeed";
    public const string TextSize = "textSize";
    public const string HighContrast = "highContrast";
    public const string ReduceMotion = "reduceMotion";
    public const string AutoAdvance = "autoAdvance";
    public const string SkipRead = "skipRead";
    public const string Fullscreen = "fullscreen";

    /// <summary>
    /// Prefix of a chapter's lines the player has been shown, in any play (string, one key per
    /// chapter: the prefix and the story file's name): the lines' 32-bit ids, sorted, four bytes
    /// each, in base64. Kept through the reset after the end: a second play-through is when they
    /// are skipped.
    /// </summary>
    public const string SeenLinesPrefix = "seenLines_";

    /// <summary>The window's last size and place (int each, in screen pixels), restored at the next start.</summary>
    public const string WindowX = "windowX";
    public const string WindowY = "windowY";
    public const string WindowWidth = "windowWidth";
    public const string WindowHeight = "windowHeight";

    // Suffixes of the composite encodings: K+"_length", K+i+"_personId", K+i+"_name", ...
    public const string LengthSuffix = "_length";
    public const string PersonIdSuffix = "_personId";
    public const string ClueIdSuffix = "_clueId";
    public const string NameSuffix = "_name";
    public const string TypeSuffix = "_type";
    public const string ValueSuffix = "_value";

    /// <summary>Type names stored under K+i+"_type" for story variables.</summary>
    public const string TypeInt = "int";
    public const string TypeFloat = "float";
    public const string TypeString = "string";
    public const string TypeUnknown = "unknown";
}
