using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Sound;

/// <summary>
/// What the music and the sound slider share: the slider control on the owner's object, the
/// start routine that puts the sound manager's volume into it once the manager has restored the
/// stored one, the subscription while enabled, and storing each new value at once.
/// </summary>
internal sealed class VolumeSliderBinding(
    Component owner, string key, Func<SoundManager, float> read, Action<SoundManager, float> write, Action<float> onSliderChange)
{
    private Slider? _slider;
    private bool _started;
    private bool startRoutineBegun;

    public bool Started => _started;

    public Slider? Slider => _slider;

    private SoundManager? Manager => owner.Engine.Services.Get<SoundManager>();

    public void Wake() => _slider = owner.GetComponent<Slider>();

    public void BeginStartRoutine()
    {
        startRoutineBegun = true;
        owner.StartRoutine(PutManagerVolumeIntoSlider());
    }

    public void Enable()
    {
        if (_slider is null)
            return;
        _slider.OnValueChanged.AddListener(onSliderChange);
        if (Manager is not { } manager)
            return;
        if (_started)
        {
            _slider.Value = read(manager);
            return;
        }

        // Shown without storing: before the manager has restored the stored volume, writing its
        // default back would overwrite the player's choice.
        _slider.SetValueWithoutNotify(read(manager));
        // Hiding the slider stops its routines; one hidden before it ended starts again.
        if (startRoutineBegun)
            owner.StartRoutine(PutManagerVolumeIntoSlider());
    }

    public void Disable() => _slider?.OnValueChanged.RemoveListener(onSliderChange);

    /// <summary>Gives the manager the new volume and stores what it took, flushed at once.</summary>
    public void Store(float volume)
    {
        if (Manager is not { } manager)
            return;
        write(manager, volume);
        var prefs = owner.Engine.Preferences;
        prefs.SetFloat(key, read(manager));
        prefs.Flush();
    }

    // The sound manager restores the stored volumes when it starts; these waits let it finish first.
    private IEnumerator<Wait> PutManagerVolumeIntoSlider()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        yield return Wait.Seconds(0.1);
        if (_slider is not null && Manager is { } manager)
            _slider.Value = read(manager);
        _started = true;
    }
}
