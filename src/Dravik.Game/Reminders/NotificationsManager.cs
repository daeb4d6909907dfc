using System.Globalization;
using Dravik.Engine.Logging;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;

namespace Dravik.Game.Reminders;

/// <summary>
/// Return reminders: every time the player leaves (the window loses focus, or the game quits) it
/// schedules one reminder after two days, one after four and one when the keys are full again,
/// or, once the game is completed, a single one after thirty minutes; every time the player comes
/// back it cancels them all, so at most one set is pending. The platform's notifications are the
/// <see cref="IPlatformNotificationsManager"/> the host registered; without one nothing is scheduled.
/// The player can switch reminders off (<see cref="RemindersEnabled"/>).
/// </summary>
public sealed class NotificationsManager : Component
{
    /// <summary>
    /// True when the game's last chapter has been seen; set by the game manager each time the menu
    /// opens, false until then in every run.
    /// </summary>
    [NotAuthored]
    public bool IsGameCompleted { get; set; }

    public string? KeysFullMessage;
    public string? Day2Message;
    public string? Day4Message;
    public string? GameCompleteMessage;

    /// <summary>Tint of the reminder's small icon where the platform tints it (the desktop shows its icon as it is).</summary>
    public Color _androidSmallIconColor = Color.White;

    /// <summary>In the debug mode times for notifications are shorter (only in a debug build).</summary>
    public bool DebugMode;

    private bool _isPaused;
    private IPlatformNotificationsManager? _platformNotificationsManager;

    /// <summary>
    /// The player's "Reminders" setting, on unless switched off; kept under
    /// <see cref="PrefsKeys.RemindersEnabled"/>. Switching it off also cancels what is pending.
    /// </summary>
    [NotAuthored]
    public bool RemindersEnabled
    {
        get => Helper.ReadInt(Engine.Preferences, PrefsKeys.RemindersEnabled, 1, Engine.Log) != 0;
        set
        {
            Engine.Preferences.SetInt(PrefsKeys.RemindersEnabled, value ? 1 : 0);
            Engine.Preferences.Flush();
            if (!value)
                _platformNotificationsManager?.CancelAllLocalNotifications();
        }
    }

    private ILog Log => Engine.Log;

