/*
 * Collects events in the order sent; Events and Names read the same live list, so Clear also
 * empties what earlier callers still hold.
 */
namespace Dravik.Engine.Analytics;

/// <summary>Keeps every event in memory, for tests.</summary>
public sealed class ListAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> events = [];

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public IEnumerable<string> Names => events.Select(e => e.Name);

    public void Send(string name, float? value) => events.Add(new AnalyticsEvent(name, value));

    public void Clear() => events.Clear();
}
