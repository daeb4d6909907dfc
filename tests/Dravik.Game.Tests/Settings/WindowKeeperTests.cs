/*
 * Drives WindowKeeper on a headless host against a fake window, to check which bounds it restores,
 * when it stores them and how it handles fullscreen. Start wires a host, the settings and the
 * window together over a preference store. Calling it again on the same store acts as the next
 * launch. The tests then change the window's bounds as a user would, step frames, and read the
 * store or the window's list of placements.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Platform;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Settings;

namespace Dravik.Game.Tests.Settings;

public sealed class WindowKeeperTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this store is empty at first
    /// and lives across all the Start calls within one test.
    /// </summary>
    private readonly MemoryPreferenceStore prefs = new();
    private HeadlessHost host = null!;
    private ReadingSettings settings = null!;

    /// <summary>
    /// Registers the settings and the window before the view is loaded, so the keeper finds both,
    /// then steps one frame so that it has run once on return. A second call replaces host and
    /// settings, so a test that needs the earlier ones must use them first.
    /// </summary>
    private FakeWindow Start(FakeWindow window, MemoryPreferenceStore? store = null)
    {
        store ??= prefs;
        host = new HeadlessHost(new HeadlessOptions { Preferences = store });
        settings = new ReadingSettings(store);
        host.Engine.Services.Set(settings);
        host.Engine.Services.Set<IWindowControl>(window);
        host.Views.Register("Screen", root => WindowKeeper.AddTo(root));
        host.Views.Load("Screen");
        host.Step();
        return window;
    }

    private void Remember(WindowBounds bounds)
    {
        prefs.SetInt(PrefsKeys.WindowX, bounds.X);
        prefs.SetInt(PrefsKeys.WindowY, bounds.Y);
        prefs.SetInt(PrefsKeys.WindowWidth, bounds.Width);
        prefs.SetInt(PrefsKeys.WindowHeight, bounds.Height);
        prefs.Flush();
    }

    private WindowBounds Stored() => StoredIn(prefs);

    /// <summary>
    /// A key that was never written reads as -1, which keeps missing bounds from comparing equal to
    /// the positive ones the tests expect.
    /// </summary>
    private static WindowBounds StoredIn(IPreferenceStore store) => new(
        store.GetInt(PrefsKeys.WindowX, -1), store.GetInt(PrefsKeys.WindowY, -1),
        store.GetInt(PrefsKeys.WindowWidth, -1), store.GetInt(PrefsKeys.WindowHeight, -1));

    /// <summary>
    /// The monitors end at x = 1920 + 1280 = 3200, so a window at 4000 lies on neither. On the
    /// first monitor its right edge is brought to 1920, which gives x = 1920 - 700 = 1220. The last
    /// row's height is cut from 2400 to 1080, which leaves y = 0 as the only fit.
    /// </summary>
    public static TheoryData<WindowBounds, WindowBounds> Remembered => new()
    {
        // stored at the last quit -> where the window is put
        { new(2100, 50, 700, 900), new(2100, 50, 700, 900) },
        { new(4000, 50, 700, 900), new(1220, 50, 700, 900) },   // its monitor is gone: on the first, inside it
        { new(100, 100, 1000, 2400), new(100, 0, 1000, 1080) }, // taller than its monitor
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void The_remembered_place_and_size_come_back_fitted_on_a_monitor(WindowBounds stored, WindowBounds placed)
    {
        // The bounds must be in the store before Start, since the window is placed during the
        // first load and frame.
        Remember(stored);
        var window = Start(new FakeWindow());

        Assert.Equal([placed], window.Placed);
    }

    [Fact]
    public void A_size_from_the_command_line_wins_and_a_first_start_keeps_the_usual_window()
    {
        Remember(new WindowBounds(100, 100, 700, 900));
        Assert.Empty(Start(new FakeWindow { SizeFromCommandLine = true }).Placed);

        var fresh = new MemoryPreferenceStore();
        var window = Start(new FakeWindow(), fresh);
        host.Step(2);
        Assert.Empty(window.Placed);
        // Bounds that never changed are not written, so the store stays without a position after a
        // first start.
        Assert.False(fresh.HasKey(PrefsKeys.WindowX));
    }

    [Fact]
    public void A_drag_is_stored_once_after_the_window_has_settled()
    {
        var window = Start(new FakeWindow());
        // Read after Start, so a flush during start-up does not count towards the one expected
        // below.
        var flushes = prefs.FlushCount;

        // Dragged and resized over twenty frames.
        for (var i = 1; i <= 20; i++)
        {
            // The last pass, i = 20, leaves the window at 690 + 200 = 890, 60 + 20 = 80 and 540 +
            // 20 = 560 wide: the bounds expected in the store.
            window.Bounds = new WindowBounds(690 + (i * 10), 60 + i, 540 + i, 960);
            host.Step();
        }

        // Less than the settling time has gone by since the last move, so nothing may be written
        // yet. The next wait takes the total to 1.8 times that time.
        host.StepSeconds(WindowKeeper.SettleSeconds * 0.8);
        Assert.Equal(flushes, prefs.FlushCount);
        Assert.False(prefs.HasKey(PrefsKeys.WindowX));

        host.StepSeconds(WindowKeeper.SettleSeconds);
        Assert.Equal(new WindowBounds(890, 80, 560, 960), Stored());
        Assert.Equal(flushes + 1, prefs.FlushCount);

        host.StepSeconds(2);
        Assert.Equal(flushes + 1, prefs.FlushCount);
    }

    [Fact]
    public void A_change_not_yet_settled_is_stored_at_quit_and_a_fullscreen_window_is_not_kept_as_the_size()
    {
        var window = Start(new FakeWindow());
        window.IsFullscreen = true;
        window.Bounds = new WindowBounds(0, 0, 1920, 1080);
        host.StepSeconds(2);
        Assert.False(prefs.HasKey(PrefsKeys.WindowX));

        window.IsFullscreen = false;
        window.Bounds = new WindowBounds(300, 40, 600, 1000);
        // One frame lets the keeper see the new bounds, far too short for them to settle, so only
        // the quit can have stored them.
        host.Step();
        host.Quit();

        Assert.Equal(new WindowBounds(300, 40, 600, 1000), StoredIn(prefs.Reopen()));
    }

    [Fact]
    public void The_fullscreen_setting_applies_at_once_and_is_restored_at_the_next_start()
    {
        var window = Start(new FakeWindow());
        settings.Fullscreen = true;
        Assert.True(window.IsFullscreen);
        settings.Fullscreen = false;
        Assert.False(window.IsFullscreen);
        settings.Fullscreen = true;

        var next = new FakeWindow();
        Start(next);
        Assert.True(next.IsFullscreen);

        // The fake's own flag starts as false and the stored setting is true, so a flag that stays
        // false shows the setting was not applied over the command line.
        var fromCommandLine = new FakeWindow { FullscreenFromCommandLine = true };
        Start(fromCommandLine);
        Assert.False(fromCommandLine.IsFullscreen);
    }

    [Fact]
    public void F11_toggles_fullscreen_and_keeps_the_choice_even_under_a_layer_that_holds_the_input()
    {
        var window = Start(new FakeWindow());
        host.Engine.Input.Hold(this);
        host.Step();

        host.PressKey(Key.F11);
        Assert.True(window.IsFullscreen);
        Assert.True(new ReadingSettings(prefs.Reopen()).Fullscreen);

        host.PressKey(Key.F11);
        Assert.False(window.IsFullscreen);
        Assert.False(new ReadingSettings(prefs.Reopen()).Fullscreen);
    }

    [Fact]
    public void F11_leaves_a_fullscreen_the_command_line_asked_for_though_the_setting_already_says_windowed()
    {
        // Here the window and the setting disagree. F11 has to go by the window's state: flipping
        // the setting alone would turn it to true and leave the window fullscreen.
        var window = Start(new FakeWindow { FullscreenFromCommandLine = true, IsFullscreen = true });
        Assert.False(settings.Fullscreen);

        host.PressKey(Key.F11);

        Assert.False(window.IsFullscreen);
        Assert.False(settings.Fullscreen);
    }
}
