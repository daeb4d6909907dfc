using Dravik.Engine.Analytics;

namespace Dravik.Game.Analytics;

/// <summary>
/// The one way the game sends design events. Events are fire-and-forget: nothing waits for them and
/// a failing sink never reaches the game. The event names are in <see cref="DesignEvents"/>.
/// </summary>
public static class ZorvaAnalyticsHelper
{
    private static readonly AsyncLocal<IAnalyticsSink?> ScopedSink = new();
    private static IAnalyticsSink? sink;

    /// <summary>The sink set at start-up; none sends nothing.</summary>
    public static IAnalyticsSink? Sink
    {
        get => ScopedSink.Value ?? sink;
        set => sink = value;
    }

    /// <summary>
    /// Sends this flow's events (a test, say) to <paramref name="scoped"/> until disposed, leaving the
    /// global sink and tests running in parallel alone.
    /// </summary>
    public static IDisposable UseSink(IAnalyticsSink scoped)
    {
        var previous = ScopedSink.Value;
        ScopedSink.Value = scoped;
        return new Restore(previous);
    }

    public static void LogDesignEvent(string eventName) => Send(eventName, null);

    public static void LogDesignEvent(string eventName, float eventValue) => Send(eventName, eventValue);

    public static void LogChapterUnlocked(string episodeName) => Send(DesignEvents.CHAPTER_UNLOCKED_PREFIX + episodeName, null);

    public static void LogSceneEndEvent(string scenename) => Send(DesignEvents.END_SCENE_PREFIX + scenename, null);

    private static void Send(string? name, float? value)
    {
        if (name is null)
            return;
        try
        {
            Sink?.Send(name, value);
        }
        catch (Exception)
        {
            // Delivery is the sink's business; the game goes on whatever happens to an event.
        }
    }

    private sealed class Restore(IAnalyticsSink? previous) : IDisposable
    {
        public void Dispose() => ScopedSink.Value = previous;
    }
}
