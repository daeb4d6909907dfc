using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Views;

/// <summary>
/// The conversation screen, laid out for the 1080x1920 design screen: the background, the
/// darkening layer, the narration panel (slides in from the left), the persons' panel (left, with
/// face and name), the player's panel (right), the choice buttons, the reward and info pop-ups,
/// and the "ConversationManager" object with the manager and its story runner.
/// <para><paramref name="chapter"/> is the story the view plays when no game manager hands it one.</para>
/// </summary>
public sealed class ConversationView(TextAsset? chapter, FaceImageInfoSO? faces = null, BackgroundInfoSO? backgrounds = null)
    : IViewDefinition
{
    public const string ManagerObjectName = "ConversationManager";

    // Type sizes in design units; at a 540x960 window they are drawn at half size.
    private const float WordsFontSize = 48f;
    private const float NameFontSize = 50f;
    private const float ChoiceFontSize = 44f;

    private const float PanelShownX = 540f;
    private const float PanelHiddenLeftX = -560f;
    private const float PanelHiddenRightX = 1640f;

    internal static readonly Color Ink = new(0.96f, 0.93f, 0.86f);
    internal static readonly Color PanelColor = new(0.07f, 0.06f, 0.06f, 0.9f);
    internal static readonly Color PanelEdge = new(0.62f, 0.48f, 0.26f);
    internal static readonly Color Gold = new(0.98f, 0.82f, 0.46f);
    internal static readonly Color LinkColor = new(1f, 0.72f, 0.28f);

    public string Name => ConversationManager.ViewName;

    public void Build(ViewObject root)
    {
        var wideBackground = root.AddChild("WideBackground").Stretch();
        var wideImage = wideBackground.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.55f, 0.55f, 0.6f);
            i.RaycastTarget = false;
            i.Enabled = false;
        });

        var background = root.AddChild("Background").Stretch();
        var backgroundImage = background.AddComponent<Image>(i =>
        {
            i.RaycastTarget = false;
            i.Enabled = false;
        });

        var darkening = root.AddChild("DarkeningLayer").Stretch();
        darkening.AddComponent<Image>(i =>
        {
            i.Color = new Color(0f, 0f, 0f, 0.55f);
            i.RaycastTarget = false;
        });
        darkening.SetActive(false);

        var narrative = BuildNarrativePanel(root);
        var person = BuildTalkPanel(root, "PersonTalkPanel", faceOnLeft: true);
        var you = BuildTalkPanel(root, "YouTalkPanel", faceOnLeft: false);

        var choiceTemplate = BuildChoiceButtonTemplate(root);
        var choices = root.AddChild("ChoicePanel").Place(70, 960, 940, 900);
        var choicePanel = choices.AddComponent<ChoicePanelController>(c => c.ChoiceButtonTemplate = choiceTemplate);
        choices.AddComponent<VerticalStack>(s =>
        {
            s.Spacing = 28f;
            s.FromBottom = true;
        });

        var attribute = BuildAttributePopUp(root);
        var info = BuildInfoPopUp(root);

        var managerObject = root.AddChild(ManagerObjectName).Stretch();
        var runner = managerObject.AddComponent<InkStoryController>(r =>
        {
            if (chapter is not null)
                r.SetInkJsonAsset(chapter);
        });
        managerObject.AddComponent<ConversationManager>(m =>
        {
            m.InfoPupUp = info;
            m.NarrativeTextController = narrative;
            m.PersonTalkController = person;
            m.YouTalkController = you;
            m.ChoiceController = choicePanel;
            m.AttributePopUp = attribute;
            m.BackgroundImage = backgroundImage;
            m.WideBackgroundImage = wideImage;
            m.DarkeningLayer = darkening;
            m.InkStoryController = runner;
            m.FaceImageInfoSO = faces;
            m.BackgroundInfoSO = backgrounds;
        });
    }

    private static NarrativeTextController BuildNarrativePanel(ViewObject root)
    {
        var panel = root.AddChild("NarrativeTextPanel").Place(40, 1400, 1000, 440);
        panel.LocalPosition = panel.LocalPosition with { X = PanelHiddenLeftX };
        AddFrame(panel);
        var words = AddWords(panel.AddChild("Words").Stretch(56, 44, 56, 44));
        return panel.AddComponent<NarrativeTextController>(c =>
        {
            c.WordsText = words;
            c.HighlightLinkColor = LinkColor;
            c.HiddenPosX = (int)PanelHiddenLeftX;
            c.ShownPosX = (int)PanelShownX;
        });
    }

    /// <summary>Speech panel: a face above the box on one side, the name plate next to it.</summary>
    private static PersonTalkController BuildTalkPanel(ViewObject root, string name, bool faceOnLeft)
    {
        float hidden = faceOnLeft ? PanelHiddenLeftX : PanelHiddenRightX;
        var panel = root.AddChild(name).Place(40, 1080, 1000, 760);
        panel.LocalPosition = panel.LocalPosition with { X = hidden };

        float faceX = faceOnLeft ? 20 : 1000 - 20 - 320;
        var faceFrame = panel.AddChild("FaceFrame").Place(faceX - 8, -8, 336, 336);
        faceFrame.AddComponent<Image>(i =>
        {
            i.Color = PanelEdge;
            i.RaycastTarget = false;
        });
        faceFrame.AddChild("FaceBack").Stretch(6, 6, 6, 6).AddComponent<Image>(i =>
        {
            i.Color = new Color(0.16f, 0.13f, 0.12f);
            i.RaycastTarget = false;
        });
        var face = panel.AddChild("Face").Place(faceX, 0, 320, 320).AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            i.Enabled = false;
        });

        var box = panel.AddChild("Box").Place(0, 320, 1000, 440);
        AddFrame(box);
        var words = AddWords(box.AddChild("Words").Stretch(56, 64, 56, 40));

        float plateX = faceOnLeft ? 360 : 1000 - 360 - 560;
        var plate = panel.AddChild("NamePlate").Place(plateX, 236, 560, 110);
        plate.AddComponent<Image>(i =>
        {
            i.Color = PanelEdge;
            i.RaycastTarget = false;
        });
        plate.AddChild("PlateFill").Stretch(5, 5, 5, 5).AddComponent<Image>(i =>
        {
            i.Color = new Color(0.33f, 0.12f, 0.1f);
            i.RaycastTarget = false;
        });
        var nameText = plate.AddChild("Name").Stretch(24, 8, 24, 8).AddComponent<RichText>(t =>
        {
            t.FontSize = NameFontSize;
            t.Color = Gold;
            t.Alignment = HorizontalAlignment.Center;
            t.VerticalAlignment = VerticalAlignment.Middle;
            t.Wrap = false;
        });

        return panel.AddComponent<PersonTalkController>(c =>
        {
            c.WordsText = words;
            c.NameText = nameText;
            c.FaceImage = face;
            c.HighlightLinkColor = LinkColor;
            c.HiddenPosX = (int)hidden;
            c.ShownPosX = (int)PanelShownX;
        });
    }

    private static void AddFrame(ViewObject box)
    {
        box.AddComponent<Image>(i =>
        {
            i.Color = PanelEdge;
            i.RaycastTarget = false;
        });
        box.AddChild("Fill").Stretch(5, 5, 5, 5).AddComponent<Image>(i =>
        {
            i.Color = PanelColor;
            i.RaycastTarget = false;
        });
    }

    private static RichText AddWords(ViewObject words) =>
        words.AddComponent<RichText>(t =>
        {
            t.FontSize = WordsFontSize;
            t.Color = Ink;
            t.LineSpacing = 1.15f;
            t.VerticalAlignment = VerticalAlignment.Middle;
        });

    private static ViewObject BuildChoiceButtonTemplate(ViewObject root)
    {
        var button = root.AddChild("ChoiceButtonTemplate").Place(0, 0, 940, 150);
        var edge = button.AddComponent<Image>(i => i.Color = new Color(0.45f, 0.3f, 0.14f));
        button.AddComponent<Button>(b =>
        {
            b.TargetImage = edge;
            b.PressedColor = new Color(0.7f, 0.7f, 0.7f);
        });
        button.AddChild("Face").Stretch(6, 6, 6, 12).AddComponent<Image>(i =>
        {
            i.Color = new Color(0.95f, 0.89f, 0.76f);
            i.RaycastTarget = false;
        });
        button.AddChild("Label").Stretch(40, 10, 40, 16).AddComponent<RichText>(t =>
        {
            t.FontSize = ChoiceFontSize;
            t.Color = new Color(0.17f, 0.11f, 0.08f);
            t.Alignment = HorizontalAlignment.Center;
            t.VerticalAlignment = VerticalAlignment.Middle;
        });
        button.AddComponent<ChoiceButton>();
        button.SetActive(false);
        return button;
    }

    private static AttributePopUp BuildAttributePopUp(ViewObject root)
    {
        var popUp = root.AddChild("AttributePopUp").Place(260, 640, 560, 140);
        popUp.LocalScale = Vector2.Zero;
        popUp.AddComponent<Image>(i =>
        {
            i.Color = Gold;
            i.RaycastTarget = false;
        });
        popUp.AddChild("Fill").Stretch(4, 4, 4, 4).AddComponent<Image>(i =>
        {
            i.Color = new Color(0.13f, 0.09f, 0.05f, 0.96f);
            i.RaycastTarget = false;
        });
        var text = popUp.AddChild("Description").Stretch(20, 10, 20, 10).AddComponent<RichText>(t =>
        {
            t.FontSize = 40f;
            t.Color = Gold;
            t.Alignment = HorizontalAlignment.Center;
            t.VerticalAlignment = VerticalAlignment.Middle;
        });
        return popUp.AddComponent<AttributePopUp>(p => p.TextDescription = text);
    }

    private static InfoPupUp BuildInfoPopUp(ViewObject root)
    {
        const int shownY = 60 + 160;
        const int hiddenY = -220;
        var popUp = root.AddChild("InfoPupUp").Place(60, 60, 960, 320);
        popUp.LocalPosition = popUp.LocalPosition with { Y = hiddenY };
        AddFrame(popUp);
        var header = popUp.AddChild("Header").Place(40, 28, 880, 70).AddComponent<RichText>(t =>
        {
            t.FontSize = 52f;
            t.Color = Gold;
            t.Alignment = HorizontalAlignment.Center;
            t.Wrap = false;
        });
        var description = popUp.AddChild("Description").Place(48, 110, 864, 190).AddComponent<RichText>(t =>
        {
            t.FontSize = 40f;
            t.Color = Ink;
            t.Alignment = HorizontalAlignment.Center;
            t.LineSpacing = 1.1f;
        });
        return popUp.AddComponent<InfoPupUp>(p =>
        {
            p.TextHeader = header;
            p.TextDescription = description;
            p.ShownPosY = shownY;
            p.HiddenPosY = hiddenY;
        });
    }
}
