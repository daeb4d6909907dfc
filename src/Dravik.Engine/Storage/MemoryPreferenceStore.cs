namespace Dravik.Engine.Storage;

/// <summary>
/// Preference store kept in memory. It separates what was written from what was flushed, so
/// tests can check that a value reaches "storage" only with a flush and can simulate a restart
/// with <see cref="Reopen"/>.
/// </summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly PreferenceCache cache = new();
    private readonly Dictionary<string, PreferenceValue> flushed = new(StringComparer.Ordinal);

    public MemoryPreferenceStore()
    {
    }

    public MemoryPreferenceStore(IEnumerable<KeyValuePair<string, PreferenceValue>> flushedValues)
    {
        foreach (var (key, value) in flushedValues)
            flushed[key] = value;
        cache.Load(flushed);
    }

    /// <summary>What the last flush left in storage.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> FlushedValues => flushed;

    public int FlushCount { get; private set; }

    /// <summary>Whether some write has not been flushed yet.</summary>
    public bool HasPendingChanges => cache.HasPendingChanges;

    public IEnumerable<string> Keys => cache.Keys;

    /// <summary>A new store holding only what was flushed, as after the process ended.</summary>
    public MemoryPreferenceStore Reopen() => new(flushed);

    public bool HasKey(string key) => cache.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => cache.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => cache.GetString(key, defaultValue);

    public PreferenceType? GetType(string key) => cache.GetType(key);

    public void SetInt(string key, int value) => cache.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => cache.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => cache.Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key) => cache.Delete(key);

    public void DeleteAll() => cache.DeleteAll();

    public void Flush()
    {
        var changes = cache.TakeChanges();
        foreach (var (key, value) in changes)
        {
            if (value is { } v)
                flushed[key] = v;
            else
                flushed.Remove(key);
        }

        FlushCount++;
    }
}
