using System.Globalization;
using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Effects;
using Dravik.Game.Progress;
using Dravik.Game.Sound;

namespace Dravik.Game.Menu;

/// <summary>
/// The controller of the menu screen: its opening look, the coin, key and hint-price counters,
/// the help panel, the not-enough-keys notice, the key flight that precedes a chapter start and
/// the menu's particle and shine effects. The menu view stays loaded under every chapter, so the
/// game manager and the conversation reach it through the engine's registry all game long.
/// </summary>
public sealed class UIManager : Component, IMenuScreen
{
    /// <summary>Where the key lands on a clue entry: a little below its centre.</summary>
    public static readonly Vector2 ClueKeyOffset = new(0f, 64f);

    /// <summary>The key flight's callback comes this long after the flight should have ended, at the latest.</summary>
    public const float KeyFlightFallbackMargin = 1f;

    public ViewObject? TapBlocker;
    public ViewObject? EndOfChapterPanel;
    public ViewObject? ConfrontPanel;
    public ViewObject? AskForHelpPanel;
    public ConfrontPanelController? ConfrontPanelController;
    public List<TextWidget> CoinsTexts = [];
    public List<TextWidget> KeysTexts = [];
    public List<TextWidget> HintCostTexts = [];
    public TextWidget? HintText;
    public ViewObject? ConfirmHelpButton;
    public ViewObject? ResignFromHelpButton;
    public ViewObject? OkButton;
    public ViewObject? NotEnoughKeysPopUp;
    public List<TextWidget> TimeTexts = [];
    public List<ViewObject> CounterObjects = [];
    public AssistanceMessagesSO? AssistanceMessages;
    public PersonInfoSO? PersonInfoSO;
    public Layer? MenuBackgroundCanvas;
    public Layer? MenuCanvas;
    public Layer? PremiumChapterPopUpCanvas;
    public Layer? PuzzlePopUpCanvas;
    public List<Layer> AllMenuSceneCanvases = [];
    public ScaleAndTextAnimation? CoinsCounterAnimator;
    public ScaleAndMoveToTargetAnimation? KeyAnimator;
    public ViewObject? MenuKeyAnimationStartPositiong;
    public ViewObject? ConfrontPanelKeyAnimationStartPositiong;
    public ParticleSystem? ParticlesInConversation;
    public Shine? HintTextAreaEffect;
    public ParticleSystem? ParticlesInConfrontPanel;
    public Shine? ConfrontPersonAreaEffect;

    private string initialHintText = "";
    private bool keyAnimationHasFinished;
    private GameManager? subscribedGame;

    public bool KeyAnimationHasFinished => keyAnimationHasFinished;

    private GameManager? Game => Engine.Services.Get<GameManager>();

    private SoundManager? Sound => Engine.Services.Get<SoundManager>();

    protected override void Awake()
    {
        Engine.Services.Set(this);
        Engine.Services.Set<IMenuCounters>(this);
        Engine.Services.Set<IMenuScreen>(this);
        HideCounterObjects();
    }

    protected override void Start()
    {
        if (Game is { } game)
        {
            UpdateCoinsTexts(game.Coins);
            UpdateKeysTexts(game.Keys);
            UpdateHintCostTexts(game.HintCost);
        }

        initialHintText = HintText?.Value ?? "";
        if (Game is { } manager)
        {
            subscribedGame = manager;
            manager.OnMenuScreenOpened += OnMenuScreenOpened;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedGame is not null)
            subscribedGame.OnMenuScreenOpened -= OnMenuScreenOpened;
        subscribedGame = null;
        Engine.Services.Remove(this);
        Engine.Services.Remove<IMenuCounters>(this);
        Engine.Services.Remove<IMenuScreen>(this);
    }

    // ---- pages ---------------------------------------------------------------------------------

    /// <summary>Whatever was open before a chapter, the menu reopens on the person page.</summary>
    public void OnMenuScreenOpened()
    {
        HideAllMenuSceneCanvases();
        ConfrontPanel?.SetActive(false);
        AskForHelpPanel?.SetActive(false);
        // A notice left open would cover the person page the menu comes back to.
        NotEnoughKeysPopUp?.SetActive(false);
        EndOfChapterPanel?.SetActive(true);
        if (MenuBackgroundCanvas is not null)
            MenuBackgroundCanvas.Enabled = true;
        if (MenuCanvas is not null)
            MenuCanvas.Enabled = true;
    }

    public void HideAllMenuSceneCanvases()
    {
        foreach (var layer in AllMenuSceneCanvases)
            layer.Enabled = false;
    }

    /// <summary>From a person slot: the person page gives way to the confront panel for that person.</summary>
    public void OpenClues(string? name, string? description, ImageAsset? faceImageSprite)
    {
        EndOfChapterPanel?.SetActive(false);
        ConfrontPanel?.SetActive(true);
        ConfrontPanelController?.OpenClues(name, description, faceImageSprite);
    }

