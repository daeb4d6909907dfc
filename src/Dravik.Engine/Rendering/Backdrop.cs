using Dravik.Engine.Assets;
using Dravik.Engine.Time;

namespace Dravik.Engine.Rendering;

/// <summary>
/// The picture behind the design area, shown in the bars of a window wider or taller than the
/// portrait design. The game names it (<see cref="Show"/>) and may shade it; the engine hands
/// the state of each frame to the renderer with the draw list. A change can cross-fade over
/// real time, so a paused or slowed game does not hold it half-way.
/// </summary>
public sealed class Backdrop(IClock clock)
{
    private ImageAsset? previous;
    private double fadeStart;
    private float fadeSeconds;
    private float shade;

    /// <summary>The picture shown, or coming in; null leaves the bars black.</summary>
    public ImageAsset? Image { get; private set; }

    /// <summary>Black over the backdrop, 0 (none) to 1 (black bars).</summary>
    public float Shade
    {
        get => shade;
        set => shade = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Names the backdrop. With <paramref name="crossFadeSeconds"/> above zero the new picture
    /// fades in over the one shown; the same picture again changes nothing.
    /// </summary>
    public void Show(ImageAsset? image, float crossFadeSeconds = 0f)
    {
        if (Equals(image, Image))
            return;

        // A change half-way through another fade starts from the picture most in view.
        previous = Blend() >= 0.5f ? Image : previous;
        Image = image;
        fadeSeconds = float.IsFinite(crossFadeSeconds) && crossFadeSeconds > 0f ? crossFadeSeconds : 0f;
        fadeStart = clock.RealTimeSinceStartup;
        if (fadeSeconds == 0f)
            previous = null;
    }

    /// <summary>This frame's state, for the renderer.</summary>
    public BackdropFrame Frame
    {
        get
        {
            var blend = Blend();
            if (blend >= 1f)
                previous = null;
            return new BackdropFrame(Image?.Path, previous?.Path, blend, shade);
        }
    }

    private float Blend()
    {
        if (fadeSeconds <= 0f)
            return 1f;
        var t = (float)((clock.RealTimeSinceStartup - fadeStart) / fadeSeconds);
        return Math.Clamp(t, 0f, 1f);
    }
}
