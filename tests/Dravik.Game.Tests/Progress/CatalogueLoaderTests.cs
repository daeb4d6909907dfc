/*
 * Checks the catalogue loader against fixed examples, down to the wording of its reports. A test
 * usually starts from the valid in-memory catalogue, overwrites or removes one file, calls Load,
 * and then looks at both the problems and what is left in the catalogue. Together the cases fix
 * how far damage spreads: an unreadable list becomes empty, a bad required field costs its record,
 * a bad optional picture costs only the picture, and unusable case or tutorial numbers are
 * replaced. Problem texts are compared in full or by their beginning, so rewording a loader
 * message means changing the expectations here.
 */
using Dravik.Engine.Logging;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;

namespace Dravik.Game.Tests.Progress;

public class CatalogueLoaderTests
{
    [Fact]
    public void A_valid_catalogue_loads_every_list_without_problems()
    {
        // Other tests rely on this content, for instance on its single person and on there being
        // no credits or tutorial file.
        var result = CatalogueLoader.Load(MemoryContentFiles.ValidCatalogue());
        Assert.Empty(result.Problems);
        var c = result.Catalogue;

        var chapter = c.StoryInfoSO.FindStory("Bellmore", "knife")!;
        Assert.Equal("stories/knife.json", chapter.InkJsonAsset!.Path);
        Assert.Equal(MemoryContentFiles.MinimalStory, chapter.InkJsonAsset.Text);
        Assert.Equal("art/pool.png", chapter.DefaultBackgroundImage!.Path);
        Assert.Equal("sound/click.ogg", chapter.DefaultMusic!.Path);
        Assert.True(chapter.DarkenBackground);
        Assert.NotNull(c.StoryInfoSO.FindStory("Bellmore", ""));
        Assert.Equal(PositionInMenu.slot_3, c.PersonInfoSO.FindPerson("Bellmore")!.PositionInMenu);
        Assert.Equal("done", c.ClueInfoSO.FindClue("knife")!.CompletedDescription);
        Assert.Equal(2, c.HintInfoSO.HintInfoes.Length);
        Assert.Equal(30, c.PremiumChapterInfoSO.FindPremiumChapter("secret room")!.Cost);
        Assert.Equal(5, c.PuzzleInfoSO.FindPuzzle("lock")!.SkipCost);
        Assert.Equal("https://example.org", c.UrlInfoSO.FindUrl("site")!.AndroidUrl);
        Assert.NotNull(c.BackgroundInfoSO.FindBackground("pool"));
        Assert.NotNull(c.FaceImageInfoSO.FindFace("corwin_ANGRY"));
        Assert.NotNull(c.SoundInfoSO.FindSound("click"));
        Assert.NotNull(c.MusicInfoSO.FindSound("menu"));
        // Sounds and music share a lookup method but are separate lists, so a music id must not be
        // found among the sounds.
        Assert.Null(c.SoundInfoSO.FindSound("menu"));
        Assert.Equal("f", c.AssistanceMessages.HintPart2ConfrontMessage);
        Assert.Equal("intro", c.IntroStory!.PersonId);
        Assert.Equal("outro", c.OutroStory!.PersonId);
        // One asset per path: the last chapter is recognised by its asset.
        Assert.Same(chapter.InkJsonAsset, c.InkForLastStory);
        Assert.Same(chapter.InkJsonAsset, c.PremiumChapterInfoSO.PremiumChapterInfoes[0].InkJsonAsset);
        Assert.Equal(("Bellmore", 10, 3, 5, 4), (c.Case.PersonYouKnowAtStart, c.Case.StartingCoins, c.Case.StartingKeys, c.Case.MaxKeys, c.Case.HintCost));
        Assert.Equal((0, 30, 2, "Come back"), (c.Case.NextKeyHours, c.Case.NextKeyMinutes, c.Case.ChoiceAboutLeaveReview, c.Case.Day2Message));
    }

