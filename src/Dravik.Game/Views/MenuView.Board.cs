/*
 * Builds the menu's page of persons and gives each place on it a controller of its own.
 * BuildPersonBoard hangs the page under the menu object, hands it to the UIManager and walks the
 * values of PositionInMenu; for each one BuildSlot makes the background, face, lock, name plate
 * and label, then passes them to a PersonButtonControllerInMenu. The slots are built blank, with
 * no face picture and an empty name, and the controller holds the references through which they
 * can be filled.
 */
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Progress;

namespace Dravik.Game.Views;

public sealed partial class MenuView
{
    public const string BoardObjectName = "EndOfChapterPanel";

    private const float SlotWidth = 470f;
    private const float SlotHeight = 372f;

    /// <summary>The object name of the slot for a position ("Slot1" to "Slot8").</summary>
    public static string SlotName(PositionInMenu position) => "Slot" + ((int)position + 1);

    /// <summary>The person page: a title and eight slots, two columns of four, in slot order.</summary>
    private static void BuildPersonBoard(ViewObject menuObject, UIManager menu)
    {
        var board = menuObject.AddChild(BoardObjectName).Place(0, 236, 1080, 1684);
        menu.EndOfChapterPanel = board;
        AddText(board.AddChild("Title").Place(50, 14, 700, 84), "Persons of interest", TitleFontSize, Gold, HorizontalAlignment.Left, wrap: false);
        AddNotebookButton(board);

        foreach (var position in Enum.GetValues<PositionInMenu>())
        {
            // The enum's numeric value decides the place: even values go left, odd ones right, and
            // integer division gives the row. Value 5 lands at x 560, y 112 + 2 * 392 = 896, so
            // renumbering the enum moves the slots.
            var index = (int)position;
            var x = index % 2 == 0 ? 50f : 560f;
            var y = 112f + (index / 2 * (SlotHeight + 20f));
            BuildSlot(board, position, new Rect(x, y, SlotWidth, SlotHeight));
        }
    }

    private static void BuildSlot(ViewObject board, PositionInMenu position, Rect place)
    {
        var slot = board.AddChild(SlotName(position)).Place(place.X, place.Y, place.Width, place.Height);

        var background = slot.AddChild("ImageBackground").Stretch();
        AddImage(background, SlotPicture, SlotSlices);

        var face = slot.AddChild("ImageFace").Place(105, 30, 260, 236);
        AddImage(face, null, preserveAspect: true);

        // Added after the background and the face so that it covers both; the name plate and the
        // NEW label are added later and stay above it.
        var locked = slot.AddChild("ImageLocked").Stretch();
        AddImage(locked, SlotPicture, SlotSlices, new Color(0.36f, 0.34f, 0.32f, 0.9f));
        AddImage(locked.AddChild("Lock").Place(165, 70, 140, 140), LockIcon, preserveAspect: true);
        AddText(locked.AddChild("Label").Place(30, 236, 410, 80), "Not met yet", 40f, new Color(0.9f, 0.86f, 0.8f), wrap: false);

        var plate = slot.AddChild("NamePanel").Place(30, 262, 410, 84);
        AddImage(plate, NamePlatePicture, PlateSlices);
        var name = AddText(plate.AddChild("TextName").Stretch(22, 6, 22, 10), "", 42f, Gold, wrap: false);

        var newLabel = slot.AddChild("NewLabel").Place(296, -18, 190, 82);
        AddImage(newLabel, ButtonPicture, new(30f), new Color(1f, 0.55f, 0.45f));
        AddText(newLabel.AddChild("Text").Stretch(8, 4, 8, 8), "NEW", 46f, Color.White, wrap: false);

        var controller = slot.AddComponent<PersonButtonControllerInMenu>(c =>
        {
            c.PositionInMenu = position;
            c.ImageBackground = background;
            c.ImageFace = face;
            c.ImageLocked = locked;
            c.NamePanel = plate;
            c.TextName = name;
            c.NewLabel = newLabel;
        });
        // The press is bound to the slot's own controller, so that component has to be added
        // first.
        AddButton(slot, controller.OnClickButton);
    }
}
