using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Sound;
using Dravik.Game.Story;

namespace Dravik.Game.Views;

public sealed partial class MenuView
{
    public const string SettingsObjectName = "Settings";
    public const string BackKeyObjectName = "AndroidBackButton";
    public const string SettingsButtonObjectName = "SettingsButton";

    /// <summary>Name of the settings layer's switch that turns the return reminders on and off.</summary>
    public const string RemindersSwitchObjectName = "RemindersSwitch";

    /// <summary>The catalogue's sound that the sound slider plays when let go: a short, bright cue.</summary>
    public const string TestVolumeSoundId = "gotAttribute";

    /// <summary>Over every view, the title and the credits included; under the tap blocker and the fader.</summary>
    public const int SettingsSortingOrder = 800;

    /// <summary>The keys the settings list, as (what, which keys).</summary>
    public static readonly (string What, string Keys)[] KeyList =
    [
        ("Continue", "Space, Enter, Right, click"),
        ("Answer", "1 to 9"),
        ("Move focus", "Up, Down, Tab, Shift+Tab"),
        ("Press focused", "Enter, Space"),
        ("Backlog", "Page Up, Up, wheel up"),
        ("Back", "Escape, mouse back button"),
        ("Notebook", "N, on the menu"),
        ("Full screen", "F11, Alt+Enter"),
        ("Screenshot", "F12"),
    ];

    private static readonly ImageAsset GearIcon = new("art/ui/gear_icon.png");

    /// <summary>
    /// The gear that opens the settings layer, for any screen: it finds the settings in the engine's
    /// registry when pressed, so a screen built before or without them still works.
    /// </summary>
    public static Button AddSettingsButton(ViewObject parent, Rect place)
    {
        var gear = parent.AddChild(SettingsButtonObjectName).Place(place.X, place.Y, place.Width, place.Height);
        AddImage(gear, PanelPicture, PanelSlices);
        var inset = place.Width * 0.16f;
        AddImage(gear.AddChild("GearIcon").Stretch(inset, inset, inset, inset), GearIcon, preserveAspect: true);
        Button? button = null;
        button = AddButton(gear, () => button?.ViewObject.Engine?.Services.Get<SettingsScreen>()?.Open());
        return button;
    }

    /// <summary>The settings layer and the back key, over every view.</summary>
    private void BuildSettingsAndBackKey(ViewObject root, UIManager menu, MenuKeyboard keys)
    {
        var settingsObject = root.AddChild(SettingsObjectName).Stretch();
        var layer = settingsObject.AddComponent<Layer>(l => l.SortingOrder = SettingsSortingOrder);
        var content = settingsObject.AddChild("Content").Stretch();
        AddBackdrop(content);
        var frame = AddFrame(content, new Rect(60, 260, 960, 1400));
        AddText(frame.AddChild("Title").Place(100, 92, 760, 84), "Settings", TitleFontSize, Gold, wrap: false);

        var settings = settingsObject.AddComponent<SettingsScreen>(s =>
        {
            s.Settings = layer;
            s.Content = content;
        });

        var music = AddVolumeSlider(frame, "MusicVolume", "Music", 196);
        music.AddComponent<MusicSlider>();
        var sound = AddVolumeSlider(frame, "SoundVolume", "Sounds", 396);
        sound.AddComponent<SoundFXSlider>(s => s._testVolumeSound = catalogue.SoundInfoSO.FindSound(TestVolumeSoundId)?.SoundFile);

        AddText(frame.AddChild("RemindersLabel").Place(110, 605, 440, 100), "Reminders", BodyFontSize, Ink, HorizontalAlignment.Left, wrap: false);
        var remindersButton = AddLabelledButton(frame, RemindersSwitchObjectName, new Rect(590, 600, 240, 110), RemindersSwitch.OnText, null, out var remindersText);
        var remindersSwitch = remindersButton.ViewObject.AddComponent<RemindersSwitch>(r => r.StateText = remindersText);
        remindersButton.OnClick.AddListener(remindersSwitch.Toggle);

        AddImage(frame.AddChild("Rule").Place(110, 728, 740, 4), null, color: Edge);
        AddText(frame.AddChild("KeysTitle").Place(110, 746, 740, 70), "Keys", ButtonFontSize, Gold, HorizontalAlignment.Left, wrap: false);
        var keyRows = frame.AddChild("KeyList").Place(110, 824, 740, 300);
        keyRows.AddComponent<VerticalStack>(s => s.Spacing = 12f);
        foreach (var (what, which) in KeyList)
        {
            var row = keyRows.AddChild(what).Place(0, 0, 740, 50);
            AddText(row.AddChild("What").Place(0, 0, 250, 50), what, 40f, Gold, HorizontalAlignment.Left, wrap: false);
            AddText(row.AddChild("Keys").Stretch(250, 0, 0, 0), which, 40f, Ink, HorizontalAlignment.Left, wrap: false);
        }

        var close = AddLabelledButton(frame, "CloseButton", new Rect(70, 1150, 400, 140), "Close", settings.Close, out _);
        var quit = AddLabelledButton(frame, "QuitButton", new Rect(490, 1150, 400, 140), "Quit game", settings.Quit, out _);
        quit.NormalColor = new Color(1f, 0.86f, 0.82f);

        BuildBackKey(root, menu, keys, settings, close);
    }

