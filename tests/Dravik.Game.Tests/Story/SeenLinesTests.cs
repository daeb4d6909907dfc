/*
 * Pins down how read lines are identified and stored: the id of a line must stay fixed and tell
 * different lines apart, and a set of ids must survive encoding and decoding. A record that cannot
 * be decoded must read as empty and log a warning instead of failing.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class SeenLinesTests
{
    private static readonly StoryLineInfo Line = new() { Type = StoryLineType.Person, PersonName = "Corwin", PersonMood = "calm", Text = "You came at last." };

    // Players' records hold these ids: a change of the rule would forget every line they have read.
    [Fact]
    public void A_line_id_is_the_same_in_every_run()
    {
        Assert.Equal(0xCEEE_8726u, SeenLines.IdOf(Line, 0));
    }

    /// <summary>
    /// Each case changes one thing against Line with repeat 0, except the last: "Corwinc" and "alm"
    /// join to the same letters as "Corwin" and "calm", so an id made from the fields simply run
    /// together would fail there.
    /// </summary>
    [Theory]
    [InlineData(StoryLineType.You, "Corwin", "calm", "You came at last.", 0)]
    [InlineData(StoryLineType.Person, "Bellmore", "calm", "You came at last.", 0)]
    [InlineData(StoryLineType.Person, "Corwin", "angry", "You came at last.", 0)]
    [InlineData(StoryLineType.Person, "Corwin", "calm", "You came at last!", 0)]
    [InlineData(StoryLineType.Person, "Corwin", "calm", "You came at last.", 1)]
    [InlineData(StoryLineType.Person, "Corwinc", "alm", "You came at last.", 0)]
    public void Another_kind_speaker_mood_text_or_repeat_is_another_line(StoryLineType type, string name, string mood, string text, int occurrence)
    {
        var other = new StoryLineInfo { Type = type, PersonName = name, PersonMood = mood, Text = text };
        Assert.NotEqual(SeenLines.IdOf(Line, 0), SeenLines.IdOf(other, occurrence));
    }

    [Fact]
    public void The_record_reads_back_whatever_order_the_lines_came_in()
    {
        // Out of order on purpose, with both ends of the uint range and a value too big for a
        // signed int.
        uint[] ids = [7, 0, uint.MaxValue, 0x8000_0000, 12345];
        var forwards = new SeenLines();
        var backwards = new SeenLines();
        foreach (var id in ids)
            forwards.Add(id);
        foreach (var id in ids.Reverse())
            backwards.Add(id);

        var text = forwards.Encode();
        Assert.Equal(text, backwards.Encode());
        var read = SeenLines.Decode(text)!;
        Assert.Equal(ids.Length, read.Count);
        Assert.All(ids, id => Assert.True(read.Contains(id)));
        Assert.False(read.Contains(8));
        Assert.Equal(0, SeenLines.Decode("")!.Count);
    }

    /// <summary>
    /// The first is not base64 at all; the other two decode, but to 2 and 5 bytes, which is no
    /// whole number of four-byte ids.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAA=")]
    [InlineData("AAAAAAA=")]
    public void A_damaged_record_reads_as_nothing_read_and_says_so(string stored)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(SeenLines.KeyFor("corwin"), stored);
        var log = new ListLog();

        Assert.Equal(0, SeenLines.Read(prefs, "corwin", log).Count);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("seenLines_corwin", StringComparison.Ordinal));
    }
}
