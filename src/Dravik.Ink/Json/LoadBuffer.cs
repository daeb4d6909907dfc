namespace Dravik.Ink.Json;

/// <summary>
/// The UTF-8 copy of a story lives only for its load. One buffer is kept for the next load, so a
/// story loaded again (or a smaller one) needs no large, freshly zeroed array. It is held weakly:
/// a full collection may take it back. Not the shared array pool: a story-sized array there slows
/// the framework's own JSON parsing, which rents from the same pool.
/// </summary>
internal static class LoadBuffer
{
    private static WeakReference<byte[]>? s_spare;

    public static byte[] Take(int length)
    {
        var spare = Interlocked.Exchange(ref s_spare, null);
        if (spare is not null && spare.TryGetTarget(out var buffer) && buffer.Length >= length) return buffer;
        return GC.AllocateUninitializedArray<byte>(Math.Max(length, 1));
    }

    public static void Give(byte[] buffer)
    {
        var current = Volatile.Read(ref s_spare);
        if (current is not null && current.TryGetTarget(out var kept) && kept.Length >= buffer.Length) return;
        Volatile.Write(ref s_spare, new WeakReference<byte[]>(buffer));
    }
}
