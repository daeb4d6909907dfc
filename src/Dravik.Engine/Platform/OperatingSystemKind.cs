/*
 * Selects the folder rule in DataDirectory.Resolve, where Linux takes the default branch.
 */
namespace Dravik.Engine.Platform;

public enum OperatingSystemKind
{
    Linux,
    Windows,
    MacOS,
}
