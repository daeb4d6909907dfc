/*
 * Stands up the menu for tests without a window: the constructor starts a game manager over a
 * small catalogue, loads the menu view into a headless host and ties the two together. The wiring
 * is done when the constructor returns, so a test that needs a particular starting state passes a
 * setup action, which runs before the view loads. After that a test drives the menu by tapping
 * objects through the host and reads the result from the view tree, the manager or the recorded
 * events. The static helpers build catalogue records and put progress into a manager.
 */
using Dravik.Engine.Analytics;
using Dravik.Engine.Assets;
using Dravik.Engine.Hosting;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Analytics;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

/// <summary>
/// The real menu view on a headless host with a small case: a game manager registered in the
/// engine (finding the menu the way it does when attached), analytics kept in a list.
/// </summary>
internal sealed class MenuHarness
{
    /// <summary>
    /// A third of the 30 coins the manager starts with, so a test can pay for a hint without adding
    /// coins first.
    /// </summary>
    public const int HintCost = 10;

    /// <summary>
    /// One instance shared by the catalogues SmallCase builds, so changing a text in one test would
    /// change it for the others. The texts all differ, so an assertion can tell which one is on
    /// show.
    /// </summary>
    public static readonly AssistanceMessagesSO Messages = new()
    {
        NoMoreHintsMessage = "Nothing more.",
        NotEnoughCoinsMessage = "Not enough coins.",
        ComeBackLaterMessage = "Come back later.",
        HintPart1SpeakToMessage = "Talk to",
        HintPart1ConfrontMessage = "Confront",
        HintPart2ConfrontMessage = "with",
    };

    /// <param name="setup">Runs after the game manager's start-up and before the menu starts.</param>
    public MenuHarness(Action<GameManager>? setup = null, ContentCatalogue? catalogue = null)
    {
        // A catalogue passed in replaces the small case whole, but the manager below still starts
        // by knowing "Bellmore", so it should hold a person with that id.
        Catalogue = catalogue ?? SmallCase();
        Host = new HeadlessHost();
        // The manager shares the host's preferences, log and clock, so what it saves and the time
        // it reads are those the test controls.
        Game = new GameManager(Host.Preferences, Host.Log, Host.Clock)
        {
            StoryInfoSO = Catalogue.StoryInfoSO,
            PersonInfoSO = Catalogue.PersonInfoSO,
            ClueInfoSO = Catalogue.ClueInfoSO,
            HintInfoSO = Catalogue.HintInfoSO,
            PremiumChapterInfoSO = Catalogue.PremiumChapterInfoSO,
            PuzzleInfoSO = Catalogue.PuzzleInfoSO,
            PersonYouKnowAtStart = "Bellmore",
            StartingCoins = 30,
            StartingKeys = 3,
            MaxKeys = 3,
            HintCost = HintCost,
        };
        // Setup comes after Initialize, so its changes land on a started manager, and before the
        // view loads, so the menu first sees the finished state.
        Game.Initialize();
        setup?.Invoke(Game);
        // The manager and the analytics go into the registry before the view loads, so the menu
        // can find them while it starts.
        Host.Engine.Services.Set(Game);
        Host.Engine.Services.Set(new ZorvaAnalyticsHelper(Events));
        Host.Views.Register(new MenuView(Catalogue));
        Host.Views.Load(MenuView.ViewName);
        // Loading the view is what puts the UIManager in the registry. Throwing here reports a
        // failed load at its cause instead of as a null in some later test.
        Menu = Host.Engine.Services.Get<UIManager>() ?? throw new InvalidOperationException("The menu did not register itself.");
        // An attached game manager finds the menu in the engine's registry; this one is not attached.
        Game.Services.Set<IMenuCounters>(Menu);
        Game.Services.Set<IMenuScreen>(Menu);
        // One frame with everything connected, so tests begin on a menu that has already been
        // updated once.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameManager Game { get; }

    public UIManager Menu { get; }

    public ContentCatalogue Catalogue { get; }

    /// <summary>
    /// The initializer runs before the constructor body, so the list exists by the time it is
    /// handed to the analytics helper.
    /// </summary>
    public ListAnalyticsSink Events { get; } = new();

    public ConfrontPanelController Confront => Menu.ConfrontPanelController!;

    /// <summary>
    /// Covers the odd cases on purpose small: Old Tom has no chapter, Dunstan has an introduction
    /// alone, "map" is not playable, "blank" has an empty name, and some clues have no completed
    /// text. Apart from the shared messages, each call builds new objects.
    /// </summary>
    public static ContentCatalogue SmallCase() => new()
    {
        PersonInfoSO = new PersonInfoSO
        {
            PersonInfoes =
            [
                Person("Bellmore", "Bellmore", PositionInMenu.slot_1),
                Person("Corwin", "Inspector Corwin", PositionInMenu.slot_2),
                Person("Dunstan", "Dunstan", PositionInMenu.slot_3),
                Person("Old Tom", "Old Tom", PositionInMenu.slot_4),
            ],
        },
        ClueInfoSO = new ClueInfoSO
        {
            ClueInfoes =
            [
                Clue("stopped_watch", "stopped watch", "Stopped at 11:42.", "The watch gave the time."),
                Clue("pond_weed", "Weed in his hair", "Green weed.", null),
                Clue("dry_towel", "Dry towel", "Never used.", "He never swam."),
                Clue("map", "Map of the grounds", "Where everything is.", null, notPlayable: true),
                Clue("blank", "", "A clue with no name.", null),
            ],
        },
        StoryInfoSO = new StoryInfoSO
        {
            StoryInfoes =
            [
                Chapter("Bellmore", ""),
                Chapter("Corwin", ""),
                Chapter("Dunstan", ""),
                Chapter("Bellmore", "stopped_watch"),
                Chapter("Corwin", "stopped_watch"),
                Chapter("Corwin", "pond_weed"),
                Chapter("Bellmore", "dry_towel"),
                Chapter("Bellmore", "map"),
                Chapter("Bellmore", "blank"),
            ],
        },
        HintInfoSO = new HintInfoSO
        {
            HintInfoes = [new HintInfo { PersonId = "Corwin" }, new HintInfo { PersonId = "Corwin", ClueId = "stopped_watch" }],
        },
        AssistanceMessages = Messages,
    };

    /// <summary>
    /// The face path comes from the id in lower case, not from the name: "Corwin" gives
    /// art/faces/corwin.png although he is shown as "Inspector Corwin".
    /// </summary>
    public static PersonInfo Person(string id, string name, PositionInMenu slot) => new()
    {
        Id = id,
        Name = name,
        Description = name + " is a person of the case.",
        FaceImage = new ImageAsset("art/faces/" + id.ToLowerInvariant() + ".png"),
        PositionInMenu = slot,
    };

    public static ClueInfo Clue(string id, string name, string description, string? completed, bool notPlayable = false) => new()
    {
        Id = id,
        Name = name,
        Description = description,
        CompletedDescription = completed,
        NotPlayable = notPlayable,
    };

    /// <summary>
    /// An empty clue makes the chapter the person's introduction, the same key that Introduced
    /// marks as seen.
    /// </summary>
    public static StoryInfo Chapter(string person, string clue) => new() { PersonId = person, ClueId = clue };

    public static void Knows(GameManager game, params string[] persons)
    {
        // Goes through the manager's own method one by one, so persons become known in the order
        // given.
        foreach (var person in persons)
            game.AddNewPerson(person);
    }

    public static void Found(GameManager game, params string[] clues)
    {
        foreach (var clue in clues)
            game.AddNewClue(clue);
    }

    /// <summary>Marks the introductions as played, so tapping these persons opens the confront panel.</summary>
    public static void Introduced(GameManager game, params string[] persons)
    {
        // Writes straight into the seen stories, so no chapter has to be played. The person must
        // also be known to the game to have a slot to tap.
        foreach (var person in persons)
            game.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo(person, ""));
    }

