/*
 * Builds the testers' two tools as trees of view objects and wires them to the components that
 * drive them. AddTo makes the save panel, then the launcher; each gets its own full-size layer,
 * then its children, and finally the component that is handed those children. The class keeps no
 * objects between calls, so each call builds a new set under the given root. After that,
 * DebugSaveProgress and TestChaptersManager show, hide, move and fill what was built. Positions
 * are in design units, with y growing downwards.
 */
using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Effects;
using Dravik.Game.Views;

namespace Dravik.Game.Debug;

/// <summary>
/// Puts the testers' tools on a screen: the press-and-hold save panel and the chapter launcher,
/// each on its own layer over the menu and the chapters (under the screen fader), each removed
/// from release builds when it starts. They look plainly unlike the game, and stay small.
/// </summary>
public static class DebugTools
{
    public const string SavePanelObjectName = "DebugSaveProgress";
    public const string LauncherObjectName = "TestChapters";

    /// <summary>Above every layer of the menu and the conversation (the tap blocker is 900), below the fader.</summary>
    public const int SortingOrder = CanvasFadeInOut.CoverSortingOrder - 50;

    /// <summary>
    /// The ring's buttons are centred 240 apart horizontally, so a width of 210 leaves 30 units
    /// between neighbours.
    /// </summary>
    private const float ButtonWidth = 210f;
    private const float ButtonHeight = 96f;
    private const float EntryHeight = 80f;

    private static readonly Color Plate = new(0.05f, 0.07f, 0.1f, 0.92f);
    private static readonly Color EntryPlate = new(0.11f, 0.14f, 0.19f, 0.95f);
    private static readonly Color Words = new(0.62f, 0.92f, 1f);
    private static readonly Color Veil = new(0f, 0f, 0f, 0.35f);
    private static readonly Color Pressed = new(0.7f, 0.8f, 0.85f);
    private static readonly ImageAsset CloseIcon = new("art/ui/close_icon.png");

    /// <summary>
    /// Throws on a null root before anything is added.
    /// </summary>
    public static void AddTo(ViewObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        AddSavePanel(root);
        AddChapterLauncher(root);
    }

    private static ViewObject AddToolLayer(ViewObject root, string name)
    {
        var tool = root.AddChild(name).Stretch();
        tool.AddComponent<Layer>(l => l.SortingOrder = SortingOrder);
        return tool;
    }

    // ---- save panel ------------------------------------------------------------------------------

    private static void AddSavePanel(ViewObject root)
    {
        var tool = AddToolLayer(root, SavePanelObjectName);
        var centre = DesignResolution.Size / 2f;

        // Left active here: DebugSaveProgress hides it in Awake, after measuring the buttons'
        // authored offsets from the marker.
        var panel = tool.AddChild("MainPanel").Stretch();
        AddPlate(panel, Veil, raycast: true);
        var marker = panel.AddChild("CenterPosition").Place(centre.X - 20f, centre.Y - 20f, 40f, 40f);
        AddPlate(marker, Words.WithAlpha(0.8f));

        // Authored around the centre: each flies out with its vertical offset kept and its
        // horizontal one mirrored, so "save" ends up on the left and "reset" on the right.
        ViewObject[] buttons =
        [
            AddRingButton(panel, "SaveButton", "Save", centre + new Vector2(240f, -150f)),
            AddRingButton(panel, "LoadButton", "Load", centre + new Vector2(0f, -240f)),
            AddRingButton(panel, "ResetButton", "Reset", centre + new Vector2(-240f, -150f)),
        ];

        // A child of the tool rather than of the panel, because the panel is hidden as soon as the
        // pointer is released, while the label has yet to slide in. It rests above the top edge,
        // from -140 to -44.
        var label = tool.AddChild("InfoLabel").Place(220f, -140f, 640f, ButtonHeight);
        AddPlate(label);
        AddWords(label.AddChild("Text").Stretch(20f, 0f, 20f, 0f), "", 40f);
        // Only its position is read. It must share the label's parent, since its local position is
        // used unchanged as the end of the label's slide.
        var target = tool.AddChild("InfoLabelTargetPosition").Place(220f, 260f, 640f, ButtonHeight);

        tool.AddComponent<DestroyIfRelease>();
        // Awake records the ring's offsets and the label's resting place from these fields, so
        // they have to be set by then.
        tool.AddComponent<DebugSaveProgress>(d =>
        {
            d.Buttons = buttons;
            d.MainPanel = panel;
            d.CenterPosition = marker;
            d.InfoLabel = label;
            d.InfoLabelTargetPosition = target;
            d.SceneToGoAfterLoad = MenuView.ViewName;
        });
    }

