using Dravik.Engine.Assets;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>
/// One entry of the notebook: a picture, a name, a description and, for a spent clue, what it
/// showed and a "Used" stamp. Read-only: it has no control. The texts wrap and the entry grows
/// to hold them, so a long description is never cut off.
/// </summary>
public sealed class NotebookEntry : Component
{
    public Image? Picture;
    public TextWidget? NameText;
    public TextWidget? DescriptionText;

    /// <summary>What a spent clue showed (its completed description); hidden when there is none.</summary>
    public TextWidget? NoteText;

    /// <summary>Shown on a spent clue.</summary>
    public ViewObject? SpentMark;

    /// <summary>Greyed over the picture of a spent clue.</summary>
    public ViewObject? SpentVeil;

    /// <summary>The entry is never shorter than this: the picture with its margins.</summary>
    public float MinHeight = 248f;

    /// <summary>Room under the last text, and between the texts.</summary>
    public float BottomMargin = 28f;
    public float Gap = 10f;

    /// <summary>The width the name leaves for the stamp on a spent entry.</summary>
    public float StampWidth = 170f;

    private float nameWidth = float.NaN;
    private float nameSize = float.NaN;
    private float descriptionSize = float.NaN;
    private float noteSize = float.NaN;

    public bool IsSpent => SpentMark is { ActiveSelf: true };

    /// <summary>Fills the entry and fits its height to the texts at the given text scale.</summary>
    public void Show(string name, string description, string? note, ImageAsset? picture, bool spent, float textScale)
    {
        RememberDesignSizes();
        if (Picture is not null)
        {
            // Without a picture the frame stays empty: an image without one would draw a blank white square.
            Picture.Sprite = picture;
            Picture.Enabled = picture is not null;
        }
        SpentMark?.SetActive(spent);
        SpentVeil?.SetActive(spent);

        var top = NameText is null ? BottomMargin : Top(NameText.ViewObject);
        if (NameText is not null)
        {
            NameText.FontSize = nameSize * textScale;
            top = Fit(NameText, name, top, spent ? nameWidth - StampWidth : nameWidth) + Gap;
        }

        if (DescriptionText is not null)
        {
            DescriptionText.FontSize = descriptionSize * textScale;
            top = Fit(DescriptionText, description, top, null) + Gap;
        }

        if (NoteText is not null)
        {
            var hasNote = !string.IsNullOrEmpty(note);
            NoteText.ViewObject.SetActive(hasNote);
            NoteText.FontSize = noteSize * textScale;
            if (hasNote)
                top = Fit(NoteText, note!, top, null) + Gap;
        }

        var height = MathF.Max(MinHeight, top - Gap + BottomMargin);
        ViewObject.Size = ViewObject.Size with { Y = height };
    }

    // The template's sizes are the design sizes; a text scale multiplies them afresh at each showing.
    private void RememberDesignSizes()
    {
        if (!float.IsNaN(nameSize))
            return;
        nameSize = NameText?.FontSize ?? 0f;
        descriptionSize = DescriptionText?.FontSize ?? 0f;
        noteSize = NoteText?.FontSize ?? 0f;
        nameWidth = NameText?.ViewObject.Size.X ?? 0f;
    }

    /// <summary>Sets the text, gives its object the height the wrapped lines need at <paramref name="top"/>, and returns its bottom.</summary>
    private static float Fit(TextWidget text, string value, float top, float? width)
    {
        text.Value = value;
        var target = text.ViewObject;
        var left = target.LocalPosition.X - (target.Size.X / 2f);
        var w = width ?? target.Size.X;
        // The layout wraps to the object's width; the height it needs follows from that.
        target.Place(left, top, w, target.Size.Y);
        var height = MathF.Max(text.FontSize * 1.3f, text.PreferredHeight);
        target.Place(left, top, w, height);
        return top + height;
    }

    private static float Top(ViewObject target) => target.LocalPosition.Y - (target.Size.Y / 2f);
}
