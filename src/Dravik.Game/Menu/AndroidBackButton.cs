using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Menu;

/// <summary>
/// The back key (Escape, the mouse's back button) on every screen: on its release it works out
/// which screen is in front from what is shown and runs that screen's back action, an action list
/// bound in the view or, for panels with close controls, a press on the first one shown. No
/// screen stack is kept, so screens opened by any means are handled. The title screen
/// (<see cref="TitleSceneAnimations"/>), the credits (<see cref="CreditsController"/>) and the
/// tutorial (<see cref="ITutorialProgress"/>) are found in the engine's registry; each may be
/// absent. While a chapter starts or ends (the tap blocker is up, the screen is fading) the key
/// is ignored: the screen in front is about to change.
/// </summary>
public sealed class AndroidBackButton : Component
{
    public Layer? Settings;
    public List<ViewObject> SettingsCloseButtons = [];
    public ViewObject? ConfrontPanel;
    public ViewObject? AskForHelpPanel;
    public List<ViewObject> AskForHelpPanelCloseButtons = [];
    public ViewObject? NotEnoughKeysPopUp;
    public Layer? Menu;
    public ViewObject? TapBlocker;

    public UiEvent InMainMenu = new();
    public UiEvent InTitleScreen = new();
    public UiEvent InConfrontPanel = new();
    public UiEvent InNotEnoughKeys = new();
    public UiEvent InConversation = new();
    public UiEvent InCredits = new();
    public UiEvent InTutorial = new();

    private Layer? currentlyActiveCanvas;

    protected override void Update()
    {
        if (BackReleased())
            GoBack();
    }

    /// <summary>Runs the back action of the screen in front.</summary>
    public void GoBack()
    {
        // The backlog lies over the conversation: it closes first, and the settings stay shut.
        if (Engine.Services.Get<IBacklog>() is { IsOpen: true } backlog)
        {
            backlog.Close();
            return;
        }
        if (IsChangingScreens())
            return;
        switch (GetActiveScreen())
        {
            case GameScreen.MainMenu:
                InMainMenu.Invoke();
                break;
            case GameScreen.Settings:
                PressFirstShown(SettingsCloseButtons);
                break;
            case GameScreen.Notebook:
                Engine.Services.Get<NotebookScreen>()?.Close();
                break;
            case GameScreen.TitleScreen:
                InTitleScreen.Invoke();
                break;
            case GameScreen.ConfrontPanel:
                InConfrontPanel.Invoke();
                break;
            case GameScreen.AskForHelp:
                PressFirstShown(AskForHelpPanelCloseButtons);
                break;
            case GameScreen.NotEnoughKeysPopUp:
                InNotEnoughKeys.Invoke();
                break;
            case GameScreen.Conversation:
                InConversation.Invoke();
                break;
            case GameScreen.Credits:
                InCredits.Invoke();
                break;
            case GameScreen.Tutorial:
                InTutorial.Invoke();
                break;
        }
    }

    /// <summary>
    /// The screen in front, first match wins. The settings come first: they can be opened over
    /// any screen, the title included, and the back key closes them wherever they are. The
    /// notebook, open over the menu, closes before anything under it is asked.
    /// </summary>
    public GameScreen GetActiveScreen()
    {
        if (IsLayerShown(Settings))
            return GameScreen.Settings;

        var services = Engine.Services;
        if (services.Get<NotebookScreen>() is { IsOpen: true })
            return GameScreen.Notebook;
        var title = services.Get<TitleSceneAnimations>();
        var titleShown = IsLayerShown(title?.TitleBackgroundCanvas);
        var conversationLoaded = IsConversationLoaded();
        if (!titleShown && !conversationLoaded && services.Get<ITutorialProgress>() is { } tutorial && !tutorial.IsTutorialFinished())
            return GameScreen.Tutorial;
        if (titleShown)
            return IsShown(title!.TapToPlayText) ? GameScreen.TitleScreen : GameScreen.None;
        if (conversationLoaded)
            return GameScreen.Conversation;
        if (IsLayerShown(services.Get<CreditsController>()?.CreditsCanvas))
            return GameScreen.Credits;
        if (IsShown(NotEnoughKeysPopUp))
            return GameScreen.NotEnoughKeysPopUp;
        if (IsShown(ConfrontPanel))
            return GameScreen.ConfrontPanel;
        if (IsShown(AskForHelpPanel))
            return GameScreen.AskForHelp;
        return GameScreen.MainMenu;
    }

    /// <summary>Puts the menu's layer aside while another full-screen layer is open over it.</summary>
    public void HideCurrentlyActiveCanvas()
    {
        if (Menu is not { Enabled: true } menu)
            return;
        currentlyActiveCanvas = menu;
        menu.Enabled = false;
    }

    /// <summary>
    /// Brings back the layer put aside, and forgets it: kept, a later call (after a chapter has
    /// hidden the menu on purpose) would switch the menu back on under the conversation.
    /// </summary>
    public void ShowCurrentlyActiveCanvas()
    {
        if (currentlyActiveCanvas is not { } layer)
            return;
        currentlyActiveCanvas = null;
        layer.Enabled = true;
    }

    // The settings and the notebook hold the player's input while open; they are the holders the back key serves.
    private bool BackReleased()
    {
        var input = Engine.Input;
        if (input.BackReleased)
            return true;
        if (input.HeldBy is not Component holder || !input.PlayerBackReleased)
            return false;
        return holder is NotebookScreen || (Settings is not null && ReferenceEquals(holder.ViewObject, Settings.ViewObject));
    }

    private bool IsChangingScreens() =>
        IsShown(TapBlocker) || Engine.Services.Get<CanvasFadeInOut>()?.IsCovering == true;

    private bool IsConversationLoaded() => IsShown(Engine.Views.Find(nameof(ConversationManager)));

    private static void PressFirstShown(List<ViewObject> controls)
    {
        foreach (var control in controls)
        {
            if (!IsShown(control))
                continue;
            control.GetComponent<Button>()?.Click();
            return;
        }
    }

    private static bool IsLayerShown(Layer? layer) => layer is { Enabled: true } && IsShown(layer.ViewObject);

    /// <summary>Shown: live, active, and no layer above it (or on it) switched off.</summary>
    private static bool IsShown(ViewObject? target)
    {
        if (target is not { IsLive: true, IsDestroyed: false, ActiveInHierarchy: true })
            return false;
        for (var obj = target; obj is not null; obj = obj.Parent)
        {
            if (obj.GetComponent<Layer>() is { Enabled: false })
                return false;
        }

        return true;
    }
}
