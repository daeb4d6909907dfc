/*
 * Builds the settings layer with its Sound, Reading and Keys pages, the gear that opens it, and
 * the object that handles the back key. BuildSettingsAndBackKey creates the SettingsScreen first,
 * then the pages, then the tabs, since a tab needs both the screen to call and the objects of its
 * page. The pages have no container: their builders put the rows straight into the shared frame
 * and return them as an array, which becomes the Members of the tab's SettingsPage. BuildBackKey
 * comes last because it needs the finished layer and its close button.
 */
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

    /// <summary>The settings layer's switch of a reading setting is named after it with this ending ("HighContrastSwitch").</summary>
    public const string ReadingSwitchSuffix = "Switch";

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
        // The margin follows the width alone and is used on all four sides: a gear 100 wide gets
        // 16 on each side, which leaves 68 for the icon.
        var inset = place.Width * 0.16f;
        AddImage(gear.AddChild("GearIcon").Stretch(inset, inset, inset, inset), GearIcon, preserveAspect: true);
        Button? button = null;
        // The handler reads the engine through the button itself, so it captures the variable,
        // which is set by the time of a press. Without an engine or a registered SettingsScreen
        // the press does nothing.
        button = AddButton(gear, () => button?.ViewObject.Engine?.Services.Get<SettingsScreen>()?.Open());
        return button;
    }

    /// <summary>The settings layer and the back key, over every view.</summary>
    private void BuildSettingsAndBackKey(ViewObject root, UIManager menu, MenuKeyboard keys)
    {
        var frame = AddModalLayer(root, SettingsObjectName, SettingsSortingOrder, new Rect(60, 140, 960, 1640), new Rect(100, 70, 760, 84), "Settings",
            out var layer, out var content);

        var settings = layer.ViewObject.AddComponent<SettingsScreen>(s =>
        {
            s.Settings = layer;
            s.Content = content;
        });
        // The line lies between the tabs, which end at 176 + 120 = 296, and the first row of a
        // page at 330.
        AddImage(frame.AddChild("Rule").Place(110, 312, 740, 4), null, color: Edge);

        var soundPage = BuildSoundPage(frame);
        var readingPage = BuildReadingPage(frame);
        var keysPage = BuildKeysPage(frame);
        // The index given to a tab is what its press passes to ShowPage, and it equals the tab's
        // place in this array. Keep the two in step when a tab is added or moved.
        settings.Pages =
        [
            AddSettingsTab(frame, settings, "SoundTab", "Sound", 0, soundPage),
            AddSettingsTab(frame, settings, "ReadingTab", "Reading", 1, readingPage),
            AddSettingsTab(frame, settings, "KeysTab", "Keys", 2, keysPage),
        ];

        var close = AddLabelledButton(frame, "CloseButton", new Rect(70, 1400, 400, 140), "Close", settings.Close, out _);
        var quit = AddLabelledButton(frame, "QuitButton", new Rect(490, 1400, 400, 140), "Quit game", settings.Quit, out _);
        quit.NormalColor = new Color(1f, 0.86f, 0.82f);

        BuildBackKey(root, menu, keys, settings, close);
    }

    /// <summary>One of the tabs along the top of the settings: a press shows its page.</summary>
    private static SettingsPage AddSettingsTab(ViewObject frame, SettingsScreen settings, string name, string label, int index, ViewObject[] members)
    {
        // The index also sets the place: 0, 1 and 2 give 70, 350 and 630, with 20 between tabs. A
        // fourth would run from 910 to 1170, past the frame's width of 960.
        var tab = AddLabelledButton(frame, name, new Rect(70 + (index * 280), 176, 260, 120), label, () => settings.ShowPage(index), out var text);
        return tab.ViewObject.AddComponent<SettingsPage>(p =>
        {
            p.Members = members;
            p.TabPlate = tab.ViewObject.GetComponent<Image>();
            p.TabText = text;
        });
    }

    /// <summary>
    /// A new row must also go into the returned array, or it will not belong to the page's Members.
    /// </summary>
    private ViewObject[] BuildSoundPage(ViewObject frame)
    {
        var music = AddVolumeSlider(frame, "MusicVolume", "Music", 340);
        music.AddComponent<MusicSlider>();
        var sound = AddVolumeSlider(frame, "SoundVolume", "Sounds", 560);
        // A sound id the catalogue doesn't have leaves the test sound null.
        sound.AddComponent<SoundFXSlider>(s => s._testVolumeSound = catalogue.SoundInfoSO.FindSound(TestVolumeSoundId)?.SoundFile);

        var remindersLabel = AddRowLabel(frame, "RemindersLabel", "Reminders", 790);
        // Made without a handler, because Toggle belongs to a component that is itself added to
        // this button and needs its text. The listener is added once both exist.
        var remindersButton = AddLabelledButton(frame, RemindersSwitchObjectName, new Rect(590, 790, 240, 110), RemindersSwitch.OnText, null, out var remindersText);
        var remindersSwitch = remindersButton.ViewObject.AddComponent<RemindersSwitch>(r => r.StateText = remindersText);
        remindersButton.OnClick.AddListener(remindersSwitch.Toggle);
        // AddVolumeSlider returns the track and not its label, so the labels are found again by
        // the name it gives them, the slider's name plus "Label". Renaming either side breaks the
        // lookup.
        return [frame.Find("MusicVolumeLabel")!, music, frame.Find("SoundVolumeLabel")!, sound, remindersLabel, remindersButton.ViewObject];
    }

    private static ViewObject[] BuildReadingPage(ViewObject frame)
    {
        var members = new List<ViewObject>
        {
            AddRowLabel(frame, "TextSpeedLabel", "Text speed", 330, 64),
            AddReadingOptions(frame, "TextSpeed", PrefsKeys.TextSpeed, ["Slow", "Normal", "Fast", "Instant"], 400),
            AddRowLabel(frame, "TextSizeLabel", "Text size", 530, 64),
            AddReadingOptions(frame, "TextSize", PrefsKeys.TextSize, ["Normal", "Large", "Larger"], 600),
        };
        (string Name, string Label, string Key)[] switches =
        [
            ("HighContrast", "High contrast", PrefsKeys.HighContrast),
            ("ReduceMotion", "Reduce motion", PrefsKeys.ReduceMotion),
            ("AutoAdvance", "Auto-advance", PrefsKeys.AutoAdvance),
            ("SkipRead", "Skip read lines", PrefsKeys.SkipRead),
            ("Fullscreen", "Full screen", PrefsKeys.Fullscreen),
        ];
        // Rows are 110 high and 126 apart, so the five start at 744, 870, 996, 1122 and 1248, and
        // the last ends at 1358, above the Close and Quit buttons at 1400. A sixth would reach
        // 1484 and run into them.
        for (var i = 0; i < switches.Length; i++)
        {
            var (name, label, key) = switches[i];
            var y = 744 + (i * 126);
            members.Add(AddRowLabel(frame, name + "Label", label, y));
            var button = AddLabelledButton(frame, name + ReadingSwitchSuffix, new Rect(590, y, 240, 110), RemindersSwitch.OffText, null, out var state);
            // A switch gives the control a state text and plate, while AddReadingOptions gives the
            // same component a set of options. The key, the text and the button are new variables
            // in each turn of the loop, so each switch keeps its own.
            var control = button.ViewObject.AddComponent<ReadingSettingControl>(c =>
            {
                c.Key = key;
                c.StateText = state;
                c.StateImage = button.ViewObject.GetComponent<Image>();
            });
            button.OnClick.AddListener(control.Toggle);
            members.Add(button.ViewObject);
        }

        return [.. members];
    }

    /// <summary>A row of buttons, one per value of the setting, the chosen one marked.</summary>
    private static ViewObject AddReadingOptions(ViewObject frame, string name, string key, string[] labels, float y)
    {
        const float width = 740f;
        const float gap = 16f;
        var row = frame.AddChild(name).Place(110, y, width, 110);
        // The gaps are taken off first and the rest is shared out: four labels get (740 - 48) / 4
        // = 173 each, three get (740 - 32) / 3 = 236.
        var buttonWidth = (width - (gap * (labels.Length - 1))) / labels.Length;
        var options = new Button[labels.Length];
        var texts = new TextWidget[labels.Length];
        var marks = new ViewObject[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            options[i] = AddLabelledButton(row, labels[i], new Rect(i * (buttonWidth + gap), 0, buttonWidth, 110), labels[i], null, out var text);
            text.FontSize = 40f;
            text.ViewObject.Stretch(12, 8, 12, 16);
            texts[i] = text;
            // Margins of 80 and 24 in a button 110 high leave a bar 6 high. The marks share their
            // index with the options and labels, which is how the control can match them.
            marks[i] = options[i].ViewObject.AddChild("Chosen").Stretch(40, 80, 40, 24);
            AddImage(marks[i], null, color: Gold);
        }

        var control = row.AddComponent<ReadingSettingControl>(c =>
        {
            c.Key = key;
            c.Options = options;
            c.OptionLabels = texts;
            c.OptionMarks = marks;
        });
        // A second loop, because the handlers need the control and the control needs the filled
        // arrays.
        for (var i = 0; i < options.Length; i++)
        {
            // A for loop has one variable for all its turns, so a handler that captured i would
            // pass the final count, such as 4, whichever button was pressed. The copy keeps each
            // button's own index.
            var value = i;
            options[i].OnClick.AddListener(() => control.Choose(value));
        }

        return row;
    }

    private static ViewObject[] BuildKeysPage(ViewObject frame)
    {
        var title = frame.AddChild("KeysTitle").Place(110, 340, 740, 70);
        AddText(title, "What the keys do", ButtonFontSize, Gold, HorizontalAlignment.Left, wrap: false);
        // Nine rows of 50 with eight gaps of 24 take 642 of the 940, so there is room for more
        // keys. The rows are placed at zero and the stack spaces them out.
        var keyRows = frame.AddChild("KeyList").Place(110, 430, 740, 940);
        keyRows.AddComponent<VerticalStack>(s => s.Spacing = 24f);
        foreach (var (what, which) in KeyList)
        {
            var row = keyRows.AddChild(what).Place(0, 0, 740, 50);
            AddText(row.AddChild("What").Place(0, 0, 270, 50), what, 40f, Gold, HorizontalAlignment.Left, wrap: false);
            AddText(row.AddChild("Keys").Stretch(270, 0, 0, 0), which, 40f, Ink, HorizontalAlignment.Left, wrap: false);
        }

        return [title, keyRows];
    }

    /// <summary>
    /// The default height equals that of a switch, so a label and its switch share a row. The
    /// labels above the option rows pass 64, since their buttons start 70 lower. The label ends at
    /// 570, 20 short of the switches.
    /// </summary>
    private static ViewObject AddRowLabel(ViewObject frame, string name, string label, float y, float height = 110)
    {
        var row = frame.AddChild(name).Place(110, y, 460, height);
        AddText(row, label, BodyFontSize, Ink, HorizontalAlignment.Left, wrap: false);
        return row;
    }

    /// <summary>A labelled slider: a dark track filled in gold up to the value, with a brass handle.</summary>
    private static ViewObject AddVolumeSlider(ViewObject frame, string name, string label, float y)
    {
        AddText(frame.AddChild(name + "Label").Place(110, y, 740, 64), label, BodyFontSize, Ink, HorizontalAlignment.Left, wrap: false);
        // The track starts 96 below the label's top: for the music slider at 340 the label ends at
        // 404 and the track runs from 436 to 492. The handle is 104 high against the track's 56,
        // which gives a larger area to grab.
        var track = frame.AddChild(name).Place(130, y + 96, 700, 56);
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
        // The prompts are read when the key is pressed, not when this is built. The premium prompt
        // is checked first, so with both shown one press answers that one alone. Clicking the
        // prompt's own button runs the same listeners as a tap on it.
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
            // Comparing with true sends two cases to the menu's own step: no tutorial progress is
            // registered, or the tutorial did not step back.
            if (settings.Engine.Services.Get<ITutorialProgress>()?.GoBackInTutorial() != true)
                OpenSettingsOrDecline();
        }

        void LeaveConfrontPanel()
        {
            // The notice inside the panel goes first, so leaving the panel from there takes two
            // presses: one closes the notice, the next returns to the person page.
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
            // Either button may be null in the menu, and OfType drops nulls, so the array holds
            // just the buttons that exist.
            b.AskForHelpPanelCloseButtons = [.. new[] { menu.OkButton, menu.ResignFromHelpButton }.OfType<ViewObject>()];
            b.NotEnoughKeysPopUp = menu.NotEnoughKeysPopUp;
            b.Menu = menu.MenuCanvas;
            b.TapBlocker = menu.TapBlocker;
            b.InMainMenu.AddListener(OpenSettingsOrDecline);
            b.InConversation.AddListener(OpenSettingsOrDecline);
            // The title and the credits open the settings directly, without looking at the menu's
            // prompts.
            b.InTitleScreen.AddListener(settings.Open);
            b.InCredits.AddListener(settings.Open);
            b.InTutorial.AddListener(StepBackInTutorial);
            b.InConfrontPanel.AddListener(LeaveConfrontPanel);
            b.InNotEnoughKeys.AddListener(menu.ShowPersonPage);
        });
    }
}
