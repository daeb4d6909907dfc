using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Dravik.CommandLine;
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Platform.Reminders;
using Dravik.Engine.Raylib;
using Dravik.Engine.Storage;
using Dravik.Game;
using Dravik.Game.Analytics;
using Dravik.Game.Reminders;
using Dravik.Game.Story;

namespace Dravik;

/// <summary>Starts the game with parsed options: data directory and its lock, log, store, then a host with the game installed.</summary>
public static class GameLauncher
{
    public const int Failed = 1;

    /// <summary>A case that cannot be played at all (no introduction) is bad input, like a bad flag.</summary>
    public const int UnplayableCase = 2;

    /// <summary>Frames a headless autoplay may take when --frames does not say.</summary>
    public const int AutoplayFrameLimit = 60 * 60 * 60 * 4;

    /// <summary>How long the window's autoplay leaves each line on screen before tapping.</summary>
    public const double WindowAutoplayDwellSeconds = 0.8;

    public static int Run(LaunchOptions options)
    {
        var dataDirectory = DataDirectory.ForThisMachine(options.DataDirectory);
        using var directoryLock = DataDirectoryLock.TryAcquire(dataDirectory, out var lockProblem);
        if (directoryLock is null)
        {
            Console.Error.WriteLine("dravik: " + lockProblem);
            return Failed;
        }

        var console = new TextWriterLog(Console.Error);
        TextWriter? logFile = null;
        ILog log = console;
        try
        {
            var (fileLog, writer) = FileLog.Open(DataDirectory.LogsFolder(dataDirectory));
            logFile = writer;
            log = new CompositeLog(console, fileLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.Warning($"No log file in {DataDirectory.LogsFolder(dataDirectory)}: {e.Message}");
        }

        try
        {
            log.Info($"Data folder: {dataDirectory}");
            // A chapter played alone is a try-out: the player's saved progress is not opened at all.
            using var sqlite = options.Chapter is null
                ? SqlitePreferenceStore.Open(DataDirectory.PreferencesFile(dataDirectory), log, LocalNow)
                : null;
            IPreferenceStore store = sqlite is null ? new MemoryPreferenceStore() : sqlite;
            var setup = new GameSetup
            {
                ContentRoot = options.Content
                    ?? ContentFolder.Locate(AppContext.BaseDirectory)
                    ?? ContentFolder.Locate(Environment.CurrentDirectory)
                    ?? Path.Combine(AppContext.BaseDirectory, ContentFolder.Name),
                ChapterFile = options.Chapter,
                Notices = [sqlite?.Problem],
            };

            return options.Headless
                ? RunHeadless(options, log, store, dataDirectory, setup)
                : RunWindow(options, log, store, dataDirectory, setup);
        }
        finally
        {
            logFile?.Dispose();
        }
    }

    private static int RunHeadless(LaunchOptions options, ILog log, IPreferenceStore store, string dataDirectory, GameSetup setup)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Preferences = store,
            Log = log,
            StartWallClock = LocalNow(),
            // An autoplay is a smoke test: a fault of the game must stop it with its message.
            ErrorMode = options.Autoplay ? ErrorMode.Throw : ErrorMode.LogAndContinue,
        });
        if (Install(host.Engine, setup, log, dataDirectory, null) is not { } game)
            return UnplayableCase;

        int result;
        if (options.Autoplay && game.Chapter is { } chapter)
            result = ChapterAutoplay.RunHeadless(host, chapter.InkJsonAsset?.Path ?? "the chapter", options.Frames ?? AutoplayFrameLimit, log, Console.Error);
        else if (options.Autoplay)
            result = GameAutoplay.RunHeadless(host, game, options.Frames ?? AutoplayFrameLimit, log, Console.Error);
        else
        {
            host.Step(options.Frames ?? 1);
            log.Info($"Ran {options.Frames} frames without a window.");
            result = 0;
        }

        host.Quit();
        return result;
    }

    private static int RunWindow(LaunchOptions options, ILog log, IPreferenceStore store, string dataDirectory, GameSetup setup)
    {
        RaylibWindowHost window;
        try
        {
            var windowOptions = new WindowOptions
            {
                ContentRoot = setup.ContentRoot,
                ScreenshotFolder = DataDirectory.ScreenshotsFolder(dataDirectory),
                Fullscreen = options.Fullscreen,
                FullscreenGiven = options.Fullscreen || options.Windowed,
            };
            if (options.WindowSize is { } size)
                windowOptions = windowOptions with { Width = size.Width, Height = size.Height, SizeGiven = true };
            window = RaylibWindowHost.Open(windowOptions, log);
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message + " Use --headless to run without one.");
            return Failed;
        }

        // Disposed after the window: the timers of the quit's reminders are set before the process ends.
        using var reminders = WantsReminders(options)
            ? DesktopReminders.ForThisMachine(dataDirectory, DesktopNotificationsManager.TITLE, RemindersLauncher.DeliverCommand(dataDirectory), log, LocalNow)
            : null;
        using (window)
        {
            // The window's audio device is the engine's own: every player the game makes is heard.
            var engine = new EngineRuntime(window.Clock, window.Renderer, window.Fonts, log, store, window.Audio)
            {
                ErrorMode = ErrorMode.LogAndContinue,
            };
            engine.Services.Set(window.Window);
            if (Install(engine, setup, log, dataDirectory, reminders) is not { } game)
                return UnplayableCase;

            Func<InputFrame, InputFrame>? autoplay = null;
            if (options.Autoplay && game.Chapter is not null)
            {
                var chapterPlay = new ChapterAutoplay(engine, WindowAutoplayDwellSeconds);
                autoplay = real => chapterPlay.Next(real);
            }
            else if (options.Autoplay)
            {
                var gamePlay = new GameAutoplay(engine, game, WindowAutoplayDwellSeconds);
                autoplay = gamePlay.Next;
            }
            var hosted = new EngineGame(engine, autoplay, () => game.Finished);
            // Ctrl+C in a terminal or a polite kill closes the window like its close button,
            // so quit notifications run and progress is flushed.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; window.RequestClose(); });
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; window.RequestClose(); });
            var ok = window.Run(hosted, options.Frames, options.ScreenshotFile);
            return ok ? 0 : Failed;
        }
    }

    /// <summary>
    /// Only a player's own game leaves reminders behind: not a run without a window, a chapter
    /// tried alone, the game playing itself, or a run of a set number of frames (checks, screenshots).
    /// </summary>
    public static bool WantsReminders(LaunchOptions options) =>
        !options.Headless && options.Chapter is null && !options.Autoplay && options.Frames is null && options.ScreenshotFile is null;

    private static GameInstallation? Install(EngineRuntime engine, GameSetup setup, ILog log, string dataDirectory, DesktopReminders? reminders)
    {
        var full = new GameSetup
        {
            ContentRoot = setup.ContentRoot,
            ChapterFile = setup.ChapterFile,
            Notices = setup.Notices,
            Analytics = AnalyticsStartup.Start(dataDirectory, engine.Clock, log, DebugBuild),
            LinkOpener = new SystemLinkOpener(log),
            Reminders = reminders is null ? null : new DesktopNotificationsManager(reminders, engine.Clock, DesktopNotificationsManager.IconIn(setup.ContentRoot)),
        };
        var game = DravikGame.Install(engine, full, out var problem);
        if (game is null)
            Console.Error.WriteLine("dravik: " + problem);
        return game;
    }

#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Start-up reads the wall clock once for the hosts.")]
    private static DateTime LocalNow() => DateTime.Now;
}
