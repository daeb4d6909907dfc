using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Engine.Time;

namespace Dravik.Game.Story;

/// <summary>
/// Turns an autoplay's "tap here" into the input a player gives: the press in one frame, its
/// release the next, each tap only after the spot has been waited on for <see cref="DwellSeconds"/>
/// (so a watcher can read the line), and an optional wheel turn when nothing is to be tapped.
/// </summary>
public sealed class AutoplayTaps(IClock clock, double dwellSeconds, Func<Vector2?> nextTap, Func<(Vector2 At, float Notches)?>? nextWheel = null)
{
    private Vector2? pendingRelease;
    private double restingSince = double.NaN;

    public double DwellSeconds { get; } = dwellSeconds;

    /// <summary>The input of the next frame: the player's own pointer and keys are replaced by the autoplay's.</summary>
    public InputFrame Next(in InputFrame real)
    {
        if (pendingRelease is { } at)
        {
            pendingRelease = null;
            return new InputFrame { PointerPosition = at, PointerInside = true, PointerReleased = true };
        }

        if (TapDue() is { } tap)
        {
            pendingRelease = tap;
            return new InputFrame { PointerPosition = tap, PointerInside = true, PointerPressed = true, PointerHeld = true };
        }

        if (nextWheel?.Invoke() is { } turn)
            return new InputFrame { PointerPosition = turn.At, PointerInside = true, Wheel = turn.Notches };
        return new InputFrame { PointerPosition = real.PointerPosition, PointerInside = real.PointerInside };
    }

    /// <summary>Where to tap now, once the dwell has passed; none while the game is busy.</summary>
    public Vector2? TapDue()
    {
        var tap = nextTap();
        if (tap is null)
        {
            restingSince = double.NaN;
            return null;
        }

        var now = clock.RealTimeSinceStartup;
        if (double.IsNaN(restingSince))
            restingSince = now;
        if (now - restingSince < DwellSeconds)
            return null;
        restingSince = double.NaN;
        return tap;
    }
}
