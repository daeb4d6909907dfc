using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Dravik.Engine.Logging;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik;

/// <summary>
/// What the game offers a chapter played on its own with --chapter, until the menu and the
/// progress exist: the catalogue's person and clue descriptions for the pop-ups, the catalogue's
/// sounds and music, and fades that complete at once. Nothing is recorded or saved.
/// </summary>
public sealed class ChapterOnlyGame(ContentCatalogue catalogue, IAudio audio, ILog log) : IConversationGameManager, IConversationSoundManager
{
    private readonly IAudioPlayer music = audio.CreatePlayer(AudioChannel.Music);
    private readonly List<IAudioPlayer> sounds = [];

    public StoryInfo? StoryToBePlayed => null;
    public StoryVariablesState? VariablesState => null;
    public int Coins => 0;
    public int Keys => 0;
    public StoryInfo? OutroStory => null;
    public int ChoiceAboutLeaveReview => 0;
    public bool AutoSave => false;

    public PersonInfo? GetPersonInfo(string personId) => catalogue.PersonInfoSO.FindPerson(personId);

    public ClueInfo? GetClueInfo(string clueId) => catalogue.ClueInfoSO.FindClue(clueId);

    public void PlaySound(string soundId)
    {
        if (catalogue.SoundInfoSO.FindSound(soundId)?.SoundFile is not { } clip)
        {
            log.Info("Sound not found.");
            return;
        }

        // Finished voices are reused, so a long chapter does not gather players.
        var player = sounds.FirstOrDefault(p => !p.IsPlaying);
        if (player is null)
        {
            player = audio.CreatePlayer(AudioChannel.Sfx);
            sounds.Add(player);
        }

        player.Clip = clip;
        player.Play();
    }

    public void ChangeMusic(string musicId)
    {
        if (catalogue.MusicInfoSO.FindSound(musicId)?.SoundFile is { } clip)
            PlayMusic(clip);
        else
            log.Info("Music not found.");
    }

    public void PlayMusic(AudioClip clip)
    {
        if (music.Clip == clip && music.IsPlaying)
            return;
        music.Clip = clip;
        music.Loop = true;
        music.Play();
    }

    public void FadeToBlack(Action callback) => callback();

    public void FadeFromBlack(Action callback) => callback();

    public void AddCoinsWhenChapterEnds(int amount)
    {
    }

    public void AddNewPerson(string personId)
    {
    }

    public void AddNewClue(string clueId)
    {
    }

    public void DisableClue(string clueId)
    {
    }

    public void OpenUrl(string urlId)
    {
    }

    public void SetTapBlocker(bool enabled)
    {
    }

    public void PlayParticlesInConversation()
    {
    }

    public void LogChoiceEvent(StoryChoice choice)
    {
    }

    public void SetAllValuesForEndOfStory(InkStoryController? inkStoryController)
    {
    }

    public void SaveOpenedStory(StoryInfo? storyInfo)
    {
    }

    public void SaveGameProgress()
    {
    }

    public void OpenMenuScreen()
    {
    }
}
