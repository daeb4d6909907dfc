using System.Runtime.CompilerServices;

namespace Dravik.Ink.State;

/// <summary>Line cleaning: spaces and tabs at either end of each line are removed, inner runs become one space.</summary>
internal static class TextCleaner
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string Clean(string s)
    {
        if (!NeedsCleaning(s)) return s;
        var buffer = s.Length <= 512 ? stackalloc char[s.Length] : new char[s.Length];
        s.AsSpan().CopyTo(buffer);
        return new string(buffer[..CleanInPlace(buffer)]);
    }

    private static bool NeedsCleaning(ReadOnlySpan<char> s)
    {
        if (s.Length == 0) return false;
        bool prevBlank = true;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c is ' ' or '\t')
            {
                if (prevBlank || c == '\t') return true;
                prevBlank = true;
                if (i + 1 == s.Length || s[i + 1] == '\n') return true;
            }
            else prevBlank = c == '\n';
        }
        return false;
    }

    /// <summary>Cleans in place (the result is never longer, so writing trails reading) and returns the new length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int CleanInPlace(Span<char> s)
    {
        int w = 0;
        int lineStart = 0;
        while (true)
        {
            int rel = s[lineStart..].IndexOf('\n');
            int nl = rel < 0 ? -1 : lineStart + rel;
            int end = nl < 0 ? s.Length : nl;
            int a = lineStart, b = end;
            while (a < b && s[a] is ' ' or '\t') a++;
            while (b > a && s[b - 1] is ' ' or '\t') b--;
            bool inRun = false;
            for (int i = a; i < b; i++)
            {
                char c = s[i];
                if (c is ' ' or '\t')
                {
                    if (!inRun) s[w++] = ' ';
                    inRun = true;
                }
                else
                {
                    s[w++] = c;
                    inRun = false;
                }
            }
            if (nl < 0) break;
            s[w++] = '\n';
            lineStart = nl + 1;
        }
        return w;
    }

    /// <summary>Choice text: spaces and tabs trimmed at both ends only.</summary>
    public static string TrimEnds(string s)
    {
        var t = s.AsSpan().Trim(" \t");
        return t.Length == s.Length ? s : new string(t);
    }

    /// <summary>Text gathered from several pieces, made into one string only at the end: a single
    /// piece that needs no cleaning is returned as it is, anything else costs one string.</summary>
    internal sealed class Builder
    {
        private char[] _chars = new char[256];
        private int _length;
        private string? _only;
        private int _pieces;

        public void Clear()
        {
            _length = 0;
            _only = null;
            _pieces = 0;
        }

        public void Append(string text)
        {
            if (text.Length == 0) return;
            if (++_pieces == 1)
            {
                _only = text;
                return;
            }
            if (_pieces == 2) Put(_only!);
            Put(text);
        }

        private void Put(string text)
        {
            if (_length + text.Length > _chars.Length)
                Array.Resize(ref _chars, Math.Max(_chars.Length * 2, _length + text.Length));
            text.CopyTo(0, _chars, _length, text.Length);
            _length += text.Length;
        }

        /// <summary>The text as it was appended.</summary>
        public string Raw() => _pieces switch
        {
            0 => "",
            1 => _only!,
            _ => new string(_chars, 0, _length),
        };

        /// <summary>The text, cleaned.</summary>
        public string Cleaned()
        {
            if (_pieces == 0) return "";
            if (_pieces == 1) return Clean(_only!);
            var span = _chars.AsSpan(0, _length);
            if (!NeedsCleaning(span)) return new string(span);
            return new string(span[..CleanInPlace(span)]);
        }
    }
}
