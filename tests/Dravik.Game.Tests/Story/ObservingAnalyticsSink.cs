using Dravik.Engine.Analytics;

namespace Dravik.Game.Tests.Story;

/// <summary>Hands each design event to the test as it is sent, so the test can see what was on screen then.</summary>
internal sealed class ObservingAnalyticsSink(Action<string> onEvent) : IAnalyticsSink
{
    public void Send(string name, float? value) => onEvent(name);
}
