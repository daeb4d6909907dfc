using System.Text;
using Dravik.Ink.Model;

namespace Dravik.Ink.Json;

/// <summary>
/// Hands out one string per distinct short ASCII text met during a load. A compiled story repeats
/// the same paths, names and bits of text tens of thousands of times; sharing them keeps a load's
/// garbage (and the loaded story) a fraction of the size. Text elements are shared the same way:
/// they are immutable leaves, like the command tokens.
/// </summary>
internal sealed class Utf8StringPool
{
    // Longer texts are mostly prose lines, which seldom repeat.
    private const int MaxPooledLength = 48;

    private string?[] _strings = new string?[512];
    private TextElement?[] _texts = new TextElement?[512];
    private uint[] _hashes = new uint[512];
    private int _count;

    public string Get(ReadOnlySpan<byte> utf8)
    {
        int slot = Find(utf8);
        return slot < 0 ? Encoding.UTF8.GetString(utf8) : _strings[slot]!;
    }

    public TextElement Text(ReadOnlySpan<byte> utf8)
    {
        int slot = Find(utf8);
        if (slot < 0) return new TextElement(Encoding.UTF8.GetString(utf8));
        return _texts[slot] ??= new TextElement(_strings[slot]!);
    }

    /// <summary>The slot holding this text (added if new), or -1 when it is not pooled.</summary>
    private int Find(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxPooledLength) return -1;
        uint hash = 2166136261;
        foreach (byte b in utf8)
        {
            if (b >= 0x80) return -1;
            hash = (hash ^ b) * 16777619;
        }
        int mask = _strings.Length - 1;
        int i = (int)hash & mask;
        while (true)
        {
            var s = _strings[i];
            if (s is null) break;
            if (_hashes[i] == hash && SameAscii(s, utf8)) return i;
            i = (i + 1) & mask;
        }
        _strings[i] = Encoding.UTF8.GetString(utf8);
        _hashes[i] = hash;
        if (++_count * 2 <= _strings.Length) return i;
        Grow();
        return Find(utf8);
    }

    private static bool SameAscii(string s, ReadOnlySpan<byte> utf8)
    {
        if (s.Length != utf8.Length) return false;
        for (int i = 0; i < utf8.Length; i++)
            if (s[i] != utf8[i]) return false;
        return true;
    }

    private void Grow()
    {
        var strings = _strings;
        var texts = _texts;
        var hashes = _hashes;
        int size = strings.Length * 2;
        _strings = new string?[size];
        _texts = new TextElement?[size];
        _hashes = new uint[size];
        int mask = size - 1;
        for (int j = 0; j < strings.Length; j++)
        {
            if (strings[j] is null) continue;
            int i = (int)hashes[j] & mask;
            while (_strings[i] is not null) i = (i + 1) & mask;
            _strings[i] = strings[j];
            _texts[i] = texts[j];
            _hashes[i] = hashes[j];
        }
    }
}
