using Dravik.Engine.Scene;

namespace Dravik.Game.Effects;

/// <summary>
/// The end-of-animation event: listeners bound by the view (kept for the animation's life and
/// copied to clones) and listeners added by code at run time. <see cref="RemoveAllListeners"/>
/// drops only the code's listeners, so one component clearing its own never cuts another's view
/// binding.
/// </summary>
public sealed class AnimationFinishedEvent : IAuthoredCopy
{
    private readonly List<Action> authoredListeners = [];
    private readonly List<Action> codeListeners = [];

    public int AuthoredListenerCount => authoredListeners.Count;

    public int CodeListenerCount => codeListeners.Count;

    /// <summary>A listener bound by the view; it stays through <see cref="RemoveAllListeners"/>.</summary>
    public void AddAuthoredListener(Action listener) =>
        authoredListeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void AddListener(Action listener) =>
        codeListeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => codeListeners.Remove(listener);

    public void RemoveAllListeners() => codeListeners.Clear();

    /// <summary>Calls the view's listeners, then the code's; listeners added during the call wait for the next one.</summary>
    public void Invoke()
    {
        Action[] snapshot = [.. authoredListeners, .. codeListeners];
        foreach (var listener in snapshot)
            listener();
    }

    /// <summary>A clone keeps the view's bindings; the code's listeners belong to the original.</summary>
    public object CopyForClone()
    {
        var copy = new AnimationFinishedEvent();
        copy.authoredListeners.AddRange(authoredListeners);
        return copy;
    }
}
