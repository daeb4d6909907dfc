/*
 * Builds the notebook's modal layer and the button on the person page that opens it. BuildNotebook
 * makes the layer and its NotebookScreen first, because the close control and the tabs are bound
 * to that component's methods, and then hands it the tabs, lists, empty texts and entry templates.
 * The button holds no reference to the screen and looks it up in the engine's services when
 * pressed. BuildNotebook reads that button back from the menu's EndOfChapterPanel by name, so it
 * must already stand there for OpenButton to be set.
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
    public const string NotebookObjectName = "Notebook";
    public const string NotebookButtonObjectName = "NotebookButton";

    /// <summary>Over the menu and its prompts; under the settings, the tap blocker and the fader.</summary>
    public const int NotebookSortingOrder = 700;

    /// <summary>
    /// The lists, the entries, the width of an entry's texts and the place of the USED stamp all
    /// come from this width, so a change moves them together.
    /// </summary>
    private const float NotebookListWidth = 900f;

    private static readonly ImageAsset NotebookIcon = new("art/ui/notebook_icon.png");
    private static readonly ImageAsset CloseIcon = new("art/ui/close_icon.png");
    /// <summary>The backs behind a face and behind a clue's picture.</summary>
    internal static readonly Color FaceBack = new(0.16f, 0.13f, 0.12f);
    internal static readonly Color PaperBack = new(0.93f, 0.9f, 0.83f);

    /// <summary>The control on the person page that opens the notebook, at the right end of the page's title row.</summary>
    private static void AddNotebookButton(ViewObject board)
    {
        // Kept above the slots' "NEW" labels, which reach up into the title row.
        var button = board.AddChild(NotebookButtonObjectName).Place(730, 8, 310, 84);
        AddImage(button, PanelPicture, PanelSlices);
        AddImage(button.AddChild("Icon").Place(20, 6, 72, 72), NotebookIcon, preserveAspect: true);
        AddText(button.AddChild("Label").Place(98, 4, 196, 76), "Notebook", 42f, Gold, wrap: false);
        // The variable is declared before the button exists so that the handler can capture it; by
        // the first press it is set. With no engine or no registered NotebookScreen the press does
        // nothing.
        Button? made = null;
        made = AddButton(button, () => made?.ViewObject.Engine?.Services.Get<NotebookScreen>()?.Open());
    }

    /// <summary>The notebook's layer: two pages (persons, clues), each a scrolling list, with a close control.</summary>
    private void BuildNotebook(ViewObject root, UIManager menu)
    {
        var frame = AddModalLayer(root, NotebookObjectName, NotebookSortingOrder, new Rect(30, 90, 1020, 1760), new Rect(160, 64, 700, 96), "Notebook",
            out var layer, out var content);

        var notebook = layer.ViewObject.AddComponent<NotebookScreen>(n =>
        {
            n.Notebook = layer;
            n.Content = content;
            n.OpenButton = menu.EndOfChapterPanel?.Find(NotebookButtonObjectName);
            n.SelectedTabImage = ButtonPicture;
            n.TabImage = PanelPicture;
            n.SelectedTabTextColor = Color.White;
            n.TabTextColor = Muted;
            n.UnknownClueImage = UnknownClue;
            n.CluesWithPictures = CluesWithPictures();
        });

        var close = frame.AddChild("CloseButton").Place(874, 44, 112, 112);
        AddImage(close, CloseIcon, preserveAspect: true, raycast: true);
        AddButton(close, notebook.Close);

        // The tabs stand side by side with 20 between them: the first runs from 90 to 500, the
        // second starts at 520.
        notebook.PersonsTab = AddLabelledButton(frame, "PersonsTab", new Rect(90, 180, 410, 116), "Persons", notebook.ShowPersons, out var personsLabel);
        notebook.CluesTab = AddLabelledButton(frame, "CluesTab", new Rect(520, 180, 410, 116), "Clues", notebook.ShowClues, out var cluesLabel);
        notebook.PersonsTabText = personsLabel;
        notebook.CluesTabText = cluesLabel;

        (notebook.PersonsList, notebook.PersonsContent) = AddNotebookList(frame, "PersonsList");
        (notebook.CluesList, notebook.CluesContent) = AddNotebookList(frame, "CluesList");
        notebook.NoPersonsText = AddNotebookEmptyText(frame, "NoPersonsText", "No persons yet. The people you meet in the story are noted here.");
        notebook.NoCluesText = AddNotebookEmptyText(frame, "NoCluesText",
            "No clues yet. Tap the marked words in a conversation to collect them.");
        notebook.PersonEntryTemplate = BuildNotebookEntryTemplate(frame, "PersonEntryTemplate", FaceBack, clue: false);
        notebook.ClueEntryTemplate = BuildNotebookEntryTemplate(frame, "ClueEntryTemplate", PaperBack, clue: true);
    }

    private static (ScrollView List, ViewObject Content) AddNotebookList(ViewObject frame, string name)
    {
        var list = frame.AddChild(name).Place(60, 320, NotebookListWidth, 1330);
        // Anchored and pivoted at the top left with no height yet, so its top edge stays put when
        // its height changes.
        var content = list.AddChild("Content").Anchor(Vector2.Zero, new Vector2(NotebookListWidth, 0), pivot: Vector2.Zero);
        content.AddComponent<VerticalStack>(s => s.Spacing = 16f);
        return (list.AddComponent<ScrollView>(s => s.Content = content), content);
    }

    private static ViewObject AddNotebookEmptyText(ViewObject frame, string name, string text)
    {
        var empty = frame.AddChild(name).Place(110, 400, 800, 260);
        AddText(empty, text, BodyFontSize, Muted);
        // Hidden at first, so the page does not claim to be empty until the screen shows this
        // text.
        empty.SetActive(false);
        return empty;
    }

    /// <summary>An entry: the picture in a brass frame on the left, the texts on the right; a spent clue gets a stamp and a veil.</summary>
    private static ViewObject BuildNotebookEntryTemplate(ViewObject frame, string name, Color pictureBack, bool clue)
    {
        // The height comes from the picture: 24 above, 200 for the frame and 24 below make 248.
        var entry = frame.AddChild(name).Place(0, 0, NotebookListWidth, 248);
        AddImage(entry, PanelPicture, PanelSlices);

        var pictureFrame = entry.AddChild("PictureFrame").Place(24, 24, 200, 200);
        AddPictureFrame(pictureFrame, "PictureBack", 4, pictureBack);
        var picture = AddImage(pictureFrame.AddChild("Picture").Stretch(8, 8, 8, 8), null, preserveAspect: true);

        const float textLeft = 252f;
        // Room on the right for the entry's frame, so the longest lines stay clear of it.
        const float textRight = 52f;
        // 900 - 252 - 52 leaves 596 for each line of text.
        const float textWidth = NotebookListWidth - textLeft - textRight;
        var nameText = AddText(entry.AddChild("NameText").Place(textLeft, 24, textWidth, 60), "", 46f, Gold,
            HorizontalAlignment.Left, VerticalAlignment.Top);
        var description = AddText(entry.AddChild("DescriptionText").Place(textLeft, 94, textWidth, 120), "", 38f, Ink,
            HorizontalAlignment.Left, VerticalAlignment.Top, lineSpacing: 1.05f);

        var component = entry.AddComponent<NotebookEntry>(e =>
        {
            e.Picture = picture;
            e.NameText = nameText;
            e.DescriptionText = description;
        });

        // A person's entry skips this block, so its NoteText, SpentVeil and SpentMark are not set
        // here, and code that uses them must allow for that.
        if (clue)
        {
            component.NoteText = AddText(entry.AddChild("NoteText").Place(textLeft, 224, textWidth, 80), "", 36f, Muted,
                HorizontalAlignment.Left, VerticalAlignment.Top, lineSpacing: 1.05f);
            // Laid over the picture frame after the picture, so it dims the picture and leaves the
            // texts clear.
            var veil = pictureFrame.AddChild("SpentVeil").Stretch();
            AddImage(veil, null, color: new Color(0.05f, 0.06f, 0.1f, 0.55f));
            veil.SetActive(false);
            component.SpentVeil = veil;
            // Its left edge is 900 - 52 - 150 = 698, which puts its right edge at 848, in line
            // with the end of the texts.
            var stamp = entry.AddChild("SpentMark").Place(NotebookListWidth - textRight - 150f, 24, 150, 56);
            AddImage(stamp, null, color: new Color(0.2f, 0.24f, 0.34f, 0.9f));
            AddText(stamp.AddChild("Text").Stretch(), "USED", 34f, new Color(0.82f, 0.86f, 0.95f), wrap: false);
            stamp.SetActive(false);
            component.SpentMark = stamp;
        }

        // The template lies at the corner of the notebook's frame, outside both lists, so it would
        // show over the page if left active.
        entry.SetActive(false);
        return entry;
    }
}