    public ViewObject Find(string path) => Host.Find(MenuView.ViewName + "/" + path);

    public ViewObject Slot(PositionInMenu position) =>
        Find("MenuCanvas/" + MenuView.BoardObjectName + "/" + MenuView.SlotName(position));

    /// <summary>
    /// Looks at the whole chain of parents: an object that is active itself counts as hidden while
    /// its panel is closed.
    /// </summary>
    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    public string Text(string path) => Find(path).RequireComponent<TextWidget>().Value;

    public ViewObject TapBlocker => Find("TapBlocker");

    /// <summary>Taps a person slot and lets the panel build its list.</summary>
    public void TapSlot(PositionInMenu position)
    {
        // The list of clues is not complete until the frame after the tap, so Entries is read
        // after this step.
        Host.TapObject(Slot(position));
        Host.Step();
    }

    /// <summary>The listed clue entries, in display order.</summary>
    public List<ClueButton> Entries() =>
        Confront.CluesContent!.Children.Where(c => !c.IsDestroyed).Select(c => c.RequireComponent<ClueButton>()).ToList();

    /// <summary>
    /// The index counts the entries left once destroyed ones are skipped, from 0, and the list is
    /// read again for each tap. An index past the end throws.
    /// </summary>
    public void TapEntry(int index) => Host.TapObject(Entries()[index].ViewObject);

    public void TapConfront() => Host.TapObject(Confront.ConfrontButton!.ViewObject);

    /// <summary>Steps until the key flight is over (the tap blocker lifted).</summary>
    public void RunUntilFlightEnds() =>
        Assert.True(Host.RunUntil(() => !TapBlocker.ActiveSelf, 300), "The key flight did not end.");
}
