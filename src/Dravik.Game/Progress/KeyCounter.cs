using System.Globalization;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;

namespace Dravik.Game.Progress;

/// <summary>
/// The long-lived key countdown: one key for every whole period since the last key was given,
/// up to the game manager's <c>MaxKeys</c>, also for the time the game was closed. While counting
/// it shows the time to the next key on the menu once a second; at the maximum the countdown
/// views are hidden and the routine stopped. The first one to wake keeps its place in the
/// engine's registry; a later one destroys its own object.
/// </summary>
public sealed class KeyCounter : Component, IKeyCountdown
{
    public int NextKeyHours;
    public int NextKeyMinutes;

    private const int SecondsPerDay = 24 * 60 * 60;

    private bool countdownRoutineIsRunning;
    private bool periodWarningLogged;

    /// <summary>
    /// The texts shown so far, by the second of the day they show; each is made once, so the
    /// menu's update every second makes no garbage after the first pass through a period.
    /// </summary>
    private string?[] shownTimes = [];

    /// <summary>Start of the period now running (local wall-clock time); saved with the progress.</summary>
    [NotAuthored]
    public DateTime LastKeyGivenDateTime { get; set; }

    private GameManager? GameManager => Engine.Services.Get<GameManager>();

    private IMenuCounters? Menu => Engine.Services.Get<IMenuCounters>();

    /// <summary>
    /// The authored period; a period of zero or less would never end, so it counts as one minute.
    /// A period beyond what a duration holds is capped there.
    /// </summary>
    public TimeSpan Period
    {
        get
        {
            var minutes = (NextKeyHours * 60L) + NextKeyMinutes;
            if (minutes > 0)
                return TimeSpan.FromTicks(Math.Min(minutes, TimeSpan.MaxValue.Ticks / TimeSpan.TicksPerMinute) * TimeSpan.TicksPerMinute);
            if (!periodWarningLogged)
            {
                periodWarningLogged = true;
                Engine.Log.Warning($"Key period of {NextKeyHours} h {NextKeyMinutes} min is not positive; using one minute.");
            }

            return TimeSpan.FromMinutes(1);
        }
    }

    protected override void Awake()
    {
        if (!LongLived.TakePlace(this))
            return;

        Engine.Services.TryAdd<IKeyCountdown>(this);

        // Until the game manager or the saved progress says otherwise, the period starts now:
        // an unset date would hand out every key at the first comparison.
        LastKeyGivenDateTime = Engine.Clock.Now;
    }

    protected override void OnDisable()
    {
        // Deactivation stops the routines; the flag must follow so the next actualisation restarts it.
        countdownRoutineIsRunning = false;
    }

    protected override void OnDestroy()
    {
        if (!Engine.Services.Remove(this))
            return;
        Engine.Services.Remove<IKeyCountdown>(this);
    }

    /// <summary>The time left until the next key; negative when keys are due.</summary>
    public TimeSpan GetRemainingTime()
    {
        var now = Engine.Clock.Now;
        var ticks = (Int128)EffectiveLastKeyGiven(now).Ticks + Period.Ticks - now.Ticks;
        return TimeSpan.FromTicks((long)Int128.Clamp(ticks, TimeSpan.MinValue.Ticks, TimeSpan.MaxValue.Ticks));
    }

    /// <summary>Whether the countdown views are shown on the menu (false without a menu).</summary>
    public bool IsCountdownActive() => Menu?.AreCounterObjectsShown ?? false;

    public void StartCountdown()
    {
        StopCountdownRoutine();
        if (IsFull())
        {
            Menu?.HideCounterObjects();
            return;
        }

        Menu?.ShowCounterObjects();
        ActualizeCounter();
    }

    public void ActualizeCounter()
    {
        DropImpossibleLastKeyTime();
        var remaining = GetRemainingTime();
        if (remaining <= TimeSpan.Zero)
        {
            GiveKeysAndResetCounter();
            return;
        }

        if (!countdownRoutineIsRunning)
            StartCountdownRoutine();
        if (Menu is { } menu)
        {
            menu.ShowCounterObjects();
            menu.SetTimeTexts(ShownTime(remaining));
        }
    }

