namespace Dravik.Game.Progress;

/// <summary>Authored list of PremiumChapterInfo records, read-only at run time.</summary>
public sealed class PremiumChapterInfoSO
{
    public PremiumChapterInfo[] PremiumChapterInfoes { get; set; } = [];

    public PremiumChapterInfo? FindPremiumChapter(string? id) => CatalogueLookup.FindPremiumChapter(PremiumChapterInfoes, id);
}
