using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Dravik.Engine.Scene;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Sound;

/// <summary>
/// The long-lived sound manager: one looping music channel and overlapping one-shot sounds, both
/// looked up by id in the catalogue. The first one to wake keeps its place in the engine's
/// registry; a later one destroys its own object.
/// </summary>
public sealed class SoundManager : Component, IConversationSoundManager
{
    public SoundInfoSO? SoundInfoSO;
    public SoundInfoSO? MusicInfoSO;

    /// <summary>Whether every button of the menu also plays <see cref="OnClickButtonSound"/>.</summary>
    public bool AddOnClickSoundToAllButtons;
    public AudioClip? OnClickButtonSound;

    private readonly List<IAudioPlayer> sounds = [];
    private IAudioPlayer? music;

    protected override void Awake()
    {
        if (!LongLived.TakePlace(this))
            return;

        Engine.Services.Set<IConversationSoundManager>(this);
    }

    protected override void OnDestroy()
    {
        if (!Engine.Services.Remove(this))
            return;
        Engine.Services.Remove<IConversationSoundManager>(this);
        music?.Dispose();
        foreach (var player in sounds)
            player.Dispose();
        sounds.Clear();
    }

    public void PlaySound(string soundId)
    {
        if (SoundInfoSO?.FindSound(soundId)?.SoundFile is not { } clip)
        {
            Engine.Log.Info("Sound not found.");
            return;
        }

        PlayClip(clip);
    }

    /// <summary>Plays a clip on a free voice; finished voices are reused, so a long game does not gather players.</summary>
    public void PlayClip(AudioClip clip)
    {
        var player = sounds.FirstOrDefault(p => !p.IsPlaying);
        if (player is null)
        {
            player = Engine.Audio.CreatePlayer(AudioChannel.Sfx);
            sounds.Add(player);
        }

        player.Clip = clip;
        player.Play();
    }

    public void PlayMusic(string musicId)
    {
        if (MusicInfoSO?.FindSound(musicId)?.SoundFile is { } clip)
            PlayMusic(clip);
        else
            Engine.Log.Info("Music not found.");
    }

    /// <summary>The same track already playing goes on without a restart.</summary>
    public void PlayMusic(AudioClip clip)
    {
        music ??= Engine.Audio.CreatePlayer(AudioChannel.Music);
        if (music.Clip == clip && music.IsPlaying)
            return;
        music.Clip = clip;
        music.Loop = true;
        music.Play();
    }

    public void PlayClickSound()
    {
        if (OnClickButtonSound is { } clip)
            PlayClip(clip);
    }
}
