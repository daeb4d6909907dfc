using Dravik.Engine.Rendering;

namespace Dravik.Engine.Text;

/// <summary>A range of characters given a colour by mark-up.</summary>
public readonly record struct ColorSpan(int Start, int Length, Color Color);
