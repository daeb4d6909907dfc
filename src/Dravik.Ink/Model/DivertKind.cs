/*
 * Separates the forms of a Divert; a default value reads as Plain.
 */
namespace Dravik.Ink.Model;

internal enum DivertKind : byte
{
    Plain,
    Function,
    Tunnel,
    External,
}
