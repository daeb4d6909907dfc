using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Effects;

/// <summary>
/// What every screen's keyboard focus has in common: the keys that move it and press the focused
/// control, which controls it may land on, and how a step goes round its places, with "no focus"
/// as the place after the last one.
/// </summary>
public static class KeyboardFocus
{
    /// <summary>Tab: +1, Shift+Tab: -1, otherwise 0.</summary>
    public static int TabStep(in InputFrame frame)
    {
        if (!frame.KeysPressed.Contains(Key.Tab))
            return 0;
        return frame.KeysHeld.Contains(Key.LeftShift) || frame.KeysHeld.Contains(Key.RightShift) ? -1 : 1;
    }

    /// <summary>Tab or Down: +1, Shift+Tab or Up: -1, otherwise 0.</summary>
    public static int Step(in InputFrame frame)
    {
        var tab = TabStep(frame);
        if (tab != 0)
            return tab;
        if (frame.KeysPressed.Contains(Key.Down))
            return 1;
        return frame.KeysPressed.Contains(Key.Up) ? -1 : 0;
    }

    /// <summary>Enter or Space (Alt with Enter belongs to the window).</summary>
    public static bool Presses(in InputFrame frame) =>
        !frame.KeysHeld.Contains(Key.LeftAlt) && !frame.KeysHeld.Contains(Key.RightAlt)
        && (frame.KeysPressed.Contains(Key.Enter) || frame.KeysPressed.Contains(Key.Space));

    /// <summary>
    /// The place one step on from <paramref name="current"/> among <paramref name="places"/> places
    /// and the "no focus" place after them (numbered <paramref name="places"/>), going round.
    /// </summary>
    public static int Next(int current, int step, int places)
    {
        var count = places + 1;
        return (((current + step) % count) + count) % count;
    }

    /// <summary>
    /// A button the pointer could press now: shown, interactable, and what a press at its centre
    /// would reach (nothing covers it: a dialog's backdrop, a tutorial's blocker, another view).
    /// </summary>
    public static bool IsUsable(UiTree tree, Button button)
    {
        ArgumentNullException.ThrowIfNull(tree);
        ArgumentNullException.ThrowIfNull(button);
        return IsShown(button) && Reaches(tree, button.ViewObject, button.ViewObject.WorldRect.Center);
    }

    /// <summary>Shown and interactable, whether or not anything covers it.</summary>
    public static bool IsShown(Button button) =>
        !button.IsDestroyed && button.IsActiveAndEnabled && button.Interactable
        && button.ViewObject is { IsDestroyed: false, ActiveInHierarchy: true };

    /// <summary>Whether a press at the point lands on the target or on something inside it.</summary>
    public static bool Reaches(UiTree tree, ViewObject target, Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(tree);
        for (var hit = tree.HitTest(point)?.ViewObject; hit is not null; hit = hit.Parent)
        {
            if (hit == target)
                return true;
        }

        return false;
    }
}
