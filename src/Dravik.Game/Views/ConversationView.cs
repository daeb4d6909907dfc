using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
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

    // Light words on the navy narration glass, dark ink on the cream speech paper; each panel's
    // link colour is chosen to stand out on its own ground.
    internal static readonly Color NarrationInk = new(0.95f, 0.93f, 0.88f);
    internal static readonly Color NarrationLink = new(1f, 0.76f, 0.32f);
    internal static readonly Color SpeechInk = new(0.17f, 0.12f, 0.09f);
    internal static readonly Color SpeechLink = new(0.66f, 0.14f, 0.08f);
    internal static readonly Color PanelEdge = new(0.62f, 0.48f, 0.26f);
    internal static readonly Color Gold = new(0.98f, 0.84f, 0.5f);
    internal static readonly Color PopUpInk = new(0.95f, 0.92f, 0.85f);

    private static readonly ImageAsset NarrationPanel = new("art/ui/narration_panel.png");
    private static readonly ImageAsset SpeechPanel = new("art/ui/speech_panel.png");
    private static readonly ImageAsset NamePlate = new("art/ui/name_plate.png");
    private static readonly ImageAsset ChoiceSlip = new("art/ui/choice_button.png");
    private static readonly ImageAsset PanelFrame = new("art/ui/panel.png");
    private static readonly ImageAsset CoinIcon = new("art/ui/coin_icon.png");

    /// <summary>The pictures this screen draws whatever the chapter, for reading them ahead.</summary>
    public static IReadOnlyList<ImageAsset> Pictures { get; } = [NarrationPanel, SpeechPanel, NamePlate, ChoiceSlip, PanelFrame, CoinIcon];

    private static readonly Vector4 PanelSlices = new(64f);
    private static readonly Vector4 PlateSlices = new(36f);
    private static readonly Vector4 ButtonSlices = new(48f);
    private static readonly Vector4 PanelFrameSlices = new(56f);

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

        BackdropSource.Mark(backgroundImage, WindowBackdrop.ConversationPriority);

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
        // Above the panels (and the speakers' faces), so a line kept in view stays readable.
        var choices = root.AddChild("ChoicePanel").Place(60, 280, 960, 770);
        var choicePanel = choices.AddComponent<ChoicePanelController>(c => c.ChoiceButtonTemplate = choiceTemplate);
        choices.AddComponent<VerticalStack>(s =>
        {
            s.Spacing = 28f;
            s.FromBottom = true;
        });

        // Under the pop-ups: one shown at the top covers it for its few seconds.
        MenuView.AddSettingsButton(root, new Rect(952, 28, 100, 100));
        var attribute = BuildAttributePopUp(root);
        var info = BuildInfoPopUp(root);

        var managerObject = root.AddChild(ManagerObjectName).Stretch();
        var runner = managerObject.AddComponent<InkStoryController>(r =>
        {
            if (chapter is not null)
                r.SetInkJsonAsset(chapter);
        });
        var manager = managerObject.AddComponent<ConversationManager>(m =>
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

        var hint = root.AddChild("ContinueHint").Place(240, 1848, 600, 56).AddComponent<RichText>(t =>
        {
            t.Value = "Tap to continue";
            t.FontSize = 34f;
            t.Color = Gold;
            t.Alignment = HorizontalAlignment.Center;
            t.VerticalAlignment = VerticalAlignment.Middle;
            t.Wrap = false;
            t.Enabled = false;
        });
        hint.ViewObject.AddComponent<ContinuePrompt>(p =>
        {
            p.Conversation = manager;
            p.Hint = hint;
        });
    }

    private static NarrativeTextController BuildNarrativePanel(ViewObject root)
    {
        var panel = root.AddChild("NarrativeTextPanel").Place(40, 1400, 1000, 440);
        panel.LocalPosition = panel.LocalPosition with { X = PanelHiddenLeftX };
        AddPanel(panel, NarrationPanel);
        var words = AddWords(panel.AddChild("Words").Stretch(64, 48, 64, 48), NarrationInk);
        return panel.AddComponent<NarrativeTextController>(c =>
        {
            c.WordsText = words;
            c.HighlightLinkColor = NarrationLink;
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
        AddPanel(box, SpeechPanel);
        var words = AddWords(box.AddChild("Words").Stretch(64, 72, 64, 44), SpeechInk);

        float plateX = faceOnLeft ? 360 : 1000 - 360 - 560;
        var plate = panel.AddChild("NamePlate").Place(plateX, 236, 560, 110);
        plate.AddComponent<Image>(i =>
        {
            i.Sprite = NamePlate;
            i.Slices = PlateSlices;
            i.RaycastTarget = false;
        });
        var nameText = plate.AddChild("Name").Stretch(30, 8, 30, 12).AddComponent<RichText>(t =>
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
            c.FaceFrame = faceFrame;
            c.HighlightLinkColor = SpeechLink;
            c.HiddenPosX = (int)hidden;
            c.ShownPosX = (int)PanelShownX;
        });
    }

    private static void AddPanel(ViewObject box, ImageAsset picture, Vector4? slices = null) =>
        box.AddComponent<Image>(i =>
        {
            i.Sprite = picture;
            i.Slices = slices ?? PanelSlices;
            i.RaycastTarget = false;
        });

    private static RichText AddWords(ViewObject words, Color ink) =>
        words.AddComponent<RichText>(t =>
        {
            t.FontSize = WordsFontSize;
            t.Color = ink;
            t.LineSpacing = 1.15f;
            t.VerticalAlignment = VerticalAlignment.Middle;
        });

    private static ViewObject BuildChoiceButtonTemplate(ViewObject root)
    {
        var button = root.AddChild("ChoiceButtonTemplate").Place(0, 0, 960, 150);
        var slip = button.AddComponent<Image>(i =>
        {
            i.Sprite = ChoiceSlip;
            i.Slices = ButtonSlices;
        });
        button.AddComponent<Button>(b =>
        {
            b.TargetImage = slip;
            b.PressedColor = new Color(0.72f, 0.66f, 0.58f);
        });
        button.AddChild("Label").Stretch(96, 10, 40, 14).AddComponent<RichText>(t =>
        {
            t.FontSize = ChoiceFontSize;
            t.Color = SpeechInk;
            t.VerticalAlignment = VerticalAlignment.Middle;
        });
        // Beside the brass tab: the number key that picks this answer.
        button.AddChild(ChoicePanelController.NumberObjectName).Place(40, 20, 48, 110).AddComponent<RichText>(t =>
        {
            t.FontSize = 40f;
            t.Color = new Color(0.5f, 0.36f, 0.16f);
            t.Alignment = HorizontalAlignment.Center;
            t.VerticalAlignment = VerticalAlignment.Middle;
            t.Wrap = false;
        });
        button.AddComponent<ChoiceButton>();
        button.SetActive(false);
        return button;
    }

    private static AttributePopUp BuildAttributePopUp(ViewObject root)
    {
        var popUp = root.AddChild("AttributePopUp").Place(240, 600, 600, 150);
        popUp.LocalScale = Vector2.Zero;
        AddPanel(popUp, PanelFrame, PanelFrameSlices);
        popUp.AddChild("Coin").Place(26, 27, 96, 96).AddComponent<Image>(i =>
        {
            i.Sprite = CoinIcon;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var text = popUp.AddChild("Description").Stretch(130, 12, 28, 12).AddComponent<RichText>(t =>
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
        AddPanel(popUp, PanelFrame, PanelFrameSlices);
        var header = popUp.AddChild("Header").Place(40, 40, 880, 70).AddComponent<RichText>(t =>
        {
            t.FontSize = 52f;
            t.Color = Gold;
            t.Alignment = HorizontalAlignment.Center;
            t.Wrap = false;
        });
        var description = popUp.AddChild("Description").Place(56, 120, 848, 170).AddComponent<RichText>(t =>
        {
            t.FontSize = 40f;
            t.Color = PopUpInk;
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
