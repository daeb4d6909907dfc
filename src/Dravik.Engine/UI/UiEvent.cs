using Dravik.Engine.Scene;

namespace Dravik.Engine.UI;

/// <summary>
/// A list of listeners a widget calls (a button's click). A clone gets its own copy of the
/// listeners, so adding to the clone never calls back into the template.
/// </summary>
public sealed class UiEvent : IAuthoredCopy
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added; a listener added during the call waits for the next one.</summary>
    public void Invoke()
    {
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            listeners[i]();
        }
    }

    public object CopyForClone()
    {
        var copy = new UiEvent();
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
