using Dravik.Engine.Platform;

namespace Dravik.Engine.Tests.Platform;

public sealed class WindowBoundsTests
{
    // A 1920x1080 monitor with a 1280x1024 one to its right.
    private static readonly WindowBounds[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public static TheoryData<WindowBounds, WindowBounds> Cases => new()
    {
        // remembered -> restored
        { new(100, 100, 800, 600), new(100, 100, 800, 600) },
        { new(5000, 100, 800, 600), new(1120, 100, 800, 600) },     // on a monitor unplugged since: back on the first
        { new(-900, -50, 800, 600), new(0, 0, 800, 600) },          // partly off the top left
        { new(0, 0, 3000, 2000), new(0, 0, 1920, 1080) },           // larger than the monitor it is mostly on
        { new(2000, 900, 800, 600), new(2000, 424, 800, 600) },     // on the second monitor, its bottom off it
        { new(3000, 100, 800, 600), new(2400, 100, 800, 600) },     // straddling the second monitor's right edge
        { new(10, 10, 100, 100), new(10, 10, 270, 480) },           // smaller than the window allows
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_remembered_window_is_fitted_on_a_monitor_that_exists(WindowBounds remembered, WindowBounds expected)
    {
        Assert.Equal(expected, remembered.FitOn(TwoMonitors, 270, 480));
    }

    [Fact]
    public void Without_a_monitor_there_is_nothing_to_fit_on()
    {
        Assert.Null(new WindowBounds(0, 0, 800, 600).FitOn([], 270, 480));
        Assert.Null(new WindowBounds(0, 0, 800, 600).FitOn([new(0, 0, 0, 0)], 270, 480));
    }
}
