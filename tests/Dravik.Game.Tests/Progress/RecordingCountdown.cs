/*
 * Records countdown calls as text, each stamped with the date held at that moment, so tests can
 * see whether the date was set first.
 */
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

internal sealed class RecordingCountdown : IKeyCountdown
{
    public List<string> Calls { get; } = [];
    public DateTime LastKeyGivenDateTime { get; set; }

    public void StartCountdown() => Calls.Add($"start {LastKeyGivenDateTime:yyyy-MM-ddTHH:mm:ss}");
    public void StopCountdownRoutine() => Calls.Add($"stop {LastKeyGivenDateTime:yyyy-MM-ddTHH:mm:ss}");
}
