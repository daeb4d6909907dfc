namespace Dravik.Engine.Time;

/// <summary>
/// The one source of time. Hosts implement it; everything else reads time only from here so
/// tests can drive it frame by frame.
/// </summary>
public interface IClock
{
    /// <summary>Seconds since the previous frame, scaled by <see cref="TimeScale"/>.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds since the previous frame, unaffected by the time scale.</summary>
    float UnscaledDeltaTime { get; }

    /// <summary>Scaled seconds since the host started.</summary>
    double Time { get; }

    /// <summary>Real seconds since the host started.</summary>
    double RealTimeSinceStartup { get; }

    /// <summary>Local wall-clock time.</summary>
    DateTime Now { get; }

    /// <summary>Number of frames started so far.</summary>
    long FrameCount { get; }

    float TimeScale { get; set; }
}
