using System.Globalization;

namespace Dravik.Ink.Model;

/// <summary>A container of the compiled story: ordered content plus named sub-containers,
/// with the count flags that say whether visits and turns are recorded.</summary>
internal sealed class Container : InkObject
{
    public const int CountVisits = 0x1;
    public const int CountTurns = 0x2;
    public const int CountStartOnly = 0x4;

    private string? _path;

    public Container(int id) => Id = id;

    /// <summary>Index into the state's visit and turn tables.</summary>
    public int Id { get; set; }

    public string? Name { get; set; }

    /// <summary>Scratch stamp for visit counting: marks the ancestors of the last executed element.</summary>
    public int Mark;
    public int Flags { get; set; }
    public InkObject[] Content { get; set; } = [];

    // Named content containers and terminator sub-containers. Most containers have a few, so a
    // linear search beats a dictionary; the root's many knots get an index on first lookup.
    private Container[]? _named;
    private Dictionary<string, Container>? _namedIndex;

    public ReadOnlySpan<Container> NamedChildren => _named;

    public void SetNamedChildren(Container[] named) => _named = named.Length == 0 ? null : named;

    public Container? Parent { get; set; }

    /// <summary>Index in the parent's content, or -1 for a named-only sub-container (and the root).</summary>
    public int IndexInParent { get; set; } = -1;

    public bool CountsVisits => (Flags & CountVisits) != 0;
    public bool CountsTurns => (Flags & CountTurns) != 0;
    public bool StartOnly => (Flags & CountStartOnly) != 0;

    public string Path
    {
        get
        {
            if (_path is not null) return _path;
            if (Parent is null) return _path = "";
            var own = Name ?? IndexInParent.ToString(CultureInfo.InvariantCulture);
            var parentPath = Parent.Path;
            return _path = parentPath.Length == 0 ? own : parentPath + "." + own;
        }
    }

    public Container? Child(string name) => Child(name.AsSpan());

    public Container? Child(ReadOnlySpan<char> name)
    {
        var named = _named;
        if (named is null) return null;
        if (named.Length > 12)
        {
            if (_namedIndex is null)
            {
                var index = new Dictionary<string, Container>(named.Length, StringComparer.Ordinal);
                foreach (var c in named) index.TryAdd(c.Name!, c);
                _namedIndex = index;
            }
            return _namedIndex.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var found) ? found : null;
        }
        foreach (var c in named)
            if (name.SequenceEqual(c.Name)) return c;
        return null;
    }

    public bool Encloses(Container other)
    {
        for (var c = other; c is not null; c = c.Parent)
            if (ReferenceEquals(c, this)) return true;
        return false;
    }

    public override string ToString() => Path.Length == 0 ? "(root)" : Path;
}
