/*
 * Builds the panel where the player picks a clue and puts it to a person. BuildConfrontPanel makes
 * the panel and its ConfrontPanelController first, then lets the helpers add the person area, a
 * template for one clue entry and the notice for a clue that leads nowhere, each storing what it
 * made in the controller, the UIManager or the MenuKeyboard. The person's texts and picture start
 * empty and the clue list starts without entries, so what is built here is a frame to be filled
 * through those references. The panel, the template and both notices are left inactive.
 */
using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Menu;

namespace Dravik.Game.Views;

public sealed partial class MenuView
{
    public const string ConfrontObjectName = "ConfrontPanel";
    public const float ClueEntryHeight = 236f;

    // The three looks of a clue entry: available, selected (the brass-rimmed red of the
    // buttons, unmistakable), spent (the cool navy glass, dimmed).
    private static readonly ImageAsset UnselectedCluePicture = new("art/ui/panel.png");
    private static readonly ImageAsset SelectedCluePicture = new("art/ui/button.png");
    /// <summary>
    /// Unlike the other two looks, which are set on the panel's controller, this one is handed to
    /// the ClueButton of the entry itself.
    /// </summary>
    private static readonly ImageAsset SpentCluePicture = new("art/ui/narration_panel.png");

    private void BuildConfrontPanel(ViewObject menuObject, UIManager menu, MenuKeyboard keys)
    {
        // Starts 236 below the top and is 1684 high, so it ends at 1920, the bottom of the design
        // screen, and leaves the top bar uncovered.
        var panel = menuObject.AddChild(ConfrontObjectName).Place(0, 236, 1080, 1684);
        menu.ConfrontPanel = panel;
        AddImage(panel.AddChild("Paper").Stretch(20, 12, 20, 16), PanelPicture, PanelSlices, raycast: true);

        // Made before the panel's contents, because the steps below fill its fields and bind
        // buttons to its methods.
        var controller = panel.AddComponent<ConfrontPanelController>(c =>
        {
            c.SelectedClueImage = SelectedCluePicture;
            c.UnselectedClueImage = UnselectedCluePicture;
        });
        menu.ConfrontPanelController = controller;

        AddLabelledButton(panel, "BackButton", new Rect(48, 36, 230, 104), "Back", menu.ShowPersonPage, out _);

        BuildPersonArea(panel, menu, controller);

        AddText(panel.AddChild("CluesHeader").Place(60, 594, 960, 64), "Pick a clue to confront them with", 42f, Gold,
            HorizontalAlignment.Left, wrap: false);

        var scroll = panel.AddChild("ScrollView").Place(48, 666, 984, 800);
        // The content starts with no height and is as wide as the scroll window. An entry of 236
        // with the spacing of 14 takes 250, so a window 800 high has room for three entries and
        // the top 50 units of a fourth; a change to ClueEntryHeight shifts that balance.
        var content = scroll.AddChild("CluesContent").Anchor(Vector2.Zero, new Vector2(984, 0), pivot: Vector2.Zero);
        content.AddComponent<VerticalStack>(s => s.Spacing = 14f);
        scroll.AddComponent<ScrollView>(s => s.Content = content);
        controller.ScrollView = scroll;
        controller.CluesContent = content;
        // The template hangs on the panel and not on the scroll content, so it takes up no row in
        // the list.
        controller.ClueButtonTemplate = BuildClueTemplate(panel);

        var none = panel.AddChild("NoCluesText").Place(80, 760, 920, 200);
        AddText(none, "You have not found any clues yet. Tap the marked words in a conversation to collect them.", BodyFontSize, Muted);
        none.SetActive(false);
        controller.NoCluesText = none;

        var confront = AddLabelledButton(panel, "ConfrontButton", new Rect(270, 1494, 540, 140), "Confront",
            controller.OnConfrontButtonClicked, out var confrontLabel);
        // The wide left inset makes room for the key icon: the label's area runs from 120 to 512
        // in a button 540 wide, which moves its centre from 270 to 316.
        confrontLabel.ViewObject.Stretch(120, 8, 28, 12);
        confrontLabel.FontSize = 54f;
        // This icon has two uses: it is the picture on the button, and its object is the start
        // position the UIManager keeps for the key animation.
        var keyStart = confront.ViewObject.AddChild("KeyIcon").Place(56, 26, 88, 88);
        AddImage(keyStart, KeyIcon, preserveAspect: true);
        menu.ConfrontPanelKeyAnimationStartPositiong = keyStart;
        // Until a clue is picked the control is plainly out of use.
        confront.DisabledColor = new Color(0.42f, 0.4f, 0.38f, 0.9f);
        // The controller and the keyboard share this one button object, so a state set on it
        // through either is seen by both.
        controller.ConfrontButton = confront;
        keys.ConfrontButton = confront;

        BuildNoStoryNotice(panel, controller, keys);
        panel.SetActive(false);
    }

