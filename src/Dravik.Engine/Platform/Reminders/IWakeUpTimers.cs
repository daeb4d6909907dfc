namespace Dravik.Engine.Platform.Reminders;

/// <summary>
/// Wakes a command at a moment, also when the program that asked has ended: the timers of the
/// session's service manager. Every timer is named, so those of one data folder can be found again.
/// </summary>
public interface IWakeUpTimers
{
    /// <summary>Runs <paramref name="command"/> at <paramref name="dueUtc"/>, which lies <paramref name="delay"/> after now.</summary>
    void Arm(string timerName, DateTime dueUtc, TimeSpan delay, IReadOnlyList<string> command);

    /// <summary>Stops every pending timer whose name starts with <paramref name="namePrefix"/>, and no other.</summary>
    void DisarmAll(string namePrefix);
}