    /// <summary>Back to the board of persons from the confront panel or a notice.</summary>
    public void ShowPersonPage()
    {
        ConfrontPanel?.SetActive(false);
        AskForHelpPanel?.SetActive(false);
        NotEnoughKeysPopUp?.SetActive(false);
        EndOfChapterPanel?.SetActive(true);
    }

    public void ShowNotEnoughKeysPopUp()
    {
        EndOfChapterPanel?.SetActive(false);
        ConfrontPanel?.SetActive(false);
        AskForHelpPanel?.SetActive(false);
        NotEnoughKeysPopUp?.SetActive(true);
    }

    public void ShowPremiumChapterPopUp()
    {
        if (PremiumChapterPopUpCanvas is not null)
            PremiumChapterPopUpCanvas.Enabled = true;
    }

    public void ShowPuzzlePopUp()
    {
        if (PuzzlePopUpCanvas is not null)
            PuzzlePopUpCanvas.Enabled = true;
    }

    public void ClosePremiumChapterPopUp()
    {
        if (PremiumChapterPopUpCanvas is not null)
            PremiumChapterPopUpCanvas.Enabled = false;
    }

    // ---- counters ------------------------------------------------------------------------------

    public void UpdateCoinsTexts(int amount) => UpdateTexts(amount.ToString(CultureInfo.InvariantCulture), CoinsTexts);

    public void UpdateKeysTexts(int amount) => UpdateTexts(amount.ToString(CultureInfo.InvariantCulture), KeysTexts);

    public void UpdateHintCostTexts(int amount) => UpdateTexts(amount.ToString(CultureInfo.InvariantCulture), HintCostTexts);

    public static void UpdateTexts(string newText, IReadOnlyList<TextWidget> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        // Indexed: the countdown calls this every second, and an enumerator behind the interface is garbage.
        for (var i = 0; i < texts.Count; i++)
            texts[i].Value = newText;
    }

    public void SetTapBlockerActive(bool active) => TapBlocker?.SetActive(active);

    public void ShowCounterObjects()
    {
        foreach (var counter in CounterObjects)
            counter.SetActive(true);
    }

    public void HideCounterObjects()
    {
        foreach (var counter in CounterObjects)
            counter.SetActive(false);
    }

    public bool AreCounterObjectsShown => CounterObjects.Count > 0 && CounterObjects[0].ActiveSelf;

    public void SetTimeTexts(string text) => UpdateTexts(text, TimeTexts);

    public void DoAddingCoinsAnimation(int amountToAdd, bool substractDisaplyedAmountAtStart) =>
        CoinsCounterAnimator?.DoAddingAnimation(amountToAdd, substractDisaplyedAmountAtStart);

    // ---- help panel ----------------------------------------------------------------------------

    /// <summary>Opens the help panel in its first state, or on the hint bought and not yet followed.</summary>
    public void OpenAskForHelpPanel()
    {
        AskForHelpPanel?.SetActive(true);
        ResetAskForHelpPanel();
        TryToShowLastSeenHint();
    }

    public void CloseAskForHelpPanel() => AskForHelpPanel?.SetActive(false);

    public void ResetAskForHelpPanel()
    {
        ConfirmHelpButton?.SetActive(true);
        ResignFromHelpButton?.SetActive(true);
        if (HintText is not null)
            HintText.Value = initialHintText;
        OkButton?.SetActive(false);
    }

    /// <summary>Buys the next hint.</summary>
    public void GiveHelp()
    {
        if (Game is not { } game)
            return;
        var price = game.HintCost;
        if (game.Coins < price)
        {
            ConfirmHelpButton?.SetActive(false);
            if (HintText is not null)
                HintText.Value = AssistanceMessages?.NotEnoughCoinsMessage ?? "";
        }
        else
        {
            game.AddCoins(-price);
            ConfirmHelpButton?.SetActive(false);
            ResignFromHelpButton?.SetActive(false);
            OkButton?.SetActive(true);
            var hint = game.GetNextHint();
            ShowHint(hint, "", price, playSound: true);
            if (hint is not null)
            {
                Engine.Services.Get<ZorvaAnalyticsHelper>()?.LogDesignEvent(DesignEvents.HintPurchased(hint.PersonId, hint.ClueId));
                HintTextAreaEffect?.Play();
            }
        }

        if (game.AutoSave)
            game.SaveGameProgress();
    }

    /// <summary>Shows again the hint bought earlier that the player has not followed yet; nothing is charged.</summary>
    public void TryToShowLastSeenHint()
    {
        if (Game?.GetSeenHintYetToBeDone() is not { } hint)
            return;
        ConfirmHelpButton?.SetActive(false);
        ResignFromHelpButton?.SetActive(false);
        OkButton?.SetActive(true);
        ShowHint(hint, (AssistanceMessages?.ComeBackLaterMessage ?? "") + " ", 0, playSound: false);
    }

