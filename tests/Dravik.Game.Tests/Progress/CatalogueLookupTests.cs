/*
 * Checks how the catalogue containers find a record by its key: which lookups ignore letter case,
 * which match exactly, which record wins among duplicates and what a miss gives. The tests build
 * small containers in memory, call a Find method and check the record or one telling field of it,
 * with null standing for a miss.
 */
using Dravik.Engine.Assets;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

public class CatalogueLookupTests
{
    /// <summary>
    /// "Office" and "office" differ only in case, and the order matters: a search for "office" must
    /// give first.png, while a case-sensitive search would give second.png. The cases share this
    /// instance and only read it.
    /// </summary>
    private static readonly BackgroundInfoSO Backgrounds = new()
    {
        BackgroundInfoes =
        [
            new BackgroundInfo { Name = "Office", Image = new ImageAsset("first.png") },
            new BackgroundInfo { Name = "office", Image = new ImageAsset("second.png") },
            new BackgroundInfo { Name = "Pool", Image = new ImageAsset("pool.png") },
        ],
    };

    [Theory]
    [InlineData("office", "first.png")]
    [InlineData("OFFICE", "first.png")]
    [InlineData("pool", "pool.png")]
    [InlineData("garden", null)]
    [InlineData(null, null)]
    public void Backgrounds_match_without_case_and_the_first_wins(string? name, string? expected) =>
        Assert.Equal(expected, Backgrounds.FindBackground(name)?.Image?.Path);

    [Fact]
    public void Faces_match_without_case()
    {
        var faces = new FaceImageInfoSO { PersonInfoes = [new FaceImageInfo { NameAndMood = "Corwin_Angry", Image = new ImageAsset("c.png") }] };
        Assert.Equal("c.png", faces.FindFace("corwin_angry")?.Image?.Path);
        // The whole key has to match, so the person's part without the mood finds nothing.
        Assert.Null(faces.FindFace("corwin"));
    }

    [Theory]
    [InlineData("Bellmore", "Bellmore")]
    [InlineData("bellmore", null)]
    [InlineData("Bellmore ", null)]
    [InlineData(null, null)]
    public void Ids_match_exactly(string? id, string? expectedName)
    {
        // Both records have the same Id, so getting the Name "Bellmore" and not "second" shows
        // that the first match wins.
        var persons = new PersonInfoSO { PersonInfoes = [new PersonInfo { Id = "Bellmore", Name = "Bellmore" }, new PersonInfo { Id = "Bellmore", Name = "second" }] };
        Assert.Equal(expectedName, persons.FindPerson(id)?.Name);
    }

    [Theory]
    [InlineData("Bellmore", null, "intro")]
    [InlineData("Bellmore", "", "intro")]
    [InlineData("Bellmore", "knife", "knife")]
    [InlineData("Bellmore", "Knife", null)]
    [InlineData("Corwin", null, null)]
    public void Chapters_match_by_person_and_clue_with_empty_and_none_alike(string personId, string? clueId, string? expected)
    {
        var stories = new StoryInfoSO
        {
            StoryInfoes =
            [
                new StoryInfo { PersonId = "Bellmore", ClueId = "", InkJsonAsset = new TextAsset("intro", "") },
                new StoryInfo { PersonId = "Bellmore", ClueId = "knife", InkJsonAsset = new TextAsset("knife", "") },
            ],
        };
        // The asset path serves as a label that tells which of the two stories was found.
        Assert.Equal(expected, stories.FindStory(personId, clueId)?.InkJsonAsset?.Path);
    }

    [Fact]
    public void Other_containers_find_by_their_ids()
    {
        Assert.Equal(3, new PuzzleInfoSO { PuzzleInfoes = [new PuzzleInfo { PuzzleId = "lock", SkipCost = 3 }] }.FindPuzzle("lock")?.SkipCost);
        Assert.Equal(9, new PremiumChapterInfoSO { PremiumChapterInfoes = [new PremiumChapterInfo { PremiumChapterId = "x", Cost = 9 }] }.FindPremiumChapter("x")?.Cost);
        Assert.Equal("a", new UrlInfoSO { UrlInfoes = [new UrlInfo { Id = "site", AndroidUrl = "a" }] }.FindUrl("site")?.AndroidUrl);
        Assert.Null(new SoundInfoSO { SoundInfoes = [new SoundInfo { Id = "Click" }] }.FindSound("click"));
        Assert.NotNull(new ClueInfoSO { ClueInfoes = [new ClueInfo { Id = "knife" }] }.FindClue("knife"));
        // The record's clue is null and the query is empty, the reverse of the story cases, where
        // the record holds the empty clue.
        Assert.NotNull(new HintInfoSO { HintInfoes = [new HintInfo { PersonId = "a", ClueId = null }] }.FindHint("a", ""));
    }
}
