/*
 * Feeds JSON text to InkJsonReader and checks its tokens, its decoded strings and numbers, and the
 * place it names for a fault. Fixed cases pin single rules, while a random test joins fragments
 * into text and compares the outcome with Utf8JsonReader. Two twin helpers serve that comparison:
 * ReadAll drains the reader under test and Reference drains the library's, both writing tokens in
 * the same text form. A rejected input becomes null on both sides, so the readers have to agree on
 * what to refuse as well as on what they read.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Dravik.Ink.Json;

namespace Dravik.Ink.Tests;

/// <summary>The story loader's own JSON tokenizer: it accepts exactly what a conforming reader
/// accepts, yields the same tokens and strings, and says what is wrong and where.</summary>
public sealed class InkJsonReaderTests
{
    [Theory]
    [InlineData("", "no JSON value", 1, 1)]
    [InlineData("[1,2", "stops in the middle", 1, 5)]
    [InlineData("[1,]", "']' cannot start a JSON value", 1, 4)]
    [InlineData("{\"a\":1,}", "expected a property name", 1, 8)]
    [InlineData("{\"a\" 1}", "expected ':'", 1, 6)]
    [InlineData("[1 2]", "expected ',' or ']'", 1, 4)]
    [InlineData("[1}", "'}' where ']' should close an array", 1, 3)]
    [InlineData("{\"a\":1]", "']' where '}' should close an object", 1, 7)]
    [InlineData("[01]", "leading zero", 1, 3)]
    [InlineData("[1.]", "no digits after its '.'", 1, 4)]
    [InlineData("[1e]", "no digits in its exponent", 1, 4)]
    [InlineData("[-]", "'-' without digits", 1, 3)]
    [InlineData("[tru]", "expected 'true'", 1, 2)]
    [InlineData("[\"a\tb\"]", "control character", 1, 4)]
    [InlineData("[\"a\\qb\"]", "invalid escape \\q", 1, 4)]
    [InlineData("[\"\\u12\"]", "four hex digits", 1, 3)]
    [InlineData("[\n\"\\ud800\"]", "lone high surrogate \\ud800", 2, 2)]
    [InlineData("[\"\\ud800\\u0041\"]", "lone high surrogate", 1, 3)]
    [InlineData("[\"x\\udc00\"]", "lone low surrogate \\udc00", 1, 4)]
    [InlineData("[\"abc", "stops inside a string", 1, 6)]
    [InlineData("[1]\n\n  x", "'x' after the end of the JSON value", 3, 3)]
    public void Malformed_json_is_reported_with_what_and_where(string json, string what, int line, int column)
    {
        var e = Assert.Throws<InkJsonSyntaxException>(() => ReadAll(Encoding.UTF8.GetBytes(json)));
        Assert.Contains(what, e.What);
        Assert.Equal((line, column), (e.Line, e.ByteInLine));
        Assert.EndsWith($"at line {line}, byte {column}", e.Message);
    }

    [Fact]
    public void Invalid_utf8_is_reported_at_its_byte()
    {
        // 0xC3 opens a two-byte sequence, but a quote follows it where a continuation byte must
        // stand. The expected position is that of 0xC3 itself, the fourth byte, not of the quote.
        byte[] bytes = [(byte)'[', (byte)'"', (byte)'a', 0xC3, (byte)'"', (byte)']'];
        var e = Assert.Throws<InkJsonSyntaxException>(() => ReadAll(bytes));
        Assert.Contains("invalid UTF-8", e.What);
        Assert.Equal(4, e.ByteInLine);
    }

    [Fact]
    public void Nesting_is_limited_and_the_limit_itself_is_allowed()
    {
        // 1024 open arrays must pass and 1025 must fail. Reference sets the same MaxDepth, so the
        // two readers also agree at the limit.
        ReadAll(Encoding.UTF8.GetBytes(new string('[', 1024) + new string(']', 1024)));
        var e = Assert.Throws<InkJsonSyntaxException>(() => ReadAll(Encoding.UTF8.GetBytes(new string('[', 1025) + new string(']', 1025))));
        Assert.Contains("deeper than 1024", e.What);
    }

    [Fact]
    public void Skip_passes_over_a_whole_value_and_a_property_with_its_value()
    {
        var reader = new InkJsonReader("""{"a":{"b":[1,{"c":null}]},"d":"e\n","f":2}"""u8);
        Assert.True(reader.Read());
        Assert.True(reader.Read());
        // The reader stands on the property name "a" here. Skip stops on the last token of that
        // property's value, the closing brace of the inner object, and not on the token after it,
        // so the next Read gives "d".
        reader.Skip();
        Assert.Equal(JsonToken.EndObject, reader.TokenType);
        Assert.True(reader.Read());
        Assert.True(reader.ValueTextEquals("d"u8));
        // For a plain value, Skip from the name stops on the value itself, which GetString can
        // then still read.
        reader.Skip();
        Assert.Equal("e\n", reader.GetString());
        Assert.True(reader.Read());
        Assert.True(reader.ValueTextEquals("f"u8));
        Assert.True(reader.Read());
        Assert.True(reader.TryGetInt32(out int f));
        Assert.Equal(2, f);
        Assert.True(reader.Read());
        Assert.Equal(JsonToken.EndObject, reader.TokenType);
        Assert.False(reader.Read());
    }

    /// <summary>
    /// The range is that of a 32-bit integer, with both ends included. Spelling matters as well as
    /// value: 1.0 and 1e2 are whole numbers but are refused for their fraction or exponent. On
    /// refusal the out value is 0, and the token has still been read as a number.
    /// </summary>
    [Theory]
    [InlineData("2147483647", true, 2147483647)]
    [InlineData("-2147483648", true, -2147483648)]
    [InlineData("2147483648", false, 0)]
    [InlineData("-2147483649", false, 0)]
    [InlineData("99999999999999999999999", false, 0)]
    [InlineData("0", true, 0)]
    [InlineData("-17", true, -17)]
    [InlineData("-0", true, 0)]
    [InlineData("1E2", false, 0)]
    [InlineData("1.0", false, 0)]
    [InlineData("1e2", false, 0)]
    public void Integers_are_read_only_when_they_are_whole_and_in_range(string json, bool ok, int expected)
    {
        var reader = new InkJsonReader(Encoding.UTF8.GetBytes(json));
        Assert.True(reader.Read());
        Assert.Equal(ok, reader.TryGetInt32(out int v));
        Assert.Equal(expected, v);
    }

    [Fact]
    public void Escaped_and_unescaped_keys_compare_by_their_text()
    {
        var reader = new InkJsonReader("""{"r\u006fot":1}"""u8);
        reader.Read();
        reader.Read();
        Assert.True(reader.ValueIsEscaped);
        Assert.True(reader.ValueTextEquals("root"u8));
        Assert.False(reader.ValueTextEquals("roo"u8));
    }

    /// <summary>
    /// Valid tokens stand beside broken ones, such as a lone surrogate, a raw tab inside quotes or
    /// "01". Neighbours can also merge when joined: "-" followed by "1" reads as the number -1.
    /// </summary>
    private static readonly string[] Fragments =
    [
        "[", "]", "{", "}", ",", ":", " ", "\n", "\"a\"", "\"k\":", "\"\\u00e9\"", "\"\\ud83d\\ude00\"", "\"\\ud800\"", "\"\\udc00x\"",
        "\"\\x\"", "\"é€\"", "\"\\\"\\\\\\/\\b\\f\\n\\r\\t\"", "\"\t\"", "\"", "1", "-0", "01", "1.", "1.5e+3", "-12.25E-2", "-", "0e5",
        "true", "tru", "false", "null", "nul", "2147483648", "x", "\"^a b\"",
    ];

    private static readonly Gen<string> GenJson =
        Gen.Int[0, Fragments.Length - 1].Array[0, 24].Select(ix => string.Concat(ix.Select(i => Fragments[i])));

    [Fact]
    public void Accepts_and_tokenizes_exactly_like_a_conforming_reader()
    {
        GenJson.Sample(json =>
        {
            var bytes = Encoding.UTF8.GetBytes(json);
            var expected = Reference(bytes);
            List<string>? actual;
            try
            {
                actual = ReadAll(bytes);
            }
            catch (InkJsonSyntaxException)
            {
                actual = null;
            }
            // Null means the reference refused the text, so the reader under test must refuse it
            // too. Otherwise the token lists must match item by item.
            if (expected is null) Assert.Null(actual);
            else Assert.Equal(expected, actual);
        }, iter: 20_000);
    }

    /// <summary>
    /// Numbers are kept as their raw bytes, so 1.5e+3 is compared as spelled and no rounding can
    /// hide a difference. Strings go through GetString, which brings the decoding of escapes into
    /// the comparison. The other tokens are written by their enum names, which therefore have to
    /// match those of JsonTokenType.
    /// </summary>
    private static List<string> ReadAll(ReadOnlySpan<byte> bytes)
    {
        var tokens = new List<string>();
        var reader = new InkJsonReader(bytes);
        while (reader.Read())
        {
            tokens.Add(reader.TokenType switch
            {
                JsonToken.String or JsonToken.PropertyName => $"{reader.TokenType}:{reader.GetString()}",
                JsonToken.Number => $"Number:{Encoding.UTF8.GetString(reader.ValueSpan)}",
                _ => reader.TokenType.ToString(),
            });
        }
        return tokens;
    }

    /// <summary>
    /// Utf8JsonReader does not refuse an escaped lone surrogate in Read. GetString throws
    /// InvalidOperationException for it, which is why that exception counts as a rejection beside
    /// JsonException.
    /// </summary>
    private static List<string>? Reference(byte[] bytes)
    {
        var tokens = new List<string>();
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = 1024 });
        try
        {
            while (reader.Read())
            {
                tokens.Add(reader.TokenType switch
                {
                    JsonTokenType.String or JsonTokenType.PropertyName => $"{reader.TokenType}:{reader.GetString()}",
                    JsonTokenType.Number => $"Number:{Encoding.UTF8.GetString(reader.ValueSpan)}",
                    _ => reader.TokenType.ToString(),
                });
            }
            return tokens;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
