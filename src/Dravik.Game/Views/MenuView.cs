using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Sound;
using Dravik.Game.Story;

namespace Dravik.Game.Views;

/// <summary>
/// The menu screen, laid out for the 1080x1920 design screen: the background, the top bar (coins,
/// keys with the time to the next key, the help button), the board of eight person slots, the
/// confront panel, the help panel and the notices; over every view, the flying key, the premium
/// chapter and puzzle prompts, the conversation's particle burst and the tap blocker. The view
/// stays loaded under every chapter. It finds the game manager, the key countdown, the fader and
/// the sound manager in the engine's registry; it makes none of them.
/// <para><paramref name="files"/> tells which clues have a picture of their own (without it every
/// clue is taken to have one).</para>
/// </summary>
public sealed partial class MenuView(ContentCatalogue catalogue, IContentFiles? files = null) : IViewDefinition
{
    public const string ViewName = "Menu";
    public const string UIManagerObjectName = "UIManager";

    /// <summary>Above the views' own objects (the conversation loaded over the menu), below the screen fader.</summary>
    public const int PromptSortingOrder = 100;
    public const int KeyFlightSortingOrder = 50;
    public const int TapBlockerSortingOrder = 900;

    // Type sizes in design units; at a 540x960 window they are drawn at half size.
    private const float TitleFontSize = 56f;
    private const float BodyFontSize = 44f;
    private const float ButtonFontSize = 48f;
    private const float CounterFontSize = 56f;

    private static readonly Color Ink = ConversationView.NarrationInk;
    private static readonly Color Gold = ConversationView.Gold;
    private static readonly Color Edge = ConversationView.PanelEdge;
    private static readonly Color Muted = new(0.78f, 0.74f, 0.68f);
    private static readonly Color ShineColor = new(1f, 0.9f, 0.62f, 0.35f);
    private static readonly Color Warning = new(1f, 0.6f, 0.5f);
    private static readonly Color Backdrop = new(0.02f, 0.015f, 0.01f, 0.72f);

    private static readonly ImageAsset Background = new("art/ui/menu_bg.png");
    private static readonly ImageAsset PanelPicture = new("art/ui/panel.png");
    private static readonly ImageAsset FramePicture = new("art/ui/popup_frame.png");
    private static readonly ImageAsset ButtonPicture = new("art/ui/button.png");
    private static readonly ImageAsset SlotPicture = new("art/ui/menu_slot.png");
    private static readonly ImageAsset NamePlatePicture = new("art/ui/name_plate.png");
    private static readonly ImageAsset CoinIcon = new("art/ui/coin_icon.png");
    private static readonly ImageAsset KeyIcon = new("art/ui/key_icon.png");
    private static readonly ImageAsset HintIcon = new("art/ui/hint_icon.png");
    private static readonly ImageAsset LockIcon = new("art/ui/lock_icon.png");
    private static readonly ImageAsset UnknownClue = new("art/clues/unknown.png");
    private static readonly Vector4 PanelSlices = new(56f);
    private static readonly Vector4 FrameSlices = new(112f);
    private static readonly Vector4 ButtonSlices = new(48f);
    private static readonly Vector4 SlotSlices = new(64f);
    private static readonly Vector4 PlateSlices = new(36f);

    public string Name => ViewName;

    public void Build(ViewObject root)
    {
        var backgroundObject = root.AddChild("MenuBackgroundCanvas").Stretch();
        var backgroundCanvas = backgroundObject.AddComponent<Layer>();
        BackdropSource.Mark(AddImage(backgroundObject, Background), WindowBackdrop.MenuPriority);

        var menuObject = root.AddChild("MenuCanvas").Stretch();
        var menuCanvas = menuObject.AddComponent<Layer>();

        var menu = new UIManager
        {
            AssistanceMessages = catalogue.AssistanceMessages,
            PersonInfoSO = catalogue.PersonInfoSO,
            MenuBackgroundCanvas = backgroundCanvas,
            MenuCanvas = menuCanvas,
        };
        var keys = new MenuKeyboard { Menu = menu };

        BuildTopBar(menuObject, menu);
        BuildPersonBoard(menuObject, menu);
        BuildConfrontPanel(menuObject, menu, keys);
        BuildHelpPanel(menuObject, menu, keys);
        BuildNotEnoughKeysNotice(menuObject, menu, keys);
        BuildKeyFlight(root, menu);
        var premium = BuildPremiumPrompt(root, keys);
        var puzzle = BuildPuzzlePrompt(root, keys);
        menu.PremiumChapterPopUpCanvas = premium;
        menu.PuzzlePopUpCanvas = puzzle;
        BuildConversationParticles(root, menu);
        BuildTapBlocker(root, menu);
        BuildSettingsAndBackKey(root, menu, keys);
        BuildNotebook(root, menu);
        BuildKeyboardFocus(root, menu, keys);
        menu.AllMenuSceneCanvases = [backgroundCanvas, menuCanvas, premium, puzzle];

        var managerObject = root.AddChild(UIManagerObjectName).Stretch();
        managerObject.AddComponent(menu);
        managerObject.AddComponent(keys);
        BuildTutorial(root, menu);
    }

