namespace Dravik.Engine.Analytics;

/// <summary>One design event as a sink received it.</summary>
public sealed record AnalyticsEvent(string Name, float? Value);
