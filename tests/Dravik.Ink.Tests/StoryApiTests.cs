/*
 * Exercises Story as a host does: read lines with Continue, take a choice or jump to a path, read
 * and set variables, and bind host functions. Each test loads its own story, and functions are
 * bound before the first Continue. Several tests depend on look-ahead: to finish one line the
 * story may run on into the next, and the effects of that must stay hidden until the next line is
 * really reached.
 */
namespace Dravik.Ink.Tests;

/// <summary>The public surface the game uses: lines, tags, choices, paths, variables, host functions.</summary>
public sealed class StoryApiTests
{
    [Fact]
    public void Global_tags_knot_tags_and_choices_come_out_as_written()
    {
        var story = TestStories.Load("knots");
        Assert.Equal(["author: Test", "title: Knots"], story.GlobalTags);
        Assert.Equal("Opening line.\n", story.Continue());
        // The global tags also count as tags of the first line, and are replaced once the story
        // enters a knot with its own.
        Assert.Equal(["author: Test", "title: Knots"], story.CurrentTags);
        Assert.False(story.CanContinue);
        Assert.Equal(["Left", "Right"], story.CurrentChoices.Select(c => c.Text));
        Assert.Equal([0, 1], story.CurrentChoices.Select(c => c.Index));
        // Reading tags by path does not move the story: the choice made next is still available.
        Assert.Equal(["place: left"], story.TagsForContentAtPath("left"));
        story.ChooseChoiceIndex(0);
        Assert.Equal("You went left.\n", story.Continue());
        Assert.Equal(["place: left"], story.CurrentTags);
        Assert.Empty(story.CurrentChoices);
    }

    [Fact]
    public void ChoosePathString_jumps_to_a_stitch_dropping_the_current_choices()
    {
        var story = TestStories.Load("knots");
        story.Continue();
        Assert.Equal(2, story.CurrentChoices.Count);
        // The path is knot name, dot, stitch name.
        story.ChoosePathString("right.start");
        Assert.Empty(story.CurrentChoices);
        Assert.Equal("You went right.\n", story.ContinueMaximally());
        Assert.False(story.CanContinue);
    }

    [Fact]
    public void Variables_read_as_host_types_and_enumerate_in_declaration_order()
    {
        var story = TestStories.Load("variables");
        var vars = story.VariablesState;
        Assert.Equal(["gold", "name", "ratio", "met", "Mood", "place"], vars.ToList());
        // Values come back boxed as int, string, float and bool; lists and divert targets have
        // their own types.
        Assert.Equal(10, vars["gold"]);
        Assert.Equal("Ann", vars["name"]);
        Assert.Equal(0.5f, vars["ratio"]);
        Assert.Equal(false, vars["met"]);
        var mood = Assert.IsType<Values.InkList>(vars["Mood"]);
        Assert.Equal(["Mood.tense"], mood.Items.Select(i => i.FullName));
        Assert.Equal("harbour", Assert.IsType<Values.DivertTarget>(vars["place"]).Path);
        // Reading an undeclared name gives null, whereas setting one throws, as the next test
        // shows.
        Assert.Null(vars["nope"]);
    }

    [Fact]
    public void Setting_variables_changes_the_story_and_undeclared_ones_are_refused()
    {
        var story = TestStories.Load("variables");
        story.VariablesState["name"] = "Bo";
        // A double is accepted for a variable declared as a float; 2.25 is exact in both types, so
        // it prints unchanged.
        story.VariablesState["ratio"] = 2.25;
        story.VariablesState["met"] = true;
        var text = story.ContinueMaximally();
        Assert.EndsWith("At the harbour with Bo, ratio 2.25, mood tense, met true.\n", text);
        var e = Assert.Throws<StoryException>(() => story.VariablesState["nope"] = 1);
        Assert.Contains("nope", e.Message);
        // The variable exists, so what is refused here is the type of the value.
        Assert.Throws<StoryException>(() => story.VariablesState["gold"] = new object());
    }