    /// <summary>
    /// Fills the controller's person fields with an empty picture and empty labels, and gives the
    /// UIManager the shine and the particles that play over the same area.
    /// </summary>
    private static void BuildPersonArea(ViewObject panel, UIManager menu, ConfrontPanelController controller)
    {
        var area = panel.AddChild("PersonArea").Place(48, 160, 984, 420);

        var faceFrame = area.AddChild("FaceFrame").Place(12, 0, 356, 356);
        AddPictureFrame(faceFrame, "FaceBack", 6, FaceBack);
        controller.PersonFaceImage = AddImage(faceFrame.AddChild("PersonFaceImage").Stretch(6, 6, 6, 6), null, preserveAspect: true);

        controller.PersonDisplayNameText = AddText(area.AddChild("PersonDisplayName").Place(396, 0, 576, 80), "", TitleFontSize, Gold,
            HorizontalAlignment.Left, wrap: false);
        AddImage(area.AddChild("NameRule").Place(396, 84, 560, 3), null, color: Edge);
        controller.PersonDescriptionText = AddText(area.AddChild("PersonDescriptionText").Place(396, 100, 576, 310), "", 40f, Ink,
            HorizontalAlignment.Left, VerticalAlignment.Top);

        // The person's identifier, read back when the player confronts; the display name above is what shows.
        var id = area.AddChild("PersonNameText").Place(396, 0, 576, 80);
        controller.PersonNameText = AddText(id, "", 30f, Muted, HorizontalAlignment.Left, wrap: false);
        id.SetActive(false);

        menu.ConfrontPersonAreaEffect = area.AddComponent<Shine>(s =>
        {
            s.Duration = 1.1f;
            s.Color = ShineColor;
        });
        // Centred in the face frame: 128 + 100 / 2 = 178, half of the frame's 356. If the frame
        // changes size, this place has to change with it.
        menu.ParticlesInConfrontPanel = AddParticles(faceFrame.AddChild("Particles").Place(128, 128, 100, 100), Gold, burst: 80);
        menu.ParticlesInConfrontPanel.Duration = 2f;
    }

