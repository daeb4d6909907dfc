using System.Globalization;
using System.Text;
using System.Text.Json;
using Dravik.Ink.Model;
using Dravik.Ink.Values;

namespace Dravik.Ink.Json;

/// <summary>Builds the object model straight from the UTF-8 JSON with a forward-only reader.</summary>
internal sealed class StoryJsonLoader
{
    public const int CurrentVersion = 21;
    public const int OldestVersion = 18;

    private int _nextId;
    private readonly HashSet<string> _externals = new(StringComparer.Ordinal);
    private char[] _chars = new char[256];

    public static LoadedStory Load(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        if (json.Length > 0 && json[0] == '\uFEFF') json = json[1..];
        var bytes = Encoding.UTF8.GetBytes(json);
        return new StoryJsonLoader().LoadBytes(bytes);
    }

    public static LoadedStory Load(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF) utf8 = utf8[3..];
        return new StoryJsonLoader().LoadBytes(utf8);
    }

    private LoadedStory LoadBytes(ReadOnlySpan<byte> bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 4096, CommentHandling = JsonCommentHandling.Disallow });
        int? version = null;
        bool versionWasNumber = true;
        Container? root = null;
        StoryException? rootError = null;
        var lists = new ListDefinitions();
        try
        {
            if (!reader.Read()) throw new StoryException("the story is empty, not a compiled ink story (JSON)");
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new StoryException("the story is not a JSON object, so it is not a compiled ink story");
            while (true)
            {
                Next(ref reader);
                if (reader.TokenType == JsonTokenType.EndObject) break;
                if (reader.ValueTextEquals("inkVersion"))
                {
                    Next(ref reader);
                    if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int v)) version = v;
                    else
                    {
                        versionWasNumber = false;
                        reader.Skip();
                    }
                }
                else if (reader.ValueTextEquals("root"))
                {
                    Next(ref reader);
                    if (reader.TokenType != JsonTokenType.StartArray)
                    {
                        rootError = new StoryException("the story's \"root\" is not a container (JSON array)");
                        reader.Skip();
                        continue;
                    }
                    try
                    {
                        root = ParseContainer(ref reader, null, -1);
                    }
                    catch (StoryException e)
                    {
                        // Keep reading only if the version might explain the failure; the JSON
                        // reader cannot resume inside an abandoned array.
                        if (version is not null && version != CurrentVersion && version is < OldestVersion or > CurrentVersion)
                            throw VersionError(version.Value);
                        throw new StoryException(e.Message, e);
                    }
                }
                else if (reader.ValueTextEquals("listDefs"))
                {
                    Next(ref reader);
                    ParseListDefs(ref reader, lists);
                }
                else
                {
                    Next(ref reader);
                    reader.Skip();
                }
            }
            if (reader.Read())
                throw new StoryException("unexpected content after the story's JSON object");
        }
        catch (JsonException e)
        {
            throw new StoryException($"the story is not valid JSON ({Describe(e)})", e);
        }

        if (!versionWasNumber)
            throw new StoryException("the story's \"inkVersion\" is not an integer");
        if (version is null)
            throw new StoryException("the story has no \"inkVersion\", so it is not a compiled ink story");
        if (version < OldestVersion || version > CurrentVersion) throw VersionError(version.Value);
        if (rootError is not null) throw rootError;
        if (root is null)
            throw new StoryException("the story has no \"root\" container, so it is not a compiled ink story");

        return new LoadedStory
        {
            InkVersion = version.Value,
            Root = root,
            Lists = lists,
            ContainerCount = _nextId,
            ExternalNames = _externals,
        };
    }

    private static StoryException VersionError(int v) =>
        v > CurrentVersion
            ? new StoryException($"the story's inkVersion {v} is newer than this runtime supports ({OldestVersion} to {CurrentVersion}); refusing to load it")
            : new StoryException($"the story's inkVersion {v} is older than the oldest format this runtime accepts ({OldestVersion} to {CurrentVersion}); refusing to load it");

    private static string Describe(JsonException e)
    {
        var where = e.LineNumber is long l ? $"line {l + 1}, byte {e.BytePositionInLine + 1}" : "unknown position";
        var msg = e.Message;
        int cut = msg.IndexOf(" LineNumber", StringComparison.Ordinal);
        if (cut > 0) msg = msg[..cut].TrimEnd('.', ' ');
        return $"{msg.TrimEnd('.')} at {where}";
    }

    private static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new StoryException("the story is not valid JSON (the text stops in the middle)");
    }

    private void ParseListDefs(ref Utf8JsonReader reader, ListDefinitions lists)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new StoryException("\"listDefs\" is not a JSON object");
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndObject) return;
            var listName = reader.GetString()!;
            Next(ref reader);
            if (reader.TokenType != JsonTokenType.StartObject)
                throw new StoryException($"list definition \"{listName}\" is not a JSON object");
            var items = new List<KeyValuePair<string, int>>();
            while (true)
            {
                Next(ref reader);
                if (reader.TokenType == JsonTokenType.EndObject) break;
                var item = reader.GetString()!;
                Next(ref reader);
                if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
                    throw new StoryException($"list item \"{listName}.{item}\" has no integer value");
                items.Add(new(item, value));
            }
            lists.Add(new ListDefinition(listName, items));
        }
    }

    private Container ParseContainer(ref Utf8JsonReader reader, Container? parent, int indexInParent)
    {
        var container = new Container(_nextId++) { Parent = parent, IndexInParent = indexInParent };
        var content = new List<InkObject>();
        bool sawTerminator = false;
        bool lastWasTerminator = false;
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndArray) break;
            if (sawTerminator)
                throw new StoryException($"container {Where(container)} has content after its terminator (a null or an object must be its last element)");
            lastWasTerminator = false;
            switch (reader.TokenType)
            {
                case JsonTokenType.StartArray:
                    content.Add(ParseContainer(ref reader, container, content.Count));
                    break;
                case JsonTokenType.String:
                    content.Add(ParseStringToken(ref reader, container));
                    break;
                case JsonTokenType.Number:
                    content.Add(new ValueElement(ParseNumber(ref reader, container)));
                    break;
                case JsonTokenType.True:
                    content.Add(new ValueElement(Value.Bool(true)));
                    break;
                case JsonTokenType.False:
                    content.Add(new ValueElement(Value.Bool(false)));
                    break;
                case JsonTokenType.Null:
                    sawTerminator = true;
                    lastWasTerminator = true;
                    break;
                case JsonTokenType.StartObject:
                    var element = ParseObject(ref reader, container);
                    if (element is null)
                    {
                        sawTerminator = true;
                        lastWasTerminator = true;
                    }
                    else content.Add(element);
                    break;
                default:
                    throw new StoryException($"unexpected JSON token in container {Where(container)}");
            }
        }
        if (!lastWasTerminator)
            throw new StoryException($"container {Where(container)} does not end with a terminator (null or an object)");
        container.Content = [.. content];
        foreach (var item in container.Content)
        {
            if (item is Container { Name: { } n } named)
            {
                container.Named ??= new Dictionary<string, Container>(StringComparer.Ordinal);
                container.Named.TryAdd(n, named);
            }
        }
        return container;
    }

    private static string Where(Container c) => c.Parent is null ? "root" : $"at index {c.IndexInParent} of {(c.Parent.Parent is null ? "root" : c.Parent.Path)}";

    private InkObject ParseStringToken(ref Utf8JsonReader reader, Container container)
    {
        int len = reader.HasValueSequence ? (int)reader.ValueSequence.Length : reader.ValueSpan.Length;
        if (_chars.Length < len) _chars = new char[Math.Max(len, _chars.Length * 2)];
        int n = reader.CopyString(_chars);
        var span = _chars.AsSpan(0, n);
        if (n > 0 && span[0] == '^') return new TextElement(new string(span[1..]));
        if (Tokens.BySpan.TryGetValue(span, out var token)) return token;
        throw new StoryException($"unknown token \"{Shorten(new string(span))}\" in container {Where(container)}");
    }

    private static string Shorten(string s) => s.Length > 40 ? s[..40] + "…" : s;

    private static Value ParseNumber(ref Utf8JsonReader reader, Container container)
    {
        ReadOnlySpan<byte> raw = reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan;
        if (raw.IndexOfAny("."u8) >= 0 || raw.IndexOfAny("eE"u8) >= 0)
        {
            if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f))
                return Value.Float(f);
            throw new StoryException($"number {Encoding.UTF8.GetString(raw)} in container {Where(container)} is not a finite 32-bit float");
        }
        if (reader.TryGetInt32(out int i)) return Value.Int(i);
        throw new StoryException($"integer {Encoding.UTF8.GetString(raw)} in container {Where(container)} is outside the 32-bit range");
    }

    /// <summary>Parses a content object, or a terminator (returns null after applying it).</summary>
    private InkObject? ParseObject(ref Utf8JsonReader reader, Container container)
    {
        string? kindKey = null;
        string? main = null;
        bool isVar = false, isCond = false, re = false;
        int? ci = null, flg = null, exArgs = null;
        List<InkListItem>? listItems = null;
        List<string>? origins = null;
        bool isList = false;
        bool terminatorKeys = false;

        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndObject) break;
            var key = reader.GetString()!;
            Next(ref reader);
            switch (key)
            {
                case "->" or "f()" or "->t->" or "x()" or "^->" or "^var" or "VAR=" or "temp=" or "VAR?" or "CNT?" or "*" or "#":
                    if (kindKey is not null) throw new StoryException($"object with both \"{kindKey}\" and \"{key}\" in container {Where(container)}");
                    kindKey = key;
                    main = ReadString(ref reader, key, container);
                    break;
                case "var": isVar = ReadBool(ref reader, key, container); break;
                case "c": isCond = ReadBool(ref reader, key, container); break;
                case "re": re = ReadBool(ref reader, key, container); break;
                case "ci": ci = ReadInt(ref reader, key, container); break;
                case "flg": flg = ReadInt(ref reader, key, container); break;
                case "exArgs": exArgs = ReadInt(ref reader, key, container); break;
                case "list":
                    if (kindKey is not null) throw new StoryException($"object with both \"{kindKey}\" and \"list\" in container {Where(container)}");
                    kindKey = "list";
                    isList = true;
                    listItems = ReadListItems(ref reader, container);
                    break;
                case "origins":
                    origins = ReadStringArray(ref reader, container);
                    break;
                case "#f":
                    terminatorKeys = true;
                    container.Flags = ReadInt(ref reader, key, container);
                    break;
                case "#n":
                    terminatorKeys = true;
                    container.Name = ReadString(ref reader, key, container);
                    break;
                default:
                    if (reader.TokenType == JsonTokenType.StartArray)
                    {
                        terminatorKeys = true;
                        var sub = ParseContainer(ref reader, container, -1);
                        sub.Name = key;
                        container.Named ??= new Dictionary<string, Container>(StringComparer.Ordinal);
                        container.Named[key] = sub;
                    }
                    else if (reader.TokenType == JsonTokenType.Null)
                    {
                        // A named null carries nothing.
                    }
                    else
                    {
                        throw new StoryException($"unknown key \"{Shorten(key)}\" in an object in container {Where(container)}");
                    }
                    break;
            }
        }

        if (kindKey is null)
        {
            if (isVar || isCond || re || ci is not null || flg is not null || exArgs is not null || origins is not null)
                throw new StoryException($"an object in container {Where(container)} has modifiers but no instruction");
            return null;
        }
        if (terminatorKeys)
            throw new StoryException($"an object in container {Where(container)} mixes an instruction with container data");

        switch (kindKey)
        {
            case "->":
                return new Divert(DivertKind.Plain, main!) { IsVariable = isVar, IsConditional = isCond };
            case "f()":
                return new Divert(DivertKind.Function, main!) { IsVariable = isVar, IsConditional = isCond };
            case "->t->":
                return new Divert(DivertKind.Tunnel, main!) { IsVariable = isVar, IsConditional = isCond };
            case "x()":
                _externals.Add(main!);
                return new Divert(DivertKind.External, main!) { IsConditional = isCond, ExternalArgs = exArgs ?? 0 };
            case "^->":
                return new ValueElement(Value.Target(new DivertTarget(main!)));
            case "^var":
                return new ValueElement(Value.Pointer(main!, ci ?? -1));
            case "VAR=":
                return new VariableAssignment(main!, isGlobalKey: true, isReassignment: re);
            case "temp=":
                return new VariableAssignment(main!, isGlobalKey: false, isReassignment: re);
            case "VAR?":
                return new VariableReference(main!);
            case "CNT?":
                return new ReadCount(main!);
            case "*":
                return new ChoicePoint(main!, flg ?? 0);
            case "#":
                return new LegacyTag(main!);
            default:
                if (isList) return new ValueElement(Value.List(new InkList(listItems!, origins ?? [])));
                throw new StoryException($"unknown object in container {Where(container)}");
        }
    }

    private static string ReadString(ref Utf8JsonReader reader, string key, Container container)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new StoryException($"\"{key}\" in container {Where(container)} must be a string");
        return reader.GetString()!;
    }

    private static bool ReadBool(ref Utf8JsonReader reader, string key, Container container) => reader.TokenType switch
    {
        JsonTokenType.True => true,
        JsonTokenType.False => false,
        _ => throw new StoryException($"\"{key}\" in container {Where(container)} must be true or false"),
    };

    private static int ReadInt(ref Utf8JsonReader reader, string key, Container container)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int v))
            throw new StoryException($"\"{key}\" in container {Where(container)} must be an integer");
        return v;
    }

    private static List<InkListItem> ReadListItems(ref Utf8JsonReader reader, Container container)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new StoryException($"\"list\" in container {Where(container)} must be an object");
        var items = new List<InkListItem>();
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndObject) return items;
            var full = reader.GetString()!;
            Next(ref reader);
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int v))
                throw new StoryException($"list item \"{full}\" in container {Where(container)} has no integer value");
            int dot = full.IndexOf('.');
            if (dot <= 0) throw new StoryException($"list item \"{full}\" in container {Where(container)} is not of the form List.item");
            items.Add(new InkListItem(full[..dot], full[(dot + 1)..], v));
        }
    }

    private static List<string> ReadStringArray(ref Utf8JsonReader reader, Container container)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new StoryException($"\"origins\" in container {Where(container)} must be an array of strings");
        var result = new List<string>();
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndArray) return result;
            if (reader.TokenType != JsonTokenType.String)
                throw new StoryException($"\"origins\" in container {Where(container)} must be an array of strings");
            result.Add(reader.GetString()!);
        }
    }
}
