/*
 * Checks the content validator on a fixture folder with planted faults, on changed copies of it,
 * and on catalogues built in code. Validate runs the validation with a limit of 40 paths per
 * story; its result for the untouched fixture is computed once and shared. Tests that need other
 * content call CopyFixture first and then rewrite files under scratch, so the fixture is not
 * modified. CatalogueChecker is called directly where no story files are needed, and
 * ValidateCommand where output and exit code matter.
 */
using Dravik.Game.Progress;
using Dravik.Tools;
using Dravik.Tools.Validation;

namespace Dravik.Tools.Tests;

public sealed class ValidateCommandTests : IDisposable
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "TestData", "Validator");

    /// <summary>
    /// The folder is created only by the tests that copy the fixture, so Dispose has to check that
    /// it exists.
    /// </summary>
    private readonly string scratch = Path.Combine(Path.GetTempPath(), "dravik-validate-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    // Played once for all the cases that read it.
    private static readonly Lazy<ContentValidator.Result> FixtureResult = new(() => Validate(Fixture));

    /// <summary>
    /// The limit keeps the story without an end cheap to explore. The number also appears in the
    /// expected message about endless.json, so the two must change together.
    /// </summary>
    private static ContentValidator.Result Validate(string root) =>
        ContentValidator.Validate(root, catalogue => new StoryExplorer(catalogue, InkSourceIndex.ForContent(root)) { MaxPaths = 40 });

    /// <summary>
    /// A place names the source file and line first and the compiled story in parentheses. The
    /// endless story has no line, because the fault belongs to the story as a whole. The fault in
    /// conditional.ink lies behind a condition and is found only on the run with every flag true
    /// and number 99.
    /// </summary>
    [Theory]
    [InlineData("catalogue/backgrounds.json: record 1 (\"cellar\"): field Image", "\"art/cellar.png\" does not exist under content/; record left out")]
    [InlineData("stories/faults.ink:1 (stories/faults.json): from the start: line \"Corwin: Meet [person id=\"Nobody\"]him[/person].\"", "unknown person id \"Nobody\" in a clickable tag")]
    [InlineData("stories/faults.ink:2 (stories/faults.json): from the start: line \"I found [clue id=\"nothing\"]it[/clue].\"", "unknown clue id \"nothing\" in a clickable tag")]
    [InlineData("stories/faults.ink:3 (stories/faults.json): from the start: line \"(change background to nowhere)\"", "unknown background \"nowhere\"")]
    [InlineData("stories/faults.ink:4 (stories/faults.json): from the start: line \"Stranger: Hello.\"", "unknown face \"Stranger\"")]
    [InlineData("stories/faults.ink:5 (stories/faults.json): from the start: line \"(play sound bang)\"", "unknown sound id \"bang\"")]
    [InlineData("stories/faults.ink:6 (stories/faults.json): from the start: line \"(change music to polka)\"", "unknown music id \"polka\"")]
    [InlineData("stories/faults.ink:7 (stories/faults.json): from the start: line \"(open url nowhere)\"", "unknown link id \"nowhere\"")]
    [InlineData("stories/faults.ink:8 (stories/faults.json): from the start: line \"(premium chapter missing)\"", "unknown premium chapter id \"missing\"")]
    [InlineData("stories/faults.ink:9 (stories/faults.json): from the start: line \"(puzzle missing)\"", "unknown puzzle id \"missing\"")]
    [InlineData("stories/faults.ink:10 (stories/faults.json): from the start: line \"Corwin:hello there\"", "looks like mistyped speech: \"Corwin:\" (write \"Name: text\")")]
    [InlineData("stories/faults.ink:11 (stories/faults.json): from the start: line \"(fade to black)\"", "narration in parentheses looks like a mistyped command (commands need their argument)")]
    [InlineData("stories/faults.ink:12 (stories/faults.json): from the start: line \"(disable clue ghost)\"", "unknown clue id \"ghost\"")]
    [InlineData("stories/endless.json", "never reaches <end_of_story> on any of the 40 paths played")]
    [InlineData("stories/conditional.ink:4 (stories/conditional.json): with every flag true and number 99, from the start: line \"(play sound hidden_bang)\"", "unknown sound id \"hidden_bang\"")]
    public void The_fixture_reports_each_kind_of_fault_with_its_place(string location, string message)
    {
        // Issues are compared by value, and a warning with the same text would not match, as
        // IsWarning is left at its default here.
        Assert.Contains(new ValidationIssue(location, message), FixtureResult.Value.Issues);
    }

    /// <summary>
    /// No figure at all is allowed. "Faceless" is a known person but has no FaceImage, and gets the
    /// same message as an unknown name.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "TitleFigureLeft: \"Nobody\" is not a person with a face picture")]
    [InlineData("Faceless", "TitleFigureLeft: \"Faceless\" is not a person with a face picture")]
    [InlineData("Corwin", null)]
    [InlineData(null, null)]
    public void A_title_figure_must_be_a_person_with_a_face(string? figure, string? message)
    {
        var catalogue = new ContentCatalogue
        {
            PersonInfoSO = new PersonInfoSO
            {
                PersonInfoes =
                [
                    new PersonInfo { Id = "Corwin", FaceImage = new Dravik.Engine.Assets.ImageAsset("art/faces/corwin.png") },
                    new PersonInfo { Id = "Faceless", PositionInMenu = PositionInMenu.slot_2 },
                ],
            },
            Case = new CaseSettings { PersonYouKnowAtStart = "Corwin", TitleFigureLeft = figure },
        };

        // The catalogue is nearly empty and may give other findings, so only those about the title
        // figure are kept.
        var issues = CatalogueChecker.Check(catalogue).Where(i => i.Message.StartsWith("TitleFigure", StringComparison.Ordinal)).ToList();

        Assert.Equal(message is null ? [] : [new ValidationIssue("catalogue/case.json", message)], issues);
    }

    [Fact]
    public void The_fixture_reports_nothing_else_and_nothing_about_the_good_story()
    {
        var result = FixtureResult.Value;
        // One for each case of the theory above. A fault added to the fixture needs a new case
        // there and a higher number here.
        Assert.Equal(15, result.Errors);
        Assert.DoesNotContain(result.Issues, i => i.Location.Contains("good", StringComparison.Ordinal));
        // The four stories are good, faults, endless and conditional.
        Assert.Equal(4, result.StoriesPlayed);
    }

    [Fact]
    public void The_tutorial_may_point_only_at_persons_and_a_confrontation_the_case_has()
    {
        // Steps 0 and 4 are correct and must stay silent. The three between them each break one
        // rule: a person that does not exist, a clue that does not exist, and a known person and
        // clue, Corwin and "towel", for which there is no chapter.
        var catalogue = new ContentCatalogue
        {
            Case = new CaseSettings { PersonYouKnowAtStart = "Corwin" },
            PersonInfoSO = new PersonInfoSO { PersonInfoes = [new PersonInfo { Id = "Corwin" }] },
            ClueInfoSO = new ClueInfoSO { ClueInfoes = [new ClueInfo { Id = "watch" }, new ClueInfo { Id = "towel" }] },
            StoryInfoSO = new StoryInfoSO
            {
                StoryInfoes = [new StoryInfo { PersonId = "Corwin" }, new StoryInfo { PersonId = "Corwin", ClueId = "watch" }],
            },
            Tutorial = new TutorialInfoSO
            {
                Steps =
                [
                    new TutorialStepInfo { Step = TutorialStepKind.Meet, PersonId = "Corwin" },
                    new TutorialStepInfo { Step = TutorialStepKind.Meet, PersonId = "Nobody" },
                    new TutorialStepInfo { Step = TutorialStepKind.Confront, PersonId = "Corwin", ClueId = "ghost" },
                    new TutorialStepInfo { Step = TutorialStepKind.Confront, PersonId = "Corwin", ClueId = "towel" },
                    new TutorialStepInfo { Step = TutorialStepKind.Confront, PersonId = "Corwin", ClueId = "watch" },
                ],
            },
        };

        var issues = CatalogueChecker.Check(catalogue).Select(i => i.ToString()).ToList();

        // The whole list is compared, so order matters and any further finding fails the test. The
        // unknown clue gives one message only, not a second one about the missing chapter.
        Assert.Equal(
            [
                "error: catalogue/tutorial.json: Steps: record 1 (\"Meet\"): unknown person id \"Nobody\"",
                "error: catalogue/tutorial.json: Steps: record 2 (\"Confront\"): unknown clue id \"ghost\"",
                "error: catalogue/tutorial.json: Steps: record 3 (\"Confront\"): no chapter in stories.json has this person and clue",
            ],
            issues);
    }

    [Fact]
    public void The_command_prints_every_issue_and_a_summary_and_fails()
    {
        var output = new StringWriter();
        var code = ValidateCommand.Run([Fixture], output, new StringWriter());

        Assert.Equal(1, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("error: stories/faults.ink:5 (stories/faults.json): from the start: line \"(play sound bang)\": unknown sound id \"bang\"", lines);
        // The summary is the last line. Only the error count is fixed; the number of warnings in
        // the fixture may change.
        Assert.StartsWith("15 error(s), ", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Clean_content_passes()
    {
        // Files and catalogue have to change together: a reference to a deleted story is an error,
        // and a compiled story that is not referenced is a warning. The records below therefore
        // point only to good.json. Both persons get a chapter, since a person without an
        // introduction is a warning too.
        CopyFixture();
        File.Delete(Path.Combine(scratch, "stories", "faults.json"));
        File.Delete(Path.Combine(scratch, "stories", "endless.json"));
        File.Delete(Path.Combine(scratch, "stories", "conditional.json"));
        File.WriteAllText(Path.Combine(scratch, "catalogue", "stories.json"),
            """[ { "PersonId": "Corwin", "InkJsonAsset": "stories/good.json" }, { "PersonId": "Bellmore", "InkJsonAsset": "stories/good.json" } ]""");
        File.WriteAllText(Path.Combine(scratch, "catalogue", "hints.json"), """[ { "PersonId": "Corwin" } ]""");
        File.WriteAllText(Path.Combine(scratch, "catalogue", "backgrounds.json"), """[ { "Name": "room", "Image": "art/room.png" } ]""");
        File.WriteAllText(Path.Combine(scratch, "catalogue", "special_chapters.json"),
            """{ "IntroStory": { "PersonId": "intro", "InkJsonAsset": "stories/good.json" }, "OutroStory": { "PersonId": "outro", "InkJsonAsset": "stories/good.json" }, "InkForLastStory": "stories/good.json" }""");

        var output = new StringWriter();
        var code = ValidateCommand.Run([scratch], output, new StringWriter());

        // Passing the output as the message shows the findings themselves when the test fails.
        Assert.True(code == 0, output.ToString());
        // The good story is referenced several times but counted once: the summary counts files,
        // not references.
        Assert.Equal("0 error(s), 0 warning(s); 1 story file(s) played", output.ToString().Trim());
    }

    [Fact]
    public void Catalogue_cross_references_are_checked()
    {
        CopyFixture();
        // Both persons claim slot_1. The first keeps it, and the later record is the one reported.
        File.WriteAllText(Path.Combine(scratch, "catalogue", "persons.json"),
            """[ { "Id": "Corwin", "PositionInMenu": "slot_1" }, { "Id": "Bellmore", "PositionInMenu": "slot_1" } ]""");
        File.WriteAllText(Path.Combine(scratch, "catalogue", "hints.json"), """[ { "PersonId": "Nobody" }, { "PersonId": "Corwin", "ClueId": "ghost" } ]""");

        var issues = Validate(scratch).Issues;

        Assert.Contains(new ValidationIssue("catalogue/persons.json: record 1 (\"Bellmore\")", "menu slot slot_1 is already taken by \"Corwin\""), issues);
        Assert.Contains(new ValidationIssue("catalogue/hints.json: record 0 (\"Nobody\")", "unknown person id \"Nobody\""), issues);
        Assert.Contains(new ValidationIssue("catalogue/hints.json: record 1 (\"Corwin/ghost\")", "unknown clue id \"ghost\""), issues);
        // The same hint gives two findings, one for the unknown clue and one for the missing
        // chapter, unlike a tutorial step.
        Assert.Contains(new ValidationIssue("catalogue/hints.json: record 1 (\"Corwin/ghost\")", "no chapter in stories.json has this person and clue"), issues);
    }

    [Fact]
    public void The_last_chapter_must_be_a_chapter_and_persons_want_an_introduction()
    {
        CopyFixture();
        // The file endless.json exists, but the chapter list written next holds only good.json, so
        // it is no chapter's story.
        File.WriteAllText(Path.Combine(scratch, "catalogue", "special_chapters.json"),
            """{ "IntroStory": { "PersonId": "intro", "InkJsonAsset": "stories/good.json" }, "OutroStory": { "PersonId": "outro", "InkJsonAsset": "stories/good.json" }, "InkForLastStory": "stories/endless.json" }""");
        // This one record causes both warnings below: Bellmore loses the introduction, and
        // faults.json is no longer used.
        File.WriteAllText(Path.Combine(scratch, "catalogue", "stories.json"), """[ { "PersonId": "Corwin", "InkJsonAsset": "stories/good.json" } ]""");

        var issues = Validate(scratch).Issues;

        Assert.Contains(new ValidationIssue("catalogue/special_chapters.json: field InkForLastStory", "\"stories/endless.json\" is not the story of any chapter in stories.json"), issues);
        Assert.Contains(new ValidationIssue("catalogue/persons.json: record 1 (\"Bellmore\")", "no introduction chapter (a stories.json record with this person and no clue)", IsWarning: true), issues);
        Assert.Contains(new ValidationIssue("stories/faults.json", "compiled story is not used by the catalogue", IsWarning: true), issues);
    }

    [Fact]
    public void A_duplicate_key_is_an_error_for_the_authors()
    {
        CopyFixture();
        // The first "knife" wins, so the finding names record 2, the repetition, and not record 0.
        File.WriteAllText(Path.Combine(scratch, "catalogue", "clues.json"), """[ { "Id": "knife" }, { "Id": "rope" }, { "Id": "knife" } ]""");

        var issues = Validate(scratch).Issues;

        Assert.Contains(new ValidationIssue("catalogue/clues.json: record 2 (\"knife\")", "has the same key as an earlier record, which wins"), issues);
    }

    [Fact]
    public void A_story_above_the_size_limit_is_refused_by_its_size_used_or_not()
    {
        CopyFixture();
        // The expected text is built from the limit's own message, so new wording or another limit
        // there needs no change here, as long as 200 MB is still too much.
        var tooLarge = "is " + Dravik.Ink.StorySizeLimit.Check(200L * 1024 * 1024);
        // Sparse: 200 MB that take no disk space and are never read.
        foreach (var story in new[] { "endless.json", "huge.json" })
        {
            // File.Create replaces the copied endless.json, which the catalogue uses, and adds
            // huge.json, which it does not.
            using var file = File.Create(Path.Combine(scratch, "stories", story));
            file.SetLength(200L * 1024 * 1024);
        }

        var issues = Validate(scratch).Issues;

        // The used story is reported at the catalogue record that names it, and that record is
        // left out. The unused one is reported under its own path.
        Assert.Contains(new ValidationIssue("catalogue/stories.json: record 2 (\"Corwin/rope\"): field InkJsonAsset", $"\"stories/endless.json\" {tooLarge}; record left out"), issues);
        Assert.Contains(new ValidationIssue("stories/huge.json", tooLarge), issues);
    }

    [Fact]
    public void A_missing_folder_is_a_usage_error()
    {
        var error = new StringWriter();
        // Exit code 2 separates a wrong call from content with errors, which gives 1. The reason
        // goes to the error writer.
        Assert.Equal(2, ValidateCommand.Run([Path.Combine(scratch, "nothing")], new StringWriter(), error));
        Assert.Contains("does not exist", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Must run before a test writes its own files: File.Copy does not overwrite and throws if the
    /// target is already there.
    /// </summary>
    private void CopyFixture()
    {
        foreach (var file in Directory.EnumerateFiles(Fixture, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(scratch, Path.GetRelativePath(Fixture, file));
            // The files lie in subfolders, and File.Copy does not create the folder it copies to.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
