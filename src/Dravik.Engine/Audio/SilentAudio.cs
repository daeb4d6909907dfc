using Dravik.Engine.Assets;

namespace Dravik.Engine.Audio;

/// <summary>
/// Audio without a device: players keep their state but make no sound. Used when no audio
/// device exists and by the headless host. A one-shot clip "plays" for the length that
/// <paramref name="clipSeconds"/> gives (default: it ends at the next update), so code that waits
/// for sounds to finish behaves as with a device.
/// </summary>
public sealed class SilentAudio(Func<AudioClip, float>? clipSeconds = null) : IAudio
{
    private readonly List<SilentAudioPlayer> players = [];
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float sfxVolume = 1f;

    public bool IsAudible => false;

    public float MasterVolume { get => masterVolume; set => masterVolume = Math.Clamp(value, 0f, 1f); }

    public float MusicVolume { get => musicVolume; set => musicVolume = Math.Clamp(value, 0f, 1f); }

    public float SfxVolume { get => sfxVolume; set => sfxVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Every start of a clip so far, in order, for tests.</summary>
    public List<(AudioChannel Channel, AudioClip Clip, float Volume, bool Loop)> Started { get; } = [];

    public IReadOnlyList<SilentAudioPlayer> Players => players;

    public IAudioPlayer CreatePlayer(AudioChannel channel)
    {
        var player = new SilentAudioPlayer(this, channel);
        players.Add(player);
        return player;
    }

    /// <summary>Without a device nothing is decoded, so every clip counts as playable.</summary>
    public bool Preload(AudioClip clip, AudioChannel channel) => true;

    public void Update(float realDeltaSeconds)
    {
        foreach (var player in players)
            player.Advance(realDeltaSeconds);
    }

    public void Dispose() => players.Clear();

    internal float LengthOf(AudioClip clip) => clipSeconds?.Invoke(clip) ?? 0f;

    internal void Forget(SilentAudioPlayer player) => players.Remove(player);

    /// <summary>The volume the player would be heard at on a device.</summary>
    public float EffectiveVolume(IAudioPlayer player) =>
        player.Volume * masterVolume * (player.Channel == AudioChannel.Music ? musicVolume : sfxVolume);
}
