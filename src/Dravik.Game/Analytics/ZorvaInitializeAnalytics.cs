using Dravik.Engine.Scene;

namespace Dravik.Game.Analytics;

/// <summary>
/// Start-up of the analytics SDK. The desktop build's SDK is the sink the analytics facade was
/// made with at launch, so there is nothing to initialise here; this says where events go.
/// </summary>
public sealed class ZorvaInitializeAnalytics : Component
{
    protected override void Awake()
    {
        if (Engine.Services.Get<ZorvaAnalyticsHelper>() is { } analytics)
            Engine.Log.Info($"Analytics is on: events go to {analytics.Sink.GetType().Name}.");
        else
            Engine.Log.Info("Analytics is off: no sink was given.");
    }
}
