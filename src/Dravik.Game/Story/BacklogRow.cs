using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>
/// One shown row of the backlog, reused for whichever entry scrolls into view: the speaker's name
/// above the words, or for a choice the marker before them.
/// </summary>
public sealed class BacklogRow : Component
{
    public Label? Name;
    public Label? Words;
    public Label? ChoiceMarker;
    public Color NarrationColor = Color.White;
    public Color SpeechColor = Color.White;
    public Color ChoiceColor = Color.White;

    /// <summary>The entry it shows now, or none while put away.</summary>
    [NotAuthored]
    public BacklogEntry? Entry { get; private set; }

    /// <summary>Puts the row at <paramref name="y"/> in the column, showing the entry as measured.</summary>
    public void Show(BacklogEntry entry, int index, float y, BacklogLayout layout, IFontMetrics fonts)
    {
        Entry = entry;
        var width = layout.Width;
        ViewObject.Place(0f, y, width, layout.HeightOf(index));
        if (Name is not null)
        {
            var hasName = entry.Speaker is not null;
            Name.Enabled = hasName;
            if (hasName)
            {
                Name.Value = entry.Speaker!;
                Name.FontSize = layout.NameFontSize * layout.Scale;
                Name.ViewObject.Place(0f, 0f, width, layout.NameHeight(fonts));
            }
        }

        if (ChoiceMarker is not null)
        {
            ChoiceMarker.Enabled = entry.IsChoice;
            ChoiceMarker.FontSize = layout.TextFontSize * layout.Scale;
            ChoiceMarker.ViewObject.Place(0f, 0f, layout.ChoiceIndent, layout.HeightOf(index));
        }

        if (Words is not null)
        {
            var style = layout.TextStyle;
            Words.Value = entry.Text;
            Words.FontSize = style.FontSize;
            Words.LineSpacing = style.LineSpacing;
            var color = entry.IsChoice ? ChoiceColor : entry.Speaker is null ? NarrationColor : SpeechColor;
            // Setting a colour lays the words out again: only when it changes.
            if (Words.Color != color)
                Words.Color = color;
            var top = layout.TextTop(entry, fonts);
            Words.ViewObject.Place(width - layout.TextWidth(entry), top, layout.TextWidth(entry), layout.HeightOf(index) - top);
        }
        ViewObject.SetActive(true);
    }

    public void PutAway()
    {
        Entry = null;
        ViewObject.SetActive(false);
    }
}
