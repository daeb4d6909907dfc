using Dravik.Engine.Scene;

namespace Dravik.Game.Effects;

/// <summary>A view animation that announces its end, so others can wait for it.</summary>
public abstract class UICustomAnimation : Component
{
    /// <summary>Raised once at the end of every run, or at once when a run cannot take place.</summary>
    public AnimationFinishedEvent OnAnimationFinished { get; set; } = new();

    protected void AnimationFinished() => OnAnimationFinished.Invoke();
}
