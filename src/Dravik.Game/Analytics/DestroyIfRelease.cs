using Dravik.Engine.Scene;
using Dravik.Game.Progress;

namespace Dravik.Game.Analytics;

/// <summary>
/// Removes a debug-only object (with everything below it) from release builds; where
/// <see cref="DontDestroyIfGameWasCompleted"/> is set it stays for a player who has finished the
/// game at least once.
/// </summary>
public sealed class DestroyIfRelease : Component
{
    public bool DontDestroyIfGameWasCompleted;

    protected override void Start()
    {
        var gameFinishedOnce = Helper.ReadInt(Engine.Preferences, PrefsKeys.GameFinishedOnce, 0, Engine.Log);
        if (!ShouldKeep(ZorvaBuildSettings.isDebug, DontDestroyIfGameWasCompleted, gameFinishedOnce))
            ViewObject.Destroy();
    }

    /// <summary>Whether the object stays, given the build and the stored "gameFinishedOnce".</summary>
    public static bool ShouldKeep(bool isDebug, bool dontDestroyIfGameWasCompleted, int gameFinishedOnce) =>
        isDebug || (dontDestroyIfGameWasCompleted && gameFinishedOnce > 0);
}
