using Dravik.Engine.Input;
using Dravik.Engine.Platform;
using Dravik.Engine.Scene;
using Dravik.Game.Progress;

namespace Dravik.Game.Settings;

/// <summary>
/// Keeps the desktop window as the player left it: at start it puts the window back where it was,
/// at the size it had (fitted to a monitor that exists) and in fullscreen if it was. A move or
/// resize is stored once the window has kept still for <see cref="SettleSeconds"/>, and at quit;
/// F11 (and Alt+Enter, which the window host passes on as F11) toggles fullscreen and keeps the
/// choice in <see cref="ReadingSettings.Fullscreen"/>, which applies at once when set elsewhere.
/// What the command line asked for this run wins over what was remembered. Without a window
/// (headless) it does nothing.
/// </summary>
public sealed class WindowKeeper : Component
{
    public const string ObjectName = nameof(WindowKeeper);

    /// <summary>Seconds the window must keep its place and size before they are stored (a drag moves it every frame).</summary>
    public const double SettleSeconds = 0.5;

    private IWindowControl? window;
    private ReadingSettings? settings;
    private WindowBounds last;
    private bool unsaved;
    private double changedAt;

    public static WindowKeeper AddTo(ViewObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.AddChild(ObjectName).AddComponent<WindowKeeper>();
    }

    protected override void Awake()
    {
        if (!LongLived.TakePlace(this))
            return;
        window = Engine.Services.Get<IWindowControl>();
        settings = Engine.Services.Get<ReadingSettings>();
        if (window is null)
            return;
        if (settings is not null)
            settings.Changed += OnSettingChanged;
        Restore(window);
    }

    protected override void OnDestroy()
    {
        if (!Engine.Services.Remove(this))
            return;
        if (settings is not null)
            settings.Changed -= OnSettingChanged;
    }

    protected override void Update()
    {
        if (window is null)
            return;
        // The window's own key: it works whatever layer holds the game's input.
        if (Engine.Input.PlayerFrame.KeysPressed.Contains(Key.F11))
            ToggleFullscreen(window);

        // A fullscreen window has the monitor's shape; the windowed place is what is kept.
        if (window.IsFullscreen)
            return;
        var now = Engine.Clock.RealTimeSinceStartup;
        var bounds = window.Bounds;
        if (bounds != last)
        {
            last = bounds;
            unsaved = true;
            changedAt = now;
        }
        else if (unsaved && now - changedAt >= SettleSeconds)
        {
            Store(bounds);
        }
    }

    protected override void OnQuit()
    {
        if (window is not null && unsaved)
            Store(last);
    }

    private void Restore(IWindowControl control)
    {
        var prefs = Engine.Preferences;
        if (!control.SizeFromCommandLine && Remembered(prefs) is { } remembered
            && remembered.FitOn(control.Monitors, control.MinWidth, control.MinHeight) is { } fitted)
        {
            control.Place(fitted);
        }

        last = control.Bounds;
        if (!control.FullscreenFromCommandLine && settings is not null && settings.Fullscreen != control.IsFullscreen)
            control.SetFullscreen(settings.Fullscreen);
    }

    private static WindowBounds? Remembered(Engine.Storage.IPreferenceStore prefs)
    {
        if (!prefs.HasKey(PrefsKeys.WindowX) || !prefs.HasKey(PrefsKeys.WindowY) || !prefs.HasKey(PrefsKeys.WindowWidth) || !prefs.HasKey(PrefsKeys.WindowHeight))
            return null;
        var bounds = new WindowBounds(prefs.GetInt(PrefsKeys.WindowX, 0), prefs.GetInt(PrefsKeys.WindowY, 0),
            prefs.GetInt(PrefsKeys.WindowWidth, 0), prefs.GetInt(PrefsKeys.WindowHeight, 0));
        return bounds.IsEmpty ? null : bounds;
    }

    private void Store(WindowBounds bounds)
    {
        unsaved = false;
        var prefs = Engine.Preferences;
        prefs.SetInt(PrefsKeys.WindowX, bounds.X);
        prefs.SetInt(PrefsKeys.WindowY, bounds.Y);
        prefs.SetInt(PrefsKeys.WindowWidth, bounds.Width);
        prefs.SetInt(PrefsKeys.WindowHeight, bounds.Height);
        prefs.Flush();
    }

    private void ToggleFullscreen(IWindowControl control)
    {
        var wanted = !control.IsFullscreen;
        // The window is set as well: the setting may already say so (the command line chose this run's).
        if (settings is not null)
            settings.Fullscreen = wanted;
        control.SetFullscreen(wanted);
        Engine.Log.Info(control.IsFullscreen ? "Window: fullscreen." : "Window: in a window.");
    }

    private void OnSettingChanged(string key)
    {
        if (key == PrefsKeys.Fullscreen && window is not null && settings is not null)
            window.SetFullscreen(settings.Fullscreen);
    }
}
