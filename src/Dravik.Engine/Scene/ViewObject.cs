using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.UI;

namespace Dravik.Engine.Scene;

/// <summary>
/// An element of a view: a name, a parent and children, an active flag, a rectangle in design
/// units and components.
/// </summary>
/// <remarks>
/// <para><b>Layout.</b> Coordinates are design units (1080x1920 portrait, y down). An object's
/// rectangle is placed inside its parent's rectangle like this: <see cref="AnchorMin"/> and
/// <see cref="AnchorMax"/> are points of the parent (0..1 each way, (0,0) top-left); the rectangle's
/// size is the span between them plus <see cref="Size"/>; its <see cref="Pivot"/> (0..1 of its own
/// rectangle) sits at the pivot-weighted anchor point plus <see cref="LocalPosition"/>.
/// <see cref="LocalScale"/> scales the object and its children around the pivot. With both anchors
/// equal (the default, the parent's centre), <see cref="Size"/> is simply the size.
/// <see cref="Place"/> and <see cref="Stretch"/> cover the usual cases.</para>
/// <para><b>Building.</b> <c>var panel = root.AddChild("Panel").Place(40, 100, 1000, 300);
/// panel.AddComponent&lt;Image&gt;(i =&gt; i.Color = Color.Black);</c> Finding:
/// <c>root.Find("Panel/Words")</c>. Templates: an inactive object cloned with
/// <see cref="Clone"/>, which copies its subtree with the components' authored fields.</para>
/// <para>Lifecycle rules (wake, enable, destroy) are described on <see cref="Component"/>.</para>
/// </remarks>
public sealed class ViewObject
{
    private readonly List<ViewObject> children = [];
    private readonly List<Component> components = [];
    private readonly List<Widget> widgets = [];
    private Vector2 localScale = Vector2.One;

    internal bool activeInHierarchy;
    internal bool destroyPending;
    internal bool live;
    private EngineRuntime? detachedFrom;

    public ViewObject(string name)
    {
        Name = name;
        activeInHierarchy = true;
    }

    public string Name { get; set; }

    public ViewObject? Parent { get; private set; }

    public IReadOnlyList<ViewObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The engine, once the object belongs to a view (set during the view's build too).</summary>
    public EngineRuntime? Engine { get; private set; }

    /// <summary>The view the object belongs to; null for surviving objects and unattached ones.</summary>
    public View? View { get; private set; }

    /// <summary>The object's own flag; it is shown and updated only when its parents are active too.</summary>
    public bool ActiveSelf { get; private set; } = true;

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True once Destroy has been called (it leaves the tree at the end of the frame).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when attached to a loaded view or the surviving root.</summary>
    public bool IsLive => live;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from its anchor point, in the parent's units.</summary>
    public Vector2 LocalPosition { get; set; }

    /// <summary>Added to the span between the anchors; the plain size when the anchors are equal.</summary>
    public Vector2 Size { get; set; }

    public Vector2 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    /// <summary>Multiplies the alpha of everything drawn by this object and its children.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Depth-first position among its siblings.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>The names from the top-level object down, joined by '/'.</summary>
    public string Path
    {
        get
        {
            if (Parent is null || Parent.Parent is null)
            {
                return Name;
            }

            return Parent.Path + "/" + Name;
        }
    }

    internal List<Widget> Widgets => widgets;

    internal List<ViewObject> ChildList => children;

    internal List<Component> ComponentList => components;

    internal Layer? Layer { get; private set; }

    /// <summary>
    /// Sets a fixed rectangle inside the parent: (x, y) is the top-left corner from the parent's
    /// top-left, in design units; the pivot is the centre, so scaling keeps the centre in place.
    /// </summary>
    public ViewObject Place(float x, float y, float width, float height)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(width, height);
        LocalPosition = new Vector2(x + (width / 2f), y + (height / 2f));
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public ViewObject Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-(left + right), -(top + bottom));
        LocalPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>Anchors the object to a point of its parent (0..1 each way) with the given size and offset.</summary>
    public ViewObject Anchor(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Size = size;
        LocalPosition = offset;
        return this;
    }

