namespace Dravik.Ink.Tests;

/// <summary>Choices offered from several threads, each with its own temporaries, while the
/// runtime reuses the threads of choices it has dropped.</summary>
public sealed class ChoiceThreadTests
{
    private static readonly int[] Picks = [1, 0, 2, 1, 2, 0];

    // As the reference runtime plays it (leaving ends with one empty line).
    private const string Expected = """
        Round 1.
        ? Go north 2 | Go south 4 | Wait
        > 1
        Went south with 5 and 2.
        Round 2.
        ? Go north 2 | Go south 4 | Wait
        > 0
        Went north with 4 and 1.
        Round 3.
        ? Go north 2 | Go south 4 | Wait
        > 2
        Round 4.
        ? Go north 2 | Go south 4 | Leave
        > 1
        Went south with 8 and 2.
        Round 5.
        ? Go north 2 | Go south 4 | Leave
        > 2

        """;

    private static string Play(Story story, Func<Story, Story>? atChoice = null)
    {
        var lines = new List<string>();
        int k = 0;
        while (true)
        {
            while (story.CanContinue) lines.Add(story.Continue().TrimEnd());
            if (story.CurrentChoices.Count == 0) break;
            if (atChoice is not null) story = atChoice(story);
            var choices = story.CurrentChoices;
            lines.Add("? " + string.Join(" | ", choices.Select(c => c.Text)));
            int pick = Picks[k++ % Picks.Length] % choices.Count;
            lines.Add("> " + pick);
            story.ChooseChoiceIndex(pick);
        }
        return string.Join("\n", lines);
    }

    [Fact]
    public void Each_choice_resumes_its_own_thread()
    {
        var story = TestStories.Load("threads");
        Assert.Equal(Expected, Play(story));
        // Played again on the same story, with every spare thread now in use.
        story.ResetState();
        Assert.Equal(Expected, Play(story));
    }

    [Fact]
    public void A_save_at_each_choice_resumes_the_same()
    {
        var json = TestStories.Json("threads");
        var played = Play(new Story(json), s =>
        {
            var saved = s.State.ToJson();
            var fresh = new Story(json);
            fresh.State.LoadJson(saved);
            // The story left behind keeps its choices untouched by the fresh one.
            Assert.Equal(saved, s.State.ToJson());
            return fresh;
        });
        Assert.Equal(Expected, played);
    }
}
