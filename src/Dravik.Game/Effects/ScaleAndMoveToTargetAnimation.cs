using System.Numerics;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;

namespace Dravik.Game.Effects;

/// <summary>
/// A small picture (the key) that flies from one object to another while it pulses in size; its
/// picture shows only during the flight.
/// </summary>
public sealed class ScaleAndMoveToTargetAnimation : UICustomAnimation
{
    public ViewObject? ObjectRect;
    public Image? ObjectImage;
    public float MoveDuration = 0.8f;
    public Ease ScalingEase = Ease.InOutQuad;

    /// <summary>Added to the object's scale at the top of the pulse.</summary>
    public Vector2 ScaleChange = new(0.5f, 0.5f);

    public void DoMoveAnimation(ViewObject? startingPosition, ViewObject? targetPosition) =>
        DoMoveAnimation(startingPosition, targetPosition, Vector2.Zero);

    /// <param name="targetOffset">Added to the target's centre, in design units (y down).</param>
    public void DoMoveAnimation(ViewObject? startingPosition, ViewObject? targetPosition, Vector2 targetOffset)
    {
        if (ObjectRect is not { } moving || startingPosition is null || targetPosition is null)
        {
            AnimationFinished();
            return;
        }

        var tweens = Engine.Tweens;
        moving.LocalPosition = moving.LocalPositionFor(startingPosition.WorldPivot);
        if (ObjectImage is not null)
            ObjectImage.Enabled = true;

        var rest = moving.LocalScale;
        var half = MoveDuration * 0.5f;
        tweens.Scale(moving, rest + ScaleChange, half).SetEase(ScalingEase)
            .OnComplete(() => tweens.Scale(moving, rest, half).SetEase(Ease.Linear));

        var destination = moving.LocalPositionFor(targetPosition.WorldPivot + targetOffset);
        tweens.Move(moving, destination, MoveDuration).SetEase(ScalingEase).OnComplete(() =>
        {
            if (ObjectImage is not null)
                ObjectImage.Enabled = false;
            AnimationFinished();
        });
    }
}
