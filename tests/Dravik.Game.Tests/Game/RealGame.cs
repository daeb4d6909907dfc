/*
 * Builds a playable game on a headless host for the tests in this namespace and gives them the
 * player's actions. The constructor installs the game, runs one frame and, unless told otherwise,
 * taps through the title. After that the caller drives frames through Host, directly or with the
 * waiting and playing helpers, and reads state from the manager, the menu, the event list and the
 * preference store. Nothing moves between calls, because time passes only when the host is
 * stepped. A restart is made by building a second instance on Prefs.Reopen().
 */
using Dravik.Engine.Analytics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Game.Analytics;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Game;

/// <summary>The real game over the shipped case on a headless host: the real views, managers and stories.</summary>
internal sealed class RealGame
{
    /// <summary>
    /// The wall clock starts here unless the caller passes another time, so results do not depend
    /// on the day the tests run.
    /// </summary>
    public static readonly DateTime Launch = new(2026, 12, 24, 18, 0, 0);

    /// <summary>
    /// Found once, when the type is initialised, so a missing folder makes the first use of the
    /// class fail.
    /// </summary>
    public static readonly string ContentRoot = FindContentRoot();

    /// <param name="throughTitle">Taps the title as soon as its prompt shows and waits until the game has started processing.</param>
    public RealGame(MemoryPreferenceStore? prefs = null, DateTime? now = null, string? contentRoot = null, bool throughTitle = true)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new HeadlessOptions { Preferences = Prefs, StartWallClock = now ?? Launch });
        // Install returns null when it cannot set the game up and explains why in its out
        // parameter, which becomes the exception's message.
        Game = DravikGame.Install(Host.Engine, new GameSetup { ContentRoot = contentRoot ?? ContentRoot, Analytics = new ZorvaAnalyticsHelper(Events) }, out var problem)
            ?? throw new InvalidOperationException(problem);
        Host.Step();
        if (throughTitle)
            PassTitle();
    }

    public TitleSceneAnimations Title => Host.Engine.Services.Get<TitleSceneAnimations>()!;

    public CreditsController Credits => Host.Engine.Services.Get<CreditsController>()!;

    /// <summary>Waits for the title's prompt, taps it and waits until processing has started.</summary>
    public void PassTitle()
    {
        // The limit counts frames; at the 60 frames a second these tests reckon with, 600 is ten
        // seconds.
        Assert.True(Host.RunUntil(() => Title.nextScreenCanBeShown, 600), "The title's prompt did not show.");
        Tap(Title.TapToPlayText!);
        Assert.True(Host.RunUntil(() => Manager.gameStateRestored, 600), "The title's tap did not start the game.");
    }

    public HeadlessHost Host { get; }

    public GameInstallation Game { get; }

    public MemoryPreferenceStore Prefs { get; }

    /// <summary>
    /// The initialiser runs before the constructor body, which already hands this list to the
    /// analytics helper.
    /// </summary>
    public ListAnalyticsSink Events { get; } = new();

    public ListLog Log => (ListLog)Host.Log;

    public GameManager Manager => Game.Manager!;

    public UIManager Menu => Host.Engine.Services.Get<UIManager>()!;

    public ConfrontPanelController Panel => Menu.ConfrontPanelController!;

    public bool InConversation => Host.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME);

    /// <summary>
    /// The menu canvas must exist and be enabled, while a missing tap blocker or fade image counts
    /// as not in the way. A blocker that is showing, or a fade image with any alpha above zero,
    /// means the menu is still busy.
    /// </summary>
    public bool MenuAtRest =>
        !InConversation && Menu.MenuCanvas is { Enabled: true } && !Manager.storyIsStarting
        && Menu.TapBlocker is not { ActiveInHierarchy: true }
        && Host.Engine.Services.Get<CanvasFadeInOut>()?.ImageToFade is not { Alpha: > 0f };

    /// <summary>
    /// Null while the conversation view is not loaded or its manager object is not found, so
    /// callers must expect null between chapters.
    /// </summary>
    public ConversationManager? Conversation =>
        Host.Views.Get(GameManager.CONVERSATION_VIEW_NAME)?.Find(ConversationView.ManagerObjectName)?.GetComponent<ConversationManager>();

    /// <summary>Plays the open chapter to its end as the autoplay would (prompts answered by what the coins allow) and waits for the menu.</summary>
    public void PlayChapterToEnd(int maxFrames = 30_000)
    {
        Assert.True(Host.RunUntil(() => InConversation, 600), "No chapter was started.");
        PlayConversationUntil(() => !InConversation, maxFrames);
        WaitForMenu();
    }

    /// <summary>Taps through the conversations on screen as the autoplay would until <paramref name="done"/> holds.</summary>
    public void PlayConversationUntil(Func<bool> done, int maxFrames = 30_000)
    {
        for (var frames = 0; frames < maxFrames && !done(); frames++)
        {
            // A prompt is answered before the conversation is tapped. When neither offers a point,
            // the loop steps one frame, so waiting also uses up the frame budget.
            var tap = GameAutoplay.PromptAnswer(Host.Engine, Manager)
                ?? (InConversation && Conversation is { } conversation ? new ConversationAutoplay(conversation).NextTap() : null);
            if (tap is { } point)
                Host.TapAt(point);
            else
                Host.Step();
        }

        // The condition is evaluated again after the loop, so it must give the same answer when
        // asked twice.
        Assert.True(done(), $"The conversation did not get there: {Conversation?.State} \"{Conversation?.CurrentStoryLineInfo.Text}\".");
    }

    public void WaitForMenu() => Assert.True(Host.RunUntil(() => MenuAtRest, 600), "The menu did not come back.");

    /// <summary>
    /// Single throws when no slot, or more than one, carries this person.
    /// </summary>
    public PersonButtonControllerInMenu Slot(string person) =>
        Menu.EndOfChapterPanel!.GetComponentsInChildren<PersonButtonControllerInMenu>().Single(s => s.PersonInfo?.Id == person);

    public ViewObject ClueEntry(string clue) =>
        Panel.DisplayedAvailableClues.Single(e => e.GetComponentInChildren<ClueButton>(true)?.ClueInfo?.Id == clue);

    public void Tap(ViewObject target) => Host.TapObject(target);

    /// <summary>A store as a game that has played the introduction and the tutorial leaves it, with what the caller adds.</summary>
    public static MemoryPreferenceStore Saved(int coins, int keys, string[] persons, string[] clues, (string Person, string? Clue)[] seen)
    {
        var prefs = new MemoryPreferenceStore();
        // A throwaway manager writes the progress, so the store has the layout the game itself
        // saves and loads.
        var writer = new GameManager(prefs, new ListLog(), new Dravik.Game.Tests.Progress.TestClock { Now = Launch });
        writer.Coins = coins;
        writer.Keys = keys;
        writer.knownPersons = [.. persons];
        writer.knownClues = [.. clues];
        writer.seenStories = [StoryInfo.CreateIncompleteStoryInfo("intro", null), .. seen.Select(s => StoryInfo.CreateIncompleteStoryInfo(s.Person, s.Clue))];
        writer.SaveGameProgress();
        // These flags go to the store directly, after the manager has saved. Without them the next
        // start would not count as a returning player's.
        prefs.SetInt(PrefsKeys.HasIntroBeenPlayed, 1);
        prefs.SetInt(PrefsKeys.TutorialCompleted, 1);
        prefs.SetInt(PrefsKeys.FirstOpeningDone, 1);
        prefs.SaveDateTimeToPrefs(PrefsKeys.FirstOpening, Launch.AddDays(-1));
        prefs.Flush();
        return prefs;
    }

    private static string FindContentRoot()
    {
        // Climbs from the test binaries' folder to the first ancestor holding the solution file.
        // The loop ends at the drive's root, where Parent is null.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Dravik.sln")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new InvalidOperationException("The repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
