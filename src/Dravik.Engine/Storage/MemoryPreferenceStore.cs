namespace Dravik.Engine.Storage;

/// <summary>
/// Preference store kept in memory. It separates what was written from what was flushed, so
/// tests can check that a value reaches "storage" only with a flush and can simulate a restart
/// with <see cref="Reopen"/>.
/// </summary>
public sealed class MemoryPreferenceStore : CachedPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> flushed = new(StringComparer.Ordinal);

    public MemoryPreferenceStore()
    {
    }

    public MemoryPreferenceStore(IEnumerable<KeyValuePair<string, PreferenceValue>> flushedValues)
    {
        foreach (var (key, value) in flushedValues)
            flushed[key] = value;
        Cache.Load(flushed);
    }

    /// <summary>What the last flush left in storage.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> FlushedValues => flushed;

    public int FlushCount { get; private set; }

    /// <summary>Whether some write has not been flushed yet.</summary>
    public bool HasPendingChanges => Cache.HasPendingChanges;

    /// <summary>A new store holding only what was flushed, as after the process ended.</summary>
    public MemoryPreferenceStore Reopen() => new(flushed);

    public override void Flush()
    {
        var changes = Cache.TakeChanges();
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
