using Dravik.Engine.Hosting;
using Dravik.Engine.Routines;

namespace Dravik.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Scene.ViewObject"/>. Public fields and settable properties
/// are its authored configuration, set by the view definition (usually in the configure action of
/// <see cref="ViewObject.AddComponent{T}(System.Action{T}?)"/>, which runs before Awake) and copied
/// when the object is cloned. Private state is not copied: a clone starts from its constructor.
/// </summary>
/// <remarks>
/// <para><b>Lifecycle contract.</b> The engine calls the overridable methods below in this order.
/// "Live" means attached to a loaded view or to the surviving root.</para>
/// <list type="number">
/// <item><b>Awake</b> once, the first time the object is live and active in the hierarchy (an
/// inactive template never wakes). When a subtree comes alive or is activated, every newly woken
/// component of it gets Awake first, parent before child, in component order; then every
/// component that becomes enabled gets <b>OnEnable</b>, in the same order. Both run at once,
/// inside the call that caused them (view load, AddChild, Clone, AddComponent, SetActive,
/// Enabled = true), so a caller can use the object straight away.</item>
/// <item><b>Start</b> once, before the component's first Update: at the start of the next frame
/// in which it is enabled (in the same frame for objects made before the frame began, e.g. by a
/// view load between frames). A component never gets Update, LateUpdate or AfterRender before
/// Start.</item>
/// <item>Each frame, in this order: Start pass, UI pointer events (button clicks), <b>Update</b>
/// of every started and enabled component, timed routines resumed, tweens evaluated,
/// <b>LateUpdate</b>, drawing, <b>AfterRender</b>, then the end-of-frame flush. Within a pass
/// components run in the order they woke. A component woken during a pass takes part from the
/// next frame on.</item>
/// <item><b>OnDisable</b> runs at once when the component or its object stops being enabled
/// (SetActive(false) on it or a parent, Enabled = false); it gets no more calls until enabled
/// again. Deactivating an object also stops the timed routines of its components.</item>
/// <item><b>Destroy</b> is queued: from the call on, the subtree gets no more frame calls, but it
/// stays in the tree (and can be found) until the end-of-frame flush. The flush runs children
/// first: for each object, OnDisable (if enabled) then <b>OnDestroy</b> of its components (only
/// those that woke), stops their routines and tweens linked to the object, and detaches it.
/// Unloading a view queues its root the same way and raises the unloaded notification after its
/// objects are gone.</item>
/// <item><b>OnFocusChanged</b> and <b>OnQuit</b> come from the host (window focus, closing) to
/// every awake component whose object is live, in wake order. After the quit calls the
/// preference store is flushed, even when one of them throws.</item>
/// <item>An object taken out of the loaded views (<c>SetParent(null)</c>) is disabled like a
/// hidden one and enabled again when put back.</item>
/// <item>A call that throws propagates (<see cref="Hosting.ErrorMode.Throw"/>, the headless
/// default, so tests fail where the fault is) or is logged with the component's name and the
/// frame goes on (<see cref="Hosting.ErrorMode.LogAndContinue"/>, for players); the same holds for
/// timed routines, tween callbacks and button clicks.</item>
/// </list>
/// </remarks>
public abstract class Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool enabledState;
    internal bool startQueued;
    internal bool destroyed;

    /// <summary>The object this component is attached to.</summary>
    public ViewObject ViewObject { get; internal set; } = null!;

    /// <summary>The engine the object is live in; throws when it is not attached to a loaded view.</summary>
    public EngineRuntime Engine => ViewObject.Engine
        ?? throw new InvalidOperationException($"{GetType().Name} on '{ViewObject.Name}' is not part of a loaded view.");

    /// <summary>A disabled component gets no frame calls; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            ViewObject?.Engine?.Lifecycle.Refresh(this);
        }
    }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled => enabledState;

    public bool IsDestroyed => destroyed;

    public T? GetComponent<T>()
        where T : class => ViewObject.GetComponent<T>();

    /// <summary>Starts a timed routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => ViewObject?.Engine?.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void AfterRender()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnFocusChanged(bool focused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>
    /// The empty instance a clone starts from; its authored members are then copied by
    /// <see cref="ComponentCloner.CopyAuthored"/> once the cloned subtree exists.
    /// </summary>
    protected internal virtual Component CreateClone() => ComponentCloner.CreateEmpty(this);

    public override string ToString() => $"{GetType().Name} on {ViewObject?.Path ?? "(unattached)"}";
}