    /// <summary>The unscaled rectangle in the parent's local space.</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 parentSize = Parent?.RectSize ?? DesignResolution.Size;
            return ComputeLocalRect(parentSize, out _);
        }
    }

    /// <summary>Width and height of the rectangle before scaling.</summary>
    public Vector2 RectSize
    {
        get
        {
            Vector2 parentSize = Parent?.RectSize ?? DesignResolution.Size;
            return ((AnchorMax - AnchorMin) * parentSize) + Size;
        }
    }

    /// <summary>Maps this object's local space (origin at its top-left, unscaled) to design units.</summary>
    public Transform2D WorldTransform
    {
        get
        {
            if (Parent is null)
            {
                return LocalToParent(DesignResolution.Size);
            }

            return Parent.WorldTransform.Compose(LocalToParent(Parent.RectSize));
        }
    }

    /// <summary>The rectangle on the design screen, after every scale.</summary>
    public Rect WorldRect => WorldTransform.Apply(new Rect(0f, 0f, RectSize.X, RectSize.Y));

    /// <summary>The pivot's place on the design screen (the point scaling happens around).</summary>
    public Vector2 WorldPivot
    {
        get
        {
            Vector2 parentSize = Parent?.RectSize ?? DesignResolution.Size;
            ComputeLocalRect(parentSize, out Vector2 pivotPoint);
            return Parent is null ? pivotPoint : Parent.WorldTransform.Apply(pivotPoint);
        }
    }

    /// <summary>
    /// The <see cref="LocalPosition"/> that puts this object's pivot on a design-screen point,
    /// e.g. to fly an object to another one under a different parent:
    /// <c>Tweens.Move(key, key.LocalPositionFor(clue.WorldPivot), 0.5f)</c>.
    /// </summary>
    public Vector2 LocalPositionFor(Vector2 designPoint)
    {
        Vector2 parentSize = Parent?.RectSize ?? DesignResolution.Size;
        Vector2 inParent = Parent is null ? designPoint : Parent.WorldTransform.Inverse(designPoint);
        Vector2 min = AnchorMin * parentSize;
        Vector2 max = AnchorMax * parentSize;
        return inParent - (min + ((max - min) * Pivot));
    }

    internal Transform2D LocalToParent(Vector2 parentSize)
    {
        Rect rect = ComputeLocalRect(parentSize, out Vector2 pivotPoint);
        Vector2 topLeft = rect.Position;
        return new Transform2D(localScale, pivotPoint + ((topLeft - pivotPoint) * localScale));
    }

    internal Rect ComputeLocalRect(Vector2 parentSize, out Vector2 pivotPoint)
    {
        Vector2 min = AnchorMin * parentSize;
        Vector2 max = AnchorMax * parentSize;
        Vector2 size = max - min + Size;
        pivotPoint = min + ((max - min) * Pivot) + LocalPosition;
        Vector2 topLeft = pivotPoint - (Pivot * size);
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    /// <summary>Creates a child at the end of the children.</summary>
    public ViewObject AddChild(string name)
    {
        var child = new ViewObject(name);
        AddChild(child);
        return child;
    }

    /// <summary>Moves an object (with its subtree) under this one, at the end or at <paramref name="index"/>.</summary>
    public ViewObject AddChild(ViewObject child, int? index = null)
    {
        child.SetParent(this, index);
        return child;
    }

    public void SetParent(ViewObject? parent, int? index = null)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed and cannot be moved.");
        }

        for (ViewObject? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree.");
            }
        }

        Parent?.children.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            int at = index is { } i ? Math.Clamp(i, 0, parent.children.Count) : parent.children.Count;
            parent.children.Insert(at, this);
        }

        Attach(parent?.Engine, parent?.View, parent?.live ?? false);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Shows or hides the object; see <see cref="Component"/> for the calls this makes.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        RefreshActivation();
    }

    /// <summary>Adds a component; <paramref name="configure"/> sets its authored fields before it wakes.</summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        configure?.Invoke(component);
        AddComponent(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere; it wakes at once if the object is live and active.</summary>
    public Component AddComponent(Component component)
    {
        if (component.ViewObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.ViewObject.Name}'.");
        }

        component.ViewObject = this;
        components.Add(component);
        if (component is Widget widget)
        {
            widgets.Add(widget);
        }

        if (component is Layer layer && Layer is null)
        {
            Layer = layer;
        }

        Engine?.Lifecycle.RefreshSubtree(this, wake: true);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component, or an exception naming the object and the missing type.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public IEnumerable<T> GetComponents<T>()
        where T : class => components.OfType<T>();

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && live)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (ViewObject child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(this, found, includeInactive);
        return found;

        static void Collect(ViewObject obj, List<T> into, bool includeInactive)
        {
            if (!includeInactive && !obj.ActiveSelf)
            {
                return;
            }

            into.AddRange(obj.components.OfType<T>());
            foreach (ViewObject child in obj.children)
            {
                Collect(child, into, includeInactive);
            }
        }
    }

    /// <summary>
    /// The descendant at a '/'-separated path of child names ("Panel/Words"), active or not; the
    /// first child with a matching name is taken at each step. Null when there is none.
    /// </summary>
    public ViewObject? Find(string path)
    {
        ViewObject current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            ViewObject? next = null;
            foreach (ViewObject child in current.children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// Copies this object, its subtree and their components (authored fields only) under
    /// <paramref name="parent"/> (default: this object's parent). References between objects and
    /// components inside the subtree point at the copies. The copy keeps this object's active
    /// flag, so a clone of an inactive template is inactive until <see cref="SetActive"/>.
    /// </summary>
    public ViewObject Clone(ViewObject? parent = null, string? name = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        ViewObject copy = CopyTree(this, map);
        if (name is not null)
        {
            copy.Name = name;
        }

        foreach (KeyValuePair<object, object> pair in map)
        {
            if (pair.Key is Component source)
            {
                ComponentCloner.CopyAuthored(source, (Component)pair.Value, map);
            }
        }

        (parent ?? Parent)?.AddChild(copy);
        return copy;

        static ViewObject CopyTree(ViewObject source, Dictionary<object, object> map)
        {
            var copy = new ViewObject(source.Name)
            {
                AnchorMin = source.AnchorMin,
                AnchorMax = source.AnchorMax,
                Pivot = source.Pivot,
                LocalPosition = source.LocalPosition,
                Size = source.Size,
                LocalScale = source.LocalScale,
                Alpha = source.Alpha,
                ActiveSelf = source.ActiveSelf,
            };
            map[source] = copy;
            foreach (Component component in source.components)
            {
                Component clone = component.CreateClone();
                map[component] = clone;
                clone.ViewObject = copy;
                copy.components.Add(clone);
                if (clone is Widget widget)
                {
                    copy.widgets.Add(widget);
                }

                if (clone is Layer layer && copy.Layer is null)
                {
                    copy.Layer = layer;
                }
            }

            foreach (ViewObject child in source.children)
            {
                if (!child.IsDestroyed)
                {
                    ViewObject childCopy = CopyTree(child, map);
                    childCopy.Parent = copy;
                    copy.children.Add(childCopy);
                }
            }

            return copy;
        }
    }

    /// <summary>
    /// Destroys the object and its subtree. Queued: it gets no more frame calls from now on and
    /// leaves the tree at the end of the frame (at once when it is not part of a loaded view).
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (View is { IsLoaded: true } view && view.Root == this && Engine is { } owner)
        {
            // Destroying a view's root is unloading the view: it must not stay listed as loaded.
            owner.Views.Unload(view);
            return;
        }

        IsDestroyed = true;
        MarkDestroyPending(this);
        if (Engine is { } engine && live)
        {
            engine.Lifecycle.QueueDestroy(this);
        }
        else
        {
            // A subtree taken out of the live tree keeps its woken components listed in the
            // engine it left: they get their OnDestroy now and are swept at the frame's end.
            if (DetachedFrom() is { } former)
            {
                // Their OnDestroy may still use the engine (to leave its registry).
                SetEngineInSubtree(this, former, View, live: false);
                former.Lifecycle.DestroyDetached(this);
                DetachAfterDestroy();
                return;
            }

            Parent?.children.Remove(this);
            Parent = null;
        }

        static void MarkDestroyPending(ViewObject obj)
        {
            obj.destroyPending = true;
            obj.IsDestroyed = true;
            foreach (ViewObject child in obj.children)
            {
                MarkDestroyPending(child);
            }
        }
    }

    /// <summary>Keeps the object (moved to the surviving root) when views are replaced or unloaded.</summary>
    public void SurviveViewChanges()
    {
        EngineRuntime engine = Engine ?? throw new InvalidOperationException($"'{Name}' is not part of a loaded view.");
        SetParent(engine.Views.SurvivingRoot);
    }

    /// <summary>The engine a live subtree holding this object was taken out of, if it has not been put back.</summary>
    private EngineRuntime? DetachedFrom()
    {
        for (ViewObject? o = this; o is not null; o = o.Parent)
        {
            if (o.detachedFrom is { } engine)
            {
                return engine;
            }
        }

        return null;
    }

    internal void DetachAfterDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
        ClearAttachment(this);

        static void ClearAttachment(ViewObject obj)
        {
            obj.live = false;
            obj.Engine = null;
            obj.View = null;
            foreach (ViewObject child in obj.children)
            {
                ClearAttachment(child);
            }
        }
    }

    internal void MakeRoot(EngineRuntime engine, View? view)
    {
        Engine = engine;
        View = view;
        SetEngineInSubtree(this, engine, view, live: false);
    }

    internal void GoLive()
    {
        SetEngineInSubtree(this, Engine, View, live: true);
        RefreshActivation();
    }

    private void Attach(EngineRuntime? engine, View? view, bool parentLive)
    {
        EngineRuntime? previous = Engine;
        bool wasLive = live;
        SetEngineInSubtree(this, engine, view, parentLive);
        if (wasLive && !parentLive && previous is not null)
        {
            // Taken out of the loaded views: it stops like a hidden object until put back.
            previous.Lifecycle.DisableDetached(this);
            detachedFrom = previous;
        }
        else if (parentLive)
        {
            detachedFrom = null;
        }

        RefreshActivation();
    }

    private static void SetEngineInSubtree(ViewObject obj, EngineRuntime? engine, View? view, bool live)
    {
        obj.Engine = engine;
        obj.View = view;
        obj.live = live;
        foreach (ViewObject child in obj.children)
        {
            SetEngineInSubtree(child, engine, view, live);
        }
    }

    private void RefreshActivation()
    {
        bool parentActive = Parent is null || Parent.activeInHierarchy;
        UpdateActiveFlags(this, parentActive);
        Engine?.Lifecycle.RefreshSubtree(this, wake: true);

        static void UpdateActiveFlags(ViewObject obj, bool parentActive)
        {
            obj.activeInHierarchy = parentActive && obj.ActiveSelf;
            foreach (ViewObject child in obj.children)
            {
                UpdateActiveFlags(child, obj.activeInHierarchy);
            }
        }
    }

    public override string ToString() => Path;
}
