namespace Dravik.Engine.Rendering;

/// <summary>
/// Metrics where every character advances <c>fontSize * AdvanceRatio</c> and a line is
/// <c>fontSize * LineRatio</c> high: predictable numbers for tests and the headless host.
/// </summary>
public sealed class FixedFontMetrics(float advanceRatio = 0.5f, float lineRatio = 1.25f) : IFontMetrics
{
    public float AdvanceRatio { get; } = advanceRatio;

    public float LineRatio { get; } = lineRatio;

    public float Advance(char character, float fontSize, string? font) => fontSize * AdvanceRatio;

    public float LineHeight(float fontSize, string? font) => fontSize * LineRatio;
}