    /// <summary>
    /// A period of -1 h and 90 min adds up to a positive 30 minutes and is still refused, so a
    /// negative part is enough to bring in the default. The misspelt StartingKeyz is reported as an
    /// unknown field.
    /// </summary>
    [Theory]
    [InlineData("\"NextKeyMinutes\": 0", "catalogue/case.json: field NextKeyHours: the period between two keys must be positive; 0 h 30 min is used")]
    [InlineData("\"NextKeyHours\": -1, \"NextKeyMinutes\": 90", "catalogue/case.json: field NextKeyHours: the period between two keys must be positive; 0 h 30 min is used")]
    [InlineData("\"NextKeyMinutes\": 5, \"MaxKeys\": 0", "catalogue/case.json: field MaxKeys: must be at least 1; 3 is used")]
    [InlineData("\"NextKeyMinutes\": 5, \"HintCost\": -2", "catalogue/case.json: field HintCost: must not be negative; 0 is used")]
    [InlineData("\"NextKeyMinutes\": 5, \"StartingKeyz\": 2", "catalogue/case.json: field StartingKeyz: unknown field")]
    public void Unusable_case_values_are_named_and_replaced(string fields, string expected)
    {
        var files = MemoryContentFiles.ValidCatalogue();
        // Values for the case fields that a row does not set itself, already written as JSON text.
        var values = new Dictionary<string, string> { ["PersonYouKnowAtStart"] = "\"Bellmore\"", ["StartingCoins"] = "1", ["StartingKeys"] = "1", ["MaxKeys"] = "3", ["HintCost"] = "1" };
        // A default is dropped when the row has the same quoted name, so no field appears twice.
        // For the row with MaxKeys 0, the default 3 goes and only the 0 remains. The quotes
        // matter: StartingKeyz does not push out StartingKeys.
        var text = "{ " + string.Join(", ", values.Where(v => !fields.Contains($"\"{v.Key}\"", StringComparison.Ordinal)).Select(v => $"\"{v.Key}\": {v.Value}")) + ", " + fields + " }";
        files["catalogue/case.json"] = text;

        var result = CatalogueLoader.Load(files);

        // Looks for one expected beginning among the problems, so a longer message or a further
        // problem does not fail the row.
        Assert.Contains(result.Problems, p => p.ToString().StartsWith(expected, StringComparison.Ordinal));
        // Whatever the file said, the game must get a usable period; the replacement gives 0 * 60
        // + 30 = 30 minutes.
        Assert.True(result.Catalogue.Case.NextKeyHours * 60 + result.Catalogue.Case.NextKeyMinutes > 0);
        Assert.True(result.Catalogue.Case.MaxKeys >= 1);
    }

    [Fact]
    public void The_credits_and_the_title_come_from_the_case_and_a_case_may_have_none()
    {
        var files = MemoryContentFiles.ValidCatalogue();
        var result = CatalogueLoader.Load(files);
        Assert.Empty(result.Problems);
        // The valid catalogue has no credits file, which gives an empty list and, as the line
        // above shows, no problem.
        Assert.Empty(result.Catalogue.Credits);

        // Inside this raw string the \n is a JSON escape, so it becomes a line break only when the
        // loader parses it. The second record lacks a Heading, which is allowed; the third lacks a
        // Text, which is not.
        files["catalogue/credits.json"] = """[ { "Heading": "Story", "Text": "One\nTwo" }, { "Text": "Thanks." }, { "Heading": "Art" } ]""";
        files["catalogue/case.json"] = """{ "PersonYouKnowAtStart": "Bellmore", "StartingCoins": 1, "StartingKeys": 1, "MaxKeys": 3, "HintCost": 1, "NextKeyMinutes": 30, "Title": "The Case", "TitleFigureLeft": "Bellmore", "TitleFigureRight": "Osric" }""";
        result = CatalogueLoader.Load(files);

        // The entry without a heading keeps null instead of an empty string, and the one without a
        // text is gone.
        Assert.Equal([("Story", "One\nTwo"), (null, "Thanks.")], result.Catalogue.Credits.Select(c => (c.Heading, c.Text)));
        // Single also shows that a case with NextKeyMinutes but no NextKeyHours is accepted
        // without a report.
        var problem = Assert.Single(result.Problems);
        Assert.StartsWith("catalogue/credits.json: record 2: field Text: is missing", problem.ToString(), StringComparison.Ordinal);
        Assert.Equal(("The Case", "Bellmore", "Osric"), (result.Catalogue.Case.Title, result.Catalogue.Case.TitleFigureLeft, result.Catalogue.Case.TitleFigureRight));
    }

