/*
 * Drives stories into host mistakes and story errors and checks how each one surfaces. With no
 * OnError handler the failing call throws StoryException, and a fragment of its message is
 * matched. With a handler subscribed, Continue returns the text it has and the message goes to the
 * handler. The last test checks turn counting instead.
 */
namespace Dravik.Ink.Tests;

/// <summary>Host mistakes and story errors at run time surface as StoryException with the place.</summary>
public sealed class RuntimeErrorTests
{
    [Fact]
    public void Continue_when_the_story_cannot_continue_throws()
    {
        var story = TestStories.Load("knots");
        story.ContinueMaximally();
        Assert.False(story.CanContinue);
        var e = Assert.Throws<StoryException>(() => story.Continue());
        Assert.Contains("cannot continue", e.Message);
    }

    /// <summary>
    /// The story stops at two choices, so 0 and 1 are valid and these values lie just outside each
    /// end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_choice_index_out_of_range_throws(int index)
    {
        var story = TestStories.Load("knots");
        story.ContinueMaximally();
        var e = Assert.Throws<StoryException>(() => story.ChooseChoiceIndex(index));
        Assert.Contains("out of range", e.Message);
    }

    [Fact]
    public void Choosing_a_path_that_does_not_exist_throws()
    {
        var story = TestStories.Load("knots");
        var e = Assert.Throws<StoryException>(() => story.ChoosePathString("nowhere.at_all"));
        Assert.Contains("nowhere.at_all", e.Message);
    }

    [Fact]
    public void Division_by_zero_is_a_story_error_naming_the_place_and_the_line_before_survives()
    {
        var story = TestStories.Load("division");
        Assert.Equal("Before.\n", story.Continue());
        var e = Assert.Throws<StoryException>(() => story.Continue());
        Assert.Contains("division by zero", e.Message);
        // Only the start of the place is matched, so the rest of the path may change with the
        // compiled story.
        Assert.Contains("(at 0.", e.Message);
        Assert.False(story.CanContinue);
    }

    [Fact]
    public void With_an_error_handler_the_partial_line_is_returned_and_the_error_reported()
    {
        var story = TestStories.Load("division");
        var errors = new List<string>();
        story.OnError += (m, kind) => { if (kind == ErrorKind.Error) errors.Add(m); };
        story.Continue();
        // No newline at the end: the line was cut off where the division failed.
        Assert.Equal("Result", story.Continue());
        Assert.Single(errors);
    }

    [Fact]
    public void Running_out_of_content_is_reported_after_the_last_line()
    {
        var story = new Story(File.ReadAllText(CorpusFiles.Compiled("ran_out")));
        var errors = new List<string>();
        story.OnError += (m, kind) => errors.Add(m);
        // Takes the first choice until something is reported. If the story finishes silently, the
        // loop ends and the assertion below fails.
        while (errors.Count == 0 && (story.CanContinue || story.CurrentChoices.Count > 0))
        {
            if (story.CanContinue) story.Continue();
            else story.ChooseChoiceIndex(0);
        }
        Assert.Contains(errors, m => m.Contains("ran out of content"));
    }

    [Fact]
    public void The_first_turn_counts_for_turns_since_a_knot_entered_before_any_choice()
    {
        var story = TestStories.Load("turns_first");
        Assert.Equal("Start.\n", story.Continue());
        // One choice moves the turn count from 0 to 1, so a knot entered on turn 0 is 1 turn ago.
        story.ChooseChoiceIndex(0);
        Assert.Equal("Since start: 1, turns 1.\n", story.ContinueMaximally());
    }
}
