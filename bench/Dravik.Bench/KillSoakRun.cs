using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Dravik.Bench.Frames;
using Dravik.Engine.Logging;
using Dravik.Game.Progress.Loading;
using Dravik.Tests;

namespace Dravik.Bench;

/// <summary>
/// `soak --kills N --seed S`: the built game playing the whole case by itself in a child process,
/// killed the hard way N times at seeded random moments (the kill test's plan) and started again
/// over the same data folder; after every run the store is read back as the game would read it and
/// checked that nothing already seen is lost and no chapter is charged twice. When the case is
/// solved the game starts over and the kills go on. One JSON object out; exits 1 on the first problem.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Bounds real child processes in wall time and reports it.")]
public static class KillSoakRun
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);

    public static int Run(int kills, int seed)
    {
        var content = MenuScene.ContentRoot;
        var newGame = CatalogueLoader.LoadFolder(content, new ListLog()).Case;
        var root = Path.Combine(Path.GetTempPath(), "dravik-killsoak-" + Guid.NewGuid().ToString("N"));
        var dataDirectory = Path.Combine(root, "data");
        Directory.CreateDirectory(root);
        var random = new Random(seed);
        var check = new RestartCheck(newGame);
        var wall = Stopwatch.StartNew();
        var previous = new ProgressSnapshot();
        int killed = 0, runs = 0, resumesChecked = 0, solved = 0, startOvers = 0, planIndex = 0;
        string? failure = null;
        try
        {
            while (killed < kills && failure is null)
            {
                runs++;
                var plan = KillPlan.Choose(random, planIndex, previous, resumesChecked);
                using var child = AutoplayChild.Start(dataDirectory, root, content);
                var killedAt = child.KillAfter(plan.Line, plan.Count, TimeSpan.FromMilliseconds(plan.DelayMs), RunLimit);
                var lines = child.Lines;
                var current = ProgressSnapshot.Read(dataDirectory);
                if (killedAt is null)
                {
                    // The whole case played out before the planned moment: the game has started over; the next run plays it anew.
                    if (child.ExitCode != 0 || !lines.Any(l => l.Contains(AutoplayChild.Solved, StringComparison.Ordinal)))
                        failure = $"run {runs} ({plan.What}) ended by itself with {child.ExitCode} without solving the case: {string.Join(" | ", lines.TakeLast(5))}";
                    solved++;
                    planIndex = 0;
                }
                else
                {
                    killed++;
                    planIndex++;
                }

                if (current.FinishedOnce && current.Seen.Count == 0 && previous.Seen.Count > 0)
                    startOvers++;
                if (check.After(previous, current, dataDirectory, lines))
                    resumesChecked++;
                if (failure is null && check.Problems.Count > 0)
                    failure = $"run {runs} ({plan.What}): {string.Join(" | ", check.Problems)} (before: {previous}; after: {current}); last lines: {string.Join(" | ", lines.TakeLast(5))}";
                previous = current;
                // Progress on the error stream, so the JSON on the output stays one object.
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"run {runs}: {(killedAt is { } at ? $"killed {at.TotalSeconds:0.00} s in, {plan.What}" : "solved the case")}; {killed}/{kills} kills, {wall.Elapsed.TotalSeconds:0} s"));
            }
        }
        catch (TimeoutException timeout)
        {
            failure = $"run {runs}: {timeout.Message}";
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"kills\":{killed},\"runs\":{runs},\"resumes_checked\":{resumesChecked},\"cases_solved\":{solved},\"start_overs\":{startOvers},\"seconds\":{wall.Elapsed.TotalSeconds:0.#},\"passed\":{(failure is null ? "true" : "false")},\"failure\":{Quote(failure)}}}"));
        return failure is null ? 0 : 1;
    }

    private static string Quote(string? text) =>
        text is null ? "null" : "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
}
