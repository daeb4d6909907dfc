/*
 * Checks how StoryLineParser turns a raw story line into a StoryLineInfo, against results written
 * out by hand. The large table compares type, text, person, mood and link id, and two smaller ones
 * add background darkening and reward amounts. The other tests cover the end marker, choices, the
 * static helpers and the name limit. Most tests go through the Parse helper and one shared parser.
 */
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public class StoryLineParserTests
{
    /// <summary>
    /// Speaker names may have up to 24 characters; the table's names of 24 and 25 letters pin that
    /// boundary.
    /// </summary>
    private static readonly StoryLineParser Parser = new(24);

    private static StoryLineInfo Parse(string line, bool hasChoices = false, IReadOnlyList<StoryChoice>? choices = null) =>
        Parser.Parse(new InkStoryLine(line, hasChoices, choices));

    public static TheoryData<string, StoryLineType, string?, string?, string?, string?> Lines() => new()
    {
        // line, type, text, person name, mood, clickable id (null = no link)
        { "Corwin_angry: Have you met [person id=\"Bellmore\"]my neighbour[/person]?", StoryLineType.Person,
            "Have you met <link=\"person\">my neighbour</link>?", "Corwin", "angry", "Bellmore" },
        { "The rain had not stopped.", StoryLineType.Narrative, "The rain had not stopped.", null, null, null },
        { "", StoryLineType.Narrative, "", null, null, null },
        { "   padded   ", StoryLineType.Narrative, "padded", null, null, null },
        { "Note: the door was open", StoryLineType.Person, "the door was open", "Note", "", null },
        { "YOU_sad: Fine.", StoryLineType.You, "Fine.", "You", "sad", null },
        { "you: Fine.", StoryLineType.You, "Fine.", "You", "", null },
        { "Corwin: yes: no", StoryLineType.Person, "yes: no", "Corwin", "", null },
        { "Corwin: I told Corwin: no", StoryLineType.Person, "I told no", "Corwin", "", null },
        { "Corwin_a_b: x", StoryLineType.Person, "x", "Corwin", "a", null },
        { "Corwin_: x", StoryLineType.Person, "x", "Corwin", "", null },
        { ": text", StoryLineType.Narrative, ": text", null, null, null },
        { "text:no space", StoryLineType.Narrative, "text:no space", null, null, null },
        { "ABCDEFGHIJKLMNOPQRSTUVWX: twenty-four", StoryLineType.Person, "twenty-four", "ABCDEFGHIJKLMNOPQRSTUVWX", "", null },
        { "ABCDEFGHIJKLMNOPQRSTUVWXY: twenty-five", StoryLineType.Narrative, "ABCDEFGHIJKLMNOPQRSTUVWXY: twenty-five", null, null, null },
        // the mood does not count towards the name's length
        { "ABCDEFGHIJKLMNOPQRSTUVWX_furious: hm", StoryLineType.Person, "hm", "ABCDEFGHIJKLMNOPQRSTUVWX", "furious", null },
        { "She found [clue id=\"knife\"]a knife[/clue] there.", StoryLineType.Narrative,
            "She found <link=\"clue\">a knife</link> there.", null, null, "knife" },
        { "Ask [person id=\"Osric\"]him", StoryLineType.Narrative, "Ask <link=\"person\">him</link>", null, null, "Osric" },
        { "[person id=\"a\"]one[/person] and [person id=\"b\"]two[/person] end", StoryLineType.Narrative,
            "<link=\"person\">one</link> and ", null, null, "a" },
        { "[clue id=\"c\"]knife[/clue] by [person id=\"p\"]Osric[/person]", StoryLineType.Narrative,
            "[clue id=\"c\"]knife[/clue] by <link=\"person\">Osric</link>", null, null, "c" },
        { "Meet [person]him[/person]", StoryLineType.Narrative, "Meet <link=\"person\">him</link>", null, null, "" },
        { "Meet [person id=Osric]him[/person]", StoryLineType.Narrative, "Meet <link=\"person\">him</link>", null, null, "" },
        { "Meet [person id=\u201COsric\u201D]him[/person]", StoryLineType.Narrative, "Meet <link=\"person\">him</link>", null, null, "Osric" },
        { "Meet [person id=\u201EOsric\u201D]him[/person]", StoryLineType.Narrative, "Meet <link=\"person\">him</link>", null, null, "Osric" },
        { "Meet [person id=\"Osric]him", StoryLineType.Narrative, "Meet <link=\"person\">him</link>", null, null, "Osric]him" },
        { "Corwin: I\u2019m \u2018here\u2019", StoryLineType.Person, "I'm \u2018here'", "Corwin", "", null },
        { "Corwin: unclosed [person id=\"x\" here", StoryLineType.Person, "unclosed [person id=\"x\" here", "Corwin", "", null },
        { "(fade to black)", StoryLineType.Narrative, "(fade to black)", null, null, null },
        { "(puzzle p1) (play sound s)", StoryLineType.Puzzle, "p1 (play sound s", null, null, null },
        { "(play sound a)b)", StoryLineType.PlaySound, "ab", null, null, null },
        { "(play sound door_creak)", StoryLineType.PlaySound, "door_creak", null, null, null },
        { "(change music to tension)", StoryLineType.MusicChange, "tension", null, null, null },
        { "(disable clue knife)", StoryLineType.DisablingClue, "knife", null, null, null },
        { "(premium chapter secret room)", StoryLineType.PremiumChapter, "secret room", null, null, null },
        { "(puzzle lock)", StoryLineType.Puzzle, "lock", null, null, null },
        { "(open url website)", StoryLineType.OpenUrl, "website", null, null, null },
        { "(fade to black x)", StoryLineType.FadeToBlack, "x", null, null, null },
        { "(fade from black x)", StoryLineType.FadeFromBlack, "x", null, null, null },
        { "Corwin: (play sound s)", StoryLineType.PlaySound, "Corwin: s", null, null, null },
        { "[attribute]Sharp eye +10[/attribute]", StoryLineType.Attribute, "Sharp eye +10", null, null, null },
        { "Corwin: [attribute]Nice +5[/attribute]", StoryLineType.Attribute, "Corwin: Nice +5", null, null, null },
    };

    /// <summary>
    /// In the link rows, a tag that is never closed still links the text up to the line's end,
    /// while an opening tag without its own "]" stays as plain text. With two person tags the text
    /// is cut off where the second one starts. Curly quotes around an id count as straight ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_read_as_the_grammar_says(string line, StoryLineType type, string? text, string? person, string? mood, string? clickableId)
    {
        var info = Parse(line);
        Assert.Equal(type, info.Type);
        Assert.Equal(text, info.Text);
        Assert.Equal(person, info.PersonName);
        Assert.Equal(mood, info.PersonMood);
        // A null id in the table means no link. An empty id means a link whose id could not be
        // read, as in [person] or an id without quotes, so the flag and the id are checked
        // separately.
        Assert.Equal(clickableId is not null, info.HasClickableText);
        Assert.Equal(clickableId, info.ClickableTextId);
    }

    /// <summary>
    /// The marker _dark counts anywhere in the name and is cut out, so dark_dark_room gives
    /// dark_room, darkened. The rest is trimmed, and a name of only the marker and blanks comes out
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("(change background to office_dark)", StoryLineType.BackgroundChange, "office", true)]
    [InlineData("(change background to office)", StoryLineType.BackgroundChange, "office", false)]
    [InlineData("(fade background to pool_dark)", StoryLineType.FadeToBackground, "pool", true)]
    [InlineData("(fade background to pool)", StoryLineType.FadeToBackground, "pool", false)]
    [InlineData("(change background to  _dark )", StoryLineType.BackgroundChange, "", true)]
    [InlineData("(change background to dark_dark_room)", StoryLineType.BackgroundChange, "dark_room", true)]
    public void Background_commands_read_the_darkening(string line, StoryLineType type, string text, bool dark)
    {
        var info = Parse(line);
        Assert.Equal((type, text, dark), (info.Type, info.Text, info.DarkenBackground));
    }

    /// <summary>
    /// The text after the last plus must be a whole number, with blanks around it allowed: "+5 +7"
    /// gives 7 and "+-3" gives -3. Without a plus the whole text is tried, so "12" gives 12.
    /// Trailing words, as in "+10 coins", or a number too big for an int give 0 rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("[attribute]Sharp eye +10[/attribute]", 10)]
    [InlineData("[attribute]Sharp eye[/attribute]", 0)]
    [InlineData("[attribute]Best +5 +7[/attribute]", 7)]
    [InlineData("[attribute]Costly +-3[/attribute]", -3)]
    [InlineData("[attribute]Huge +99999999999[/attribute]", 0)]
    [InlineData("[attribute]+ 4 [/attribute]", 4)]
    [InlineData("[attribute]12[/attribute]", 12)]
    [InlineData("[attribute]Ten +10 coins[/attribute]", 0)]
    public void Rewards_read_the_number_after_the_last_plus(string line, int coins)
    {
        var info = Parse(line);
        Assert.Equal(StoryLineType.Attribute, info.Type);
        Assert.Equal(coins, info.Coins);
    }

    /// <summary>
    /// The line also holds a speaker and a sound command, so it would get another type if either
    /// were allowed to win over the marker.
    /// </summary>
    [Fact]
    public void The_end_marker_wins_over_everything_and_drops_the_choices()
    {
        var choices = new[] { new StoryChoice(0, "Go") };
        var info = Parse("Corwin: bye (play sound s) <end_of_story>", true, choices);
        Assert.Equal(StoryLineType.EndOfStory, info.Type);
        Assert.Null(info.Text);
        Assert.Null(info.PersonName);
        Assert.False(info.HasChoices);
        Assert.Null(info.Choices);
    }

    [Theory]
    [InlineData("Narration.")]
    [InlineData("Corwin: speech")]
    [InlineData("(play sound s)")]
    [InlineData("[attribute]x +1[/attribute]")]
    [InlineData("(change background to office)")]
    public void Every_other_line_carries_the_raw_lines_choices_unchanged(string line)
    {
        var choices = new[] { new StoryChoice(0, "Yes"), new StoryChoice(1, "No") };
        var info = Parse(line, true, choices);
        Assert.True(info.HasChoices);
        // Same rather than Equal: the record must hold the very list it was given, not a copy.
        Assert.Same(choices, info.Choices);
    }

    [Fact]
    public void Each_parse_gives_a_new_record()
    {
        var raw = new InkStoryLine("Corwin: hi");
        Assert.NotSame(Parser.Parse(raw), Parser.Parse(raw));
    }

    /// <summary>
    /// The mood is only the piece between the first and second underscore, so the b of Corwin_a_b
    /// is dropped. Without an underscore the mood is empty, not null.
    /// </summary>
    [Theory]
    [InlineData("Corwin", "Corwin", "")]
    [InlineData("Corwin_angry", "Corwin", "angry")]
    [InlineData("Corwin_a_b", "Corwin", "a")]
    [InlineData("_x", "", "x")]
    public void Name_and_mood_split_at_the_first_underscore(string speaker, string name, string mood)
    {
        Assert.Equal(name, StoryLineParser.NameWithoutMood(speaker));
        Assert.Equal(mood, StoryLineParser.MoodOfPerson(speaker));
    }

    /// <summary>
    /// The name is matched as plain text anywhere in the line, not just inside a tag, so the tail
    /// of paid="3" answers for id before the real tag does. No match gives an empty string, and a
    /// value without a closing quote runs to the end.
    /// </summary>
    [Theory]
    [InlineData("a [person id=\"x\"]b", "id", "x")]
    [InlineData("paid=\"3\" then [person id=\"x\"]", "id", "3")]
    [InlineData("no parameter", "id", "")]
    [InlineData("id=\"open to the end", "id", "open to the end")]
    public void Parameters_are_the_first_quoted_value_in_the_line(string text, string name, string expected) =>
        Assert.Equal(expected, StoryLineParser.ParseClickableTextParameter(text, name));

    /// <summary>
    /// Anna has four letters against a limit of three, so the prefix is not taken as a speaker and
    /// stays in the text.
    /// </summary>
    [Fact]
    public void A_shorter_name_limit_turns_long_speakers_into_narration()
    {
        var info = new StoryLineParser(3).Parse(new InkStoryLine("Anna: hi"));
        Assert.Equal(StoryLineType.Narrative, info.Type);
        Assert.Equal("Anna: hi", info.Text);
    }
}
