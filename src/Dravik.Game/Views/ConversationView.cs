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
    public const string LinkTapHintText = "Tap the highlighted words";

    // Thirty characters a second at the normal text speed; the erase of a line is over in a blink.
    private const float RevealSecondsPerChar = 1f / 30f;
    private const float EraseSeconds = 0.12f;
    public const string FocusRingObjectName = "FocusRing";

    // Type sizes in design units; at a 540x960 window they are drawn at half size.
    private const float WordsFontSize = 48f;
    private const float NameFontSize = 50f;
    private const float ChoiceFontSize = 44f;

    /// <summary>Where the person and clue cards' top edge rests: below the buttons at the top (28 to 128).</summary>
    private const int CardTop = 150;

    private const float PanelShownX = 540f;
    private const float PanelHiddenLeftX = -560f;
    private const float PanelHiddenRightX = 1640f;

    // The highest a panel grown for a long line at a large text size may reach: under the gear.
    private const float PanelsHighestTop = 140f;

    // Light words on the navy narration glass, dark ink on the cream speech paper; each panel's
    // link colour is chosen to stand out on its own ground.
    internal static readonly Color NarrationInk = new(0.95f, 0.93f, 0.88f);
    internal static readonly Color NarrationLink = new(1f, 0.76f, 0.32f);
    internal static readonly Color SpeechInk = new(0.17f, 0.12f, 0.09f);
    internal static readonly Color SpeechLink = new(0.66f, 0.14f, 0.08f);

    // What a link pulses towards when the player is shown where to tap: brighter, still readable on its panel.
    internal static readonly Color NarrationLinkPulse = new(1f, 0.93f, 0.45f);
    internal static readonly Color SpeechLinkPulse = new(0.93f, 0.3f, 0.05f);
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

        // Under the pop-ups, though the cards rest below these buttons and leave them free. Left
        // to right, so that the keyboard's focus, which follows this order, goes the way they read.
        BacklogScreen.AddButton(root, new Rect(836, 28, 100, 100));
        MenuView.AddSettingsButton(root, new Rect(952, 28, 100, 100));
        var readingMarker = BuildReadingMarker(root);
        var attribute = BuildAttributePopUp(root);
        var info = BuildInfoPopUp(root);

        var backlog = BacklogScreen.AddTo(root);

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
            m.Backlog = backlog;
        });

        attribute.Conversation = manager;
        BuildContinueHint(root, manager);
        root.AddChild(nameof(AutoAdvance)).AddComponent<AutoAdvance>(a =>
        {
            a.Conversation = manager;
            a.Marker = readingMarker.ViewObject.Parent;
            a.MarkerText = readingMarker;
        });

        // Last, so the keyboard's focus is drawn over everything it can ring.
        var ring = root.AddChild(FocusRingObjectName).Stretch().AddComponent<FocusRing>();
        managerObject.AddComponent<ConversationKeyboard>(k =>
        {
            k.Conversation = manager;
            k.Choices = choicePanel;
            k.Ring = ring;
        });
    }

    /// <summary>"Tap to continue" on a soft dark pill, so it reads on a lit background too.</summary>
    private static void BuildContinueHint(ViewObject root, ConversationManager manager)
    {
        // The leather panel tinted black: a soft-edged pill.
        var backdrop = AddPanel(root.AddChild("ContinueBackdrop").Place(360, 1846, 360, 60), PanelFrame, PanelFrameSlices);
        backdrop.Color = new Color(0f, 0f, 0f, 0.55f);
        backdrop.Enabled = false;
        var hint = AddCaption(root.AddChild("ContinueHint").Place(240, 1848, 600, 56), "Tap to continue", 34f, enabled: false);
        hint.ViewObject.AddComponent<ContinuePrompt>(p =>
        {
            p.Conversation = manager;
            p.Hint = hint;
            p.Backdrop = backdrop;
        });
        BuildLinkTapHint(root, manager);
    }

    /// <summary>The prompt to tap a line's link, on its own small dark panel so it reads over any background.</summary>
    private static void BuildLinkTapHint(ViewObject root, ConversationManager manager)
    {
        var holder = root.AddChild("LinkTapHint").Place(230, 1844, 620, 70);
        var prompt = holder.AddChild("Prompt").Stretch();
        var layer = prompt.AddComponent<Layer>(l => l.BlocksRaycasts = false);
        AddPanel(prompt, NarrationPanel);
        AddCaption(prompt.AddChild("Text").Stretch(24, 4, 24, 6), LinkTapHintText, 34f);
        holder.AddComponent<LinkTapHint>(h =>
        {
            h.Conversation = manager;
            h.Prompt = layer;
        });
    }

    /// <summary>A small plate in the top left corner, clear of the gear: "Auto" or "Skip".</summary>
    private static RichText BuildReadingMarker(ViewObject root)
    {
        var marker = root.AddChild("ReadingMarker").Place(28, 40, 176, 80);
        AddPanel(marker, NamePlate, PlateSlices);
        var text = AddCaption(marker.AddChild("Text").Stretch(20, 6, 20, 10), "", 36f);
        marker.SetActive(false);
        return text;
    }

    private static NarrativeTextController BuildNarrativePanel(ViewObject root)
    {
        var panel = root.AddChild("NarrativeTextPanel").Place(40, 1400, 1000, 440);
        panel.LocalPosition = panel.LocalPosition with { X = PanelHiddenLeftX };
        var plate = AddPanel(panel, NarrationPanel);
        var words = AddWords(panel.AddChild("Words").Stretch(64, 48, 64, 48), NarrationInk);
        panel.AddComponent<ReadingStyle>(r =>
        {
            r.Words = words;
            r.GrowUp = [panel];
            r.Panels = [plate];
            r.MaxGrowth = 1400 - PanelsHighestTop;
        });
        return panel.AddComponent<NarrativeTextController>(c =>
        {
            c.WordsText = words;
            c.ShowTimePerChar = RevealSecondsPerChar;
            c.MaxHideSeconds = EraseSeconds;
            c.HighlightLinkColor = NarrationLink;
            c.LinkPulseColor = NarrationLinkPulse;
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
        MenuView.AddPictureFrame(faceFrame, "FaceBack", 6, MenuView.FaceBack);
        var face = panel.AddChild("Face").Place(faceX, 0, 320, 320).AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
            i.Enabled = false;
        });

        var box = panel.AddChild("Box").Place(0, 320, 1000, 440);
        var paper = AddPanel(box, SpeechPanel);
        var words = AddWords(box.AddChild("Words").Stretch(64, 72, 64, 44), SpeechInk);

        float plateX = faceOnLeft ? 360 : 1000 - 360 - 560;
        var plate = panel.AddChild("NamePlate").Place(plateX, 236, 560, 110);
        plate.AddComponent<Image>(i =>
        {
            i.Sprite = NamePlate;
            i.Slices = PlateSlices;
            i.RaycastTarget = false;
        });
        var nameText = AddCaption(plate.AddChild("Name").Stretch(30, 8, 30, 12), "", NameFontSize);

        panel.AddComponent<ReadingStyle>(r =>
        {
            r.Words = words;
            r.ScaledTexts = [nameText];
            r.GrowUp = [panel];
            r.GrowDown = [box];
            r.Panels = [paper];
            r.MaxGrowth = 1080 - PanelsHighestTop;
        });
        return panel.AddComponent<PersonTalkController>(c =>
        {
            c.WordsText = words;
            c.NameText = nameText;
            c.FaceImage = face;
            c.FaceFrame = faceFrame;
            c.ShowTimePerChar = RevealSecondsPerChar;
            c.MaxHideSeconds = EraseSeconds;
            c.HighlightLinkColor = SpeechLink;
            c.LinkPulseColor = SpeechLinkPulse;
            c.HiddenPosX = (int)hidden;
            c.ShownPosX = (int)PanelShownX;
        });
    }

    private static Image AddPanel(ViewObject box, ImageAsset picture, Vector4? slices = null) =>
        box.AddComponent<Image>(i =>
        {
            i.Sprite = picture;
            i.Slices = slices ?? PanelSlices;
            i.RaycastTarget = false;
        });

    /// <summary>One line of gold words, centred in its box and never wrapped: the name plates, the hints and the markers.</summary>
    private static RichText AddCaption(ViewObject target, string value, float size, bool enabled = true) =>
        target.AddComponent<RichText>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = Gold;
            t.Alignment = HorizontalAlignment.Center;
            t.VerticalAlignment = VerticalAlignment.Middle;
            t.Wrap = false;
            t.Enabled = enabled;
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
        var label = button.AddChild("Label").Stretch(96, 10, 40, 14).AddComponent<RichText>(t =>
        {
            t.FontSize = ChoiceFontSize;
            t.Color = SpeechInk;
            t.VerticalAlignment = VerticalAlignment.Middle;
        });
        // Beside the brass tab: the number key that picks this answer.
        var number = button.AddChild(ChoicePanelController.NumberObjectName).Place(40, 20, 48, 110).AddComponent<RichText>(t =>
        {
            t.FontSize = 40f;
            t.Color = new Color(0.5f, 0.36f, 0.16f);
            t.Alignment = HorizontalAlignment.Center;
            t.VerticalAlignment = VerticalAlignment.Middle;
            t.Wrap = false;
        });
        button.AddComponent<ChoiceButton>();
        button.AddComponent<ReadingStyle>(r =>
        {
            r.Words = label;
            r.ContrastTexts = [number];
            r.GrowDown = [button];
            r.Panels = [slip];
            r.MaxGrowth = 600f;
        });
        button.SetActive(false);
        return button;
    }

    /// <summary>
    /// The reward card, centred: the coin on the left, the amount and the story's words beside
    /// it. It is drawn at <see cref="AttributePopUp.ShownScale"/>, so it is laid out at two thirds
    /// of the size it is seen at.
    /// </summary>
    private static AttributePopUp BuildAttributePopUp(ViewObject root)
    {
        const float width = 620f;
        const float height = 170f;
        var popUp = root.AddChild("AttributePopUp").Place(540f - (width / 2f), 620f - (height / 2f), width, height);
        popUp.LocalScale = Vector2.Zero;
        var panel = AddPanel(popUp, PanelFrame, PanelFrameSlices);
        popUp.AddChild("Coin").Anchor(new Vector2(0f, 0.5f), new Vector2(108f, 108f), new Vector2(26f + 54f, 0f)).AddComponent<Image>(i =>
        {
            i.Sprite = CoinIcon;
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        const float textX = 158f;
        var amount = popUp.AddChild("Amount").Place(textX, 28, width - textX - 30f, 56).AddComponent<RichText>(t =>
        {
            t.FontSize = 46f;
            t.Color = Gold;
            t.Wrap = false;
        });
        var text = popUp.AddChild("Description").Place(textX, 84, width - textX - 30f, 60).AddComponent<RichText>(t =>
        {
            t.FontSize = 32f;
            t.Color = PopUpInk;
            t.LineSpacing = 1.05f;
        });
        return popUp.AddComponent<AttributePopUp>(p =>
        {
            p.TextDescription = text;
            p.TextAmount = amount;
            p.Panel = panel;
        });
    }

    /// <summary>
    /// The person or clue card slides down from above the screen; its top edge rests just below
    /// the backlog and settings buttons, so it never covers them, and it grows downwards with its
    /// description, so it starts far enough up to be out of sight at its tallest.
    /// </summary>
    private static InfoPupUp BuildInfoPopUp(ViewObject root)
    {
        const int shownY = CardTop + 160;
        const int hiddenY = -1160;
        var popUp = root.AddChild("InfoPupUp").Place(60, 60, 960, 320);
        popUp.LocalPosition = popUp.LocalPosition with { Y = hiddenY };
        var card = InfoCard.AddTo(popUp, "Card", 0f, 960f);
        card.MaxHeight = 1200f;
        return popUp.AddComponent<InfoPupUp>(p =>
        {
            p.TextHeader = card.HeaderText;
            p.TextDescription = card.DescriptionText;
            p.Card = card;
            p.ShownPosY = shownY;
            p.HiddenPosY = hiddenY;
        });
    }
}
