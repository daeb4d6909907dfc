namespace Dravik.Engine.Scene;

/// <summary>A loaded view: its name and the root object its definition built.</summary>
public sealed class View
{
    internal View(string name, ViewObject root)
    {
        Name = name;
        Root = root;
    }

    public string Name { get; }

    /// <summary>Fills the design screen; the definition's objects are its children.</summary>
    public ViewObject Root { get; }

    /// <summary>False from the moment the view is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The object at a path below the root ("Panel/Words"), or null.</summary>
    public ViewObject? Find(string path) => Root.Find(path);

    public override string ToString() => Name;
}
