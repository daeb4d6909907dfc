/*
 * Tests the controller that runs a compiled ink story one line at a time, using small stories read
 * from the test data. A controller needs its asset first and StartStory next; after that
 * NextStoryLine and MakeChoice both return a line, with choices attached when the story stops at
 * them. Variables pass between the game and the story through StoryVariablesState, merged after
 * the start and before the first line. The remaining tests cover restarts, errors inside a story
 * and use without an asset.
 */
using Dravik.Engine.Assets;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public class InkStoryControllerTests
{
    /// <summary>
    /// The file is read from the test output directory, but the asset is named as
    /// stories/name.json. That name is what the error tests expect at the start of a log entry.
    /// </summary>
    private static TextAsset Fixture(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "TestData", "StoryRunner", name + ".json");
        return new TextAsset("stories/" + name + ".json", File.ReadAllText(path));
    }

    /// <summary>
    /// Sets the log before anything runs, then keeps the required order of asset before start.
    /// </summary>
    private static InkStoryController Started(string name, ILog? log = null)
    {
        var controller = new InkStoryController { Log = log };
        controller.SetInkJsonAsset(Fixture(name));
        controller.StartStory();
        return controller;
    }

    [Fact]
    public void Lines_come_trimmed_and_the_end_marker_repeats_after_the_last_line()
    {
        var controller = Started("lines_then_end");

        var first = controller.NextStoryLine();
        var second = controller.NextStoryLine();

        Assert.Equal(("First line.", false), (first.StoryLine, first.HasChoices));
        Assert.Equal("Second line, padded.", second.StoryLine);
        Assert.False(second.HasChoices);
        Assert.Null(second.Choices);
        // The end is a lasting state: asking again neither throws nor gives an empty line, so a
        // caller may test for the marker at any later time. Choices is null there, not an empty
        // list.
        for (var i = 0; i < 3; i++)
        {
            var end = controller.NextStoryLine();
            Assert.Equal(("<end_of_story>", false), (end.StoryLine, end.HasChoices));
            Assert.Null(end.Choices);
        }
    }

    [Fact]
    public void The_choices_travel_with_the_last_line_before_them()
    {
        var controller = Started("two_choices");

        var hello = controller.NextStoryLine();
        var pick = controller.NextStoryLine();

        Assert.False(hello.HasChoices);
        Assert.True(pick.HasChoices);
        Assert.Equal("Pick one.", pick.StoryLine);
        // Index counts from zero in the order the story lists its choices.
        Assert.Equal([(0, "Left"), (1, "Right")], pick.Choices!.Select(c => (c.Index, c.Text)));

        // MakeChoice already returns the first line of the chosen branch. Calling NextStoryLine
        // straight after it would give the line after that, here Done.
        var after = controller.MakeChoice(pick.Choices![1]);
        Assert.Equal("You went right.", after.StoryLine);
        Assert.Equal("Done.", controller.NextStoryLine().StoryLine);
        Assert.Equal("<end_of_story>", controller.NextStoryLine().StoryLine);
        // The earlier line keeps its own choices once the story has moved on.
        Assert.Equal(["Left", "Right"], pick.Choices!.Select(c => c.Text));
    }

    [Fact]
    public void A_choice_point_at_the_start_comes_with_the_first_line()
    {
        var controller = Started("choice_at_start");

        var first = controller.NextStoryLine();

        // No text comes before these choices, so they arrive on an empty line. A caller must look
        // at HasChoices before treating an empty line as nothing to show.
        Assert.Equal("", first.StoryLine);
        Assert.True(first.HasChoices);
        Assert.Equal(["Go", "Stay"], first.Choices!.Select(c => c.Text));
        Assert.Equal("Stayed.", controller.MakeChoice(first.Choices![1]).StoryLine);
        Assert.Equal("After.", controller.NextStoryLine().StoryLine);
    }

    [Fact]
    public void Asking_for_a_line_at_a_choice_point_gives_the_choices_again_instead_of_failing()
    {
        var controller = Started("two_choices");
        controller.NextStoryLine();
        // The second call returns the line that carries the choices, so the story now stands at
        // the choice point with none made.
        controller.NextStoryLine();

        var again = controller.NextStoryLine();

        // The text is not repeated, only the two choices are, so a caller that needs the words
        // must keep the earlier line.
        Assert.Equal("", again.StoryLine);
        Assert.True(again.HasChoices);
        Assert.Equal(2, again.Choices!.Count);
    }

    [Fact]
    public void Starting_again_runs_from_the_first_line_with_fresh_state()
    {
        var controller = Started("variables");
        var game = new StoryVariablesState();
        game.AddVariable("Coins", 12);
        controller.SetVariablesState(game);
        controller.NextStoryLine();

        // Before this the story held 12 coins and had given its first line. Starting again must
        // drop both, which brings back the story's own 5 coins.
        controller.StartStory();

        Assert.Equal("Coins 5, Keys 0, name nobody, ratio 0.5, flag false.", controller.NextStoryLine().StoryLine);
    }

    [Fact]
    public void A_chapter_start_merges_the_games_variables_with_coins_and_keys()
    {
        // The conversation's order: asset, start, coins and keys into the game's state, merge, first line.
        var controller = new InkStoryController();
        controller.SetInkJsonAsset(Fixture("variables"));
        controller.StartStory();
        var game = new StoryVariablesState();
        game.AddVariable("name", "Ann");
        game.AddVariable("ratio", 1.5f);
        game.AddVariable("flag", true);
        game.AddVariable("met_bellmore", 1);
        game.AddVariable("Coins", 12);
        game.AddVariable("Keys", 3);
        controller.SetVariablesState(game);

        // The game's values replace those the story starts with: 12 coins instead of 5, 3 keys
        // instead of 0. The merge has to come before this call, because the line is written with
        // the values held at that moment.
        Assert.Equal("Coins 12, Keys 3, name Ann, ratio 1.5, flag true.", controller.NextStoryLine().StoryLine);

        // The story's own globals joined the game's state with their initial values...
        var gameMap = game.GetVariablesStateDictionary();
        Assert.Equal(7, gameMap["only_story"]);
        Assert.Equal(12, gameMap["Coins"]);
        // ...and the story's state holds the game's other names too, so they travel on.
        var storyMap = controller.GetVariablesState().GetVariablesStateDictionary();
        // The story does not declare this name, yet its state keeps it. Otherwise a variable would
        // be lost in the first chapter that does not use it.
        Assert.Equal(1, storyMap["met_bellmore"]);
        // Ordinal sorting puts capitals before small letters, hence Coins and Keys first.
        Assert.Equal(
            ["Coins", "Keys", "flag", "met_bellmore", "name", "only_story", "ratio"],
            storyMap.Keys.Order(StringComparer.Ordinal));

        // The story spends coins: its live state shows it, the game's own copy does not.
        Assert.Equal("Spent.", controller.NextStoryLine().StoryLine);
        Assert.Equal(99, controller.GetVariablesState().GetVariablesStateDictionary()["Coins"]);
        Assert.Equal(12, gameMap["Coins"]);
        // The same object is returned on repeated calls, so a caller may hold on to it.
        Assert.Same(controller.GetVariablesState(), controller.GetVariablesState());
    }

    [Fact]
    public void Variables_gathered_in_one_chapter_reach_the_next_through_a_story_that_lacks_them()
    {
        var first = Started("variables");
        var game = new StoryVariablesState();
        game.AddVariable("Coins", 12);
        first.SetVariablesState(game);
        first.NextStoryLine();
        first.NextStoryLine();
        // End of chapter: the game keeps the story's state.
        game = first.GetVariablesState();

        var second = Started("lines_then_end");
        // The second story declares neither Coins nor only_story, so the 40 set here and the 7
        // from the first chapter can reach the third only by being carried along in the state.
        game.AddVariable("Coins", 40);
        second.SetVariablesState(game);
        game = second.GetVariablesState();
        Assert.Equal(7, game.GetVariablesStateDictionary()["only_story"]);

        var third = Started("variables");
        game.AddVariable("Keys", 2);
        third.SetVariablesState(game);
        // Coins and Keys come from the game while the rest have the story's starting values, since
        // nothing has changed them on the way.
        Assert.Equal("Coins 40, Keys 2, name nobody, ratio 0.5, flag false.", third.NextStoryLine().StoryLine);
    }

    [Fact]
    public void AddVariable_on_a_story_state_replaces_the_value_the_story_sees()
    {
        var controller = Started("variables");
        var state = controller.GetVariablesState();
        // Replaces the 5 coins the story starts with, and the next line shows 31. A name the story
        // does not declare is simply kept in the state and does not disturb the run.
        state.AddVariable("Coins", 31);
        state.AddVariable("unknown_to_story", "x");

        Assert.Equal(31, state.GetVariablesStateDictionary()["Coins"]);
        Assert.Equal("x", state.GetVariablesStateDictionary()["unknown_to_story"]);
        Assert.StartsWith("Coins 31,", controller.NextStoryLine().StoryLine, StringComparison.Ordinal);
    }

    [Fact]
    public void A_story_that_runs_out_of_content_logs_the_error_and_ends()
    {
        var log = new ListLog();
        var controller = Started("runs_out", log);
        var line = controller.NextStoryLine();
        line = controller.MakeChoice(line.Choices![0]);

        // Takes the first choice wherever there is one, so the test need not know at which step
        // the content runs out. The limit stops a story that never ends, and the check below then
        // fails on the last line.
        for (var i = 0; i < 5 && line.StoryLine != "<end_of_story>"; i++)
            line = line.HasChoices ? controller.MakeChoice(line.Choices![0]) : controller.NextStoryLine();

        Assert.Equal("<end_of_story>", line.StoryLine);
        // The error goes to the log under the asset's name and is not thrown, so the caller just
        // sees an ordinary end of story.
        Assert.Contains(log.Errors, e => e.StartsWith("stories/runs_out.json: ", StringComparison.Ordinal));
    }

    [Fact]
    public void On_a_view_object_runtime_errors_go_to_the_engines_log()
    {
        var log = new ListLog();
        // The log is given to the host alone and never to the controller, so an entry in it shows
        // that a controller on a view object reports to the engine's log.
        var host = new HeadlessHost(new HeadlessOptions { Log = log });
        var controller = host.Views.SurvivingRoot.AddChild("Runner").AddComponent<InkStoryController>(c => c.SetInkJsonAsset(Fixture("runs_out")));
        controller.StartStory();

        var line = controller.NextStoryLine();
        for (var i = 0; i < 20 && line.StoryLine != "<end_of_story>"; i++)
            line = line.HasChoices ? controller.MakeChoice(line.Choices![0]) : controller.NextStoryLine();

        Assert.Equal("<end_of_story>", line.StoryLine);
        Assert.Contains(log.Errors, e => e.StartsWith("stories/runs_out.json: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Using_the_controller_before_it_has_a_story_fails_clearly()
    {
        var controller = new InkStoryController();
        // Without an asset these calls throw InvalidOperationException, so a wrong order of calls
        // is reported as such and not as a null reference.
        Assert.Throws<InvalidOperationException>(controller.StartStory);
        Assert.Throws<InvalidOperationException>(() => controller.NextStoryLine());
        Assert.Throws<InvalidOperationException>(() => controller.GetVariablesState());
    }
}
