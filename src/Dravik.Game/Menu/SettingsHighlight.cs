using Dravik.Engine.Rendering;
using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>How the settings layer shows what is chosen (an open tab, a chosen value, a switch that is on): bright, the rest dimmed.</summary>
public static class SettingsHighlight
{
    public static readonly Color ChosenTint = Color.White;
    public static readonly Color OtherTint = new(0.42f, 0.4f, 0.38f);
    public static readonly Color ChosenInk = new(1f, 0.88f, 0.55f);
    public static readonly Color OtherInk = new(0.78f, 0.74f, 0.68f);

    public static void Show(Image? plate, TextWidget? text, bool chosen)
    {
        if (plate is not null)
            plate.Color = chosen ? ChosenTint : OtherTint;
        if (text is not null)
            text.Color = chosen ? ChosenInk : OtherInk;
    }
}
