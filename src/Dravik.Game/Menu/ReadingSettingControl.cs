using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Settings;

namespace Dravik.Game.Menu;

/// <summary>
/// A control of one reading setting on the settings layer: either a row of buttons, one per value
/// (the chosen one bright and marked, the others dimmed), or a switch (one button saying "On" or
/// "Off"). It shows the stored value whenever it is shown and whenever the setting changes, also
/// from elsewhere (the full-screen key).
/// </summary>
public sealed class ReadingSettingControl : Component
{
    /// <summary>The setting's key in the store.</summary>
    public string Key = string.Empty;

    /// <summary>A row: the button of each value, in the value's order. Empty for a switch.</summary>
    public Button[] Options = [];

    public TextWidget[] OptionLabels = [];

    /// <summary>Shown under the chosen value only.</summary>
    public ViewObject[] OptionMarks = [];

    /// <summary>A switch: its button's text, "On" or "Off".</summary>
    public TextWidget? StateText;

    public Image? StateImage;

    private ReadingSettings? settings;

    /// <summary>The setting's value now: a choice's position, or 1 for a switch that is on.</summary>
    public int Value => settings is null ? 0 : ReadingSettingValues.Get(settings, Key);

    protected override void Awake()
    {
        settings = Engine.Services.Get<ReadingSettings>();
        if (settings is not null)
            settings.Changed += OnChanged;
    }

    protected override void OnEnable() => Show();

    protected override void OnDestroy()
    {
        if (settings is not null)
            settings.Changed -= OnChanged;
    }

    public void Choose(int value)
    {
        if (settings is not null)
            ReadingSettingValues.Set(settings, Key, value);
        Show();
    }

    public void Toggle() => Choose(Value == 1 ? 0 : 1);

    private void OnChanged(string key)
    {
        if (key == Key)
            Show();
    }

    private void Show()
    {
        var value = Value;
        for (var i = 0; i < Options.Length; i++)
        {
            var chosen = i == value;
            SettingsHighlight.Show(Options[i].TargetImage ?? Options[i].GetComponent<Image>(), i < OptionLabels.Length ? OptionLabels[i] : null, chosen);
            if (i < OptionMarks.Length)
                OptionMarks[i].SetActive(chosen);
        }

        if (StateText is not null)
            StateText.Value = value == 1 ? RemindersSwitch.OnText : RemindersSwitch.OffText;
        SettingsHighlight.Show(StateImage, StateText, value == 1);
    }
}
