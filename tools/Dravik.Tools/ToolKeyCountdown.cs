using Dravik.Game.Progress;

namespace Dravik.Tools;

/// <summary>A key countdown that only holds its date: tools save and show it but hand out no keys.</summary>
public sealed class ToolKeyCountdown : IKeyCountdown
{
    public DateTime LastKeyGivenDateTime { get; set; }

    public void StartCountdown()
    {
    }

    public void StopCountdownRoutine()
    {
    }
}
