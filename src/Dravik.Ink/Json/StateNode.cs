using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Dravik.Ink.Json;

/// <summary>A named member of a <see cref="StateNode"/> object.</summary>
internal readonly record struct StateProperty(string Name, StateNode Value);

/// <summary>
/// A small read-only tree of a saved state, read with the story loader's own tokenizer: a state
/// is loaded a few times in a process, too few for a general JSON library's code to warm up. The
/// members mirror the JSON library's element (and throw the same kinds of exception) so the state
/// reader reads like ordinary JSON code. The visit and turn counts, which are most of a state, are
/// kept as raw bytes for <see cref="StateJson"/> to stream through.
/// </summary>
internal sealed class StateNode
{
    private readonly byte[] _buffer;
    private readonly int _start;
    private readonly int _length;
    private string? _string;
    private List<StateProperty>? _properties;
    private List<StateNode>? _items;

    private StateNode(JsonValueKind kind, byte[] buffer, int start, int length)
    {
        ValueKind = kind;
        _buffer = buffer;
        _start = start;
        _length = length;
    }

    public JsonValueKind ValueKind { get; }

    /// <summary>An object kept unread: its bytes, from '{' to '}'.</summary>
    public bool IsRaw { get; private init; }

    public ReadOnlySpan<byte> RawBytes => _buffer.AsSpan(_start, _length);

    /// <summary>Reads a whole state; the named top-level objects are kept raw.</summary>
    public static StateNode Parse(byte[] buffer, int length, params string[] rawMembers)
    {
        var reader = new InkJsonReader(buffer.AsSpan(0, length));
        if (!reader.Read()) throw new InkJsonSyntaxException("no JSON value", 1, 1);
        var root = Read(ref reader, buffer, 0, rawMembers);
        if (reader.Read()) throw new InkJsonSyntaxException("more after the end of the JSON value", 1, 1);
        return root;
    }

    // Offsets are kept into the whole buffer; a reader over part of it passes where that part starts.
    private static StateNode Read(ref InkJsonReader reader, byte[] buffer, int offset, string[]? rawMembers)
    {
        int start = offset + reader.Position - 1;
        switch (reader.TokenType)
        {
            case JsonToken.StartObject:
            {
                var props = new List<StateProperty>();
                while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
                {
                    var name = reader.GetString();
                    reader.Read();
                    StateNode value;
                    if (rawMembers is not null && reader.TokenType == JsonToken.StartObject && Array.IndexOf(rawMembers, name) >= 0)
                    {
                        int at = offset + reader.Position - 1;
                        reader.Skip();
                        value = new StateNode(JsonValueKind.Object, buffer, at, offset + reader.Position - at) { IsRaw = true };
                    }
                    else value = Read(ref reader, buffer, offset, null);
                    props.Add(new StateProperty(name, value));
                }
                return new StateNode(JsonValueKind.Object, buffer, start, offset + reader.Position - start) { _properties = props };
            }
            case JsonToken.StartArray:
            {
                var items = new List<StateNode>();
                while (reader.Read() && reader.TokenType != JsonToken.EndArray) items.Add(Read(ref reader, buffer, offset, null));
                return new StateNode(JsonValueKind.Array, buffer, start, offset + reader.Position - start) { _items = items };
            }
            case JsonToken.String:
            {
                int quoted = reader.ValueSpan.Length + 2;
                return new StateNode(JsonValueKind.String, buffer, offset + reader.Position - quoted, quoted) { _string = reader.GetString() };
            }
            case JsonToken.Number:
                return new StateNode(JsonValueKind.Number, buffer, offset + reader.Position - reader.ValueSpan.Length, reader.ValueSpan.Length);
            case JsonToken.True:
                return new StateNode(JsonValueKind.True, buffer, offset + reader.Position - 4, 4);
            case JsonToken.False:
                return new StateNode(JsonValueKind.False, buffer, offset + reader.Position - 5, 5);
            default:
                return new StateNode(JsonValueKind.Null, buffer, offset + reader.Position - 4, 4);
        }
    }

    public StateNode GetProperty(string name) =>
        TryGetProperty(name, out var value) ? value : throw new KeyNotFoundException($"no \"{name}\" in {Describe()}");

    public bool TryGetProperty(string name, out StateNode value)
    {
        foreach (var p in Properties())
        {
            if (p.Name == name)
            {
                value = p.Value;
                return true;
            }
        }
        value = null!;
        return false;
    }

    public List<StateProperty> EnumerateObject() => Properties();

    public List<StateNode> EnumerateArray() =>
        _items ?? throw new InvalidOperationException($"expected an array, found {ValueKind}");

    public int GetInt32()
    {
        var raw = Number();
        if (int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
        throw new FormatException($"the number {Encoding.ASCII.GetString(raw)} is not a 32-bit integer");
    }

    public float GetSingle()
    {
        var raw = Number();
        if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return v;
        throw new FormatException($"the number {Encoding.ASCII.GetString(raw)} is not a float");
    }

    public bool GetBoolean() => ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidOperationException($"expected true or false, found {ValueKind}"),
    };

    public string? GetString() => ValueKind switch
    {
        JsonValueKind.String => _string,
        JsonValueKind.Null => null,
        _ => throw new InvalidOperationException($"expected a string, found {ValueKind}"),
    };

    // A null where a string belongs is a damaged save, reported like any other wrong kind.
    public string GetStringOrThrow() =>
        ValueKind == JsonValueKind.String ? _string! : throw new InvalidOperationException($"expected a string, found {ValueKind}");

    public string GetRawText() => Encoding.UTF8.GetString(RawBytes);

    private List<StateProperty> Properties() =>
        _properties ?? (IsRaw ? Expand() : throw new InvalidOperationException($"expected an object, found {ValueKind}"));

    // A raw object read the ordinary way after all, should anything ask for its members by name.
    private List<StateProperty> Expand()
    {
        var reader = new InkJsonReader(RawBytes);
        reader.Read();
        return Read(ref reader, _buffer, _start, null)._properties!;
    }

    private ReadOnlySpan<byte> Number() =>
        ValueKind == JsonValueKind.Number ? RawBytes : throw new InvalidOperationException($"expected a number, found {ValueKind}");

    private string Describe() => ValueKind == JsonValueKind.Object ? "an object" : $"a {ValueKind}";
}
