using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Menu;

namespace Dravik.Game.Views;

public sealed partial class MenuView
{
    public const string FocusObjectName = "MenuFocus";

    /// <summary>Over the settings layer, so the ring shows on everything the menu's focus reaches; under the tap blocker.</summary>
    public const int FocusSortingOrder = 850;

    /// <summary>The keyboard focus of the menu's screens and its ring, on a layer that takes no taps.</summary>
    private static void BuildKeyboardFocus(ViewObject root, UIManager menu, MenuKeyboard keys)
    {
        var focusObject = root.AddChild(FocusObjectName).Stretch();
        focusObject.AddComponent<Layer>(l =>
        {
            l.SortingOrder = FocusSortingOrder;
            l.BlocksRaycasts = false;
        });
        var ring = focusObject.AddComponent<FocusRing>();
        keys.Focus = focusObject.AddComponent<MenuFocus>(f =>
        {
            f.Menu = menu;
            f.PremiumPrompt = keys.PremiumPrompt;
            f.PuzzlePrompt = keys.PuzzlePrompt;
            f.Ring = ring;
        });
    }
}
