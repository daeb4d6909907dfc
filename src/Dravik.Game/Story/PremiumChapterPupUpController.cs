/*
 * Registers itself as the prompt service in Awake, where it also wires the buttons, and takes
 * itself out in OnDestroy. ShowPupUp stores the offer, the story runner and the No callback; the
 * click handlers work from that stored state and do nothing while no chapter info is held. No
 * returns to the conversation through the callback, while Yes pays and hands over to the game
 * manager without calling it.
 */
using System.Globalization;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>
/// The offer of a premium chapter, opened by the conversation over its own screen: Yes pays the
/// price and starts the premium chapter in place of the running one, No lets the story go on.
/// </summary>
public sealed class PremiumChapterPupUpController : Component, IPremiumChapterPrompt
{
    public Layer? PremiumChapterPopUpCanvas;
    public Button? YesButton;
    public Button? NoButton;
    public TextWidget? PromptText;
    public TextWidget? YesButtonText;
    public TextWidget? NoButtonText;
    public TextWidget? CostText;

    /// <summary>Shown when Yes is pressed without the coins for it.</summary>
    public ViewObject? NotEnoughCoinsText;

    private PremiumChapterInfo? premiumChapterInfo;
    private Action? onClickNoButton;
    private InkStoryController? inkStoryController;

    public bool IsShown => PremiumChapterPopUpCanvas is { Enabled: true };

    private GameManager? Game => Engine.Services.Get<GameManager>();

    protected override void Awake()
    {
        Engine.Services.Set<IPremiumChapterPrompt>(this);
        YesButton?.OnClick.AddListener(OnClickYesButton);
        NoButton?.OnClick.AddListener(OnClickNoButton);
    }

    protected override void OnDestroy() => Engine.Services.Remove<IPremiumChapterPrompt>(this);

    public void ShowPupUp(string premiumChapterId, InkStoryController currentInkStoryController, Action onClickNoButtonCallback)
    {
        // A paid Yes leaves both buttons unpressable, so each new offer has to enable them again.
        SetButtonsActive(true);
        var game = Game;
        premiumChapterInfo = game?.GetPremiumChapterInfo(premiumChapterId);
        onClickNoButton = onClickNoButtonCallback;
        inkStoryController = currentInkStoryController;
        if (premiumChapterInfo is not { } info || game is null)
        {
            // With no info for the id, or no game manager, the story goes on as after No, with the
            // layer unopened and no event logged.
            onClickNoButton?.Invoke();
            return;
        }

        PromptControls.SetText(PromptText, info.PopUpPromptText);
        PromptControls.SetText(YesButtonText, info.PopUpYesButtonText);
        PromptControls.SetText(NoButtonText, info.PopUpNoButtonText);
        PromptControls.SetText(CostText, Price(game, info).ToString(CultureInfo.InvariantCulture));
        PromptControls.Show(PremiumChapterPopUpCanvas, NotEnoughCoinsText, shown: true);
    }

    public void OnClickNoButton()
    {
        if (premiumChapterInfo is not { } info)
            return;
        PromptControls.LogDesignEvent(this, DesignEvents.PremiumChapter(info.PremiumChapterId, accepted: false));
        // The layer closes before the callback runs, so a prompt the callback opens is not closed
        // again here.
        PromptControls.Show(PremiumChapterPopUpCanvas, NotEnoughCoinsText, shown: false);
        onClickNoButton?.Invoke();
    }

    public void OnClickYesButton()
    {
        if (premiumChapterInfo is not { } info || Game is not { } game)
            return;
        // Logged before the payment is tried, so the event records the press, even one the coins
        // do not cover.
        PromptControls.LogDesignEvent(this, DesignEvents.PremiumChapter(info.PremiumChapterId, accepted: true));
        // With a cost of 30, 10 coins and 15 promised, 25 is too little: the method ends here with
        // the buttons still pressable.
        if (!PromptControls.TryPay(game, Price(game, info), () => SetButtonsActive(false), NotEnoughCoinsText))
            return;
        game.SetAllValuesForEndOfStory(inkStoryController);
        game.MarkPremiumStoryAsBought(info);
        game.PlayPremiumStory(StoryInfo.CreateFromPremiumChapterInfo(info));
    }

    public void SetButtonsActive(bool active) => PromptControls.SetInteractable(active, YesButton, NoButton);

    /// <summary>
    /// A chapter bought before costs 0, so the price must be read before MarkPremiumStoryAsBought.
    /// </summary>
    private static int Price(GameManager game, PremiumChapterInfo info) =>
        game.IsPremiumStoryAlreadyBought(info.PremiumChapterId) ? 0 : info.Cost;
}
