/*
 * Keeps preferences in a dictionary where each value carries its type, so a getter returns a value
 * only for the type it was stored with. Flush writes nothing and is only counted.
 */
using Dravik.Engine.Storage;

namespace Dravik.Game.Tests.Progress;

/// <summary>A minimal typed store for tests; counts flushes so flush moments can be checked.</summary>
internal sealed class MemoryPrefs : IPreferenceStore
{
    /// <summary>
    /// Setting a key again replaces both value and type, so one key cannot hold an int and a string
    /// side by side.
    /// </summary>
    private readonly Dictionary<string, (PreferenceType Type, object Value)> entries = new(StringComparer.Ordinal);

    public int FlushCount { get; private set; }

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>
    /// A missing key and a key of another type both give the default; the type check also keeps the
    /// cast from throwing.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Type == PreferenceType.Int ? (int)e.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Type == PreferenceType.Float ? (float)e.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Type == PreferenceType.String ? (string)e.Value : defaultValue;

    public void SetInt(string key, int value) => entries[key] = (PreferenceType.Int, value);
    public void SetFloat(string key, float value) => entries[key] = (PreferenceType.Float, value);
    public void SetString(string key, string value) => entries[key] = (PreferenceType.String, value);
    public void DeleteKey(string key) => entries.Remove(key);
    public void DeleteAll() => entries.Clear();

    public PreferenceType? GetType(string key) => entries.TryGetValue(key, out var e) ? e.Type : null;

    public IEnumerable<string> Keys => entries.Keys;

    public void Flush() => FlushCount++;
}
