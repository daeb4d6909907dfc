using System.Globalization;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>
/// The offer of a puzzle: Play goes on with the story's play branch for free, Skip pays the skip
/// price (nothing once the puzzle has been skipped before) and goes on with the skip branch.
/// </summary>
public sealed class PuzzlePopUpController : Component, IPuzzlePrompt
{
    public Layer? PuzzlePopUpCanvas;
    public Button? SkipButton;
    public Button? PlayButton;
    public TextWidget? PromptText;
    public TextWidget? SkipButtonText;
    public TextWidget? PlayButtonText;
    public TextWidget? CostText;

    private PuzzleInfo? puzzleInfo;
    private Action? onClickPlayButton;
    private Action? onClickSkipButton;
    private InkStoryController? inkStoryController;

    public bool IsShown => PuzzlePopUpCanvas is { Enabled: true };

    /// <summary>The story runner of the conversation that opened the prompt.</summary>
    public InkStoryController? CurrentInkStoryController => inkStoryController;

    private GameManager? Game => Engine.Services.Get<GameManager>();

    protected override void Awake()
    {
        Engine.Services.Set<IPuzzlePrompt>(this);
        SkipButton?.OnClick.AddListener(OnClickSkipButton);
        PlayButton?.OnClick.AddListener(OnClickPlayButton);
    }

    protected override void OnDestroy() => Engine.Services.Remove<IPuzzlePrompt>(this);

    public void ShowPopUp(string puzzleId, InkStoryController currentInkStoryController, Action onClickSkipButtonCallback, Action onClickPlayButtonCallback)
    {
        SetButtonsActive(true);
        var game = Game;
        puzzleInfo = game?.GetPuzzleInfo(puzzleId);
        onClickSkipButton = onClickSkipButtonCallback;
        onClickPlayButton = onClickPlayButtonCallback;
        inkStoryController = currentInkStoryController;
        if (puzzleInfo is not { } info || game is null)
        {
            onClickPlayButton?.Invoke();
            return;
        }

        PremiumChapterPupUpController.SetText(PromptText, info.PopUpPromptText);
        PremiumChapterPupUpController.SetText(SkipButtonText, info.PopUpSkipButtonText);
        PremiumChapterPupUpController.SetText(PlayButtonText, info.PopUpPlayButtonText);
        PremiumChapterPupUpController.SetText(CostText, Price(game, info).ToString(CultureInfo.InvariantCulture));
        if (PuzzlePopUpCanvas is not null)
            PuzzlePopUpCanvas.Enabled = true;
    }

    public void OnClickPlayButton()
    {
        if (puzzleInfo is not { } info)
            return;
        Engine.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(DesignEvents.Puzzle(info.PuzzleId, played: true));
        Close();
        onClickPlayButton?.Invoke();
    }

    public void OnClickSkipButton()
    {
        if (puzzleInfo is not { } info || Game is not { } game)
            return;
        Engine.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(DesignEvents.Puzzle(info.PuzzleId, played: false));
        var price = Price(game, info);
        if (game.Coins + game.GetDelayedCoins() < price)
            return;

        SetButtonsActive(false);
        game.AddCoins(-price);
        game.MarkPuzzleAsFinished(info);
        Close();
        onClickSkipButton?.Invoke();
    }

    public void SetButtonsActive(bool active)
    {
        if (SkipButton is not null)
            SkipButton.Interactable = active;
        if (PlayButton is not null)
            PlayButton.Interactable = active;
    }

    private void Close()
    {
        if (PuzzlePopUpCanvas is not null)
            PuzzlePopUpCanvas.Enabled = false;
    }

    private static int Price(GameManager game, PuzzleInfo info) =>
        game.IsPuzzleAlreadyFinished(info.PuzzleId) ? 0 : info.SkipCost;
}
