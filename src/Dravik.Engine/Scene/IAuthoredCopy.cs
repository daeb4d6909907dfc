namespace Dravik.Engine.Scene;

/// <summary>
/// An authored value with state of its own (an event's listener list, for instance) that a clone
/// must copy rather than share with its template.
/// </summary>
public interface IAuthoredCopy
{
    object CopyForClone();
}
