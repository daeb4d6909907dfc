using System.Globalization;

namespace Dravik.Game.Analytics;

/// <summary>
/// Every design event name the game sends, and the builders of the names that carry ids, choices
/// or times. Parts of a name are joined by ":"; words inside a part by "_".
/// </summary>
public static class DesignEvents
{
#pragma warning disable CA1707 // event constants read like the names they hold
    public const string TUTORIAL_INTRO_SCENE_START = "Tutorial:0_IntroSceneStart";
    public const string TUTORIAL_INTRO_OSRIC_CHOICE = "Tutorial:1_IntroOsricChoice";
    public const string TUTORIAL_INTRO_POOL_CHOICE = "Tutorial:2_IntroPoolChoice";
    public const string TUTORIAL_INTRO_BELLMORE_TAPPED = "Tutorial:3_IntroBellmoreTapped";
    public const string TUTORIAL_INTRO_BELLMORE_CHOICE = "Tutorial:4_IntroBellmoreChoice";
    public const string TUTORIAL_BELLMORE_COFFEE_CHOICE = "Tutorial:6_BellmoreCoffeeChoice";
    public const string TUTORIAL_BELLMORE_WHY_CALLED = "Tutorial:7_BellmoreWhyCalled";
    public const string TUTORIAL_BELLMORE_STATE_OF_MIND = "Tutorial:8_BellmoreStateOfMind";
    public const string TUTORIAL_BELLMORE_ACCIDENT = "Tutorial:9_BellmoreAccident";
    public const string TUTORIAL_BELLMORE_WHERE_IS = "Tutorial:10_BellmoreWhereIs";
    public const string TUTORIAL_BELLMORE_CLUE_TAPPED = "Tutorial:11_BellmoreClueTapped";
    public const string TUTORIAL_PREFIX = "Tutorial:";
    public const string CHOICE_PREFIX = "Choice:";
    public const string CHOICE_BUCKET_1 = "ChoiceBucket1";
    public const string CHOICE_BUCKET_2 = "ChoiceBucket2";
    public const string CHOICE_BUCKET_3 = "ChoiceBucket3";
    public const string LEAVE_REVIEW_YES = "LeaveReview:Yes";
    public const string LEAVE_REVIEW_NO = "LeaveReview:No";
    public const string PREMIUM_CHAPTER_PREFIX = "PremiumChapter:";
    public const string PUZZLE_PREFIX = "Puzzle:";
    public const string HINT_PURCHASED_PREFIX = "HintPurchased:";
    public const string END_SCENE_PREFIX = "EndScene:";
    public const string CHAPTER_UNLOCKED_PREFIX = "ChapterUnlocked:";
    public const string END_SCENE_OUTRO = "OutroStory";
    public const string END_SCENE_INTRO = "IntroStory";
    public const string GAME_COMPLETE = "GameComplete";
    public const string GAME_COMPLETE_TIME_REAL_WORLD_PREFIX = "GameCompleteTime:RealWorld:";
    public const string GAME_COMPLETE_TIME_IN_GAME_PREFIX = "GameCompleteTime:InGame:";
#pragma warning restore CA1707

    /// <summary>Tutorial events of the choices made in the intro chapter, by choice count from 1.</summary>
    public static readonly IReadOnlyList<string> IntroChoiceEvents =
        [TUTORIAL_INTRO_OSRIC_CHOICE, TUTORIAL_INTRO_POOL_CHOICE, TUTORIAL_INTRO_BELLMORE_CHOICE];

    /// <summary>Tutorial events of the choices made in the first chapter after the intro, by count from 1.</summary>
    public static readonly IReadOnlyList<string> FirstChapterChoiceEvents =
        [TUTORIAL_BELLMORE_COFFEE_CHOICE, TUTORIAL_BELLMORE_WHY_CALLED, TUTORIAL_BELLMORE_STATE_OF_MIND, TUTORIAL_BELLMORE_ACCIDENT, TUTORIAL_BELLMORE_WHERE_IS];

    private static readonly string[] CharactersRemovedFromChoices = [",", "'", "\"", "\u2019", "\u201C", "\u201D", "\u201E"];

