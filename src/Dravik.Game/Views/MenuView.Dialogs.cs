/*
 * Builds the menu's dialogs: the hint panel, the out-of-keys notice and the two prompts that ask
 * about a premium chapter or a puzzle. The first two hang under the menu object, start inactive
 * and are worked through the UIManager. The prompts hang under the root instead, each on a Layer
 * of its own that starts disabled; BuildPrompt lays out what they share, AddAnswer adds the two
 * buttons, and a controller receives the parts. Every builder also gives the MenuKeyboard its
 * buttons or its prompt controller, so the keyboard acts on the same objects as a tap.
 */
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Story;

namespace Dravik.Game.Views;

public sealed partial class MenuView
{
    public const string HelpPanelObjectName = "AskForHelpPanel";
    public const string NotEnoughKeysObjectName = "NotEnoughKeysPopUp";
    public const string PremiumPromptObjectName = "PremiumChapterPopUpCanvas";
    public const string PuzzlePromptObjectName = "PuzzlePopUpCanvas";

    /// <summary>The help panel's text before a hint is bought.</summary>
    public const string InitialHintText = "Stuck? For a few coins I will tell you whom to talk to next, or which clue to show to whom.";

    /// <summary>
    /// Has two states built into one frame: before the purchase the buy and refusal buttons are
    /// active, and the OK button waits inactive. The UIManager gets the text, the price and all
    /// three buttons, which is what it needs to switch between the states.
    /// </summary>
    private static void BuildHelpPanel(ViewObject menuObject, UIManager menu, MenuKeyboard keys)
    {
        var panel = menuObject.AddChild(HelpPanelObjectName).Stretch();
        // The top bar stays in sight: the coins change as a hint is bought.
        AddBackdrop(panel, top: 236f);
        var frame = AddFrame(panel, new Rect(60, 420, 960, 1060));
        AddText(frame.AddChild("Title").Place(100, 92, 760, 84), "A hint", TitleFontSize, Gold, wrap: false);

        var area = frame.AddChild("HintTextArea").Place(96, 196, 768, 420);
        AddImage(area, null, color: new Color(0f, 0f, 0f, 0.28f));
        menu.HintText = AddText(area.AddChild("HintText").Stretch(24, 16, 24, 16), InitialHintText, BodyFontSize, Ink);
        menu.HintTextAreaEffect = area.AddComponent<Shine>(s =>
        {
            s.Duration = 0.9f;
            s.Color = ShineColor;
        });

        // The price sits on the buy control, so it goes away with it once a hint is bought.
        // One column of controls, so whichever of them shows stands in the middle.
        var buy = AddLabelledButton(frame, "ConfirmHelpButton", new Rect(230, 650, 500, 140), "Buy for", menu.GiveHelp, out var buyLabel);
        // The label's area ends at 500 - 250 = 250 and its text is aligned right, so the words
        // stop 16 units before the coin at 266 and the price follows at 346. Moving one of the
        // three means moving the others.
        buyLabel.ViewObject.Stretch(28, 8, 250, 12);
        buyLabel.Alignment = HorizontalAlignment.Right;
        AddImage(buy.ViewObject.AddChild("CoinIcon").Place(266, 34, 72, 72), CoinIcon, preserveAspect: true);
        // The price label joins a list, not a single field, so the UIManager can hold several
        // labels for the same price. The "0" only stands until a price is written.
        menu.HintCostTexts.Add(AddText(buy.ViewObject.AddChild("HintCostText").Place(346, 20, 130, 100), "0", ButtonFontSize, Gold,
            HorizontalAlignment.Left, wrap: false));
        menu.ConfirmHelpButton = buy.ViewObject;
        keys.ConfirmHelpButton = buy;

        var resign = AddLabelledButton(frame, "ResignFromHelpButton", new Rect(230, 820, 500, 140), "No thanks", menu.CloseAskForHelpPanel, out _);
        menu.ResignFromHelpButton = resign.ViewObject;
        keys.ResignHelpButton = resign;

        // Takes the same rectangle as the buy button, so the two must not be active together; it
        // starts inactive for that reason.
        var ok = AddLabelledButton(frame, "OkButton", new Rect(230, 650, 500, 140), "OK", menu.CloseAskForHelpPanel, out _);
        ok.ViewObject.SetActive(false);
        menu.OkButton = ok.ViewObject;
        keys.HelpOkButton = ok;

        panel.SetActive(false);
        menu.AskForHelpPanel = panel;
    }

    private static void BuildNotEnoughKeysNotice(ViewObject menuObject, UIManager menu, MenuKeyboard keys)
    {
        var notice = menuObject.AddChild(NotEnoughKeysObjectName).Stretch();
        AddBackdrop(notice);
        var frame = AddFrame(notice, new Rect(60, 520, 960, 860));
        AddImage(frame.AddChild("KeyIcon").Place(400, 70, 160, 160), KeyIcon, preserveAspect: true);
        AddText(frame.AddChild("Title").Place(100, 236, 760, 80), "Out of keys", TitleFontSize, Gold, wrap: false);
        AddText(frame.AddChild("Message").Place(100, 326, 760, 170),
            "Every chapter costs a key. A new key comes in:", BodyFontSize, Ink);
        // Added to the UIManager's list of time labels, next to any others that show the same
        // countdown; the zeros are only a starting text.
        menu.TimeTexts.Add(AddText(frame.AddChild("Time").Place(180, 500, 600, 100), "00:00:00", 72f, Gold, wrap: false));
        // OK leads to the person page rather than merely hiding this notice, so the player ends up
        // on a known page.
        keys.NotEnoughKeysOkButton = AddLabelledButton(frame, "OkButton", new Rect(290, 640, 380, 140), "OK", menu.ShowPersonPage, out _);
        notice.SetActive(false);
        menu.NotEnoughKeysPopUp = notice;
    }

