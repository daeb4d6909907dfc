using System.Globalization;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Progress;
using Dravik.Game.Sound;

namespace Dravik.Game.Menu;

/// <summary>
/// The first-run tutorial over the menu. Its progress is four milestones in the store, so a player
/// who leaves half-way is brought back to the right step; which step follows which is the view's
/// binding of the steps' finished events and controls to the operations here. It also gives the
/// free coins, lays a copy of the first clue entry over its shade, and keeps actions for the next
/// opening of the menu. The game manager, the confront panel and the back key find it in the
/// engine's registry, as <see cref="ITutorialProgress"/>.
/// </summary>
public sealed class TutorialController : Component, ITutorialProgress
{
    public const string UNKNOWN_MILESTONE_MESSAGE = "Error: unknown tutorial milestone.";

    /// <summary>The free coins when the configured amount is out of range.</summary>
    public const int DEFAULT_FREE_COINS = 10;
    public const int MAX_FREE_COINS = 500;

    public List<Layer> TutorialCanvases = [];
    public TutorialStep? FirstStep;
    public TutorialStep? FreeCoinsStep;
    public TutorialStep? ShowCorwinStep;
    public TutorialStep? ShowConfrontStep;
    public TutorialStep? ConfrontWithClueStep;
    public ViewObject? TutorialSkipButton;
    public bool ShowTutorialSkipButton;
    public List<Button> ButtonsToEnableOnStart = [];
    public TextWidget? FreeCoinsSourceText;
    public ViewObject? CluesContainer;
    public TextWidget? FreeCoinsAmountText;
    public ClueButton? FakeClueButton;

    /// <summary>Every step of the view: put away together, and asked again when the menu opens.</summary>
    public List<TutorialStep> Steps = [];

    private TutorialStep? stepToShowOnMenuOpen;
    private TutorialStep? stepToHideOnMenuOpen;
    private readonly List<ViewObject> objectsToHideOnMenuOpen = [];
    private GameManager? subscribedGame;
    private GameManager? deferredGame;
    private Action? fakeClueHandler;
    private ViewObject? copiedClueEntry;

    private GameManager? Game => Engine.Services.Get<GameManager>();

    private IPreferenceStore Prefs => Engine.Preferences;

    public TutorialStep? StepToShowOnMenuOpen => stepToShowOnMenuOpen;

    public TutorialStep? StepToHideOnMenuOpen => stepToHideOnMenuOpen;

    public IReadOnlyList<ViewObject> ObjectsToHideOnMenuOpen => objectsToHideOnMenuOpen;

    protected override void Awake()
    {
        Engine.Services.Set(this);
        Engine.Services.Set<ITutorialProgress>(this);
    }

    protected override void Start()
    {
        if (Game is { } game)
        {
            subscribedGame = game;
            game.OnMenuScreenOpened += RecheckShownSteps;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedGame is not null)
            subscribedGame.OnMenuScreenOpened -= RecheckShownSteps;
        subscribedGame = null;
        if (deferredGame is not null)
        {
            deferredGame.OnMenuScreenOpened -= ShowSavedStepOnMenuOpen;
            deferredGame.OnMenuScreenOpened -= HideSavedStepOnMenuOpen;
            deferredGame.OnMenuScreenOpened -= HideSavedObjectsOnMenuOpen;
        }

        deferredGame = null;
        Engine.Services.Remove(this);
        Engine.Services.Remove<ITutorialProgress>(this);
    }

    protected override void LateUpdate()
    {
        // The copy lies exactly over the entry it copies, wherever the list has laid that out.
        if (FakeClueButton is { ViewObject.ActiveInHierarchy: true } fake && copiedClueEntry is { IsLive: true, IsDestroyed: false } entry)
            PlaceOver(fake.ViewObject, entry);
    }

    // ---- milestones --------------------------------------------------------------------------

    public bool IsTutorialFinished() => IsConfirmed(TutorialMilestone.Completed);

