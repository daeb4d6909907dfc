namespace Dravik.Engine.Scene;

/// <summary>The calls the engine makes on components.</summary>
public enum LifecycleCall
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    AfterRender,
    OnDisable,
    OnDestroy,
    Focus,
    Quit,
}
