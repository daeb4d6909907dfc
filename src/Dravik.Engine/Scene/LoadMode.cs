namespace Dravik.Engine.Scene;

public enum LoadMode
{
    /// <summary>Unload every loaded view (surviving objects stay), then load.</summary>
    Replace,

    /// <summary>Load on top of the loaded views.</summary>
    Additive,
}