    /// <summary>A labelled slider: a dark track filled in gold up to the value, with a brass handle.</summary>
    private static ViewObject AddVolumeSlider(ViewObject frame, string name, string label, float y)
    {
        AddText(frame.AddChild(name + "Label").Place(110, y, 740, 64), label, BodyFontSize, Ink, HorizontalAlignment.Left, wrap: false);
        var track = frame.AddChild(name).Place(130, y + 86, 700, 56);
        AddImage(track, null, color: new Color(0f, 0f, 0f, 0.55f), raycast: true);
        var fill = track.AddChild("Fill");
        AddImage(fill, null, color: Gold.WithAlpha(0.85f));
        var handle = track.AddChild("Handle").Place(0, 0, 44, 104);
        AddImage(handle, null, color: Edge, raycast: true);
        AddImage(handle.AddChild("Face").Stretch(6, 6, 6, 6), null, color: Gold);
        track.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.Value = 1f;
            s.Fill = fill;
            s.Handle = handle;
        });
        return track;
    }

    /// <summary>
    /// The back key's actions: panels and notices close; on the menu, in a conversation, on the
    /// title and the credits it opens the settings (where Quit is), unless a prompt is waiting for
    /// an answer, which then gets the answer that costs nothing. During the tutorial the tutorial
    /// steps back when its step stands in a panel, and otherwise the menu's own step applies.
    /// </summary>
    private static void BuildBackKey(ViewObject root, UIManager menu, MenuKeyboard keys, SettingsScreen settings, Button close)
    {
        void OpenSettingsOrDecline()
        {
            if (keys.PremiumPrompt is { IsShown: true } premium)
                premium.NoButton?.Click();
            else if (keys.PuzzlePrompt is { IsShown: true } puzzle)
                puzzle.PlayButton?.Click();
            else
                settings.Open();
        }

        void StepBackInTutorial()
        {
            if (settings.Engine.Services.Get<ITutorialProgress>()?.GoBackInTutorial() != true)
                OpenSettingsOrDecline();
        }

        void LeaveConfrontPanel()
        {
            if (menu.ConfrontPanelController is { IsNoStoryInfoShown: true } confront)
                confront.CloseNoStoryInfo();
            else
                menu.ShowPersonPage();
        }

        root.AddChild(BackKeyObjectName).AddComponent<AndroidBackButton>(b =>
        {
            b.Settings = settings.Settings;
            b.SettingsCloseButtons = [close.ViewObject];
            b.ConfrontPanel = menu.ConfrontPanel;
            b.AskForHelpPanel = menu.AskForHelpPanel;
            b.AskForHelpPanelCloseButtons = [.. new[] { menu.OkButton, menu.ResignFromHelpButton }.OfType<ViewObject>()];
            b.NotEnoughKeysPopUp = menu.NotEnoughKeysPopUp;
            b.Menu = menu.MenuCanvas;
            b.TapBlocker = menu.TapBlocker;
            b.InMainMenu.AddListener(OpenSettingsOrDecline);
            b.InConversation.AddListener(OpenSettingsOrDecline);
            b.InTitleScreen.AddListener(settings.Open);
            b.InCredits.AddListener(settings.Open);
            b.InTutorial.AddListener(StepBackInTutorial);
            b.InConfrontPanel.AddListener(LeaveConfrontPanel);
            b.InNotEnoughKeys.AddListener(menu.ShowPersonPage);
        });
    }
}
