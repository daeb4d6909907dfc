using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Story;

namespace Dravik.Game.Effects;

/// <summary>
/// The long-lived screen fader: fading in turns the screen black, fading out brings the picture
/// back, so screen changes happen behind black. Only the opacity of <see cref="ImageToFade"/> is
/// animated; a new fade does not cancel one already running, each runs to its end. The first
/// fader to wake keeps its place in the engine's registry; a later one destroys its own object.
/// </summary>
public sealed class CanvasFadeInOut : Component, IConversationFader, IPointerHandler
{
    public const string ObjectName = "CanvasFadeInOut";

    /// <summary>Above every view's layers, so the cover hides everything.</summary>
    public const int CoverSortingOrder = 1000;

    /// <summary>How long callers keep the screen black before uncovering it (the delay of their fade out).</summary>
    public float DefaultBlackScreenDelay { get; set; }

    /// <summary>A full-screen black image in front of everything.</summary>
    public Image? ImageToFade { get; set; }

    public float DefaultDuration { get; set; }

    public Ease DefaultEase { get; set; }

    private bool missingImageLogged;

    /// <summary>
    /// Adds the fader under <paramref name="parent"/> (a view's root): a full-screen black cover on
    /// its own top-level layer, transparent at first. <paramref name="configure"/> sets the authored
    /// values before the fader wakes.
    /// </summary>
    public static CanvasFadeInOut AddTo(ViewObject parent, Action<CanvasFadeInOut>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var cover = parent.AddChild(ObjectName).Stretch();
        cover.AddComponent<Layer>(l => l.SortingOrder = CoverSortingOrder);
        var image = cover.AddComponent<Image>(i => i.Color = Color.Black.WithAlpha(0f));
        return cover.AddComponent<CanvasFadeInOut>(f =>
        {
            f.ImageToFade = image;
            f.DefaultBlackScreenDelay = 0.5f;
            f.DefaultDuration = 0.5f;
            f.DefaultEase = Ease.InOutQuad;
            configure?.Invoke(f);
        });
    }

    protected override void Awake()
    {
        if (!LongLived.TakePlace(this))
            return;

        Engine.Services.TryAdd<IConversationFader>(this);
        RefreshCover();
    }

    protected override void LateUpdate() => RefreshCover();

    protected override void OnDestroy()
    {
        if (!Engine.Services.Remove(this))
            return;
        Engine.Services.Remove<IConversationFader>(this);
    }

    public void FadeIn(Action? Callback) => FadeIn(0f, DefaultDuration, DefaultEase, Callback);

    public void FadeIn(float delay, Action? Callback) => FadeIn(delay, DefaultDuration, DefaultEase, Callback);

    public void FadeIn(float delay, float duration, Action? Callback) => FadeIn(delay, duration, DefaultEase, Callback);

    /// <summary>Fades the cover in from its current opacity to black.</summary>
    public void FadeIn(float delay, float duration, Ease ease, Action? Callback) => Fade(1f, delay, duration, ease, Callback);

    public void FadeOut(Action? Callback) => FadeOut(0f, DefaultDuration, DefaultEase, Callback);

    public void FadeOut(float delay, Action? Callback) => FadeOut(delay, DefaultDuration, DefaultEase, Callback);

    public void FadeOut(float delay, float duration, Action? Callback) => FadeOut(delay, duration, DefaultEase, Callback);

    /// <summary>Fades the cover out from its current opacity to transparent.</summary>
    public void FadeOut(float delay, float duration, Ease ease, Action? Callback) => Fade(0f, delay, duration, ease, Callback);

    /// <summary>
    /// A press that lands on the cover while it shows: the controls below are about to be covered
    /// or are not shown yet, so it goes to none of them.
    /// </summary>
    public void OnPointerDown(in PointerEvent e) => Engine.Log.Info("Press ignored: the screen is fading.");

    /// <summary>Whether the black cover shows at all (a fade under way or the screen black).</summary>
    public bool IsCovering => ImageToFade is { Alpha: > 0f };

    private void Fade(float alpha, float delay, float duration, Ease ease, Action? callback)
    {
        // Callers compute delays (a particle time less a second); a negative one means at once.
        delay = NonNegative(delay);
        duration = NonNegative(duration);
        Tween tween;
        if (ImageToFade is { } image)
        {
            tween = Engine.Tweens.Fade(image, alpha, duration);
        }
        else
        {
            if (!missingImageLogged)
            {
                missingImageLogged = true;
                Engine.Log.Warning($"{ObjectName} has no image to fade; fades only wait.");
            }

            // Callers wait for the callback to go on, so the time still passes and it still comes.
            tween = Engine.Tweens.Float(0f, 1f, duration, static _ => { }).SetLink(ViewObject);
        }

        tween.SetEase(ease).SetDelay(delay);
        if (callback is not null)
            tween.OnComplete(callback);
    }

    private static float NonNegative(float seconds) => float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;

    // A transparent cover must let every press through; a visible one takes them.
    private void RefreshCover()
    {
        if (ImageToFade is { } image)
            image.RaycastTarget = IsCovering;
    }
}
