using Dravik.Engine.Scene;
using Dravik.Game.Progress;

namespace Dravik.Game.Debug;

/// <summary>Lets any button reset the game progress: bind <see cref="ResetProgress"/> to its click.</summary>
public sealed class ResetGameProgress : Component
{
    public void ResetProgress() => Engine.Services.Get<GameManager>()?.ResetGameProgress();
}
