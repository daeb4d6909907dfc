using System.Numerics;
using Dravik.Engine.Scene;
using Dravik.Engine.Time;

namespace Dravik.Engine.Tweens;

/// <summary>
/// The one tweening library (<c>Engine.Tweens</c>). Tweens are evaluated once a frame after the
/// timed routines, in creation order; a tween made during the pass (say in another's completion
/// callback) is evaluated in the same pass. Tweens of objects are killed when the object is
/// destroyed. Start values of move, scale and fade tweens are taken when the delay has passed.
/// </summary>
public sealed class TweenManager
{
    private readonly IClock clock;
    private readonly List<Tween> tweens = [];

    private readonly Func<Tween, Exception, bool>? handleError;

    /// <param name="handleError">Told when a tween's setter or callback throws; returns true when
    /// the error was dealt with (the tween is then killed), false to let it propagate.</param>
    internal TweenManager(IClock clock, Func<Tween, Exception, bool>? handleError = null)
    {
        this.clock = clock;
        this.handleError = handleError;
    }

    /// <summary>The ease of new tweens unless they set one.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>
    /// For players who are made unwell by movement on screen. While on, a tween that ends takes
    /// its end value at its first evaluation once its delay has passed (a delay is a wait, not
    /// motion, so sequences keep their timing) and completes then, callbacks in the usual order;
    /// a tween that loops for ever holds its start value. It applies to running tweens at once.
    /// Particle systems and shines read it too and do not play.
    /// </summary>
    public bool ReduceMotion { get; set; }

    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (Tween tween in tweens)
            {
                n += tween.IsActive ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Any float: the setter gets the value each frame.</summary>
    public Tween Float(float from, float to, float duration, Action<float> setter) =>
        Add(new Tween(this, TweenKind.Float, duration, Now(false), new Vector2(to, 0f), new Vector2(from, 0f),
            floatSetter: setter ?? throw new ArgumentNullException(nameof(setter))));

    /// <summary>An integer counter (values rounded), e.g. coins counting up.</summary>
    public Tween Counter(int from, int to, float duration, Action<int> setter) =>
        Add(new Tween(this, TweenKind.Int, duration, Now(false), new Vector2(to, 0f), new Vector2(from, 0f),
            intSetter: setter ?? throw new ArgumentNullException(nameof(setter))));

    /// <summary>Moves the object's <see cref="ViewObject.LocalPosition"/>.</summary>
    public Tween Move(ViewObject target, Vector2 to, float duration) =>
        Add(new Tween(this, TweenKind.Move, duration, Now(false), to, null, targetObject: target));

    public Tween MoveX(ViewObject target, float x, float duration) =>
        Add(new Tween(this, TweenKind.MoveX, duration, Now(false), new Vector2(x, 0f), null, targetObject: target));

    public Tween MoveY(ViewObject target, float y, float duration) =>
        Add(new Tween(this, TweenKind.MoveY, duration, Now(false), new Vector2(y, 0f), null, targetObject: target));

    /// <summary>Scales the object's <see cref="ViewObject.LocalScale"/>.</summary>
    public Tween Scale(ViewObject target, Vector2 to, float duration) =>
        Add(new Tween(this, TweenKind.Scale, duration, Now(false), to, null, targetObject: target));

    /// <summary>Fades an image, a text or a layer to the alpha.</summary>
    public Tween Fade(IFadable target, float alpha, float duration) =>
        Add(new Tween(this, TweenKind.Fade, duration, Now(false), new Vector2(alpha, 0f), null,
            fadable: target ?? throw new ArgumentNullException(nameof(target))));

    /// <summary>Kills (or completes) every active tween whose target is the object or component.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public void KillAll()
    {
        foreach (Tween tween in tweens)
        {
            tween.Kill();
        }
    }

    internal double Now(bool unscaled) => unscaled ? clock.RealTimeSinceStartup : clock.Time;

    internal void KillLinkedTo(ViewObject obj)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].Link == obj)
            {
                tweens[i].Kill();
            }
        }
    }

    internal void EvaluateAll()
    {
        double scaled = clock.Time;
        double real = clock.RealTimeSinceStartup;
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween tween = tweens[i];
            if (!tween.IsActive)
            {
                continue;
            }

            try
            {
                tween.Evaluate(tween.Unscaled ? real : scaled);
            }
            catch (Exception error) when (handleError is not null && handleError(tween, error))
            {
                tween.Kill();
            }
        }

        tweens.RemoveAll(static t => !t.IsActive);
    }

    private Tween Add(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }
}
