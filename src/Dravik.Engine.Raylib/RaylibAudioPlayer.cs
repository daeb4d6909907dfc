using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

internal sealed class RaylibAudioPlayer(RaylibAudio audio, AudioChannel channel) : IAudioPlayer
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;
    private Sound? alias;
    private Music? music;
    private bool loaded;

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

    public bool IsPlaying => music is { } m ? RL.IsMusicStreamPlaying(m) : alias is { } s && RL.IsSoundPlaying(s);

    public void Play()
    {
        if (clip is null)
            return;
        Load();
        ApplyVolume();
        if (music is { } m)
        {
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
        if (music is { } m)
            RL.StopMusicStream(m);
        else if (alias is { } s)
            RL.StopSound(s);
    }

    public void Dispose()
    {
        Release();
        audio.Forget(this);
    }

    internal void Update()
    {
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

    internal void ApplyVolume()
    {
        var gain = volume * audio.Gain(channel);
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

    private void Release()
    {
        Stop();
        if (music is { } m)
            RL.UnloadMusicStream(m);
        if (alias is { } s)
            RL.UnloadSoundAlias(s);
        music = null;
        alias = null;
        loaded = false;
    }
}