    /// <summary>
    /// Record numbers count from zero, so the broken second record is record 1. The key in brackets
    /// appears only when it could be read: a missing Id or an Id of 7 leaves it out, and a story
    /// with a clue shows both parts, as in Osric/knife. A slot given as "2" is refused because
    /// slots go by name, not by number.
    /// </summary>
    public static TheoryData<string, string, string> BrokenRecords() => new()
    {
        // file, content with a good record first and a broken one second, expected message
        { "persons.json", """[ { "Id": "Osric", "PositionInMenu": "slot_1" }, { "Id": "Bellmore", "PositionInMenu": "slot_9" } ]""",
            "catalogue/persons.json: record 1 (\"Bellmore\"): field PositionInMenu: must be one of slot_1, slot_2, slot_3, slot_4, slot_5, slot_6, slot_7, slot_8, not \"slot_9\"" },
        { "persons.json", """[ { "Id": "Osric", "PositionInMenu": "slot_1" }, { "Id": "Bellmore", "PositionInMenu": "2" } ]""",
            "catalogue/persons.json: record 1 (\"Bellmore\"): field PositionInMenu: must be one of" },
        { "persons.json", """[ { "Id": "Osric", "PositionInMenu": "slot_1" }, { "Name": "Nobody", "PositionInMenu": "slot_2" } ]""",
            "catalogue/persons.json: record 1: field Id: is missing" },
        { "clues.json", """[ { "Id": "knife" }, { "Id": "rope", "Nmae": "Rope" } ]""",
            "catalogue/clues.json: record 1 (\"rope\"): field Nmae: unknown field" },
        { "clues.json", """[ { "Id": "knife" }, { "Id": "rope", "name": "Rope" } ]""",
            "catalogue/clues.json: record 1 (\"rope\"): field name: unknown field (did you mean Name?)" },
        { "clues.json", """[ { "Id": "knife" }, { "Id": 7 } ]""",
            "catalogue/clues.json: record 1: field Id: must be a string, not 7" },
        { "clues.json", """[ { "Id": "knife" }, { "Id": "rope", "NotPlayable": "yes" } ]""",
            "catalogue/clues.json: record 1 (\"rope\"): field NotPlayable: must be true or false, not \"yes\"" },
        { "puzzles.json", """[ { "PuzzleId": "a", "SkipCost": 1 }, { "PuzzleId": "b", "SkipCost": 2.5 } ]""",
            "catalogue/puzzles.json: record 1 (\"b\"): field SkipCost: must be a whole number (32-bit), not 2.5" },
        { "stories.json", """[ { "PersonId": "Bellmore", "InkJsonAsset": "stories/intro.json" }, { "PersonId": "Osric", "InkJsonAsset": "stories/osric.json" } ]""",
            "catalogue/stories.json: record 1 (\"Osric\"): field InkJsonAsset: \"stories/osric.json\" does not exist under content/" },
        { "stories.json", """[ { "PersonId": "Bellmore", "InkJsonAsset": "stories/intro.json" }, { "PersonId": "Osric", "InkJsonAsset": "art/pool.png" } ]""",
            "catalogue/stories.json: record 1 (\"Osric\"): field InkJsonAsset: \"art/pool.png\" is not a compiled story: JSON error at line 1" },
        { "stories.json", """[ { "PersonId": "Bellmore", "InkJsonAsset": "stories/intro.json" }, { "PersonId": "Osric", "ClueId": "knife", "InkJsonAsset": "../secret.json" } ]""",
            "catalogue/stories.json: record 1 (\"Osric/knife\"): field InkJsonAsset: \"../secret.json\" must not contain '.', '..' or empty parts" },
        { "backgrounds.json", """[ { "Name": "Pool", "Image": "art/pool.png" }, { "Name": "Office", "Image": "art\\office.png" } ]""",
            "catalogue/backgrounds.json: record 1 (\"Office\"): field Image: \"art\\office.png\" must use '/' separators" },
        { "sounds.json", """[ { "Id": "click", "SoundFile": "sound/click.ogg" }, "door" ]""",
            "catalogue/sounds.json: record 1: must be an object; left out" },
    };

