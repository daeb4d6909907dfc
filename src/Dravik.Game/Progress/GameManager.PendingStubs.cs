/*
 * Starts and ends chapters by changing the manager's progress in memory and writing it to the
 * preferences. The play methods set StoryToBePlayed, which SetAllValuesForEndOfStory later reads
 * to record the chapter as seen. Marking a premium chapter as bought or ending a chapter writes
 * nothing here, so those changes reach storage only with a later SaveGameProgress.
 */
namespace Dravik.Game.Progress;

/// <summary>
/// Stand-ins for the chapter start and end operations the menu screen calls; they keep only what
/// the menu needs to be exercised and give way to the full operations when those arrive.
/// </summary>
public sealed partial class GameManager
{
    public event Action? OnMenuScreenOpened;

    public void OpenMenuScreen() => OnMenuScreenOpened?.Invoke();

    public bool PlayStory(string? personId, string? clueId)
    {
        if (storyIsStarting)
            return false;
        StoryToBePlayed = FindStoryToBePlayed(personId, clueId);
        if (StoryToBePlayed is null)
            return false;
        choicesMadeInCurrentChapter = 0;
        // Without a key the result is still true: false means only that a start is under way or no
        // chapter matched.
        if (Keys <= 0)
        {
            Services.Get<IMenuScreen>()?.ShowNotEnoughKeysPopUp();
            return true;
        }

        // The key is taken before the save, so the stored count already includes the charge.
        AddKeys(-1);
        SaveOpenedStory(StoryToBePlayed);
        SaveGameProgress();
        return true;
    }

    public bool PlayPremiumStory(StoryInfo? premiumStoryInfo)
    {
        if (premiumStoryInfo is null)
            return false;
        StoryToBePlayed = premiumStoryInfo;
        SaveOpenedStory(premiumStoryInfo);
        SaveGameProgress();
        Services.Get<IMenuScreen>()?.ClosePremiumChapterPopUp();
        return true;
    }

    public void SetAllValuesForEndOfStory(Dravik.Game.Story.InkStoryController? inkStoryController)
    {
        // Chapters are compared by person and clue, so a replay adds no second entry.
        if (StoryToBePlayed is { } played && !seenStories.Any(s => s.HasKey(played.PersonId, played.ClueId)))
            seenStories.Add(played);
        // With 10 coins and 5 delayed, this leaves 15 coins and 0 delayed.
        ConfirmAddingDelayedCoins();
        if (inkStoryController is not null)
            VariablesState = inkStoryController.GetVariablesState();
    }

    public void MarkPremiumStoryAsBought(PremiumChapterInfo premiumChapterInfo)
    {
        ArgumentNullException.ThrowIfNull(premiumChapterInfo);
        if (premiumChapterInfo.PremiumChapterId is { } id && !boughtPremiumStories.Contains(id))
            boughtPremiumStories.Add(id);
    }

    public bool IsPremiumStoryAlreadyBought(string? premiumChapterId) =>
        premiumChapterId is not null && boughtPremiumStories.Contains(premiumChapterId);

    public void MarkPuzzleAsFinished(PuzzleInfo puzzleInfo)
    {
        ArgumentNullException.ThrowIfNull(puzzleInfo);
        if (puzzleInfo.PuzzleId is { } id && !finishedPuzzles.Contains(id))
            finishedPuzzles.Add(id);
        // Coins and puzzle list share one flush, so the payment is stored together with the
        // finished puzzle.
        prefs.SetInt(PrefsKeys.Coins, Coins);
        Helper.WriteListOfStrings(prefs, finishedPuzzles, PrefsKeys.FinishedPuzzles);
        prefs.Flush();
    }

    public bool IsPuzzleAlreadyFinished(string? puzzleId) =>
        puzzleId is not null && finishedPuzzles.Contains(puzzleId);
}
