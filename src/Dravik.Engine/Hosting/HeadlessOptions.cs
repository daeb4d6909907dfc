using Dravik.Engine.Audio;
using Dravik.Engine.Logging;
using Dravik.Engine.Rendering;
using Dravik.Engine.Storage;

namespace Dravik.Engine.Hosting;

/// <summary>Settings of a <see cref="HeadlessHost"/>; everything has a test-friendly default.</summary>
public sealed record HeadlessOptions
{
    /// <summary>Seconds each frame advances the fake clock.</summary>
    public double FixedStep { get; init; } = 1.0 / 60.0;

    /// <summary>Local wall-clock time at start.</summary>
    public DateTime StartWallClock { get; init; } = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Default: an empty <see cref="MemoryPreferenceStore"/>.</summary>
    public IPreferenceStore? Preferences { get; init; }

    /// <summary>Default: a <see cref="ListLog"/>.</summary>
    public ILog? Log { get; init; }

    /// <summary>Default: <see cref="SilentAudio"/>.</summary>
    public IAudio? Audio { get; init; }

    public IFontMetrics? Fonts { get; init; }

    public ErrorMode ErrorMode { get; init; } = ErrorMode.Throw;
}
