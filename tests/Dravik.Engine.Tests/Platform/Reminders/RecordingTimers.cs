using Dravik.Engine.Platform.Reminders;

namespace Dravik.Engine.Tests.Platform.Reminders;

/// <summary>Timers that only remember what they were asked, as "arm NAME at DUE after DELAY" and "disarm PREFIX".</summary>
internal sealed class RecordingTimers : IWakeUpTimers
{
    public List<string> Calls { get; } = [];

    public List<IReadOnlyList<string>> Commands { get; } = [];

    public void Arm(string timerName, DateTime dueUtc, TimeSpan delay, IReadOnlyList<string> command)
    {
        Calls.Add($"arm {timerName} at {dueUtc:O} after {delay}");
        Commands.Add(command);
    }

    public void DisarmAll(string namePrefix) => Calls.Add($"disarm {namePrefix}");
}