    /// <summary>Whether the milestone's key holds a value above 0; a missing key reads as 0.</summary>
    public bool IsConfirmed(TutorialMilestone milestone) =>
        GetStringForMilestone(milestone) is { Length: > 0 } key && Helper.ReadInt(Prefs, key, 0, Engine.Log) > 0;

    public void ConfirmMilestone(TutorialMilestone milestone) => SaveMilestoneState(milestone, true);

    public void ResetMilestone(TutorialMilestone milestone) => SaveMilestoneState(milestone, false);

    /// <summary>Writes 1 or 0 under the milestone's key and flushes at once.</summary>
    public void SaveMilestoneState(TutorialMilestone milestone, bool confirmed)
    {
        var key = GetStringForMilestone(milestone);
        if (string.IsNullOrEmpty(key))
        {
            Engine.Log.Error(UNKNOWN_MILESTONE_MESSAGE);
            return;
        }

        Prefs.SetInt(key, confirmed ? 1 : 0);
        Prefs.Flush();
    }

    public static string? GetStringForMilestone(TutorialMilestone milestone) => milestone switch
    {
        TutorialMilestone.Started => PrefsKeys.TutorialStarted,
        TutorialMilestone.CoinsReceived => PrefsKeys.TutorialCoinsReceived,
        TutorialMilestone.HintSeen => PrefsKeys.TutorialHintSeen,
        TutorialMilestone.Completed => PrefsKeys.TutorialCompleted,
        _ => null,
    };

    /// <summary>A new game: every milestone cleared, and every step put away until the tutorial starts again at the next start.</summary>
    public void ResetAllMilestones()
    {
        SaveMilestoneState(TutorialMilestone.Started, false);
        SaveMilestoneState(TutorialMilestone.CoinsReceived, false);
        SaveMilestoneState(TutorialMilestone.HintSeen, false);
        SaveMilestoneState(TutorialMilestone.Completed, false);
        HideEverything();
    }

    // ---- the game manager's calls ------------------------------------------------------------

    /// <summary>At the start of processing: shows the step the milestones lead to, or nothing once the tutorial is done.</summary>
    public void ResumeTutorialIfNotFinished()
    {
        if (TutorialSkipButton is not null && ShowTutorialSkipButton)
            TutorialSkipButton.SetActive(true);
        foreach (var button in ButtonsToEnableOnStart)
            button.Interactable = true;

        if (!IsTutorialFinished())
        {
            TutorialStep? step;
            if (IsConfirmed(TutorialMilestone.HintSeen))
                step = ShowConfrontStep;
            else if (IsConfirmed(TutorialMilestone.CoinsReceived))
                step = ShowCorwinStep;
            else if (!IsConfirmed(TutorialMilestone.Started))
                step = FirstStep;
            else
                step = FreeCoinsStep;
            // One entry step at a time, also when processing starts again after the end.
            foreach (var other in Steps)
            {
                if (!ReferenceEquals(other, step))
                    other.HideThisStep();
            }

            step?.ShowThisStep();
            return;
        }

        TutorialSkipButton?.SetActive(false);
    }

    public void TutorialCanvasesEnable(bool active)
    {
        foreach (var canvas in TutorialCanvases)
            canvas.Enabled = active;
    }

    public bool IsConfrontWithClueStepShown() => ConfrontWithClueStep?.IsBeingShown() == true;

    // ---- deferred actions: run at the next opening of the menu -------------------------------

    public void ShowThisStepOnMenuOpen(TutorialStep? tutorialStep)
    {
        stepToShowOnMenuOpen = tutorialStep;
        Subscribe(ShowSavedStepOnMenuOpen);
    }

    public void HideThisStepOnMenuOpen(TutorialStep? tutorialStep)
    {
        stepToHideOnMenuOpen = tutorialStep;
        Subscribe(HideSavedStepOnMenuOpen);
    }

    public void HideObjectOnMenuOpen(ViewObject? objectToHide)
    {
        if (objectToHide is not null)
            objectsToHideOnMenuOpen.Add(objectToHide);
        Subscribe(HideSavedObjectsOnMenuOpen);
    }

    public void ShowSavedStepOnMenuOpen()
    {
        stepToShowOnMenuOpen?.ShowThisStep();
        stepToShowOnMenuOpen = null;
        Unsubscribe(ShowSavedStepOnMenuOpen);
    }

