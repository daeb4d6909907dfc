using Dravik.Engine.Hosting;
using Dravik.Engine.Platform;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Game.Analytics;
using Dravik.Game.Debug;
using Dravik.Game.Effects;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;
using Dravik.Game.Settings;
using Dravik.Game.Sound;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game;

/// <summary>
/// The one way to put the game into an engine: loads the case, registers the views, and opens the
/// first screen, which carries the long-lived managers (game manager, key countdown, fader, sound).
/// </summary>
public static class DravikGame
{
    public const string FirstViewName = MenuView.ViewName;

    /// <summary>Seconds of a fade to black and back, and how long the screen stays black between.</summary>
    public const float FadeSeconds = 0.45f;
    public const float BlackScreenSeconds = 0.2f;

    /// <summary>Installs the game and loads its first screen; null with a message naming the file when the case cannot be played.</summary>
    public static GameInstallation? Install(EngineRuntime engine, GameSetup setup, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(setup);
        var catalogue = CatalogueLoader.LoadFolder(setup.ContentRoot, engine.Log);

        StoryInfo? chapter = null;
        if (setup.ChapterFile is { } file)
        {
            chapter = ChapterFile.Load(file, setup.ContentRoot, catalogue, out problem);
            if (chapter is null)
                return null;
        }
        else if (catalogue.IntroStory?.InkJsonAsset is null)
        {
            problem = $"{Path.Combine(setup.ContentRoot, CatalogueLoader.Folder, CatalogueLoader.SpecialChaptersFile)}: the case has no introduction chapter to play";
            return null;
        }

        problem = null;
        if (setup.Analytics is { } analytics)
            engine.Services.Set(analytics);
        if (setup.LinkOpener is { } links)
            engine.Services.Set(links);
        if (setup.Reminders is { } reminders)
            engine.Services.Set(reminders);
        var notices = engine.Services.Get<StartupNotices>() ?? new StartupNotices();
        foreach (var notice in setup.Notices)
            notices.Add(notice);
        engine.Services.Set(notices);
        if (engine.Services.Get<ReadingSettings>() is null)
            engine.Services.Set(new ReadingSettings(engine.Preferences));
        ReducedMotion.Follow(engine, engine.Services.Get<ReadingSettings>()!);

        var menu = new MenuView(catalogue, new DirectoryContentFiles(setup.ContentRoot));
        engine.Views.Register(FirstViewName, root =>
        {
            // First, so the screens' pictures find it when they wake.
            WindowBackdrop.AddTo(root);
            WindowKeeper.AddTo(root);
            menu.Build(root);
            CreditsScreen.AddTo(root, catalogue);
            // Built after the menu, so the managers start after the menu's controllers have
            // subscribed to the menu-opened event they fire.
            AddManagers(root, catalogue, chapter);
            ProgressSaveWatcher.AddTo(root);
            DebugTools.AddTo(root);
        });
        engine.Views.Register(new ConversationView(null, catalogue.FaceImageInfoSO, catalogue.BackgroundInfoSO));
        engine.Views.Load(FirstViewName);
        StartupNoticeView.ShowOver(engine.Views, notices);
        return new GameInstallation(engine, catalogue, chapter);
    }

    private static void AddManagers(ViewObject root, ContentCatalogue catalogue, StoryInfo? chapter)
    {
        var engine = root.Engine!;
        var values = catalogue.Case;
        // The outside services' start-up: each reports itself in the log; the desktop has no network SDK.
        var services = root.AddChild("Services");
        services.AddComponent<ZorvaInitializeAnalytics>();
        services.AddComponent<AttributionZorvaInitialization>();
        services.AddComponent<InitializeSocialNetwork>();

        root.AddChild(nameof(SoundManager)).AddComponent<SoundManager>(s => GameSounds.Configure(s, catalogue));
        CanvasFadeInOut.AddTo(root, f =>
        {
            f.DefaultDuration = FadeSeconds;
            f.DefaultBlackScreenDelay = BlackScreenSeconds;
            f.DefaultEase = Ease.InOutSine;
        });
        root.AddChild(nameof(KeyCounter)).AddComponent<KeyCounter>(k =>
        {
            k.NextKeyHours = values.NextKeyHours;
            k.NextKeyMinutes = values.NextKeyMinutes;
        });
        Reminders.NotificationsManager.AddTo(root, values);

        ViewObject? chapterStart = null;
        if (chapter is not null)
        {
            chapterStart = root.AddChild(nameof(PlayChapterOnStart));
            chapterStart.SetActive(false);
        }

        var manager = new GameManager(engine.Preferences, engine.Log, engine.Clock)
        {
            PersonYouKnowAtStart = values.PersonYouKnowAtStart,
            StoryInfoSO = catalogue.StoryInfoSO,
            PremiumChapterInfoSO = catalogue.PremiumChapterInfoSO,
            PuzzleInfoSO = catalogue.PuzzleInfoSO,
            HintInfoSO = catalogue.HintInfoSO,
            ClueInfoSO = catalogue.ClueInfoSO,
            PersonInfoSO = catalogue.PersonInfoSO,
            UrlInfoSO = catalogue.UrlInfoSO,
            StartingCoins = values.StartingCoins,
            StartingKeys = values.StartingKeys,
            MaxKeys = values.MaxKeys,
            HintCost = values.HintCost,
            InkForLastStory = catalogue.InkForLastStory,
            IntroStory = catalogue.IntroStory,
            OutroStory = catalogue.OutroStory ?? new StoryInfo { PersonId = StoryInfo.OUTRO_PERSON_ID },
            ChoiceAboutLeaveReview = values.ChoiceAboutLeaveReview,
            // A chapter played alone is a try-out: nothing of the player's progress is loaded or kept.
            AutoSave = chapter is null,
            // The title's tap starts processing; a chapter played alone starts in its place and never processes.
            TitleAnimationsAndLogic = chapterStart ?? TitleScreen.AddTo(root, catalogue),
        };
        root.AddChild(nameof(GameManager)).AddComponent(manager);
        root.AddChild(nameof(ChapterPreloader)).AddComponent<ChapterPreloader>(p =>
        {
            p.WarmUpStory = (chapter ?? catalogue.IntroStory)?.InkJsonAsset;
            p.BackgroundInfoSO = catalogue.BackgroundInfoSO;
            p.ViewPictures = ConversationView.Pictures;
        });

        if (chapterStart is not null)
            chapterStart.AddComponent<PlayChapterOnStart>(p => p.Chapter = chapter);
    }
}
