using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Reminders;

namespace Dravik.Game.Menu;

/// <summary>
/// The settings layer's "Reminders" switch: on by default; a press turns the return reminders off
/// (which also cancels what is pending) or on again. It shows the state it finds at start.
/// </summary>
public sealed class RemindersSwitch : Component
{
    public const string OnText = "On";
    public const string OffText = "Off";

    public TextWidget? StateText;

    private NotificationsManager? Reminders => Engine.Services.Get<NotificationsManager>();

    /// <summary>Whether reminders are on; on when the game has no reminder scheduler to ask.</summary>
    public bool IsOn => Reminders?.RemindersEnabled ?? true;

    protected override void Start() => Show();

    public void Toggle()
    {
        if (Reminders is { } reminders)
            reminders.RemindersEnabled = !reminders.RemindersEnabled;
        Show();
    }

    private void Show()
    {
        if (StateText is not null)
            StateText.Value = IsOn ? OnText : OffText;
    }
}
