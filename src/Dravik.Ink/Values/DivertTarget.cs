namespace Dravik.Ink.Values;

/// <summary>A divert target held as a value (<c>-> knot.stitch</c>): the absolute path of its target.</summary>
public sealed class DivertTarget : IEquatable<DivertTarget>
{
    public DivertTarget(string path) => Path = path;

    public string Path { get; }

    // Resolved on first use by the runtime that owns the story.
    internal Model.Container? ResolvedContainer;
    internal int ResolvedIndex = -1;
    internal object? ResolvedFor;
    internal Model.Container? TargetContainer;
    internal object? ContainerResolvedFor;

    public bool Equals(DivertTarget? other) => other is not null && other.Path == Path;
    public override bool Equals(object? obj) => obj is DivertTarget t && Equals(t);
    public override int GetHashCode() => Path.GetHashCode(StringComparison.Ordinal);
    public override string ToString() => "->" + Path;
}
