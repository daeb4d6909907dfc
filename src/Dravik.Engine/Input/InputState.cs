using System.Numerics;

namespace Dravik.Engine.Input;

/// <summary>
/// The input of the current frame, read by components (<c>Engine.Input</c>). It changes only at
/// the start of a frame, so every component of a frame sees the same thing.
/// </summary>
public sealed class InputState
{
    private InputFrame frame;
    private KeySet released;
    private bool backButtonReleased;
    private bool playerBackReleased;
    private InputFrame playerFrame;

    /// <summary>Pointer position in design units (1080x1920, y down).</summary>
    public Vector2 PointerPosition => frame.PointerPosition;

    public bool PointerInside => frame.PointerInside;

    /// <summary>The primary pointer button went down this frame.</summary>
    public bool PointerPressed => frame.PointerPressed;

    /// <summary>The primary pointer button went up this frame.</summary>
    public bool PointerReleased => frame.PointerReleased;

    public bool PointerHeld => frame.PointerHeld;

    /// <summary>Mouse wheel notches this frame; positive scrolls up.</summary>
    public float Wheel => frame.Wheel;

    /// <summary>Any key or the pointer button went down this frame.</summary>
    public bool AnyKeyDown => frame.PointerPressed || frame.BackButtonPressed || !frame.KeysPressed.IsEmpty;

    /// <summary>The back key went down this frame: Escape or the mouse's back button.</summary>
    public bool BackPressed => frame.BackButtonPressed || frame.KeysPressed.Contains(Key.Escape);

    /// <summary>Space or Enter went down this frame: "continue" from the keyboard.</summary>
    public bool ContinuePressed => frame.KeysPressed.Contains(Key.Space) || frame.KeysPressed.Contains(Key.Enter);

    public bool KeyPressed(Key key) => frame.KeysPressed.Contains(key);

    public bool KeyHeld(Key key) => frame.KeysHeld.Contains(key);

    /// <summary>The key went up this frame (held before and not now, or pressed and let go within the frame).</summary>
    public bool KeyReleased(Key key) => released.Contains(key);

    /// <summary>The back key went up this frame: Escape or the mouse's back button. Acting on release acts once per press.</summary>
    public bool BackReleased => backButtonReleased || released.Contains(Key.Escape);

    /// <summary>The number 1-9 whose key went down this frame, or 0 when none did.</summary>
    public int NumberPressed
    {
        get
        {
            for (int n = 1; n <= 9; n++)
            {
                if (frame.KeysPressed.Contains(Key.Digit0 + n))
                {
                    return n;
                }
            }

            return 0;
        }
    }

    public InputFrame Frame => frame;

    /// <summary>
    /// The layer that holds the player's input (a notice, a dialog), or none. While it is held,
    /// every other component sees a frame without presses or releases (the pointer still moves),
    /// so nothing beneath a modal layer reacts; the holder reads <see cref="PlayerFrame"/>.
    /// </summary>
    public object? HeldBy { get; private set; }

    /// <summary>The frame as the host gave it, held or not.</summary>
    public InputFrame PlayerFrame => playerFrame;

    /// <summary>The back key went up this frame as the player pressed it, held or not (for the holder).</summary>
    public bool PlayerBackReleased => playerBackReleased;

    /// <summary>
    /// Takes the player's input from the next frame on. A holder that is a component (a modal
    /// layer) still gets the pointer on the controls under its own object: see
    /// <see cref="PointerDispatcher"/>.
    /// </summary>
    public void Hold(object holder) => HeldBy = holder ?? throw new ArgumentNullException(nameof(holder));

    /// <summary>Gives the input back from the next frame on; only the holder can.</summary>
    public void Release(object holder)
    {
        if (ReferenceEquals(HeldBy, holder))
        {
            HeldBy = null;
        }
    }

    /// <summary>Called by the frame loop at the start of each frame.</summary>
    public void Begin(in InputFrame next)
    {
        // A key held last frame and not now went up; so did one pressed and let go within this
        // frame, and one pressed again while it was held last frame (it went up in between).
        ulong wentUp = frame.KeysHeld.Bits & ~next.KeysHeld.Bits;
        ulong tapped = next.KeysPressed.Bits & ~next.KeysHeld.Bits;
        ulong pressedAgain = next.KeysPressed.Bits & frame.KeysHeld.Bits;
        released = new KeySet(wentUp | tapped | pressedAgain | next.KeysReleased.Bits);
        backButtonReleased = next.BackButtonReleased
            || (frame.BackButtonHeld && !next.BackButtonHeld)
            || (next.BackButtonPressed && (!next.BackButtonHeld || frame.BackButtonHeld));
        // The holder's own view of the back key follows the frames as the host gave them, so a
        // press and release made while the input is held still count for it.
        playerBackReleased = next.BackButtonReleased
            || (playerFrame.BackButtonHeld && !next.BackButtonHeld)
            || (next.BackButtonPressed && (!next.BackButtonHeld || playerFrame.BackButtonHeld))
            || new KeySet((playerFrame.KeysHeld.Bits & ~next.KeysHeld.Bits) | tapped | (next.KeysPressed.Bits & playerFrame.KeysHeld.Bits)
                | next.KeysReleased.Bits).Contains(Key.Escape);
        frame = next;
        playerFrame = next;
        if (HeldBy is not null)
        {
            frame = new InputFrame { PointerPosition = next.PointerPosition, PointerInside = next.PointerInside };
            released = default;
            backButtonReleased = false;
        }
    }
}
