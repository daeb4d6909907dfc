using Dravik.Engine.Assets;

namespace Dravik.Engine.Audio;

/// <summary>
/// The audio device. Clips are named by their content path; a backend loads each once and keeps it.
/// The volumes are 0..1 (clamped) and apply to every player at once, including playing ones.
/// </summary>
public interface IAudio : IDisposable
{
    /// <summary>False for the silent backend (no device): nothing will be heard.</summary>
    bool IsAudible { get; }

    float MasterVolume { get; set; }

    float MusicVolume { get; set; }

    float SfxVolume { get; set; }

    IAudioPlayer CreatePlayer(AudioChannel channel);

    /// <summary>
    /// Makes a clip ready ahead of its first use, so playing it later does not stall a frame: a
    /// sound effect is decoded, a music track is opened (it is streamed while it plays, never
    /// decoded whole). False when the file is missing or cannot be decoded: the backend has said
    /// so in the log, naming the file, and the clip will never be heard.
    /// </summary>
    bool Preload(AudioClip clip, AudioChannel channel);

    /// <summary>Called by the host once per frame with the real seconds passed (feeds music streams).</summary>
    void Update(float realDeltaSeconds);
}
