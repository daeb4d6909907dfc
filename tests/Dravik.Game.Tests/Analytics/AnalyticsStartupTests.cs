/*
 * Starts analytics for a debug build in a temporary folder and checks that one event reaches both
 * the JSON lines file and the log.
 */
using Dravik.Engine.Analytics;
using Dravik.Engine.Logging;
using Dravik.Game.Analytics;
using Dravik.Game.Tests.Progress;

namespace Dravik.Game.Tests.Analytics;

public sealed class AnalyticsStartupTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs from sharing a folder, and Dispose removes it afterwards.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "dravik-analytics-start-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(directory))
            Directory.Delete(directory, recursive: true);
    }

    [Fact]
    public void A_debug_build_sends_to_the_file_and_the_log()
    {
        var log = new ListLog();
        var analytics = AnalyticsStartup.Start(directory, new TestClock(), log, debugBuild: true);
        analytics.LogDesignEvent("GameComplete");

        // The file is read with no flush or close, so the event must already be on disk when the
        // logging call returns.
        Assert.Contains("\"name\":\"GameComplete\"", File.ReadAllText(Path.Combine(directory, JsonLinesAnalyticsSink.FileName)), StringComparison.Ordinal);
        Assert.Contains("analytics: GameComplete", log.Messages);
    }
}
