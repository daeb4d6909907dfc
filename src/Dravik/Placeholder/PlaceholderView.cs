/*
 * Builds a fixed screen from child objects of the root it is given: a background, a picture, three
 * lines of text, an optional notice and a moving marker. Build does the layout and passes each
 * line of text through Label, which holds the settings they share. The marker's motion comes from
 * its PlaceholderMarker component, not from here.
 */
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;

namespace Dravik.Placeholder;

/// <summary>
/// A stand-in first screen until the game's own views are wired in: a picture, text at several
/// sizes and a tweened marker, so a screenshot shows that drawing, fonts, images and tweens work.
/// </summary>
public static class PlaceholderView
{
    public const string Name = "Placeholder";

    public static void Build(ViewObject root, string? notice)
    {
        root.AddChild("Background").Stretch().AddComponent<Image>(i => i.Color = Color.FromBytes(24, 22, 30));
        root.AddChild("Picture").Place(90, 300, 900, 900).AddComponent<Image>(i =>
        {
            i.Sprite = new ImageAsset("art/backgrounds/manor_hall.png");
            i.PreserveAspect = true;
        });
        Label(root, "Title", "Dravik", 90, 180, 140, Color.FromBytes(236, 222, 190));
        Label(root, "Subtitle", "An interactive detective story", 1260, 70, 54, Color.FromBytes(200, 196, 210));
        Label(root, "Small", "Small print stays sharp at any window size — ÀÉÎÕÜ ñ ç ß “quotes” …", 1350, 50, 32, Color.FromBytes(170, 166, 180));
        // A null notice adds no object at all. This is the one label that wraps, since its text
        // comes from the caller and its length is not known here.
        if (notice is not null)
            Label(root, "Notice", notice, 1600, 240, 30, Color.FromBytes(255, 170, 120), wrap: true);

        var marker = root.AddChild("Marker").Place(140, 1460, 60, 60);
        marker.AddComponent<Image>(i => i.Color = Color.FromBytes(214, 168, 84));
        marker.AddComponent<PlaceholderMarker>();
    }

    /// <summary>
    /// Callers choose only the vertical position: each box starts at x 60 and is 960 wide, so its
    /// centre is 60 + 480 = 540, the same as the picture's (90 + 450).
    /// </summary>
    private static void Label(ViewObject root, string name, string text, float y, float height, float size, Color color, bool wrap = false) =>
        root.AddChild(name).Place(60, y, 960, height).AddComponent<Label>(l =>
        {
            l.Value = text;
            l.FontSize = size;
            l.Color = color;
            l.Alignment = HorizontalAlignment.Center;
            l.Wrap = wrap;
        });

}
