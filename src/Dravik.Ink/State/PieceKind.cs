/*
 * Sorts output pieces: Text and LegacyTag carry strings, the others mark positions.
 */
namespace Dravik.Ink.State;

internal enum PieceKind : byte
{
    Text,
    Glue,
    StringStart,
    TagStart,
    TagEnd,
    LegacyTag,
}
