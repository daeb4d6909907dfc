/*
 * Selects how Canvas.Put combines a paint colour with the existing pixel.
 */
namespace Dravik.ContentGen.Imaging;

public enum BlendMode
{
    Normal,
    Screen,
    Multiply,
    Add,
}
