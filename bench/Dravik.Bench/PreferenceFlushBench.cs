using BenchmarkDotNet.Attributes;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;

namespace Dravik.Bench;

/// <summary>
/// One flush of 500 changed keys (ints, floats and strings) into the SQLite store. Target: under
/// 10 ms. Values alternate between two sets, so every flush really rewrites all 500 keys.
/// </summary>
[MemoryDiagnoser]
public class PreferenceFlushBench
{
    private const int KeyCount = 500;
    private string directory = "";
    private SqlitePreferenceStore store = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        directory = Path.Combine(Path.GetTempPath(), "dravik-bench-" + Guid.NewGuid().ToString("N"));
        store = SqlitePreferenceStore.Open(Path.Combine(directory, "preferences.db"), new ListLog(), () => new DateTime(2026, 1, 1));
        Write(0);
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(directory, recursive: true);
    }

    [Benchmark]
    public void Flush500ChangedKeys()
    {
        round++;
        Write(round & 1);
        store.Flush();
    }

    private void Write(int variant)
    {
        for (var i = 0; i < KeyCount; i++)
        {
            switch (i % 3)
            {
                case 0: store.SetInt("int" + i, (i * 7) + variant); break;
                case 1: store.SetFloat("float" + i, i + (variant * 0.5f)); break;
                default: store.SetString("seenStoriesInfoes" + i + "_personId", variant == 0 ? "helen" : "dunstan"); break;
            }
        }
    }
}
