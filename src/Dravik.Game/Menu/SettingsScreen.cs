using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>
/// The settings layer: the two volume sliders, the list of keys and the Quit control. It opens
/// over whatever is in front (the menu, a conversation, the title, the credits) and holds the
/// player's input while open, so nothing beneath moves on (a conversation waits for it); its own
/// controls still answer the pointer. It registers itself in the engine's registry.
/// </summary>
public sealed class SettingsScreen : Component
{
    /// <summary>The layer on this object; enabled exactly while the settings are open.</summary>
    public Layer? Settings;

    /// <summary>What the layer shows; hidden while closed, so the sliders read the volumes afresh at each opening.</summary>
    public ViewObject? Content;

    public bool IsOpen => Settings is { Enabled: true };

    protected override void Awake()
    {
        Engine.Services.Set(this);
        Hide();
    }

    protected override void OnDisable() => Engine.Input.Release(this);

    protected override void OnDestroy()
    {
        Engine.Services.Remove(this);
        Engine.Input.Release(this);
    }

    public void Open()
    {
        // Another modal card (a start-up notice) keeps the input until it is answered.
        if (IsOpen || Engine.Input.HeldBy is not null)
            return;
        Content?.SetActive(true);
        if (Settings is not null)
            Settings.Enabled = true;
        Engine.Input.Hold(this);
    }

    public void Close()
    {
        Engine.Input.Release(this);
        Hide();
    }

    /// <summary>The only way out of the game from its own screens: the back key never quits.</summary>
    public void Quit()
    {
        Engine.Log.Info("Quit chosen on the settings layer.");
        Engine.RequestQuit();
    }

    private void Hide()
    {
        if (Settings is not null)
            Settings.Enabled = false;
        Content?.SetActive(false);
    }
}
