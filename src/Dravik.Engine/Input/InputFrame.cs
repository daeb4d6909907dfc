using System.Numerics;

namespace Dravik.Engine.Input;

/// <summary>
/// What a host read from its devices for one frame, already converted to design units. Presses
/// and releases are events of this frame (a press and release inside one frame both count);
/// "held" is the state at the end of the frame.
/// </summary>
public readonly record struct InputFrame
{
    public Vector2 PointerPosition { get; init; }

    /// <summary>False when the pointer is outside the design area (in the letterbox or off the window).</summary>
    public bool PointerInside { get; init; }

    public bool PointerPressed { get; init; }

    public bool PointerReleased { get; init; }

    public bool PointerHeld { get; init; }

    /// <summary>The mouse's back button went down this frame.</summary>
    public bool BackButtonPressed { get; init; }

    /// <summary>The mouse's back button is down at the end of the frame (hosts may leave it unset).</summary>
    public bool BackButtonHeld { get; init; }

    /// <summary>The mouse's back button went up this frame (hosts may leave it unset; see <see cref="InputState.BackReleased"/>).</summary>
    public bool BackButtonReleased { get; init; }

    /// <summary>Mouse wheel movement this frame in notches; positive is away from the player (scroll up).</summary>
    public float Wheel { get; init; }

    public KeySet KeysPressed { get; init; }

    public KeySet KeysHeld { get; init; }

    /// <summary>Keys that went up this frame. Optional: releases are also found from <see cref="KeysHeld"/>.</summary>
    public KeySet KeysReleased { get; init; }
}
