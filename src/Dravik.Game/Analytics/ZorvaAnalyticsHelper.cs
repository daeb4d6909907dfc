using Dravik.Engine.Analytics;

namespace Dravik.Game.Analytics;

/// <summary>
/// The one way the game sends design events; one per engine, found in the engine's registry.
/// Events are fire-and-forget: nothing waits for them and a failing sink never reaches the game.
/// The event names are in <see cref="DesignEvents"/>.
/// </summary>
public sealed class ZorvaAnalyticsHelper(IAnalyticsSink sink)
{
    public IAnalyticsSink Sink { get; } = sink ?? throw new ArgumentNullException(nameof(sink));

    public void LogDesignEvent(string eventName) => Send(eventName, null);

    public void LogDesignEvent(string eventName, float eventValue) => Send(eventName, eventValue);

    public void LogChapterUnlocked(string episodeName) => Send(DesignEvents.CHAPTER_UNLOCKED_PREFIX + episodeName, null);

    public void LogSceneEndEvent(string scenename) => Send(DesignEvents.END_SCENE_PREFIX + scenename, null);

    private void Send(string? name, float? value)
    {
        if (name is null)
            return;
        try
        {
            Sink.Send(name, value);
        }
        catch (Exception)
        {
            // Delivery is the sink's business; the game goes on whatever happens to an event.
        }
    }
}