    /// <summary>
    /// A new row needs a good record first and exactly one fault in the second, since the test
    /// expects one problem and one loaded record.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_broken_record_is_named_and_left_out_while_the_rest_loads(string file, string content, string expected)
    {
        var files = MemoryContentFiles.ValidCatalogue();
        files["catalogue/" + file] = content;
        var log = new ListLog();

        var result = CatalogueLoader.Load(files, log);

        // Leaving out Bellmore in persons.json gives just this one problem, although case.json
        // still names that person as known at the start: the missing person is not reported a
        // second time.
        var problem = Assert.Single(result.Problems);
        Assert.StartsWith(expected, problem.ToString(), StringComparison.Ordinal);
        // The log must carry the same text as the returned problem, at error level.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(expected, StringComparison.Ordinal));
        // Maps the file to the list it fills. A row for a file not named here throws, so it cannot
        // pass without its list being counted.
        var loaded = file switch
        {
            "persons.json" => result.Catalogue.PersonInfoSO.PersonInfoes.Length,
            "clues.json" => result.Catalogue.ClueInfoSO.ClueInfoes.Length,
            "puzzles.json" => result.Catalogue.PuzzleInfoSO.PuzzleInfoes.Length,
            "stories.json" => result.Catalogue.StoryInfoSO.StoryInfoes.Length,
            "backgrounds.json" => result.Catalogue.BackgroundInfoSO.BackgroundInfoes.Length,
            "sounds.json" => result.Catalogue.SoundInfoSO.SoundInfoes.Length,
            _ => throw new InvalidOperationException(file),
        };
        Assert.Equal(1, loaded);
    }

    /// <summary>
    /// The first input stops after a comma, and its report carries a line number after the file
    /// name. The second is valid JSON with the wrong root. Null stands for a file that does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("[ { \"Id\": \"knife\" }, ", "catalogue/clues.json:1: not valid JSON")]
    [InlineData("{ \"Id\": \"knife\" }", "catalogue/clues.json: must be a JSON array of records; loaded as empty")]
    [InlineData(null, "catalogue/clues.json: file is missing; loaded as empty")]
    public void A_broken_file_loads_as_empty_and_the_others_still_load(string? content, string expected)
    {
        var files = MemoryContentFiles.ValidCatalogue();
        // A null cannot be stored as content to mean a missing file, so the entry itself is
        // removed.
        if (content is null)
            files.Files.Remove("catalogue/clues.json");
        else
            files["catalogue/clues.json"] = content;

        var result = CatalogueLoader.Load(files);

        var problem = Assert.Single(result.Problems);
        Assert.StartsWith(expected, problem.ToString(), StringComparison.Ordinal);
        Assert.Empty(result.Catalogue.ClueInfoSO.ClueInfoes);
        // The person list shows that the damage stays within the clue file.
        Assert.Single(result.Catalogue.PersonInfoSO.PersonInfoes);
    }

