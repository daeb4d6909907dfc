using Dravik.Engine.Rendering;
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
    public Color OpenTint = Color.White;
    public Color ClosedTint = new(0.42f, 0.4f, 0.38f);
    public Color OpenInk = new(1f, 0.88f, 0.55f);
    public Color ClosedInk = new(0.78f, 0.74f, 0.68f);

    public void Show(bool open)
    {
        foreach (var member in Members)
            member.SetActive(open);
        if (TabPlate is not null)
            TabPlate.Color = open ? OpenTint : ClosedTint;
        if (TabText is not null)
            TabText.Color = open ? OpenInk : ClosedInk;
    }
}
