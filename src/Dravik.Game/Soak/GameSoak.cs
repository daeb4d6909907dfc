using System.Globalization;
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Logging;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Debug;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Soak;

/// <summary>
/// Plays the whole game at random for a number of frames, on a headless host, through the
/// player's own input path. Most moves are the tap the autoplay would take, so the game goes from
/// the title through the chapters to the credits, the outro and a new game; the others are taps on
/// shown buttons and at
/// random points, drags, keys, the wheel, the back key, window-size changes and time away. The
/// settings' Quit control and the testers' tools are never chosen; a quit the game asks for is
/// counted and the game is installed afresh over the same store. After every frame it checks that
/// coins and keys are not negative, that keys pass the maximum only through a chapter, that no
/// conversation outlives its view and that the live components stay bounded; now and then it
/// reopens a copy of the store and reads the progress back.
/// </summary>
public sealed class GameSoak
{
    public const int StoreCheckEveryFrames = 997;
    public const int KeptViolations = 20;

    /// <summary>Percent of the moves that go the autoplay's way; without them the case is rarely solved.</summary>
    public const int GuidedPercent = 80;

    /// <summary>The frame time: a slow machine at 24 fps, so that a run of 100,000 frames spans the whole case (at 60 fps the case alone takes some 125,000).</summary>
    public const double FrameSeconds = 1.0 / 24.0;

    private static readonly Vector2[] ScreenSizes =
        [DesignResolution.Size, new(720f, 1280f), new(1920f, 1080f), new(1280f, 1024f), new(600f, 1600f), new(2560f, 1440f), new(320f, 240f)];

