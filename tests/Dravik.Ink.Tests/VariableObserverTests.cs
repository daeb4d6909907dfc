namespace Dravik.Ink.Tests;

/// <summary>Change notifications follow the reference runtime: gathered over one continue, one per
/// variable in the order first assigned, carrying the final value, and sent for an assignment
/// even when it leaves the value as it was.</summary>
public sealed class VariableObserverTests
{
    [Fact]
    public void Notifications_come_once_per_variable_per_continue_with_the_final_value()
    {
        var story = TestStories.Load("observed");
        var log = new List<string>();
        int step = 0;
        story.VariablesState.VariableChanged += (name, value) => log.Add($"{step}:{name}={value}");
        while (true)
        {
            if (story.CanContinue) story.Continue();
            else if (story.CurrentChoices.Count > 0) story.ChooseChoiceIndex(0);
            else break;
            step++;
        }
        // Recorded with the reference runtime on the same story.
        Assert.Equal("0:x=2 0:y=b 0:z=0 1:x=2 1:y=b 3:z=5 3:x=12", string.Join(" ", log));
    }

    [Fact]
    public void A_host_assignment_notifies_at_once_and_an_undeclared_name_is_refused()
    {
        var story = TestStories.Load("observed");
        var log = new List<string>();
        story.VariablesState.VariableChanged += (name, value) => { if (name == "x") log.Add($"{name}={value}"); };
        story.VariablesState["x"] = 7;
        log.Add("set");
        Assert.Throws<StoryException>(() => story.VariablesState["nope"] = 1);
        Assert.Throws<StoryException>(() => story.VariablesState["x"] = new object());
        Assert.Equal(7, story.VariablesState["x"]);
        story.Continue();
        Assert.Equal("x=7 set x=2", string.Join(" ", log));
    }
}