    // ---- top bar -------------------------------------------------------------------------------

    private static void BuildTopBar(ViewObject menuObject, UIManager menu)
    {
        var bar = menuObject.AddChild("TopBar").Place(0, 0, 1080, 236);
        AddImage(bar, null, color: new Color(0.06f, 0.045f, 0.035f, 0.86f));
        AddImage(bar.AddChild("Rule").Place(0, 232, 1080, 4), null, color: Edge);

        var coins = bar.AddChild("Coins").Place(36, 36, 300, 124);
        AddImage(coins, PanelPicture, PanelSlices);
        AddImage(coins.AddChild("CoinIcon").Place(14, 14, 96, 96), CoinIcon, preserveAspect: true);
        var coinsText = AddText(coins.AddChild("CoinsText").Place(118, 10, 170, 104), "0", CounterFontSize, Gold,
            HorizontalAlignment.Left, wrap: false);
        menu.CoinsTexts.Add(coinsText);
        var coinBurst = AddParticles(coins.AddChild("CoinBurst").Place(14, 14, 96, 96), Gold, burst: 24);
        menu.CoinsCounterAnimator = coins.AddComponent<ScaleAndTextAnimation>(a =>
        {
            a.ObjectRect = coins;
            a.AmountText = coinsText;
            a.ScaleChange = new Vector2(0.15f, 0.15f);
            a.PositionChange = new Vector2(0f, 6f);
            a.ReturnSpeedMultiplier = 1.5f;
            a.ParticleToPlay = coinBurst;
        });

        var keys = bar.AddChild("Keys").Place(368, 36, 300, 124);
        AddImage(keys, PanelPicture, PanelSlices);
        var keyIcon = keys.AddChild("KeyIcon").Place(14, 14, 96, 96);
        AddImage(keyIcon, KeyIcon, preserveAspect: true);
        menu.MenuKeyAnimationStartPositiong = keyIcon;
        menu.KeysTexts.Add(AddText(keys.AddChild("KeysText").Place(118, 10, 170, 104), "0", CounterFontSize, Gold,
            HorizontalAlignment.Left, wrap: false));

        // The time to the next key, under the key counter; the countdown shows it while keys are missing.
        var countdown = bar.AddChild("KeyCountdown").Place(300, 166, 440, 62);
        AddText(countdown.AddChild("Label").Place(0, 0, 200, 62), "next key", 38f, Muted, HorizontalAlignment.Right, wrap: false);
        menu.TimeTexts.Add(AddText(countdown.AddChild("Time").Place(214, 0, 226, 62), "00:00:00", 44f, Ink,
            HorizontalAlignment.Left, wrap: false));
        menu.CounterObjects.Add(countdown);

        AddSettingsButton(bar, new Rect(700, 36, 148, 124));

        var help = bar.AddChild("HelpButton").Place(880, 28, 164, 164);
        AddImage(help, PanelPicture, PanelSlices);
        AddImage(help.AddChild("HintIcon").Place(32, 12, 100, 100), HintIcon, preserveAspect: true);
        AddText(help.AddChild("Label").Place(0, 108, 164, 48), "Hint", 36f, Gold, wrap: false);
        AddButton(help, menu.OpenAskForHelpPanel);
    }

    // ---- shared pieces ---------------------------------------------------------------------------

