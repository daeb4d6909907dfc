using Dravik.Engine.Rendering;
using Dravik.Engine.Text;

namespace Dravik.Game.Story;

/// <summary>
/// Where each backlog entry sits in the scrolled column: its top and height, from the text
/// wrapped to the column's width at the reading size. Entries are measured once each, as they
/// come, so opening a long chapter's backlog measures only what was added since the last look;
/// a new text size or a cleared backlog measures everything again.
/// </summary>
public sealed class BacklogLayout
{
    private readonly List<float> tops = [0f];
    private readonly TextLayout measure = new();
    private int measuredGeneration = -1;
    private float measuredScale = float.NaN;

    public float Width { get; init; } = 880f;
    public float NameFontSize { get; init; } = 40f;
    public float TextFontSize { get; init; } = 48f;
    public float LineSpacing { get; init; } = 1.15f;

    /// <summary>Space left between the speaker's name and the words.</summary>
    public float NameGap { get; init; } = 4f;

    /// <summary>Space between two entries.</summary>
    public float RowGap { get; init; } = 30f;

    /// <summary>A choice's words start this far in, after its marker, at the story's normal size.</summary>
    public float ChoiceIndentAtNormalSize { get; init; } = 56f;

    /// <summary>The marker grows with the text, and its room with it.</summary>
    public float ChoiceIndent => ChoiceIndentAtNormalSize * Scale;

    /// <summary>The text size the entries were measured at (1 is the story's normal size).</summary>
    public float Scale { get; private set; } = 1f;

    public int Count => tops.Count - 1;

    /// <summary>Height of the whole column, from the first entry's top to the last one's bottom.</summary>
    public float ContentHeight => Count == 0 ? 0f : tops[Count] - RowGap;

    public float TopOf(int index) => tops[index];

    public float HeightOf(int index) => tops[index + 1] - tops[index] - RowGap;

    public float NameHeight(IFontMetrics fonts) => fonts.LineHeight(NameFontSize * Scale, null);

    /// <summary>Where the words start below the entry's top.</summary>
    public float TextTop(BacklogEntry entry, IFontMetrics fonts) => entry.Speaker is null ? 0f : NameHeight(fonts) + NameGap;

    public float TextWidth(BacklogEntry entry) => entry.IsChoice ? Width - ChoiceIndent : Width;

    public TextStyle TextStyle => new(TextFontSize * Scale, null, HorizontalAlignment.Left, VerticalAlignment.Top, true, LineSpacing);

    /// <summary>Whether every entry of <paramref name="lines"/> is measured, and nothing else.</summary>
    public bool Covers(BacklogLines lines) => lines.Generation == measuredGeneration && lines.Count == Count;

    /// <summary>Measures the entries not measured yet (all of them after a clearing or at a new size).</summary>
    public void Update(BacklogLines lines, IFontMetrics fonts, float scale)
    {
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(fonts);
        if (lines.Generation != measuredGeneration || scale != measuredScale || lines.Count < Count)
        {
            tops.RemoveRange(1, Count);
            measuredGeneration = lines.Generation;
            measuredScale = scale;
            Scale = scale;
        }

        var style = TextStyle;
        for (var i = Count; i < lines.Count; i++)
        {
            var entry = lines[i];
            measure.Run(entry.Text, style, TextWidth(entry), 0f, fonts);
            tops.Add(tops[i] + TextTop(entry, fonts) + measure.ContentHeight + RowGap);
        }
    }

    /// <summary>The first entry whose bottom lies below <paramref name="y"/> (Count when none does).</summary>
    public int FirstEndingBelow(float y)
    {
        int low = 0, high = Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (tops[middle + 1] - RowGap <= y)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
