namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    /// <summary>The first chapter with this person whose clue matches (an empty clue finds the introduction); the game manager's copy.</summary>
    public StoryInfo? FindStoryToBePlayed(string? personId, string? clueId)
    {
        if (string.IsNullOrEmpty(personId))
            return null;
        return storyInfoes.FirstOrDefault(s => s is not null
            && string.Equals(s.PersonId, personId, StringComparison.Ordinal)
            && CompareClues(clueId, s.ClueId));
    }

    public PremiumChapterInfo? GetPremiumChapterInfo(string? premiumChapterId) =>
        string.IsNullOrEmpty(premiumChapterId) ? null : CatalogueLookup.FindPremiumChapter(premiumChapterInfoes, premiumChapterId);

    public PuzzleInfo? GetPuzzleInfo(string? puzzleId) =>
        string.IsNullOrEmpty(puzzleId) ? null : CatalogueLookup.FindPuzzle(puzzleInfoes, puzzleId);
}
