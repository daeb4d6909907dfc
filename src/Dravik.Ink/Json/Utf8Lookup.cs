namespace Dravik.Ink.Json;

/// <summary>A fixed map from short UTF-8 keys to small numbers, for the format's fixed words: one
/// hash and one comparison per lookup, where a chain of comparisons would try every word.</summary>
internal sealed class Utf8Lookup
{
    private readonly byte[]?[] _keys;
    private readonly int[] _values;
    private readonly int _mask;

    public Utf8Lookup(IReadOnlyList<string> keys)
    {
        int size = 16;
        while (size < keys.Count * 4) size *= 2;
        _keys = new byte[]?[size];
        _values = new int[size];
        _mask = size - 1;
        for (int v = 0; v < keys.Count; v++)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(keys[v]);
            int i = Hash(bytes) & _mask;
            while (_keys[i] is not null) i = (i + 1) & _mask;
            _keys[i] = bytes;
            _values[i] = v;
        }
    }

    /// <summary>The position of the key in the list given at construction, or -1.</summary>
    public int Find(ReadOnlySpan<byte> key)
    {
        int i = Hash(key) & _mask;
        while (true)
        {
            var k = _keys[i];
            if (k is null) return -1;
            if (key.SequenceEqual(k)) return _values[i];
            i = (i + 1) & _mask;
        }
    }

    private static int Hash(ReadOnlySpan<byte> key)
    {
        uint h = (uint)key.Length * 0x9E3779B1;
        foreach (byte b in key) h = (h ^ b) * 16777619;
        return (int)(h ^ (h >> 15));
    }
}
