namespace Dravik.Game.Progress;

/// <summary>Key comparison used by the records' CompareTo.</summary>
internal static class RecordOrdering
{
    /// <summary>
    /// Culture-aware ordering of the current language settings (not ordinal); a missing string
    /// orders before every string.
    /// </summary>
    public static int CompareKeys(string? mine, string? theirs) =>
        string.Compare(mine, theirs, StringComparison.CurrentCulture);

    /// <summary>Exact type match: a subclass or another record type is not comparable.</summary>
    public static bool SameType(object self, object? obj) => obj is not null && obj.GetType() == self.GetType();
}
