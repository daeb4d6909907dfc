using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Game;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Bench.Frames;

/// <summary>
/// The real game installed over the shipped case, with the progress of a player who has played
/// the introduction and the tutorial and knows every person and every clue but has met nobody
/// yet, and holds fewer keys than the maximum, so the menu's key countdown runs.
/// </summary>
public sealed class MenuScene
{
    /// <summary>Keys held: below the case's maximum even after a key comes back, so the countdown text changes every second.</summary>
    public const int Keys = 1;

    private MenuScene(EngineRuntime engine, GameInstallation game)
    {
        Engine = engine;
        Game = game;
    }

    public EngineRuntime Engine { get; }

    public GameInstallation Game { get; }

    public GameManager Manager => Game.Manager ?? throw new InvalidOperationException("The game has no game manager.");

    public UIManager Menu => Engine.Services.Get<UIManager>() ?? throw new InvalidOperationException("The menu has no controller.");

    public static string ContentRoot =>
        ContentFolder.Locate(AppContext.BaseDirectory) ?? ContentFolder.Locate(Environment.CurrentDirectory)
        ?? throw new InvalidOperationException("No content folder above " + AppContext.BaseDirectory);

    /// <summary>Installs the game into an engine built on <see cref="Progress"/>.</summary>
    public static MenuScene Install(EngineRuntime engine, string contentRoot) =>
        new(engine, DravikGame.Install(engine, new GameSetup { ContentRoot = contentRoot }, out var problem)
            ?? throw new InvalidOperationException(problem));

    /// <summary>The game on a headless host, brought to the menu at rest.</summary>
    public static (HeadlessHost Host, MenuScene Scene) OpenHeadless(string? contentRoot = null)
    {
        contentRoot ??= ContentRoot;
        var log = new ListLog();
        var start = new DateTime(2026, 3, 1, 20, 0, 0, DateTimeKind.Local);
        var host = new HeadlessHost(new HeadlessOptions { Log = log, Preferences = Progress(contentRoot, start), StartWallClock = start });
        var scene = Install(host.Engine, contentRoot);
        // The first frame wakes and starts everything and loads the progress; only then can the menu be at rest.
        host.Step();
        if (!host.RunUntil(scene.PassTitleAndRest, 600))
            throw new InvalidOperationException("The menu did not come to rest: " + string.Join(" | ", log.Messages.TakeLast(5)));
        if (log.Errors.FirstOrDefault() is { } error)
            throw new InvalidOperationException("The game logged an error: " + error);
        return (host, scene);
    }

    /// <summary>
    /// Runs the headless game through one whole key period: a key comes back, the countdown goes
    /// on, and each second of the period has been shown once.
    /// </summary>
    public void RunThroughKeyPeriod(HeadlessHost host)
    {
        var keys = Manager.Keys;
        var periodFrames = (int)Math.Ceiling(Engine.Services.Get<KeyCounter>()!.Period.TotalSeconds / host.FixedStep);
        if (!host.RunUntil(() => Manager.Keys > keys, periodFrames + 120) || !Menu.AreCounterObjectsShown)
            throw new InvalidOperationException("No key came back within a period, or the countdown stopped.");
    }

    /// <summary>Takes the title's prompt as soon as it shows (as a tap would), then tells whether the menu is at rest.</summary>
    public bool PassTitleAndRest()
    {
        if (Engine.Services.Get<TitleSceneAnimations>() is { nextScreenCanBeShown: true } title)
            title.ShowNextScreen();
        return AtRest();
    }

    /// <summary>The menu on screen with nothing moving over it: no conversation, no fade, no blocker.</summary>
    public bool AtRest() =>
        !Engine.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME)
        && Engine.Services.Get<UIManager>() is { MenuCanvas.Enabled: true, TapBlocker.ActiveInHierarchy: false }
        && ScreenBlack() == false
        && Game.Manager is { storyIsStarting: false };

    /// <summary>Whether the fader covers the screen fully (true), partly (null) or not at all (false).</summary>
    public bool? ScreenBlack() => Engine.Services.Get<CanvasFadeInOut>()?.ImageToFade?.Alpha switch
    {
        null or <= 0f => false,
        >= 1f => true,
        _ => null,
    };

    /// <summary>The slots of persons whose introduction has not been played, in board order.</summary>
    public IReadOnlyList<ViewObject> NewPersonSlots() =>
        [.. Menu.EndOfChapterPanel!.GetComponentsInChildren<PersonButtonControllerInMenu>()
            .Where(s => s.PersonInfo is { } p && Manager.IsPersonNew(p.Id))
            .Select(s => s.ViewObject)];

    public bool ConversationLoaded => Engine.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME);

    /// <summary>The conversation once it shows its first line in full and waits for the player.</summary>
    public bool FirstLineShown() =>
        Conversation() is { State: ConversationState.WaitForTapAnywhere or ConversationState.WaitForTapLink or ConversationState.WaitForChoice };

    /// <summary>The manager of the conversation on screen, or none.</summary>
    public ConversationManager? Conversation() =>
        Engine.Views.Get(GameManager.CONVERSATION_VIEW_NAME)?.Find(ConversationView.ManagerObjectName)?.GetComponent<ConversationManager>();

    /// <summary>The saved progress described above, with the last key given at <paramref name="now"/>.</summary>
    public static MemoryPreferenceStore Progress(string contentRoot, DateTime now)
    {
        var catalogue = CatalogueLoader.LoadFolder(contentRoot, new ListLog());
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefsKeys.FirstOpeningDone, 1);
        prefs.SetInt(PrefsKeys.HasIntroBeenPlayed, 1);
        // A returning player: the first-run tutorial is behind them, so a tap on a slot starts its chapter.
        prefs.SetInt(PrefsKeys.TutorialCompleted, 1);
        prefs.SetInt(PrefsKeys.Coins, 50);
        prefs.SetInt(PrefsKeys.Keys, Keys);
        prefs.SaveListOfStringsToPrefs([.. catalogue.PersonInfoSO.PersonInfoes.Select(p => p.Id)], PrefsKeys.KnownPersons);
        prefs.SaveListOfStringsToPrefs([.. catalogue.ClueInfoSO.ClueInfoes.Select(c => c.Id)], PrefsKeys.KnownClues);
        prefs.SetInt(PrefsKeys.SeenStoriesInfoes + PrefsKeys.LengthSuffix, 1);
        prefs.SetString(PrefsKeys.SeenStoriesInfoes + "0" + PrefsKeys.PersonIdSuffix, catalogue.IntroStory?.PersonId ?? "intro");
        prefs.SetString(PrefsKeys.SeenStoriesInfoes + "0" + PrefsKeys.ClueIdSuffix, "");
        prefs.SaveLastKeyGivenDateToPrefs(now);
        prefs.Flush();
        return prefs;
    }
}