    internal static Image AddImage(ViewObject target, ImageAsset? sprite, Vector4 slices = default, Color? color = null,
        bool preserveAspect = false, bool raycast = false) =>
        target.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Slices = slices;
            i.Color = color ?? Color.White;
            i.PreserveAspect = preserveAspect;
            i.RaycastTarget = raycast;
        });

    internal static Label AddText(ViewObject target, string text, float size, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center, VerticalAlignment vertical = VerticalAlignment.Middle,
        bool wrap = true, float lineSpacing = 1.1f) =>
        target.AddComponent<Label>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.Color = color;
            t.Alignment = alignment;
            t.VerticalAlignment = vertical;
            t.Wrap = wrap;
            t.LineSpacing = lineSpacing;
        });

    /// <summary>A press control over the object's rectangle, tinting its picture while held, with the menu's click sound.</summary>
    internal static Button AddButton(ViewObject target, Action? onClick)
    {
        Button? made = null;
        made = target.AddComponent<Button>(b =>
        {
            b.PressedColor = new Color(0.75f, 0.7f, 0.62f);
            b.OnClick.AddListener(() => PlayClickSound(made));
            if (onClick is not null)
                b.OnClick.AddListener(onClick);
        });
        return made;
    }

    /// <summary>A labelled button on the brass-rimmed plate.</summary>
    private static Button AddLabelledButton(ViewObject parent, string name, Rect place, string label, Action? onClick, out Label text)
    {
        var button = parent.AddChild(name).Place(place.X, place.Y, place.Width, place.Height);
        AddImage(button, ButtonPicture, ButtonSlices);
        text = AddText(button.AddChild("Label").Stretch(28, 8, 28, 12), label, ButtonFontSize, Gold, wrap: false);
        return AddButton(button, onClick);
    }

    private static void PlayClickSound(Button? button)
    {
        if (button?.ViewObject.Engine?.Services.Get<SoundManager>() is { AddOnClickSoundToAllButtons: true } sound)
            sound.PlayClickSound();
    }

    /// <summary>A dark full-screen veil that also keeps taps from the page under a dialog.</summary>
    private static void AddBackdrop(ViewObject dialog, float top = 0f) =>
        AddImage(dialog.AddChild("Backdrop").Stretch(top: top), null, color: Backdrop, raycast: true);

    private static ViewObject AddFrame(ViewObject dialog, Rect place)
    {
        var frame = dialog.AddChild("Frame").Place(place.X, place.Y, place.Width, place.Height);
        AddImage(frame, FramePicture, FrameSlices, raycast: true);
        return frame;
    }

    /// <summary>
    /// A full-screen layer that opens over the screens beneath: under <paramref name="name"/> a
    /// layer and its "Content" (the veil and the framed card with its title), which the layer's
    /// controller shows and hides. Returns the card's frame.
    /// </summary>
    private static ViewObject AddModalLayer(ViewObject root, string name, int sortingOrder, Rect framePlace, Rect titlePlace, string title,
        out Layer layer, out ViewObject content)
    {
        var layerObject = root.AddChild(name).Stretch();
        layer = layerObject.AddComponent<Layer>(l => l.SortingOrder = sortingOrder);
        content = layerObject.AddChild("Content").Stretch();
        AddBackdrop(content);
        var frame = AddFrame(content, framePlace);
        AddText(frame.AddChild("Title").Place(titlePlace.X, titlePlace.Y, titlePlace.Width, titlePlace.Height), title, TitleFontSize, Gold, wrap: false);
        return frame;
    }

    /// <summary>
    /// The brass edge round a face or a clue's picture, with a plain back under the picture so a
    /// picture with clear parts (or none) shows the back, not the panel. The picture goes inside.
    /// </summary>
    internal static void AddPictureFrame(ViewObject frame, string backName, float edgeWidth, Color back)
    {
        AddImage(frame, null, color: Edge);
        AddImage(frame.AddChild(backName).Stretch(edgeWidth, edgeWidth, edgeWidth, edgeWidth), null, color: back);
    }

    private static ParticleSystem AddParticles(ViewObject target, Color color, int burst) =>
        target.AddComponent<ParticleSystem>(p =>
        {
            p.Burst = burst;
            p.EmissionRate = 0f;
            p.Duration = 0.6f;
            p.Lifetime = 0.8f;
            p.Speed = 420f;
            p.ParticleSize = 14f;
            p.Gravity = new Vector2(0f, 500f);
            p.StartColor = color;
            p.EndColor = color.WithAlpha(0f);
        });

    private static void BuildKeyFlight(ViewObject root, UIManager menu)
    {
        var canvas = root.AddChild("KeyFlightCanvas").Stretch();
        canvas.AddComponent<Layer>(l =>
        {
            l.SortingOrder = KeyFlightSortingOrder;
            l.BlocksRaycasts = false;
        });
        var key = canvas.AddChild("FlyingKey").Place(0, 0, 120, 120);
        var image = AddImage(key, KeyIcon, preserveAspect: true);
        image.Enabled = false;
        menu.KeyAnimator = key.AddComponent<ScaleAndMoveToTargetAnimation>(a =>
        {
            a.ObjectRect = key;
            a.ObjectImage = image;
            a.MoveDuration = 0.8f;
            a.ScaleChange = new Vector2(0.6f, 0.6f);
        });
    }

    private static void BuildConversationParticles(ViewObject root, UIManager menu)
    {
        var canvas = root.AddChild("ParticlesInConversationCanvas").Stretch();
        canvas.AddComponent<Layer>(l =>
        {
            l.SortingOrder = PromptSortingOrder;
            l.BlocksRaycasts = false;
        });
        menu.ParticlesInConversation = AddParticles(canvas.AddChild("Particles").Place(440, 820, 200, 200), Gold, burst: 60);
    }

    private static void BuildTapBlocker(ViewObject root, UIManager menu)
    {
        var blocker = root.AddChild("TapBlocker").Stretch();
        blocker.AddComponent<Layer>(l => l.SortingOrder = TapBlockerSortingOrder);
        AddImage(blocker, null, color: Color.Clear, raycast: true);
        blocker.SetActive(false);
        menu.TapBlocker = blocker;
    }
}
