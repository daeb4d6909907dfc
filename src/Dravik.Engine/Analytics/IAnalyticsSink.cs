namespace Dravik.Engine.Analytics;

/// <summary>Where design events go. Sending is fire-and-forget: a sink never throws into the game.</summary>
public interface IAnalyticsSink
{
    /// <summary>Sends one event, with a value or without (null).</summary>
    void Send(string name, float? value);
}
