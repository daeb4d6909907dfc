/*
 * Feeds DisplayCheck.Problem a fake environment lookup and a fake socket probe, so the outcome
 * does not depend on the display of the machine; outside Linux it returns without asserting.
 */
using Dravik.Engine.Raylib;

namespace Dravik.Tests;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, false, "DISPLAY is not set")]
    [InlineData("", false, "DISPLAY is not set")]
    [InlineData(":77", false, "nothing is listening on DISPLAY :77")]
    [InlineData(":0.1", false, "nothing is listening on DISPLAY :0.1")]
    [InlineData(":0", true, null)]
    [InlineData("remote.example:10", false, null)]
    public void A_missing_display_is_reported_before_the_window_system_is_started(string? display, bool socket, string? expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A null expectation means no complaint: remote.example:10 passes although the probe
        // answers false, while :77 with the same answer is reported.
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? display : null, _ => socket);
        if (expected is null)
            Assert.Null(problem);
        else
            Assert.Contains(expected, problem);
    }
}
