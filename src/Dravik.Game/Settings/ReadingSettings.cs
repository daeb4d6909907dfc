using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Game.Settings;

/// <summary>
/// The player's reading settings, kept in the preference store and written through at once, so a
/// change applies at the next frame and survives a kill. Everything that depends on a setting
/// reads it here (found in the engine's registry) and listens to <see cref="Changed"/>. A value the
/// store holds that is out of range reads as the default.
/// </summary>
public sealed class ReadingSettings
{
    /// <summary>Multipliers of the text's design size, by <see cref="Settings.TextSize"/>.</summary>
    private static readonly float[] TextScales = [1f, 1.15f, 1.3f];

    private readonly IPreferenceStore prefs;

    public ReadingSettings(IPreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        this.prefs = prefs;
    }

    /// <summary>Raised after any setting changed, with the key of the one that did.</summary>
    public event Action<string>? Changed;

    public TextSpeed TextSpeed
    {
        get => ReadEnum(PrefsKeys.TextSpeed, TextSpeed.Normal);
        set => Write(PrefsKeys.TextSpeed, (int)value);
    }

    public TextSize TextSize
    {
        get => ReadEnum(PrefsKeys.TextSize, TextSize.Normal);
        set => Write(PrefsKeys.TextSize, (int)value);
    }

    /// <summary>The factor the story's text and the panels around it are scaled by.</summary>
    public float TextScale => TextScales[(int)TextSize];

    /// <summary>Opaque dark panels behind the story's text and bright text on them.</summary>
    public bool HighContrast
    {
        get => ReadSwitch(PrefsKeys.HighContrast, false);
        set => Write(PrefsKeys.HighContrast, value ? 1 : 0);
    }

    /// <summary>No slides, pulses, shakes or particles; fades become cuts.</summary>
    public bool ReduceMotion
    {
        get => ReadSwitch(PrefsKeys.ReduceMotion, false);
        set => Write(PrefsKeys.ReduceMotion, value ? 1 : 0);
    }

    /// <summary>A line goes on by itself after a delay that grows with its length.</summary>
    public bool AutoAdvance
    {
        get => ReadSwitch(PrefsKeys.AutoAdvance, false);
        set => Write(PrefsKeys.AutoAdvance, value ? 1 : 0);
    }

    /// <summary>Lines read in an earlier play of a chapter go by without waiting.</summary>
    public bool SkipRead
    {
        get => ReadSwitch(PrefsKeys.SkipRead, false);
        set => Write(PrefsKeys.SkipRead, value ? 1 : 0);
    }

    /// <summary>The window covers the screen; the window keeper applies it to the window.</summary>
    public bool Fullscreen
    {
        get => ReadSwitch(PrefsKeys.Fullscreen, false);
        set => Write(PrefsKeys.Fullscreen, value ? 1 : 0);
    }

    private T ReadEnum<T>(string key, T fallback)
        where T : struct, Enum
    {
        var value = prefs.GetInt(key, Convert.ToInt32(fallback, System.Globalization.CultureInfo.InvariantCulture));
        return Enum.IsDefined(typeof(T), value) ? (T)Enum.ToObject(typeof(T), value) : fallback;
    }

    private bool ReadSwitch(string key, bool fallback) =>
        prefs.GetInt(key, fallback ? 1 : 0) switch
        {
            0 => false,
            1 => true,
            _ => fallback,
        };

    private void Write(string key, int value)
    {
        if (prefs.HasKey(key) && prefs.GetInt(key, value == 0 ? 1 : 0) == value)
            return;
        prefs.SetInt(key, value);
        prefs.Flush();
        Changed?.Invoke(key);
    }
}
