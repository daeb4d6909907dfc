using System.Numerics;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Effects;

/// <summary>
/// The end credits on the menu screen: each time the menu opens after the last chapter has been
/// seen, the block of credits rolls from <see cref="TextStartPosition"/> to
/// <see cref="TextTargetPosition"/>, then the outro is handed over to. A fallback routine makes
/// the hand-over happen even if the roll never reports its end; either way it happens once per roll.
/// </summary>
public sealed class CreditsController : Component, ICreditsRoll
{
    public Layer? CreditsCanvas;
    public ViewObject? TextTransform;
    public ViewObject? TextTargetPosition;
    public ViewObject? TextStartPosition;
    public float Duration = 30f;

    /// <summary>Seconds after the end of the roll before the fallback hands over anyway.</summary>
    public const float FallbackMargin = 2f;

    /// <summary>Under reduced motion, how far one turn moves the text, as a share of the screen's height.</summary>
    public const float PageShare = 0.6f;

    [NotAuthored]
    public bool creditsAnimationHasFinished;

    private Tween? roll;
    private Routine? fallback;
    private Routine? paging;

    /// <summary>True from the start of a roll until its hand-over has run.</summary>
    public bool IsRolling => CreditsCanvas is { Enabled: true } && !creditsAnimationHasFinished;

    protected override void Awake()
    {
        Engine.Services.Set(this);
        Engine.Services.Set<ICreditsRoll>(this);
        if (CreditsCanvas is not null)
            CreditsCanvas.Enabled = false;
    }

    protected override void OnDestroy()
    {
        Engine.Services.Remove(this);
        Engine.Services.Remove<ICreditsRoll>(this);
    }

    public void StartCreditsIfGameFinished(Action onCreditsEndCallback)
    {
        ArgumentNullException.ThrowIfNull(onCreditsEndCallback);
        if (Engine.Services.Get<GameManager>() is not { } game || !game.IsLastStorySeen())
            return;

        // A menu opening while a roll is on starts it again: only the newest roll hands over, so
        // the outro is asked for once.
        roll?.Kill();
        StopRoutine(fallback);
        StopRoutine(paging);
        creditsAnimationHasFinished = false;
        if (CreditsCanvas is not null)
            CreditsCanvas.Enabled = true;

        void HandOver()
        {
            if (creditsAnimationHasFinished)
                return;
            creditsAnimationHasFinished = true;
            onCreditsEndCallback();
        }

        if (TextTransform is { } text && TextStartPosition is { } start && TextTargetPosition is { } target)
        {
            text.LocalPosition = text.LocalPositionFor(start.WorldPivot);
            var end = text.LocalPositionFor(target.WorldPivot);
            // A roll under reduced motion would end at once, and no one would read the credits:
            // they are turned like pages instead, over the same time.
            if (Engine.Tweens.ReduceMotion)
                paging = StartRoutine(TurnPages(text, end));
            else
                roll = Engine.Tweens.Move(text, end, Duration).SetEase(Ease.Linear).OnComplete(HandOver);
        }

        fallback = StartRoutine(Fallback(HandOver));
    }

    /// <summary>
    /// Steps the text from its start (below the screen) towards its end (above it) a page at a
    /// time, each page overlapping the last, so every line is seen; the fallback hands over.
    /// </summary>
    private IEnumerator<Wait> TurnPages(ViewObject text, Vector2 end)
    {
        var from = text.LocalPosition;
        var page = Math.Max(1f, (CreditsCanvas?.ViewObject.RectSize.Y ?? DesignResolution.Size.Y) * PageShare);
        var pages = Math.Max(2, (int)MathF.Ceiling(Vector2.Distance(from, end) / page));
        for (var i = 1; i < pages; i++)
        {
            text.LocalPosition = Vector2.Lerp(from, end, i / (float)pages);
            yield return Wait.Seconds(Duration / (pages - 1));
        }

        text.LocalPosition = end;
    }

    private IEnumerator<Wait> Fallback(Action handOver)
    {
        yield return Wait.Seconds(Duration + FallbackMargin);
        handOver();
    }

    public void DisableCreditsCanvas()
    {
        if (CreditsCanvas is not null)
            CreditsCanvas.Enabled = false;
    }
}
