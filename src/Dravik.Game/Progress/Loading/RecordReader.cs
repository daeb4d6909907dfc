/*
 * Turns one JSON object into typed field values while gathering every fault in a shared problem
 * list rather than throwing at the first. The typed readers all go through TryGet, which notes the
 * name as known, and send bad values to Fault, which adds the problem and may set Failed. Asset
 * readers first pass the path through AssetPath. The caller reads the key first and sets RecordId,
 * then reads the other fields, calls RejectUnknownFields last, and checks Failed before using the
 * record.
 */
using System.Text.Json;
using Dravik.Engine.Assets;

namespace Dravik.Game.Progress.Loading;

/// <summary>
/// Reads the fields of one catalogue object, reporting each fault with the file, record and field.
/// A record with a fault in a required field is marked failed and left out by the caller.
/// </summary>
internal sealed class RecordReader
{
    /// <summary>
    /// Must be a JSON object: property lookup and enumeration throw on any other kind.
    /// </summary>
    private readonly JsonElement element;
    private readonly string file;
    private readonly int? index;
    private readonly CatalogueAssets assets;
    /// <summary>
    /// Owned by the caller; faults are appended to it, so several readers can share one list.
    /// </summary>
    private readonly List<CatalogueProblem> problems;
    /// <summary>
    /// Names asked for so far, present or not; RejectUnknownFields compares the object against this
    /// set.
    /// </summary>
    private readonly HashSet<string> known = new(StringComparer.Ordinal);

    public RecordReader(JsonElement element, string file, int? index, CatalogueAssets assets, List<CatalogueProblem> problems)
    {
        this.element = element;
        this.file = file;
        this.index = index;
        this.assets = assets;
        this.problems = problems;
    }

    /// <summary>The record's key as shown in messages; set once the key field is read.</summary>
    public string? RecordId { get; set; }

    /// <summary>
    /// Only goes from false to true; later good fields do not clear it.
    /// </summary>
    public bool Failed { get; private set; }

    public string? String(string name, bool required = false)
    {
        if (!TryGet(name, required, out var value))
            return null;
        if (value.ValueKind == JsonValueKind.String)
            return value.GetString();
        // An optional field of the wrong type is reported and read as null, but the record
        // survives.
        return Fault(name, $"must be a string, not {Describe(value)}", required, (string?)null);
    }

    public bool Bool(string name)
    {
        if (!TryGet(name, false, out var value))
            return false;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();
        // Passes true although the field is optional: an absent flag is false, but one of the
        // wrong type, such as "yes", fails the record.
        return Fault(name, $"must be true or false, not {Describe(value)}", true, false);
    }

    public int Int(string name, bool required = false)
    {
        if (!TryGet(name, required, out var value))
            return 0;
        // TryGetInt32 refuses fractions and overflow, so 2.5 and 3000000000 both end in the fault
        // below, which fails the record even for an optional field.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
            return number;
        return Fault(name, $"must be a whole number (32-bit), not {Describe(value)}", true, 0);
    }

    public TEnum Enum<TEnum>(string name, bool required = false) where TEnum : struct, Enum
    {
        if (!TryGet(name, required, out var value))
            return default;
        // TryParse also accepts numeric text, so "2" would pass as the member with value 2; the
        // int check refuses it and only names get through.
        if (value.ValueKind == JsonValueKind.String &&
            System.Enum.TryParse<TEnum>(value.GetString(), ignoreCase: false, out var parsed) &&
            System.Enum.IsDefined(parsed) &&
            !int.TryParse(value.GetString(), out _))
            return parsed;
        var names = string.Join(", ", System.Enum.GetNames<TEnum>());
        return Fault(name, $"must be one of {names}, not {Describe(value)}", true, default(TEnum));
    }

    /// <summary>
    /// Null here means the field was absent or AssetPath has already reported it.
    /// </summary>
    public ImageAsset? Image(string name, bool required = false) =>
        AssetPath(name, required) is { } path ? assets.Image(path) : null;

    public AudioClip? Audio(string name, bool required = false) =>
        AssetPath(name, required) is { } path ? assets.Audio(path) : null;

    public TextAsset? Story(string name, bool required = false)
    {
        if (AssetPath(name, required) is not { } path)
            return null;
        // The loader's own fault text becomes the message when no story comes back.
        var story = assets.Story(path, out var fault);
        return story ?? Fault(name, fault!, required, (TextAsset?)null);
    }

    /// <summary>Notes a field that the caller reads itself.</summary>
    public void MarkKnown(string name) => known.Add(name);

    /// <summary>Reports every property that no field read, so typos in names are caught.</summary>
    public void RejectUnknownFields()
    {
        // Run before every field is read, this would report valid names as unknown. An unknown
        // field fails the record.
        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                // Names match by exact case, so "cost" for a known "Cost" is unknown but gets the
                // hint "did you mean Cost?".
                var hint = known.FirstOrDefault(k => string.Equals(k, property.Name, StringComparison.OrdinalIgnoreCase));
                Fault(property.Name, hint is null ? "unknown field" : $"unknown field (did you mean {hint}?)", true, 0);
            }
        }
    }

    /// <summary>
    /// Checks type, then path form, then existence, stopping at the first fault, so a bad path
    /// yields one problem and Exists sees only paths that passed CheckPath.
    /// </summary>
    private string? AssetPath(string name, bool required)
    {
        var path = String(name, required);
        if (path is null)
            return null;
        if (CatalogueAssets.CheckPath(path) is { } bad)
            return Fault(name, $"\"{path}\" {bad}", required, (string?)null);
        if (!assets.Exists(path))
            return Fault(name, $"\"{path}\" does not exist under content/", required, (string?)null);
        return path;
    }

    private bool TryGet(string name, bool required, out JsonElement value)
    {
        known.Add(name);
        // An explicit null counts as absent: silent for an optional field, "is missing" for a
        // required one.
        if (element.TryGetProperty(name, out value) && value.ValueKind != JsonValueKind.Null)
            return true;
        if (required)
            Fault(name, "is missing", true, 0);
        return false;
    }

    /// <summary>
    /// Hands back the fallback so a reader can report and return in one expression. RecordId is
    /// taken as it stands now, so faults found before it is set carry no key.
    /// </summary>
    private T Fault<T>(string field, string message, bool required, T fallback)
    {
        problems.Add(new CatalogueProblem(file, index, RecordId, field, message));
        if (required)
            Failed = true;
        return fallback;
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => value.GetRawText(),
        JsonValueKind.Array => "an array",
        JsonValueKind.Object => "an object",
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };
}
