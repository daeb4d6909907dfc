using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Effects;

/// <summary>Presses another control: its click handlers run exactly as a tap on it would run them.</summary>
public sealed class ClickButton : Component
{
    public Button? ButtonToClick;

    public void Click() => ButtonToClick?.Click();
}
