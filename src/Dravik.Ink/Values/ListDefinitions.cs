namespace Dravik.Ink.Values;

/// <summary>All LIST definitions of a story, in file order, with lookup of items by bare or
/// qualified name.</summary>
internal sealed class ListDefinitions
{
    private readonly Dictionary<string, ListDefinition> _lists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InkListItem> _items = new(StringComparer.Ordinal);

    public List<ListDefinition> Ordered { get; } = [];

    public void Add(ListDefinition def)
    {
        _lists[def.Name] = def;
        Ordered.Add(def);
        var items = def.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            _items.TryAdd(item.ItemName, item);
            _items[item.FullName] = item;
        }
    }

    public bool TryGetList(string name, out ListDefinition def) => _lists.TryGetValue(name, out def!);

    public bool TryGetItem(string name, out InkListItem item) => _items.TryGetValue(name, out item);
}
