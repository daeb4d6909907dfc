/*
 * A clock that stands still until a test sets its properties, so code that depends on time gives
 * repeatable results.
 */
using Dravik.Engine.Time;

namespace Dravik.Game.Tests.Progress;

internal sealed class TestClock : IClock
{
    public float DeltaTime { get; set; }
    public float UnscaledDeltaTime { get; set; }
    public double Time { get; set; }
    public double RealTimeSinceStartup { get; set; }
    public DateTime Now { get; set; } = new(2026, 12, 23, 4, 5, 6);
    public long FrameCount { get; set; }
    public float TimeScale { get; set; } = 1f;
}
