using Dravik.Engine.Assets;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Ink;

namespace Dravik.Tools.Validation;

/// <summary>
/// Plays a compiled story through the game's own story runner under every combination of choices,
/// breadth first and up to a bound, parsing each line with the game's grammar and checking it.
/// Each path is replayed from the start, so what is checked is exactly what a player would see.
/// </summary>
public sealed class StoryExplorer
{
    private readonly LineChecker checker;
    private readonly InkSourceIndex sources;
    private readonly StoryLineParser parser = new(ParseCommand.MaxLengthOfName);

    public StoryExplorer(ContentCatalogue catalogue, InkSourceIndex sources)
    {
        checker = new LineChecker(catalogue);
        this.sources = sources;
    }

    /// <summary>Most paths explored per story; past it the rest is reported as unexplored.</summary>
    public int MaxPaths { get; init; } = 4000;

    /// <summary>Most choices along one path.</summary>
    public int MaxChoicesPerPath { get; init; } = 60;

    /// <summary>Most lines without reaching a choice or the end: beyond it the story is taken to loop.</summary>
    public int MaxLinesPerPath { get; init; } = 20000;

    public IEnumerable<ValidationIssue> Explore(TextAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var issues = new List<ValidationIssue>();
        var reported = new Dictionary<string, (int Index, int Lines)>(StringComparer.Ordinal);
        var controller = new InkStoryController();
        controller.SetInkJsonAsset(asset);
        try
        {
            controller.StartStory();
        }
        catch (StoryException e)
        {
            issues.Add(new ValidationIssue(asset.Path, $"cannot be loaded: {e.Message}"));
            return issues;
        }

        var seenLines = new HashSet<string>(StringComparer.Ordinal);
        var explored = 0;
        var endings = 0;
        var cutOff = 0;
        // Stories branch on their globals, which earlier chapters set: a second round with every
        // flag true and every number high plays the branches the first round cannot reach.
        foreach (var raised in new[] { false, true })
        {
            if (raised && RaiseVariables(controller) == 0)
                break;
            var queue = new Queue<int[]>();
            queue.Enqueue([]);
            var played = 0;
            while (queue.Count > 0)
            {
                if (played == MaxPaths)
                {
                    issues.Add(new ValidationIssue(asset.Path, $"explored {MaxPaths} paths{(raised ? " with raised variables" : "")}; {queue.Count} more were not played", IsWarning: true));
                    break;
                }

                var path = queue.Dequeue();
                played++;
                var outcome = Play(controller, asset, path, raised, issues, reported, seenLines, queue);
                if (outcome == Outcome.Ended)
                    endings++;
                else if (outcome == Outcome.CutOff)
                    cutOff++;
            }

            explored += played;
        }

        foreach (var (index, lines) in reported.Values.Where(r => r.Lines > 1))
            issues[index] = issues[index] with { Message = $"{issues[index].Message} (and on {lines - 1} more lines)" };
        if (endings == 0)
            issues.Add(new ValidationIssue(asset.Path, $"never reaches {StoryLineParser.END_OF_STORY} on any of the {explored} paths played"));
        if (cutOff > 0)
            issues.Add(new ValidationIssue(asset.Path, $"{cutOff} paths stopped after {MaxChoicesPerPath} choices", IsWarning: true));
        return issues;
    }

    private enum Outcome
    {
        Ended,
        Branched,
        CutOff,
        Failed,
    }

    /// <summary>Sets every true-or-false global to true and every number to 99; returns how many.</summary>
    private static int RaiseVariables(InkStoryController controller)
    {
        var state = controller.GetVariablesState();
        var raised = 0;
        foreach (var (name, value) in state.GetVariablesStateDictionary().ToList())
        {
            object? high = value switch
            {
                bool => true,
                int => 99,
                float => 99f,
                _ => null,
            };
            if (high is not null)
            {
                state.AddVariable(name, high);
                raised++;
            }
        }

        return raised;
    }

    private Outcome Play(InkStoryController controller, TextAsset asset, int[] path, bool raised, List<ValidationIssue> issues, Dictionary<string, (int Index, int Lines)> reported, HashSet<string> seenLines, Queue<int[]> queue)
    {
        var taken = new List<string>();
        var errors = new List<string>();
        var linesSinceChoice = 0;
        try
        {
            controller.StartStory();
            if (raised)
                RaiseVariables(controller);
            controller.story!.OnError += (message, kind) => errors.Add($"{kind}: {message}");
            var line = controller.NextStoryLine();
            while (true)
            {
                if (errors.Count > 0)
                {
                    Report(issues, reported, seenLines, asset, raised, taken, line.StoryLine, "the story stopped with " + string.Join("; ", errors));
                    return Outcome.Failed;
                }

                var info = parser.Parse(line);
                foreach (var (message, isWarning) in checker.Check(line.StoryLine, info))
                    Report(issues, reported, seenLines, asset, raised, taken, line.StoryLine, message, isWarning);
                if (info.Type == StoryLineType.EndOfStory)
                    return Outcome.Ended;

                if (line.HasChoices && line.Choices is { Count: > 0 } choices)
                {
                    linesSinceChoice = 0;
                    foreach (var offered in choices)
                    {
                        if (LineChecker.CheckChoiceText(offered.Text) is { } fault)
                            Report(issues, reported, seenLines, asset, raised, taken, line.StoryLine, fault);
                    }

                    if (taken.Count < path.Length)
                    {
                        var choice = choices[path[taken.Count]];
                        taken.Add(choice.Text);
                        line = controller.MakeChoice(choice);
                        continue;
                    }

                    if (path.Length >= MaxChoicesPerPath)
                        return Outcome.CutOff;
                    for (var i = 0; i < choices.Count; i++)
                        queue.Enqueue([.. path, i]);
                    return Outcome.Branched;
                }

                if (++linesSinceChoice > MaxLinesPerPath)
                {
                    Report(issues, reported, seenLines, asset, raised, taken, line.StoryLine, $"more than {MaxLinesPerPath} lines without a choice or the end; the story seems to loop");
                    return Outcome.Failed;
                }

                line = controller.NextStoryLine();
            }
        }
        catch (StoryException e)
        {
            Report(issues, reported, seenLines, asset, raised, taken, "", $"the runtime failed: {e.Message}");
            return Outcome.Failed;
        }
    }

    private void Report(List<ValidationIssue> issues, Dictionary<string, (int Index, int Lines)> reported, HashSet<string> seenLines, TextAsset asset, bool raised, List<string> taken, string line, string message, bool isWarning = false)
    {
        // The same line is met again on every path through it, and the same fault (a missing
        // face, say) on many lines: each fault is reported once per story, with its count.
        if (!seenLines.Add(line + "\u0000" + message))
            return;
        if (reported.TryGetValue(message, out var earlier))
        {
            reported[message] = earlier with { Lines = earlier.Lines + 1 };
            return;
        }

        reported[message] = (issues.Count, 1);
        var location = asset.Path;
        if (sources.Find(asset.Path, line) is { } source)
            location = source + " (" + asset.Path + ")";
        var route = taken.Count == 0 ? "from the start" : "after choices " + string.Join(" > ", taken.Select(t => $"\"{t}\""));
        if (raised)
            route = "with every flag true and number 99, " + route;
        var shown = line.Length > 0 ? $": line \"{line}\"" : "";
        issues.Add(new ValidationIssue($"{location}: {route}{shown}", message, isWarning));
    }
}