    /// <summary>
    /// The point is the button's centre, so half the size is taken off: for an offset of (240,
    /// -150) the corner lies at (135, -198) from the screen's centre. The name selects the action
    /// through ActionFor, so renaming a button can change what it does.
    /// </summary>
    private static ViewObject AddRingButton(ViewObject panel, string name, string caption, Vector2 at)
    {
        var button = panel.AddChild(name).Place(at.X - (ButtonWidth / 2f), at.Y - (ButtonHeight / 2f), ButtonWidth, ButtonHeight);
        AddPlate(button, raycast: true);
        // The caption takes no hits and its name asks for nothing: a release runs its button's action once.
        AddWords(button.AddChild("Text").Stretch(), caption, 40f);
        return button;
    }

    // ---- chapter launcher ------------------------------------------------------------------------

    private static void AddChapterLauncher(ViewObject root)
    {
        var tool = AddToolLayer(root, LauncherObjectName);
        tool.AddComponent<DontDestroyTestChapters>();
        tool.AddComponent<DestroyIfRelease>();
        // Created early so the buttons below can bind its methods, but attached last, once its
        // fields are filled.
        var launcher = new TestChaptersManager();

        // In the bottom-left corner, clear of the menu's controls and of the confront button.
        var open = tool.AddChild("OpenButton").Place(16f, 1856f, 168f, 52f);
        AddPlate(open, raycast: true);
        AddWords(open.AddChild("Text").Stretch(), "Chapters", 30f);
        AddButton(open, launcher.ToggleList);

        // Ends at 700 + 1140 = 1840, 16 units above the open button, which therefore stays
        // reachable to close the list again.
        var list = tool.AddChild("ListPanel").Place(16f, 700f, 700f, 1140f);
        AddPlate(list, raycast: true);
        AddWords(list.AddChild("Title").Place(24f, 14f, 300f, 72f), "Test chapters", 40f, HorizontalAlignment.Left);

        // The name contains "reset", yet the save panel ignores it, because it acts only on
        // elements that belong to its own ring buttons.
        var reset = list.AddChild("ResetProgressButton").Place(336f, 14f, 250f, 72f);
        AddPlate(reset, EntryPlate, raycast: true);
        AddWords(reset.AddChild("Text").Stretch(), "Reset progress", 30f);
        var resetter = reset.AddComponent<ResetGameProgress>();
        AddButton(reset, resetter.ResetProgress);

        var close = list.AddChild("CloseButton").Place(606f, 10f, 80f, 80f);
        close.AddComponent<Image>(i =>
        {
            i.Sprite = CloseIcon;
            i.PreserveAspect = true;
        });
        AddButton(close, launcher.CloseList);

        var scroll = list.AddChild("ScrollView").Place(16f, 100f, 668f, 1024f);
        var content = scroll.AddChild("Content").Anchor(Vector2.Zero, new Vector2(668f, 0f), pivot: Vector2.Zero);
        // Must sit on the container itself, where OpenList looks for it to arrange the entries.
        // With 80-unit entries and gaps of 8, eleven take 960 of the view's 1024 units.
        content.AddComponent<VerticalStack>(s => s.Spacing = 8f);
        scroll.AddComponent<ScrollView>(s => s.Content = content);

        // Kept outside the scroll content because BuildList destroys whatever the content holds
        // before it clones this template into it.
        var template = list.AddChild("TestButton").Place(0f, 0f, 668f, EntryHeight);
        AddPlate(template, EntryPlate, raycast: true);
        AddWords(template.AddChild("Text").Stretch(20f, 0f, 20f, 0f), "", 34f, HorizontalAlignment.Left);
        template.AddComponent<Button>(b => b.PressedColor = Pressed);
        // Awake looks for the Button on this same object and adds the click listener itself, so no
        // handler is bound here.
        template.AddComponent<TestChaptersButton>();
        // The template itself is never shown; BuildList activates each clone after setting its
        // index and text.
        template.SetActive(false);
        // The list starts closed, so the first ToggleList opens it.
        list.SetActive(false);

        launcher.TestButton = template;
        launcher.TestButtonsContainer = content;
        launcher.ListPanel = list;
        launcher.OpenButton = open;
        tool.AddComponent(launcher);
    }

    // ---- pieces ----------------------------------------------------------------------------------

    private static void AddPlate(ViewObject target, Color? color = null, bool raycast = false) =>
        target.AddComponent<Image>(i =>
        {
            // Colour is nullable because a default argument must be a compile-time constant, which
            // Plate is not.
            i.Color = color ?? Plate;
            i.RaycastTarget = raycast;
        });

    private static void AddWords(ViewObject target, string text, float size, HorizontalAlignment alignment = HorizontalAlignment.Center) =>
        target.AddComponent<Label>(l =>
        {
            l.Value = text;
            l.FontSize = size;
            l.Color = Words;
            l.Alignment = alignment;
            l.VerticalAlignment = VerticalAlignment.Middle;
            l.Wrap = false;
        });

    private static void AddButton(ViewObject target, Action onClick) =>
        target.AddComponent<Button>(b =>
        {
            b.PressedColor = Pressed;
            b.OnClick.AddListener(onClick);
        });
}
