using BenchmarkDotNet.Attributes;
using Dravik.Engine.Assets;
using Dravik.Game.Story;

namespace Dravik.Bench;

/// <summary>
/// A whole chapter through the story runner and the parser, as the conversation plays it: start,
/// merge the game's variables, then every line to the end, taking the first choice each time.
/// </summary>
[MemoryDiagnoser]
public class StoryRunnerBench
{
    private readonly StoryLineParser parser = new(24);
    private TextAsset chapter = null!;

    [GlobalSetup]
    public void Setup()
    {
        var path = Path.Combine(FindRepository(), "content", "stories", "intro.json");
        chapter = new TextAsset("stories/intro.json", File.ReadAllText(path));
    }

    [Benchmark]
    public int PlayIntroChapter()
    {
        var controller = new InkStoryController();
        controller.SetInkJsonAsset(chapter);
        controller.StartStory();
        var game = new StoryVariablesState();
        game.AddVariable("Coins", 10);
        game.AddVariable("Keys", 3);
        controller.SetVariablesState(game);
        var lines = 0;
        var line = controller.NextStoryLine();
        while (parser.Parse(line).Type != StoryLineType.EndOfStory)
        {
            lines++;
            line = line.HasChoices ? controller.MakeChoice(line.Choices![0]) : controller.NextStoryLine();
        }

        return lines;
    }

    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Dravik.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("Run the benchmarks from inside the repository.");
    }
}
