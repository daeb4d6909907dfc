using Dravik.Engine.Assets;

namespace Dravik.Game.Progress;

/// <summary>One chapter, keyed by (PersonId, ClueId); an empty clue is the person's introduction.</summary>
public sealed class StoryInfo : IComparableRecord
{
    /// <summary>Person id of a chapter made from a premium chapter record.</summary>
    public const string PREMIUM_CHAPTER_PERSON_ID = "premium_chapter";

    /// <summary>Person id the outro carries while it plays.</summary>
    public const string OUTRO_PERSON_ID = "outro";

    public string? PersonId { get; set; }
    public string? ClueId { get; set; }
    public TextAsset? InkJsonAsset { get; set; }
    public ImageAsset? DefaultBackgroundImage { get; set; }
    public bool DarkenBackground { get; set; }
    public AudioClip? DefaultMusic { get; set; }

    public StoryInfo()
    {
    }

    public StoryInfo(StoryInfo other) => RecordCopy.Into(other, this);

    public static StoryInfo? CreateFromPremiumChapterInfo(PremiumChapterInfo? premiumChapterInfo)
    {
        if (premiumChapterInfo is null)
            return null;
        return new StoryInfo
        {
            PersonId = PREMIUM_CHAPTER_PERSON_ID,
            ClueId = premiumChapterInfo.PremiumChapterId,
            InkJsonAsset = premiumChapterInfo.InkJsonAsset,
            DefaultBackgroundImage = premiumChapterInfo.DefaultBackgroundImage,
            DefaultMusic = premiumChapterInfo.DefaultMusic,
            DarkenBackground = premiumChapterInfo.DarkenBackground,
        };
    }

    /// <summary>A chapter known only by its key, as read back from the saved state.</summary>
    public static StoryInfo CreateIncompleteStoryInfo(string? personId, string? clueId) =>
        new() { PersonId = personId, ClueId = clueId };

    public ChapterKey Key => new(PersonId, ClueId);

    /// <summary>Whether this record has the given key; an absent and an empty clue are the same.</summary>
    public bool HasKey(string? personId, string? clueId) => Key == new ChapterKey(personId, clueId);

    public int CompareTo(object? obj)
    {
        if (!RecordOrdering.SameType(this, obj))
            return -1;
        var other = (StoryInfo)obj!;
        if (string.IsNullOrEmpty(other.PersonId))
            return -1;
        if (string.IsNullOrEmpty(PersonId))
            return 1;
        return RecordOrdering.CompareKeys(PersonId, other.PersonId);
    }

    public override string ToString() => $"StoryInfo({PersonId}, {ClueId})";
}
