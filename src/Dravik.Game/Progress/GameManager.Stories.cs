using Dravik.Engine.Assets;
using Dravik.Engine.Scene;
using Dravik.Game.Analytics;
using Dravik.Game.Story;

namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    /// <summary>Name of the view every chapter is played in, loaded over the menu.</summary>
    public const string CONVERSATION_VIEW_NAME = "Conversation";

    private View? conversationView;
    private StoryInfo? conversationStory;
    private long conversationLoadedFrame = -1;

    private IMenuScreen? MenuScreen => Services.Get<IMenuScreen>();

    private Sound.SoundManager? SoundManager => Services.Get<Sound.SoundManager>();

    private IConversationFader? Fader => Services.Get<IConversationFader>();

    /// <summary>Parses the chapter's story and decodes its background while the screen fades to it.</summary>
    private ChapterPreloader? Preloader => Services.Get<ChapterPreloader>();

    /// <summary>The first chapter with this person whose clue matches (an empty clue finds the introduction); the game manager's copy.</summary>
    public StoryInfo? FindStoryToBePlayed(string? personId, string? clueId)
    {
        if (string.IsNullOrEmpty(personId))
            return null;
        return storyInfoes.FirstOrDefault(s => s is not null && s.HasKey(personId, clueId));
    }

    public PremiumChapterInfo? GetPremiumChapterInfo(string? premiumChapterId) =>
        string.IsNullOrEmpty(premiumChapterId) ? null : CatalogueLookup.FindPremiumChapter(premiumChapterInfoes, premiumChapterId);

    public PuzzleInfo? GetPuzzleInfo(string? puzzleId) =>
        string.IsNullOrEmpty(puzzleId) ? null : CatalogueLookup.FindPuzzle(puzzleInfoes, puzzleId);

    /// <summary>
    /// Starts the chapter of the pair: charges a key, records the chapter as open, saves, fades to
    /// black and loads the conversation over the menu. False when a start is under way or no
    /// chapter exists; true (with the not-enough-keys notice) when a chapter exists but no key is held.
    /// </summary>
    public bool PlayStory(string? personId, string? clueId)
    {
        if (storyIsStarting)
            return false;
        StoryToBePlayed = FindStoryToBePlayed(personId, clueId);
        if (StoryToBePlayed is null)
            return false;

        choicesMadeInCurrentChapter = 0;
        storyIsStarting = true;
        if (Keys <= 0)
        {
            SoundManager?.PlaySound("error");
            MenuScreen?.ShowNotEnoughKeysPopUp();
            storyIsStarting = false;
            return true;
        }

        AddKeys(-1);
        // The spent key and the open chapter go out in one flush: a kill in between can neither
        // charge a key without recording the chapter nor record it without charging.
        WriteOpenedStory(StoryToBePlayed);
        SaveGameProgress();
        Preloader?.Prepare(StoryToBePlayed);

        var delay = 0f;
        if (string.IsNullOrEmpty(clueId) || !IsOnHintList(personId, clueId) || Tutorial?.IsConfrontWithClueStepShown() == true)
        {
            SoundManager?.PlaySound("playStory");
        }
        else
        {
            SoundManager?.PlaySound("playImportantStory");
            if (MenuScreen is { ConfrontParticlesDuration: { } duration } menu)
            {
                delay = Math.Max(0f, duration - 1f);
                menu.PlayImportantStoryEffectAndParticles();
            }
        }

        SetTapBlocker(true);
        FadeIn(delay, () =>
        {
            LoadConversationOverMenu();
            MenuScreen?.StopConfrontParticles();
            FadeOutAfterBlackScreen(() => SetTapBlocker(false));
            storyIsStarting = false;
        });
        return true;
    }

    /// <summary>Replaces the running chapter with a bought premium chapter: no key, the conversation view is loaded anew.</summary>
    public bool PlayPremiumStory(StoryInfo? premiumStoryInfo)
    {
        if (premiumStoryInfo is null)
            return false;
        StoryToBePlayed = premiumStoryInfo;
        WriteOpenedStory(premiumStoryInfo);
        SaveGameProgress();
        Preloader?.Prepare(premiumStoryInfo);
        SoundManager?.PlaySound("playPremiumStory");
        FadeIn(0f, () =>
        {
            if (ViewObject?.Engine is { } engine)
            {
                engine.Views.ViewUnloaded += ReloadConversationScene;
                if (conversationView is { IsLoaded: true } running)
                    engine.Views.Unload(running);
                else if (!engine.Views.Unload(CONVERSATION_VIEW_NAME))
                    ReloadConversationScene(null);
            }
            MenuScreen?.ClosePremiumChapterPopUp();
        });
        return true;
    }

    /// <summary>Loads the conversation again once the old one is gone; it plays <see cref="StoryToBePlayed"/>.</summary>
    public void ReloadConversationScene(View? unloadedScene)
    {
        if (unloadedScene is not null && unloadedScene.Name != CONVERSATION_VIEW_NAME)
            return;
        if (ViewObject?.Engine is { } engine)
            engine.Views.ViewUnloaded -= ReloadConversationScene;
        LoadConversationView();
        Fader?.FadeOut(Fader.DefaultBlackScreenDelay, Fader.DefaultDuration, null);
    }

    /// <summary>After the credits: the outro, without a key and without saving the progress.</summary>
    public bool PlayOutroStory()
    {
        if (storyIsStarting)
            return false;
        SetTapBlocker(true);
        StoryToBePlayed = OutroStory;
        OutroStory.PersonId = StoryInfo.OUTRO_PERSON_ID;
        SaveOpenedStory(OutroStory);
        Preloader?.Prepare(OutroStory);
        storyIsStarting = true;
        FadeIn(0f, () =>
        {
            Credits?.DisableCreditsCanvas();
            LoadConversationOverMenu();
            FadeOutAfterBlackScreen(() => SetTapBlocker(false));
            storyIsStarting = false;
        });
        return true;
    }

    /// <summary>
    /// Closes the books of the chapter that ended: seen, coins confirmed, introduction played,
    /// variables kept, end reported. The caller's save writes it all out in one flush.
    /// </summary>
    public void SetAllValuesForEndOfStory(InkStoryController? inkStoryController)
    {
        MarkCurrentStoryAsSeen();
        ConfirmAddingDelayedCoins();
        // Flushed on its own, the flag would reach storage ahead of the record of the chapter:
        // a kill in between would count the introduction as played and forget all it gave.
        WriteIntroPlayed();
        if (inkStoryController is not null)
            VariablesState = inkStoryController.GetVariablesState();
        Analytics?.LogSceneEndEvent(EndKey(StoryToBePlayed));
    }

    private string EndKey(StoryInfo? story)
    {
        if (story is not null && ReferenceEquals(story, OutroStory))
            return DesignEvents.END_SCENE_OUTRO;
        if (story is not null && ReferenceEquals(story, IntroStory))
            return DesignEvents.END_SCENE_INTRO;
        return DesignEvents.SceneEndKey(story?.PersonId, story?.ClueId);
    }

    /// <summary>A chapter played again is not added twice.</summary>
    public void MarkCurrentStoryAsSeen()
    {
        var story = StoryToBePlayed;
        if (story is null)
            return;
        var seen = seenStories.Any(s => s is not null && s.Key == story.Key);
        if (!seen)
            seenStories.Add(story);
    }

    public void MarkIntroStoryAsSeen()
    {
        WriteIntroPlayed();
        prefs.Flush();
    }

    private void WriteIntroPlayed()
    {
        hasIntroBeenPlayed = true;
        prefs.SetInt(PrefsKeys.HasIntroBeenPlayed, 1);
    }

    /// <summary>Whether the catalogue chapter that plays this very story asset has been seen.</summary>
    public bool IsStorySeen(TextAsset? inkForTheStory)
    {
        if (inkForTheStory is null)
            return false;
        var chapter = storyInfoes.FirstOrDefault(s => s is not null && SameAsset(s.InkJsonAsset, inkForTheStory));
        if (chapter is null)
            return false;
        return seenStories.Any(s => s is not null && s.Key == chapter.Key);
    }

    /// <summary>Assets are the same story when they are the same object or name the same content file.</summary>
    private static bool SameAsset(TextAsset? a, TextAsset b) =>
        a is not null && (ReferenceEquals(a, b) || string.Equals(a.Path, b.Path, StringComparison.Ordinal));

    public bool IsLastStorySeen() => IsStorySeen(InkForLastStory);

    public void MarkPremiumStoryAsBought(PremiumChapterInfo premiumChapterInfo)
    {
        ArgumentNullException.ThrowIfNull(premiumChapterInfo);
        if (premiumChapterInfo.PremiumChapterId is { } id && !boughtPremiumStories.Contains(id))
            boughtPremiumStories.Add(id);
    }

    public bool IsPremiumStoryAlreadyBought(string? premiumChapterId) =>
        premiumChapterId is not null && boughtPremiumStories.Contains(premiumChapterId);

    /// <summary>Records the skipped puzzle and stores the coins paid for it at once.</summary>
    public void MarkPuzzleAsFinished(PuzzleInfo puzzleInfo)
    {
        ArgumentNullException.ThrowIfNull(puzzleInfo);
        if (puzzleInfo.PuzzleId is { } id && !finishedPuzzles.Contains(id))
            finishedPuzzles.Add(id);
        prefs.SetInt(PrefsKeys.Coins, Coins);
        Helper.WriteListOfStrings(prefs, finishedPuzzles, PrefsKeys.FinishedPuzzles);
        prefs.Flush();
    }

    public bool IsPuzzleAlreadyFinished(string? puzzleId) => puzzleId is not null && finishedPuzzles.Contains(puzzleId);

    public void SetStoryToBePlayedByIndex(int index) => StoryToBePlayed = storyInfoes[index];

    /// <summary>Loads the conversation over the menu and switches the menu's layers off.</summary>
    private void LoadConversationOverMenu()
    {
        if (!LoadConversationView())
            return;
        MenuScreen?.HideAllMenuSceneCanvases();
        Tutorial?.TutorialCanvasesEnable(false);
    }

    /// <summary>
    /// False when the same chapter was already loaded in this very step: two requests in one go
    /// (a reset that starts the introduction, then the start of processing) play it once.
    /// </summary>
    private bool LoadConversationView()
    {
        if (ViewObject?.Engine is not { } engine)
            return false;
        if (conversationView is { IsLoaded: true } && conversationLoadedFrame == engine.Clock.FrameCount
            && ReferenceEquals(conversationStory, StoryToBePlayed))
            return false;
        conversationView = engine.Views.Load(CONVERSATION_VIEW_NAME, LoadMode.Additive);
        conversationStory = StoryToBePlayed;
        conversationLoadedFrame = engine.Clock.FrameCount;
        return true;
    }

    private void FadeIn(float delay, Action whenBlack)
    {
        if (Fader is { } fader)
            fader.FadeIn(delay, fader.DefaultDuration, whenBlack);
        else
            whenBlack();
    }

    private void FadeOutAfterBlackScreen(Action? whenBack)
    {
        if (Fader is { } fader)
            fader.FadeOut(fader.DefaultBlackScreenDelay, fader.DefaultDuration, whenBack);
        else
            whenBack?.Invoke();
    }
}
