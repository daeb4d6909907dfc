using Dravik.Engine.Scene;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

/// <summary>A headless game with a game manager, a key countdown and a recording menu, before its first frame.</summary>
internal sealed class CountdownRig
{
    public static readonly DateTime Opened = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Local);

    public CountdownRig(int keys, int maxKeys, int hours = 0, int minutes = 30, DateTime? now = null,
        IPreferenceStore? prefs = null, bool withMenu = true)
    {
        // One frame early: the first frame below (the game manager's start) brings the clock to the moment asked for.
        Host = new HeadlessHost(new HeadlessOptions { StartWallClock = (now ?? Opened).AddSeconds(-1.0 / 60), Preferences = prefs });
        Manager = new GameManager(Host.Preferences, Host.Log, Host.Clock);
        // A title object of its own keeps the game manager from starting to process (no case here).
        Manager.TitleAnimationsAndLogic = new ViewObject("Title");
        Host.Views.Register("Game", root =>
        {
            root.AddChild("GameManager").AddComponent(Manager);
            root.AddChild("KeyCounter").AddComponent<KeyCounter>(k =>
            {
                k.NextKeyHours = hours;
                k.NextKeyMinutes = minutes;
            });
        });
        Host.Views.Load("Game");
        // The first frame runs the game manager's start, which restarts the countdown from now.
        Host.Step();
        Host.Engine.Services.Set(Manager);
        if (withMenu)
            Host.Engine.Services.Set<IMenuCounters>(Menu);
        Counter = Host.Engine.Services.Get<KeyCounter>() ?? throw new InvalidOperationException("The countdown did not register.");
        Manager.MaxKeys = maxKeys;
        Manager.Keys = keys;
        Counter.LastKeyGivenDateTime = Host.Clock.Now;
        Menu.Calls.Clear();
    }

    public HeadlessHost Host { get; }

    public GameManager Manager { get; }

    public KeyCounter Counter { get; }

    public RecordingMenu Menu { get; } = new();

    public ListLog Log => (ListLog)Host.Log;

    public int RunningRoutines => Host.Engine.Routines.RunningCount;

    public DateTime SavedLastKeyTime => Host.Preferences.GetLastKeyGivenDateFromPrefs(DateTime.MinValue);

    /// <summary>
    /// Saves a session whose last key was given when it opened, then opens the game again
    /// <paramref name="closedFor"/> later on the same store and loads the progress.
    /// </summary>
    public static CountdownRig Reopen(int keys, int maxKeys, TimeSpan closedFor, int hours = 0, int minutes = 30)
    {
        var first = new CountdownRig(keys, maxKeys, hours, minutes);
        first.Manager.SaveGameProgress();
        var second = new CountdownRig(0, maxKeys, hours, minutes, Opened + closedFor, first.Host.Preferences);
        second.Manager.LoadGameProgress();
        return second;
    }
}
