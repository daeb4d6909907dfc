/*
 * Builds the fixture the sound tests run on: a headless host, a recording audio device, a game
 * manager and a SoundManager with a fixed catalogue. The constructor does all the wiring in order:
 * store and audio first, then the host that takes them, then the services, then the view whose
 * loading creates the manager, and last one frame. Tests afterwards act through Sound, Game and
 * Host, and read results from Audio, Log and Music.
 */
using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Sound;

namespace Dravik.Game.Tests.Sound;

/// <summary>
/// A sound manager on a headless host over a small catalogue, heard through the silent audio:
/// each one-shot "plays" for <see cref="SoundSeconds"/>. A game manager is in the registry (not
/// started) so its menu-opened event can be fired. Clips named in <paramref name="undecodable"/>
/// fail to be made ready, as a file the device cannot decode does.
/// </summary>
internal sealed class SoundRig
{
    public const float SoundSeconds = 0.5f;

    /// <summary>
    /// Started reports clips by file name without folder or extension, so these names must stay
    /// distinct and match the strings in the tests.
    /// </summary>
    public static readonly AudioClip Knock = new("sound/sfx/knock.wav");
    /// <summary>
    /// Shares the id "knock" with the clip above in the catalogue, under its own file name, so a
    /// test can tell which of the two records was used.
    /// </summary>
    public static readonly AudioClip KnockAgain = new("sound/sfx/knock_again.wav");
    public static readonly AudioClip Chime = new("sound/sfx/chime.wav");
    public static readonly AudioClip Click = new("sound/sfx/click.wav");
    public static readonly AudioClip TitleTrack = new("sound/music/title.wav");
    public static readonly AudioClip MenuTrack = new("sound/music/menu.wav");
    public static readonly AudioClip Tension = new("sound/music/tension.wav");

    public SoundRig(MemoryPreferenceStore? prefs = null, Action<SoundManager>? configure = null, string view = "First", params AudioClip[] undecodable)
    {
        // A test passes its own store when values must be in place before the manager starts.
        Prefs = prefs ?? new MemoryPreferenceStore();
        Audio = new SilentAudio(_ => SoundSeconds);
        // The host gets the wrapper only when some clips should fail. Audio stays the inner device
        // in both cases, so Started and Players work the same way.
        var audio = undecodable.Length == 0 ? (IAudio)Audio : new PartlyUndecodableAudio(Audio, undecodable);
        Host = new HeadlessHost(new HeadlessOptions { Preferences = Prefs, Audio = audio });
        // Needs the host's log and clock, so it comes after the host, and it is registered before
        // the view loads so that the manager can find it.
        Game = new GameManager(Prefs, Host.Log, Host.Clock);
        Game.knownPersons.Add("ada");
        Host.Engine.Services.Set(Game);
        Host.Views.Register(view, root => root.AddChild(nameof(SoundManager)).AddComponent<SoundManager>(s =>
        {
            s.SoundInfoSO = new SoundInfoSO
            {
                SoundInfoes =
                [
                    new SoundInfo { Id = "knock", SoundFile = Knock },
                    new SoundInfo { Id = "knock", SoundFile = KnockAgain },
                    new SoundInfo { Id = "chime", SoundFile = Chime },
                    new SoundInfo { Id = "titleSceneOpened", SoundFile = Chime },
                    new SoundInfo { Id = "silent" },
                ],
            };
            s.MusicInfoSO = new SoundInfoSO { SoundInfoes = [new SoundInfo { Id = "tension", SoundFile = Tension }] };
            s.SoundVolume = 0.8f;
            s.MusicVolume = 0.6f;
            s.PlayMusicAtStart = true;
            s.MusicInTitleScreen = TitleTrack;
            s.MusicInMenu = MenuTrack;
            s.AddOnClickSoundToAllButtons = true;
            s.OnClickButtonSound = Click;
            // Runs last, so a test can override any value set above.
            configure?.Invoke(s);
        }));
        // The manager is fetched straight after loading, so it must have registered itself by
        // then. The frame that follows completes the start-up, and tests can rely on the first
        // clips having been started.
        Host.Views.Load(view);
        Sound = Host.Engine.Services.Get<SoundManager>()!;
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Prefs { get; }

    public SilentAudio Audio { get; }

    public GameManager Game { get; }

    public SoundManager Sound { get; }

    /// <summary>
    /// Throws an InvalidCastException if the host is ever given another kind of log, since the
    /// tests need the list of messages.
    /// </summary>
    public ListLog Log => (ListLog)Host.Log;

    public IAudioPlayer Music => Sound.MusicAudioSource!;

    /// <summary>The clips started so far on a channel, in order.</summary>
    public List<string> Started(AudioChannel channel) =>
        [.. Audio.Started.Where(s => s.Channel == channel).Select(s => Path.GetFileNameWithoutExtension(s.Clip.Path))];

    /// <summary>
    /// Compares the whole message, so a text that merely contains the wanted words is not counted.
    /// </summary>
    public int Count(string message) => Log.Messages.Count(m => m == message);

    /// <summary>The silent audio, except that some clips cannot be made ready.</summary>
    private sealed class PartlyUndecodableAudio(SilentAudio inner, AudioClip[] bad) : IAudio
    {
        public bool IsAudible => inner.IsAudible;

        public float MasterVolume { get => inner.MasterVolume; set => inner.MasterVolume = value; }

        public float MusicVolume { get => inner.MusicVolume; set => inner.MusicVolume = value; }

        public float SfxVolume { get => inner.SfxVolume; set => inner.SfxVolume = value; }

        /// <summary>
        /// Players come from the inner device, so what they start is still recorded there.
        /// </summary>
        public IAudioPlayer CreatePlayer(AudioChannel channel) => inner.CreatePlayer(channel);

        /// <summary>
        /// Answers from the list alone and does not ask the inner device: false for a listed clip,
        /// true for any other.
        /// </summary>
        public bool Preload(AudioClip clip, AudioChannel channel) => !bad.Contains(clip);

        public void Update(float realDeltaSeconds) => inner.Update(realDeltaSeconds);

        public void Dispose() => inner.Dispose();
    }
}
