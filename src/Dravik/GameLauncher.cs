using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Dravik.CommandLine;
using Dravik.Engine.Audio;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Raylib;
using Dravik.Engine.Storage;
using Dravik.Game.Analytics;
using Dravik.Game.Story;

namespace Dravik;

/// <summary>Starts the game with parsed options: data directory and its lock, log, store, then a host.</summary>
public static class GameLauncher
{
    public const int Failed = 1;

    /// <summary>Frames a headless autoplay may take when --frames does not say (an hour of play).</summary>
    public const int AutoplayFrameLimit = 60 * 60 * 60;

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
            using var store = SqlitePreferenceStore.Open(DataDirectory.PreferencesFile(dataDirectory), log, LocalNow);
            var content = ContentFolder.Locate(AppContext.BaseDirectory)
                ?? ContentFolder.Locate(Environment.CurrentDirectory)
                ?? Path.Combine(AppContext.BaseDirectory, ContentFolder.Name);
            var chapter = ChapterContent.Load(options.Chapter, content, log, out var chapterProblem);
            if (chapter is null)
            {
                Console.Error.WriteLine("dravik: " + chapterProblem);
                return Failed;
            }

            return options.Headless
                ? RunHeadless(options, log, store, dataDirectory, chapter)
                : RunWindow(options, log, store, content, dataDirectory, chapter);
        }
        finally
        {
            logFile?.Dispose();
        }
    }

    private static int RunHeadless(LaunchOptions options, ILog log, SqlitePreferenceStore store, string dataDirectory, ChapterContent chapter)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Preferences = store,
            Log = log,
            StartWallClock = LocalNow(),
            // An autoplay is a smoke test: a fault of the chapter must stop it with its message.
            ErrorMode = options.Autoplay ? ErrorMode.Throw : ErrorMode.LogAndContinue,
        });
        Configure(host.Engine, new SilentAudio(), log, store, dataDirectory);
        StartupViews.Open(host.Engine, options, store.Problem, chapter);
        if (options.Autoplay)
        {
            var result = ChapterAutoplay.RunHeadless(host, chapter.Chapter.Path, options.Frames ?? AutoplayFrameLimit, log, Console.Error);
            host.Quit();
            return result;
        }

        host.Step(options.Frames ?? 1);
        host.Quit();
        log.Info($"Ran {options.Frames} frames without a window.");
        return 0;
    }

    private static int RunWindow(LaunchOptions options, ILog log, SqlitePreferenceStore store, string content, string dataDirectory, ChapterContent chapter)
    {
        RaylibWindowHost window;
        try
        {
            window = RaylibWindowHost.Open(
                new WindowOptions
                {
                    ContentRoot = content,
                    ScreenshotFolder = DataDirectory.ScreenshotsFolder(dataDirectory),
                    Fullscreen = options.Fullscreen,
                },
                log);
        }
        catch (InvalidOperationException e)
        {
            log.Error(e.Message + " Use --headless to run without one.");
            return Failed;
        }

        using (window)
        {
            var engine = new EngineRuntime(window.Clock, window.Renderer, window.Fonts, log, store)
            {
                ErrorMode = ErrorMode.LogAndContinue,
            };
            Configure(engine, window.Audio, log, store, dataDirectory);
            StartupViews.Open(engine, options, store.Problem, chapter);
            var autoplay = options.Autoplay ? new ChapterAutoplay(engine, WindowAutoplayDwellSeconds) : null;
            // Until the menu exists there is nothing to go back to: the window closes with the chapter.
            var game = new EngineGame(engine, autoplay, () => !engine.Views.IsLoaded(ConversationManager.ViewName));
            // Ctrl+C in a terminal or a polite kill closes the window like its close button,
            // so quit notifications run and progress is flushed.
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; window.RequestClose(); });
            using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; window.RequestClose(); });
            var ok = window.Run(game, options.Frames, options.ScreenshotFile);
            return ok ? 0 : Failed;
        }
    }

    private static void Configure(EngineRuntime engine, IAudio audio, ILog log, SqlitePreferenceStore store, string dataDirectory)
    {
        AnalyticsStartup.Start(dataDirectory, engine.Clock, log, DebugBuild);
        engine.Services.Set(audio);
        engine.Services.Set<ILinkOpener>(new SystemLinkOpener(log));
        var notices = new StartupNotices();
        notices.Add(store.Problem);
        engine.Services.Set(notices);
    }

#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Start-up reads the wall clock once for the hosts.")]
    private static DateTime LocalNow() => DateTime.Now;
}
