using Dravik.Engine.Scene;

namespace Dravik.Game.Analytics;

/// <summary>Flags fixed when the game is built; a Debug build of the game is the debug build.</summary>
public sealed class ZorvaBuildSettings : Component
{
#if DEBUG
    public static readonly bool isDebug = true;
#else
    public static readonly bool isDebug = false;
#endif

    public static readonly bool isGooglePlay = true;

    public static readonly bool isPreProd = false;
}
