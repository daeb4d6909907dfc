namespace Dravik.Ink.Values;

/// <summary>A LIST declared in the story, with its items in declaration order.</summary>
public sealed class ListDefinition
{
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    public ListDefinition(string name, IEnumerable<KeyValuePair<string, int>> items)
    {
        Name = name;
        var list = new List<InkListItem>();
        foreach (var (item, value) in items)
        {
            list.Add(new InkListItem(name, item, value));
            _byName[item] = value;
        }
        Items = list;
    }

    public string Name { get; }

    /// <summary>Items in declaration order.</summary>
    public IReadOnlyList<InkListItem> Items { get; }

    public bool TryGetItem(string itemName, out InkListItem item)
    {
        if (_byName.TryGetValue(itemName, out int v))
        {
            item = new InkListItem(Name, itemName, v);
            return true;
        }
        item = default;
        return false;
    }

    public bool TryGetItemWithValue(int value, out InkListItem item)
    {
        foreach (var i in Items)
        {
            if (i.Value == value)
            {
                item = i;
                return true;
            }
        }
        item = default;
        return false;
    }
}
