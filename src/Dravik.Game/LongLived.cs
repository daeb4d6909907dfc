using Dravik.Engine.Scene;

namespace Dravik.Game;

/// <summary>The wake step every long-lived manager shares.</summary>
internal static class LongLived
{
    /// <summary>
    /// The first manager of its kind in this engine takes its place in the registry and survives
    /// view changes; a later one (a screen loaded again) destroys its own object. False for that one.
    /// </summary>
    public static bool TakePlace<T>(T manager)
        where T : Component
    {
        if (!manager.Engine.Services.TryAdd(manager))
        {
            manager.ViewObject.Destroy();
            return false;
        }

        manager.ViewObject.SurviveViewChanges();
        return true;
    }
}
