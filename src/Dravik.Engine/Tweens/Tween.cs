using System.Numerics;
using Dravik.Engine.Scene;
using Dravik.Engine.Time;

namespace Dravik.Engine.Tweens;

/// <summary>
/// One value animated from a start to an end over a duration with an ease. Its value at any
/// moment is computed from the clock time it was created at, so skipping frames, completing it
/// early or asserting it mid-way all give exact values. Set it up fluently right after creating it:
/// <code>
/// Engine.Tweens.MoveX(panel, 540f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(() => shown = true);
/// Engine.Tweens.Float(0f, 1f, 2f, v => glow = v).SetLoops(-1, LoopType.Yoyo).SetLink(ViewObject);
/// </code>
/// </summary>
public sealed class Tween
{
    private readonly TweenManager manager;
    private readonly TweenKind kind;
    private readonly ViewObject? targetObject;
    private readonly IFadable? fadable;
    private readonly Action<float>? floatSetter;
    private readonly Action<int>? intSetter;
    private readonly double startTime;
    private readonly Vector2 to;
    private Vector2 from;
    private bool fromKnown;
    private Action? onUpdate;
    private Action? onComplete;

    internal Tween(TweenManager manager, TweenKind kind, float duration, double startTime, Vector2 to, Vector2? from,
        ViewObject? targetObject = null, IFadable? fadable = null, Action<float>? floatSetter = null, Action<int>? intSetter = null)
    {
        if (!(duration >= 0f) || !float.IsFinite(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be finite and at least 0.");
        }

        this.manager = manager;
        this.kind = kind;
        Duration = duration;
        this.startTime = startTime;
        this.to = to;
        this.from = from ?? default;
        fromKnown = from.HasValue;
        this.targetObject = targetObject;
        this.fadable = fadable;
        this.floatSetter = floatSetter;
        this.intSetter = intSetter;
        Link = targetObject ?? (fadable as Component)?.ViewObject;
        Target = (object?)targetObject ?? fadable;
        Ease = manager.DefaultEase;
    }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>Number of loops; -1 repeats for ever. 1 by default.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Runs on real time, unaffected by the clock's time scale.</summary>
    public bool Unscaled { get; private set; }

    /// <summary>The object or component the tween animates; used by <see cref="TweenManager.KillTweensOf"/>.</summary>
    public object? Target { get; private set; }

    /// <summary>When this object is destroyed the tween is killed (no callbacks).</summary>
    public ViewObject? Link { get; private set; }

    /// <summary>False once completed or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Progress of the current loop after easing, as last applied (0..1, may overshoot).</summary>
    public float EasedProgress { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds >= 0f ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay cannot be negative.");
        return this;
    }

    /// <param name="loops">How many times to play; -1 for ever.</param>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (for ever) or at least 1.");
        }

        Loops = loops;
        LoopType = type;
        return this;
    }

    /// <summary>Runs the tween on real time, unaffected by the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (unscaled != Unscaled)
        {
            Unscaled = unscaled;
            rebasedStart = manager.Now(unscaled);
        }

        return this;
    }

    public Tween SetLink(ViewObject? link)
    {
        Link = link;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Called after each frame's value has been applied.</summary>
    public Tween OnUpdate(Action callback)
    {
        onUpdate += callback;
        return this;
    }

    /// <summary>Called once when the last loop ends or on <see cref="Complete"/>; never after <see cref="Kill"/>.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is, without callbacks; with <paramref name="complete"/>, finishes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        IsActive = false;
    }

    /// <summary>Jumps to the end value now (the end of the last loop) and calls the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        CaptureFrom();
        Apply(FinalProgress());
        Finish();
    }

    private double? rebasedStart;

    private double StartTime => rebasedStart ?? startTime;

    internal void Evaluate(double now)
    {
        double elapsed = now - StartTime - Delay;
        if (elapsed + HostClock.Epsilon < 0)
        {
            return;
        }

        elapsed = Math.Max(0, elapsed);
        CaptureFrom();
        if (manager.ReduceMotion && Loops < 0)
        {
            Apply(0f);
            onUpdate?.Invoke();
            return;
        }

        if (Duration <= 0f || manager.ReduceMotion || (Loops > 0 && elapsed + HostClock.Epsilon >= Duration * (double)Loops))
        {
            Apply(FinalProgress());
            onUpdate?.Invoke();
            Finish();
            return;
        }

        long loop = (long)Math.Floor((elapsed + HostClock.Epsilon) / Duration);
        float local = (float)Math.Max(0, (elapsed - (loop * (double)Duration)) / Duration);
        bool backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        Apply(Easing.Evaluate(Ease, backwards ? 1f - local : local));
        onUpdate?.Invoke();
    }

    private float FinalProgress() =>
        LoopType == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private void Finish()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        IsComplete = true;
        onComplete?.Invoke();
    }

    private void CaptureFrom()
    {
        if (fromKnown)
        {
            return;
        }

        fromKnown = true;
        from = kind switch
        {
            TweenKind.Move => targetObject!.LocalPosition,
            TweenKind.MoveX => new Vector2(targetObject!.LocalPosition.X, 0f),
            TweenKind.MoveY => new Vector2(targetObject!.LocalPosition.Y, 0f),
            TweenKind.Scale => targetObject!.LocalScale,
            TweenKind.Fade => new Vector2(fadable!.Alpha, 0f),
            _ => from,
        };
    }

    private void Apply(float eased)
    {
        EasedProgress = eased;
        Vector2 value = from + ((to - from) * eased);
        switch (kind)
        {
            case TweenKind.Float:
                floatSetter!(value.X);
                break;
            case TweenKind.Int:
                intSetter!((int)MathF.Round(value.X, MidpointRounding.AwayFromZero));
                break;
            case TweenKind.Move:
                targetObject!.LocalPosition = value;
                break;
            case TweenKind.MoveX:
                targetObject!.LocalPosition = targetObject.LocalPosition with { X = value.X };
                break;
            case TweenKind.MoveY:
                targetObject!.LocalPosition = targetObject.LocalPosition with { Y = value.X };
                break;
            case TweenKind.Scale:
                targetObject!.LocalScale = value;
                break;
            case TweenKind.Fade:
                fadable!.Alpha = value.X;
                break;
        }
    }
}
