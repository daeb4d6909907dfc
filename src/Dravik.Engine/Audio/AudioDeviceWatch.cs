namespace Dravik.Engine.Audio;

/// <summary>
/// Tells that the audio device has gone (the sound server stopped) from a playing stream that no
/// longer moves on: the device's mixer is what consumes a stream, so while something plays, its
/// played time must change. A long frame (the window dragged, a stall) counts for at most
/// <see cref="MaxFrameSeconds"/>, so only many frames in a row without progress report a loss.
/// </summary>
public sealed class AudioDeviceWatch(double stalledSecondsForLoss = 3.0)
{
    public const double MaxFrameSeconds = 0.1;

    private double? lastPlayed;
    private double stalled;

    /// <summary>True once a loss has been seen; it stays so.</summary>
    public bool Lost { get; private set; }

    /// <summary>
    /// One frame's observation: the played seconds of a playing stream, or none when nothing
    /// streams. True in the one frame in which the loss is first seen.
    /// </summary>
    public bool Observe(double? playedSeconds, double realDeltaSeconds)
    {
        if (Lost)
        {
            return false;
        }

        if (playedSeconds is not { } played || lastPlayed != played)
        {
            lastPlayed = playedSeconds;
            stalled = 0;
            return false;
        }

        stalled += Math.Clamp(realDeltaSeconds, 0, MaxFrameSeconds);
        if (stalled < stalledSecondsForLoss)
        {
            return false;
        }

        Lost = true;
        return true;
    }
}
