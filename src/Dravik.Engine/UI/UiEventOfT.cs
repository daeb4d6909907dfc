/*
 * Keeps an ordered list of callbacks and passes each invoked value to them synchronously; clones
 * start with the same callbacks in a separate list.
 */
using Dravik.Engine.Scene;

namespace Dravik.Engine.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a slider's new value).</summary>
public sealed class UiEvent<T> : IAuthoredCopy
{
    private readonly List<Action<T>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        int count = listeners.Count;
        // The saved count leaves out listeners added mid-call; the live count keeps the index
        // valid when listeners are removed.
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            listeners[i](value);
        }
    }

    public object CopyForClone()
    {
        var copy = new UiEvent<T>();
        // Copies delegate references, so both events call the same targets.
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
