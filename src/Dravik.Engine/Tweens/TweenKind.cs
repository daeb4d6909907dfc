/*
 * Selects how a Tween captures its start and applies values.
 */
namespace Dravik.Engine.Tweens;

internal enum TweenKind
{
    Float,
    Int,
    Move,
    MoveX,
    /// <summary>
    /// Interpolated in the vector's X, then written to Y.
    /// </summary>
    MoveY,
    Scale,
    Fade,
}
