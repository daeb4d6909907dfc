using Dravik.Engine.Hosting;

namespace Dravik.Engine.Scene;

/// <summary>
/// Views by name (<c>Engine.Views</c>). Register a definition once, then load it in place of the
/// loaded views or on top of them:
/// <code>
/// engine.Views.Register("Menu", root => root.AddChild("Title").AddComponent&lt;Text&gt;(t => t.Value = "Hello"));
/// engine.Views.Load("Menu");
/// engine.Views.Load("Conversation", LoadMode.Additive);
/// engine.Views.Unload("Conversation");   // its objects go at the end of the frame, then Unloaded fires
/// </code>
/// Loading builds and wakes the view at once. Views are drawn in load order (later on top) after
/// the surviving objects; a top-level object with a <see cref="UI.Layer"/> can change its place
/// with <see cref="UI.Layer.SortingOrder"/>.
/// </summary>
public sealed class ViewManager
{
    private readonly EngineRuntime engine;
    private readonly Dictionary<string, Action<ViewObject>> definitions = new(StringComparer.Ordinal);
    private readonly List<View> loaded = [];
    private readonly List<View> pendingUnloaded = [];

    internal ViewManager(EngineRuntime engine)
    {
        this.engine = engine;
        SurvivingRoot = new ViewObject("(surviving)");
        SurvivingRoot.Stretch();
        SurvivingRoot.MakeRoot(engine, null);
        SurvivingRoot.GoLive();
    }

    /// <summary>Parent of the objects that survive view changes.</summary>
    public ViewObject SurvivingRoot { get; }

    /// <summary>Loaded views, in load order (the last one drawn on top).</summary>
    public IReadOnlyList<View> Loaded => loaded;

    internal List<View> LoadedList => loaded;

    /// <summary>Raised once a view has been loaded and woken.</summary>
    public event Action<View>? ViewLoaded;

    /// <summary>Raised at the end of the frame of an unload, after the view's objects are destroyed.</summary>
    public event Action<View>? ViewUnloaded;

    public void Register(string name, Action<ViewObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        definitions[name] = build;
    }

    public void Register(IViewDefinition definition) => Register(definition.Name, definition.Build);

    public bool IsRegistered(string name) => definitions.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => definitions.Keys;

    public bool IsLoaded(string name) => Get(name) is not null;

    /// <summary>The most recently loaded view of that name, or null.</summary>
    public View? Get(string name)
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            if (loaded[i].Name == name)
            {
                return loaded[i];
            }
        }

        return null;
    }

    /// <summary>Builds and wakes the view; throws when no definition has that name.</summary>
    public View Load(string name, LoadMode mode = LoadMode.Replace)
    {
        if (!definitions.TryGetValue(name, out Action<ViewObject>? build))
        {
            string known = definitions.Count == 0 ? "none" : string.Join(", ", definitions.Keys.Order(StringComparer.Ordinal));
            throw new ArgumentException($"No view named '{name}' is registered (registered: {known}).", nameof(name));
        }

        if (mode == LoadMode.Replace)
        {
            for (int i = loaded.Count - 1; i >= 0; i--)
            {
                Unload(loaded[i]);
            }
        }

        var root = new ViewObject(name);
        root.Stretch();
        var view = new View(name, root);
        root.MakeRoot(engine, view);
        build(root);
        view.IsLoaded = true;
        loaded.Add(view);
        root.GoLive();
        ViewLoaded?.Invoke(view);
        return view;
    }

    /// <summary>Unloads the most recent view of that name; false when none is loaded.</summary>
    public bool Unload(string name)
    {
        View? view = Get(name);
        if (view is null)
        {
            return false;
        }

        Unload(view);
        return true;
    }

    public void Unload(View view)
    {
        if (!view.IsLoaded)
        {
            return;
        }

        view.IsLoaded = false;
        loaded.Remove(view);
        pendingUnloaded.Add(view);
        view.Root.Destroy();
    }

    /// <summary>
    /// The object at a path whose first part is a top-level object of a loaded view or a
    /// surviving object ("Menu/Panel" when "Menu" is an object at the top of some view). The
    /// most recently loaded view wins; surviving objects are searched last. When nothing matches,
    /// a first part naming a loaded view is taken as that view ("Conversation/Panel").
    /// </summary>
    public ViewObject? Find(string path)
    {
        for (int i = loaded.Count - 1; i >= 0; i--)
        {
            if (loaded[i].Root.Find(path) is { } found)
            {
                return found;
            }
        }

        if (SurvivingRoot.Find(path) is { } surviving)
        {
            return surviving;
        }

        int slash = path.IndexOf('/');
        string viewName = slash < 0 ? path : path[..slash];
        return Get(viewName) is { } view ? (slash < 0 ? view.Root : view.Root.Find(path[(slash + 1)..])) : null;
    }

    internal void RaisePendingUnloads()
    {
        if (pendingUnloaded.Count == 0)
        {
            return;
        }

        View[] done = pendingUnloaded.ToArray();
        pendingUnloaded.Clear();
        foreach (View view in done)
        {
            ViewUnloaded?.Invoke(view);
        }
    }
}
