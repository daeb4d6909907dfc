using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;

namespace Dravik.Game.Menu;

/// <summary>
/// Calls <see cref="OnFinished"/> a little after each end of an animation. With
/// <see cref="FallbackSeconds"/> set, an animation that never reports its end while this view is
/// shown calls it anyway after that long, so the tutorial never waits for ever.
/// </summary>
public sealed class TutorialWaitForAnimation : Component
{
    public UICustomAnimation? AnimationToWaitFor;
    public UiEvent OnFinished = new();
    public float AdditionalDelay;

    /// <summary>Seconds after the view is shown at which it goes on without the animation; 0 waits for it.</summary>
    public float FallbackSeconds;

    private UICustomAnimation? subscribed;
    private bool finishedSinceShown;

    protected override void Awake()
    {
        subscribed = AnimationToWaitFor;
        subscribed?.OnAnimationFinished.AddListener(AnimationHasFinished);
    }

    protected override void OnEnable()
    {
        finishedSinceShown = false;
        if (FallbackSeconds > 0f)
            StartRoutine(Fallback());
    }

    protected override void OnDestroy()
    {
        subscribed?.OnAnimationFinished.RemoveListener(AnimationHasFinished);
        subscribed = null;
    }

    private void AnimationHasFinished()
    {
        // Hidden, nothing of the view runs: there is nobody to tell.
        if (!ViewObject.ActiveInHierarchy || IsDestroyed)
            return;
        finishedSinceShown = true;
        StartRoutine(AfterDelay());
    }

    private IEnumerator<Wait> AfterDelay()
    {
        yield return Wait.Seconds(AdditionalDelay);
        OnFinished.Invoke();
    }

    private IEnumerator<Wait> Fallback()
    {
        yield return Wait.Seconds(FallbackSeconds);
        if (!finishedSinceShown)
            OnFinished.Invoke();
    }
}
