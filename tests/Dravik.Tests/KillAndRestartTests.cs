/*
 * Runs the game repeatedly as a child process on one data folder, so each run continues from what
 * the last one left. For each run KillPlan.Choose picks a moment, AutoplayChild is killed there,
 * ProgressSnapshot.Read loads the store, and RestartCheck compares it with the snapshot from
 * before the run; that result is then the baseline for the next. If no run reaches the end early,
 * a last one is left to finish undisturbed. The seed and a line per run collect in history, which
 * goes into every failure message made by Check.
 */
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Dravik.Engine.Logging;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;
using Xunit.Abstractions;

namespace Dravik.Tests;

/// <summary>
/// The whole game, as a player's machine runs it, killed without warning and started again: the
/// saved progress must survive every kill whole, up to the outro, after which the game starts over
/// with a new record that keeps the purse. Set DRAVIK_KILL_SEED to replay a failed run.
/// </summary>
public sealed class KillAndRestartTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 8;
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(90);

    private readonly string root = Path.Combine(Path.GetTempPath(), "dravik-kill-" + Guid.NewGuid().ToString("N"));
    private readonly StringBuilder history = new();

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Replaced by the loaded case's settings before the first check, because RestartCheck compares
    /// the purse after a start over with the starting keys and coins.
    /// </summary>
    private CaseSettings newGame = new();

    [Fact]
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Seeds from the tick count when no seed is given and bounds the real child processes in wall time.")]
    public void The_case_killed_at_random_moments_and_restarted_is_solved_with_nothing_lost_or_charged_twice()
    {
        var content = ContentFolder.Locate(AppContext.BaseDirectory);
        Assert.NotNull(content);
        newGame = CatalogueLoader.LoadFolder(content, new ListLog()).Case;
        var dataDirectory = Path.Combine(root, "data");
        Directory.CreateDirectory(root);
        // A missing or unparsable variable falls back to the tick count. The seed fixes the random
        // draws, not the timing of the child processes.
        var seed = int.TryParse(Environment.GetEnvironmentVariable("DRAVIK_KILL_SEED"), CultureInfo.InvariantCulture, out var given)
            ? given
            : Environment.TickCount;
        var random = new Random(seed);
        history.AppendLine(CultureInfo.InvariantCulture, $"seed {seed} (DRAVIK_KILL_SEED={seed} replays the kill plan)");
        var wall = Stopwatch.StartNew();

        // An empty snapshot stands for the state before the first run: nothing seen, no open
        // chapter, no keys or coins.
        var previous = new ProgressSnapshot();
        var resumesChecked = 0;
        var kills = 0;
        var solvedEarly = false;
        while (kills < Kills)
        {
            // The plan depends on the last snapshot as well as the random draws: while no resume
            // has been checked, an open chapter always leads to a kill as it plays or ends again.
            var plan = KillPlan.Choose(random, kills, previous, resumesChecked);
            using var child = AutoplayChild.Start(dataDirectory, root, content);
            var killedAt = child.KillAfter(plan.Line, plan.Count, TimeSpan.FromMilliseconds(plan.DelayMs), RunLimit);
            var lines = child.Lines;
            if (killedAt is null)
            {
                // It reached the end before the planned moment: that run was the last one.
                history.AppendLine(CultureInfo.InvariantCulture, $"run {kills + 1}: {plan.What}: ended by itself with {child.ExitCode}");
                // Ending without a kill is accepted only with exit code 0 and the solved line in
                // the output.
                Check(child.ExitCode == 0 && lines.Any(l => l.Contains(AutoplayChild.Solved, StringComparison.Ordinal)), "the game ended by itself without solving the case", lines);
                // The returned value is dropped here, so a chapter resumed in this run does not
                // add to resumesChecked.
                CheckAfter(previous, ProgressSnapshot.Read(dataDirectory), dataDirectory, lines);
                solvedEarly = true;
                break;
            }

            // Counted only after a real kill; a run that ended by itself leaves the number
            // unchanged.
            kills++;
            var current = ProgressSnapshot.Read(dataDirectory);
            history.AppendLine(CultureInfo.InvariantCulture, $"run {kills}: killed {plan.What}, at {killedAt.Value.TotalMilliseconds:F0} ms: {current}");
            if (CheckAfter(previous, current, dataDirectory, lines))
                resumesChecked++;
            previous = current;
        }

        // Reached with all eight kills spent and the case not yet finished, so this run has no
        // planned kill, only the time limit.
        if (!solvedEarly)
        {
            using var last = AutoplayChild.Start(dataDirectory, root, content);
            var code = last.WaitForExit(RunLimit);
            var lines = last.Lines;
            var current = ProgressSnapshot.Read(dataDirectory);
            history.AppendLine(CultureInfo.InvariantCulture, $"last run: exit {code}: {current}");
            Check(code == 0, $"the last run exited with {code}", lines);
            Check(lines.Any(l => l.Contains(AutoplayChild.Solved, StringComparison.Ordinal)), "the last run did not report the case solved", lines);
            CheckAfter(previous, current, dataDirectory, lines);
            Check(current.Opened is null, "a chapter is still open after the case was solved", lines);
        }

        output.WriteLine(history.ToString());
        output.WriteLine($"{kills} kills, {resumesChecked} resumed chapters checked, {wall.Elapsed.TotalSeconds:F1} s");
        // Guards against a pass that proved little: if the third run ends by itself, kills is 2
        // and the test fails even though the case was solved.
        Check(kills >= 3, $"only {kills} kills before the case was solved", []);
        Check(resumesChecked >= 1, "no restart was seen resuming an open chapter, so the key it must not charge was never checked", []);
    }

    /// <summary>Checks what a run left against what it started from; true when it resumed an open chapter and opened no other one.</summary>
    private bool CheckAfter(ProgressSnapshot before, ProgressSnapshot after, string dataDirectory, IReadOnlyList<string> lines)
    {
        // Made anew for each run, with the case settings that were loaded at the start of the
        // test.
        var check = new RestartCheck(newGame);
        var resumed = check.After(before, after, dataDirectory, lines);
        Check(check.Problems.Count == 0, string.Join(Environment.NewLine, check.Problems), lines);
        return resumed;
    }

    private void Check(bool condition, string problem, IReadOnlyList<string> lines)
    {
        if (condition)
            return;
        // Only the last 15 output lines are shown, after the history that holds the seed needed
        // for a replay.
        var tail = string.Join(Environment.NewLine, lines.TakeLast(15));
        Assert.Fail($"{problem}{Environment.NewLine}{history}last lines of the run:{Environment.NewLine}{tail}");
    }
}
