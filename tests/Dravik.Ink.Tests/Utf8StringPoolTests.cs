/*
 * Checks Utf8StringPool, which turns UTF-8 bytes into strings, on both content and identity. Short
 * ASCII text must come back as the same object each time, from Get and through Text alike, while
 * other text only has to be correct.
 */
using System.Text;
using Dravik.Ink.Json;

namespace Dravik.Ink.Tests;

public class Utf8StringPoolTests
{
    [Theory]
    [InlineData("ev")]
    [InlineData(".^.^.17")]
    [InlineData("")]
    public void The_same_short_ascii_text_gives_the_same_string_and_text_element(string text)
    {
        var pool = new Utf8StringPool();
        var bytes = Encoding.UTF8.GetBytes(text);
        var first = pool.Get(bytes);
        Assert.Equal(text, first);
        Assert.Same(first, pool.Get(Encoding.UTF8.GetBytes(text)));
        Assert.Same(pool.Text(bytes), pool.Text(bytes));
        Assert.Same(first, pool.Text(bytes).Text);
    }

    /// <summary>
    /// The é takes two bytes in UTF-8 and the second text is long. Only equality is asserted, so
    /// identity is left open here.
    /// </summary>
    [Theory]
    [InlineData("café")]
    [InlineData("a line of prose far longer than anything a path or a variable name would be")]
    public void Texts_that_are_not_pooled_still_come_back_whole(string text)
    {
        var pool = new Utf8StringPool();
        var bytes = Encoding.UTF8.GetBytes(text);
        Assert.Equal(text, pool.Get(bytes));
        Assert.Equal(text, pool.Text(bytes).Text);
    }

    [Fact]
    public void Every_text_is_still_found_after_the_pool_grows_many_times()
    {
        var pool = new Utf8StringPool();
        // Keeps each first result, so the second pass can tell a surviving entry from an equal
        // string created anew.
        var firsts = new List<string>();
        for (int i = 0; i < 20_000; i++) firsts.Add(pool.Get(Encoding.ASCII.GetBytes($"k{i}")));
        for (int i = 0; i < 20_000; i++)
        {
            var again = pool.Get(Encoding.ASCII.GetBytes($"k{i}"));
            Assert.Equal($"k{i}", again);
            Assert.Same(firsts[i], again);
        }
    }
}
