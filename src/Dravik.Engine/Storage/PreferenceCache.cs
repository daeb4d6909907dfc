namespace Dravik.Engine.Storage;

/// <summary>
/// The values of a preference store as the game sees them, plus the keys changed since the last
/// flush. Shared by the stores so both read and buffer writes the same way.
/// </summary>
internal sealed class PreferenceCache
{
    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    // Key -> new value, or null when the key was deleted.
    private readonly Dictionary<string, PreferenceValue?> changed = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => values.Keys;

    public bool HasPendingChanges => changed.Count > 0;

    public int Count => values.Count;

    public void Load(IEnumerable<KeyValuePair<string, PreferenceValue>> stored)
    {
        values.Clear();
        changed.Clear();
        foreach (var (key, value) in stored)
            values[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public PreferenceType? GetType(string key) => values.TryGetValue(Checked(key), out var v) ? v.Type : null;

    // A key holding another type reads as absent: the caller gets its default, as for a missing key.
    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Type == PreferenceType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Type == PreferenceType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Checked(key), out var v) && v.Type == PreferenceType.String ? v.String! : defaultValue;

    public void Set(string key, PreferenceValue value)
    {
        Checked(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        changed[key] = value;
    }

    public void Delete(string key)
    {
        if (values.Remove(Checked(key)))
            changed[key] = null;
    }

    public void DeleteAll()
    {
        foreach (var key in values.Keys)
            changed[key] = null;
        values.Clear();
    }

    /// <summary>The pending changes, in no particular order; the cache forgets them.</summary>
    public KeyValuePair<string, PreferenceValue?>[] TakeChanges()
    {
        var result = changed.ToArray();
        changed.Clear();
        return result;
    }

    /// <summary>Puts back changes whose write failed, unless the key changed again since.</summary>
    public void Restore(KeyValuePair<string, PreferenceValue?>[] failed)
    {
        foreach (var (key, value) in failed)
            changed.TryAdd(key, value);
    }

    private static string Checked(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return key;
    }
}
