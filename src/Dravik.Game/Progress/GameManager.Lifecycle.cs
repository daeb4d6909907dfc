using Dravik.Engine.Scene;
using Dravik.Game.Analytics;
using Dravik.Game.Story;

namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    /// <summary>Name of the object that may carry the app-rating prompt.</summary>
    public const string APP_RATING_PANEL_NAME = "PanelAppRating";

    /// <summary>The title screen's animations and tap prompt; none starts processing at once.</summary>
    public ViewObject? TitleAnimationsAndLogic { get; set; }

    /// <summary>Fired each time the menu screen opens: the single refresh point of the menu.</summary>
    public event Action? OnMenuScreenOpened;

    public ICreditsRoll? Credits => Services.Get<ICreditsRoll>();

    protected override void Awake()
    {
        // The first game manager of an engine keeps the place; a screen loaded again brings a
        // duplicate, which leaves at once so the state stays whole.
        if (!LongLived.TakePlace(this))
            return;

        Engine.Services.Set<IConversationGameManager>(this);
        Instance = this;
        if (TitleAnimationsAndLogic is not null)
            TitleAnimationsAndLogic.SetActive(true);
        else
            startProcessingWithoutTitleAnimations = true;
        Initialize();
    }

    protected override void Start()
    {
        if (KeyCountdown is { } countdown)
        {
            countdown.LastKeyGivenDateTime = clock.Now;
            countdown.StartCountdown();
        }

        if (startProcessingWithoutTitleAnimations)
            StartProcessing();
    }

    protected override void OnQuit()
    {
        if (IsRegistered)
            SavePlayTimeToPrefs();
    }

    protected override void OnDestroy()
    {
        if (!IsRegistered)
            return;
        Engine.Services.Remove(this);
        Engine.Services.Remove<IConversationGameManager>(this);
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    private bool IsRegistered => ViewObject?.Engine is { } engine && ReferenceEquals(engine.Services.Get<GameManager>(), this);

    /// <summary>Plays the introduction on a first launch; otherwise loads the progress and replays the open chapter or opens the menu.</summary>
    public void StartProcessing()
    {
        hasIntroBeenPlayed = Helper.ReadInt(prefs, PrefsKeys.HasIntroBeenPlayed, 0, log) == 1;
        if (!hasIntroBeenPlayed && HasIntroduction)
        {
            if (Helper.ReadInt(prefs, PrefsKeys.GameFinishedOnce, 0, log) <= 0)
                Analytics?.LogDesignEvent(DesignEvents.TUTORIAL_INTRO_SCENE_START);
            else if (AutoSave)
                LoadGameProgress();
            StoryToBePlayed = IntroStory;
            // Behind the title's fade: the chapter's pictures are read while the screen stays black.
            Preloader?.Prepare(StoryToBePlayed);
            LoadConversationOverMenu();
        }
        else if (AutoSave)
        {
            LoadGameProgress();
            StoryToBePlayed = LoadOpenedStory();
            Preloader?.Prepare(StoryToBePlayed);
            if (StoryToBePlayed is not null)
                LoadConversationOverMenu();
            else
                OpenMenuScreen();
        }

        Tutorial?.ResumeTutorialIfNotFinished();
        gameStateRestored = true;
    }

    private bool HasIntroduction => IntroStory?.InkJsonAsset is not null;

    /// <summary>
    /// The single refresh point of the menu. After the outro it starts the game over; with nobody
    /// known it plays the introduction (or, without one, quits); otherwise it fires the menu-opened
    /// event and runs the end-of-game checks.
    /// </summary>
    public void OpenMenuScreen()
    {
        if (StoryToBePlayed is not null && ReferenceEquals(StoryToBePlayed, OutroStory))
        {
            ResetGameProgressAfterTheEnd();
            return;
        }

        if (IsAnyoneOnKnownPersonsList() || debugResetInProgress)
        {
            OnMenuScreenOpened?.Invoke();
            Tutorial?.TutorialCanvasesEnable(true);
            Credits?.StartCreditsIfGameFinished(() => PlayOutroStory());
            Services.Get<Reminders.NotificationsManager>()?.IsGameCompleted = IsStorySeen(InkForLastStory);
            if (IsLastStorySeen() && !prefs.HasKey(PrefsKeys.GameCompleteEventsSent))
            {
                Analytics?.LogDesignEvent(DesignEvents.GAME_COMPLETE);
                LogGameCompleteRealWorldTime();
                LogGameCompleteInGameTime();
                prefs.SetInt(PrefsKeys.GameCompleteEventsSent, 1);
            }
            return;
        }

        if (!HasIntroduction)
        {
            hasIntroBeenPlayed = false;
            prefs.SetInt(PrefsKeys.HasIntroBeenPlayed, 0);
            prefs.Flush();
            log.Error("Nobody is known and the case has no introduction to play: the game cannot go on.");
            ViewObject?.Engine?.RequestQuit();
            return;
        }

        StoryToBePlayed = IntroStory;
        LoadConversationOverMenu();
    }

    /// <summary>Coins granted before processing has started are added to the saved ones, not to the starting ones.</summary>
    public void TryEmergencyRestoreGameStateIfNeeded()
    {
        if (gameStateRestored)
            return;
        Initialize();
        LoadGameProgress();
        gameStateRestored = true;
    }

    /// <summary>After the outro: the game starts over from the introduction, keeping the purse, the bought chapters, the puzzles and the tutorial.</summary>
    public void ResetGameProgressAfterTheEnd()
    {
        prefs.SetInt(PrefsKeys.GameFinishedOnce, 1);
        prefs.Flush();
        Initialize();
        Menu?.UpdateCoinsTexts(Coins);
        Menu?.UpdateKeysTexts(Keys);
        Coins = Math.Max(Coins, Helper.ReadInt(prefs, PrefsKeys.Coins, 0, log));
        Keys = Math.Max(Keys, Helper.ReadInt(prefs, PrefsKeys.Keys, 0, log));
        ClearStoredProgress(keepPurchases: true);
        LoadGameProgress();
        OpenMenuScreen();
        StartProcessing();
    }

    /// <summary>A new game: everything back to the starting values; the introduction plays at the next start of processing.</summary>
    public void ResetGameProgress()
    {
        debugResetInProgress = true;
        Initialize();
        Menu?.UpdateCoinsTexts(Coins);
        Menu?.UpdateKeysTexts(Keys);
        Tutorial?.ResetAllMilestones();
        Tutorial?.TutorialCanvasesEnable(false);
        prefs.SetInt(PrefsKeys.GameFinishedOnce, 0);
        ClearStoredProgress(keepPurchases: false);
        if (ViewObject?.Engine?.Views.Find(APP_RATING_PANEL_NAME)?.GetComponent<IAppRatingPrompt>() is { } rating)
            rating.ResetStoredCounters();
        LoadGameProgress();
        OpenMenuScreen();
    }

    /// <summary>The stored record of a game just begun, with the purse as it stands now.</summary>
    private void ClearStoredProgress(bool keepPurchases)
    {
        prefs.SetInt(PrefsKeys.Coins, Coins);
        prefs.SetInt(PrefsKeys.Keys, Keys);
        prefs.SetString(PrefsKeys.LastSeenHint, LastSeenHint ?? "");
        prefs.SetInt(PrefsKeys.HasIntroBeenPlayed, 0);
        if (KeyCountdown is not null)
            Helper.WriteDateTime(prefs, PrefsKeys.LastKeyGivenDateTime, clock.Now);
        SaveSeenStoriesToPrefs([], PrefsKeys.SeenStoriesInfoes);
        if (!keepPurchases)
        {
            Helper.WriteListOfStrings(prefs, [], PrefsKeys.BoughtPremiumStoriesIds);
            Helper.WriteListOfStrings(prefs, [], PrefsKeys.FinishedPuzzles);
        }
        Helper.WriteListOfInts(prefs, [], PrefsKeys.SeenHints);
        Helper.WriteListOfStrings(prefs, [], PrefsKeys.KnownPersons);
        Helper.WriteListOfStrings(prefs, [], PrefsKeys.KnownClues);
        Helper.WriteListOfStrings(prefs, [], PrefsKeys.DisabledClues);
        VariablesState = null;
        WriteVariablesState(new StoryVariablesState(), PrefsKeys.Variables);
        WriteOpenedStory(null);
        // One flush for the whole record: a kill in the middle leaves the old game or the new one, never a mix.
        prefs.Flush();
        // The lists in memory are replaced by the (now empty) stored ones when the progress is loaded next.
    }
}
