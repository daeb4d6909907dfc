/*
 * Grades a reported problem as either a warning or an error.
 */
namespace Dravik.Ink;

public enum ErrorKind
{
    Warning,
    Error,
}
