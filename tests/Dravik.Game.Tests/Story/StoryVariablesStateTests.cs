/*
 * Checks the variable map that the story and the game exchange. CopyOnlyVariablesFromOutside works
 * both ways: the receiving state takes the outside entries, and the outside state ends up with the
 * same keys. The tests therefore look at both maps after a merge, with and without removal of the
 * receiver's own entries.
 */
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public class StoryVariablesStateTests
{
    [Fact]
    public void A_new_state_is_empty_and_AddVariable_replaces_in_the_live_map()
    {
        var state = new StoryVariablesState();
        // Fetched before the variables are added, so the later checks pass only if this is the
        // state's own map and not a snapshot.
        var map = state.GetVariablesStateDictionary();
        Assert.Empty(map);
        state.AddVariable("Coins", 3);
        state.AddVariable("Coins", 12);
        Assert.Equal(12, map["Coins"]);
        Assert.Single(map);
    }

    [Fact]
    public void Merge_without_removal_gives_both_the_union_and_outside_values_win()
    {
        var story = new StoryVariablesState();
        // Coins is set on both sides, 0 here and 12 outside, to show which value survives: 12
        // does.
        story.AddVariable("Coins", 0);
        story.AddVariable("met_corwin", false);
        var storyOnly = new object();
        story.AddVariable("token", storyOnly);

        var game = new StoryVariablesState();
        game.AddVariable("Coins", 12);
        game.AddVariable("mood", "grim");
        game.AddVariable("ratio", 0.5f);

        story.CopyOnlyVariablesFromOutside(game, removeCurrentVariables: false);

        var storyMap = story.GetVariablesStateDictionary();
        var gameMap = game.GetVariablesStateDictionary();
        Assert.Equal(["Coins", "met_corwin", "mood", "ratio", "token"], storyMap.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(storyMap.Keys.Order(StringComparer.Ordinal), gameMap.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(12, storyMap["Coins"]);
        Assert.Equal("grim", storyMap["mood"]);
        Assert.Equal(false, gameMap["met_corwin"]);
        // A variable known only to the story must reach the game as the same object, whatever its
        // type.
        Assert.Same(storyOnly, gameMap["token"]);
        Assert.NotSame(storyMap, gameMap);
    }

    [Fact]
    public void Merge_with_removal_keeps_only_the_outside_entries()
    {
        var story = new StoryVariablesState();
        story.AddVariable("old", 1);
        var game = new StoryVariablesState();
        game.AddVariable("new", 2);

        story.CopyOnlyVariablesFromOutside(game, removeCurrentVariables: true);

        // The removal happens before the exchange, so "old" is gone from the story and never
        // reaches the game.
        Assert.Equal(["new"], story.GetVariablesStateDictionary().Keys);
        Assert.Equal(["new"], game.GetVariablesStateDictionary().Keys);
    }

    [Fact]
    public void After_a_merge_the_maps_are_separate_but_share_values()
    {
        var story = new StoryVariablesState();
        var game = new StoryVariablesState();
        // A mutable value shows both halves of the rule: a key added later stays in one map, but a
        // change to this list would be seen through both.
        var list = new List<string>();
        game.AddVariable("list", list);
        story.CopyOnlyVariablesFromOutside(game, false);

        game.AddVariable("later", 1);
        Assert.False(story.GetVariablesStateDictionary().ContainsKey("later"));
        Assert.Same(list, story.GetVariablesStateDictionary()["list"]);
    }

    [Fact]
    public void Merging_a_state_into_itself_changes_nothing()
    {
        var state = new StoryVariablesState();
        state.AddVariable("a", 1);
        // Removal is on, the risky case: clearing the receiver first would also empty the source,
        // as they are one map.
        state.CopyOnlyVariablesFromOutside(state, true);
        Assert.Equal(1, state.GetVariablesStateDictionary()["a"]);
    }
}
