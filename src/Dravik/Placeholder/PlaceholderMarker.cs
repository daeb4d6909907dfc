using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;

namespace Dravik.Placeholder;

/// <summary>Moves its object across and back for ever, so motion shows in a running window.</summary>
public sealed class PlaceholderMarker : Component
{
    protected override void Start() =>
        Engine.Tweens.MoveX(ViewObject, 910f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(ViewObject);
}
