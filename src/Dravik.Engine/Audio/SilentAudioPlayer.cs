/*
 * Imitates a playing voice with a countdown: Play takes the clip's length from the owning
 * SilentAudio, whose Update then calls Advance until the time runs out.
 */
using Dravik.Engine.Assets;

namespace Dravik.Engine.Audio;

public sealed class SilentAudioPlayer : IAudioPlayer
{
    private readonly SilentAudio audio;
    private AudioClip? clip;
    private float volume = 1f;
    private double remaining;

    internal SilentAudioPlayer(SilentAudio audio, AudioChannel channel)
    {
        this.audio = audio;
        Channel = channel;
    }

    public AudioChannel Channel { get; }

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            // Clips are records compared by value, so setting an equal path lets the current one
            // play on.
            if (value != clip)
                Stop();
            clip = value;
        }
    }

    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (clip is null)
            return;
        IsPlaying = true;
        remaining = audio.LengthOf(clip);
        audio.Started.Add((Channel, clip, volume, Loop));
    }

    public void Stop() => IsPlaying = false;

    public void Dispose()
    {
        Stop();
        audio.Forget(this);
    }

    internal void Advance(float seconds)
    {
        // While Loop is set the countdown stands still.
        if (!IsPlaying || Loop)
            return;
        remaining -= seconds;
        // The default length of 0 ends here at the first update, even one of 0 seconds.
        if (remaining <= 0)
            IsPlaying = false;
    }
}
