using Dravik.Engine.Scene;

namespace Dravik.Game.Analytics;

/// <summary>
/// Start-up of the social-network SDK. The desktop build has none; the handler an SDK calls when
/// its own screens cover or uncover the game is kept, so the pause it asks for works the same.
/// </summary>
public sealed class InitializeSocialNetwork : Component
{
    protected override void Awake() =>
        Engine.Log.Info("Social network is off: the desktop build has no social-network SDK.");

    /// <summary>Pauses the game while it is hidden and lets it run again once shown.</summary>
    public void OnHideGame(bool isGameShown) => Engine.Clock.TimeScale = isGameShown ? 1f : 0f;
}
