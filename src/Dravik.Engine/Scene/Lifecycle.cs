/*
 * Carries components from waking to destruction and makes every callback through one method,
 * Invoke. ViewObject calls RefreshSubtree when components, active flags or parents change, and
 * that wakes what is new, then enables or disables whatever no longer matches its flags. A newly
 * enabled component waits in a queue until RunStarts, and RunPass skips it until then. Destroyed
 * objects wait in another queue until Flush runs their last calls and clears dead entries from the
 * shared lists. Flags on each component decide which calls it gets, and callbacks may re-enter
 * this code, so the order of flag changes and calls matters.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Dravik.Engine.Hosting;

namespace Dravik.Engine.Scene;

/// <summary>
/// The engine's book of live components and the single place that calls their lifecycle methods
/// (the contract is written on <see cref="Component"/>). Passes iterate by index up to the count
/// taken when the pass began, so components added during a pass wait for the next frame and the
/// lists are never changed under an iteration; destroyed entries are swept at the flush.
/// </summary>
public sealed class Lifecycle
{
    /// <summary>
    /// Keyed by type and static, so the reflection result is shared by every engine in the process.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FrameCalls> FrameCallsByType = new();

    private readonly EngineRuntime engine;
    private readonly List<Component> live = [];
    private readonly List<Component> updates = [];
    private readonly List<Component> lateUpdates = [];
    private readonly List<Component> afterRenders = [];
    /// <summary>
    /// Enabled components whose Start has not run; startQueued on the component keeps it from being
    /// listed twice when it is disabled and enabled again.
    /// </summary>
    private readonly List<Component> pendingStart = [];
    private readonly List<ViewObject> destroyQueue = [];
    /// <summary>
    /// Used as a stack by nested refreshes: each call owns the entries from its firstWoken to the
    /// end and removes them before it returns.
    /// </summary>
    private readonly List<Component> wakeScratch = [];
    /// <summary>
    /// Set by DestroyTree and cleared by Flush, so frames without a destruction skip the five list
    /// scans.
    /// </summary>
    private bool sweepNeeded;
    private int refreshDepth;

    internal Lifecycle(EngineRuntime engine)
    {
        this.engine = engine;
    }

    /// <summary>Components that woke and are not destroyed, in wake order.</summary>
    public IReadOnlyList<Component> LiveComponents => live;

    /// <summary>Objects whose destruction waits for the end-of-frame flush.</summary>
    public int PendingDestroyCount => destroyQueue.Count;

    /// <summary>
    /// Covers the component's whole object and everything below it, not just the one component.
    /// </summary>
    internal void Refresh(Component component) => RefreshSubtree(component.ViewObject, wake: true);

    /// <summary>Wakes, enables or disables the components of a subtree to match its flags.</summary>
    internal void RefreshSubtree(ViewObject root, bool wake)
    {
        // While a view is being built its objects have an engine but are not live, so AddComponent
        // ends here and nothing wakes until GoLive.
        if (!root.live)
        {
            return;
        }

        refreshDepth++;
        // An Awake that adds a child re-enters this method. With 3 entries collected here, the
        // nested call starts at 3, wakes its own and trims back to 3, so the outer loop goes on
        // undisturbed.
        int firstWoken = wakeScratch.Count;
        try
        {
            if (wake)
            {
                CollectWakes(root);
                for (int i = firstWoken; i < wakeScratch.Count; i++)
                {
                    Component component = wakeScratch[i];
                    // Listed before Awake runs, so components woken by this Awake come after it in
                    // wake order. The per-frame lists may hold it this early because RunPass
                    // checks enabledState and started.
                    live.Add(component);
                    FrameCalls calls = FrameCallsOf(component.GetType());
                    if (calls.Update)
                    {
                        updates.Add(component);
                    }

                    if (calls.LateUpdate)
                    {
                        lateUpdates.Add(component);
                    }

                    if (calls.AfterRender)
                    {
                        afterRenders.Add(component);
                    }

                    Invoke(component, LifecycleCall.Awake);
                }
            }

            // Runs after the whole wake loop, so every component collected above has had its Awake
            // before this call enables any of them.
            ApplyEnabled(root);
        }
        finally
        {
            wakeScratch.RemoveRange(firstWoken, wakeScratch.Count - firstWoken);
            refreshDepth--;
        }
    }

    private void CollectWakes(ViewObject obj)
    {
        // Stops at an inactive object without looking below it; components there wake the first
        // time a refresh finds them active.
        if (!obj.activeInHierarchy || obj.destroyPending)
        {
            return;
        }

        foreach (Component component in obj.ComponentList)
        {
            if (!component.awoken && !component.destroyed)
            {
                // Marked while collecting, not when Awake runs, so a refresh nested in an earlier
                // Awake cannot collect the same component again.
                component.awoken = true;
                wakeScratch.Add(component);
            }
        }

        for (int i = 0; i < obj.ChildList.Count; i++)
        {
            CollectWakes(obj.ChildList[i]);
        }
    }

    private void ApplyEnabled(ViewObject obj)
    {
        List<Component> components = obj.ComponentList;
        // Loops by index and rereads the count because OnEnable or OnDisable may add components to
        // this object, which would break an enumerator.
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            // All conditions must hold together: a component with Enabled true on an object whose
            // parent is hidden still counts as disabled, as activeInHierarchy is false.
            bool shouldBeEnabled = component.awoken && !component.destroyed && !obj.destroyPending
                && component.Enabled && obj.activeInHierarchy && obj.live;
            if (shouldBeEnabled && !component.enabledState)
            {
                // Changed before the callback, so a refresh started from inside OnEnable sees the
                // component as enabled and does not call it twice.
                component.enabledState = true;
                if (!component.started && !component.startQueued)
                {
                    component.startQueued = true;
                    pendingStart.Add(component);
                }

                Invoke(component, LifecycleCall.OnEnable);
            }
            else if (!shouldBeEnabled && component.enabledState)
            {
                component.enabledState = false;
                Invoke(component, LifecycleCall.OnDisable);
            }

            // Routines stop when the object is hidden, but switching off only the component's
            // Enabled flag leaves them running.
            if (!obj.activeInHierarchy)
            {
                engine.Routines.StopAll(component);
            }
        }

        List<ViewObject> children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            ApplyEnabled(children[i]);
        }
    }

    /// <summary>
    /// ViewObject.Destroy marks the subtree destroyPending before calling this, which already keeps
    /// it out of RunStarts and RunPass while it waits.
    /// </summary>
    internal void QueueDestroy(ViewObject obj) => destroyQueue.Add(obj);

    /// <summary>Destroys a subtree that left the live tree: OnDestroy for its woken components, then the sweep.</summary>
    internal void DestroyDetached(ViewObject obj) => DestroyTree(obj);

    /// <summary>Disables the components of a subtree that has just left the live tree.</summary>
    internal void DisableDetached(ViewObject obj)
    {
        // Needed because a detached object may have no engine left to refresh it. The awoken flag
        // stays set, so putting the subtree back enables it again without a second Awake.
        foreach (Component component in obj.ComponentList)
        {
            if (component.enabledState)
            {
                component.enabledState = false;
                Invoke(component, LifecycleCall.OnDisable);
            }

            engine.Routines.StopAll(component);
        }

        foreach (ViewObject child in obj.ChildList)
        {
            DisableDetached(child);
        }
    }

    /// <summary>Runs Start for every enabled component that has not started yet.</summary>
    internal void RunStarts()
    {
        // Components queued by a Start in this loop lie beyond this count and wait for the next
        // call.
        int count = pendingStart.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = pendingStart[i];
            if (component.started || component.destroyed || component.ViewObject.destroyPending)
            {
                continue;
            }

            if (component.enabledState)
            {
                component.started = true;
                Invoke(component, LifecycleCall.Start);
            }
        }

        // Keep those still waiting (disabled before their Start, or added during this pass).
        int kept = 0;
        // Compacts in place, keeping order. For started A, disabled B, started C, B moves to index
        // 0, kept ends at 1 and the last two entries are cut.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            Component component = pendingStart[i];
            if (!component.started && !component.destroyed)
            {
                pendingStart[kept++] = component;
            }
            else
            {
                component.startQueued = false;
            }
        }

        pendingStart.RemoveRange(kept, pendingStart.Count - kept);
    }

    internal void RunPass(LifecycleCall call)
    {
        // Only components that override the call are listed, so idle widgets cost nothing here.
        List<Component> list = call switch
        {
            LifecycleCall.Update => updates,
            LifecycleCall.LateUpdate => lateUpdates,
            LifecycleCall.AfterRender => afterRenders,
            _ => throw new ArgumentOutOfRangeException(nameof(call), call, "Not a per-frame call."),
        };
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = list[i];
            // A component enabled after the last RunStarts is passed over here, so Update never
            // comes before Start.
            if (component.enabledState && component.started && !component.ViewObject.destroyPending)
            {
                Invoke(component, call);
            }
        }
    }

    internal void Broadcast(LifecycleCall call, bool focused = false)
    {
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            Component component = live[i];
            // Does not test enabledState, so disabled components are told too; those in a subtree
            // taken out of the live tree are not.
            if (!component.destroyed && component.ViewObject.live)
            {
                Invoke(component, call, focused);
            }
        }
    }

    /// <summary>The end-of-frame flush: destroys queued objects (children first), then sweeps.</summary>
    internal void Flush()
    {
        // Destroying may queue more (an OnDestroy destroying another object): loop until empty.
        for (int q = 0; q < destroyQueue.Count; q++)
        {
            ViewObject obj = destroyQueue[q];
            // Read when the entry's turn comes, so an object that left the live tree after being
            // queued is passed over.
            if (obj.live)
            {
                DestroyTree(obj);
                obj.DetachAfterDestroy();
            }
        }

        // Cleared before the unload events, so an object destroyed by a ViewUnloaded handler stays
        // queued for the next flush instead of being lost.
        destroyQueue.Clear();
        engine.Views.RaisePendingUnloads();

        if (sweepNeeded)
        {
            live.RemoveAll(static c => c.destroyed);
            updates.RemoveAll(static c => c.destroyed);
            lateUpdates.RemoveAll(static c => c.destroyed);
            afterRenders.RemoveAll(static c => c.destroyed);
            pendingStart.RemoveAll(static c => c.destroyed);
            sweepNeeded = false;
        }
    }

    private void DestroyTree(ViewObject obj)
    {
        for (int i = obj.ChildList.Count - 1; i >= 0; i--)
        {
            DestroyTree(obj.ChildList[i]);
        }

        // A separate loop from the one below, so all components of the object get OnDisable before
        // the first OnDestroy.
        foreach (Component component in obj.ComponentList)
        {
            if (component.enabledState)
            {
                component.enabledState = false;
                Invoke(component, LifecycleCall.OnDisable);
            }
        }

        foreach (Component component in obj.ComponentList)
        {
            // A component that never woke gets no OnDestroy, but it is still marked destroyed
            // below so that it cannot wake later.
            if (component.awoken && !component.destroyed)
            {
                Invoke(component, LifecycleCall.OnDestroy);
            }

            component.destroyed = true;
            engine.Routines.StopAll(component);
        }

        engine.Tweens.KillLinkedTo(obj);
        // Only flags the lists for cleaning; removing entries here could shift them under a pass
        // that is still iterating.
        sweepNeeded = true;
    }

    private static FrameCalls FrameCallsOf(Type type) => FrameCallsByType.GetOrAdd(type, static t => new FrameCalls(
        Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate)), Overrides(t, nameof(Component.AfterRender))));

    /// <summary>
    /// Finds the most derived parameterless method and compares its declaring type, so an override
    /// inherited from a class between Component and this type counts too.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component);

    /// <summary>
    /// In LogAndContinue mode an exception is logged and the caller's loop goes on; in any other
    /// mode it reaches the caller. A failed Awake or Start is not retried, since its flag was set
    /// beforehand.
    /// </summary>
    private void Invoke(Component component, LifecycleCall call, bool focused = false)
    {
        try
        {
            switch (call)
            {
                case LifecycleCall.Awake: component.Awake(); break;
                case LifecycleCall.OnEnable: component.OnEnable(); break;
                case LifecycleCall.Start: component.Start(); break;
                case LifecycleCall.Update: component.Update(); break;
                case LifecycleCall.LateUpdate: component.LateUpdate(); break;
                case LifecycleCall.AfterRender: component.AfterRender(); break;
                case LifecycleCall.OnDisable: component.OnDisable(); break;
                case LifecycleCall.OnDestroy: component.OnDestroy(); break;
                case LifecycleCall.Focus: component.OnFocusChanged(focused); break;
                case LifecycleCall.Quit: component.OnQuit(); break;
            }
        }
        catch (Exception error) when (engine.ErrorMode == ErrorMode.LogAndContinue)
        {
            engine.Log.Error($"{call} of {component} failed: {error}");
        }
    }

    private readonly record struct FrameCalls(bool Update, bool LateUpdate, bool AfterRender);
}
