namespace Dravik.Ink.Tests;

/// <summary>Jumping to a knot or stitch from the host plays as the reference runtime does: visit
/// counts of the stitch and its knot, tags at the start of the stitch, the choices offered there.</summary>
public sealed class ChoosePathTests
{
    public static TheoryData<string, int, string, string, string[], string[]> Cases() => new()
    {
        { "stitches_params", 1, "attic.top", "Attic top 1 house 1.\nHall 2 2.\n", [], ["Room 1", "Room 2", "Attic"] },
        { "tags_flow", 0, "k3", "Third.\n", [], ["Again", "Stop"] },
        { "counts_turns", 2, "kitchen.pantry", "Pantry 1 of kitchen 1.\n", [], ["Back", "Again"] },
        { "tags_more", 1, "scene.stitchy", "In stitch.\n", ["stitch tag"], ["Dyn calm"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Plays_from_the_chosen_path(string file, int linesBefore, string path, string text, string[] lastTags, string[] choices)
    {
        var story = new Story(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Extra", "compiled", file + ".json")));
        story.State.StorySeed = 7;
        story.State.PreviousRandom = 0;
        for (int i = 0; i < linesBefore && story.CanContinue; i++) story.Continue();
        story.ChoosePathString(path);
        Assert.Equal(text, story.ContinueMaximally());
        Assert.Equal(lastTags, story.CurrentTags);
        Assert.Equal(choices, story.CurrentChoices.Select(c => c.Text));
    }
}
