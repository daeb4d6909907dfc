using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Game.Effects;

namespace Dravik.Game.Story;

/// <summary>
/// Which keys mean what in a conversation. Only these act; every other key does nothing, so a
/// player reaching for a key to look back never loses a line. Alt with Enter belongs to the window.
/// </summary>
public static class ConversationKeys
{
    /// <summary>Space, Enter (the keypad's too) or Right: go on to the next line.</summary>
    public static bool IsContinue(InputState input) =>
        !IsAltHeld(input) && (input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Right));

    /// <summary>Enter or Space: press the control that has the focus.</summary>
    public static bool PressesFocused(InputState input) => KeyboardFocus.Presses(input.Frame);

    /// <summary>
    /// Where the focus moves: +1 (Down, Tab), -1 (Up, Shift+Tab) or 0. Up moves it only while choices
    /// are offered; otherwise Up asks for the backlog.
    /// </summary>
    public static int FocusStep(InputState input, bool choicesOffered)
    {
        var tab = KeyboardFocus.TabStep(input.Frame);
        if (tab != 0)
            return tab;
        if (input.KeyPressed(Key.Down))
            return 1;
        return choicesOffered && input.KeyPressed(Key.Up) ? -1 : 0;
    }

    /// <summary>Page Up, Up while no choice is offered, or the wheel turned up: look back at the lines read.</summary>
    public static bool AsksForBacklog(InputState input, bool choicesOffered) =>
        input.KeyPressed(Key.PageUp) || (!choicesOffered && input.KeyPressed(Key.Up)) || input.Wheel > 0f;

    /// <summary>While the backlog is open the conversation reacts to nothing.</summary>
    public static bool IsBacklogOpen(ServiceRegistry services) => services.Get<IBacklog>() is { IsOpen: true };

    private static bool IsAltHeld(InputState input) => input.KeyHeld(Key.LeftAlt) || input.KeyHeld(Key.RightAlt);
}
