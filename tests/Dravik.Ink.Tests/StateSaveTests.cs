/*
 * Checks State.ToJson and State.LoadJson as a pair. A good save must restore a story so exactly
 * that it plays on the same, and a refused one must leave the state as it was. The saved text
 * itself serves as the measure: two states count as equal when their JSON is identical.
 */
namespace Dravik.Ink.Tests;

/// <summary>Saving and loading the state: round trips exactly, and bad saves leave the state untouched.</summary>
public sealed class StateSaveTests
{
    [Fact]
    public void A_state_loaded_into_a_fresh_story_continues_identically()
    {
        var json = File.ReadAllText(CorpusFiles.Compiled("detective_hub"));
        var a = new Story(json);
        a.State.StorySeed = 7;
        // Three turns, each taking the last choice, so the save holds real progress and not just a
        // starting state.
        for (int i = 0; i < 3; i++)
        {
            a.ContinueMaximally();
            a.ChooseChoiceIndex(a.CurrentChoices.Count - 1);
        }
        var saved = a.State.ToJson();
        var b = new Story(json);
        b.State.LoadJson(saved);
        Assert.Equal(saved, b.State.ToJson());
        // Playing both stories on shows up anything the save lost that affects later text, choices
        // or state.
        Assert.Equal(a.ContinueMaximally(), b.ContinueMaximally());
        Assert.Equal(a.CurrentChoices.Select(c => c.Text), b.CurrentChoices.Select(c => c.Text));
        Assert.Equal(a.State.ToJson(), b.State.ToJson());
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[]", "not a JSON object")]
    [InlineData("""{"stateVersion":99}""", "format version 99")]
    [InlineData("""{"flows":{}}""", "no \"stateVersion\"")]
    [InlineData("""{"stateVersion":1,"containers":1}""", "different story")]
    public void A_bad_save_is_refused_and_the_state_is_unchanged(string save, string expected)
    {
        var story = TestStories.Load("knots");
        // Moves off the starting state, so a refused load that reset the story would be noticed.
        story.Continue();
        var before = story.State.ToJson();
        var e = Assert.Throws<StoryException>(() => story.State.LoadJson(save));
        Assert.Contains(expected, e.Message);
        Assert.Equal(before, story.State.ToJson());
    }

    [Fact]
    public void A_save_from_another_story_is_refused()
    {
        var other = new Story(File.ReadAllText(CorpusFiles.Compiled("detective_hub"))).State.ToJson();
        var story = TestStories.Load("knots");
        Assert.Throws<StoryException>(() => story.State.LoadJson(other));
    }

    [Fact]
    public void Floats_survive_a_save_unchanged()
    {
        var story = TestStories.Load("variables");
        // 0.1 has no exact binary form, so rounding while writing or reading the number would fail
        // the exact comparison below.
        story.VariablesState["ratio"] = 0.1f;
        var copy = TestStories.Load("variables");
        copy.State.LoadJson(story.State.ToJson());
        Assert.Equal(0.1f, copy.VariablesState["ratio"]);
    }
}