    /// <summary>
    /// Returns the prompt's layer, which is also given to the controller as its canvas; both refer
    /// to the same object, so enabling it in one place shows the prompt for both.
    /// </summary>
    private static Layer BuildPremiumPrompt(ViewObject root, MenuKeyboard keys)
    {
        // The parts are taken by position, and several share a type: prompt, frame and
        // notEnoughCoins are ViewObjects, question and cost are Labels. Swapping two of the same
        // type would still compile, so keep this order in step with BuildPrompt.
        var (prompt, layer, frame, question, cost, notEnoughCoins) = BuildPrompt(root, PremiumPromptObjectName, "A special chapter", "Price");
        var yes = AddAnswer(frame, "YesButton", first: true, out var yesText);
        var no = AddAnswer(frame, "NoButton", first: false, out var noText);
        keys.PremiumPrompt = prompt.AddComponent<PremiumChapterPupUpController>(c =>
        {
            c.PremiumChapterPopUpCanvas = layer;
            c.YesButton = yes;
            c.NoButton = no;
            c.PromptText = question;
            c.YesButtonText = yesText;
            c.NoButtonText = noText;
            c.CostText = cost;
            c.NotEnoughCoinsText = notEnoughCoins;
        });
        return layer;
    }

    /// <summary>
    /// Built like the premium prompt, but the price here is for skipping: the left button skips the
    /// puzzle and the right one plays it.
    /// </summary>
    private static Layer BuildPuzzlePrompt(ViewObject root, MenuKeyboard keys)
    {
        var (prompt, layer, frame, question, cost, notEnoughCoins) = BuildPrompt(root, PuzzlePromptObjectName, "A puzzle", "Skip for");
        var skip = AddAnswer(frame, "SkipButton", first: true, out var skipText);
        var play = AddAnswer(frame, "PlayButton", first: false, out var playText);
        keys.PuzzlePrompt = prompt.AddComponent<PuzzlePopUpController>(c =>
        {
            c.PuzzlePopUpCanvas = layer;
            c.SkipButton = skip;
            c.PlayButton = play;
            c.PromptText = question;
            c.SkipButtonText = skipText;
            c.PlayButtonText = playText;
            c.CostText = cost;
            c.NotEnoughCoinsText = notEnoughCoins;
        });
        return layer;
    }

    /// <summary>A prompt over every view: title, question, price with the coin, and room for two answers.</summary>
    private static (ViewObject Prompt, Layer Layer, ViewObject Frame, Label Question, Label Cost, ViewObject NotEnoughCoins) BuildPrompt(
        ViewObject root, string name, string title, string priceLabel)
    {
        var prompt = root.AddChild(name).Stretch();
        // The prompt is hidden by disabling its layer, while its object stays active. Showing it
        // therefore means enabling the layer, not calling SetActive as for the panels. Both
        // prompts use the same sorting order.
        var layer = prompt.AddComponent<Layer>(l =>
        {
            l.SortingOrder = PromptSortingOrder;
            l.Enabled = false;
        });
        AddBackdrop(prompt);
        // Centred on the design screen: 60 + 960 / 2 = 540 across and 500 + 920 / 2 = 960 down.
        var frame = AddFrame(prompt, new Rect(60, 500, 960, 920));
        AddText(frame.AddChild("Title").Place(100, 90, 760, 80), title, TitleFontSize, Gold, wrap: false);
        var question = AddText(frame.AddChild("PromptText").Place(100, 186, 760, 300), "", 46f, Ink);

        // The caption is aligned right against the coin and the amount is aligned left after it,
        // so a longer amount grows to the right and the coin keeps its place.
        var price = frame.AddChild("Price").Place(230, 500, 500, 100);
        AddText(price.AddChild("Label").Place(0, 0, 230, 100), priceLabel, BodyFontSize, Muted, HorizontalAlignment.Right, wrap: false);
        AddImage(price.AddChild("CoinIcon").Place(246, 14, 72, 72), CoinIcon, preserveAspect: true);
        var cost = AddText(price.AddChild("CostText").Place(330, 0, 170, 100), "0", CounterFontSize, Gold,
            HorizontalAlignment.Left, wrap: false);

        // Fits between the price row, which ends at 600, and the answers, which start at 676, so
        // showing it moves nothing else.
        var notEnoughCoins = frame.AddChild("NotEnoughCoinsText").Place(100, 604, 760, 56);
        AddText(notEnoughCoins, "You do not have enough coins for that.", 38f, Warning, wrap: false);
        notEnoughCoins.SetActive(false);

        return (prompt, layer, frame, question, cost, notEnoughCoins);
    }

    /// <summary>One of a prompt's two answers, side by side; the prompt's controller binds the press.</summary>
    private static Button AddAnswer(ViewObject frame, string name, bool first, out Label text)
    {
        // The pair is symmetric in the frame of 960: a margin of 70, a button of 400, a gap of 20,
        // a button of 400 and again 70.
        var place = first ? new Rect(70, 676, 400, 150) : new Rect(490, 676, 400, 150);
        // Made with an empty caption and no handler, so the button does nothing until the
        // controller that receives it binds the press; the label goes back through the out
        // parameter so that the caption can be set too.
        var button = AddLabelledButton(frame, name, place, "", null, out text);
        text.FontSize = 40f;
        // Wrapping and the smaller font let a longer caption break into lines inside the 400 units
        // of width.
        text.Wrap = true;
        return button;
    }
}
