using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>
/// One voice on the device. A music player owns one open stream of its clip, a sound-effect
/// player one alias of the decoded clip. Cutting what still sounds (stop, a new clip, a restart,
/// disposal) hands the voice to the audio's fade-out and takes a fresh one for the next start.
/// A track also fades in as it starts: a loop point is rarely at silence, so a track begun at
/// full gain would start with a click.
/// </summary>
internal sealed class RaylibAudioPlayer(RaylibAudio audio, AudioChannel channel) : IAudioPlayer
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;
    private Sound? alias;
    private Music? music;
    private bool loaded;
    private bool silentPlaying;
    private float fadeInLeft;

    public AudioChannel Channel => channel;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip)
                return;
            Release();
            clip = value;
        }
    }

    public float Volume { get => volume; set { volume = Math.Clamp(value, 0f, 1f); ApplyVolume(); } }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (music is { } m)
                music = m with { Looping = value };
        }
    }

    public bool IsPlaying => audio.IsLost ? silentPlaying : Sounding;

    private float Gain => volume * audio.Gain(channel) * (1f - (fadeInLeft / RaylibAudio.CutFadeSeconds));

    private bool Sounding => music is { } m ? RL.IsMusicStreamPlaying(m) : alias is { } s && RL.IsSoundPlaying(s);

    public void Play()
    {
        if (clip is null)
            return;
        if (audio.IsLost)
        {
            // Without a device a looping clip keeps "playing" and a one-shot ends at once, so the
            // game's bookkeeping of finished sounds goes on as before.
            silentPlaying = loop;
            return;
        }

        if (Sounding)
            Release();
        Load();
        ApplyVolume();
        if (music is { } m)
        {
            fadeInLeft = RaylibAudio.CutFadeSeconds;
            ApplyVolume();
            RL.StopMusicStream(m);
            RL.PlayMusicStream(m);
        }
        else if (alias is { } s)
        {
            RL.PlaySound(s);
        }
    }

    public void Stop()
    {
        silentPlaying = false;
        if (!audio.IsLost && Sounding)
            Release();
    }

    public void Dispose()
    {
        Release();
        audio.Forget(this);
    }

    /// <summary>The stream's played seconds while it plays (the device watch reads it), else none.</summary>
    internal double? StreamSecondsPlayed() =>
        music is { } m && RL.IsMusicStreamPlaying(m) ? RL.GetMusicTimePlayed(m) : null;

    internal void Update(float realDeltaSeconds)
    {
        if (fadeInLeft > 0f)
        {
            fadeInLeft = Math.Max(0f, fadeInLeft - realDeltaSeconds);
            ApplyVolume();
        }

        if (music is { } m)
        {
            // A looping track keeps its stream fed; a finished one-time track stays stopped.
            RL.UpdateMusicStream(m);
        }
        else if (alias is { } s && loop && !RL.IsSoundPlaying(s))
        {
            RL.PlaySound(s);
        }
    }

    /// <summary>The device is gone: the voices are let go and the player only keeps its state.</summary>
    internal void GoSilent()
    {
        silentPlaying = loop && Sounding;
        Release();
    }

    internal void ApplyVolume()
    {
        var gain = Gain;
        if (music is { } m)
            RL.SetMusicVolume(m, gain);
        else if (alias is { } s)
            RL.SetSoundVolume(s, gain);
    }

    private void Load()
    {
        if (loaded || clip is null)
            return;
        loaded = true;
        if (channel == AudioChannel.Music)
        {
            if (audio.LoadMusic(clip) is { } m)
                music = m with { Looping = loop };
        }
        else if (audio.LoadSound(clip) is { } sound)
        {
            alias = RL.LoadSoundAlias(sound);
        }
    }

    /// <summary>Lets go of the voice: faded out when it still sounds, unloaded at once when not.</summary>
    private void Release()
    {
        if (music is not null || alias is not null)
        {
            var gain = !audio.IsLost && Sounding ? Gain : 0f;
            audio.FadeOut(alias, music, gain);
        }

        music = null;
        alias = null;
        loaded = false;
        fadeInLeft = 0f;
    }
}
