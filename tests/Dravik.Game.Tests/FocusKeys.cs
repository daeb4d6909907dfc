using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Rendering;
using Dravik.Game.Effects;

namespace Dravik.Game.Tests;

/// <summary>Key sequences for the keyboard focus, and whether its ring was drawn.</summary>
internal static class FocusKeys
{
    /// <summary>Presses keys one frame each: "Down", "Tab", "S-Tab" (Shift+Tab), "Enter", "Digit2", ...</summary>
    public static void Press(HeadlessHost host, string keys)
    {
        foreach (var name in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (name == "S-Tab")
            {
                host.HoldKey(Key.LeftShift);
                host.Step();
                host.PressKey(Key.Tab);
                host.ReleaseKey(Key.LeftShift);
                host.Step();
                continue;
            }

            host.PressKey(Enum.Parse<Key>(name));
        }
    }

    /// <summary>Whether the last frame drew the ring's bright band.</summary>
    public static bool RingDrawn(HeadlessHost host, FocusRing ring)
    {
        foreach (var command in host.Renderer.LastFrame.Commands)
        {
            if (command.Kind == DrawCommandKind.Rect && command.Color == ring.Bright)
                return true;
        }

        return false;
    }
}
