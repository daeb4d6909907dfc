using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Dravik.Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device. Music players stream their clip; sound-effect players
/// play aliases of one loaded sound, so the same clip can overlap itself.
/// </summary>
internal sealed class RaylibAudio : IAudio
{
    private readonly string contentRoot;
    private readonly ILog log;
    private readonly Dictionary<string, Sound?> sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly List<RaylibAudioPlayer> players = [];
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float sfxVolume = 1f;

    private RaylibAudio(string contentRoot, ILog log)
    {
        this.contentRoot = contentRoot;
        this.log = log;
    }

    public bool IsAudible => true;

    public float MasterVolume { get => masterVolume; set { masterVolume = Math.Clamp(value, 0f, 1f); ApplyVolumes(); } }

    public float MusicVolume { get => musicVolume; set { musicVolume = Math.Clamp(value, 0f, 1f); ApplyVolumes(); } }

    public float SfxVolume { get => sfxVolume; set { sfxVolume = Math.Clamp(value, 0f, 1f); ApplyVolumes(); } }

    /// <summary>The device's audio, or the silent backend (with one log line) when there is no device.</summary>
    public static IAudio Open(string contentRoot, ILog log)
    {
        if (!MayHaveDevice())
        {
            log.Warning("No audio device found (no sound card or sound server); the game runs without sound.");
            return new SilentAudio();
        }

        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady())
            return new RaylibAudio(contentRoot, log);
        log.Warning("No audio device found; the game runs without sound.");
        return new SilentAudio();
    }

    // On Linux, asking ALSA for a device when there is neither a sound card nor a sound server
    // prints pages of errors and takes time; skip it.
    private static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd"))
            return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) &&
               (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public IAudioPlayer CreatePlayer(AudioChannel channel)
    {
        var player = new RaylibAudioPlayer(this, channel);
        players.Add(player);
        return player;
    }

    public void Preload(AudioClip clip) => _ = LoadSound(clip);

    public void Update(float realDeltaSeconds)
    {
        foreach (var player in players)
            player.Update();
    }

    public void Dispose()
    {
        foreach (var player in players.ToArray())
            player.Dispose();
        foreach (var sound in sounds.Values)
        {
            if (sound is { } s)
                RL.UnloadSound(s);
        }

        sounds.Clear();
        RL.CloseAudioDevice();
    }

    internal float Gain(AudioChannel channel) => masterVolume * (channel == AudioChannel.Music ? musicVolume : sfxVolume);

    internal void Forget(RaylibAudioPlayer player) => players.Remove(player);

    internal Sound? LoadSound(AudioClip clip)
    {
        if (sounds.TryGetValue(clip.Path, out var sound))
            return sound;
        sound = null;
        if (PathOf(clip) is { } path)
        {
            var loaded = RL.LoadSound(path);
            if (loaded.FrameCount > 0)
                sound = loaded;
            else
                log.Warning($"Sound could not be loaded: {path}.");
        }

        sounds[clip.Path] = sound;
        return sound;
    }

    internal Music? LoadMusic(AudioClip clip)
    {
        if (PathOf(clip) is not { } path)
            return null;
        var music = RL.LoadMusicStream(path);
        if (music.FrameCount > 0)
            return music;
        log.Warning($"Music could not be loaded: {path}.");
        return null;
    }

    private string? PathOf(AudioClip clip)
    {
        var path = Path.Combine(contentRoot, clip.Path.Replace('/', Path.DirectorySeparatorChar));
        if (File.Exists(path))
            return path;
        if (reportedMissing.Add(clip.Path))
            log.Warning($"Sound file not found: {clip.Path} (looked for {path}).");
        return null;
    }

    private void ApplyVolumes()
    {
        foreach (var player in players)
            player.ApplyVolume();
    }
}
