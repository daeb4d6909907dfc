using System.Text;

namespace Dravik.Ink.Values;

/// <summary>An ink list value: an ordered set of items plus the names of the lists it belongs
/// to. Items keep the order in which they were added; printing sorts them by value.</summary>
public sealed class InkList
{
    private readonly List<InkListItem> _items;
    private readonly List<string> _origins;

    public InkList() : this([], []) { }

    internal InkList(List<InkListItem> items, List<string> origins)
    {
        _items = items;
        _origins = origins;
        if (_items.Count > 0) RecomputeOrigins();
    }

    /// <summary>Items in their own order (the order they were added).</summary>
    public IReadOnlyList<InkListItem> Items => _items;

    /// <summary>The names of the lists this value belongs to.</summary>
    public IReadOnlyList<string> Origins => _origins;

    public int Count => _items.Count;

    internal List<string> OriginList => _origins;

    private void RecomputeOrigins()
    {
        _origins.Clear();
        foreach (var i in _items)
            if (!_origins.Contains(i.OriginName)) _origins.Add(i.OriginName);
    }

    internal static InkList Single(InkListItem item) => new([item], []);

    internal static InkList Empty(IEnumerable<string> origins) => new([], [.. origins]);

    public bool Contains(InkListItem item)
    {
        foreach (var i in _items)
            if (i.OriginName == item.OriginName && i.ItemName == item.ItemName) return true;
        return false;
    }

    internal bool SameItems(InkList other)
    {
        if (other.Count != Count) return false;
        foreach (var i in _items)
            if (!other.Contains(i)) return false;
        return true;
    }

    /// <summary>The item with the highest value, the first in item order on a tie.</summary>
    internal InkListItem? MaxItem()
    {
        InkListItem? best = null;
        foreach (var i in _items)
            if (best is null || i.Value > best.Value.Value) best = i;
        return best;
    }

    internal InkListItem? MinItem()
    {
        InkListItem? best = null;
        foreach (var i in _items)
            if (best is null || i.Value < best.Value.Value) best = i;
        return best;
    }

    internal InkList Union(InkList b)
    {
        var items = new List<InkListItem>(_items);
        foreach (var i in b._items)
            if (!Contains(i)) items.Add(i);
        var result = new InkList(items, []);
        if (items.Count == 0) result.AddOrigins(_origins, b._origins);
        return result;
    }

    internal InkList Without(InkList b)
    {
        var items = new List<InkListItem>();
        foreach (var i in _items)
            if (!b.Contains(i)) items.Add(i);
        var result = new InkList(items, []);
        if (items.Count == 0) result.AddOrigins(_origins, []);
        return result;
    }

    internal InkList Intersect(InkList b)
    {
        var items = new List<InkListItem>();
        foreach (var i in _items)
            if (b.Contains(i)) items.Add(i);
        var result = new InkList(items, []);
        if (items.Count == 0) result.AddOrigins(_origins, b._origins);
        return result;
    }

    private void AddOrigins(IEnumerable<string> a, IEnumerable<string> b)
    {
        foreach (var o in a)
            if (!_origins.Contains(o)) _origins.Add(o);
        foreach (var o in b)
            if (!_origins.Contains(o)) _origins.Add(o);
    }

    /// <summary>Every item moved by n within its own list; items that land on no value are dropped.</summary>
    internal InkList Shift(int n, ListDefinitions defs)
    {
        var items = new List<InkListItem>();
        foreach (var i in _items)
        {
            if (defs.TryGetList(i.OriginName, out var def) && def.TryGetItemWithValue(i.Value + n, out var moved)
                && !items.Contains(moved))
                items.Add(moved);
        }
        var result = new InkList(items, []);
        if (items.Count == 0) result.AddOrigins(_origins, []);
        return result;
    }

    internal bool Has(InkList b)
    {
        if (Count == 0 || b.Count == 0) return false;
        foreach (var i in b._items)
            if (!Contains(i)) return false;
        return true;
    }

    internal InkList All(ListDefinitions defs)
    {
        var items = new List<InkListItem>();
        foreach (var o in _origins)
            if (defs.TryGetList(o, out var def))
                items.AddRange(def.Items);
        var result = new InkList(items, []);
        if (items.Count == 0) result.AddOrigins(_origins, []);
        return result;
    }

    internal InkList Invert(ListDefinitions defs)
    {
        var items = new List<InkListItem>();
        foreach (var o in _origins)
            if (defs.TryGetList(o, out var def))
                foreach (var i in def.Items)
                    if (!Contains(i)) items.Add(i);
        var result = new InkList(items, []);
        if (items.Count == 0) result.AddOrigins(_origins, []);
        return result;
    }

    internal InkList Range(int min, int max)
    {
        var items = new List<InkListItem>();
        foreach (var i in _items)
            if (i.Value >= min && i.Value <= max) items.Add(i);
        items.Sort(CompareForPrint);
        var result = new InkList(items, []);
        if (items.Count == 0) result.AddOrigins(_origins, []);
        return result;
    }

    internal InkList WithOriginsOf(InkList old)
    {
        if (Count > 0 || _origins.Count > 0) return this;
        return Empty(old._origins);
    }

    private static int CompareForPrint(InkListItem a, InkListItem b)
    {
        int c = a.Value.CompareTo(b.Value);
        return c != 0 ? c : string.CompareOrdinal(a.OriginName, b.OriginName);
    }

    /// <summary>Item names sorted by value, joined by ", ".</summary>
    public override string ToString()
    {
        if (_items.Count == 0) return "";
        if (_items.Count == 1) return _items[0].ItemName;
        var sorted = new List<InkListItem>(_items);
        sorted.Sort(CompareForPrint);
        var sb = new StringBuilder();
        for (int k = 0; k < sorted.Count; k++)
        {
            if (k > 0) sb.Append(", ");
            sb.Append(sorted[k].ItemName);
        }
        return sb.ToString();
    }
}
