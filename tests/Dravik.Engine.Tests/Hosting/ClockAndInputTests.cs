/*
 * Checks how HostClock turns real seconds into game time and how InputState turns raw InputFrames
 * into presses and releases. Some tests call InputState.Begin by hand, once per frame; others
 * drive a HeadlessHost, where a component in a loaded view writes down what its Update sees. The
 * host tests rely on frame counts: PressKey, PressBack and PressBackButton run one frame
 * themselves, and the Step after them runs the next, so the recorded list has one entry per frame.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Scene;
using Dravik.Engine.Time;

namespace Dravik.Engine.Tests.Hosting;

public sealed class ClockAndInputTests
{
    [Fact]
    public void Clock_scales_caps_stalls_and_moves_the_wall_clock_with_real_time()
    {
        var start = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Local);
        var clock = new HostClock(start);
        // Half a second is more than one frame may add to game time, so Time moves by only 1/3
        // here. The second step, 0.2 at scale 0.5, adds 0.1, while real time and Now take the full
        // 0.5 + 0.2 = 0.7.
        clock.Advance(0.5);
        clock.TimeScale = 0.5f;
        clock.Advance(0.2);
        Assert.Equal(1f / 3f + 0.1, clock.Time, 5);
        Assert.Equal(0.7, clock.RealTimeSinceStartup, 9);
        Assert.Equal(0.1f, clock.DeltaTime, 5);
        Assert.Equal(0.2f, clock.UnscaledDeltaTime, 5);
        Assert.Equal(2, clock.FrameCount);
        Assert.Equal(start.AddSeconds(0.7), clock.Now);
        clock.SetWallClock(start.AddDays(3));
        // This step is longer than the game-time cap, yet Now moves by the whole second, counted
        // from the newly set date.
        clock.Advance(1);
        Assert.Equal(start.AddDays(3).AddSeconds(1), clock.Now);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = float.NaN);
    }

    /// <summary>
    /// Digit0 and keys that are no digit both give number 0, so NumberPressed alone cannot tell
    /// them apart.
    /// </summary>
    public static TheoryData<Key, bool, bool, int> Keys => new()
    {
        // key, any key down, continue, number
        { Key.Space, true, true, 0 },
        { Key.Enter, true, true, 0 },
        { Key.Digit3, true, false, 3 },
        { Key.Digit9, true, false, 9 },
        { Key.Digit0, true, false, 0 },
        { Key.Other, true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Key_presses_show_in_one_frame_only(Key key, bool any, bool next, int number)
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        host.Views.Register("V", root => root.AddChild("P").AddComponent<Probe>(p => p.Seen = seen));
        host.Views.Load("V");
        host.PressKey(key);
        host.Step();
        Assert.Equal([$"{any}/{next}/{number}", "False/False/0"], seen);
    }

    private sealed class Probe : Component
    {
        public List<string> Seen = [];

        protected override void Update()
        {
            InputState input = Engine.Input;
            Seen.Add($"{input.AnyKeyDown}/{input.ContinuePressed}/{input.NumberPressed}");
        }
    }

    /// <summary>
    /// Each string is one frame: escape left of the slash, the mouse back button right of it, with
    /// P for pressed and R for released. In "PR/--" the second press of escape implies the release
    /// of the first; its own release shows only in the empty frame, where the key is no longer
    /// held.
    /// </summary>
    public static TheoryData<string, string[]> Releases => new()
    {
        // frames: what the host reported, then what the game saw (pressed/released)
        { "escape press then release", ["P-/--", "-R/--", "--/--"] },
        { "escape held three frames", ["P-/--", "--/--", "--/--", "-R/--"] },
        { "mouse back button", ["--/P-", "--/-R", "--/--"] },
        // Pressed again while held last frame: it went up in between, so each press gets its release.
        { "escape pressed in two frames running", ["P-/--", "PR/--", "-R/--"] },
        { "mouse back button pressed in two frames running", ["--/P-", "--/PR", "--/-R"] },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void Back_release_is_seen_once_in_the_frame_it_happens(string name, string[] expected)
    {
        // One InputState has to live through all the frames of a row, since a release depends on
        // what was held in the frame before.
        var state = new InputState();
        var seen = new List<string>();
        // The row's name picks its frames, and the default arm serves "mouse back button". A new
        // row needs an arm of its own, or it runs on those frames.
        InputFrame[] frames = name switch
        {
            "escape press then release" =>
            [
                new() { KeysPressed = KeySet.Of(Key.Escape), KeysHeld = KeySet.Of(Key.Escape) },
                new(),
                new(),
            ],
            "escape pressed in two frames running" =>
            [
                new() { KeysPressed = KeySet.Of(Key.Escape), KeysHeld = KeySet.Of(Key.Escape) },
                new() { KeysPressed = KeySet.Of(Key.Escape), KeysHeld = KeySet.Of(Key.Escape) },
                new(),
            ],
            "mouse back button pressed in two frames running" =>
            [
                new() { BackButtonPressed = true, BackButtonHeld = true },
                new() { BackButtonPressed = true, BackButtonHeld = true },
                new(),
            ],
            "escape held three frames" =>
            [
                new() { KeysPressed = KeySet.Of(Key.Escape), KeysHeld = KeySet.Of(Key.Escape) },
                new() { KeysHeld = KeySet.Of(Key.Escape) },
                new() { KeysHeld = KeySet.Of(Key.Escape) },
                new(),
            ],
            _ =>
            [
                new() { BackButtonPressed = true, BackButtonHeld = true },
                new(),
                new(),
            ],
        };
        foreach (InputFrame frame in frames)
        {
            state.Begin(frame);
            // Escape also counts as back and would set BackPressed and BackReleased too, so the
            // button column is blanked in frames where escape acts.
            bool escape = state.KeyPressed(Key.Escape) || state.KeyReleased(Key.Escape);
            string keys = escape ? $"{(state.KeyPressed(Key.Escape) ? "P" : "-")}{(state.KeyReleased(Key.Escape) ? "R" : "-")}" : "--";
            string button = escape ? "--" : $"{(state.BackPressed ? "P" : "-")}{(state.BackReleased ? "R" : "-")}";
            seen.Add($"{keys}/{button}");
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_tap_of_a_key_within_one_frame_is_a_press_and_a_release()
    {
        var state = new InputState();
        // Escape is in KeysPressed but not in KeysHeld: it went down and was up again before the
        // frame was reported, so both edges fall into this one frame.
        state.Begin(new InputFrame { KeysPressed = KeySet.Of(Key.Escape) });
        Assert.True(state.BackPressed);
        Assert.True(state.BackReleased);
    }

    [Fact]
    public void Headless_back_press_releases_in_the_next_frame()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        host.Views.Register("V", root => root.AddChild("P").AddComponent<BackProbe>(p => p.Seen = seen));
        host.Views.Load("V");
        host.PressBack();
        host.Step();
        host.PressBackButton();
        host.Step();
        Assert.Equal(["P-", "-R", "P-", "-R"], seen);
    }

    private sealed class BackProbe : Component
    {
        public List<string> Seen = [];

        protected override void Update() =>
            Seen.Add($"{(Engine.Input.BackPressed ? "P" : "-")}{(Engine.Input.BackReleased ? "R" : "-")}");
    }
}
