namespace Dravik.Ink.Values;

/// <summary>An ink list value: an ordered set of items plus the names of the lists it belongs
/// to. Items keep the order in which they were added; printing sorts them by value.</summary>
/// <remarks>Never changed once made, so results share arrays freely and each list operation
/// costs one object and one array of exactly its items.</remarks>
public sealed class InkList
{
    private static readonly InkListItem[] NoItems = [];
    private static readonly string[] NoOrigins = [];

    private readonly InkListItem[] _items;

    // A list with items belongs to its items' lists, worked out when first asked; an empty one
    // keeps the names it was given.
    private string[]? _origins;

    public InkList() : this(NoItems, NoOrigins) { }

    internal InkList(List<InkListItem> items, List<string> origins)
        : this(items.Count == 0 ? NoItems : items.ToArray(), origins.Count == 0 ? NoOrigins : origins.ToArray())
    {
    }

    private InkList(InkListItem[] items, string[] originsWhenEmpty)
    {
        _items = items;
        _origins = items.Length == 0 ? originsWhenEmpty : null;
    }

    /// <summary>Items in their own order (the order they were added).</summary>
    public IReadOnlyList<InkListItem> Items => _items;

    /// <summary>The names of the lists this value belongs to.</summary>
    public IReadOnlyList<string> Origins => OriginArray;

    public int Count => _items.Length;

    private string[] OriginArray => _origins ??= OriginsOfItems();

    private string[] OriginsOfItems()
    {
        if (_items.Length == 1) return [_items[0].OriginName];
        var names = new List<string>(2);
        foreach (var i in _items)
            if (!names.Contains(i.OriginName)) names.Add(i.OriginName);
        return names.ToArray();
    }

    internal static InkList Single(InkListItem item) => new([item], NoOrigins);

    internal static InkList Empty(IReadOnlyList<string> origins) =>
        new(NoItems, origins is string[] shared ? shared : origins.Count == 0 ? NoOrigins : [.. origins]);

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
        int added = 0;
        foreach (var i in b._items)
            if (!Contains(i)) added++;
        if (_items.Length + added == 0) return new InkList(NoItems, JoinOrigins(OriginArray, b.OriginArray));
        var items = new InkListItem[_items.Length + added];
        _items.CopyTo(items, 0);
        int n = _items.Length;
        foreach (var i in b._items)
            if (!Contains(i)) items[n++] = i;
        return new InkList(items, NoOrigins);
    }

    internal InkList Without(InkList b) => Filter(b, keep: false, emptyOriginsFrom: null);

    internal InkList Intersect(InkList b) => Filter(b, keep: true, emptyOriginsFrom: b);

    /// <summary>Items of this list that are (or are not) in <paramref name="b"/>, in this list's order.</summary>
    private InkList Filter(InkList b, bool keep, InkList? emptyOriginsFrom)
    {
        int n = 0;
        foreach (var i in _items)
            if (b.Contains(i) == keep) n++;
        if (n == 0)
            return new InkList(NoItems, JoinOrigins(OriginArray, emptyOriginsFrom?.OriginArray ?? NoOrigins));
        if (n == _items.Length) return new InkList(_items, NoOrigins);
        var items = new InkListItem[n];
        n = 0;
        foreach (var i in _items)
            if (b.Contains(i) == keep) items[n++] = i;
        return new InkList(items, NoOrigins);
    }

    private static string[] JoinOrigins(string[] a, string[] b)
    {
        if (b.Length == 0 && Distinct(a)) return a;
        var names = new List<string>(a.Length + b.Length);
        foreach (var o in a)
            if (!names.Contains(o)) names.Add(o);
        foreach (var o in b)
            if (!names.Contains(o)) names.Add(o);
        return names.Count == 0 ? NoOrigins : names.ToArray();
    }

    private static bool Distinct(string[] a)
    {
        for (int i = 1; i < a.Length; i++)
            for (int j = 0; j < i; j++)
                if (a[i] == a[j]) return false;
        return true;
    }

    private static InkList FromList(List<InkListItem> items, string[] originsWhenEmpty) =>
        items.Count == 0 ? new InkList(NoItems, JoinOrigins(originsWhenEmpty, NoOrigins)) : new InkList(items.ToArray(), NoOrigins);

    /// <summary>Every item moved by n within its own list; items that land on no value are dropped.</summary>
    internal InkList Shift(int n, ListDefinitions defs)
    {
        var items = new List<InkListItem>(_items.Length);
        foreach (var i in _items)
        {
            if (defs.TryGetList(i.OriginName, out var def) && def.TryGetItemWithValue(i.Value + n, out var moved)
                && !items.Contains(moved))
                items.Add(moved);
        }
        return FromList(items, OriginArray);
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
        foreach (var o in OriginArray)
            if (defs.TryGetList(o, out var def))
                items.AddRange(def.Items);
        return FromList(items, OriginArray);
    }

    internal InkList Invert(ListDefinitions defs)
    {
        var items = new List<InkListItem>();
        foreach (var o in OriginArray)
            if (defs.TryGetList(o, out var def))
                foreach (var i in def.Items)
                    if (!Contains(i)) items.Add(i);
        return FromList(items, OriginArray);
    }

    internal InkList Range(int min, int max)
    {
        // The range of an empty list belongs to no list, whatever this one's origins.
        if (_items.Length == 0) return new InkList(NoItems, NoOrigins);
        int n = 0;
        foreach (var i in _items)
            if (i.Value >= min && i.Value <= max) n++;
        if (n == 0) return new InkList(NoItems, JoinOrigins(OriginArray, NoOrigins));
        var items = new InkListItem[n];
        n = 0;
        foreach (var i in _items)
            if (i.Value >= min && i.Value <= max) items[n++] = i;
        Array.Sort(items, CompareForPrint);
        return new InkList(items, NoOrigins);
    }

    internal InkList WithOriginsOf(InkList old)
    {
        if (Count > 0 || OriginArray.Length > 0) return this;
        return new InkList(NoItems, old.OriginArray);
    }

    private static int CompareForPrint(InkListItem a, InkListItem b)
    {
        int c = a.Value.CompareTo(b.Value);
        return c != 0 ? c : string.CompareOrdinal(a.OriginName, b.OriginName);
    }

    /// <summary>Item names sorted by value, joined by ", ".</summary>
    public override string ToString()
    {
        if (_items.Length == 0) return "";
        if (_items.Length == 1) return _items[0].ItemName;
        var sorted = (InkListItem[])_items.Clone();
        Array.Sort(sorted, CompareForPrint);
        int length = 2 * (sorted.Length - 1);
        foreach (var i in sorted) length += i.ItemName.Length;
        return string.Create(length, sorted, static (span, items) =>
        {
            int at = 0;
            for (int k = 0; k < items.Length; k++)
            {
                if (k > 0)
                {
                    span[at++] = ',';
                    span[at++] = ' ';
                }
                items[k].ItemName.CopyTo(span[at..]);
                at += items[k].ItemName.Length;
            }
        });
    }
}
