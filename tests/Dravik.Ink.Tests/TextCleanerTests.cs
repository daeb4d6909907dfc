/*
 * Checks the whitespace rules for story text, through TextCleaner.Clean on one string and through
 * TextCleaner.Builder, which collects pieces. Both must give the same result for the same joined
 * text. The builder goes through Append, then Raw or Cleaned, and Clear before reuse.
 */
using Dravik.Ink.State;

namespace Dravik.Ink.Tests;

public sealed class TextCleanerTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("plain", "plain")]
    [InlineData("  lead and trail \t", "lead and trail")]
    [InlineData("inner \t  run", "inner run")]
    [InlineData("a\tb", "a b")]
    [InlineData(" one \n\t two  \n", "one\ntwo\n")]
    [InlineData("\n\n", "\n\n")]
    [InlineData("   ", "")]
    public void Lines_lose_end_blanks_and_inner_runs(string text, string expected) =>
        Assert.Equal(expected, TextCleaner.Clean(text));

    [Theory]
    [InlineData(new[] { "Hello", " ", " world ", "\n" }, "Hello world\n")]
    [InlineData(new[] { "", "x", "" }, "x")]
    [InlineData(new[] { " a", "\t", "b \n ", " c" }, "a b\nc")]
    [InlineData(new string[0], "")]
    public void Pieces_clean_as_their_joined_text(string[] pieces, string expected)
    {
        var b = new TextCleaner.Builder();
        // Reused builders must not leak the last text into the next.
        b.Append("left over  ");
        b.Append(" text");
        // Cleaning before Clear means a remembered result would be caught as well as leftover
        // text.
        b.Cleaned();
        b.Clear();
        foreach (var p in pieces) b.Append(p);
        Assert.Equal(string.Concat(pieces), b.Raw());
        Assert.Equal(expected, b.Cleaned());
    }

    [Fact]
    public void A_single_clean_piece_is_returned_as_it_is()
    {
        // Built at run time to get its own instance, so Assert.Same proves that no copy was made.
        // The empty piece must not count as a second one.
        var text = new string('q', 3);
        var b = new TextCleaner.Builder();
        b.Append("");
        b.Append(text);
        Assert.Same(text, b.Cleaned());
        Assert.Same(text, TextCleaner.TrimEnds(text));
    }

    [Fact]
    public void Long_pieces_grow_the_buffer()
    {
        var b = new TextCleaner.Builder();
        var chunk = new string('w', 300) + "  ";
        for (int i = 0; i < 5; i++) b.Append(chunk);
        // Five chunks of 302 characters make 1510; cleaning leaves 1504, with one space at each of
        // the four joins and none at the end.
        Assert.Equal(string.Join(" ", Enumerable.Repeat(new string('w', 300), 5)), b.Cleaned());
    }
}
