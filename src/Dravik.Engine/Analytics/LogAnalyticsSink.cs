using System.Globalization;
using Dravik.Engine.Logging;

namespace Dravik.Engine.Analytics;

/// <summary>Writes each event to the log; used in debug builds next to the file sink.</summary>
public sealed class LogAnalyticsSink(ILog log) : IAnalyticsSink
{
    public void Send(string name, float? value)
    {
        try
        {
            log.Info(value is { } v ? $"analytics: {name} = {v.ToString(CultureInfo.InvariantCulture)}" : $"analytics: {name}");
        }
        catch (Exception)
        {
            // A failing log must not turn an analytics event into a crash.
        }
    }
}
