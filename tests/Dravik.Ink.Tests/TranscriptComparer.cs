/*
 * Walks two transcripts in parallel and returns a message for the first mismatch, or null when
 * they agree. FirstDifference checks the steps, then the end flag, then the globals, so a later
 * section is reported only once the earlier ones match. JsonEqual does the recursive comparison
 * for all three, while Show and Context only format the message.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Dravik.Ink.Tests;

/// <summary>Compares a recorded transcript with ours: every step, the end flag and the globals.
/// Error steps match on position only (wording is free); numbers match by value.</summary>
internal static class TranscriptComparer
{
    public static string? FirstDifference(JsonObject expected, JsonObject actual)
    {
        var es = expected["steps"]!.AsArray();
        var acts = actual["steps"]!.AsArray();
        // Runs to the longer list, so a missing step is paired with null: with 3 expected and 4
        // actual steps, i = 3 compares null with the fourth.
        for (int i = 0; i < Math.Max(es.Count, acts.Count); i++)
        {
            var e = i < es.Count ? es[i] : null;
            var a = i < acts.Count ? acts[i] : null;
            // Both sides must hold an error. An error on one side only falls through to JsonEqual
            // and is reported.
            if (e is JsonObject eo && a is JsonObject ao && eo.ContainsKey("error") && ao.ContainsKey("error")) continue;
            if (!JsonEqual(e, a))
                return $"step {i} differs:\n  expected {Show(e)}\n  actual   {Show(a)}\n{Context(acts, i)}";
        }
        if (!JsonEqual(expected["ended"], actual["ended"]))
            return $"ended differs: expected {expected["ended"]}, actual {actual["ended"]}";
        if (!JsonEqual(expected["globals"], actual["globals"]))
            return $"globals differ:\n  expected {Show(expected["globals"])}\n  actual   {Show(actual["globals"])}";
        return null;
    }

    private static string Context(JsonArray steps, int at)
    {
        var sb = new StringBuilder("  before it:\n");
        // Shows at most three of our own preceding steps; at = 1 shows step 0 alone.
        for (int i = Math.Max(0, at - 3); i < at; i++) sb.Append("    ").Append(Show(steps[i])).Append('\n');
        return sb.ToString();
    }

    private static string Show(JsonNode? n) => n?.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) ?? "(nothing)";

    public static bool JsonEqual(JsonNode? a, JsonNode? b)
    {
        if (a is null || b is null) return a is null && b is null;
        switch (a)
        {
            case JsonObject ao:
                if (b is not JsonObject bo || ao.Count != bo.Count) return false;
                // With equal counts, finding each key of one object in the other proves the key
                // sets match, so property order does not matter.
                foreach (var (k, v) in ao)
                    if (!bo.TryGetPropertyValue(k, out var bv) || !JsonEqual(v, bv)) return false;
                return true;
            case JsonArray aa:
                if (b is not JsonArray ba || aa.Count != ba.Count) return false;
                for (int i = 0; i < aa.Count; i++)
                    if (!JsonEqual(aa[i], ba[i])) return false;
                return true;
            default:
                if (b is not JsonValue) return false;
                // Writing both values out and parsing them again gives them one form, whether a
                // node was parsed or built from a C# value.
                using (var da = JsonDocument.Parse(a.ToJsonString()))
                using (var db = JsonDocument.Parse(b.ToJsonString()))
                {
                    var ae = da.RootElement;
                    var be = db.RootElement;
                    // The tolerance is 1e-6 up to magnitude 1 and grows with the first value
                    // beyond that: 3 equals 3.0, and 2000000 allows a gap of 2.
                    if (ae.ValueKind == JsonValueKind.Number && be.ValueKind == JsonValueKind.Number)
                        return Math.Abs(ae.GetDouble() - be.GetDouble()) <= 1e-6 * Math.Max(1, Math.Abs(ae.GetDouble()));
                    if (ae.ValueKind == JsonValueKind.String && be.ValueKind == JsonValueKind.String)
                        return ae.GetString() == be.GetString();
                    return ae.ValueKind == be.ValueKind && ae.GetRawText() == be.GetRawText();
                }
        }
    }
}
