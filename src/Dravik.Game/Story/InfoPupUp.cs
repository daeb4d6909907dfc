using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>The new person / new clue pop-up: slides in vertically, stays, slides out.</summary>
public sealed class InfoPupUp : Component
{
    public RichText? TextHeader;
    public RichText? TextDescription;
    public int HiddenPosY;
    public int ShownPosY;
    public float ShowHideSeconds = 0.35f;

    private ViewObject? myRect;

    private ViewObject Rect => myRect ?? ViewObject;

    protected override void Awake() => myRect = ViewObject;

    public void SetHeader(string text)
    {
        if (TextHeader is not null)
            TextHeader.Value = text;
    }

    public void SetDescription(string text)
    {
        if (TextDescription is not null)
            TextDescription.Value = text;
    }

    public void Show(Action? callback) =>
        Engine.Tweens.MoveY(Rect, ShownPosY, ShowHideSeconds).OnComplete(() => callback?.Invoke());

    /// <summary>Waits, then slides out; each call runs on its own, a later show does not cancel it.</summary>
    public void Hide(Action? callback, float delaySeconds) => StartRoutine(WaitAndHide(callback, delaySeconds));

    private IEnumerator<Wait> WaitAndHide(Action? callback, float delaySeconds)
    {
        yield return Wait.Seconds(delaySeconds);
        Engine.Tweens.MoveY(Rect, HiddenPosY, ShowHideSeconds).OnComplete(() => callback?.Invoke());
    }
}
