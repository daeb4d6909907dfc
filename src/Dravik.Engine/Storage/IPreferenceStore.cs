namespace Dravik.Engine.Storage;

/// <summary>
/// Typed key-value store for the player's settings and progress. Writes are buffered until
/// <see cref="Flush"/>, which commits them all at once: after a crash the store holds exactly
/// what the last completed flush wrote.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);

    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>The stored type of a key, or null when the key is absent.</summary>
    PreferenceType? GetType(string key);

    /// <summary>Every key currently held (flushed or pending), in no particular order.</summary>
    IEnumerable<string> Keys { get; }

    void Flush();

    /// <summary>
    /// Why the last flush could not write (its changes stay pending for the next one), or null
    /// while flushes succeed. A store that never writes (no file for this run) reports nothing here.
    /// </summary>
    string? FlushProblem { get; }
}
