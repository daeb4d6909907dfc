/*
 * Tells frames apart: new threads start with Base, and output rules single out Function.
 */
namespace Dravik.Ink.State;

internal enum FrameKind : byte
{
    Base,
    Tunnel,
    Function,
}
