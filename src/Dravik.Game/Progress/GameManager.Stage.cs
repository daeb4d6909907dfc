/*
 * Passes a conversation's requests for sound, effects, links and fades to services looked up on
 * each call. A missing service drops the request, except that a fade without a fader runs its
 * callback at once. The explicit interface members forward to the manager's own methods.
 */
using Dravik.Engine.Platform;
using Dravik.Game.Story;

namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    public void ChangeMusic(string newMusicId)
    {
        log.Info("Music changed.");
        SoundManager?.PlayMusic(newMusicId);
    }

    public void PlaySound(string soundId)
    {
        log.Info("PlaySound.");
        SoundManager?.PlaySound(soundId);
    }

    public void PlayParticlesInConversation() => MenuScreen?.PlayParticlesInConversation();

    /// <summary>Opens the link's address for this platform; an unknown or empty id opens nothing.</summary>
    public void OpenUrl(string? urlId)
    {
        if (string.IsNullOrEmpty(urlId))
            return;
        // An unknown id or an empty address fails the pattern, so the opener is not even looked
        // up.
        if (GetUrlInfo(urlId)?.AndroidUrl is { Length: > 0 } address)
            Services.Get<ILinkOpener>()?.Open(address);
    }

    public void FadeToBlack(Action callback) => FadeIn(0f, callback);

    public void FadeFromBlack(Action callback) => FadeOutAfterBlackScreen(callback);

    /// <summary>
    /// This calls the class's own method, not itself, because an explicit implementation is
    /// reachable only through the interface.
    /// </summary>
    void IConversationGameManager.AddNewPerson(string personId) => AddNewPerson(personId);

    void IConversationGameManager.AddNewClue(string clueId) => AddNewClue(clueId);

    void IConversationGameManager.DisableClue(string clueId) => DisableClue(clueId);

    PersonInfo? IConversationGameManager.GetPersonInfo(string personId) => GetPersonInfo(personId);

    ClueInfo? IConversationGameManager.GetClueInfo(string clueId) => GetClueInfo(clueId);

    void IConversationGameManager.OpenUrl(string urlId) => OpenUrl(urlId);
}
