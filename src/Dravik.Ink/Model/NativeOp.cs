/*
 * Identifies the operator a NativeCall carries, in one byte; a default value reads as Add.
 */
namespace Dravik.Ink.Model;

internal enum NativeOp : byte
{
    Add, Subtract, Multiply, Divide, Modulo, Negate,
    Equal, NotEqual, Less, Greater, LessOrEqual, GreaterOrEqual,
    Not, And, Or, Has, HasNot, Intersect,
    Min, Max, Pow, Floor, Ceiling, Int, Float,
    ListCount, ListMin, ListMax, ListAll, ListInvert, ListValue,
}