    /// <summary>Puts the scheduler with the case's reminder texts on the first screen.</summary>
    public static NotificationsManager AddTo(ViewObject root, CaseSettings values)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(values);
        return root.AddChild(nameof(NotificationsManager)).AddComponent<NotificationsManager>(n =>
        {
            n.KeysFullMessage = values.KeysFullMessage;
            n.Day2Message = values.Day2Message;
            n.Day4Message = values.Day4Message;
            n.GameCompleteMessage = values.GameCompleteMessage;
        });
    }

    /// <summary>Always false: a desktop asks no permission for local reminders.</summary>
    public static bool ShouldAskPermission() => false;

    /// <summary>Whether delays are shortened: only a debug build with the debug mode on.</summary>
    public static bool ShortensDelays(bool isDebug, bool debugMode) => isDebug && debugMode;

    public void OnAppEnter()
    {
        Log.Info("OnAppEnter");
        _platformNotificationsManager?.CancelAllLocalNotifications();
    }

    public void OnAppExit()
    {
        Log.Info("OnAppExit");
        var backEnd = _platformNotificationsManager;
        if (backEnd is null || !backEnd.HasNotificationsPermission() || !RemindersEnabled)
            return;

        if (IsGameCompleted)
        {
            ScheduleLocalNotification(GameCompleteMessage, 0, 0, 30, 0);
            return;
        }

        Log.Info("scheduling 2 day notif");
        ScheduleLocalNotification(Day2Message, 2, 0, 0, 0);
        Log.Info("scheduling 4 day notif");
        ScheduleLocalNotification(Day4Message, 4, 0, 0, 0);
        ScheduleKeysFullNotification();
    }

    public void ScheduleLocalNotification(string? pMessage, int pDays, int pHours, int pMinutes, int pSeconds) =>
        ScheduleLocalNotification(pMessage, new TimeSpan(pDays, pHours, pMinutes, pSeconds));

    public void ScheduleLocalNotification(string? pMessage, TimeSpan timeSpan)
    {
        if (_platformNotificationsManager is null)
            return;
        // A case without the text would put an empty reminder on the desktop.
        if (string.IsNullOrWhiteSpace(pMessage))
        {
            Log.Warning("A reminder has no text in the case; it was not scheduled.");
            return;
        }

        if (ShortensDelays(ZorvaBuildSettings.isDebug, DebugMode))
            timeSpan = ShortenedForDebug(timeSpan, Log);
        _platformNotificationsManager.ScheduleLocalNotification(pMessage, timeSpan);
    }

    /// <summary>
    /// The debug length of a delay: ten seconds per day from a day on, else ten seconds per hour
    /// from an hour on, else a second per minute from a minute on; under a minute it stays.
    /// </summary>
    public static TimeSpan ShortenedForDebug(TimeSpan span, ILog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        double seconds;
        if (span.TotalDays >= 1)
            seconds = span.TotalDays * 10;
        else if (span.TotalHours >= 1)
            seconds = span.TotalHours * 10;
        else if (span.TotalMinutes >= 1)
            seconds = span.TotalMinutes;
        else
            return span;

        log.Info("shorted seconds from " + span.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " to " + seconds.ToString(CultureInfo.InvariantCulture));
        return TimeSpan.FromSeconds(Math.Truncate(seconds));
    }

    protected override void Awake()
    {
        // Every scheduler takes the place when it wakes: the last one is the one the game manager tells.
        Engine.Services.Set(this);
    }

    protected override void Start()
    {
        // The back end is taken before coming back is handled: launching the game is coming back,
        // and the window host reports no focus gain for a window that opens focused, so the
        // reminders of the last run are cancelled here rather than left to fire during play.
        _platformNotificationsManager = Engine.Services.Get<IPlatformNotificationsManager>();
        OnAppEnter();
        if (_platformNotificationsManager?.HasNotificationsPermission() == true)
            _platformNotificationsManager.RegisterForPushNotifications();
    }

    protected override void OnFocusChanged(bool focused)
    {
        _isPaused = !focused;
        Log.Info($"Focus changed; paused: {_isPaused}");
        if (_isPaused)
            OnAppExit();
        else
            OnAppEnter();
    }

    protected override void OnQuit()
    {
        Log.Info($"Quit; paused: {_isPaused}");
        // A game that already lost focus scheduled its reminders then.
        if (!_isPaused)
            OnAppExit();
    }

    protected override void OnDestroy()
    {
        _platformNotificationsManager?.Destroy();
        Engine.Services.Remove(this);
    }

    private void ScheduleKeysFullNotification()
    {
        var counter = Engine.Services.Get<KeyCounter>();
        var gm = Engine.Services.Get<GameManager>();
        if (counter is null || gm is null || !counter.IsCountdownActive())
            return;

        // The keys still to come after the one being counted down now, one period each, plus what
        // is left of the current period (nothing when it is already over).
        var still = (long)gm.MaxKeys - gm.Keys - 1;
        var remaining = counter.GetRemainingTime();
        var ticks = (Int128)still * counter.Period.Ticks + (remaining >= TimeSpan.Zero ? remaining.Ticks : 0);
        if (ticks < 0)
            return;
        if (ticks > TimeSpan.MaxValue.Ticks)
        {
            Log.Warning("The keys-full moment lies beyond any calendar; no reminder for it.");
            return;
        }

        var delay = TimeSpan.FromTicks((long)ticks);
        Log.Info("scheduling keysFull notif: " + delay.ToString("c", CultureInfo.InvariantCulture));
        ScheduleLocalNotification(KeysFullMessage, delay);
    }
}
