using Dravik.Engine.Analytics;
using Dravik.Engine.Logging;
using Dravik.Engine.Time;

namespace Dravik.Game.Analytics;

/// <summary>Makes the analytics facade of a desktop build, once, at launch.</summary>
public static class AnalyticsStartup
{
    /// <summary>
    /// Events go to analytics.jsonl in the data directory, and to the log as well in a debug build.
    /// </summary>
    public static ZorvaAnalyticsHelper Start(string dataDirectory, IClock clock, ILog log, bool debugBuild)
    {
        IAnalyticsSink file = JsonLinesAnalyticsSink.InDataDirectory(dataDirectory, clock, log);
        var sink = debugBuild ? new CompositeAnalyticsSink(file, new LogAnalyticsSink(log)) : file;
        return new ZorvaAnalyticsHelper(sink);
    }
}
