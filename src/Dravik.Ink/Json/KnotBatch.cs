using Dravik.Ink.Model;

namespace Dravik.Ink.Json;

/// <summary>A knot of the root that the first pass skipped: its container (already in place
/// among the root's named children) and where its array's bytes are.</summary>
internal sealed class DeferredKnot(Container container, string name, int start, int length)
{
    public Container Container { get; } = container;
    public string Name { get; } = name;
    public int Start { get; } = start;
    public int Length { get; } = length;
}

/// <summary>
/// Reads the skipped knots on the thread pool, the calling thread included. Knots are
/// independent subtrees, so each reader fills its own knots with its own scratch space and
/// string pool. Any fault fails the whole batch: the caller then reads the story again in
/// one pass, which reports the first fault in the file exactly as a one-pass load always does.
/// </summary>
internal sealed class KnotBatch : IThreadPoolWorkItem
{
    // Small knots are grouped so a helper's hand-over costs little next to its work.
    private const int ChunkBytes = 16 * 1024;
    private const int MaxHelpers = 7;

    private readonly byte[] _buffer;
    private readonly List<DeferredKnot> _knots;
    private readonly List<int> _chunkStarts = [];
    private readonly List<HashSet<string>> _externals = [];
    private readonly ManualResetEventSlim _done = new(false);
    private int _next;
    private int _completed;
    private volatile bool _failed;

    private KnotBatch(byte[] buffer, List<DeferredKnot> knots)
    {
        _buffer = buffer;
        _knots = knots;
        long total = 0;
        foreach (var k in knots) total += k.Length;
        // About four chunks per thread evens out knots of very different sizes.
        long target = Math.Max(ChunkBytes, total / ((Helpers + 1) * 4));
        long size = target;
        for (int i = 0; i < knots.Count; i++)
        {
            if (size >= target)
            {
                _chunkStarts.Add(i);
                size = 0;
            }
            size += knots[i].Length;
        }
        _chunkStarts.Add(knots.Count);
    }

    private int ChunkCount => _chunkStarts.Count - 1;

    private static int Helpers => Math.Clamp(Environment.ProcessorCount - 1, 0, MaxHelpers);

    /// <summary>Fills every knot's container and adds the host functions they call to
    /// <paramref name="externals"/>; a StoryException when any knot could not be read.</summary>
    public static void Parse(byte[] buffer, List<DeferredKnot> knots, HashSet<string> externals)
    {
        var batch = new KnotBatch(buffer, knots);
        int helpers = Math.Min(batch.ChunkCount - 1, Helpers);
        for (int i = 0; i < helpers; i++) ThreadPool.UnsafeQueueUserWorkItem(batch, preferLocal: false);
        batch.Execute();
        // Only claimed chunks are waited for: a helper the pool starts late finds nothing left.
        if (Volatile.Read(ref batch._completed) < batch.ChunkCount) batch._done.Wait();
        if (batch._failed) throw new StoryException("a knot could not be read");
        lock (batch._externals)
            foreach (var set in batch._externals) externals.UnionWith(set);
        foreach (var k in knots) k.Container.Name = k.Name;
    }

    public void Execute()
    {
        StoryJsonLoader? loader = null;
        while (true)
        {
            int chunk = Interlocked.Increment(ref _next) - 1;
            if (chunk >= ChunkCount) break;
            if (!_failed)
            {
                try
                {
                    if (loader is null)
                    {
                        // Registered before its first chunk completes, so the caller never misses it.
                        loader = new StoryJsonLoader();
                        lock (_externals) _externals.Add(loader.Externals);
                    }
                    for (int i = _chunkStarts[chunk]; i < _chunkStarts[chunk + 1]; i++)
                        loader.ParseKnot(_buffer, _knots[i]);
                }
                catch (Exception)
                {
                    // Whatever it was, the one-pass read that follows meets it again and reports it.
                    _failed = true;
                }
            }
            if (Interlocked.Increment(ref _completed) == ChunkCount) _done.Set();
        }
    }
}
