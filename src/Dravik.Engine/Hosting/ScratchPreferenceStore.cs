/*
 * Keeps preferences in a dictionary for as long as the object lives, each value boxed beside the
 * type it was written with. A setter replaces both value and type, and a getter returns the value
 * only when the stored type is the one asked for, otherwise the caller's default. Nothing is
 * converted between types.
 */
using Dravik.Engine.Storage;

namespace Dravik.Engine.Hosting;

/// <summary>The headless host's store when none is given: typed values in memory, flush does nothing.</summary>
internal sealed class ScratchPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, (PreferenceType Type, object Value)> values = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// After SetFloat("x", 2f), GetInt("x", 5) finds a Float entry and returns 5; checking the type
    /// first keeps the unboxing cast from throwing.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.Int ? (int)v.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.Float ? (float)v.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == PreferenceType.String ? (string)v.Value : defaultValue;

    public void SetInt(string key, int value) => values[key] = (PreferenceType.Int, value);

    public void SetFloat(string key, float value) => values[key] = (PreferenceType.Float, value);

    public void SetString(string key, string value) => values[key] = (PreferenceType.String, value);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public PreferenceType? GetType(string key) => values.TryGetValue(key, out var v) ? v.Type : null;

    public void Flush()
    {
    }
}
