/*
 * Runs single story lines through StoryLineParser and LineChecker against a small in-memory
 * catalogue and compares the problems found. The theories are split by outcome: no problem, one
 * error, or one warning. Choice texts take a separate path, LineChecker.CheckChoiceText, which
 * needs neither parser nor catalogue. The expected messages are compared in full, so a change of
 * wording in the checker has to be made here too.
 */
using Dravik.Engine.Assets;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Tools.Validation;

namespace Dravik.Tools.Tests;

public class LineCheckerTests
{
    /// <summary>
    /// Kinds of id are kept apart on purpose: "knife" is only a clue, "theme" only music and "door"
    /// only a sound, so using one in the wrong place must be reported as unknown.
    /// </summary>
    private static readonly ContentCatalogue Catalogue = new()
    {
        PersonInfoSO = new PersonInfoSO { PersonInfoes = [new PersonInfo { Id = "Bellmore" }] },
        ClueInfoSO = new ClueInfoSO { ClueInfoes = [new ClueInfo { Id = "knife" }] },
        BackgroundInfoSO = new BackgroundInfoSO { BackgroundInfoes = [new BackgroundInfo { Name = "Pool", Image = new ImageAsset("p.png") }] },
        FaceImageInfoSO = new FaceImageInfoSO { PersonInfoes = [new FaceImageInfo { NameAndMood = "Corwin" }, new FaceImageInfo { NameAndMood = "corwin_angry" }] },
        SoundInfoSO = new SoundInfoSO { SoundInfoes = [new SoundInfo { Id = "door" }] },
        MusicInfoSO = new SoundInfoSO { SoundInfoes = [new SoundInfo { Id = "theme" }] },
        UrlInfoSO = new UrlInfoSO { UrlInfoes = [new UrlInfo { Id = "site" }] },
        PremiumChapterInfoSO = new PremiumChapterInfoSO { PremiumChapterInfoes = [new PremiumChapterInfo { PremiumChapterId = "extra" }] },
        PuzzleInfoSO = new PuzzleInfoSO { PuzzleInfoes = [new PuzzleInfo { PuzzleId = "lock" }] },
    };

    /// <summary>
    /// The checker gets both the raw line and its parsed form, since faults such as a mistyped tag
    /// are quoted as they were written. The parser is given 24 as the longest speaker name, and the
    /// expectations about narration below depend on that number.
    /// </summary>
    private static List<(string Message, bool IsWarning)> Check(string line) =>
        new LineChecker(Catalogue).Check(line, new StoryLineParser(24).Parse(new InkStoryLine(line))).ToList();

    /// <summary>
    /// These lines hold the near misses that must stay silent. "POOL" and "pool_dark" both find the
    /// background "Pool", so case and the dark suffix do not matter. In the line about the rain 40
    /// characters stand before ": ", more than the 24 allowed for a speaker, so it remains
    /// narration. Parentheses in the middle of a sentence are not taken for a command.
    /// </summary>
    [Theory]
    [InlineData("Corwin_Angry: Have you met [person id=\"Bellmore\"]my neighbour[/person]?")]
    [InlineData("Corwin: It was [clue id=\"knife\"]here[/clue].")]
    [InlineData("(change background to pool_dark)")]
    [InlineData("(fade background to POOL)")]
    [InlineData("(play sound door)")]
    [InlineData("(change music to theme)")]
    [InlineData("(disable clue knife)")]
    [InlineData("(open url site)")]
    [InlineData("(premium chapter extra)")]
    [InlineData("(puzzle lock)")]
    [InlineData("(fade to black x)")]
    [InlineData("[attribute]Sharp eye +10[/attribute]")]
    [InlineData("The rain had not stopped, it never would: wet.")]
    [InlineData("You picture him (tall, grey) by the phone.")]
    [InlineData("<end_of_story>")]
    public void Good_lines_have_no_problems(string line) => Assert.Empty(Check(line));

