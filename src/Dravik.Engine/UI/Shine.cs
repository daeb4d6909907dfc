using Dravik.Engine.Rendering;

namespace Dravik.Engine.UI;

/// <summary>
/// A shine over a picture: when played, a bright vertical band sweeps once across the object's
/// rectangle, left to right, over <see cref="Duration"/> seconds, clipped to the rectangle.
/// <see cref="Strength"/> scales its brightness; setting it to 0 hides a shine at once.
/// The band's place is computed from the clock, so it can be asserted at any frame.
/// </summary>
public sealed class Shine : Widget
{
    private double startedAt = double.NaN;

    public Shine()
    {
        RaycastTarget = false;
    }

    public float Duration { get; set; } = 0.8f;

    /// <summary>Width of the band as a share of the rectangle's width.</summary>
    public float BandWidth { get; set; } = 0.25f;

    public Color Color { get; set; } = Color.White.WithAlpha(0.6f);

    /// <summary>0..1, multiplies the band's alpha. <see cref="Play"/> sets it to 1.</summary>
    public float Strength { get; set; }

    /// <summary>True while the band is crossing the rectangle.</summary>
    public bool IsPlaying => !double.IsNaN(startedAt) && !MotionReduced && Progress < 1f;

    /// <summary>0 when the band enters from the left, 1 when it has left on the right.</summary>
    public float Progress => double.IsNaN(startedAt) || Duration <= 0f
        ? 1f
        : (float)Math.Clamp((Engine.Clock.Time - startedAt) / Duration, 0.0, 1.0);

    /// <summary>Sweeps the band once; under the engine's reduced motion there is no sweep at all.</summary>
    public void Play()
    {
        if (MotionReduced)
        {
            startedAt = double.NaN;
            return;
        }

        Strength = 1f;
        startedAt = Engine.Clock.Time;
    }

    private bool MotionReduced => ViewObject?.Engine?.Tweens.ReduceMotion == true;

    public override void Draw(in DrawContext context)
    {
        float progress = MotionReduced ? 1f : Progress;
        float alpha = Color.A * Strength * context.Alpha;
        if (progress >= 1f || alpha <= 0f)
        {
            return;
        }

        Rect area = context.WorldRect;
        float band = area.Width * BandWidth;
        float x = area.X - band + ((area.Width + band) * progress);
        context.List.PushClip(area);
        context.List.Rect(new Rect(x, area.Y, band, area.Height), Color.WithAlpha(alpha));
        context.List.PopClip();
    }
}
