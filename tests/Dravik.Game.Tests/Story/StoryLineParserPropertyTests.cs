/*
 * Throws random strings, glued from whole and broken grammar pieces, at the parser and checks what
 * must hold for any input. The type is known, text is missing only at the end marker, a name
 * appears exactly on person and you lines, and coins appear only on attribute lines.
 */
using CsCheck;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public class StoryLineParserPropertyTests
{
    private static readonly string[] Fragments =
    [
        "[person", "[clue", " id=\"", "\"", "]", "[/person]", "[/clue]", ": ", ":", "_", "(play sound ", "(change background to ",
        "(fade to black ", ")", "(", "[attribute]", "[/attribute]", "+", "-", "7", "<end_of_story>", "You", "Corwin", "x", " ",
        "\u201C", "\u201D", "\u2019", "_dark", "\t",
    ];

    [Fact]
    public void Any_mix_of_grammar_pieces_parses_without_failing_and_keeps_the_records_promises()
    {
        var parser = new StoryLineParser(24);
        // Joins 0 to 14 pieces, so the empty line is covered too. An exception from Parse fails
        // the sample just as a failed assertion does.
        Gen.OneOfConst(Fragments).Array[0, 14].Select(parts => string.Concat(parts)).Sample(line =>
        {
            var info = parser.Parse(new InkStoryLine(line));
            Assert.NotEqual(StoryLineType.Unknown, info.Type);
            if (info.Type == StoryLineType.EndOfStory)
            {
                // The end record has no text, so the text checks below must be skipped for it.
                Assert.Null(info.Text);
                return;
            }

            Assert.NotNull(info.Text);
            Assert.DoesNotContain("\u201C", info.Text, StringComparison.Ordinal);
            Assert.DoesNotContain("\u2019", info.Text, StringComparison.Ordinal);
            Assert.Equal(info.Type is StoryLineType.Person or StoryLineType.You, info.PersonName is not null);
            if (info.HasClickableText)
                Assert.Contains("</link>", info.Text, StringComparison.Ordinal);
            if (info.Type != StoryLineType.Attribute)
                Assert.Equal(0, info.Coins);
        });
    }
}