    private void ShowHint(HintInfo? hint, string prefixHintMessage, int coinsToReturnIfThereIsNoHint, bool playSound)
    {
        if (Game is not { } game)
            return;
        var messages = AssistanceMessages ?? new AssistanceMessagesSO();
        string message;
        string sound;
        if (hint is null)
        {
            message = messages.NoMoreHintsMessage + " " + game.LastSeenHint;
            game.AddCoins(coinsToReturnIfThereIsNoHint);
            sound = "noMoreHints";
        }
        else if (hint.PersonId is { } unknown && unknown.Contains(GameManager.NOT_KNOWN_PERSON_ID, StringComparison.Ordinal))
        {
            message = messages.ComeBackLaterMessage + " " + game.LastSeenHint;
            game.AddCoins(coinsToReturnIfThereIsNoHint);
            sound = "comeBackLaterForHint";
        }
        else
        {
            // A hint naming a record the catalogue lacks still reads, with the id in its place.
            var person = game.GetPersonInfo(hint.PersonId)?.Name ?? hint.PersonId;
            if (string.IsNullOrEmpty(hint.ClueId))
            {
                message = prefixHintMessage + messages.HintPart1SpeakToMessage + " " + person + ".";
            }
            else
            {
                var clue = game.GetClueInfo(hint.ClueId)?.Name ?? hint.ClueId;
                message = prefixHintMessage + messages.HintPart1ConfrontMessage + " " + person + " "
                    + messages.HintPart2ConfrontMessage + " " + clue + ".";
            }

            game.LastSeenHint = message;
            sound = "newHint";
        }

        if (playSound)
            Sound?.PlaySound(sound);
        if (HintText is not null)
            HintText.Value = message;
    }

    public void Add5Keys() => Game?.AddKeys(5);

    public void Add5Coins() => Game?.AddCoins(5);

    // ---- key flight ----------------------------------------------------------------------------

    public void PlayKeyAnimationMoveToPerson(ViewObject? personTransform, Action? callback) =>
        PlayKeyAnimation(MenuKeyAnimationStartPositiong, personTransform, Vector2.Zero, callback);

    public void PlayKeyAnimationMoveToClue(ViewObject? clueTransform, Action? callback) =>
        PlayKeyAnimation(ConfrontPanelKeyAnimationStartPositiong, clueTransform, ClueKeyOffset, callback);

    /// <summary>
    /// Flies the key, blocking taps meanwhile, and calls back exactly once: when the flight ends,
    /// or after its duration plus a margin if the animation never reports its end; at once when
    /// there is nothing to fly.
    /// </summary>
    public void PlayKeyAnimation(ViewObject? startingPosition, ViewObject? targetPosition, Vector2 targetOffset, Action? callback)
    {
        keyAnimationHasFinished = false;
        if (startingPosition is null || targetPosition is null || KeyAnimator is not { } animator)
        {
            if (callback is not null)
            {
                callback();
                keyAnimationHasFinished = true;
            }

            return;
        }

        StartRoutine(KeyAnimationFallback(animator.MoveDuration + KeyFlightFallbackMargin, () =>
        {
            SetTapBlockerActive(false);
            callback?.Invoke();
        }));
        SetTapBlockerActive(true);
        animator.OnAnimationFinished.RemoveAllListeners();
        animator.OnAnimationFinished.AddListener(() =>
        {
            SetTapBlockerActive(false);
            // The fallback may have called back already (a stalled frame); a chapter starts once.
            if (keyAnimationHasFinished)
                return;
            keyAnimationHasFinished = true;
            callback?.Invoke();
        });
        animator.DoMoveAnimation(startingPosition, targetPosition, targetOffset);
        Sound?.PlaySound("keyAnimation");
    }

    private IEnumerator<Wait> KeyAnimationFallback(float delay, Action callback)
    {
        yield return Wait.Seconds(delay);
        if (keyAnimationHasFinished)
            yield break;
        keyAnimationHasFinished = true;
        callback();
    }

    // ---- effects -------------------------------------------------------------------------------

    public void PlayParticlesInConversation() => Replay(ParticlesInConversation);

    public void PlayImportantStoryEffectAndParticles()
    {
        Replay(ParticlesInConfrontPanel);
        ConfrontPersonAreaEffect?.Play();
    }

    public float? ConfrontParticlesDuration => ParticlesInConfrontPanel?.Duration;

    public void StopConfrontParticles() => ParticlesInConfrontPanel?.Stop();

    private static void Replay(ParticleSystem? particles)
    {
        if (particles is null)
            return;
        particles.Clear();
        particles.Rewind();
        particles.Play();
    }
}
