/*
 * Feeds single raw story lines through the real parser into BacklogLines and checks what is kept.
 * Lines with readable words become one entry with tags removed and the speaker split off, while
 * commands, attribute notes and empty mark-up leave no entry.
 */
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class BacklogLinesTests
{
    [Theory]
    [InlineData("Rain beat against the window.", null, "Rain beat against the window.")]
    [InlineData("Corwin_angry: Have you met [person id=\"Bellmore\"]my neighbour[/person]?", "Corwin", "Have you met my neighbour?")]
    [InlineData("You_sad: <b>More</b> than <color=#ff0000>once</color>.", "You", "More than once.")]
    [InlineData("A stray < stays as written.", null, "A stray < stays as written.")]
    [InlineData("(play sound door)", null, null)]
    [InlineData("(change background to office)", null, null)]
    [InlineData("[attribute]Sharp eye +10[/attribute]", null, null)]
    [InlineData("<b></b>", null, null)]
    [InlineData("", null, null)]
    public void Only_lines_with_words_to_read_are_kept_with_their_mark_up_taken_out(string raw, string? speaker, string? text)
    {
        var lines = new BacklogLines();

        // Uses the conversation's own limit on speaker names, so lines split here as they do in
        // play. "Corwin_angry" is kept as "Corwin", without the part after the underscore.
        lines.AddLine(new StoryLineParser(ConversationManager.MaxLengthOfSpeakerName).Parse(new InkStoryLine(raw)));

        if (text is null)
        {
            // Nothing was kept, so there is no entry to index and the test ends here.
            Assert.Equal(0, lines.Count);
            return;
        }
        Assert.Equal(1, lines.Count);
        Assert.Equal(new BacklogEntry(speaker, text, false), lines[0]);
    }
}
