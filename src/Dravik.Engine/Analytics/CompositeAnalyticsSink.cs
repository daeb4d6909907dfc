namespace Dravik.Engine.Analytics;

/// <summary>Sends every event to each sink in turn; one failing sink does not stop the others.</summary>
public sealed class CompositeAnalyticsSink(params IAnalyticsSink[] sinks) : IAnalyticsSink
{
    public void Send(string name, float? value)
    {
        foreach (var sink in sinks)
        {
            try
            {
                sink.Send(name, value);
            }
            catch (Exception)
            {
                // Events are fire-and-forget; the other sinks still get theirs.
            }
        }
    }
}
