namespace Dravik.Ink.Values;

/// <summary>All LIST definitions of a story, in file order, with lookup of items by bare or
/// qualified name.</summary>
internal sealed class ListDefinitions
{
    private readonly Dictionary<string, ListDefinition> _lists = new(StringComparer.Ordinal);
    private readonly Dictionary<string, NamedItem> _items = new(StringComparer.Ordinal);

    // Lists are never changed once made, so the one-item list of an item is made once and shared.
    private sealed class NamedItem(InkListItem item)
    {
        public readonly InkListItem Item = item;
        public InkList? Single;
    }

    public List<ListDefinition> Ordered { get; } = [];

    public void Add(ListDefinition def)
    {
        _lists[def.Name] = def;
        Ordered.Add(def);
        var items = def.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var named = new NamedItem(item);
            _items.TryAdd(item.ItemName, named);
            _items[item.FullName] = named;
        }
    }

    public bool TryGetList(string name, out ListDefinition def) => _lists.TryGetValue(name, out def!);

    public bool TryGetItem(string name, out InkListItem item)
    {
        if (_items.TryGetValue(name, out var named))
        {
            item = named.Item;
            return true;
        }
        item = default;
        return false;
    }

    /// <summary>The list holding just the item of that bare or qualified name.</summary>
    public bool TryGetSingle(string name, out InkList list)
    {
        if (_items.TryGetValue(name, out var named))
        {
            list = named.Single ??= SingleOf(named.Item);
            return true;
        }
        list = null!;
        return false;
    }

    /// <summary>The list holding just this item, shared when the item is one of a definition's.</summary>
    public InkList SingleOf(InkListItem item) =>
        _lists.TryGetValue(item.OriginName, out var def) ? def.SingleOf(item) : InkList.Single(item);
}
