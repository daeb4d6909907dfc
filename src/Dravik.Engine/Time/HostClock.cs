namespace Dravik.Engine.Time;

/// <summary>
/// The clock the hosts drive: once per frame the host calls <see cref="Advance"/> with the real
/// seconds that passed (measured by the window host, a fixed step in the headless host).
/// Scaled deltas are capped at <see cref="MaxDeltaTime"/> so one stalled frame (a dragged window,
/// a debugger break) does not throw timers and animations far ahead; real time is never capped.
/// </summary>
public sealed class HostClock : IClock
{
    private readonly DateTime startWallClock;
    private float timeScale = 1f;

    /// <param name="startWallClock">Local wall-clock time at start; the host reads the real one.</param>
    public HostClock(DateTime startWallClock)
    {
        this.startWallClock = startWallClock;
    }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Time { get; private set; }

    public double RealTimeSinceStartup { get; private set; }

    /// <summary>The start wall clock plus the real time since start, shifted by any <see cref="SetWallClock"/>.</summary>
    public DateTime Now => startWallClock.AddSeconds(RealTimeSinceStartup) + wallClockShift;

    public long FrameCount { get; private set; }

    public float MaxDeltaTime { get; set; } = 1f / 3f;

    /// <summary>
    /// Slack when comparing clock times with durations: durations are floats and sums of frame
    /// steps are not exact, so "0.3 s after" must be reached after three 0.1 s frames.
    /// </summary>
    public const double Epsilon = 1e-6;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite number of at least 0.");
    }

    private TimeSpan wallClockShift;

    /// <summary>Starts a new frame <paramref name="realSeconds"/> after the previous one.</summary>
    /// <param name="wallClock">The local wall-clock time now, when the host reads a real one.</param>
    public void Advance(double realSeconds, DateTime? wallClock = null)
    {
        if (!(realSeconds >= 0) || !double.IsFinite(realSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(realSeconds), realSeconds, "A frame cannot last a negative or infinite time.");
        }

        // Sums are kept in doubles so long sessions do not drift.
        double scaled = Math.Min(realSeconds, MaxDeltaTime) * timeScale;
        UnscaledDeltaTime = (float)realSeconds;
        DeltaTime = (float)scaled;
        RealTimeSinceStartup += realSeconds;
        Time += scaled;
        FrameCount++;
        if (wallClock is { } now)
        {
            SetWallClock(now);
        }
    }

    /// <summary>Moves the wall clock without passing frame time, e.g. to test a return after days away.</summary>
    public void SetWallClock(DateTime now) => wallClockShift = now - startWallClock.AddSeconds(RealTimeSinceStartup);
}
