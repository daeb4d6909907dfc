namespace Dravik.Ink.Model;

/// <summary>A position in the story: a container and an index into its content.</summary>
internal readonly record struct Pointer(Container? Container, int Index)
{
    public static readonly Pointer Null = new(null, -1);

    public bool IsNull => Container is null;

    public InkObject? Element =>
        Container is not null && Index >= 0 && Index < Container.Content.Length ? Container.Content[Index] : null;

    public static Pointer StartOf(Container c) => new(c, 0);

    public string Describe() => Container is null ? "(nowhere)" : Container.Path.Length == 0 ? $"{Index}" : $"{Container.Path}.{Index}";
}
