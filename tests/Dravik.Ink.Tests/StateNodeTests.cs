/*
 * Checks StateNode, the parsed JSON tree used for reading saved state. Parse takes UTF-8 bytes, a
 * length and the names of members to keep raw. The tests cover source text, members kept raw, the
 * exception type for each wrong kind, and malformed input.
 */
using System.Text;
using System.Text.Json;
using Dravik.Ink.Json;

namespace Dravik.Ink.Tests;

public class StateNodeTests
{
    /// <summary>
    /// Spacing, the escaped quote and the nested objects matter here: the tests compare exact
    /// slices of this text.
    /// </summary>
    private const string Json = """{ "a": [1, -2.5, "x\"y", true, null], "visits": {"k.0": 3, "k.1": 4}, "o": {"n": {"m": false}} }""";

    private static StateNode Parse(string json, params string[] raw)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        return StateNode.Parse(bytes, bytes.Length, raw);
    }

    [Fact]
    public void Every_node_knows_its_own_source_text()
    {
        var root = Parse(Json, "visits");
        var a = root.GetProperty("a").EnumerateArray();
        // Raw text keeps the quotes and the backslash as written, while GetString below decodes
        // the same node to x"y.
        Assert.Equal(["1", "-2.5", "\"x\\\"y\"", "true", "null"], a.Select(n => n.GetRawText()));
        Assert.Equal("""{"m": false}""", root.GetProperty("o").GetProperty("n").GetRawText());
        Assert.Equal("x\"y", a[2].GetString());
        Assert.Equal(-2.5f, a[1].GetSingle());
    }

    [Fact]
    public void A_member_kept_raw_still_reads_like_any_object()
    {
        var visits = Parse(Json, "visits").GetProperty("visits");
        // The raw member exposes its bytes unchanged, yet enumeration and lookup must still work
        // on it.
        Assert.True(visits.IsRaw);
        Assert.Equal("""{"k.0": 3, "k.1": 4}""", Encoding.UTF8.GetString(visits.RawBytes));
        Assert.Equal([("k.0", 3), ("k.1", 4)], visits.EnumerateObject().Select(p => (p.Name, p.Value.GetInt32())));
        Assert.Equal("4", visits.GetProperty("k.1").GetRawText());
    }

    [Fact]
    public void Wrong_kinds_throw_what_the_state_reader_reports_as_malformed()
    {
        var a = Parse(Json).GetProperty("a").EnumerateArray();
        // -2.5 is a number but not an integer, hence FormatException; a value that is no number at
        // all gives InvalidOperationException.
        Assert.Throws<FormatException>(() => a[1].GetInt32());
        Assert.Throws<InvalidOperationException>(() => a[2].GetInt32());
        // JSON null is the case where the two string readers differ: this one throws, GetString
        // returns null.
        Assert.Throws<InvalidOperationException>(() => a[4].GetStringOrThrow());
        Assert.Null(a[4].GetString());
        Assert.Throws<InvalidOperationException>(() => a[0].GetBoolean());
        Assert.Throws<InvalidOperationException>(() => a[0].EnumerateArray());
        Assert.Throws<KeyNotFoundException>(() => Parse(Json).GetProperty("missing"));
        Assert.Equal(JsonValueKind.Null, a[4].ValueKind);
    }

    /// <summary>
    /// Empty input, an object left open, and a second value after a complete one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":1")]
    [InlineData("{\"a\":1} {}")]
    public void Text_that_is_not_one_json_value_is_refused(string json)
    {
        Assert.Throws<InkJsonSyntaxException>(() => Parse(json));
    }
}
