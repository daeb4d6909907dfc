namespace Dravik.Ink.Tests;

/// <summary>Small stories compiled for these tests (sources beside them in TestData).</summary>
internal static class TestStories
{
    public static string Json(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "TestData", name + ".json"));

    public static Story Load(string name)
    {
        var story = new Story(Json(name));
        story.State.StorySeed = 7;
        return story;
    }
}
