/*
 * Holds a paid chapter's price, content and prompt texts; StoryInfo.CreateFromPremiumChapterInfo
 * turns it into a playable chapter, with PremiumChapterId as the clue id.
 */
using Dravik.Engine.Assets;

namespace Dravik.Game.Progress;

/// <summary>A chapter a story offers for coins.</summary>
public sealed class PremiumChapterInfo : IComparableRecord
{
    public string? PremiumChapterId { get; set; }
    public int Cost { get; set; }
    public TextAsset? InkJsonAsset { get; set; }
    public ImageAsset? DefaultBackgroundImage { get; set; }
    public bool DarkenBackground { get; set; }
    public AudioClip? DefaultMusic { get; set; }
    public string? PopUpPromptText { get; set; }
    public string? PopUpYesButtonText { get; set; }
    public string? PopUpNoButtonText { get; set; }

    public PremiumChapterInfo()
    {
    }

    /// <summary>
    /// A shallow copy: both records then share the same story, image and audio objects.
    /// </summary>
    public PremiumChapterInfo(PremiumChapterInfo other) => RecordCopy.Into(other, this);

    /// <summary>
    /// Cost plays no part, so two records with equal ids compare as 0.
    /// </summary>
    public int CompareTo(object? obj) =>
        RecordOrdering.SameType(this, obj) ? RecordOrdering.CompareKeys(PremiumChapterId, ((PremiumChapterInfo)obj!).PremiumChapterId) : -1;
}
