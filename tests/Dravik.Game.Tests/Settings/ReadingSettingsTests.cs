/*
 * Checks that reading settings start at their defaults, write each change through to the
 * preference store and turn down stored integers outside a setting's range. Each test makes its
 * own in-memory store, so nothing is shared between them. A second ReadingSettings on the same
 * store plays the part of the next start, because it can know only what the first one wrote.
 */
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Settings;

namespace Dravik.Game.Tests.Settings;

public sealed class ReadingSettingsTests
{
    [Fact]
    public void Defaults_are_normal_text_and_every_switch_off()
    {
        var settings = new ReadingSettings(new MemoryPreferenceStore());

        Assert.Equal(TextSpeed.Normal, settings.TextSpeed);
        Assert.Equal(TextSize.Normal, settings.TextSize);
        Assert.Equal(1f, settings.TextScale);
        Assert.False(settings.HighContrast || settings.ReduceMotion || settings.AutoAdvance || settings.SkipRead || settings.Fullscreen);
    }

    [Fact]
    public void A_change_is_written_through_and_read_back_by_a_new_instance_on_the_same_store()
    {
        var prefs = new MemoryPreferenceStore();
        var settings = new ReadingSettings(prefs);
        var changed = new List<string>();
        settings.Changed += changed.Add;

        settings.TextSpeed = TextSpeed.Instant;
        settings.TextSize = TextSize.Larger;
        settings.ReduceMotion = true;
        // The repeated assignment changes nothing, so it must not raise Changed: the list below
        // expects the ReduceMotion key once, not twice.
        settings.ReduceMotion = true;

        var again = new ReadingSettings(prefs);
        Assert.Equal(TextSpeed.Instant, again.TextSpeed);
        Assert.Equal(TextSize.Larger, again.TextSize);
        Assert.True(again.ReduceMotion);
        Assert.Equal([PrefsKeys.TextSpeed, PrefsKeys.TextSize, PrefsKeys.ReduceMotion], changed);
    }

    /// <summary>
    /// Each row spoils a single key and leaves the others unset, so the same four default checks
    /// hold for every row. The switches are stored as integers too, and 2 or -7 must read as off
    /// rather than as "not zero, so on".
    /// </summary>
    [Theory]
    [InlineData(PrefsKeys.TextSpeed, -1)]
    [InlineData(PrefsKeys.TextSpeed, 4)]
    [InlineData(PrefsKeys.TextSize, 3)]
    [InlineData(PrefsKeys.ReduceMotion, 2)]
    [InlineData(PrefsKeys.AutoAdvance, -7)]
    public void A_stored_value_out_of_range_reads_as_the_default(string key, int stored)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(key, stored);
        var settings = new ReadingSettings(prefs);

        Assert.Equal(TextSpeed.Normal, settings.TextSpeed);
        Assert.Equal(TextSize.Normal, settings.TextSize);
        Assert.False(settings.ReduceMotion);
        Assert.False(settings.AutoAdvance);
    }
}
