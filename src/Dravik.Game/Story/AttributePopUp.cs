using System.Numerics;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>The reward pop-up: grows to full size to show a reward line, then shrinks away.</summary>
public sealed class AttributePopUp : Component
{
    public static readonly Vector2 ShownScale = new(1.5f, 1.5f);

    public RichText? TextDescription;
    public float ShowHideSeconds = 0.35f;
    public Ease ShowEaseType = Ease.OutBack;
    public Ease HideEaseType = Ease.InBack;

    private ViewObject? myRect;
    private int showsNotHidden;

    private ViewObject Rect => myRect ?? ViewObject;

    protected override void Awake() => myRect = ViewObject;

    public void SetDescription(string text)
    {
        if (TextDescription is not null)
            TextDescription.Value = text;
    }

    /// <summary>On screen: shown and not yet shrunk away by a hide.</summary>
    public bool IsShowing => showsNotHidden > 0 && ViewObject.ActiveInHierarchy;

    public void Show(Action? callback)
    {
        showsNotHidden++;
        Engine.Tweens.Scale(Rect, ShownScale, ShowHideSeconds).SetEase(ShowEaseType).OnComplete(() => callback?.Invoke());
    }

    /// <summary>Waits, then shrinks; each call runs on its own, a later show does not cancel it.</summary>
    public void Hide(Action? callback, float delaySeconds) => StartRoutine(WaitAndHide(callback, delaySeconds));

    private IEnumerator<Wait> WaitAndHide(Action? callback, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        Engine.Tweens.Scale(Rect, Vector2.Zero, ShowHideSeconds).SetEase(HideEaseType).OnComplete(() =>
        {
            showsNotHidden = Math.Max(0, showsNotHidden - 1);
            callback?.Invoke();
        });
    }
}
