/*
 * Converts progress between JSON text and objects: Parse fills a ProgressRecord from a file's
 * text, and Write renders a GameManager's state under the same field names. Parse walks the root
 * object once and hands each value to a small typed reader (Int, Text, Strings, Variables and so
 * on). Those readers carry a path such as "seenHints[2]" along, so the ProgressFileException built
 * by Bad can point at the exact spot. The first problem ends the parse, and no partly filled
 * record is returned. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Dravik.Game.Progress;

namespace Dravik.Tools;

/// <summary>The JSON shape of a progress record: fields named as in the record, read strictly.</summary>
public static class ProgressJson
{
    /// <summary>
    /// Shared by Date and Write, so what is written can be read back. It has no fraction or offset:
    /// anything below a second is dropped, and a parsed date has an unspecified kind.
    /// </summary>
    public const string DateFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>
    /// Used only to list the choices in the unknown-field message; the switch in Parse decides what
    /// is accepted, so a new field must be added in both places. "log" is accepted there but not
    /// offered here.
    /// </summary>
    private static readonly string[] FieldNames =
    [
        "Coins", "Keys", "LastSeenHint", "VariablesState", "seenStories", "boughtPremiumStories",
        "finishedPuzzles", "seenHints", "knownPersons", "knownClues", "disabledClues", "LastKeyGivenDateTime",
    ];

    /// <summary>Reads a progress record; anything unexpected throws a message naming <paramref name="fileName"/>.</summary>
    public static ProgressRecord Parse(string json, string fileName)
    {
        JsonDocument document;
        try
        {
            // Comments and trailing commas are tolerated so that hand-edited files load; other
            // syntax errors become a ProgressFileException that names the file.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new ProgressFileException($"{fileName}: not valid JSON ({e.Message})");
        }

        // The elements handed to the readers are views into this document, so everything must be
        // copied into plain strings, numbers and lists before it is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw Bad(fileName, "the file must hold one JSON object");
            var record = new ProgressRecord();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                var name = property.Name;
                // JsonDocument keeps repeated properties, so without this check the last one would
                // silently win. Names compare ordinally: "Coins" and "coins" are different, and
                // the second then fails as unknown.
                if (!seen.Add(name))
                    throw Bad(fileName, $"field \"{name}\" is given twice");
                var value = property.Value;
                switch (name)
                {
                    case "Coins": record.Coins = Int(value, fileName, name); break;
                    case "Keys": record.Keys = Int(value, fileName, name); break;
                    case "LastSeenHint": record.LastSeenHint = Text(value, fileName, name); break;
                    case "VariablesState":
                        // Three cases stay apart: field absent (flag false), explicit null (flag
                        // true, list null) and an array (flag true, list filled, possibly empty).
                        // This is the one record field where null is accepted; the other readers
                        // reject it.
                        record.HasVariablesState = true;
                        record.VariablesState = value.ValueKind == JsonValueKind.Null ? null : Variables(value, fileName);
                        break;
                    case "seenStories": record.SeenStories = SeenStories(value, fileName); break;
                    case "boughtPremiumStories": record.BoughtPremiumStories = Strings(value, fileName, name); break;
                    case "finishedPuzzles": record.FinishedPuzzles = Strings(value, fileName, name); break;
                    case "seenHints": record.SeenHints = Array(value, fileName, name).Select((e, i) => Int(e, fileName, $"{name}[{i}]")).ToList(); break;
                    case "knownPersons": record.KnownPersons = Strings(value, fileName, name); break;
                    case "knownClues": record.KnownClues = Strings(value, fileName, name); break;
                    case "disabledClues": record.DisabledClues = Strings(value, fileName, name); break;
                    case "LastKeyGivenDateTime": record.LastKeyGivenDateTime = Date(value, fileName, name); break;
                    case "log": break; // what `progress read` adds; ignored so its output can be written back
                    default:
                        throw Bad(fileName, $"unknown field \"{name}\" (the fields are {string.Join(", ", FieldNames)})");
                }
            }
            return record;
        }
    }

    /// <summary>The game manager's progress record in the same shape, with the log lines of the load.</summary>
    public static string Write(GameManager gm, DateTime? lastKeyGivenDateTime, IEnumerable<string> log)
    {
        ArgumentNullException.ThrowIfNull(gm);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteNumber("Coins", gm.Coins);
            json.WriteNumber("Keys", gm.Keys);
            json.WriteString("LastSeenHint", gm.LastSeenHint);
            json.WritePropertyName("VariablesState");
            if (gm.VariablesState is null)
            {
                json.WriteNullValue();
            }
            else
            {
                json.WriteStartArray();
                foreach (var (name, value) in gm.VariablesState.GetVariablesStateDictionary())
                    WriteVariable(json, name, value);
                json.WriteEndArray();
            }
            json.WriteStartArray("seenStories");
            foreach (var story in gm.seenStories)
            {
                json.WriteStartArray();
                // A missing id becomes "", since SeenStories accepts only strings in a pair.
                json.WriteStringValue(story.PersonId ?? "");
                json.WriteStringValue(story.ClueId ?? "");
                json.WriteEndArray();
            }
            json.WriteEndArray();
            WriteStrings(json, "boughtPremiumStories", gm.boughtPremiumStories);
            WriteStrings(json, "finishedPuzzles", gm.finishedPuzzles);
            json.WriteStartArray("seenHints");
            foreach (var hint in gm.seenHints)
                json.WriteNumberValue(hint);
            json.WriteEndArray();
            WriteStrings(json, "knownPersons", gm.knownPersons);
            WriteStrings(json, "knownClues", gm.knownClues);
            WriteStrings(json, "disabledClues", gm.disabledClues);
            // Without a date the field is left out rather than written as null, which Date would
            // reject; on reading, absence leaves the record's date null.
            if (lastKeyGivenDateTime is { } date)
                json.WriteString("LastKeyGivenDateTime", date.ToString(DateFormat, CultureInfo.InvariantCulture));
            WriteStrings(json, "log", log);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// The case is chosen by the value's runtime type, and "type" records it because the number
    /// alone can't: the float 1 is written as plain 1, which looks just like an int.
    /// </summary>
    private static void WriteVariable(Utf8JsonWriter json, string name, object value)
    {
        json.WriteStartObject();
        json.WriteString("name", name);
        switch (value)
        {
            case int i:
                json.WriteString("type", "int");
                json.WriteNumber("value", i);
                break;
            case float f:
                json.WriteString("type", "float");
                WriteFloat(json, f);
                break;
            case string s:
                json.WriteString("type", "string");
                json.WriteString("value", s);
                break;
            case ListVariableValue list:
                json.WriteString("type", "list");
                WriteStrings(json, "value", list.Items);
                break;
            default:
                json.WriteString("type", "unknown");
                json.WriteString("value", "unknown");
                break;
        }
        json.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter json, float f)
    {
        if (float.IsFinite(f))
            json.WriteNumber("value", f);
        else
            json.WriteString("value", f.ToString(CultureInfo.InvariantCulture)); // JSON has no NaN or infinity
    }

    private static void WriteStrings(Utf8JsonWriter json, string name, IEnumerable<string> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
            json.WriteStringValue(value);
        json.WriteEndArray();
    }

    /// <summary>
    /// Reads the array in order and stops at the first bad entry. Errors carry the zero-based
    /// position, so the third entry's value is called "VariablesState[2].value".
    /// </summary>
    private static List<ProgressVariable> Variables(JsonElement value, string fileName)
    {
        var variables = new List<ProgressVariable>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var items = Array(value, fileName, "VariablesState");
        for (var i = 0; i < items.Count; i++)
        {
            var where = $"VariablesState[{i}]";
            var entry = items[i];
            if (entry.ValueKind != JsonValueKind.Object)
                throw Bad(fileName, $"{where} must be an object with \"name\", \"type\" and \"value\"");
            foreach (var property in entry.EnumerateObject())
            {
                // Rejecting stray names here means a misspelling such as "vale" is reported as
                // itself, before Required would complain that "value" is missing.
                if (property.Name is not ("name" or "type" or "value"))
                    throw Bad(fileName, $"{where} has an unknown field \"{property.Name}\" (expected \"name\", \"type\", \"value\")");
            }
            var name = Text(Required(entry, "name", fileName, where), fileName, where + ".name");
            var type = Text(Required(entry, "type", fileName, where), fileName, where + ".type");
            var raw = Required(entry, "value", fileName, where);
            // The declared type picks the reader, so 5 becomes an int under "int" and a float
            // under "float", while "5" in quotes passes only as "string". Holding the result as
            // object keeps those runtime types distinct.
            object parsed = type switch
            {
                "int" => Int(raw, fileName, where + ".value"),
                "float" => Float(raw, fileName, where + ".value"),
                "string" => Text(raw, fileName, where + ".value"),
                "list" => new ListVariableValue(ListItems(raw, fileName, where + ".value")),
                _ => throw Bad(fileName, $"{where}.type is \"{type}\"; it must be int, float, string or list"),
            };
            // Names are compared ordinally, so two variables may differ by case alone.
            if (!names.Add(name))
                throw Bad(fileName, $"{where}: variable \"{name}\" is given twice");
            variables.Add(new ProgressVariable(name, type, parsed));
        }
        return variables;
    }

    private static List<string> ListItems(JsonElement value, string fileName, string where)
    {
        var items = Strings(value, fileName, where);
        foreach (var item in items)
        {
            var dot = item.IndexOf('.', StringComparison.Ordinal);
            // A dot at -1 (none), at 0 (no list name) or at the end (no item) is refused: "red",
            // ".red" and "Colour." fail, "Colour.red" passes. Only the first dot is examined, so
            // "Colour.dark.red" passes too.
            if (dot <= 0 || dot == item.Length - 1)
                throw Bad(fileName, $"{where}: list item \"{item}\" must be written \"ListName.item\"");
        }
        return items;
    }

    private static List<(string, string)> SeenStories(JsonElement value, string fileName)
    {
        var pairs = new List<(string, string)>();
        var items = Array(value, fileName, "seenStories");
        for (var i = 0; i < items.Count; i++)
        {
            var where = $"seenStories[{i}]";
            // The kind is tested first because GetArrayLength throws on anything but an array.
            if (items[i].ValueKind != JsonValueKind.Array || items[i].GetArrayLength() != 2)
                throw Bad(fileName, $"{where} must be a pair [personId, clueId] (\"\" for no clue)");
            pairs.Add((Text(items[i][0], fileName, where + "[0]"), Text(items[i][1], fileName, where + "[1]")));
        }
        return pairs;
    }

    /// <summary>
    /// Only absence is caught here; a property that is present but null is returned, and the typed
    /// reader that receives it then rejects it.
    /// </summary>
    private static JsonElement Required(JsonElement entry, string name, string fileName, string where) =>
        entry.TryGetProperty(name, out var value) ? value : throw Bad(fileName, $"{where} has no \"{name}\"");

    /// <summary>
    /// Copies the elements into a list so callers can index and count them; the elements stay valid
    /// only while Parse holds the document open.
    /// </summary>
    private static List<JsonElement> Array(JsonElement value, string fileName, string where) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray().ToList() : throw Bad(fileName, $"\"{where}\" must be an array");

    private static List<string> Strings(JsonElement value, string fileName, string where) =>
        Array(value, fileName, where).Select((e, i) => Text(e, fileName, $"{where}[{i}]")).ToList();

    /// <summary>
    /// TryGetInt32 throws on a non-number, hence the kind test before it. It returns false for
    /// fractions and overflow, so 1.5 and 3000000000 both end in the error.
    /// </summary>
    private static int Int(JsonElement value, string fileName, string where) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i)
            ? i
            : throw Bad(fileName, $"\"{where}\" must be a 32-bit integer, not {Describe(value)}");

    private static float Float(JsonElement value, string fileName, string where)
    {
        // Range is tested after narrowing to float: 1e39 is a fine double but becomes infinity as
        // a float, so it is refused. Extra digits are not an error and are simply rounded.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var d) && float.IsFinite((float)d))
            return (float)d;
        throw Bad(fileName, $"\"{where}\" must be a number that fits a 32-bit float, not {Describe(value)}");
    }

    private static string Text(JsonElement value, string fileName, string where) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Bad(fileName, $"\"{where}\" must be a string, not {Describe(value)}");

    private static DateTime Date(JsonElement value, string fileName, string where)
    {
        var text = Text(value, fileName, where);
        // The exact format with no styles refuses surrounding spaces, a missing time part and
        // impossible days such as 30 February.
        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw Bad(fileName, $"\"{where}\" is \"{text}\"; it must be a real date written {DateFormat}");
    }

    /// <summary>
    /// Numbers are quoted by their raw text, so the message shows what the file says, for instance
    /// 1e39, and not a converted value.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Array => "an array",
        _ => "an object",
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Bad(...)" inside
    /// conditional and switch expressions, and the compiler sees that the path ends there.
    /// </summary>
    private static ProgressFileException Bad(string fileName, string problem) => new($"{fileName}: {problem}");
}
