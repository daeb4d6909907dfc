namespace Dravik.Engine.Storage;

/// <summary>
/// Preference store kept in memory. It separates what was written from what was flushed, so
/// tests can check that a value reaches "storage" only with a flush, can simulate a restart
/// with <see cref="Reopen"/> and a storage that refuses writes with <see cref="FailFlushesWith"/>.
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

    /// <summary>
    /// While set, every flush fails with this reason and keeps its changes pending, as a full disk
    /// would; the first flush after it is cleared writes them.
    /// </summary>
    public string? FailFlushesWith { get; set; }

    /// <summary>Whether some write has not been flushed yet.</summary>
    public bool HasPendingChanges => Cache.HasPendingChanges;

    /// <summary>A new store holding only what was flushed, as after the process ended.</summary>
    public MemoryPreferenceStore Reopen() => new(flushed);

    public override void Flush()
    {
        if (FailFlushesWith is { } reason)
        {
            FlushProblem = $"Progress could not be saved ({reason}).";
            return;
        }

        FlushProblem = null;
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
