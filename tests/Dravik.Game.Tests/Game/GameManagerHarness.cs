using Dravik.Engine.Analytics;
using Dravik.Engine.Assets;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Game;

/// <summary>
/// The game manager on a headless host, woken with a first screen of its own, with a small case:
/// ada (intro and knife chapters) and bob (intro). The conversation view is an empty stand-in,
/// so these tests see only what the manager does around a chapter.
/// </summary>
internal sealed class GameManagerHarness
{
    public static readonly TextAsset IntroInk = new("stories/intro.json", "{}");
    public static readonly TextAsset OutroInk = new("stories/outro.json", "{}");
    /// <summary>
    /// The same object serves as the ada/knife chapter and as InkForLastStory, which makes that
    /// chapter the last one of this small case.
    /// </summary>
    public static readonly TextAsset AdaKnifeInk = new("stories/ada_knife.json", "{}");

    public GameManagerHarness(MemoryPreferenceStore? prefs = null, Action<GameManager>? configure = null, DateTime? now = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new HeadlessOptions { Preferences = Prefs, StartWallClock = now ?? new DateTime(2026, 12, 24, 20, 0, 0) });
        // Services are set before any view is loaded, so they are in place when the manager wakes.
        Host.Engine.Services.Set(new ZorvaAnalyticsHelper(Events));
        Host.Engine.Services.Set<Dravik.Game.Story.IConversationFader>(Fader);
        // One recorder is registered under both interfaces, so everything said to the menu ends up
        // in the same object.
        Host.Engine.Services.Set<IMenuScreen>(Menu);
        Host.Engine.Services.Set<IMenuCounters>(Menu);
        Host.Views.Register(GameManager.CONVERSATION_VIEW_NAME, root => root.AddChild("Stand-in"));
        // The builder runs at each load of "First": a second load makes another manager and
        // overwrites the Manager property, so a test that needs the earlier one must keep its own
        // reference.
        Host.Views.Register("First", root =>
        {
            Manager = new GameManager(Prefs, Host.Log, Host.Clock);
            Configure(Manager);
            // The test's changes come after the defaults, so they win, and before AddComponent, so
            // the manager already has them when it wakes.
            configure?.Invoke(Manager);
            root.AddChild("GameManager").AddComponent(Manager);
        });
    }

    public HeadlessHost Host { get; }

    public MemoryPreferenceStore Prefs { get; }

    public ListAnalyticsSink Events { get; } = new();

    public RecordingFader Fader { get; } = new();

    public RecordingMenuScreen Menu { get; } = new();

    /// <summary>
    /// Null until Launch has loaded the first view; settings needed earlier go through the
    /// configure callback.
    /// </summary>
    public GameManager Manager { get; private set; } = null!;

    /// <summary>
    /// Counts openings of the manager that Launch created; a manager made by a later load of
    /// "First" is not subscribed.
    /// </summary>
    public int MenuOpenings { get; private set; }

    /// <summary>
    /// The cast relies on the host using a ListLog when the options name no log.
    /// </summary>
    public ListLog Log => (ListLog)Host.Log;

    public bool ConversationLoaded => Host.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME);

    /// <summary>
    /// A count, where ConversationLoaded gives only yes or no, so that a chapter opened twice can
    /// be noticed.
    /// </summary>
    public int ConversationsLoaded => Host.Views.Loaded.Count(v => v.Name == GameManager.CONVERSATION_VIEW_NAME);

    /// <summary>Loads the first screen and runs its first frame (wake, start, processing).</summary>
    public GameManagerHarness Launch()
    {
        Host.Views.Load("First");
        // The subscription has to sit between Load, which creates the manager, and Step, which may
        // already open the menu in the first frame.
        Manager.OnMenuScreenOpened += () => MenuOpenings++;
        Host.Step();
        return this;
    }

    public static void Configure(GameManager gm)
    {
        gm.PersonYouKnowAtStart = "ada";
        // Tests compare with these starting values: 10 coins and 3 keys after a full reset.
        gm.StartingCoins = 10;
        gm.StartingKeys = 3;
        gm.MaxKeys = 3;
        gm.HintCost = 5;
        gm.IntroStory = new StoryInfo { PersonId = "intro", InkJsonAsset = IntroInk };
        gm.OutroStory = new StoryInfo { PersonId = "outro", InkJsonAsset = OutroInk };
        gm.InkForLastStory = AdaKnifeInk;
        gm.StoryInfoSO = new StoryInfoSO
        {
            StoryInfoes =
            [
                new StoryInfo { PersonId = "ada", InkJsonAsset = new TextAsset("stories/ada.json", "{}") },
                new StoryInfo { PersonId = "ada", ClueId = "knife", InkJsonAsset = AdaKnifeInk },
                new StoryInfo { PersonId = "bob", InkJsonAsset = new TextAsset("stories/bob.json", "{}") },
            ],
        };
        gm.PersonInfoSO = new PersonInfoSO
        {
            PersonInfoes =
            [
                new PersonInfo { Id = "ada", Name = "Ada", PositionInMenu = PositionInMenu.slot_1 },
                new PersonInfo { Id = "bob", Name = "Bob", PositionInMenu = PositionInMenu.slot_2 },
            ],
        };
        gm.ClueInfoSO = new ClueInfoSO { ClueInfoes = [new ClueInfo { Id = "knife", Name = "Knife" }] };
        gm.HintInfoSO = new HintInfoSO { HintInfoes = [new HintInfo { PersonId = "ada", ClueId = "knife" }] };
        gm.PremiumChapterInfoSO = new PremiumChapterInfoSO
        {
            PremiumChapterInfoes = [new PremiumChapterInfo { PremiumChapterId = "cellar", Cost = 5, InkJsonAsset = new TextAsset("stories/cellar.json", "{}") }],
        };
        gm.PuzzleInfoSO = new PuzzleInfoSO { PuzzleInfoes = [new PuzzleInfo { PuzzleId = "lock", SkipCost = 3 }] };
    }

    /// <summary>A store as a game that finished the introduction leaves it, with more set by the caller.</summary>
    public static MemoryPreferenceStore AfterIntro(Action<MemoryPreferenceStore>? more = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefsKeys.FirstOpeningDone, 1);
        prefs.SetInt(PrefsKeys.HasIntroBeenPlayed, 1);
        // 12 coins and 2 keys differ from the starting 10 and 3, so a test can tell loaded
        // progress from a fresh start.
        prefs.SetInt(PrefsKeys.Coins, 12);
        prefs.SetInt(PrefsKeys.Keys, 2);
        prefs.SaveListOfStringsToPrefs(["ada"], PrefsKeys.KnownPersons);
        prefs.SaveListOfStringsToPrefs(["knife"], PrefsKeys.KnownClues);
        // The caller's changes come last, so they can overwrite the values above, and before the
        // flush, so a reopened store has them too.
        more?.Invoke(prefs);
        prefs.Flush();
        return prefs;
    }

    /// <summary>Ends the running chapter the way the conversation does.</summary>
    public void EndChapter()
    {
        // The order matters: the chapter's results are set and the open chapter is cleared before
        // the save, so that the stored progress does not name a finished chapter as still open.
        Manager.SetAllValuesForEndOfStory(null);
        Manager.SaveOpenedStory(null);
        if (Manager.AutoSave)
            Manager.SaveGameProgress();
        Manager.OpenMenuScreen();
        // Only one view of this name is unloaded. After the outro the introduction opens in a
        // conversation of its own, and that one has to stay.
        Host.Views.Unload(Host.Views.Loaded.First(v => v.Name == GameManager.CONVERSATION_VIEW_NAME));
        Host.Step();
    }
}
