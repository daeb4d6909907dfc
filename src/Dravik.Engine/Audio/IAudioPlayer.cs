using Dravik.Engine.Assets;

namespace Dravik.Engine.Audio;

/// <summary>
/// One playing voice: a clip, its own volume, a loop flag. Its sound is
/// <see cref="Volume"/> x the channel volume x the master volume.
/// Music players stream their clip; sound-effect players may overlap freely.
/// </summary>
public interface IAudioPlayer : IDisposable
{
    AudioChannel Channel { get; }

    /// <summary>The clip to play; changing it stops the current one.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>0..1; values outside are clamped.</summary>
    float Volume { get; set; }

    bool Loop { get; set; }

    /// <summary>Starts the clip from its beginning; without a clip nothing happens.</summary>
    void Play();

    void Stop();

    /// <summary>True from <see cref="Play"/> until the clip ends (never, when looping) or is stopped.</summary>
    bool IsPlaying { get; }
}
