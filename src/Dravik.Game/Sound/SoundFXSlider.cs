using Dravik.Engine.Assets;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Sound;

/// <summary>
/// The sound volume slider: like <see cref="MusicSlider"/> for the one-shot sounds (those already
/// playing keep their volume), and letting go of it plays the test sound at the volume just chosen.
/// </summary>
public sealed class SoundFXSlider : Component
{
    /// <summary>The test sound played on release; none plays nothing.</summary>
    public AudioClip? _testVolumeSound;

    /// <summary>Called with the new volume after every change, when set.</summary>
    public Action<float>? OnVolumeChange;

    private readonly VolumeSliderBinding binding;

    public SoundFXSlider()
    {
        binding = new VolumeSliderBinding(this, PrefsKeys.SoundVolume, s => s.SoundVolume, (s, v) => s.SoundVolume = v, OnSliderChange);
    }

    /// <summary>True once the start routine has put the manager's volume into the slider.</summary>
    public bool Started => binding.Started;

    protected override void Awake() => binding.Wake();

    protected override void Start() => binding.BeginStartRoutine();

    protected override void OnEnable()
    {
        binding.Enable();
        binding.Slider?.OnReleased.AddListener(OnPointerUp);
    }

    protected override void OnDisable()
    {
        binding.Disable();
        binding.Slider?.OnReleased.RemoveListener(OnPointerUp);
    }

    public void OnSliderChange(float pVolume)
    {
        binding.Store(pVolume);
        OnVolumeChange?.Invoke(pVolume);
    }

    /// <summary>The player let go of the slider, moved or not.</summary>
    public void OnPointerUp()
    {
        if (_testVolumeSound is not null)
            Engine.Services.Get<SoundManager>()?.PlaySound(_testVolumeSound);
    }
}