    [Fact]
    public void Change_notification_reports_committed_values_once_per_continue_not_look_ahead()
    {
        var story = TestStories.Load("variables");
        var seen = new List<(string, object?)>();
        story.VariablesState.VariableChanged += (name, value) => seen.Add((name, value));
        Assert.Equal("Gold 10.\n", story.Continue());
        // The change to 15 belongs to the next line, so it must not be reported yet even if
        // look-ahead has already run it.
        Assert.Empty(seen);
        Assert.Equal("Now 15.\n", story.Continue());
        Assert.Equal([("gold", (object?)15)], seen);
        // Emptied so the next comparison proves that only the new change is reported, with 15 not
        // repeated.
        seen.Clear();
        Assert.Equal("Then 16.\n", story.Continue());
        Assert.Equal([("gold", (object?)16)], seen);
    }

    [Fact]
    public void A_host_function_not_safe_for_look_ahead_runs_once_and_only_when_its_line_is_reached()
    {
        var story = TestStories.Load("externals");
        var rings = new List<int>();
        story.BindExternalFunction("ring", (int n) => rings.Add(n));
        story.BindExternalFunction("add", (int a, int b) => a + b);
        Assert.Equal("Line one.\n", story.Continue());
        // The call to ring comes after line one, so look-ahead must stop before it without running
        // it.
        Assert.Empty(rings);
        Assert.Equal("Line two 5.\n", story.Continue());
        // A single entry shows that ring was not run once for look-ahead and again for the real
        // line.
        Assert.Equal([1], rings);
    }

    [Fact]
    public void Ink_fallbacks_stand_in_for_unbound_host_functions_only_when_allowed()
    {
        var story = TestStories.Load("externals");
        story.BindExternalFunction("ring", (int _) => { });
        // The missing binding is reported on the first Continue, before any line is returned,
        // though add is only needed for line two.
        var e = Assert.Throws<StoryException>(() => story.Continue());
        Assert.Contains("\"add\" is not bound", e.Message);

        story = TestStories.Load("externals");
        story.AllowExternalFunctionFallbacks = true;
        story.BindExternalFunction("ring", (int _) => { });
        // The ink version of add gives the same 5 as the host function in the test above.
        Assert.Equal("Line one.\nLine two 5.\n", story.ContinueMaximally());
    }

    [Fact]
    public void A_host_function_cannot_move_the_story_while_it_is_continuing()
    {
        var story = TestStories.Load("externals");
        var refused = new List<string>();
        story.BindExternalFunction("ring", (int _) =>
        {
            // Four ways to move or replace the state from inside a running Continue. "{}" would be
            // a bad save anyway, so the message check below is what shows that the reason was the
            // running story.
            foreach (var act in new Action[] { () => story.Continue(), () => story.ChoosePathString("add"), () => story.ResetState(), () => story.State.LoadJson("{}") })
            {
                try
                {
                    act();
                }
                catch (StoryException e)
                {
                    // Catching the refusal here lets ring return normally, so the outer Continue
                    // can finish both lines.
                    refused.Add(e.Message);
                }
            }
        });
        story.BindExternalFunction("add", (int a, int b) => a + b);
        Assert.Equal("Line one.\nLine two 5.\n", story.ContinueMaximally());
        // Four refusals from four attempts, which also means ring ran just once.
        Assert.Equal(4, refused.Count);
        Assert.All(refused, m => Assert.Contains("while the story is continuing", m));
    }

    [Fact]
    public void A_refusal_the_host_function_does_not_catch_stops_the_story_cleanly()
    {
        var story = TestStories.Load("externals");
        story.BindExternalFunction("ring", (int _) => story.Continue());
        story.BindExternalFunction("add", (int a, int b) => a + b);
        // Line one does not run ring, so the failure belongs to the second Continue.
        story.Continue();
        var e = Assert.Throws<StoryException>(() => story.Continue());
        Assert.Contains("while the story is continuing", e.Message);
        Assert.False(story.CanContinue);
        // After the error the story is stopped but not stuck: a reset clears it, and Continue is
        // accepted again from the start.
        story.ResetState();
        Assert.Equal("Line one.\n", story.Continue());
    }

    [Fact]
    public void A_host_function_that_throws_becomes_a_story_error()
    {
        var story = TestStories.Load("externals");
        story.BindExternalFunction("ring", (int _) => throw new InvalidOperationException("bell broke"));
        story.BindExternalFunction("add", (int a, int b) => a + b);
        story.Continue();
        var e = Assert.Throws<StoryException>(() => story.Continue());
        // The host's exception arrives as a StoryException that keeps the original message text.
        Assert.Contains("bell broke", e.Message);
    }
}
