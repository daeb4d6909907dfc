using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

/// <summary>A backlog that only counts its openings; it does not hold the input, so the conversation's own check is what keeps it still.</summary>
internal sealed class RecordingBacklog : IBacklog
{
    public int Openings { get; private set; }

    public bool IsOpen { get; set; }

    public void Open()
    {
        if (IsOpen)
            return;
        Openings++;
        IsOpen = true;
    }

    public void Close() => IsOpen = false;
}
