/*
 * Stands in for the game manager in conversation tests: the test presets stories, coins, persons
 * and clues, and afterwards reads back what was asked. Actions append a line to the one Calls
 * list, so it shows their order as well as their arguments; lookups and property writes leave no
 * line there. Nothing is really saved, played or opened, but PlayPremiumStory does drive the view
 * manager it is given.
 */
using Dravik.Engine.Scene;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

/// <summary>A game manager that records what the conversation asks of it; fades call back at once.</summary>
internal sealed class RecordingGameManager : IConversationGameManager
{
    public List<string> Calls { get; } = [];
    public Dictionary<string, PersonInfo> Persons { get; } = [];
    public Dictionary<string, ClueInfo> Clues { get; } = [];

    public StoryInfo? StoryToBePlayed { get; set; }
    public StoryVariablesState? VariablesState { get; set; }
    public int Coins { get; set; }
    public int Keys { get; set; }
    public StoryInfo? OutroStory { get; set; }
    public int ChoiceAboutLeaveReview { get; set; }
    public bool AutoSave { get; set; } = true;
    /// <summary>
    /// Running total of the amounts put off to the chapter's end: 5 and then 3 give 8, while Coins
    /// stays as it was.
    /// </summary>
    public int DelayedCoins { get; private set; }
    public bool TapBlocked { get; private set; }

    public void AddCoinsWhenChapterEnds(int amount)
    {
        DelayedCoins += amount;
        Calls.Add($"AddCoinsWhenChapterEnds {amount}");
    }

    public void AddNewPerson(string personId) => Calls.Add($"AddNewPerson {personId}");
    public void AddNewClue(string clueId) => Calls.Add($"AddNewClue {clueId}");
    public void DisableClue(string clueId) => Calls.Add($"DisableClue {clueId}");
    /// <summary>
    /// An id the test has not put into Persons gives null.
    /// </summary>
    public PersonInfo? GetPersonInfo(string personId) => Persons.GetValueOrDefault(personId);
    public ClueInfo? GetClueInfo(string clueId) => Clues.GetValueOrDefault(clueId);
    public void PlaySound(string soundId) => Calls.Add($"PlaySound {soundId}");
    public void ChangeMusic(string musicId) => Calls.Add($"ChangeMusic {musicId}");
    public void OpenUrl(string urlId) => Calls.Add($"OpenUrl {urlId}");

    public void FadeToBlack(Action callback)
    {
        // Recorded before the callback runs, so whatever the callback records stands after the
        // fade in Calls.
        Calls.Add("FadeToBlack");
        callback();
    }

    public void FadeFromBlack(Action callback)
    {
        Calls.Add("FadeFromBlack");
        callback();
    }

    public void SetTapBlocker(bool enabled)
    {
        TapBlocked = enabled;
        Calls.Add($"SetTapBlocker {enabled}");
    }

    public void PlayParticlesInConversation() => Calls.Add("PlayParticlesInConversation");
    public void LogChoiceEvent(StoryChoice choice) => Calls.Add($"LogChoiceEvent {choice.Text}");
    public void SetAllValuesForEndOfStory(InkStoryController? inkStoryController) => Calls.Add("SetAllValuesForEndOfStory");
    /// <summary>
    /// A null story, or one without a person id, is recorded as "SaveOpenedStory none".
    /// </summary>
    public void SaveOpenedStory(StoryInfo? storyInfo) => Calls.Add($"SaveOpenedStory {storyInfo?.PersonId ?? "none"}");
    public void SaveGameProgress() => Calls.Add("SaveGameProgress");
    public void OpenMenuScreen() => Calls.Add("OpenMenuScreen");

    /// <summary>
    /// What the game manager does once a premium chapter is bought: it becomes the chapter to play,
    /// is saved as the open one, and the conversation view is unloaded and, once gone, loaded again.
    /// </summary>
    public void PlayPremiumStory(ViewManager views, StoryInfo premiumStory)
    {
        StoryToBePlayed = premiumStory;
        SaveOpenedStory(premiumStory);
        SaveGameProgress();
        void Reload(View unloaded)
        {
            // Unsubscribes first, so the reload happens once and later unloads do not bring the
            // conversation back.
            views.ViewUnloaded -= Reload;
            views.Load(ConversationManager.ViewName, LoadMode.Additive);
        }
        // Must come before Unload: if the view goes at once, a handler added afterwards would miss
        // the event and nothing would be loaded again.
        views.ViewUnloaded += Reload;
        views.Unload(ConversationManager.ViewName);
    }
}
