using Dravik.Engine.Assets;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.Time;
using Dravik.Game.Analytics;
using Dravik.Game.Story;

namespace Dravik.Game.Progress;

/// <summary>
/// The single long-lived owner of the game state: catalogue copies, the progress record, the
/// purse and the chapter being played. The saved state, the investigation rules, the hints and
/// the purse live in the partial files next to this one. It needs no window: the store, the log
/// and the clock are given, and every other manager it talks to is optional and found in the
/// engine's registry (<see cref="Services"/>) when it is needed.
/// </summary>
public sealed partial class GameManager : Component, IConversationGameManager
{
    /// <summary>
    /// The game manager that woke last in this process, for a debugger; the game itself finds it
    /// through its engine's registry, so engines side by side never share one.
    /// </summary>
    public static GameManager? Instance { get; private set; }

    private readonly IPreferenceStore prefs;
    private readonly ILog log;
    private readonly IClock clock;

    public GameManager(IPreferenceStore prefs, ILog log, IClock clock)
    {
        this.prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public IPreferenceStore Prefs => prefs;

    /// <summary>
    /// Where the collaborators are found: the engine's registry once this manager is part of a
    /// view, or a registry of its own while it is used without an engine (tools, rule tests).
    /// </summary>
    public ServiceRegistry Services => ViewObject?.Engine?.Services ?? detachedServices;

    private readonly ServiceRegistry detachedServices = new();

    // Authored values and the record's upper-case members are properties, so views and other
    // managers can reach them through interfaces; the lower-case runtime state stays in fields.

    // ---- authored ----------------------------------------------------------------------------

    public string? PersonYouKnowAtStart { get; set; }
    public StoryInfoSO? StoryInfoSO { get; set; }
    public PremiumChapterInfoSO? PremiumChapterInfoSO { get; set; }
    public PuzzleInfoSO? PuzzleInfoSO { get; set; }
    public HintInfoSO? HintInfoSO { get; set; }
    public ClueInfoSO? ClueInfoSO { get; set; }
    public PersonInfoSO? PersonInfoSO { get; set; }
    public UrlInfoSO? UrlInfoSO { get; set; }

    // ---- runtime -----------------------------------------------------------------------------

    public StoryInfo? StoryToBePlayed { get; set; }
    public int Coins { get; set; }
    public int Keys { get; set; }
    public string LastSeenHint { get; set; } = "";
    public StoryVariablesState? VariablesState { get; set; }

    // ---- authored ----------------------------------------------------------------------------

    public int StartingCoins { get; set; }
    public int StartingKeys { get; set; }
    public int MaxKeys { get; set; }
    public int HintCost { get; set; }
    public TextAsset? InkForLastStory { get; set; }
    public StoryInfo? IntroStory { get; set; }
    public StoryInfo OutroStory { get; set; } = new();
    public int ChoiceAboutLeaveReview { get; set; }
    public bool AutoSave { get; set; } = true;

    // ---- runtime, owned by this object -------------------------------------------------------

    public List<string> knownPersons = [];
    public List<string> knownClues = [];
    public List<StoryInfo> seenStories = [];
    public List<string> boughtPremiumStories = [];
    public List<string> finishedPuzzles = [];
    public StoryInfo[] storyInfoes = [];
    public List<int> seenHints = [];
    public HintInfo[] hintInfoes = [];
    public int delayedCoins;
    public bool hasIntroBeenPlayed;
    public List<string> disabledClues = [];
    public PremiumChapterInfo[] premiumChapterInfoes = [];
    public PuzzleInfo[] puzzleInfoes = [];
    public bool startProcessingWithoutTitleAnimations;
    public bool storyIsStarting;
    public int choicesMadeInCurrentChapter;
    public bool gameStateRestored;
    public bool debugResetInProgress;

    // ---- collaborators; each may be absent, and every call to one is skipped then ------------

    public IKeyCountdown? KeyCountdown => Services.Get<IKeyCountdown>();
    public IMenuCounters? Menu => Services.Get<IMenuCounters>();
    public ITutorialProgress? Tutorial => Services.Get<ITutorialProgress>();
    public ZorvaAnalyticsHelper? Analytics => Services.Get<ZorvaAnalyticsHelper>();

    /// <summary>
    /// Known person, catalogue copies, starting purse and, once per installation, the first-opening
    /// date. Run when the game manager wakes and by the resets. The lists are not cleared here.
    /// </summary>
    public void Initialize()
    {
        AddNewPerson(PersonYouKnowAtStart);
        storyInfoes = CopyAll(StoryInfoSO?.StoryInfoes, s => new StoryInfo(s));
        premiumChapterInfoes = CopyAll(PremiumChapterInfoSO?.PremiumChapterInfoes, p => new PremiumChapterInfo(p));
        puzzleInfoes = CopyAll(PuzzleInfoSO?.PuzzleInfoes, p => new PuzzleInfo(p));
        hintInfoes = CopyAll(HintInfoSO?.HintInfoes, h => new HintInfo(h));
        Coins = StartingCoins;
        Keys = StartingKeys;
        StoryToBePlayed = null;
        LastSeenHint = "";
        if (!prefs.HasKey(PrefsKeys.FirstOpeningDone))
        {
            prefs.SetInt(PrefsKeys.FirstOpeningDone, 1);
            prefs.Flush();
            prefs.SaveDateTimeToPrefs(PrefsKeys.FirstOpening, clock.Now);
        }
    }

    private static T[] CopyAll<T>(T[]? records, Func<T, T> copy) where T : class =>
        records is null ? [] : records.Select(r => r is null ? null! : copy(r)).ToArray();
}