    /// <summary>
    /// Each line must give exactly one error. "The rain had not stopped" is exactly 24 characters
    /// long, so it is still read as a speaker. In "Corwin: (play sound door)" the text before the
    /// command becomes part of the id, hence "Corwin: door". The double space in "(play  sound
    /// door)" stops it from being recognised as a command, so it is reported as narration instead.
    /// </summary>
    [Theory]
    [InlineData("Corwin: Meet [person id=\"Nobody\"]him[/person].", "unknown person id \"Nobody\" in a clickable tag")]
    [InlineData("Corwin: Meet [person id=\"knife\"]him[/person].", "unknown person id \"knife\" in a clickable tag")]
    [InlineData("I found [clue id=\"nothing\"]it[/clue].", "unknown clue id \"nothing\" in a clickable tag")]
    [InlineData("I found [clue]it[/clue].", "clickable words without an id=\"...\"")]
    [InlineData("I found [clue id=\"knife\"]it.", "clickable tag without its closing tag; the link runs to the end of the line")]
    [InlineData("Ask [person id=\"Bellmore\"]him[/person] about [clue id=\"knife\"]it[/clue].", "more than one clickable tag in a line; only the first becomes a link")]
    [InlineData("I found [clue id=\"knife\" it", "clickable tag without \"]\"; shown as plain text")]
    [InlineData("(change background to nowhere)", "unknown background \"nowhere\"")]
    [InlineData("Stranger: Hello.", "unknown face \"Stranger\"")]
    [InlineData("The rain had not stopped: it never would.", "narration read as the speech of \"The rain had not stopped\" (up to 24 characters before \": \" name a speaker)")]
    [InlineData("Corwin_sad: Hello.", "unknown face \"Corwin_sad\"")]
    [InlineData("(play sound bang)", "unknown sound id \"bang\"")]
    [InlineData("(play sound theme)", "unknown sound id \"theme\"")]
    [InlineData("(change music to door)", "unknown music id \"door\"")]
    [InlineData("(disable clue ghost)", "unknown clue id \"ghost\"")]
    [InlineData("(open url nowhere)", "unknown link id \"nowhere\"")]
    [InlineData("(premium chapter missing)", "unknown premium chapter id \"missing\"")]
    [InlineData("(puzzle missing)", "unknown puzzle id \"missing\"")]
    [InlineData("Corwin: (play sound door)", "unknown sound id \"Corwin: door\"")]
    [InlineData("Corwin:hello there", "looks like mistyped speech: \"Corwin:\" (write \"Name: text\")")]
    [InlineData("Corwin_angry :hello", "looks like mistyped speech: \"Corwin_angry :\" (write \"Name: text\")")]
    [InlineData("(fade to black)", "narration in parentheses looks like a mistyped command (commands need their argument)")]
    [InlineData("(play  sound door)", "narration in parentheses looks like a mistyped command (commands need their argument)")]
    [InlineData("<end of story>", "looks like a mistyped end marker (write <end_of_story>)")]
    [InlineData("Meet [Person id=\"Bellmore\"]him[/Person]", "looks like a mistyped tag: \"[Person id=\"")]
    [InlineData("Corwin: a [persn id=\"Bellmore\"]friend", "looks like a mistyped tag: \"[persn id=\"")]
    public void Faulty_lines_are_reported(string line, string expected)
    {
        var problems = Check(line);
        // Assert.Single also fails on a second finding, so one fault may not set off two messages.
        var problem = Assert.Single(problems);
        Assert.Equal(expected, problem.Message);
        Assert.False(problem.IsWarning);
    }

    /// <summary>
    /// The same kind of fault can differ in weight: an unknown mood of "You" is a warning, while
    /// "Corwin_sad" above is an error. A reward without "+N" still works but gives 0 coins.
    /// </summary>
    [Theory]
    [InlineData("You_worried: Hello.", "unknown face \"You_worried\"")]
    [InlineData("[attribute]Sharp eye[/attribute]", "reward \"Sharp eye\" gives 0 coins (write \"+N\" at its end)")]
    public void Doubtful_lines_are_warnings(string line, string expected)
    {
        var problem = Assert.Single(Check(line));
        Assert.Equal((expected, true), problem);
    }

    /// <summary>
    /// Null means the text is fine. Plain parentheses pass; only the start of a known tag or
    /// command is reported, and the message quotes that start.
    /// </summary>
    [Theory]
    [InlineData("Ask about the knife", null)]
    [InlineData("Ask about (the) knife", null)]
    [InlineData("Ask [person id=\"Bellmore\"]him[/person]", "choice \"Ask [person id=\"Bellmore\"]him[/person]\" holds \"[person\", which choices show as plain text")]
    [InlineData("Listen (play sound door)", "choice \"Listen (play sound door)\" holds \"(play sound\", which choices show as plain text")]
    public void Choice_texts_must_not_hold_line_markup(string text, string? expected) =>
        Assert.Equal(expected, LineChecker.CheckChoiceText(text));
}
