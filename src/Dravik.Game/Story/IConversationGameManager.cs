using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>
/// What the conversation asks of the game manager. The conversation finds it in the engine's
/// registry and skips every step that needs it when none is there, so the conversation view also
/// plays on its own.
/// </summary>
public interface IConversationGameManager
{
    StoryInfo? StoryToBePlayed { get; }
    StoryVariablesState? VariablesState { get; }
    int Coins { get; }
    int Keys { get; }
    StoryInfo? OutroStory { get; }
    int ChoiceAboutLeaveReview { get; }
    bool AutoSave { get; }

    void AddCoinsWhenChapterEnds(int amount);
    void AddNewPerson(string personId);
    void AddNewClue(string clueId);
    void DisableClue(string clueId);
    PersonInfo? GetPersonInfo(string personId);
    ClueInfo? GetClueInfo(string clueId);

    void PlaySound(string soundId);
    void ChangeMusic(string musicId);
    void OpenUrl(string urlId);
    void FadeToBlack(Action callback);
    void FadeFromBlack(Action callback);
    void SetTapBlocker(bool enabled);
    void PlayParticlesInConversation();

    void LogChoiceEvent(StoryChoice choice);
    void SetAllValuesForEndOfStory(InkStoryController? inkStoryController);
    void SaveOpenedStory(StoryInfo? storyInfo);
    void SaveGameProgress();
    void OpenMenuScreen();
}
