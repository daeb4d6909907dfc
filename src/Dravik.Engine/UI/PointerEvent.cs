using System.Numerics;

namespace Dravik.Engine.UI;

/// <summary>A pointer event sent to a widget: where the pointer is and which widget was hit.</summary>
public readonly record struct PointerEvent(Vector2 Position, Widget? Hit);
