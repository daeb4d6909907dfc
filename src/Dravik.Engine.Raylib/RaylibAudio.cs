using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Dravik.Engine.Logging;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device. Music players stream their clip (a track is never decoded
/// whole); sound-effect players play aliases of one decoded sound, so the same clip can overlap
/// itself. Whatever is cut while it still sounds (stopped, replaced, restarted) fades out over a
/// few hundredths of a second rather than stopping dead, which would click. When the device goes
/// away while the game runs, everything carries on silently and the log says so once.
/// </summary>
internal sealed class RaylibAudio : IAudio
{
    /// <summary>Long enough to hide the cut, short enough not to be heard as a fade.</summary>
    internal const float CutFadeSeconds = 0.06f;

    private readonly string contentRoot;
    private readonly ILog log;
    private readonly Dictionary<string, Sound?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> streamable = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private readonly List<RaylibAudioPlayer> players = [];
    private readonly List<FadingVoice> fading = [];
    private readonly AudioDeviceWatch watch = new();
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float sfxVolume = 1f;

    private RaylibAudio(string contentRoot, ILog log)
    {
        this.contentRoot = contentRoot;
        this.log = log;
    }

    public bool IsAudible => !IsLost;

    /// <summary>True once the device has gone: players keep their state and make no sound.</summary>
    internal bool IsLost => watch.Lost;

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

    public bool Preload(AudioClip clip, AudioChannel channel) =>
        channel == AudioChannel.Music ? CanStream(clip) : LoadSound(clip) is not null;

    public void Update(float realDeltaSeconds)
    {
        if (IsLost)
            return;
        double? played = null;
        foreach (var player in players)
        {
            player.Update(realDeltaSeconds);
            played ??= player.StreamSecondsPlayed();
        }

        UpdateFading(realDeltaSeconds);
        if (watch.Observe(played, realDeltaSeconds))
        {
            log.Warning("The audio device stopped taking sound (the sound server went away?); the game goes on without sound.");
            foreach (var player in players)
                player.GoSilent();
            foreach (var voice in fading)
                voice.Unload();
            fading.Clear();
        }
    }

    public void Dispose()
    {
        foreach (var player in players.ToArray())
            player.Dispose();
        FadeOutBeforeClosing();
        foreach (var voice in fading)
            voice.Unload();
        fading.Clear();
        foreach (var sound in sounds.Values)
        {
            if (sound is { } s)
                RL.UnloadSound(s);
        }

        sounds.Clear();
        // Closing a device whose sound server has gone waits for its worker thread, which waits
        // for the server forever: the game would hang on quitting. The process frees it on exit.
        if (!IsLost)
            RL.CloseAudioDevice();
    }

    internal float Gain(AudioChannel channel) => masterVolume * (channel == AudioChannel.Music ? musicVolume : sfxVolume);

    internal void Forget(RaylibAudioPlayer player) => players.Remove(player);

    /// <summary>Takes over a voice that is cut while it sounds and fades it out; unloads it at once when silent.</summary>
    internal void FadeOut(Sound? alias, Music? music, float gain)
    {
        var voice = new FadingVoice(alias, music, gain);
        if (IsLost || gain <= 0f)
            voice.Unload();
        else
            fading.Add(voice);
    }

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
                log.Warning($"Sound could not be decoded: {clip.Path} ({path}); it is left silent.");
        }

        sounds[clip.Path] = sound;
        return sound;
    }

    /// <summary>Opens the clip's stream; none when it is missing or cannot be decoded (said once).</summary>
    internal Music? LoadMusic(AudioClip clip)
    {
        if (streamable.TryGetValue(clip.Path, out var ok) && !ok)
            return null;
        if (PathOf(clip) is not { } path)
        {
            streamable[clip.Path] = false;
            return null;
        }

        var music = RL.LoadMusicStream(path);
        if (music.FrameCount > 0)
        {
            streamable[clip.Path] = true;
            return music;
        }

        streamable[clip.Path] = false;
        log.Warning($"Music could not be decoded: {clip.Path} ({path}); it is left silent.");
        return null;
    }

    private bool CanStream(AudioClip clip)
    {
        if (streamable.TryGetValue(clip.Path, out var ok))
            return ok;
        if (LoadMusic(clip) is not { } music)
            return false;
        RL.UnloadMusicStream(music);
        return true;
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

    // Quitting cuts whatever still sounds: it fades out as any cut does, a few hundredths of a
    // second before the device closes, rather than stopping dead.
    private void FadeOutBeforeClosing()
    {
        if (IsLost)
            return;
        var last = RL.GetTime();
        var end = last + CutFadeSeconds + 0.02;
        while (fading.Count > 0 && last < end)
        {
            Thread.Sleep(4);
            var now = RL.GetTime();
            UpdateFading((float)(now - last));
            last = now;
        }
    }

    private void UpdateFading(float realDeltaSeconds)
    {
        for (int i = fading.Count - 1; i >= 0; i--)
        {
            if (fading[i].Advance(realDeltaSeconds))
                continue;
            fading[i].Unload();
            fading.RemoveAt(i);
        }
    }

    private void ApplyVolumes()
    {
        foreach (var player in players)
            player.ApplyVolume();
    }

    /// <summary>A cut voice on its way out: its gain falls to nothing over <see cref="CutFadeSeconds"/>.</summary>
    private sealed class FadingVoice(Sound? alias, Music? music, float gain)
    {
        private float left = CutFadeSeconds;

        /// <summary>False once it has faded out (or stopped by itself).</summary>
        public bool Advance(float seconds)
        {
            left -= seconds;
            if (left <= 0f)
                return false;
            var g = gain * (left / CutFadeSeconds);
            if (music is { } m)
            {
                RL.SetMusicVolume(m, g);
                RL.UpdateMusicStream(m);
                return RL.IsMusicStreamPlaying(m);
            }

            if (alias is { } s)
            {
                RL.SetSoundVolume(s, g);
                return RL.IsSoundPlaying(s);
            }

            return false;
        }

        public void Unload()
        {
            if (music is { } m)
            {
                RL.StopMusicStream(m);
                RL.UnloadMusicStream(m);
            }

            if (alias is { } s)
            {
                RL.StopSound(s);
                RL.UnloadSoundAlias(s);
            }
        }
    }
}
