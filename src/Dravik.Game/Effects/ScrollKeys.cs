using Dravik.Engine.Input;

namespace Dravik.Game.Effects;

/// <summary>
/// The scroll keys of a list that holds the player's input, read from one frame: the wheel
/// (the list's own wheel handling sees none while the input is held), Up/Down a line, held on and
/// on after a moment, Page Up/Page Down a page, Home and End the ends. The backlog and the
/// notebook read theirs through one, so both lists answer the keys alike. It keeps only how long
/// an arrow has been held.
/// </summary>
public sealed class ScrollKeys
{
    private float arrowHeldSeconds;

    /// <summary>Forgets an arrow held before, so a list opened with one down does not run on at once.</summary>
    public void Reset() => arrowHeldSeconds = 0f;

    /// <summary>
    /// The offset this frame's keys and wheel ask for, from <paramref name="offset"/> (0 the top),
    /// kept between 0 and <paramref name="max"/>; <paramref name="deltaTime"/> is the frame's
    /// seconds, for an arrow held down.
    /// </summary>
    public float Target(in InputFrame frame, float offset, float max, in ScrollSteps steps, float deltaTime)
    {
        var pressed = frame.KeysPressed;
        var target = offset - (frame.Wheel * steps.Wheel);
        if (pressed.Contains(Key.PageUp))
            target -= steps.Page;
        if (pressed.Contains(Key.PageDown))
            target += steps.Page;
        if (pressed.Contains(Key.Home))
            target = 0f;
        if (pressed.Contains(Key.End))
            target = max;
        target += ArrowStep(frame, steps, deltaTime);
        return Math.Clamp(target, 0f, Math.Max(0f, max));
    }

    /// <summary>A press of Up or Down moves a line; held, it goes on once the delay has passed since the press.</summary>
    private float ArrowStep(in InputFrame frame, in ScrollSteps steps, float deltaTime)
    {
        var pressed = frame.KeysPressed;
        var step = 0f;
        if (pressed.Contains(Key.Down))
            step += steps.Line;
        if (pressed.Contains(Key.Up))
            step -= steps.Line;

        var held = frame.KeysHeld;
        var direction = (held.Contains(Key.Down) ? 1f : 0f) - (held.Contains(Key.Up) ? 1f : 0f);
        if (direction == 0f || pressed.Contains(Key.Up) || pressed.Contains(Key.Down))
        {
            arrowHeldSeconds = 0f;
            return step;
        }

        arrowHeldSeconds += deltaTime;
        if (arrowHeldSeconds >= steps.HeldKeyDelay)
            step += direction * steps.HeldKeySpeed * deltaTime;
        return step;
    }
}
