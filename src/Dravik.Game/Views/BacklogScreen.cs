using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Story;

namespace Dravik.Game.Views;

/// <summary>
/// The conversation's backlog layer (a dark panel with the lines read so far, a scroll bar and a
/// close control) and the small list button beside the settings gear that opens it.
/// </summary>
public static class BacklogScreen
{
    public const string ObjectName = "Backlog";
    public const string ButtonObjectName = "BacklogButton";
    public const string CloseButtonObjectName = "Close";
    public const string ColumnObjectName = "Column";

    /// <summary>Over the conversation and its pop-ups, under the prompts, the settings and the fader.</summary>
    public const int SortingOrder = 60;

    private const float TitleFontSize = 56f;
    private const float HintFontSize = 32f;
    private static readonly Rect FramePlace = new(40, 120, 1000, 1700);

    private static readonly Color Veil = new(0.01f, 0.01f, 0.02f, 0.82f);
    private static readonly Color SpeechInk = new(0.97f, 0.95f, 0.9f);
    private static readonly Color NarrationInk = new(0.8f, 0.79f, 0.76f);
    private static readonly Color Muted = new(0.62f, 0.58f, 0.52f);
    private static readonly Color Track = new(1f, 1f, 1f, 0.08f);

    private static readonly ImageAsset PanelPicture = new("art/ui/panel.png");
    private static readonly ImageAsset CloseIcon = new("art/ui/close_icon.png");
    private static readonly Vector4 PanelSlices = new(56f);

    /// <summary>A square button with a drawn list mark; it finds the backlog in the engine's registry when pressed.</summary>
    public static Button AddButton(ViewObject parent, Rect place)
    {
        var button = parent.AddChild(ButtonObjectName).Place(place.X, place.Y, place.Width, place.Height);
        MenuView.AddImage(button, PanelPicture, PanelSlices);
        // Three ruled lines: a page of text read, drawn so it needs no picture of its own.
        var inset = place.Width * 0.26f;
        var barHeight = place.Height * 0.08f;
        var gap = (place.Height - (2f * inset) - barHeight) / 2f;
        for (var i = 0; i < 3; i++)
        {
            var width = place.Width - (2f * inset) - (i == 2 ? place.Width * 0.16f : 0f);
            MenuView.AddImage(button.AddChild("Rule" + i).Place(inset, inset + (i * gap), width, barHeight), null, color: ConversationView.Gold);
        }
        Button? made = null;
        made = MenuView.AddButton(button, () => made?.ViewObject.Engine?.Services.Get<IBacklog>()?.Open());
        return made;
    }

    /// <summary>Builds the layer, closed, on the view's root.</summary>
    public static BacklogPanel AddTo(ViewObject root)
    {
        var backlogObject = root.AddChild(ObjectName).Stretch();
        var layer = backlogObject.AddComponent<Layer>(l => l.SortingOrder = SortingOrder);
        var content = backlogObject.AddChild("Content").Stretch();
        MenuView.AddImage(content.AddChild("Veil").Stretch(), null, color: Veil, raycast: true);

        var frame = content.AddChild("Frame").Place(FramePlace.X, FramePlace.Y, FramePlace.Width, FramePlace.Height);
        MenuView.AddImage(frame, PanelPicture, PanelSlices, raycast: true);
        MenuView.AddText(frame.AddChild("Title").Place(70, 44, 700, 96), "History", TitleFontSize, ConversationView.Gold,
            HorizontalAlignment.Left, wrap: false);

        var close = frame.AddChild(CloseButtonObjectName).Place(FramePlace.Width - 160, 36, 112, 112);
        MenuView.AddImage(close.AddChild("Icon").Stretch(14, 14, 14, 14), CloseIcon, preserveAspect: true);

        MenuView.AddImage(frame.AddChild("Rule").Place(70, 160, FramePlace.Width - 140, 3), null, color: ConversationView.PanelEdge);
        // The column stops well short of the scroll track, so the longest lines do not run into it.
        var column = frame.AddChild(ColumnObjectName).Place(70, 186, FramePlace.Width - 200, FramePlace.Height - 186 - 120);
        column.AddComponent<Layer>(l => l.ClipChildren = true);
        // The column takes the pointer so a drag over it (between the rows, too) scrolls.
        MenuView.AddImage(column, null, color: Color.Clear, raycast: true);
        var template = BuildRowTemplate(column);

        var track = frame.AddChild("ScrollTrack").Place(FramePlace.Width - 88, 186, 12, FramePlace.Height - 186 - 120);
        MenuView.AddImage(track, null, color: Track);
        var thumb = track.AddChild("Thumb").Place(0, 0, 12, 60);
        MenuView.AddImage(thumb, null, color: ConversationView.PanelEdge);

        MenuView.AddText(frame.AddChild("Hint").Place(70, FramePlace.Height - 104, FramePlace.Width - 140, 60),
            "Wheel, arrows or drag to scroll  \u2022  Esc to close", HintFontSize, Muted, wrap: false);

        var panel = backlogObject.AddComponent<BacklogPanel>(p =>
        {
            p.Layer = layer;
            p.Content = content;
            p.Column = column;
            p.RowTemplate = template;
            p.ScrollThumb = thumb;
        });
        MenuView.AddButton(close, panel.Close);
        return panel;
    }

    private static ViewObject BuildRowTemplate(ViewObject column)
    {
        var row = column.AddChild("RowTemplate").Place(0, 0, column.Size.X, 100);
        var name = MenuView.AddText(row.AddChild("Name"), "", 40f, ConversationView.Gold, HorizontalAlignment.Left, VerticalAlignment.Top, wrap: false);
        var marker = MenuView.AddText(row.AddChild("Marker"), "\u2192", 48f, ConversationView.NarrationLink, HorizontalAlignment.Left, VerticalAlignment.Top, wrap: false);
        var words = MenuView.AddText(row.AddChild("Words"), "", 48f, SpeechInk, HorizontalAlignment.Left, VerticalAlignment.Top, lineSpacing: 1.15f);
        row.AddComponent<BacklogRow>(r =>
        {
            r.Name = name;
            r.Words = words;
            r.ChoiceMarker = marker;
            r.NarrationColor = NarrationInk;
            r.SpeechColor = SpeechInk;
            r.ChoiceColor = ConversationView.NarrationLink;
        });
        row.SetActive(false);
        return row;
    }
}
