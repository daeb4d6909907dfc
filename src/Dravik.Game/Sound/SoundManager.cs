using System.Globalization;
using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Sound;

/// <summary>
/// The long-lived sound manager: one looping music channel and any number of overlapping one-shot
/// sounds, each on a player of its own that is let go once it has finished; music and sounds are
/// found by id in the catalogue. It restores the stored volumes when it starts, plays the title
/// music and switches to the menu music whenever the menu view loads or the menu screen opens.
/// The first one to wake keeps its place in the engine's registry; a later one destroys its own
/// object. Everything is heard through the engine's audio (silent without a device).
/// </summary>
public sealed class SoundManager : Component, IConversationSoundManager
{
    public const string MenuViewName = "menu";
    public const string TitleSceneOpenedSoundId = "titleSceneOpened";

    public SoundInfoSO? SoundInfoSO;
    public SoundInfoSO? MusicInfoSO;

    // Music in menu
    public bool PlayMusicAtStart;
    public AudioClip? MusicInMenu;
    public AudioClip? MusicInTitleScreen;

    // Sounds in menu
    /// <summary>Whether the menu's buttons (and the confront panel's clue entries) play <see cref="OnClickButtonSound"/>.</summary>
    public bool AddOnClickSoundToAllButtons;
    public AudioClip? OnClickButtonSound;

    private readonly List<IAudioPlayer> currentlyPlayingSounds = [];
    private readonly HashSet<string> reportedSoundIds = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMusicIds = new(StringComparer.Ordinal);
    private float soundVolume = 1f;
    private float musicVolume = 1f;
    private SoundInfo[] soundInfoes = [];
    private SoundInfo[] musicInfoes = [];
    private IAudioPlayer? musicAudioSource;
    private GameManager? subscribedGame;
    private ViewManager? subscribedViews;

    /// <summary>The volume each one-shot sound gets when it starts (0..1); sounds already playing keep theirs.</summary>
    public float SoundVolume
    {
        get => soundVolume;
        set
        {
            if (!float.IsNaN(value))
                soundVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>The music channel's volume (0..1); the playing music follows at once.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            if (float.IsNaN(value))
                return;
            musicVolume = Math.Clamp(value, 0f, 1f);
            if (musicAudioSource is not null)
                musicAudioSource.Volume = musicVolume;
        }
    }

    /// <summary>The one-shot players started and not yet let go.</summary>
    public IReadOnlyList<IAudioPlayer> CurrentlyPlayingSounds => currentlyPlayingSounds;

    /// <summary>The music channel, once the manager has woken.</summary>
    public IAudioPlayer? MusicAudioSource => musicAudioSource;

    protected override void Awake()
    {
        if (!LongLived.TakePlace(this))
            return;

        Engine.Services.Set<IConversationSoundManager>(this);
        subscribedViews = Engine.Views;
        subscribedViews.ViewLoaded += OnSceneLoaded;
        Initialize();
    }

    protected override void Start()
    {
        if (!IsRegistered)
            return;
        if (StoredVolume(PrefsKeys.SoundVolume) is { } sound)
            SoundVolume = sound;
        if (StoredVolume(PrefsKeys.MusicVolume) is { } music)
            MusicVolume = music;
        if (PlayMusicAtStart)
            StartPlayingMusic(MusicInTitleScreen);
        PlaySound(TitleSceneOpenedSoundId);

        if (Engine.Services.Get<GameManager>() is { } game)
        {
            subscribedGame = game;
            game.OnMenuScreenOpened += OnMenuScreenOpened;
        }
    }

    protected override void Update()
    {
        for (var i = currentlyPlayingSounds.Count - 1; i >= 0; i--)
        {
            var player = currentlyPlayingSounds[i];
            if (player.IsPlaying)
                continue;
            currentlyPlayingSounds.RemoveAt(i);
            player.Dispose();
        }
    }

    protected override void OnDestroy()
    {
        if (!Engine.Services.Remove(this))
            return;
        Engine.Services.Remove<IConversationSoundManager>(this);
        if (subscribedViews is not null)
            subscribedViews.ViewLoaded -= OnSceneLoaded;
        if (subscribedGame is not null)
            subscribedGame.OnMenuScreenOpened -= OnMenuScreenOpened;
        subscribedViews = null;
        subscribedGame = null;
        musicAudioSource?.Dispose();
        musicAudioSource = null;
        foreach (var player in currentlyPlayingSounds)
            player.Dispose();
        currentlyPlayingSounds.Clear();
    }

    private bool IsRegistered => ReferenceEquals(Engine.Services.Get<SoundManager>(), this);

