namespace Dravik.Game.Debug;

/// <summary>What releasing the debug save panel over an element named so does.</summary>
public enum DebugSaveAction
{
    None,
    Save,
    Load,
    Reset,
}
