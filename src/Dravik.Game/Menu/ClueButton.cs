using Dravik.Engine.Assets;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Menu;

/// <summary>One entry of the confront panel's clue list: the clue's picture, name and description.</summary>
public sealed class ClueButton : Component
{
    public TextWidget? NameText;
    public TextWidget? DescriptionText;

    /// <summary>Background of a spent entry.</summary>
    public ImageAsset? DisabledBackgroundImage;

    /// <summary>The clue's picture; the clue's own from <see cref="CluePictureFolder"/>, or <see cref="UnknownClueImage"/>.</summary>
    public Image? ClueImage;
    public string CluePictureFolder = "art/clues/";
    public ImageAsset? UnknownClueImage;

    /// <summary>Ids of the clues that have a picture of their own; none means every clue has one.</summary>
    public IReadOnlySet<string>? CluesWithPictures;

    /// <summary>Shown on a spent entry (a stamp over it).</summary>
    public ViewObject? SpentMark;

    /// <summary>The number key that picks the entry; empty on spent entries and past the ninth.</summary>
    public TextWidget? NumberText;

    /// <summary>Shown on the selected entry, next to its highlighted background.</summary>
    public ViewObject? SelectedMark;

    private ClueInfo? _clueInfo;

    public ClueInfo? ClueInfo
    {
        get => _clueInfo;
        set
        {
            _clueInfo = value;
            if (NameText is not null)
                NameText.Value = Capitalized(value?.Name);
            if (DescriptionText is not null)
                DescriptionText.Value = value?.Description ?? "";
            if (ClueImage is not null)
                ClueImage.Sprite = PictureOf(value?.Id);
        }
    }

    /// <summary>The background picture, carried by the entry's own object.</summary>
    public Image? Background => ViewObject.GetComponent<Image>();

    public void SetDisabledDescription()
    {
        if (_clueInfo?.CompletedDescription is { } completed && DescriptionText is not null)
            DescriptionText.Value = completed;
    }

    public void SetDisabledBackground()
    {
        if (Background is { } background)
            background.Sprite = DisabledBackgroundImage;
        SpentMark?.SetActive(true);
    }

    public void SetSelectedMark(bool selected) => SelectedMark?.SetActive(selected);

    /// <summary>Shows the number key of the n-th available entry (from 1); 0 shows none.</summary>
    public void SetNumber(int position)
    {
        if (NumberText is not null)
            NumberText.Value = position is >= 1 and <= 9 ? position.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    /// <summary>A clue's name as shown: its first letter in capitals.</summary>
    public static string Capitalized(string? name) =>
        string.IsNullOrEmpty(name) ? "" : char.ToUpperInvariant(name[0]) + name[1..];

    /// <summary>The clue's own picture from <paramref name="folder"/>, or <paramref name="unknown"/> when it has none.</summary>
    public static ImageAsset? PictureOf(string? clueId, string folder, IReadOnlySet<string>? cluesWithPictures, ImageAsset? unknown)
    {
        if (string.IsNullOrEmpty(clueId) || (cluesWithPictures is { } known && !known.Contains(clueId)))
            return unknown;
        return new ImageAsset(folder + clueId + ".png");
    }

    private ImageAsset? PictureOf(string? clueId) => PictureOf(clueId, CluePictureFolder, CluesWithPictures, UnknownClueImage);
}
