using Dravik.Engine.Input;
using Dravik.Engine.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>Reads Raylib's devices into the engine's input frame, in design units.</summary>
internal static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Map = BuildMap();

    public static InputFrame Read(Letterbox box)
    {
        var mouse = RL.GetMousePosition();
        var pressed = KeySet.Empty;
        var held = KeySet.Empty;
        foreach (var (key, raylibKey) in Map)
        {
            if (RL.IsKeyPressed(raylibKey))
                pressed = pressed.With(key);
            if (RL.IsKeyDown(raylibKey))
                held = held.With(key);
        }

        // Raylib's queue of this frame's presses also holds a key pressed and let go between two
        // frames (a quick tap, or keys sent by a tool), which the key's state alone misses. Keys
        // the game has no name for still count as "any key".
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
        {
            var named = false;
            foreach (var (key, raylibKey) in Map)
            {
                if ((int)raylibKey == k)
                {
                    pressed = pressed.With(key);
                    named = true;
                }
            }

            if (!named)
                pressed = pressed.With(Key.Other);
        }

        // Alt+Enter belongs to the window (fullscreen), not to the game's "continue": it reaches
        // the game as F11, the other key that toggles fullscreen.
        if ((held.Contains(Key.LeftAlt) || held.Contains(Key.RightAlt)) && pressed.Contains(Key.Enter))
            pressed = pressed.Without(Key.Enter).With(Key.F11);

        return new InputFrame
        {
            PointerPosition = box.ToDesign(mouse),
            PointerInside = box.Contains(mouse),
            PointerPressed = RL.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = RL.IsMouseButtonReleased(MouseButton.Left),
            PointerHeld = RL.IsMouseButtonDown(MouseButton.Left),
            BackButtonPressed = RL.IsMouseButtonPressed(MouseButton.Back),
            BackButtonHeld = RL.IsMouseButtonDown(MouseButton.Back),
            BackButtonReleased = RL.IsMouseButtonReleased(MouseButton.Back),
            Wheel = RL.GetMouseWheelMove(),
            KeysPressed = pressed,
            KeysHeld = held,
        };
    }

    private static (Key, KeyboardKey)[] BuildMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
            (Key.Enter, KeyboardKey.KpEnter), (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End), (Key.N, KeyboardKey.N),
        };
        for (var i = 0; i <= 9; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
            map.Add((Key.Digit0 + i, KeyboardKey.Kp0 + i));
        }

        for (var i = 0; i < 12; i++)
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }
}
