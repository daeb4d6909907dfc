using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Views;

namespace Dravik.Game.Story;

/// <summary>
/// A card for one person or clue: a header, the picture, the name and the description, on a
/// panel that grows with its text so a long description wraps instead of being cut off. The
/// card's object keeps its top edge where it is placed (its pivot is the top) and only its height
/// changes. Build one with <see cref="AddTo"/>; fill it with <see cref="SetContent"/>.
/// </summary>
public sealed class InfoCard : Component
{
    public const float Padding = 48f;
    public const float PictureSize = 240f;
    public const float ColumnGap = 36f;
    public const float HeaderHeight = 56f;
    public const float NameFontSize = 52f;
    public const float DescriptionFontSize = 40f;

    private static readonly ImageAsset PanelPicture = new("art/ui/panel.png");
    private static readonly Vector4 PanelSlices = new(56f);
    private static readonly Color HeaderInk = new(0.82f, 0.68f, 0.42f);
    private static readonly Color NameInk = new(0.98f, 0.84f, 0.5f);
    private static readonly Color DescriptionInk = new(0.95f, 0.92f, 0.85f);
    private static readonly Color HighContrastTint = new(0.35f, 0.35f, 0.35f);

    public Image? Panel;
    public RichText? HeaderText;
    public RichText? NameText;
    public RichText? DescriptionText;
    public Image? Picture;
    public ViewObject? PictureFrame;

    /// <summary>The tallest the card may grow; a description beyond it is the authors' to shorten.</summary>
    public float MaxHeight = 1500f;

    public void SetContent(string header, string name, ImageAsset? picture, string description)
    {
        if (HeaderText is not null)
            HeaderText.Value = header;
        if (DescriptionText is not null)
            DescriptionText.Value = description;
        SetSubject(name, picture);
        Fit();
    }

    /// <summary>The name and the picture; no picture takes its frame away and gives the texts the whole width.</summary>
    public void SetSubject(string name, ImageAsset? picture)
    {
        if (NameText is not null)
            NameText.Value = name;
        if (Picture is not null)
        {
            Picture.Sprite = picture;
            Picture.Enabled = picture is not null;
        }
        PictureFrame?.SetActive(picture is not null);
    }

    /// <summary>The name and the description at the player's reading size (1 is the normal size); <see cref="Fit"/> then makes room for them.</summary>
    public void SetTextScale(float scale)
    {
        if (NameText is not null)
            NameText.FontSize = NameFontSize * scale;
        if (DescriptionText is not null)
            DescriptionText.FontSize = DescriptionFontSize * scale;
    }

    /// <summary>An opaque, darker panel for players who asked for high contrast.</summary>
    public void SetHighContrast(bool on)
    {
        if (Panel is not null)
            Panel.Color = on ? HighContrastTint : Color.White;
    }

    /// <summary>
    /// Lays the card out for its texts: the name and the description sit beside the picture (or
    /// across the whole card without one), and the card is as tall as the taller column.
    /// </summary>
    public void Fit()
    {
        var width = ViewObject.RectSize.X;
        var hasPicture = Picture is { Enabled: true };
        var columnX = hasPicture ? Padding + PictureSize + ColumnGap : Padding;
        var columnWidth = Math.Max(1f, width - columnX - Padding);
        var top = Padding + HeaderHeight;

        HeaderText?.ViewObject.Place(Padding, Padding - 12f, width - (2 * Padding), HeaderHeight);
        var nameHeight = PlaceText(NameText, columnX, top, columnWidth);
        var nameGap = nameHeight > 0f ? 12f : 0f;
        var descriptionHeight = PlaceText(DescriptionText, columnX, top + nameHeight + nameGap, columnWidth);
        if (hasPicture)
        {
            Picture!.ViewObject.Place(Padding, top, PictureSize, PictureSize);
            PictureFrame?.Place(Padding - 8f, top - 8f, PictureSize + 16f, PictureSize + 16f);
        }

        var textBottom = top + nameHeight + nameGap + descriptionHeight;
        var contentBottom = hasPicture ? Math.Max(top + PictureSize, textBottom) : textBottom;
        var height = Math.Min(MaxHeight, contentBottom + Padding);
        ViewObject.Size = ViewObject.Size with { Y = height };
    }

    /// <summary>Places a wrapping text at its width and makes it as tall as its lines; an empty one takes no room.</summary>
    private static float PlaceText(RichText? text, float x, float y, float width)
    {
        if (text is null)
            return 0f;
        text.ViewObject.Place(x, y, width, 1f);
        if (text.PlainText.Length == 0)
            return 0f;
        var height = MathF.Ceiling(text.PreferredHeight);
        text.ViewObject.Place(x, y, width, height);
        return height;
    }

    /// <summary>
    /// Builds an empty card of the width under <paramref name="parent"/>, its top edge at
    /// <paramref name="top"/> (centred across the parent); the picture is framed like the
    /// speakers' faces.
    /// </summary>
    public static InfoCard AddTo(ViewObject parent, string name, float top, float width)
    {
        var card = parent.AddChild(name);
        card.AnchorMin = new Vector2(0.5f, 0f);
        card.AnchorMax = new Vector2(0.5f, 0f);
        card.Pivot = new Vector2(0.5f, 0f);
        card.Size = new Vector2(width, 2 * Padding);
        card.LocalPosition = new Vector2(0f, top);

        var panel = card.AddComponent<Image>(i =>
        {
            i.Sprite = PanelPicture;
            i.Slices = PanelSlices;
            i.RaycastTarget = false;
        });
        var frame = card.AddChild("PictureFrame");
        MenuView.AddPictureFrame(frame, "PictureBack", 6, MenuView.FaceBack);
        var picture = card.AddChild("Picture").AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var header = card.AddChild("Header").AddComponent<RichText>(t =>
        {
            t.FontSize = 38f;
            t.Color = HeaderInk;
            t.Alignment = HorizontalAlignment.Center;
            t.VerticalAlignment = VerticalAlignment.Middle;
            t.Wrap = false;
        });
        var nameText = card.AddChild("Name").AddComponent<RichText>(t =>
        {
            t.FontSize = NameFontSize;
            t.Color = NameInk;
        });
        var description = card.AddChild("Description").AddComponent<RichText>(t =>
        {
            t.FontSize = DescriptionFontSize;
            t.Color = DescriptionInk;
            t.LineSpacing = 1.1f;
        });

        return card.AddComponent<InfoCard>(c =>
        {
            c.Panel = panel;
            c.HeaderText = header;
            c.NameText = nameText;
            c.DescriptionText = description;
            c.Picture = picture;
            c.PictureFrame = frame;
        });
    }
}
