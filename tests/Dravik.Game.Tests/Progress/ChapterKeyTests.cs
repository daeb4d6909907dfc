/*
 * Pins down when two ChapterKey values, each a person and a clue, count as the same chapter. One
 * table of cases runs through the operator, Equals, SameClue and HasKey, so these ways of
 * comparing can't drift apart. The other tests cover the printed name and use as a set element.
 */
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

public class ChapterKeyTests
{
    /// <summary>
    /// Only null and empty clues are interchangeable: a single space is a clue of its own, and a
    /// null person differs from an empty one.
    /// </summary>
    [Theory]
    [InlineData("ada", null, "ada", null, true)]
    [InlineData("ada", null, "ada", "", true)]
    [InlineData("ada", "", "ada", "", true)]
    [InlineData("ada", "knife", "ada", "knife", true)]
    [InlineData("ada", "knife", "ada", null, false)]
    [InlineData("ada", "knife", "ada", "", false)]
    [InlineData("ada", "knife", "ada", "Knife", false)]
    [InlineData("ada", "knife", "Ada", "knife", false)]
    [InlineData("ada", null, "Ada", null, false)]
    [InlineData("ada", "knife", "bob", "knife", false)]
    [InlineData("ada", " ", "ada", "", false)]
    [InlineData(null, null, null, "", true)]
    [InlineData(null, null, "", null, false)]
    public void Absent_and_empty_clues_are_the_introduction_and_ids_match_exactly(
        string? personA, string? clueA, string? personB, string? clueB, bool same)
    {
        var a = new ChapterKey(personA, clueA);
        var b = new ChapterKey(personB, clueB);
        Assert.Equal(same, a == b);
        Assert.Equal(same, a.Equals(b));
        // Equal keys must have equal hash codes, but different keys may collide, so nothing is
        // asserted for them.
        if (same)
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Equal(same, personA == personB && ChapterKey.SameClue(clueA, clueB));
        Assert.Equal(same, StoryInfo.CreateIncompleteStoryInfo(personA, clueA).HasKey(personB, clueB));
    }

    [Theory]
    [InlineData("ada", null, "ada", true)]
    [InlineData("ada", "", "ada", true)]
    [InlineData("ada", "knife", "ada/knife", false)]
    [InlineData(null, null, "", true)]
    public void Names_a_chapter_as_the_authors_do(string? person, string? clue, string name, bool introduction)
    {
        var key = new ChapterKey(person, clue);
        Assert.Equal(name, key.ToString());
        Assert.Equal(introduction, key.IsIntroduction);
    }

    [Fact]
    public void Records_with_an_empty_and_an_absent_clue_share_one_key_in_a_set()
    {
        var keys = new HashSet<ChapterKey>
        {
            new StoryInfo { PersonId = "ada", ClueId = "" }.Key,
            new HintInfo { PersonId = "ada" }.Key,
            new StoryInfo { PersonId = "ada", ClueId = "Knife" }.Key,
            new HintInfo { PersonId = "ada", ClueId = "knife" }.Key,
        };
        // Four records give three keys: the empty and the absent clue merge, while "Knife" and
        // "knife" stay apart.
        Assert.Equal(3, keys.Count);
    }
}
