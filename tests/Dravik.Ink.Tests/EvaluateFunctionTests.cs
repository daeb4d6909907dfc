/*
 * Drives two compiled stories, host_functions and host_knots, through EvaluateFunction and
 * ChoosePathString. Most tests use the saved JSON as the measure of what a call changed: they take
 * it before the call and compare it afterwards, or compare it with a twin story on which the same
 * global was set by hand. Playing on then shows that the flow still stands where it did. Refused
 * calls are checked by their message, by the unchanged save and by the next line.
 */
using Dravik.Ink.Values;

namespace Dravik.Ink.Tests;

/// <summary>Evaluating ink functions and entering knots with arguments from the host: value
/// types both ways, the story left as it was, save and load afterwards, and the host's
/// mistakes refused by name.</summary>
public sealed class EvaluateFunctionTests
{
    private static Story Functions() => HostCallTests.Load("host_functions");

    private static Story Knots() => HostCallTests.Load("host_knots");

    /// <summary>
    /// Each row gives the function, its arguments and the expected result. A double argument comes
    /// back as a float: 2 + 0.5 gives 2.5f. A function that returns nothing gives null.
    /// </summary>
    public static TheoryData<string, object?[], object?> Returns() => new()
    {
        { "add", [2, 3], 5 },
        { "add", [2, 0.5], 2.5f },
        { "scaled", [2], 3f },
        { "scaled", [0.5], 0.75f },
        { "scaled", [0.5f], 0.75f },
        { "is_calm", [], true },
        { "twolines", [], "s" },
        { "printer", [], null },
        { "cond", [1], null },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Returns_the_value_with_its_type(string function, object?[] args, object? expected)
    {
        var story = Functions();
        var result = story.EvaluateFunction(function, args);
        Assert.Equal(expected, result);
        // The type is checked on its own, so that scaled(2) must give the float 3 and not the int
        // 3. For a null result both sides are null.
        Assert.Equal(expected?.GetType(), result?.GetType());
    }

    [Fact]
    public void Returns_lists_and_divert_targets_as_host_values()
    {
        var story = Functions();
        var target = Assert.IsType<DivertTarget>(story.EvaluateFunction("target"));
        Assert.Equal("corridor", target.Path);
        var shades = Assert.IsType<InkList>(story.EvaluateFunction("shades"));
        Assert.Equal(["colours.green", "colours.blue"], shades.Items.Select(i => i.FullName));

        // Sends a list the other way: built from the story's own items, passed as an argument,
        // then read back from the global it was assigned to.
        Assert.Equal(1, story.EvaluateFunction("recolour", HostCallTests.ListOf(story, "colours.red")));
        Assert.Equal(["colours.red"], ((InkList)story.VariablesState["colours"]!).Items.Select(i => i.FullName));
    }

    [Fact]
    public void Gives_the_printed_text_and_keeps_the_assignments()
    {
        var story = Functions();
        story.Continue();
        Assert.Equal(1, story.EvaluateFunction("say", out var text, "Bob"));
        Assert.Equal("Hi Bob!\n", text);
        Assert.Equal(1, story.VariablesState["g"]);
        // Reuses the same variable, so the empty string shows that a function which prints nothing
        // clears the earlier "Hi Bob!" text.
        Assert.Equal(3, story.EvaluateFunction("add", out text, 1, 2));
        Assert.Equal("", text);
    }

    // A pure function leaves the saved state exactly as it was; one that assigns a global leaves
    // it as the same assignment made by the host would. Checked where the story is mid-flow,
    // at choices inside a tunnel, and after the end.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    public void Leaves_the_flow_stacks_and_output_as_they_were(int lines, int choices)
    {
        var story = Functions();
        var twin = Functions();
        // Brings both stories to the same place. With (4, 2), up to four lines are continued, then
        // the first choice is taken twice, each time running on to the next stop.
        foreach (var s in new[] { story, twin })
        {
            for (int i = 0; i < lines && s.CanContinue; i++) s.Continue();
            for (int i = 0; i < choices; i++)
            {
                s.ChooseChoiceIndex(0);
                s.ContinueMaximally();
            }
        }
        // Text, tags and choices are captured besides the JSON because the current line's text and
        // tags are not part of the saved state, so comparing saves alone would not notice their
        // loss.
        var before = story.State.ToJson();
        var text = story.CurrentText;
        var tags = story.CurrentTags.ToList();
        bool can = story.CanContinue;
        var offered = story.CurrentChoices.Select(c => c.Text).ToList();

        // Only add and cond take arguments here; the others are called with an empty array. The
        // state is compared once after all nine calls, so together they must leave no trace.
        foreach (var f in new[] { "add", "printer", "nested", "gluey", "noline", "spaces", "cond", "withtag", "hall_visits" })
            story.EvaluateFunction(f, f == "add" ? [1, 2] : f == "cond" ? [2] : []);
        Assert.Equal(before, story.State.ToJson());

        // This call does assign a global, so the story is now compared with the twin, where the
        // host sets g to the same value.
        story.EvaluateFunction("say", "Ann");
        twin.VariablesState["g"] = 1;
        Assert.Equal(twin.State.ToJson(), story.State.ToJson());
        Assert.Equal(text, story.CurrentText);
        Assert.Equal(tags, story.CurrentTags);
        Assert.Equal(can, story.CanContinue);
        Assert.Equal(offered, story.CurrentChoices.Select(c => c.Text));
        // Comes last because it moves both stories on; equal text shows that the evaluations did
        // not disturb what follows.
        Assert.Equal(twin.ContinueMaximally(), story.ContinueMaximally());
    }

    [Fact]
    public void A_state_saved_after_an_evaluation_loads_and_plays_on_the_same()
    {
        // The three calls leave changed globals and random state behind, and all of it has to
        // reach the save. The first line below reads "tense" where it reads "calm" without
        // set_mood.
        var story = Functions();
        story.Continue();
        story.EvaluateFunction("say", "Bob");
        story.EvaluateFunction("roll");
        story.EvaluateFunction("set_mood", "tense");
        var saved = story.State.ToJson();

        var loaded = Functions();
        loaded.State.LoadJson(saved);
        var rest = story.ContinueMaximally();
        Assert.Equal("The hall is tense and quiet.\nYou count 1, roll 2.\nIn the corridor 1.\n", rest);
        Assert.Equal(rest, loaded.ContinueMaximally());
        // Compared after both have played on, so a difference that the text does not show would
        // still be found.
        Assert.Equal(story.State.ToJson(), loaded.State.ToJson());
        Assert.Equal(story.CurrentChoices.Select(c => c.Text), loaded.CurrentChoices.Select(c => c.Text));
    }

    [Fact]
    public void After_choosing_and_before_continuing_an_evaluation_changes_nothing_but_its_globals()
    {
        var story = Functions();
        var twin = Functions();
        // The loop ends on a choice taken but not yet continued, so the evaluation falls between
        // the jump to the choice's content and its first line.
        foreach (var s in new[] { story, twin })
        {
            s.ContinueMaximally();
            s.ChooseChoiceIndex(0);
            s.ContinueMaximally();
            s.ChooseChoiceIndex(0);
        }
        story.EvaluateFunction("say", "Cy");
        twin.VariablesState["g"] = 1;
        Assert.Equal(twin.State.ToJson(), story.State.ToJson());
        Assert.Equal("You leave.\n", story.ContinueMaximally());
        Assert.Equal("You leave.\n", twin.ContinueMaximally());
    }

    /// <summary>
    /// The third value is a fragment that the message must contain; the opening with the function's
    /// name is checked separately. Argument positions count from 1, and the wording follows the
    /// number: "1 was given" but "3 were given".
    /// </summary>
    public static TheoryData<string, object?[], string> Mistakes() => new()
    {
        { "nope", [], "the story has no function named \"nope\"" },
        { "global decl", [], "no function named \"global decl\"" },
        { "hall", [], "\"hall\" is a knot, not a function (it calls a tunnel)" },
        { "corridor", [], "\"corridor\" is a knot, not a function (it offers choices)" },
        { "add", [1], "function \"add\" takes 2 arguments (a, b) but 1 was given" },
        { "add", [1, 2, 3], "function \"add\" takes 2 arguments (a, b) but 3 were given" },
        { "printer", [1], "function \"printer\" takes no arguments but 1 was given" },
        { "add", [1, DateTime.UnixEpoch], "argument 2 (b) is a DateTime" },
        { "add", [null, 1], "argument 1 (a) is null" },
        { "say", [new DivertTarget("nowhere")], "divert target to \"nowhere\", which is not in the story" },
        { "divide", [1, 0], "failed: RUNTIME ERROR" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_refused_by_name_and_the_story_plays_on(string function, object?[] args, string message)
    {
        var story = Functions();
        // One line is played first, so that the refusal happens mid-flow and the second line can
        // prove that the position was kept.
        story.Continue();
        var saved = story.State.ToJson();
        var e = Assert.Throws<StoryException>(() => story.EvaluateFunction(function, args));
        Assert.StartsWith($"EvaluateFunction(\"{function}\")", e.Message);
        Assert.Contains(message, e.Message);
        Assert.Equal(saved, story.State.ToJson());
        Assert.Equal("The hall is calm and quiet.\n", story.Continue());
    }

    /// <summary>
    /// Knots, unknown names, "global decl" and a path into a knot such as "hall.0" all give false.
    /// The function chime gives true although no host function is bound to it here.
    /// </summary>
    [Theory]
    [InlineData("add", true)]
    [InlineData("cond", true)]
    [InlineData("chime", true)]
    [InlineData("greet", true)]
    [InlineData("weigh", true)]
    [InlineData("hall", false)]
    [InlineData("corridor", false)]
    [InlineData("nope", false)]
    [InlineData("global decl", false)]
    [InlineData("hall.0", false)]
    public void Has_function_tells_functions_from_knots(string name, bool expected) =>
        Assert.Equal(expected, Functions().HasFunction(name));

    [Fact]
    public void Knots_that_end_divert_or_call_tunnels_are_not_functions()
    {
        // Only asks about the knots, without running them, so nothing needs to be played first.
        var story = Knots();
        foreach (var knot in new[] { "meet", "meet2", "hop", "tun", "aim" })
            Assert.False(story.HasFunction(knot), knot);
        Assert.True(story.HasFunction("twice"));
    }

    [Fact]
    public void Refused_from_a_host_function_or_observer_while_a_line_is_made()
    {
        var story = Knots();
        var refused = new List<string>();
        // The observer runs while Continue is still making the line. Refusal catches the exception
        // inside the handler, so the line is completed and the message is kept for the checks
        // below.
        story.VariablesState.VariableChanged += (_, _) => refused.Add(Refusal(() => story.EvaluateFunction("twice", 2)));
        story.ChoosePathString("meet", true, "Bob");
        Assert.Equal("Meeting Bob (1).\n", story.Continue());
        // One entry shows both that the observer ran once and that its call was recorded; the text
        // check then rules out "not refused".
        Assert.Single(refused);
        Assert.Contains("variable observer", refused[0]);

        var functions = Functions();
        // Emptied so that the count below covers only the second story, which does not carry the
        // observer.
        refused.Clear();
        // Tries four different entry points while ring is being evaluated. Each refusal is caught
        // here, so the evaluation carries on and still returns 8.
        functions.BindExternalFunction("chime", (int _) =>
        {
            refused.Add(Refusal(() => functions.EvaluateFunction("add", 1, 2)));
            refused.Add(Refusal(() => functions.State.ToJson()));
            refused.Add(Refusal(() => functions.ChooseChoiceIndex(0)));
            refused.Add(Refusal(() => functions.Continue()));
        });
        Assert.Equal(8, functions.EvaluateFunction("ring", out var text, 4));
        // The reference gives the same: the glue after "Ring" swallows the line break.
        Assert.Equal("Ring", text);
        // Four messages mean that chime was called exactly once, with one message for each
        // attempt.
        Assert.Equal(4, refused.Count);
        Assert.All(refused, m => Assert.Contains("while the story is evaluating the function \"ring\"", m));
    }

    [Fact]
    public void A_refusal_the_host_function_lets_through_fails_the_evaluation_and_restores_the_story()
    {
        var story = Functions();
        // Here the refusal is not caught, so it leaves the host function as an exception. The
        // resulting message has to name both the evaluated function, ring, and the host function,
        // chime.
        story.BindExternalFunction("chime", (int _) => story.EvaluateFunction("add", 1, 2));
        story.Continue();
        var saved = story.State.ToJson();
        var e = Assert.Throws<StoryException>(() => story.EvaluateFunction("ring", 1));
        Assert.Contains("EvaluateFunction(\"ring\") failed", e.Message);
        Assert.Contains("host function \"chime\" failed", e.Message);
        // The evaluation had already begun when it failed, so an equal save shows that its partial
        // work was undone.
        Assert.Equal(saved, story.State.ToJson());
        Assert.Equal("The hall is calm and quiet.\n", story.Continue());
    }

    /// <summary>
    /// Turns the outcome into text: the message of a StoryException, or "not refused" when the
    /// action succeeds. Other exception types pass through.
    /// </summary>
    private static string Refusal(Action act)
    {
        try
        {
            act();
            return "not refused";
        }
        catch (StoryException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// A stitch is judged by its own parameters: meet2 takes two arguments, but meet2.inner takes
    /// none. A divert target is checked too, so one that leads to no place in the story is refused
    /// before the jump.
    /// </summary>
    public static TheoryData<string, object?[], string> PathArguments() => new()
    {
        { "meet", [], "\"meet\" takes 1 argument (who) but 0 were given" },
        { "meet", ["a", "b"], "\"meet\" takes 1 argument (who) but 2 were given" },
        { "meet2", ["Bob"], "\"meet2\" takes 2 arguments (who, where) but 1 was given" },
        { "meet2.inner", [1], "\"meet2.inner\" takes no arguments but 1 was given" },
        { "meet", [new object()], "argument 1 (who) is a Object" },
        { "aim", [new DivertTarget("meet2.nowhere")], "divert target to \"meet2.nowhere\", which is not in the story" },
    };

    [Theory]
    [MemberData(nameof(PathArguments))]
    public void A_knot_entered_with_the_wrong_arguments_is_refused_and_nothing_moves(string path, object?[] args, string message)
    {
        var story = Knots();
        story.Continue();
        var saved = story.State.ToJson();
        var e = Assert.Throws<StoryException>(() => story.ChoosePathString(path, true, args));
        Assert.StartsWith($"ChoosePathString(\"{path}\")", e.Message);
        Assert.Contains(message, e.Message);
        // The jump must not have begun: the save is equal and the next line comes from the old
        // position, not from the knot.
        Assert.Equal(saved, story.State.ToJson());
        Assert.Equal("In the tunnel.\n", story.Continue());
    }

    [Fact]
    public void A_knot_takes_a_divert_target_argument()
    {
        var story = Knots();
        // The knot prints its own line and then goes to the target it was given, which is where
        // "Inner." comes from.
        story.ChoosePathString("aim", true, new DivertTarget("meet2.inner"));
        Assert.Equal("Aiming.\nInner.\n", story.ContinueMaximally());
    }

    [Fact]
    public void A_second_jump_drops_the_arguments_the_first_left_waiting()
    {
        var story = Knots();
        // Nothing is continued between the three jumps, so the arguments of the first two are
        // never taken up by their knots.
        story.ChoosePathString("meet", true, "Bob");
        story.ChoosePathString("hop", false, 3);
        story.ChoosePathString("meet", true, "Ann");
        // Without the clean-up, "Bob" and 3 would still lie under "Ann" on the evaluation stack;
        // the single entry is the last jump's argument.
        Assert.Single(story.StateInternal.EvalStack);
        Assert.Equal("Meeting Ann (1).\n", story.ContinueMaximally());
        // The knot takes its argument off the stack on entry, so nothing may remain after playing.
        Assert.Empty(story.StateInternal.EvalStack);
    }

    [Fact]
    public void Arguments_given_to_a_knot_survive_a_save_and_load_before_the_first_line()
    {
        var story = Knots();
        story.ChoosePathString("meet2", true, "Bob", "home");
        var loaded = Knots();
        // The fresh story has made no jump itself, so both the position and the two waiting
        // arguments can only come from the save.
        loaded.State.LoadJson(story.State.ToJson());
        Assert.Equal("Bob at home.\nInner.\n", loaded.ContinueMaximally());
    }
}
