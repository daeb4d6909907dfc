/*
 * Plants half of a surrogate pair in stories and saves and checks what becomes of it. As an escape
 * or as raw bytes it must make the load fail, which AssertRefused checks for each story case; in a
 * .NET string handed over by the caller it must turn into U+FFFD. The save test goes further and
 * requires the running state to survive the refused load.
 */
using System.Text;

namespace Dravik.Ink.Tests;

/// <summary>A lone UTF-16 surrogate in a story or a save, written as a \u escape or as the raw
/// bytes of one, is refused with StoryException wherever it stands; one already in the caller's
/// string is read as the replacement character, as any .NET string becomes UTF-8.</summary>
public sealed class LoneSurrogateTests
{
    [Theory]
    [InlineData("""{"inkVersion":21,"root":[["^\ud800",null],"done",null],"listDefs":{}}""")]
    [InlineData("""{"inkVersion":21,"root":[["^a\ud800\u0041",null],"done",null],"listDefs":{}}""")]
    [InlineData("""{"inkVersion":21,"root":[["^a\ud800\\udc00",null],"done",null],"listDefs":{}}""")]
    [InlineData("""{"inkVersion":21,"root":[["^\udfff\ud800",null],"done",null],"listDefs":{}}""")]
    [InlineData("""{"inkVersion":21,"root":[["#","^t\udc00","/#","done",null],"done",null],"listDefs":{}}""")]
    [InlineData("""{"inkVersion":21,"root":[[{"->":"k\ud800"},null],"done",{"k\ud800":["^x","done",null]}],"listDefs":{}}""")]
    [InlineData("""{"inkVersion":21,"root":[["done",null],"done",null],"listDefs":{"L\udbff":{"a":1}}}""")]
    [InlineData("""{"inkVersion":21,"root":[["done",null],"done",null],"listDefs":{}, "x\ud800":1}""")]
    [InlineData("""{"inkVersion":21,"root":[["^\ud800""")]
    [InlineData("""{"inkVersion":21,"root":[["^\ud8""")]
    public void A_lone_surrogate_escape_is_refused_with_StoryException(string json)
    {
        AssertRefused(() => new Story(json));
        // The same text is given as a string and as UTF-8 bytes, since Story accepts both and each
        // must refuse it.
        AssertRefused(() => new Story(Encoding.UTF8.GetBytes(json)));
    }

    /// <summary>
    /// ED A0 80 and ED BF BF are what U+D800 and U+DFFF would be in UTF-8, which forbids them. The
    /// third case lacks its last byte, so the "b" that follows stands where a continuation byte is
    /// due.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xED, 0xA0, 0x80 })]
    [InlineData(new byte[] { 0xED, 0xBF, 0xBF })]
    [InlineData(new byte[] { 0xED, 0xA0 })]
    public void The_raw_bytes_of_a_surrogate_are_refused_with_StoryException(byte[] surrogate)
    {
        byte[] head = Encoding.UTF8.GetBytes("""{"inkVersion":21,"root":[["^a""");
        byte[] tail = Encoding.UTF8.GetBytes("""b",null],"done",null],"listDefs":{}}""");
        AssertRefused(() => new Story([.. head, .. surrogate, .. tail]));
    }

    [Fact]
    public void A_lone_surrogate_in_the_callers_string_plays_as_the_replacement_character()
    {
        var story = new Story("{\"inkVersion\":21,\"root\":[[\"^a\ud800b\",\"\\n\",\"done\",null],\"done\",null],\"listDefs\":{}}");
        Assert.Equal("a\uFFFDb\n", story.ContinueMaximally());
    }

    [Fact]
    public void A_save_with_a_lone_surrogate_is_refused_and_the_state_is_unchanged()
    {
        var story = new Story("""{"inkVersion":21,"root":[["^Hi.","\n","done",null],"done",null],"listDefs":{}}""");
        story.Continue();
        var before = story.State.ToJson();
        // Drops the opening brace of a good save and puts back a brace with one bad key in front.
        // The rest stays valid, so the surrogate is the only reason to refuse it.
        var broken = "{\"\\ud800\":1," + before[1..];
        var e = Assert.Throws<StoryException>(() => story.State.LoadJson(broken));
        Assert.Contains("surrogate", e.Message);
        Assert.Equal(before, story.State.ToJson());
    }

    private static void AssertRefused(Func<Story> load)
    {
        // Record.Exception takes an exception of any type, or none, so the assertion below can say
        // what happened instead.
        var e = Record.Exception(() =>
        {
            var story = load();
            story.ContinueMaximally();
        });
        Assert.True(e is StoryException, $"{e?.GetType().Name ?? "nothing thrown"}: {e?.Message}");
        Assert.Contains("not valid JSON", e!.Message);
    }
}
