/*
 * Splits a UTF-8 buffer into JSON tokens, one per call to Read, and refuses malformed text by
 * throwing InkJsonSyntaxException with the place of the fault. Read is a small state machine:
 * _expect and _closeAllowed say what may come next, and the byte stack says which kind of
 * container is open. The scan methods check a string, number or literal and record where its raw
 * bytes lie. GetString and TryGetInt32 decode those bytes on request, so a caller must take a
 * value before the next Read moves on.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Unicode;

namespace Dravik.Ink.Json;

internal enum JsonToken : byte
{
    /// <summary>
    /// None is the zero value, so a new reader reports it until its first Read.
    /// </summary>
    None, StartObject, EndObject, StartArray, EndArray, PropertyName, String, Number, True, False, Null,
}

/// <summary>Malformed JSON: what is wrong and where (1-based line and byte in the line).</summary>
internal sealed class InkJsonSyntaxException(string what, int line, int byteInLine) : Exception($"{what} at line {line}, byte {byteInLine}")
{
    /// <summary>
    /// The parts of the message are kept apart too, so a catcher can use the position without
    /// parsing text.
    /// </summary>
    public string What { get; } = what;
    public int Line { get; } = line;
    public int ByteInLine { get; } = byteInLine;
}

/// <summary>
/// A forward-only UTF-8 JSON tokenizer with just what the story loader needs. Story loading is
/// the first JSON a process reads, and a small reader of our own keeps that load from paying for
/// a general-purpose JSON library's start-up. It checks the full JSON grammar, string escapes
/// (surrogate pairs included) and UTF-8, so any token it returns is well formed.
/// </summary>
internal ref struct InkJsonReader
{
    /// <summary>
    /// This is both the nesting limit and the least length of the container stack, which is why
    /// Push needs no other bounds check.
    /// </summary>
    public const int MaxDepth = 1024;

    /// <summary>
    /// Key follows '{' or a comma in an object; Value follows ':', '[' or a comma in an array, and
    /// is also the start state; Separator follows a finished value and means a comma or a closing
    /// bracket.
    /// </summary>
    private enum Expect : byte { Value, Key, Separator }

    private readonly ReadOnlySpan<byte> _buf;
    // One entry per open container: 1 for an object, 0 for an array. Shared by copies of the
    // reader; a copy only writes above the depth it was made at, so look-ahead is safe.
    private readonly byte[] _stack;
    /// <summary>
    /// When given, unescaped strings are taken from here instead of being decoded directly; escaped
    /// ones bypass it.
    /// </summary>
    private readonly Utf8StringPool? _pool;
    /// <summary>
    /// Between calls this stands just past the current token, or past the ':' after a property
    /// name.
    /// </summary>
    private int _pos;
    private int _depth;
    /// <summary>
    /// Set at the first value. Together with depth 0 it means the top-level value is complete.
    /// </summary>
    private bool _started;
    /// <summary>
    /// True just after an opening bracket, which lets "[]" and "{}" through; a comma clears it, so
    /// "[1,]" is refused.
    /// </summary>
    private bool _closeAllowed;
    private Expect _expect;
    /// <summary>
    /// The start and length cover the raw token: a string without its quotes and with its escapes
    /// still in place.
    /// </summary>
    private int _valueStart;
    private int _valueLength;

    public JsonToken TokenType { get; private set; }
    /// <summary>
    /// ScanString sets this and other tokens leave it alone, so it has a meaning at a string or
    /// property name and nowhere else.
    /// </summary>
    public bool ValueIsEscaped { get; private set; }

    /// <summary>The current number has neither a fraction nor an exponent.</summary>
    public bool NumberIsInteger { get; private set; }
    /// <summary>
    /// Brackets do not update the range, so at an array's or object's start or end this still shows
    /// an earlier token's bytes.
    /// </summary>
    public readonly ReadOnlySpan<byte> ValueSpan => _buf.Slice(_valueStart, _valueLength);

    /// <summary>The offset just past the current token.</summary>
    public readonly int Position => _pos;

    public InkJsonReader(ReadOnlySpan<byte> utf8, Utf8StringPool? pool = null, byte[]? stack = null)
    {
        _buf = utf8;
        _pool = pool;
        // A caller may lend a stack to save the allocation. One shorter than MaxDepth is passed
        // over for a new array, because Push relies on the full length.
        _stack = stack is { Length: >= MaxDepth } ? stack : new byte[MaxDepth];
        // The whole buffer is checked once here, which lets the string scanner pass bytes from
        // 0x80 up without looking at them. The slower search for the exact position runs after a
        // failure only.
        if (!Utf8.IsValid(utf8)) throw ErrorAt(utf8, FirstInvalidUtf8(utf8), "invalid UTF-8");
    }

    /// <summary>Moves to the next token; false at the end of a complete JSON value.</summary>
    public bool Read()
    {
        SkipWhitespace();
        // Nothing but whitespace may follow a complete value: "1 " ends with false, while "1 2"
        // throws at the '2'.
        if (_depth == 0 && _started)
        {
            if (_pos >= _buf.Length) return false;
            throw Error($"{Show(_buf[_pos])} after the end of the JSON value");
        }
        if (_pos >= _buf.Length) throw Error(_started ? "the text stops in the middle" : "no JSON value");
        byte c = _buf[_pos];

        // After a finished value a comma is consumed here and the same call goes on to the token
        // behind it. In "[1,2]" the second value's Read takes ',' and then '2', so commas never
        // appear as tokens.
        if (_expect == Expect.Separator)
        {
            if (c == (byte)',')
            {
                _pos++;
                SkipWhitespace();
                if (_pos >= _buf.Length) throw Error("the text stops in the middle");
                c = _buf[_pos];
                _expect = InObject ? Expect.Key : Expect.Value;
                _closeAllowed = false;
            }
            else if (c is (byte)']' or (byte)'}') return Close(c);
            else throw Error($"expected ',' or '{(InObject ? '}' : ']')}' but found {Show(c)}");
        }
        else if (c is (byte)']' or (byte)'}' && _closeAllowed) return Close(c);

        if (_expect == Expect.Key)
        {
            // A '}' after a comma also ends here, since the comma cleared _closeAllowed: {"a":1,}
            // is reported as a missing property name.
            if (c != (byte)'"') throw Error($"expected a property name in double quotes but found {Show(c)}");
            ScanString();
            TokenType = JsonToken.PropertyName;
            // The ':' is consumed along with the name, so the next Read starts directly at the
            // value.
            SkipWhitespace();
            if (_pos >= _buf.Length) throw Error("the text stops in the middle");
            if (_buf[_pos] != (byte)':') throw Error($"expected ':' after a property name but found {Show(_buf[_pos])}");
            _pos++;
            _expect = Expect.Value;
            _closeAllowed = false;
            return true;
        }

        // Set before the switch so that a bare scalar such as "true" counts as the complete
        // top-level value.
        _started = true;
        switch (c)
        {
            case (byte)'{':
                Push(1);
                TokenType = JsonToken.StartObject;
                _expect = Expect.Key;
                _closeAllowed = true;
                return true;
            case (byte)'[':
                Push(0);
                TokenType = JsonToken.StartArray;
                _expect = Expect.Value;
                _closeAllowed = true;
                return true;
            case (byte)'"':
                ScanString();
                TokenType = JsonToken.String;
                break;
            case (byte)'t':
                Literal("true"u8);
                TokenType = JsonToken.True;
                break;
            case (byte)'f':
                Literal("false"u8);
                TokenType = JsonToken.False;
                break;
            case (byte)'n':
                Literal("null"u8);
                TokenType = JsonToken.Null;
                break;
            default:
                // The cast to uint makes bytes below '0' wrap to huge numbers, so one comparison
                // tests both ends of the digit range.
                if (c == (byte)'-' || (uint)(c - '0') <= 9) ScanNumber();
                else throw Error($"{Show(c)} cannot start a JSON value");
                TokenType = JsonToken.Number;
                break;
        }
        // Scalars arrive here; the bracket cases returned earlier because a container has just
        // opened and expects its first key or value.
        _expect = Expect.Separator;
        return true;
    }

    /// <summary>
    /// At a <see cref="JsonToken.StartArray"/>, jumps past the matching ']' looking only at brackets
    /// and strings, and returns where the array's bytes are (from '[' to ']'). The reader then stands
    /// as if it had read the array's end. Nothing inside is checked: whoever reads those bytes must
    /// read them with a reader of their own.
    /// </summary>
    public (int Start, int Length) SkipArrayUnchecked()
    {
        if (TokenType != JsonToken.StartArray) throw new InvalidOperationException("not at the start of an array");
        var buf = _buf;
        // Push has already stepped past the '[', so the array starts one byte back.
        int start = _pos - 1;
        int p = _pos;
        // Counts open brackets without matching their kinds. For "[1,[2]]" it goes 1, 2, 1, 0 and
        // the method returns start 0 and length 7.
        int depth = 1;
        while (depth > 0)
        {
            if (p >= buf.Length) { _pos = p; throw Error("the text stops in the middle"); }
            byte b = buf[p++];
            // Strings must be walked through because a bracket inside one is text and must not
            // change the depth.
            if (b == (byte)'"')
            {
                while (true)
                {
                    if (p >= buf.Length) { _pos = p; throw Error("the text stops inside a string"); }
                    byte s = buf[p++];
                    if (s == (byte)'"') break;
                    // The byte after a backslash is stepped over unseen, so an escaped quote does
                    // not end the string.
                    if (s == (byte)'\\') p++;
                }
            }
            else if (b is (byte)'[' or (byte)'{') depth++;
            else if (b is (byte)']' or (byte)'}') depth--;
        }
        // Undoes the Push of the '[' and sets the same state Close would, so the next Read expects
        // a comma or the parent's closing bracket.
        _depth--;
        _pos = p;
        TokenType = JsonToken.EndArray;
        _expect = Expect.Separator;
        _closeAllowed = false;
        return (start, p - start);
    }

    /// <summary>Skips the value at the current token (a property name skips its value).</summary>
    public void Skip()
    {
        if (TokenType == JsonToken.PropertyName) Read();
        if (TokenType is not (JsonToken.StartObject or JsonToken.StartArray)) return;
        // The opening bracket is already counted in this depth. Reading goes on until the depth
        // falls below it, which leaves the reader on the matching end token, with the skipped
        // tokens still checked by Read.
        int depth = _depth;
        do
        {
            Read();
        }
        while (_depth >= depth);
    }

    public readonly bool ValueTextEquals(ReadOnlySpan<byte> utf8)
    {
        if (TokenType is not (JsonToken.String or JsonToken.PropertyName)) return false;
        if (!ValueIsEscaped) return ValueSpan.SequenceEqual(utf8);
        return Encoding.UTF8.GetBytes(GetString()).AsSpan().SequenceEqual(utf8);
    }

    /// <summary>
    /// Throws at a token that is neither a string nor a property name, so a caller checks TokenType
    /// first.
    /// </summary>
    public readonly string GetString()
    {
        if (TokenType is not (JsonToken.String or JsonToken.PropertyName))
            throw new InvalidOperationException($"the current JSON token is {TokenType}, not a string");
        var raw = ValueSpan;
        if (!ValueIsEscaped) return _pool is null ? Encoding.UTF8.GetString(raw) : _pool.Get(raw);
        return Unescape(raw);
    }

    /// <summary>
    /// False for a token that is not a number, for one with a fraction or exponent even if its
    /// value is whole ("1.0", "1e2"), and for one outside the 32-bit range; value is then 0.
    /// </summary>
    public readonly bool TryGetInt32(out int value)
    {
        value = 0;
        if (TokenType != JsonToken.Number || !NumberIsInteger) return false;
        // Plain loops over the digits: the grammar is already checked, and the framework's
        // generic UTF-8 parsers would need compiling at run time on a first load.
        var digits = ValueSpan;
        bool negative = digits[0] == (byte)'-';
        long n = 0;
        for (int i = negative ? 1 : 0; i < digits.Length; i++)
        {
            n = n * 10 + (digits[i] - '0');
            // The limit is 2147483648, one above int.MaxValue, so that -2147483648 gets through.
            // Stopping here also keeps n from overflowing on a long run of digits; the positive
            // 2147483648 is refused by the range check below.
            if (n > 1L + int.MaxValue) return false;
        }
        if (negative) n = -n;
        if (n is < int.MinValue or > int.MaxValue) return false;
        value = (int)n;
        return true;
    }

    /// <summary>
    /// At depth 0 this is false, so the stack is not read below its start.
    /// </summary>
    private readonly bool InObject => _depth > 0 && _stack[_depth - 1] == 1;

    /// <summary>
    /// Records the container's kind, 1 for an object and 0 for an array, and steps past its opening
    /// bracket.
    /// </summary>
    private void Push(byte kind)
    {
        if (_depth >= MaxDepth) throw Error($"the JSON nests deeper than {MaxDepth} levels");
        _stack[_depth++] = kind;
        _pos++;
    }

    /// <summary>
    /// Pops the container after checking that the bracket matches the kind Push stored. The closed
    /// container is itself a finished value, so a separator comes next.
    /// </summary>
    private bool Close(byte c)
    {
        bool isObject = InObject;
        if (c == (byte)'}' && !isObject) throw Error("'}' where ']' should close an array");
        if (c == (byte)']' && isObject) throw Error("']' where '}' should close an object");
        if (!_closeAllowed && _expect != Expect.Separator) throw Error($"a trailing comma before '{(char)c}'");
        _depth--;
        _pos++;
        TokenType = isObject ? JsonToken.EndObject : JsonToken.EndArray;
        _expect = Expect.Separator;
        _closeAllowed = false;
        return true;
    }

    private void SkipWhitespace()
    {
        var buf = _buf;
        int p = _pos;
        while (p < buf.Length)
        {
            byte b = buf[p];
            if (b != (byte)' ' && b != (byte)'\n' && b != (byte)'\r' && b != (byte)'\t') break;
            p++;
        }
        _pos = p;
    }

    /// <summary>
    /// Checks just the word itself. In "truex" the 'x' is met by the next Read, which finds neither
    /// a separator nor the end.
    /// </summary>
    private void Literal(ReadOnlySpan<byte> word)
    {
        if (!_buf[_pos..].StartsWith(word)) throw Error($"expected '{Encoding.ASCII.GetString(word)}'");
        _valueStart = _pos;
        _valueLength = word.Length;
        _pos += word.Length;
    }

    /// <summary>
    /// Expects _pos on the opening quote and leaves it just past the closing one. Nothing is
    /// decoded here; the escaped flag tells GetString whether decoding is needed.
    /// </summary>
    private void ScanString()
    {
        int start = _pos + 1;
        int p = start;
        bool escaped = false;
        while (true)
        {
            var buf = _buf;
            while (p < buf.Length && buf[p] >= 0x20 && buf[p] != (byte)'"' && buf[p] != (byte)'\\') p++;
            if (p >= buf.Length)
            {
                _pos = buf.Length;
                throw Error("the text stops inside a string");
            }
            byte b = buf[p];
            if (b == (byte)'"') break;
            if (b != (byte)'\\')
            {
                _pos = p;
                throw Error("a control character inside a string (it must be escaped)");
            }
            escaped = true;
            p = CheckEscape(p);
        }
        _valueStart = start;
        _valueLength = p - start;
        ValueIsEscaped = escaped;
        _pos = p + 1;
    }

    // Checks the escape at p (the backslash) and returns the index after it. A \u escape of a
    // high surrogate must be followed by one of a low surrogate, and a low one never stands alone.
    private int CheckEscape(int p)
    {
        if (p + 1 >= _buf.Length) { _pos = p; throw Error("the text stops inside a string"); }
        switch (_buf[p + 1])
        {
            case (byte)'"' or (byte)'\\' or (byte)'/' or (byte)'b' or (byte)'f' or (byte)'n' or (byte)'r' or (byte)'t':
                return p + 2;
            case (byte)'u':
                int u = Hex4(p);
                if (u is >= 0xDC00 and <= 0xDFFF) { _pos = p; throw Error($"a lone low surrogate \\u{u:x4} in a string"); }
                if (u is >= 0xD800 and <= 0xDBFF)
                {
                    int q = p + 6;
                    if (q + 1 >= _buf.Length || _buf[q] != (byte)'\\' || _buf[q + 1] != (byte)'u' || Hex4(q) is < 0xDC00 or > 0xDFFF)
                    {
                        _pos = p;
                        throw Error($"a lone high surrogate \\u{u:x4} in a string");
                    }
                    return q + 6;
                }
                return p + 6;
            default:
                _pos = p;
                throw Error($"an invalid escape \\{(char)_buf[p + 1]} in a string");
        }
    }

    private int Hex4(int p)
    {
        if (p + 6 > _buf.Length) { _pos = p; throw Error("the text stops inside a string"); }
        int v = 0;
        for (int k = p + 2; k < p + 6; k++)
        {
            int d = HexDigit(_buf[k]);
            if (d < 0) { _pos = p; throw Error("a \\u escape without four hex digits"); }
            v = (v << 4) | d;
        }
        return v;
    }

    private static int HexDigit(byte b) => b switch
    {
        >= (byte)'0' and <= (byte)'9' => b - '0',
        >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
        >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
        _ => -1,
    };

    // Escapes were checked while scanning, so this only decodes.
    private static string Unescape(ReadOnlySpan<byte> raw)
    {
        // UTF-8 never takes fewer bytes than UTF-16 takes chars, so raw.Length chars always suffice.
        Span<char> chars = raw.Length <= 512 ? stackalloc char[raw.Length] : new char[raw.Length];
        int n = 0;
        int p = 0;
        while (p < raw.Length)
        {
            // Searching by byte is enough, because a backslash byte never occurs inside a
            // multi-byte UTF-8 sequence.
            int bs = raw[p..].IndexOf((byte)'\\');
            var plain = bs < 0 ? raw[p..] : raw.Slice(p, bs);
            n += Encoding.UTF8.GetChars(plain, chars[n..]);
            if (bs < 0) break;
            p += bs;
            byte e = raw[p + 1];
            if (e == (byte)'u')
            {
                int v = 0;
                for (int k = p + 2; k < p + 6; k++) v = (v << 4) | HexDigit(raw[k]);
                chars[n++] = (char)v;
                p += 6;
                continue;
            }
            // The letters b, f, n, r and t name control characters; a quote, backslash or slash
            // stands for itself.
            chars[n++] = e switch
            {
                (byte)'b' => '\b', (byte)'f' => '\f', (byte)'n' => '\n', (byte)'r' => '\r', (byte)'t' => '\t',
                _ => (char)e,
            };
            p += 2;
        }
        return new string(chars[..n]);
    }

    /// <summary>
    /// Takes the longest run that fits the number grammar and sets NumberIsInteger for TryGetInt32.
    /// A stray byte right after it is left for the next Read to refuse.
    /// </summary>
    private void ScanNumber()
    {
        int start = _pos;
        int p = _pos;
        var buf = _buf;
        if (buf[p] == (byte)'-') p++;
        if (p >= buf.Length || (uint)(buf[p] - '0') > 9) { _pos = p; throw Error("a '-' without digits"); }
        if (buf[p] == (byte)'0')
        {
            p++;
            // "0", "-0" and "0.5" pass, while "01" is refused as JSON demands.
            if (p < buf.Length && (uint)(buf[p] - '0') <= 9) { _pos = p; throw Error("a number with a leading zero"); }
        }
        else
        {
            while (p < buf.Length && (uint)(buf[p] - '0') <= 9) p++;
        }
        NumberIsInteger = true;
        if (p < buf.Length && buf[p] == (byte)'.')
        {
            NumberIsInteger = false;
            p++;
            int digits = p;
            while (p < buf.Length && (uint)(buf[p] - '0') <= 9) p++;
            if (p == digits) { _pos = p; throw Error("a number with no digits after its '.'"); }
        }
        // Setting bit 0x20 turns 'E' into 'e', so one comparison covers both.
        if (p < buf.Length && (buf[p] | 0x20) == (byte)'e')
        {
            NumberIsInteger = false;
            p++;
            if (p < buf.Length && buf[p] is (byte)'+' or (byte)'-') p++;
            int digits = p;
            while (p < buf.Length && (uint)(buf[p] - '0') <= 9) p++;
            if (p == digits) { _pos = p; throw Error("a number with no digits in its exponent"); }
        }
        _valueStart = start;
        _valueLength = p - start;
        _pos = p;
    }

    /// <summary>
    /// Printable ASCII is shown in quotes and other bytes in hex, such as byte 0xC3, since a lone
    /// byte of a longer sequence is no character.
    /// </summary>
    private static string Show(byte b) => b is >= 0x20 and < 0x7F ? $"'{(char)b}'" : $"byte 0x{b:X2}";

    /// <summary>
    /// The position is capped because SkipArrayUnchecked can step one past the end when the text
    /// stops right after a backslash.
    /// </summary>
    private readonly InkJsonSyntaxException Error(string what) => ErrorAt(_buf, Math.Min(_pos, _buf.Length), what);

    private static InkJsonSyntaxException ErrorAt(ReadOnlySpan<byte> buf, int pos, string what)
    {
        var before = buf[..pos];
        int line = before.Count((byte)'\n') + 1;
        int lineStart = before.LastIndexOf((byte)'\n') + 1;
        return new InkJsonSyntaxException(what, line, pos - lineStart + 1);
    }

    private readonly InkJsonSyntaxException ErrorAt(int pos, string what) => ErrorAt(_buf, pos, what);

    private static int FirstInvalidUtf8(ReadOnlySpan<byte> utf8)
    {
        int p = 0;
        while (p < utf8.Length)
        {
            // A sequence cut off by the end of the buffer is not Done either, so its first byte is
            // the one reported.
            if (Rune.DecodeFromUtf8(utf8[p..], out _, out int n) != OperationStatus.Done) return p;
            p += n;
        }
        return utf8.Length;
    }
}