    public void HideSavedStepOnMenuOpen()
    {
        stepToHideOnMenuOpen?.HideThisStep();
        stepToHideOnMenuOpen = null;
        Unsubscribe(HideSavedStepOnMenuOpen);
    }

    public void HideSavedObjectsOnMenuOpen()
    {
        foreach (var item in objectsToHideOnMenuOpen)
        {
            if (!item.IsDestroyed)
                item.SetActive(false);
        }

        objectsToHideOnMenuOpen.Clear();
        Unsubscribe(HideSavedObjectsOnMenuOpen);
    }

    // Subscribed once however often it is asked for: the old subscription goes first.
    private void Subscribe(Action handler)
    {
        if (Game is not { } game)
            return;
        if (deferredGame is not null && !ReferenceEquals(deferredGame, game))
            deferredGame.OnMenuScreenOpened -= handler;
        deferredGame = game;
        game.OnMenuScreenOpened -= handler;
        game.OnMenuScreenOpened += handler;
    }

    private void Unsubscribe(Action handler)
    {
        if (deferredGame is not null)
            deferredGame.OnMenuScreenOpened -= handler;
    }

    /// <summary>A step left on screen from before a chapter gives way to the one the game now calls for.</summary>
    private void RecheckShownSteps()
    {
        foreach (var step in Steps.ToArray())
            step.Reroute();
    }

    // ---- free coins --------------------------------------------------------------------------

    public void CopyFreeCoinsAmountToFakeObject()
    {
        if (FreeCoinsSourceText is not null && FreeCoinsAmountText is not null)
            FreeCoinsAmountText.Value = FreeCoinsSourceText.Value;
    }

    /// <summary>The configured amount when it is from 1 to 500, otherwise 10.</summary>
    public static int FreeCoinsGrant(string? configured) =>
        int.TryParse(configured, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) && amount is >= 1 and <= MAX_FREE_COINS
            ? amount
            : DEFAULT_FREE_COINS;

    /// <summary>
    /// Adds the free coins to the saved ones (loaded first if processing has not started yet), runs
    /// the counter's animation and the coins' sound, and saves. The coins-received milestone goes
    /// out in the same flush as the coins: a kill in between can neither give them twice nor lose them.
    /// </summary>
    public void GiveFreeCoins()
    {
        if (FreeCoinsSourceText is null)
            return;
        var grant = FreeCoinsGrant(FreeCoinsSourceText.Value);
        if (Game is not { } game)
            return;
        game.TryEmergencyRestoreGameStateIfNeeded();
        game.AddCoins(grant);
        Engine.Services.Get<UIManager>()?.DoAddingCoinsAnimation(grant, true);
        Engine.Services.Get<SoundManager>()?.PlaySound("buyCoins");
        game.Prefs.SetInt(PrefsKeys.TutorialCoinsReceived, 1);
        game.SaveGameProgress();
    }

    // ---- the first clue ----------------------------------------------------------------------

    /// <summary>
    /// Lays a copy of the first clue entry of the confront panel over the tutorial's shade; tapping
    /// the copy completes <paramref name="stepToCompleteOnCopyClick"/> and puts the copy away.
    /// </summary>
    public void CreateCopyOfFirstClue(TutorialStep? stepToCompleteOnCopyClick)
    {
        if (CluesContainer is null || FakeClueButton is not { } fake || FirstClueEntry() is not { } entry)
            return;
        var original = FindClueButton(entry);
        if (fake.NameText is not null)
            fake.NameText.Value = original?.NameText?.Value ?? "";
        if (fake.DescriptionText is not null)
            fake.DescriptionText.Value = original?.DescriptionText?.Value ?? "";
        if (fake.ClueImage is not null)
            fake.ClueImage.Sprite = original?.ClueImage?.Sprite;
        fake.SetNumber(0);

        var button = fake.GetComponent<Button>() ?? fake.ViewObject.GetComponentInChildren<Button>(includeInactive: true);
        if (button is not null)
        {
            if (fakeClueHandler is not null)
                button.OnClick.RemoveListener(fakeClueHandler);
            fakeClueHandler = () =>
            {
                stepToCompleteOnCopyClick?.CompleteThisStep();
                button.Interactable = false;
                fake.ViewObject.SetActive(false);
            };
            button.OnClick.AddListener(fakeClueHandler);
            // A copy put away by an earlier tap comes back pressable.
            button.Interactable = true;
        }

        copiedClueEntry = entry;
        CluesContainer.GetComponent<VerticalStack>()?.Arrange();
        PlaceOver(fake.ViewObject, entry);
        fake.ViewObject.SetActive(true);
    }