    [Fact]
    public void An_optional_missing_picture_is_reported_and_the_record_kept_without_it()
    {
        var files = MemoryContentFiles.ValidCatalogue();
        files["catalogue/persons.json"] = """[ { "Id": "Bellmore", "FaceImage": "art/missing.png", "PositionInMenu": "slot_1" } ]""";

        var result = CatalogueLoader.Load(files);

        // The full text is compared because the ending matters: there is no note about the record
        // being left out, unlike for a required field.
        Assert.Equal("catalogue/persons.json: record 0 (\"Bellmore\"): field FaceImage: \"art/missing.png\" does not exist under content/",
            Assert.Single(result.Problems).ToString());
        // The lookup result is dereferenced, so this fails as well if the person was dropped along
        // with the picture.
        Assert.Null(result.Catalogue.PersonInfoSO.FindPerson("Bellmore")!.FaceImage);
    }

    [Fact]
    public void Duplicate_keys_are_warned_and_the_first_record_wins()
    {
        var files = MemoryContentFiles.ValidCatalogue();
        // The names differ only in case and still count as the same key. The images differ so that
        // the lookup below can tell which record won.
        files["catalogue/backgrounds.json"] = """[ { "Name": "Pool", "Image": "art/pool.png" }, { "Name": "pool", "Image": "art/corwin.png" } ]""";
        var log = new ListLog();

        var result = CatalogueLoader.Load(files, log);

        var problem = Assert.Single(result.Problems);
        Assert.True(problem.IsWarning);
        // A warning alone does not make the result count as having errors.
        Assert.False(result.HasErrors);
        Assert.Equal("catalogue/backgrounds.json: record 1 (\"pool\"): has the same key as an earlier record, which wins", problem.ToString());
        // Looking up POOL returns the image of the first record, which shows that lookup ignores
        // case too.
        Assert.Equal("art/pool.png", result.Catalogue.BackgroundInfoSO.FindBackground("POOL")!.Image!.Path);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }

    [Fact]
    public void A_broken_special_chapter_is_named()
    {
        var files = MemoryContentFiles.ValidCatalogue();
        // Only the intro lacks its story file; the outro is complete and must survive.
        files["catalogue/special_chapters.json"] = """
            { "IntroStory": { "PersonId": "intro" }, "OutroStory": { "PersonId": "outro", "InkJsonAsset": "stories/outro.json" }, "InkForLastStory": "stories/knife.json" }
            """;

        var result = CatalogueLoader.Load(files);

        // Special chapters are fields of one object, so the report names the field where a list
        // would give a record number.
        Assert.Contains(result.Problems, p => p.ToString() == "catalogue/special_chapters.json: IntroStory: field InkJsonAsset: is missing");
        Assert.Null(result.Catalogue.IntroStory);
        Assert.NotNull(result.Catalogue.OutroStory);
    }

    /// <summary>
    /// With two dollar signs, double braces insert a value and single braces are plain JSON. The
    /// steps argument is the inside of the array: objects joined by commas, without the brackets.
    /// </summary>
    private static string TutorialWith(string steps, int freeCoins = 20) =>
        $$"""{ "FreeCoins": {{freeCoins}}, "SkipButtonText": "Skip", "Steps": [ {{steps}} ] }""";

    /// <summary>
    /// One step for each enum name, so a tutorial built from it lacks none. The tests below append
    /// to it, and their record number 11 follows from the 11 names taking 0 to 10; a new enum
    /// member shifts that number.
    /// </summary>
    private static readonly string AllSteps = string.Join(", ", Enum.GetNames<TutorialStepKind>().Select(k => $$"""{ "Step": "{{k}}", "Title": "{{k}} title" }"""));

