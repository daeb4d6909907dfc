using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Sound;

/// <summary>
/// The music volume slider: shows the sound manager's music volume, changes it while the player
/// drags (the playing music follows at once), and stores it at once so it is restored at the next
/// start. Sits on an object with a <see cref="Slider"/> of range 0..1.
/// </summary>
public sealed class MusicSlider : Component
{
    /// <summary>Called with the new volume after every change, when set.</summary>
    public Action<float>? OnVolumeChange;

    private readonly VolumeSliderBinding binding;

    public MusicSlider()
    {
        binding = new VolumeSliderBinding(this, PrefsKeys.MusicVolume, s => s.MusicVolume, (s, v) => s.MusicVolume = v, OnSliderChange);
    }

    /// <summary>True once the start routine has put the manager's volume into the slider.</summary>
    public bool Started => binding.Started;

    protected override void Awake() => binding.Wake();

    protected override void Start() => binding.BeginStartRoutine();

    protected override void OnEnable() => binding.Enable();

    protected override void OnDisable() => binding.Disable();

    public void OnSliderChange(float pVolume)
    {
        binding.Store(pVolume);
        OnVolumeChange?.Invoke(pVolume);
    }
}
