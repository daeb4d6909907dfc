using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>
/// One page of the settings layer, on its tab: the objects shown while the page is open (kept as
/// the layer's own children, so their paths do not depend on the pages) and the tab's look.
/// </summary>
public sealed class SettingsPage : Component
{
    public ViewObject[] Members = [];
    public Image? TabPlate;
    public TextWidget? TabText;

    public void Show(bool open)
    {
        foreach (var member in Members)
            member.SetActive(open);
        SettingsHighlight.Show(TabPlate, TabText, open);
    }
}
