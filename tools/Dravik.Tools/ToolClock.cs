using System.Diagnostics.CodeAnalysis;
using Dravik.Engine.Time;

namespace Dravik.Tools;

/// <summary>The wall clock for tools run from the command line (no frames, no scaling).</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The tools are hosts: this clock is their one reader of the wall clock.")]
public sealed class ToolClock : IClock
{
    private readonly DateTime started = DateTime.Now;

    public float DeltaTime => 0f;
    public float UnscaledDeltaTime => 0f;
    public double Time => RealTimeSinceStartup;
    public double RealTimeSinceStartup => (DateTime.Now - started).TotalSeconds;
    public DateTime Now => DateTime.Now;
    public long FrameCount => 0;
    public float TimeScale { get; set; } = 1f;
}
