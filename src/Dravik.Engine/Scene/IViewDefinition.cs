namespace Dravik.Engine.Scene;

/// <summary>
/// Code that builds a view: it adds children and components under the view's root (which fills
/// the design screen). Components do not wake during the build; the whole tree wakes when the
/// build returns.
/// </summary>
public interface IViewDefinition
{
    string Name { get; }

    void Build(ViewObject root);
}