    /// <summary>Plays the sound of that id; an id the catalogue lacks is said once in the log.</summary>
    public void PlaySound(string soundId)
    {
        if (GetSoundWithId(soundId) is { } found)
            PlayOneSound(found.SoundFile);
        else if (reportedSoundIds.Add(soundId ?? ""))
            Engine.Log.Info("Sound not found.");
    }

    /// <summary>Plays the clip as a one-shot sound; none plays nothing.</summary>
    public void PlaySound(AudioClip? sound) => PlayOneSound(sound);

    /// <summary>Starts the track of that id; an id the catalogue lacks is said once and the current music goes on.</summary>
    public void PlayMusic(string musicId)
    {
        if (GetMusicWithId(musicId) is { } found)
            StartPlayingMusic(found.SoundFile);
        else if (reportedMusicIds.Add(musicId ?? ""))
            Engine.Log.Info("Music not found.");
    }

    /// <summary>Starts the clip on the music channel from its beginning.</summary>
    public void PlayMusic(AudioClip? music) => StartPlayingMusic(music);

    /// <summary>The title screen's own track (also played at start when <see cref="PlayMusicAtStart"/> is set).</summary>
    public void PlayTitleMusic() => StartPlayingMusic(MusicInTitleScreen);

    /// <summary>The buttons' click, when the menu's buttons have one.</summary>
    public void PlayClickSound()
    {
        if (AddOnClickSoundToAllButtons)
            PlaySound(OnClickButtonSound);
    }

    public SoundInfo? GetSoundWithId(string soundId) => CatalogueLookup.FindSound(soundInfoes, soundId);

    public SoundInfo? GetMusicWithId(string musicId) => CatalogueLookup.FindSound(musicInfoes, musicId);

    /// <summary>Listener of the game manager's menu-opened event.</summary>
    public void OnMenuScreenOpened() => StartPlayingMusic(MusicInMenu);

    /// <summary>Listener of the engine's view-loaded notification: the menu view brings its music.</summary>
    public void OnSceneLoaded(View view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (string.Equals(view.Name, MenuViewName, StringComparison.OrdinalIgnoreCase))
            StartPlayingMusic(MusicInMenu);
    }

    /// <summary>
    /// Copies the catalogues and opens the music channel. Every clip is made ready now, so a file
    /// that cannot be decoded is told in the log (by the audio, naming it) at start rather than
    /// mid-chapter, and from then on counts as missing: it plays nothing and says nothing.
    /// </summary>
    private void Initialize()
    {
        soundInfoes = Copies(SoundInfoSO, AudioChannel.Sfx);
        musicInfoes = Copies(MusicInfoSO, AudioChannel.Music);
        MusicInMenu = Playable(MusicInMenu, AudioChannel.Music);
        MusicInTitleScreen = Playable(MusicInTitleScreen, AudioChannel.Music);
        OnClickButtonSound = Playable(OnClickButtonSound, AudioChannel.Sfx);
        musicAudioSource = Engine.Audio.CreatePlayer(AudioChannel.Music);
        musicAudioSource.Loop = true;
        musicAudioSource.Volume = musicVolume;
    }

    private SoundInfo[] Copies(SoundInfoSO? catalogue, AudioChannel channel)
    {
        var records = catalogue?.SoundInfoes ?? [];
        var copies = new SoundInfo[records.Length];
        for (var i = 0; i < records.Length; i++)
        {
            copies[i] = new SoundInfo(records[i]);
            copies[i].SoundFile = Playable(copies[i].SoundFile, channel);
        }

        return copies;
    }

    private AudioClip? Playable(AudioClip? clip, AudioChannel channel) =>
        clip is not null && Engine.Audio.Preload(clip, channel) ? clip : null;

    private void StartPlayingMusic(AudioClip? music)
    {
        if (music is null || musicAudioSource is null)
            return;
        musicAudioSource.Volume = musicVolume;
        musicAudioSource.Clip = music;
        musicAudioSource.Play();
    }

    private void PlayOneSound(AudioClip? sound)
    {
        if (sound is null || !IsRegistered)
            return;
        var player = Engine.Audio.CreatePlayer(AudioChannel.Sfx);
        player.Loop = false;
        player.Volume = soundVolume;
        player.Clip = sound;
        player.Play();
        currentlyPlayingSounds.Add(player);
    }

    /// <summary>A stored volume, or none (the authored one stays) when absent, not a number or outside 0..1.</summary>
    private float? StoredVolume(string key)
    {
        var prefs = Engine.Preferences;
        if (!prefs.HasKey(key))
            return null;
        var value = Helper.ReadFloat(prefs, key, float.NaN, Engine.Log);
        if (value is >= 0f and <= 1f)
            return value;
        if (prefs.GetType(key) == PreferenceType.Float)
            Engine.Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"Saved volume \"{key}\" is {value}, not a number from 0 to 1; the default volume is used."));
        return null;
    }
}
