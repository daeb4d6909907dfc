/*
 * Checks how AudioDeviceWatch tells a lost audio device from harmless pauses. Observe gets the
 * stream's played position, or null when nothing streams, and the length of the frame. It returns
 * true once, when the position has stood still for the allowed time, and Lost stays set after
 * that.
 */
using Dravik.Engine.Audio;

namespace Dravik.Engine.Tests.Platform;

public sealed class AudioDeviceWatchTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void A_stream_that_stops_moving_on_for_the_whole_allowance_is_a_lost_device_said_once()
    {
        var watch = new AudioDeviceWatch(stalledSecondsForLoss: 1.0);
        double played = 0;
        // Ten seconds in which the position stands still for two frames at a time, about 0.03
        // seconds, far below the allowance of 1.
        for (var i = 0; i < 600; i++)
        {
            // A mixer that takes sound every few frames, as a real one does.
            if (i % 3 == 0)
                played += 3 * Frame;
            Assert.False(watch.Observe(played, Frame));
        }

        // 120 frames are two seconds, twice the allowance, so a watch that reported the loss again
        // and again would give more than 1.
        var seen = Enumerable.Range(0, 120).Count(_ => watch.Observe(played, Frame));

        Assert.Equal(1, seen);
        Assert.True(watch.Lost);
    }

    [Theory]
    [InlineData("one long frame (a stall of the window)")]
    [InlineData("nothing streams")]
    [InlineData("the stream starts over")]
    public void What_is_not_a_lost_device(string what)
    {
        var watch = new AudioDeviceWatch(stalledSecondsForLoss: 1.0);
        Assert.False(watch.Observe(5.0, Frame));
        switch (what)
        {
            case "one long frame (a stall of the window)":
                // A single frame of 30 seconds must not use up the allowance by itself: the game
                // stood still, not the device.
                Assert.False(watch.Observe(5.0, 30.0));
                Assert.False(watch.Observe(5.5, Frame));
                break;
            case "nothing streams":
                for (var i = 0; i < 600; i++)
                    Assert.False(watch.Observe(null, Frame));
                break;
            default:
                // 50 frames at rest are about 0.83 seconds, just short of a loss. The position
                // then falls back to 0 and climbs; a watch that took only values above 5.0 as
                // movement would pass the allowance during the second loop.
                for (var i = 0; i < 50; i++)
                    Assert.False(watch.Observe(5.0, Frame));
                for (var i = 0; i < 50; i++)
                    Assert.False(watch.Observe(i * Frame, Frame));
                break;
        }

        Assert.False(watch.Lost);
    }
}