    /// <summary>
    /// The catch-up: the keys of every whole period elapsed, as many as fit below the maximum, in
    /// one step however long the absence; the last-key time moves on by those whole periods, so
    /// the part of a period already elapsed counts towards the next key.
    /// </summary>
    public void GiveKeysAndResetCounter()
    {
        DropImpossibleLastKeyTime();
        var now = Engine.Clock.Now;
        var period = Period;
        var periods = WholePeriodsElapsed(LastKeyGivenDateTime, now, period);
        LastKeyGivenDateTime = LastKeyGivenDateTime.AddTicks(periods * period.Ticks);
        if (GameManager is { } gm && gm.Keys < gm.MaxKeys && periods > 0)
        {
            // Reaching the maximum makes the game manager restart the period at now and stop the routine.
            gm.AddKeys((int)Math.Min(Math.Min(periods, (long)gm.MaxKeys - gm.Keys), int.MaxValue));
            // The keys go out with the moved period start: a kill right after must not leave the
            // period spent and the keys it gave forgotten.
            Engine.Preferences.SetInt(PrefsKeys.Keys, gm.Keys);
        }

        Engine.Preferences.SaveLastKeyGivenDateToPrefs(LastKeyGivenDateTime);
        if (IsFull())
        {
            Menu?.HideCounterObjects();
            StopCountdownRoutine();
            return;
        }

        ActualizeCounter();
    }

    public void StopCountdownRoutine()
    {
        StopAllRoutines();
        countdownRoutineIsRunning = false;
    }

    /// <summary>
    /// The remaining time as the menu shows it: hours, minutes and seconds of the time of day
    /// reached after it from midnight (whole days dropped, fractions of a second dropped); never
    /// below zero.
    /// </summary>
    public static string FormatRemainingTime(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero)
            remaining = TimeSpan.Zero;
        return string.Create(CultureInfo.InvariantCulture, $"{remaining.Hours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}");
    }

    /// <summary><see cref="FormatRemainingTime"/>, kept for the next time the same second is shown.</summary>
    private string ShownTime(TimeSpan remaining)
    {
        var second = remaining <= TimeSpan.Zero ? 0 : (int)(remaining.Ticks / TimeSpan.TicksPerSecond % SecondsPerDay);
        if (second >= shownTimes.Length)
        {
            // The remaining time never exceeds one period, so a table as long as the period (a day at most) is enough.
            var periodSeconds = (int)Math.Min(SecondsPerDay - 1, Period.Ticks / TimeSpan.TicksPerSecond);
            Array.Resize(ref shownTimes, Math.Max(second, periodSeconds) + 1);
        }

        return shownTimes[second] ??= FormatRemainingTime(remaining);
    }

    /// <summary>How many whole periods lie between the last-key time and now (0 when it lies ahead).</summary>
    public static long WholePeriodsElapsed(DateTime lastKeyGiven, DateTime now, TimeSpan period)
    {
        if (period <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(period), period, "The period must be positive.");
        var elapsed = now.Ticks - lastKeyGiven.Ticks;
        return elapsed <= 0 ? 0 : elapsed / period.Ticks;
    }

    private bool IsFull() => GameManager is { } gm && gm.Keys >= gm.MaxKeys;

    private void StartCountdownRoutine()
    {
        if (IsFull())
            return;
        StartRoutine(CountdownRoutine());
    }

    private IEnumerator<Wait> CountdownRoutine()
    {
        countdownRoutineIsRunning = true;
        // Real seconds: the wall clock goes on when the game's time scale is paused.
        yield return Wait.RealSeconds(1);
        while (true)
        {
            ActualizeCounter();
            yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>
    /// A last-key time ahead of now can only come from a wall clock set back; the period then
    /// starts now, so the wait never grows beyond one period and is never negative.
    /// </summary>
    private DateTime EffectiveLastKeyGiven(DateTime now) =>
        LastKeyGivenDateTime > now ? now : LastKeyGivenDateTime;

    private void DropImpossibleLastKeyTime()
    {
        var now = Engine.Clock.Now;
        var effective = EffectiveLastKeyGiven(now);
        if (effective == LastKeyGivenDateTime)
            return;
        Engine.Log.Warning($"Last key time {LastKeyGivenDateTime:yyyy-MM-dd HH:mm:ss} lies ahead of the clock; the period starts now.");
        LastKeyGivenDateTime = effective;
        Engine.Preferences.SaveLastKeyGivenDateToPrefs(LastKeyGivenDateTime);
    }
}
