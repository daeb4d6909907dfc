/*
 * Registers itself as the puzzle prompt service while it lives and turns a button press into one
 * of two story callbacks. ShowPopUp stores the puzzle, both callbacks and the story runner before
 * it opens the layer, and the click handlers rely on that state. Both answers close the layer and
 * then call back into the conversation; only Skip goes through the payment in PromptControls
 * first.
 */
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

    /// <summary>Shown when Skip is pressed without the coins for it.</summary>
    public ViewObject? NotEnoughCoinsText;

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
        // A paid Skip leaves both buttons unpressable, so each new offer has to enable them again.
        SetButtonsActive(true);
        var game = Game;
        puzzleInfo = game?.GetPuzzleInfo(puzzleId);
        onClickSkipButton = onClickSkipButtonCallback;
        onClickPlayButton = onClickPlayButtonCallback;
        // Set before the check below, so CurrentInkStoryController already names the new runner
        // when the play callback runs without a prompt.
        inkStoryController = currentInkStoryController;
        if (puzzleInfo is not { } info || game is null)
        {
            // With no info for the id, or no game manager, the story takes the play branch at
            // once, with nothing shown, paid or logged.
            onClickPlayButton?.Invoke();
            return;
        }

        PromptControls.SetText(PromptText, info.PopUpPromptText);
        PromptControls.SetText(SkipButtonText, info.PopUpSkipButtonText);
        PromptControls.SetText(PlayButtonText, info.PopUpPlayButtonText);
        PromptControls.SetText(CostText, Price(game, info).ToString(CultureInfo.InvariantCulture));
        PromptControls.Show(PuzzlePopUpCanvas, NotEnoughCoinsText, shown: true);
    }

    public void OnClickPlayButton()
    {
        // Unlike Skip, Play needs no game manager: it takes no coins and does not mark the puzzle
        // as finished here.
        if (puzzleInfo is not { } info)
            return;
        PromptControls.LogDesignEvent(this, DesignEvents.Puzzle(info.PuzzleId, played: true));
        PromptControls.Show(PuzzlePopUpCanvas, NotEnoughCoinsText, shown: false);
        onClickPlayButton?.Invoke();
    }

    public void OnClickSkipButton()
    {
        if (puzzleInfo is not { } info || Game is not { } game)
            return;
        PromptControls.LogDesignEvent(this, DesignEvents.Puzzle(info.PuzzleId, played: false));
        // When the coins fall short, the prompt stays open with its buttons active, so the player
        // can still choose Play.
        if (!PromptControls.TryPay(game, Price(game, info), () => SetButtonsActive(false), NotEnoughCoinsText))
            return;
        // Marked only after the payment, because Price gives 0 for a finished puzzle.
        game.MarkPuzzleAsFinished(info);
        // Closed before the callback, so a prompt the callback opens stays open.
        PromptControls.Show(PuzzlePopUpCanvas, NotEnoughCoinsText, shown: false);
        onClickSkipButton?.Invoke();
    }

    public void SetButtonsActive(bool active) => PromptControls.SetInteractable(active, SkipButton, PlayButton);

    private static int Price(GameManager game, PuzzleInfo info) =>
        game.IsPuzzleAlreadyFinished(info.PuzzleId) ? 0 : info.SkipCost;
}
