using System.Numerics;

namespace Dravik.Engine.Scene;

/// <summary>The portrait design screen every view is laid out in; hosts scale it into the window.</summary>
public static class DesignResolution
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public static Vector2 Size => new(Width, Height);
}