    /// <summary>The tutorial event of a choice, or none; <paramref name="choiceCount"/> counts from 1.</summary>
    public static string? TutorialChoiceEvent(bool inIntroChapter, int choiceCount)
    {
        var events = inIntroChapter ? IntroChoiceEvents : FirstChapterChoiceEvents;
        return choiceCount >= 1 && choiceCount <= events.Count ? events[choiceCount - 1] : null;
    }

    /// <summary>"Tutorial:" + the step's authored text, or none when the text is empty.</summary>
    public static string? TutorialStep(string? eventText) =>
        string.IsNullOrEmpty(eventText) ? null : TUTORIAL_PREFIX + eventText;

    /// <summary>The choice event of a chapter (person id, clue id) and the choice's text.</summary>
    public static string Choice(string? personId, string? clueId, string? choiceText)
    {
        personId ??= "";
        string bucket;
        string chapterKey;
        if (string.IsNullOrEmpty(clueId))
        {
            bucket = CHOICE_BUCKET_1;
            chapterKey = personId;
        }
        else
        {
            chapterKey = personId + clueId;
            bucket = ContainsAny(personId, "Dunstan", "Bellmore") ? CHOICE_BUCKET_1
                : ContainsAny(personId, "Marla", "Tamsin", "Rosalind") ? CHOICE_BUCKET_2
                : CHOICE_BUCKET_3;
        }

        var text = (choiceText ?? "").Replace(" ", "_", StringComparison.Ordinal);
        foreach (var removed in CharactersRemovedFromChoices)
            text = text.Replace(removed, "", StringComparison.Ordinal);
        return CHOICE_PREFIX + bucket + ":" + chapterKey + "_" + text;
    }

    public static string PremiumChapter(string? premiumChapterId, bool accepted) =>
        PREMIUM_CHAPTER_PREFIX + Underscored(premiumChapterId) + (accepted ? "_Yes" : "_No");

    public static string Puzzle(string? puzzleId, bool played) =>
        PUZZLE_PREFIX + Underscored(puzzleId) + (played ? "_Played" : "_Skipped");

    /// <summary>Hint key: person id and clue id with nothing between, spaces as "_".</summary>
    public static string HintPurchased(string? personId, string? clueId) =>
        HINT_PURCHASED_PREFIX + Underscored((personId ?? "") + (clueId ?? ""));

    /// <summary>End-of-chapter key of a confrontation or introduction chapter; spaces are kept.</summary>
    public static string SceneEndKey(string? personId, string? clueId) => (personId ?? "") + (clueId ?? "");

    /// <summary>
    /// Real time from the first opening to completion: one-hour buckets up to a day, 12-hour
    /// buckets (lower bound) up to 14 days, then "336+".
    /// </summary>
    public static string GameCompleteRealWorldTime(TimeSpan elapsed)
    {
        // A clock set back before the first opening would give a negative bucket.
        if (elapsed < TimeSpan.Zero)
            elapsed = TimeSpan.Zero;
        var hours = (long)Math.Truncate(elapsed.TotalHours);
        string bucket;
        if (elapsed <= TimeSpan.FromHours(24))
            bucket = hours.ToString(CultureInfo.InvariantCulture);
        else if (elapsed <= TimeSpan.FromDays(14))
            bucket = (hours - hours % 12).ToString(CultureInfo.InvariantCulture);
        else
            bucket = "336+";
        return GAME_COMPLETE_TIME_REAL_WORLD_PREFIX + bucket;
    }

    /// <summary>Play time in 30-minute buckets "lo-hi" up to 15 hours, then "900+".</summary>
    public static string GameCompleteInGameTime(TimeSpan playTime)
    {
        if (playTime < TimeSpan.Zero)
            playTime = TimeSpan.Zero;
        if (playTime > TimeSpan.FromHours(15))
            return GAME_COMPLETE_TIME_IN_GAME_PREFIX + "900+";
        var minutes = (long)Math.Truncate(playTime.TotalMinutes);
        var low = minutes - minutes % 30;
        return GAME_COMPLETE_TIME_IN_GAME_PREFIX + low.ToString(CultureInfo.InvariantCulture) + "-" + (low + 30).ToString(CultureInfo.InvariantCulture);
    }

    private static string Underscored(string? id) => (id ?? "").Replace(" ", "_", StringComparison.Ordinal);

    private static bool ContainsAny(string text, params string[] parts) =>
        parts.Any(part => text.Contains(part, StringComparison.Ordinal));
}
