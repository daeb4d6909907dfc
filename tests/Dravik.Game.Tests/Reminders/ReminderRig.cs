using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Reminders;
using Dravik.Game.Tests.Progress;

namespace Dravik.Game.Tests.Reminders;

/// <summary>
/// The reminder scheduler on a headless host after its first frame, with a game manager (held at
/// its title, so nothing is processed), a key countdown, a recording menu for the countdown views
/// and a recording back end.
/// </summary>
internal sealed class ReminderRig
{
    public static readonly DateTime Opened = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    public static CaseSettings Texts => new()
    {
        KeysFullMessage = "keys full",
        Day2Message = "two days",
        Day4Message = "four days",
        GameCompleteMessage = "complete",
    };

    public ReminderRig(bool withBackEnd = true, bool withCountdown = true, bool debugMode = false, CaseSettings? texts = null, IPreferenceStore? prefs = null, bool permission = true)
    {
        Host = new HeadlessHost(new HeadlessOptions { StartWallClock = Opened, Preferences = prefs });
        Platform.Permission = permission;
        Host.Engine.Services.Set<IMenuCounters>(Menu);
        if (withBackEnd)
            Host.Engine.Services.Set<IPlatformNotificationsManager>(Platform);
        Manager = new GameManager(Host.Preferences, Host.Log, Host.Clock)
        {
            TitleAnimationsAndLogic = new ViewObject("Title"),
            StartingKeys = 5,
            MaxKeys = 5,
        };
        Host.Views.Register("Game", root =>
        {
            root.AddChild("GameManager").AddComponent(Manager);
            if (withCountdown)
                root.AddChild("KeyCounter").AddComponent<KeyCounter>(k => k.NextKeyMinutes = 30);
            Scheduler = NotificationsManager.AddTo(root, texts ?? Texts);
            Scheduler.DebugMode = debugMode;
        });
        Host.Views.Load("Game");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public GameManager Manager { get; }

    public NotificationsManager Scheduler { get; private set; } = null!;

    public RecordingNotifications Platform { get; } = new();

    public RecordingMenu Menu { get; } = new();

    public KeyCounter? Counter => Host.Engine.Services.Get<KeyCounter>();

    public ListLog Log => (ListLog)Host.Log;

    /// <summary>
    /// Holds <paramref name="keys"/> of <paramref name="maxKeys"/> with a period of the given hours
    /// and minutes, <paramref name="left"/> of it still to run (negative: over, not counted yet).
    /// </summary>
    public void Countdown(int keys, int maxKeys, TimeSpan left, int hours = 0, int minutes = 30)
    {
        var counter = Counter!;
        counter.NextKeyHours = hours;
        counter.NextKeyMinutes = minutes;
        Manager.MaxKeys = maxKeys;
        Manager.Keys = keys;
        counter.LastKeyGivenDateTime = Host.Clock.Now;
        counter.StartCountdown();
        // Set after the countdown looked, so a period that is over stays uncounted as when the game is left.
        counter.LastKeyGivenDateTime = Host.Clock.Now - (counter.Period - left);
    }

    /// <summary>The window loses focus; the reminders scheduled by it.</summary>
    public IReadOnlyList<string> Leave()
    {
        var before = Platform.Calls.Count;
        Host.NotifyFocus(false);
        return Platform.Calls.Skip(before).ToList();
    }
}
