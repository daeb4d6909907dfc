using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Progress;

namespace Dravik.Game.Views;

/// <summary>
/// The title screen, built over the menu for the 1080x1920 design screen: the manor at night, the
/// game's logo with the case's title, the portraits of two persons of the case, the tap prompt and
/// the maker's seal. It is made hidden; the game manager shows it when it wakes, and it stays in
/// front of the menu until the player's tap has started the game.
/// </summary>
public static class TitleScreen
{
    public const string ObjectName = "TitleScreen";

    public const string TapText = "Tap to begin";
    public const string MakerCaption = "made by the Dravik project";

    private const float LogoTop = 150f;
    private const float FigureWidth = 340f;
    private const float FigureHeight = 430f;
    private const float FigureTop = 1170f;
    private const float FigureInset = 70f;

    // The night picture, the game's logo and the maker's seal; the credits show them too.
    internal static readonly ImageAsset Background = new("art/ui/title.png");
    internal static readonly ImageAsset Logo = new("art/ui/logo.png");
    internal static readonly ImageAsset MakerSeal = new("art/ui/maker_logo.png");
    private static readonly ImageAsset Frame = new("art/ui/menu_slot.png");
    private static readonly Vector4 FrameSlices = new(64f);

    private static readonly Color Cream = new(0.96f, 0.91f, 0.8f);
    private static readonly Color FrameInk = new(0.2f, 0.13f, 0.08f);
    private static readonly Color Muted = new(0.8f, 0.75f, 0.66f);

    /// <summary>Adds the title under the menu's root, hidden, and returns the object the game manager shows.</summary>
    public static ViewObject AddTo(ViewObject root, ContentCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(catalogue);
        var title = root.AddChild(ObjectName).Stretch();
        title.SetActive(false);

        var backgroundObject = title.AddChild("TitleBackgroundCanvas").Stretch();
        var backgroundCanvas = backgroundObject.AddComponent<Layer>();
        // The picture takes the tap: a press anywhere on the title is a press on it.
        BackdropSource.Mark(MenuView.AddImage(backgroundObject, Background, raycast: true), WindowBackdrop.TitlePriority);

        var objects = title.AddChild("TitleObjectsCanvas").Stretch();
        var objectsCanvas = objects.AddComponent<Layer>(l => l.BlocksRaycasts = false);
        var animations = new TitleSceneAnimations();

        // The logo starts above its place and slides down into it.
        var dravik = objects.AddChild("DravikLogo").Place(40f, LogoTop - animations.DravikMoveDistance, 1000f, 420f);
        MenuView.AddImage(dravik.AddChild("Logo").Place(0f, 0f, 1000f, 280f), Logo, preserveAspect: true);
        if (!string.IsNullOrWhiteSpace(catalogue.Case.Title))
            MenuView.AddText(dravik.AddChild("CaseTitle").Place(0f, 286f, 1000f, 96f), catalogue.Case.Title, 64f, Cream, wrap: false);

        // The figures start off screen, each its slide's distance out beyond its side.
        var heroine = AddFigure(objects, "Heroine", catalogue, catalogue.Case.TitleFigureLeft,
            FigureInset - animations.HeroineMoveDistance);
        var corwin = AddFigure(objects, "Corwin", catalogue, catalogue.Case.TitleFigureRight,
            1080f - FigureInset - FigureWidth + animations.CorwinMoveDistance);

        var prompt = objects.AddChild("TapToPlayText").Place(90f, 1648f, 900f, 96f);
        MenuView.AddText(prompt, TapText, 64f, ConversationView.Gold, wrap: false);

        var seal = objects.AddChild("ZorvaLogo").Place(218f, 1770f, 118f, 118f);
        var sealImage = MenuView.AddImage(seal, MakerSeal, preserveAspect: true);
        sealImage.Alpha = 0f;
        var caption = MenuView.AddText(objects.AddChild("MakerCaption").Place(352f, 1770f, 560f, 118f), MakerCaption, 40f, Muted,
            HorizontalAlignment.Left, wrap: false);
        caption.Alpha = 0f;

        animations.DravikLogo = dravik;
        animations.Heroine = heroine;
        animations.Corwin = corwin;
        animations.ZorvaLogo = sealImage;
        animations.ZorvaLogoCaption = caption;
        animations.TapToPlayText = prompt;
        animations.TitleBackgroundCanvas = backgroundCanvas;
        animations.TitleObjectsCanvas = objectsCanvas;
        title.AddComponent(animations);
        return title;
    }

    /// <summary>A person's portrait in the pinned photo frame with the name written under it; none when the case names nobody.</summary>
    private static ViewObject? AddFigure(ViewObject parent, string name, ContentCatalogue catalogue, string? personId, float x)
    {
        if (catalogue.PersonInfoSO.FindPerson(personId) is not { } person)
            return null;
        var figure = parent.AddChild(name).Place(x, FigureTop, FigureWidth, FigureHeight);
        MenuView.AddImage(figure, Frame, FrameSlices);
        MenuView.AddImage(figure.AddChild("Face").Place(34f, 36f, FigureWidth - 68f, FigureWidth - 68f), person.FaceImage, preserveAspect: true);
        // A long name takes two lines on the frame's paper rather than running off it.
        MenuView.AddText(figure.AddChild("Name").Place(26f, FigureWidth - 26f, FigureWidth - 52f, FigureHeight - FigureWidth + 4f),
            person.Name ?? person.Id ?? "", 38f, FrameInk, lineSpacing: 1f);
        return figure;
    }
}
