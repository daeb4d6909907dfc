using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>
/// The settings layer: its pages (sound, reading, keys) under tabs, and the Close and Quit
/// controls. It opens over whatever is in front (the menu, a conversation, the title, the
/// credits) and holds the player's input while open, so nothing beneath moves on (a
/// conversation waits for it); its own controls still answer the pointer. It registers itself
/// in the engine's registry.
/// </summary>
public sealed class SettingsScreen : Component
{
    /// <summary>The layer on this object; enabled exactly while the settings are open.</summary>
    public Layer? Settings;

    /// <summary>What the layer shows; hidden while closed, so the sliders read the volumes afresh at each opening.</summary>
    public ViewObject? Content;

    /// <summary>The pages in tab order; one shows at a time, the first at the start.</summary>
    public SettingsPage[] Pages = [];

    public bool IsOpen => Settings is { Enabled: true };

    /// <summary>The page shown; it stays the one shown when the layer is closed and opened again.</summary>
    [NotAuthored]
    public int CurrentPage { get; private set; }

    protected override void Awake()
    {
        Engine.Services.Set(this);
        ShowPage(0);
        Hide();
    }

    public void ShowPage(int index)
    {
        if (index < 0 || index >= Pages.Length)
            return;
        CurrentPage = index;
        // Others first, so an object on two pages stays shown.
        for (var i = 0; i < Pages.Length; i++)
        {
            if (i != index)
                Pages[i].Show(false);
        }

        Pages[index].Show(true);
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
