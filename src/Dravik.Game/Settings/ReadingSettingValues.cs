/*
 * Translates between the typed properties of ReadingSettings and plain integers addressed by
 * preference key. Count gives the exclusive upper bound that Set checks against, and Get returns
 * numbers within that same range. No state is held here: a write goes through the settings object,
 * which stores a changed value and raises Changed. A new setting needs an entry in all three key
 * switches.
 */
using Dravik.Game.Progress;

namespace Dravik.Game.Settings;

/// <summary>
/// Every reading setting as a small number by its key (a choice's position, 0/1 for a switch),
/// so one control type serves all of them.
/// </summary>
public static class ReadingSettingValues
{
    /// <summary>
    /// The property getters replace an undefined stored number with the default, so a stored text
    /// size of 7 comes back as 0 (Normal).
    /// </summary>
    public static int Get(ReadingSettings settings, string key)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return key switch
        {
            PrefsKeys.TextSpeed => (int)settings.TextSpeed,
            PrefsKeys.TextSize => (int)settings.TextSize,
            PrefsKeys.HighContrast => settings.HighContrast ? 1 : 0,
            PrefsKeys.ReduceMotion => settings.ReduceMotion ? 1 : 0,
            PrefsKeys.AutoAdvance => settings.AutoAdvance ? 1 : 0,
            PrefsKeys.SkipRead => settings.SkipRead ? 1 : 0,
            PrefsKeys.Fullscreen => settings.Fullscreen ? 1 : 0,
            _ => throw new ArgumentException($"'{key}' is not a reading setting.", nameof(key)),
        };
    }

    /// <summary>Sets the value; one out of the setting's range is ignored.</summary>
    public static void Set(ReadingSettings settings, string key, int value)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var on = value == 1;
        // Count as the bound relies on both enums running from 0 without gaps: TextSize has 3
        // values, so 2 passes and 3 is dropped. A non-negative value with an unknown key throws
        // inside Count, so the switch below needs no default case.
        if (value < 0 || value >= Count(key))
            return;
        switch (key)
        {
            case PrefsKeys.TextSpeed:
                settings.TextSpeed = (TextSpeed)value;
                break;
            case PrefsKeys.TextSize:
                settings.TextSize = (TextSize)value;
                break;
            case PrefsKeys.HighContrast:
                settings.HighContrast = on;
                break;
            case PrefsKeys.ReduceMotion:
                settings.ReduceMotion = on;
                break;
            case PrefsKeys.AutoAdvance:
                settings.AutoAdvance = on;
                break;
            case PrefsKeys.SkipRead:
                settings.SkipRead = on;
                break;
            case PrefsKeys.Fullscreen:
                settings.Fullscreen = on;
                break;
        }
    }

    /// <summary>How many values the setting has.</summary>
    public static int Count(string key) => key switch
    {
        PrefsKeys.TextSpeed => Enum.GetValues<TextSpeed>().Length,
        PrefsKeys.TextSize => Enum.GetValues<TextSize>().Length,
        PrefsKeys.HighContrast or PrefsKeys.ReduceMotion or PrefsKeys.AutoAdvance or PrefsKeys.SkipRead or PrefsKeys.Fullscreen => 2,
        _ => throw new ArgumentException($"'{key}' is not a reading setting.", nameof(key)),
    };
}
