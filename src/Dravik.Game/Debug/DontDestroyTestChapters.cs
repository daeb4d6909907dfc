using Dravik.Engine.Scene;

namespace Dravik.Game.Debug;

/// <summary>
/// Keeps the first chapter launcher (and the list it built) across view changes; a launcher
/// brought by a view loaded later removes itself at once.
/// </summary>
public sealed class DontDestroyTestChapters : Component
{
    protected override void Awake() => LongLived.TakePlace(this);

    protected override void OnDestroy() => Engine.Services.Remove(this);
}