    private static readonly Key[] Keys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0,
         Key.Enter, Key.Space, Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.Backspace, Key.F1, Key.Other];

    private readonly string contentRoot;
    private readonly Random random;
    private readonly Func<long>? timestamp;
    private readonly double ticksPerMicrosecond;
    private readonly SoakLog log = new();
    private readonly List<string> violations = [];
    private MemoryPreferenceStore store;
    private HeadlessHost host = null!;
    private GameInstallation game = null!;
    private GameAutoplay guide = null!;
    private View? outro;
    private bool creditsRollingLastFrame;
    private int creditsRolled;
    private int outrosPlayed;
    private DateTime wallClock = new(2026, 12, 24, 18, 0, 0, DateTimeKind.Local);
    private long frames;
    private long limit;
    private int installs;
    private int quits;
    private int reopens;
    private int chapters;
    private int violationCount;
    private int maxLive;
    private int restBaseline;
    private int previousKeys;
    private bool conversationSeenLastFrame;
    private double maxFrameMicroseconds;
    private string? maxFrameAt;

    /// <param name="timestamp">A tick source for the frame times (the bench passes one); none leaves them at 0.</param>
    public GameSoak(string contentRoot, int seed, Func<long>? timestamp = null, long ticksPerSecond = 0, MemoryPreferenceStore? store = null)
    {
        this.contentRoot = contentRoot;
        random = new Random(seed);
        this.timestamp = ticksPerSecond > 0 ? timestamp : null;
        ticksPerMicrosecond = ticksPerSecond / 1e6;
        this.store = store ?? new MemoryPreferenceStore();
    }

    public SoakResult Run(long frameCount)
    {
        limit = frameCount;
        Install();
        while (frames < limit)
            Act();
        host.Quit();
        CheckStoreLoads();
        return new SoakResult
        {
            Frames = frames,
            Exceptions = log.Exceptions,
            Errors = log.Errors,
            ChaptersPlayed = chapters,
            CreditsRolled = creditsRolled,
            OutrosPlayed = outrosPlayed,
            Installs = installs,
            QuitsRequested = quits,
            StoreReopens = reopens,
            MaxLiveComponents = maxLive,
            MaxFrameMicroseconds = maxFrameMicroseconds,
            MaxFrameAt = maxFrameAt,
            ManagedHeapMbEnd = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0),
            ViolationCount = violationCount,
            Violations = [.. violations],
            FirstErrors = [.. log.FirstErrors],
        };
    }

    // ---- the game ------------------------------------------------------------------------------

    private void Install()
    {
        installs++;
        host = new HeadlessHost(new HeadlessOptions { FixedStep = FrameSeconds, Preferences = store, Log = log, ErrorMode = ErrorMode.LogAndContinue, StartWallClock = wallClock });
        game = DravikGame.Install(host.Engine, new GameSetup { ContentRoot = contentRoot }, out var problem)
            ?? throw new InvalidOperationException("The shipped case does not install: " + problem);
        host.Engine.Views.ViewLoaded += view =>
        {
            if (view.Name != GameManager.CONVERSATION_VIEW_NAME)
                return;
            chapters++;
            if (game.Manager is { } gm && ReferenceEquals(gm.StoryToBePlayed, gm.OutroStory))
                outro = view;
        };
        host.Engine.Views.ViewUnloaded += view =>
        {
            if (view is not null && ReferenceEquals(view, outro))
            {
                outrosPlayed++;
                outro = null;
            }
        };
        guide = new GameAutoplay(host.Engine, game, 0);
        outro = null;
        creditsRollingLastFrame = false;
        restBaseline = 0;
        previousKeys = -1;
        conversationSeenLastFrame = false;
    }

    /// <summary>Closes the game as the window would and starts it again over what the store kept.</summary>
    private void Reinstall()
    {
        try
        {
            host.Quit();
        }
        catch (Exception error)
        {
            log.Escaped(error);
        }

        wallClock = host.Clock.Now;
        store = store.Reopen();
        Install();
    }

    private EngineRuntime Engine => host.Engine;

    private GameManager? Manager => game.Manager;

    private bool ConversationLoaded => Engine.Views.IsLoaded(GameManager.CONVERSATION_VIEW_NAME);

    // ---- the moves -----------------------------------------------------------------------------

    private void Act()
    {
        if (random.Next(100) < GuidedPercent)
            Guided();
        else
            RandomMove();
    }

    /// <summary>The autoplay's move: its tap, its turn of the wheel, or the wait for a key.</summary>
    private void Guided()
    {
        // Random moves can restart a chapter often enough for the autoplay to give it up; a fresh one goes on.
        if (guide.Failure is not null)
            guide = new GameAutoplay(Engine, game, 0);
        if (guide.TapDue() is { } tap)
        {
            Tap(tap);
            return;
        }

        if (guide.TakeWheel() is { } turn)
        {
            Frame(() => host.Wheel(turn.At, turn.Notches));
            return;
        }

        if (guide.WaitingForKey && Engine.Services.Get<KeyCounter>() is { } keys)
            host.Clock.SetWallClock(host.Clock.Now + (keys.GetRemainingTime() > TimeSpan.Zero ? keys.GetRemainingTime() : TimeSpan.Zero) + TimeSpan.FromSeconds(1));
        Idle(1);
    }

    private void RandomMove()
    {
        // In a chapter a player mostly reads on; without that bias few chapters would ever end.
        var roll = ConversationLoaded && random.Next(2) == 0 ? 50 : random.Next(100);
        switch (roll)
        {
            case < 45:
                if (PickButton() is { } button)
                    Tap(Jitter(button.WorldRect));
                else
                    Idle(random.Next(1, 10));
                break;
            case < 57:
                if (ProgressPoint() is { } point)
                    Tap(point);
                else
                    Idle(random.Next(1, 10));
                break;
            case < 69:
                Tap(RandomPoint());
                break;
            case < 75:
                Drag(RandomPoint(), RandomPoint(), random.Next(2, 16));
                break;
            case < 81:
                PressKey(Keys[random.Next(Keys.Length)]);
                break;
            case < 85:
                if (random.Next(2) == 0)
                    PressKey(Key.Escape);
                else
                    Frame(() => host.PressBackButton());
                break;
            case < 89:
                var at = RandomPoint();
                var notches = random.Next(1, 4) * (random.Next(2) == 0 ? -1f : 1f);
                Frame(() => host.Wheel(at, notches));
                break;
            case < 90:
                Engine.ScreenSize = random.Next(4) == 0
                    ? new Vector2(random.Next(200, 3000), random.Next(200, 3000))
                    : ScreenSizes[random.Next(ScreenSizes.Length)];
                Idle(1);
                break;
            case < 91:
                // Time away: keys come back, reminders fall due.
                host.Clock.SetWallClock(host.Clock.Now.AddMinutes(random.Next(10, 600)));
                Idle(1);
                break;
            default:
                Idle(random.Next(5, 60));
                break;
        }

        Idle(random.Next(0, 8));
    }

    private void Tap(Vector2 at)
    {
        if (!Allowed(at))
            return;
        host.PointerDown(at);
        Frame(() => host.Step());
        host.PointerUp();
        Frame(() => host.Step());
    }

    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        if (!Allowed(from) || !Allowed(to))
            return;
        host.PointerDown(from);
        Frame(() => host.Step());
        for (int i = 1; i <= steps; i++)
        {
            var next = Vector2.Lerp(from, to, i / (float)steps);
            host.MovePointer(next);
            Frame(() => host.Step());
        }
        host.PointerUp();
        Frame(() => host.Step());
    }

    private void PressKey(Key key)
    {
        host.HoldKey(key);
        Frame(() => host.Step());
        host.ReleaseKey(key);
    }

    /// <summary>The frame and the views on screen, to trace the worst frame back to what it did.</summary>
    private string WhereWeAre() =>
        string.Create(CultureInfo.InvariantCulture, $"frame {frames}: {string.Join(" + ", host.Views.Loaded.Select(v => v.Name))}");

    private void Idle(int count)
    {
        for (int i = 0; i < count; i++)
            Frame(() => host.Step());
    }

    /// <summary>Runs one frame (timed), then the checks; a quit the game asked for starts it again.</summary>
    private void Frame(Action step)
    {
        if (frames >= limit)
            return;
        frames++;
        try
        {
            var start = timestamp?.Invoke() ?? 0;
            step();
            if (timestamp is not null && (timestamp() - start) / ticksPerMicrosecond is var took && took > maxFrameMicroseconds)
            {
                maxFrameMicroseconds = took;
                maxFrameAt = WhereWeAre();
            }
        }
        catch (Exception error)
        {
            log.Escaped(error);
            Reinstall();
            return;
        }

        CheckInvariants();
        if (frames % StoreCheckEveryFrames == 0)
            CheckStoreLoads();
        if (Engine.QuitRequested)
        {
            quits++;
            Reinstall();
        }
    }

    /// <summary>A shown, enabled button of the game, never the Quit control nor a tester's tool.</summary>
    private ViewObject? PickButton()
    {
        var shown = new List<ViewObject>();
        // The settings hold the input while open: a player mostly uses them (and closes them) then.
        IEnumerable<ViewObject> roots = Engine.Services.Get<SettingsScreen>() is { IsOpen: true, Content: { } settings } && random.Next(4) != 0
            ? [settings]
            : Engine.Views.Loaded.Select(v => v.Root).Append(Engine.Views.SurvivingRoot);
        foreach (var root in roots)
        {
            foreach (var button in root.GetComponentsInChildren<Button>())
            {
                var target = button.ViewObject;
                if (button.Interactable && target.IsLive && target.ActiveInHierarchy && !IsExcluded(target) && Allowed(target.WorldRect.Center))
                    shown.Add(target);
            }
        }
        return shown.Count == 0 ? null : shown[random.Next(shown.Count)];
    }

    /// <summary>Where a player who wants to go on would tap: the title's prompt, the conversation's next step, a prompt's answer.</summary>
    private Vector2? ProgressPoint()
    {
        if (Engine.Services.Get<TitleSceneAnimations>() is { TitleObjectsCanvas.Enabled: true, nextScreenCanBeShown: true, TapToPlayText: { } prompt })
            return prompt.WorldRect.Center;
        if (GameAutoplay.PromptAnswer(Engine, Manager) is { } answer)
            return answer;
        var conversation = Engine.Views.Get(GameManager.CONVERSATION_VIEW_NAME)?.Find(ConversationView.ManagerObjectName)?.GetComponent<ConversationManager>();
        return conversation is null ? null : new ConversationAutoplay(conversation).NextTap();
    }

    private static bool IsExcluded(ViewObject target)
    {
        for (var o = target; o is not null; o = o.Parent)
        {
            if (o.Name is DebugTools.SavePanelObjectName or DebugTools.LauncherObjectName)
                return true;
        }
        return false;
    }

    /// <summary>False on the Quit control while it shows, and on the testers' tools.</summary>
    private bool Allowed(Vector2 at)
    {
        if (QuitControl() is { } quit && quit.WorldRect.Contains(at))
            return false;
        foreach (var root in Engine.Views.Loaded.Select(v => v.Root))
        {
            foreach (var name in (string[])[DebugTools.SavePanelObjectName, DebugTools.LauncherObjectName])
            {
                if (root.Find(name) is { IsLive: true, ActiveInHierarchy: true } tool
                    && tool.GetComponentsInChildren<Button>().Any(b => b.ViewObject.WorldRect.Contains(at)))
                    return false;
            }
        }
        return true;
    }

    private ViewObject? QuitControl() =>
        Engine.Services.Get<SettingsScreen>() is { IsOpen: true, Content: { } content }
            ? content.GetComponentsInChildren<Button>().Select(b => b.ViewObject).FirstOrDefault(o => o.Name == "QuitButton")
            : null;

    private Vector2 RandomPoint() => new(random.NextSingle() * DesignResolution.Width, random.NextSingle() * DesignResolution.Height);

    private Vector2 Jitter(Rect rect) =>
        new(rect.X + (rect.Width * (0.2f + (0.6f * random.NextSingle()))), rect.Y + (rect.Height * (0.2f + (0.6f * random.NextSingle()))));

    // ---- the checks ----------------------------------------------------------------------------

    private void CheckInvariants()
    {
        var live = Engine.Lifecycle.LiveComponents;
        maxLive = Math.Max(maxLive, live.Count);
        var conversation = ConversationLoaded;
        var conversations = live.Count(c => c is ConversationManager);
        if (conversations != (conversation ? 1 : 0))
            Violation($"{conversations} conversation managers live with the conversation view {(conversation ? "loaded" : "unloaded")}");

        if (Manager is { } gm)
        {
            if (gm.Coins < 0)
                Violation($"coins are negative: {gm.Coins}");
            if (gm.Keys < 0)
                Violation($"keys are negative: {gm.Keys}");
            // Only a chapter's story gives keys beyond the maximum.
            if (gm.Keys > gm.MaxKeys && previousKeys >= 0 && gm.Keys > previousKeys && !conversation && !conversationSeenLastFrame)
                Violation($"keys rose from {previousKeys} to {gm.Keys}, above the maximum {gm.MaxKeys}, outside a chapter");
            previousKeys = gm.Keys;

            // An open notebook holds an entry for every known person and clue, made afresh at each opening.
            if (!conversation && !gm.storyIsStarting && Engine.Services.Get<UIManager>() is { MenuCanvas.Enabled: true }
                && Engine.Services.Get<NotebookScreen>() is not { IsOpen: true })
            {
                if (restBaseline == 0)
                    restBaseline = live.Count;
                else if (live.Count > (2 * restBaseline) + 100)
                    Violation($"{live.Count} live components on the menu, against {restBaseline} at the first rest");
            }
        }

        conversationSeenLastFrame = conversation;
        var creditsRolling = Engine.Services.Get<CreditsController>() is { IsRolling: true };
        if (creditsRolling && !creditsRollingLastFrame)
            creditsRolled++;
        creditsRollingLastFrame = creditsRolling;
    }

    private void CheckStoreLoads()
    {
        reopens++;
        var copy = store.Reopen();
        var reading = new ListLog();
        var coins = Helper.ReadInt(copy, PrefsKeys.Coins, 0, reading);
        var keys = Helper.ReadInt(copy, PrefsKeys.Keys, 0, reading);
        copy.GetListOfStringsFromPrefs(PrefsKeys.KnownPersons, reading);
        copy.GetListOfStringsFromPrefs(PrefsKeys.KnownClues, reading);
        copy.GetListOfStringsFromPrefs(PrefsKeys.DisabledClues, reading);
        copy.GetListOfStringsFromPrefs(PrefsKeys.BoughtPremiumStoriesIds, reading);
        copy.GetListOfStringsFromPrefs(PrefsKeys.FinishedPuzzles, reading);
        copy.GetListOfIntsFromPrefs(PrefsKeys.SeenHints, reading);
        copy.GetLastKeyGivenDateFromPrefs(host.Clock.Now, reading);
        Helper.TryReadLength(copy, PrefsKeys.SeenStoriesInfoes, PrefsKeys.PersonIdSuffix, reading, out _);
        if (coins < 0 || keys < 0)
            Violation($"the store holds {coins} coins and {keys} keys");
        foreach (var problem in reading.Entries.Where(e => e.Level != LogLevel.Info))
            Violation("the store does not read back cleanly: " + problem.Message);
    }

    private void Violation(string what)
    {
        violationCount++;
        if (violations.Count < KeptViolations)
            violations.Add($"frame {frames}: {what}");
    }
}
