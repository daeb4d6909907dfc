using System.Globalization;
using System.Numerics;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;

namespace Dravik.Game.Effects;

/// <summary>
/// The punch of a counter: its frame grows (and may jump aside), the number swells and shrinks
/// while it counts up to the new total, then the frame settles back.
/// </summary>
public sealed class ScaleAndTextAnimation : UICustomAnimation
{
    private static readonly Vector2 NotCaptured = new(-1000f, 0f);

    public ViewObject? ObjectRect;
    public TextWidget? AmountText;
    public float ScalingDuration = 0.2f;
    public Ease ScalingEase = Ease.OutQuad;
    public float ScalingTextDuration = 0.2f;
    public Ease ScalingTextEase = Ease.OutQuad;

    /// <summary>Sideways and vertical jump of the frame; 0 on an axis means no jump on it.</summary>
    public Vector2 PositionChange;

    /// <summary>Added to the frame's scale at the top of the punch, and to 1 for the number's scale.</summary>
    public Vector2 ScaleChange = new(0.2f, 0.2f);

    /// <summary>Each return movement lasts its outward duration times this.</summary>
    public float ReturnSpeedMultiplier = 1f;

    public ParticleSystem? ParticleToPlay;

    // Captured at the first run only, so a punch started during another returns to the true rest.
    private Vector2 buttonOriginalLocalScale = NotCaptured;
    private Vector2 buttonOriginalLocalPosition = NotCaptured;

    /// <param name="substractDisaplyedAmountAtStart">The text already shows the new total: show the old one first and count up from it.</param>
    public void DoAddingAnimation(int amountToAdd, bool substractDisaplyedAmountAtStart)
    {
        if (ObjectRect is not { } frame || AmountText is not { } text)
        {
            AnimationFinished();
            return;
        }

        var tweens = Engine.Tweens;
        // A text that is not a number counts from 0, the only total it can stand for.
        var shown = int.TryParse(text.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        if (substractDisaplyedAmountAtStart)
        {
            shown -= amountToAdd;
            text.Value = shown.ToString(CultureInfo.InvariantCulture);
        }

        if (buttonOriginalLocalScale == NotCaptured)
            buttonOriginalLocalScale = frame.LocalScale;
        var restScale = buttonOriginalLocalScale;
        var d = ScalingDuration;
        var t = ScalingTextDuration;
        var r = ReturnSpeedMultiplier;
        var number = text.ViewObject;

        tweens.Scale(frame, restScale + ScaleChange, d).SetEase(ScalingEase).OnComplete(() =>
            tweens.Scale(number, Vector2.One + ScaleChange, t).SetEase(ScalingTextEase).OnComplete(() =>
                tweens.Scale(number, Vector2.One, t * r).SetEase(Ease.Linear).OnComplete(() =>
                    tweens.Scale(frame, restScale, d * r).SetEase(Ease.Linear).OnComplete(AnimationFinished))));

        if (buttonOriginalLocalPosition == NotCaptured)
            buttonOriginalLocalPosition = frame.LocalPosition;
        var restPosition = buttonOriginalLocalPosition;
        var returnDelay = t + (t * r);
        if (PositionChange.X != 0f)
        {
            tweens.MoveX(frame, restPosition.X + PositionChange.X, d).SetEase(ScalingEase)
                .OnComplete(() => tweens.MoveX(frame, restPosition.X, d * r).SetEase(Ease.Linear).SetDelay(returnDelay));
        }

        if (PositionChange.Y != 0f)
        {
            tweens.MoveY(frame, restPosition.Y + PositionChange.Y, d).SetEase(ScalingEase)
                .OnComplete(() => tweens.MoveY(frame, restPosition.Y, d * r).SetEase(Ease.Linear).SetDelay(returnDelay));
        }

        tweens.Counter(shown, shown + amountToAdd, d + t, value => text.Value = value.ToString(CultureInfo.InvariantCulture))
            .SetLink(number);

        if (ParticleToPlay is { } particles)
        {
            particles.Clear();
            particles.Rewind();
            particles.Play();
        }
    }
}