    [Fact]
    public void A_case_without_a_tutorial_file_has_no_tutorial_and_nothing_is_reported()
    {
        var result = CatalogueLoader.Load(MemoryContentFiles.ValidCatalogue());

        Assert.Null(result.Catalogue.Tutorial);
        Assert.Empty(result.Problems);
    }

    [Fact]
    public void The_tutorial_loads_its_coins_skip_label_and_steps_in_file_order()
    {
        var files = MemoryContentFiles.ValidCatalogue();
        // Adds a second Meet step after the generated ones, since a tutorial may introduce several
        // people.
        files["catalogue/tutorial.json"] = TutorialWith(AllSteps + """
            , { "Step": "Meet", "PersonId": "Corwin", "Text": "Tap him.", "Event": "9_Corwin" }
            """);

        var result = CatalogueLoader.Load(files);

        Assert.Empty(result.Problems);
        var tutorial = result.Catalogue.Tutorial!;
        Assert.Equal((20, "Skip"), (tutorial.FreeCoins, tutorial.SkipButtonText));
        Assert.Equal("Welcome title", tutorial.Find(TutorialStepKind.Welcome).Title);
        // The generated Meet step has no PersonId and shows up as an empty string; the added one
        // follows it, which proves that file order is kept.
        Assert.Equal(["", "Corwin"], tutorial.All(TutorialStepKind.Meet).Select(m => m.PersonId ?? "").ToArray());
        Assert.Equal("9_Corwin", tutorial.All(TutorialStepKind.Meet).Last().Event);
    }

    [Theory]
    [InlineData("""{ "Step": "Wave" }""", "catalogue/tutorial.json: Steps: record 11: field Step: must be one of Welcome, FreeCoins, Meet")]
    [InlineData("""{ "Step": "Done", "Tittle": "x" }""", "catalogue/tutorial.json: Steps: record 11 (\"Done\"): field Tittle: unknown field; step left out")]
    [InlineData("\"Welcome\"", "catalogue/tutorial.json: Steps: record 11: must be an object; left out")]
    public void A_broken_tutorial_step_is_named_and_the_others_still_load(string step, string expected)
    {
        var files = MemoryContentFiles.ValidCatalogue();
        // The broken step comes last, so the complete set before it stays intact and no missing
        // step is reported on top.
        files["catalogue/tutorial.json"] = TutorialWith(AllSteps + ", " + step);

        var result = CatalogueLoader.Load(files);

        Assert.StartsWith(expected, Assert.Single(result.Problems).ToString(), StringComparison.Ordinal);
        // The count equals the number of step kinds, so the broken step was dropped and nothing
        // else was.
        Assert.Equal(Enum.GetValues<TutorialStepKind>().Length, result.Catalogue.Tutorial!.Steps.Length);
    }

    [Fact]
    public void A_tutorial_without_a_step_or_with_free_coins_out_of_range_says_so()
    {
        var files = MemoryContentFiles.ValidCatalogue();
        // 900 lies above the upper limit of 500, and with only a Welcome step the other kinds are
        // missing.
        files["catalogue/tutorial.json"] = TutorialWith("""{ "Step": "Welcome" }""", freeCoins: 900);

        var result = CatalogueLoader.Load(files);

        var problems = result.Problems.Select(p => p.ToString()).ToList();
        Assert.Contains("catalogue/tutorial.json: field Steps: has no step \"FreeCoins\"; it is shown without words", problems);
        // Meet is the exception: a tutorial without it is not reported, while a missing FreeCoins
        // step is.
        Assert.DoesNotContain(problems, p => p.Contains("\"Meet\"", StringComparison.Ordinal));
        Assert.Contains("catalogue/tutorial.json: field FreeCoins: must be from 1 to 500; the tutorial gives 10", problems);
        // Find has to return a step even for a kind the file lacks, or reading Title would throw;
        // that step simply has no words.
        Assert.Equal("", result.Catalogue.Tutorial!.Find(TutorialStepKind.Done).Title ?? "");
    }
}
