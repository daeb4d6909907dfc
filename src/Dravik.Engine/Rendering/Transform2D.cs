/*
 * Maps points and rectangles between an object's local space and design units, and chains a
 * parent's transform with a child's through Compose.
 */
using System.Numerics;

namespace Dravik.Engine.Rendering;

/// <summary>A 2D scale-then-translate transform from an object's local space to design units.</summary>
public readonly record struct Transform2D(Vector2 Scale, Vector2 Translation)
{
    public static readonly Transform2D Identity = new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 point) => (point * Scale) + Translation;

    /// <summary>
    /// An axis scaled to zero cannot be undone, so it yields 0 instead of dividing by zero.
    /// </summary>
    public Vector2 Inverse(Vector2 point) => new(
        Scale.X == 0f ? 0f : (point.X - Translation.X) / Scale.X,
        Scale.Y == 0f ? 0f : (point.Y - Translation.Y) / Scale.Y);

    /// <summary>
    /// A negative scale swaps the corners, so they are sorted again: X 10 to 30 scaled by -1
    /// becomes X -30, width 20.
    /// </summary>
    public Rect Apply(Rect rect)
    {
        Vector2 a = Apply(rect.Position);
        Vector2 b = Apply(new Vector2(rect.Right, rect.Bottom));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>This transform applied after <paramref name="inner"/>.</summary>
    public Transform2D Compose(Transform2D inner) => new(Scale * inner.Scale, (inner.Translation * Scale) + Translation);
}
