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
        SetButtonsActive(true);
        var game = Game;
        premiumChapterInfo = game?.GetPremiumChapterInfo(premiumChapterId);
        onClickNoButton = onClickNoButtonCallback;
        inkStoryController = currentInkStoryController;
        if (premiumChapterInfo is not { } info || game is null)
        {
            onClickNoButton?.Invoke();
            return;
        }

        SetText(PromptText, info.PopUpPromptText);
        SetText(YesButtonText, info.PopUpYesButtonText);
        SetText(NoButtonText, info.PopUpNoButtonText);
        SetText(CostText, Price(game, info).ToString(CultureInfo.InvariantCulture));
        if (PremiumChapterPopUpCanvas is not null)
            PremiumChapterPopUpCanvas.Enabled = true;
    }

    public void OnClickNoButton()
    {
        if (premiumChapterInfo is not { } info)
            return;
        Engine.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(DesignEvents.PremiumChapter(info.PremiumChapterId, accepted: false));
        Close();
        onClickNoButton?.Invoke();
    }

    public void OnClickYesButton()
    {
        if (premiumChapterInfo is not { } info || Game is not { } game)
            return;
        Engine.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(DesignEvents.PremiumChapter(info.PremiumChapterId, accepted: true));
        var price = Price(game, info);
        if (game.Coins + game.GetDelayedCoins() < price)
            return;

        SetButtonsActive(false);
        game.AddCoins(-price);
        game.SetAllValuesForEndOfStory(inkStoryController);
        game.MarkPremiumStoryAsBought(info);
        game.PlayPremiumStory(StoryInfo.CreateFromPremiumChapterInfo(info));
    }

    public void SetButtonsActive(bool active)
    {
        if (YesButton is not null)
            YesButton.Interactable = active;
        if (NoButton is not null)
            NoButton.Interactable = active;
    }

    private void Close()
    {
        if (PremiumChapterPopUpCanvas is not null)
            PremiumChapterPopUpCanvas.Enabled = false;
    }

    private static int Price(GameManager game, PremiumChapterInfo info) =>
        game.IsPremiumStoryAlreadyBought(info.PremiumChapterId) ? 0 : info.Cost;

    internal static void SetText(TextWidget? text, string? value)
    {
        if (text is not null)
            text.Value = value ?? "";
    }
}
