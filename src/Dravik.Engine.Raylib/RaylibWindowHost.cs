using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Dravik.Engine.Audio;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Time;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>
/// The desktop window: a resizable portrait window showing the 1080x1920 design area
/// letterboxed, at 60 frames a second. It owns the renderer, fonts, textures and audio, and the
/// host key F12, which writes a screenshot. The game moves, sizes and makes it fullscreen through
/// <see cref="Window"/>. Escape is passed to the game as the back key and never closes the window.
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    private readonly WindowOptions options;
    private readonly ILog log;
    private readonly RaylibFonts fonts;
    private readonly TextureCache textures;
    private readonly RaylibRenderer renderer;
    private bool open;

    private RaylibWindowHost(WindowOptions options, ILog log, HostClock clock)
    {
        this.options = options;
        this.log = log;
        Clock = clock;
        fonts = new RaylibFonts(log);
        textures = new TextureCache(options.ContentRoot, log);
        renderer = new RaylibRenderer(fonts, textures, options.ContentRoot);
        Audio = RaylibAudio.Open(options.ContentRoot, log);
        open = true;
    }

    public HostClock Clock { get; }

    public IRenderer Renderer => renderer;

    public IFontMetrics Fonts => fonts;

    public IAudio Audio { get; }

    /// <summary>The window's place, size and fullscreen, for the game to remember.</summary>
    public IWindowControl Window { get; private set; } = null!;

    /// <summary>Seconds from the call to <see cref="Open"/> until the first frame was on screen.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>Opens the window. Needs a display; throws <see cref="InvalidOperationException"/> without one.</summary>
    public static RaylibWindowHost Open(WindowOptions options, ILog log)
    {
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable, File.Exists) is { } noDisplay)
            throw new InvalidOperationException(noDisplay);
        RaylibLogBridge.Install(log);
        // Only macOS measures windows in points: there Raylib's high-DPI mode gives a full-resolution
        // framebuffer. Elsewhere the window system works in pixels already (GLFW makes the process
        // DPI-aware), so the host sizes the window for the monitor's scale itself.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (OperatingSystem.IsMacOS())
            flags |= ConfigFlags.HighDpiWindow;
        RL.SetConfigFlags(flags);
        WithRaylibScreenshotsDisabled(() => RL.InitWindow(options.Width, options.Height, options.Title));
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened.");

        var (minWidth, minHeight) = FitToMonitor(options);
        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        RL.SetTargetFPS(options.TargetFps);
        if (options.Fullscreen)
            RL.ToggleBorderlessWindowed();

        var host = new RaylibWindowHost(options, log, new HostClock(LocalNow()));
        host.Window = new RaylibWindowControl(options, minWidth, minHeight);
        host.openedAt = RL.GetTime();
        return host;
    }

    private double openedAt;
    private volatile bool closeRequested;

    /// <summary>
    /// Asks the loop to close the window after the current frame, as the close button does (quit
    /// notifications, progress flushed). Safe to call from another thread, e.g. a signal handler.
    /// </summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>
    /// Runs frames until the window is closed, or <paramref name="frames"/> frames when given.
    /// With <paramref name="screenshotFile"/>, the last frame is written there as a PNG.
    /// Returns false when that screenshot could not be written.
    /// </summary>
    public bool Run(IHostedGame game, int? frames = null, string? screenshotFile = null)
    {
        bool focused = RL.IsWindowFocused();
        var previous = RL.GetTime();
        long frame = 0;
        var ok = true;
        while (!RL.WindowShouldClose() && !game.WantsToQuit && !closeRequested)
        {
            var now = RL.GetTime();
            Clock.Advance(frame == 0 ? 0 : Math.Max(0, now - previous), LocalNow());
            previous = now;

            var capture = HandleHostKeys();
            if ((bool)RL.IsWindowFocused() != focused)
            {
                focused = !focused;
                game.NotifyFocus(focused);
            }

            var box = Letterbox.Fit(new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight()), DesignResolution.Size);
            renderer.BeginFrame(box, PixelsPerWindowUnit());
            // The engine feeds the audio streams in its frame: the game's engine is built on this device.
            var input = RaylibInput.Read(box);

            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            game.RunFrame(input);
            frame++;

            var last = frames is { } n && frame >= n;
            if (last && screenshotFile is not null)
                ok = WriteScreenshot(screenshotFile);
            else if (capture)
                WriteScreenshot(NextScreenshotPath());
            RL.EndDrawing();

            if (frame == 1)
            {
                FirstFrameSeconds = RL.GetTime() - openedAt;
                log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame on screen {FirstFrameSeconds * 1000:F0} ms after the window was asked for."));
            }

            if (last)
                break;
            textures.GenerateMipmaps(1);
        }

        game.Quit();
        return ok;
    }

    public void Dispose()
    {
        if (!open)
            return;
        open = false;
        Audio.Dispose();
        renderer.Dispose();
        textures.Dispose();
        fonts.Dispose();
        RL.CloseWindow();
    }

    // Framebuffer pixels per window unit: the fonts are rasterised for pixels.
    private static float PixelsPerWindowUnit() => OperatingSystem.IsMacOS() ? RL.GetWindowScaleDPI().X : 1f;

    // The default size is for a screen at 100 %: grow it by the monitor's scale, and keep the
    // window inside the monitor (with room for panels) without changing its shape. A size asked
    // for is taken in pixels as it is, only kept within the monitor. Returns the minimum size.
    private static (int Width, int Height) FitToMonitor(WindowOptions options)
    {
        var scale = OperatingSystem.IsMacOS() || options.SizeGiven ? 1f : Math.Max(1f, RL.GetWindowScaleDPI().X);
        float width = options.Width * scale;
        float height = options.Height * scale;
        var monitor = RL.GetCurrentMonitor();
        var room = options.SizeGiven ? 1f : 0.9f;
        var maxHeight = RL.GetMonitorHeight(monitor) * room;
        var maxWidth = RL.GetMonitorWidth(monitor) * room;
        if (maxHeight > 0 && maxWidth > 0 && options.SizeGiven)
        {
            width = MathF.Min(width, maxWidth);
            height = MathF.Min(height, maxHeight);
        }
        else if (maxHeight > 0 && maxWidth > 0)
        {
            var fit = MathF.Min(1f, MathF.Min(maxWidth / width, maxHeight / height));
            width *= fit;
            height *= fit;
        }

        var minWidth = (int)(options.MinWidth * scale);
        var minHeight = (int)(options.MinHeight * scale);
        RL.SetWindowMinSize(minWidth, minHeight);
        if ((int)width != RL.GetScreenWidth() || (int)height != RL.GetScreenHeight())
        {
            RL.SetWindowSize((int)width, (int)height);
            var m = RL.GetMonitorPosition(monitor);
            RL.SetWindowPosition((int)(m.X + ((RL.GetMonitorWidth(monitor) - width) / 2f)), (int)(m.Y + ((RL.GetMonitorHeight(monitor) - height) / 2f)));
        }

        return (minWidth, minHeight);
    }

    // Returns whether a screenshot was asked for this frame. Fullscreen (F11, Alt+Enter) is the
    // game's: it keeps the choice in the player's settings.
    private static bool HandleHostKeys() => RL.IsKeyPressed(KeyboardKey.F12);

    // Reads the frame being drawn (before it is presented) and writes it as a PNG.
    private bool WriteScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir)
                Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = RL.LoadImageFromScreen();
            bool written = RL.ExportImage(image, full);
            RL.UnloadImage(image);
            if (written)
                log.Info($"Screenshot written to {full}.");
            else
                log.Error($"The screenshot could not be written to {full}.");
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"The screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private string NextScreenshotPath()
    {
        var stamp = LocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(options.ScreenshotFolder, $"dravik-{stamp}.png");
        for (var n = 2; File.Exists(path); n++)
            path = Path.Combine(options.ScreenshotFolder, $"dravik-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}.png");
        return path;
    }

    // Raylib writes its own F12 screenshot into the working directory it saw when the window
    // opened, and cannot be told not to. Opening the window from an empty folder that is removed
    // right after leaves that built-in screenshot nowhere to go; ours replaces it.
    private static void WithRaylibScreenshotsDisabled(Action openWindow)
    {
        var working = Environment.CurrentDirectory;
        var scratch = Path.Combine(Path.GetTempPath(), "dravik-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(scratch);
            Environment.CurrentDirectory = scratch;
            RaylibLogBridge.IgnoreLinesAbout(scratch);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scratch = "";
        }

        try
        {
            openWindow();
        }
        finally
        {
            Environment.CurrentDirectory = working;
            if (scratch.Length > 0)
            {
                try
                {
                    Directory.Delete(scratch, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }
    }

    // The host is where the wall clock is read; everything else gets it from the clock.
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The window host is the one reader of the wall clock.")]
    private static DateTime LocalNow() => DateTime.Now;
}
