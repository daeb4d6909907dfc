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
        clock.Advance(1);
        Assert.Equal(start.AddDays(3).AddSeconds(1), clock.Now);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = float.NaN);
    }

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
}