    /// <summary>
    /// Builds one clue entry with blank texts and the unknown-clue picture, and wires its parts
    /// into a ClueButton. No press handler is bound here, only the pressed colour.
    /// </summary>
    private ViewObject BuildClueTemplate(ViewObject panel)
    {
        var entry = panel.AddChild("ClueButtonTemplate").Place(0, 0, 984, ClueEntryHeight);
        AddImage(entry, UnselectedCluePicture, ButtonSlices);
        entry.AddComponent<Button>(b => b.PressedColor = new Color(0.8f, 0.74f, 0.66f));

        var pictureFrame = entry.AddChild("PictureFrame").Place(26, 28, 180, 180);
        AddPictureFrame(pictureFrame, "PictureBack", 4, PaperBack);
        var picture = AddImage(pictureFrame.AddChild("ClueImage").Stretch(8, 8, 8, 8), UnknownClue, preserveAspect: true);

        var name = AddText(entry.AddChild("NameText").Place(232, 22, 560, 66), "", 46f, Gold, HorizontalAlignment.Left, wrap: false);
        var description = AddText(entry.AddChild("DescriptionText").Place(232, 90, 720, 130), "", 38f, Ink,
            HorizontalAlignment.Left, VerticalAlignment.Top, lineSpacing: 1.05f);

        // Comes after the picture in the entry so that its veil, which has the same rectangle as
        // the picture frame, darkens the picture. Veil and stamp share one parent, so a single
        // SetActive shows or hides both.
        var spent = entry.AddChild("SpentMark").Stretch();
        AddImage(spent.AddChild("Veil").Place(26, 28, 180, 180), null, color: new Color(0.05f, 0.06f, 0.1f, 0.55f));
        var stamp = spent.AddChild("Stamp").Place(800, 24, 160, 56);
        AddImage(stamp, null, color: new Color(0.2f, 0.24f, 0.34f, 0.9f));
        AddText(stamp.AddChild("Text").Stretch(), "USED", 34f, new Color(0.82f, 0.86f, 0.95f), wrap: false);
        spent.SetActive(false);

        var number = AddText(entry.AddChild("NumberText").Place(880, 22, 70, 60), "", 38f, Muted, HorizontalAlignment.Right, wrap: false);

        // Ends at 700 + 250 = 950, the same right edge as the number above it (880 + 70), and both
        // are aligned right.
        var selected = entry.AddChild("SelectedMark").Place(700, 172, 250, 48);
        AddText(selected, "SELECTED", 32f, Color.White, HorizontalAlignment.Right, wrap: false);
        selected.SetActive(false);

        entry.AddComponent<ClueButton>(c =>
        {
            c.NameText = name;
            c.DescriptionText = description;
            c.DisabledBackgroundImage = SpentCluePicture;
            c.ClueImage = picture;
            c.UnknownClueImage = UnknownClue;
            c.CluesWithPictures = CluesWithPictures();
            c.SpentMark = spent;
            c.SelectedMark = selected;
            c.NumberText = number;
        });
        entry.SetActive(false);
        return entry;
    }

    /// <summary>
    /// Gives the ids of the clues that have a picture file, so that a clue without one can be told
    /// apart beforehand. Null means there was no file source to ask, while an empty set means the
    /// files were checked and none matched; callers have to keep the two apart.
    /// </summary>
    private HashSet<string>? CluesWithPictures()
    {
        if (files is null)
            return null;
        // Null entries and null or empty ids drop out before the path is built. An id "knife"
        // stays only if art/clues/knife.png exists; ids are compared ordinally, so case counts,
        // and duplicates collapse into one.
        return catalogue.ClueInfoSO.ClueInfoes
            .Where(c => c?.Id is { Length: > 0 } id && files.Exists("art/clues/" + id + ".png"))
            .Select(c => c.Id!)
            .ToHashSet(StringComparer.Ordinal);
    }

    /// <summary>
    /// A child of the panel, so it can show only while the panel itself is active. Its picture
    /// takes the taps that land on it, and OK closes it through the controller rather than through
    /// the UIManager.
    /// </summary>
    private static void BuildNoStoryNotice(ViewObject panel, ConfrontPanelController controller, MenuKeyboard keys)
    {
        var notice = panel.AddChild("NoStoryInfoPopUp").Place(60, 700, 960, 640);
        AddImage(notice, FramePicture, FrameSlices, raycast: true);
        AddText(notice.AddChild("Title").Place(100, 84, 760, 80), "Nothing to add", TitleFontSize, Gold, wrap: false);
        AddText(notice.AddChild("Message").Place(100, 180, 760, 240),
            "This person has nothing to say about that clue. Try another one, or someone else.", BodyFontSize, Ink);
        keys.NoStoryOkButton = AddLabelledButton(notice, "OkButton", new Rect(290, 440, 380, 120), "OK", controller.CloseNoStoryInfo, out _);
        notice.SetActive(false);
        controller.NoStoryInfoPopUp = notice;
    }
}
