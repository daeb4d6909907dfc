/*
 * Keeps the items of one declared list twice: in an ordered array, scanned by value or by whole
 * item, and in a dictionary for lookup by name. The public constructor copies its sequence into an
 * array, splits that into names and values, and the internal constructor fills both stores. After
 * construction only the cache of one-item lists behind SingleOf changes.
 */
namespace Dravik.Ink.Values;

/// <summary>A LIST declared in the story, with its items in declaration order.</summary>
public sealed class ListDefinition
{
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);

    public ListDefinition(string name, IEnumerable<KeyValuePair<string, int>> items)
        : this(name, Materialise(items))
    {
    }

    private ListDefinition(string name, KeyValuePair<string, int>[] items)
        : this(name, items.Select(i => i.Key).ToList(), items.Select(i => i.Value).ToList())
    {
    }

    // Read the items once: a caller may pass a sequence that can be walked only once.
    private static KeyValuePair<string, int>[] Materialise(IEnumerable<KeyValuePair<string, int>> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        return [.. items];
    }

    /// <summary>
    /// The lists run in parallel: values[i] belongs to itemNames[i], so values must be at least as
    /// long as itemNames.
    /// </summary>
    internal ListDefinition(string name, List<string> itemNames, List<int> values)
    {
        Name = name;
        var list = new InkListItem[itemNames.Count];
        for (int i = 0; i < list.Length; i++)
        {
            list[i] = new InkListItem(name, itemNames[i], values[i]);
            _byName[itemNames[i]] = values[i];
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

    /// <summary>
    /// Slot i belongs to Items[i]; the array is made on the first request that matches.
    /// </summary>
    private InkList?[]? _singles;

    internal InkList SingleOf(InkListItem item)
    {
        var items = Items;
        for (int i = 0; i < items.Count; i++)
        {
            // Record equality compares origin, name and value, so an item that differs in value
            // alone gets a fresh, uncached list.
            if (items[i] == item)
            {
                _singles ??= new InkList?[items.Count];
                return _singles[i] ??= InkList.Single(item);
            }
        }
        return InkList.Single(item);
    }

    public bool TryGetItemWithValue(int value, out InkListItem item)
    {
        var items = Items;
        for (int i = 0; i < items.Count; i++)
        {
            // When items share a value, the first declared wins.
            if (items[i].Value == value)
            {
                item = items[i];
                return true;
            }
        }
        item = default;
        return false;
    }
}
