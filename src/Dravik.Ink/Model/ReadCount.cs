namespace Dravik.Ink.Model;

/// <summary><c>CNT?</c>: pushes the visit count of a container.</summary>
internal sealed class ReadCount(string path) : InkObject
{
    public string Path { get; } = path;

    public bool Resolved;
    public Container? Target;
}
