namespace Dravik.Engine.Storage;

/// <summary>
/// The part every preference store shares: values are read from and written to an in-memory
/// cache that remembers the changed keys; a store only says how a <see cref="Flush"/> keeps them.
/// </summary>
public abstract class CachedPreferenceStore : IPreferenceStore
{
    private protected PreferenceCache Cache { get; } = new();

    public IEnumerable<string> Keys => Cache.Keys;

    public bool HasKey(string key) => Cache.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => Cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Cache.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Cache.GetString(key, defaultValue);

    public PreferenceType? GetType(string key) => Cache.GetType(key);

    public void SetInt(string key, int value) => Cache.Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Cache.Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value) => Cache.Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key) => Cache.Delete(key);

    public void DeleteAll() => Cache.DeleteAll();

    public abstract void Flush();

    public string? FlushProblem { get; private protected set; }
}