    /// <summary>Selects the first clue entry as a tap on it would.</summary>
    public void SelectFirstClue()
    {
        if (CluesContainer is null || FirstClueEntry() is not { } entry)
            return;
        var button = entry.GetComponent<Button>() ?? entry.GetComponentInChildren<Button>(includeInactive: true);
        button?.OnClick.Invoke();
    }

    private ViewObject? FirstClueEntry() =>
        CluesContainer?.Children.FirstOrDefault(c => !c.IsDestroyed && FindClueButton(c) is not null);

    private static ClueButton? FindClueButton(ViewObject entry) =>
        entry.GetComponent<ClueButton>() ?? entry.GetComponentInChildren<ClueButton>(includeInactive: true);

    private static void PlaceOver(ViewObject item, ViewObject over)
    {
        var origin = item.Parent?.WorldRect.Position ?? default;
        var rect = over.WorldRect;
        item.Place(rect.X - origin.X, rect.Y - origin.Y, rect.Width, rect.Height);
    }

    // ---- leaving the tutorial ----------------------------------------------------------------

    /// <summary>The skip control: the tutorial ends here, with the free coins given if they were not yet.</summary>
    public void Skip()
    {
        if (!IsConfirmed(TutorialMilestone.CoinsReceived))
            GiveFreeCoins();
        ConfirmMilestone(TutorialMilestone.Started);
        ConfirmMilestone(TutorialMilestone.CoinsReceived);
        ConfirmMilestone(TutorialMilestone.HintSeen);
        ConfirmMilestone(TutorialMilestone.Completed);
        HideEverything();
    }

    /// <summary>
    /// The back key during the tutorial: closes the panel or notice the tutorial's step stands in,
    /// and the tutorial goes back to the step before it. False when there was nothing to close.
    /// </summary>
    public bool GoBackInTutorial()
    {
        if (Engine.Services.Get<UIManager>() is not { } menu)
            return false;
        if (menu.AskForHelpPanel is { ActiveSelf: true } || menu.ConfrontPanel is { ActiveSelf: true } || menu.NotEnoughKeysPopUp is { ActiveSelf: true })
        {
            menu.ShowPersonPage();
            return true;
        }

        return false;
    }

    public bool IsStepShown() => CurrentStep is not null;

    public ViewObject? ControlToPressNow() => CurrentStep?.ControlToPress;

    /// <summary>The step on screen now, with its layer on; none while nothing of the tutorial shows.</summary>
    public TutorialStep? CurrentStep
    {
        get
        {
            if (!TutorialCanvases.Exists(c => c.Enabled && c.ViewObject.ActiveInHierarchy))
                return null;
            TutorialStep? current = null;
            foreach (var step in Steps)
            {
                // The later step of the view lies in front.
                if (step.ViewObject.ActiveInHierarchy)
                    current = step;
            }

            return current;
        }
    }

    private void HideEverything()
    {
        foreach (var step in Steps)
            step.HideThisStep();
        FakeClueButton?.ViewObject.SetActive(false);
        TutorialSkipButton?.SetActive(false);
        stepToShowOnMenuOpen = null;
        stepToHideOnMenuOpen = null;
        objectsToHideOnMenuOpen.Clear();
        Unsubscribe(ShowSavedStepOnMenuOpen);
        Unsubscribe(HideSavedStepOnMenuOpen);
        Unsubscribe(HideSavedObjectsOnMenuOpen);
    }
}
