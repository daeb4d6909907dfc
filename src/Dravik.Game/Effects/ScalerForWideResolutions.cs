using System.Numerics;
using Dravik.Engine.Scene;

namespace Dravik.Game.Effects;

/// <summary>
/// Shrinks its object's layout on screens that are wider in proportion than the layout was made
/// for: above <see cref="LastGoodRatio"/> (short side over long side) the scale falls in a straight
/// line from <see cref="DesiredScale"/> to <see cref="MinAcceptableScale"/> at
/// <see cref="MaxPossibleRatio"/>, and on beyond it. Acts once, when its view starts.
/// </summary>
public sealed class ScalerForWideResolutions : Component
{
    public float LastGoodRatio = 0.5625f;
    public float MaxPossibleRatio = 0.75f;
    public float DesiredScale = 1f;
    public float MinAcceptableScale = 0.8f;

    protected override void Start()
    {
        var screen = Engine.ScreenSize;
        if (ScaleFor(screen.X, screen.Y, LastGoodRatio, MaxPossibleRatio, DesiredScale, MinAcceptableScale) is { } scale)
            ViewObject.LocalScale = new Vector2(scale);
    }

    /// <summary>
    /// The scale for a screen of that many pixels, or none when the layout keeps its own (the
    /// ratio is not above the last good one, or the screen has no size yet). The same in portrait
    /// and landscape.
    /// </summary>
    public static float? ScaleFor(float width, float height, float lastGoodRatio, float maxPossibleRatio, float desiredScale, float minAcceptableScale)
    {
        var longSide = MathF.Max(width, height);
        var shortSide = MathF.Min(width, height);
        if (!(longSide > 0f) || !(shortSide > 0f))
            return null;
        var ratio = shortSide / longSide;
        if (!(ratio > lastGoodRatio))
            return null;
        // Both ratios equal would divide by nothing: every wider screen then gets the smallest scale.
        if (!(maxPossibleRatio > lastGoodRatio))
            return minAcceptableScale;
        return desiredScale - ((ratio - lastGoodRatio) / (maxPossibleRatio - lastGoodRatio) * (desiredScale - minAcceptableScale));
    }
}
