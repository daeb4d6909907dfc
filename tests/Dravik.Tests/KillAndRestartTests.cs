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
        var seed = int.TryParse(Environment.GetEnvironmentVariable("DRAVIK_KILL_SEED"), CultureInfo.InvariantCulture, out var given)
            ? given
            : Environment.TickCount;
        var random = new Random(seed);
        history.AppendLine(CultureInfo.InvariantCulture, $"seed {seed} (DRAVIK_KILL_SEED={seed} replays the kill plan)");
        var wall = Stopwatch.StartNew();

        var previous = new ProgressSnapshot();
        var resumesChecked = 0;
        var kills = 0;
        var solvedEarly = false;
        while (kills < Kills)
        {
            var plan = Plan(random, kills, previous, resumesChecked);
            using var child = AutoplayChild.Start(dataDirectory, root, content);
            var killedAt = child.KillAfter(plan.Line, plan.Count, TimeSpan.FromMilliseconds(plan.DelayMs), RunLimit);
            var lines = child.Lines;
            if (killedAt is null)
            {
                // It reached the end before the planned moment: that run was the last one.
                history.AppendLine(CultureInfo.InvariantCulture, $"run {kills + 1}: {plan.What}: ended by itself with {child.ExitCode}");
                Check(child.ExitCode == 0 && lines.Any(l => l.Contains(AutoplayChild.Solved, StringComparison.Ordinal)), "the game ended by itself without solving the case", lines);
                CheckAfter(previous, ProgressSnapshot.Read(dataDirectory), dataDirectory, lines);
                solvedEarly = true;
                break;
            }

            kills++;
            var current = ProgressSnapshot.Read(dataDirectory);
            history.AppendLine(CultureInfo.InvariantCulture, $"run {kills}: killed {plan.What}, at {killedAt.Value.TotalMilliseconds:F0} ms: {current}");
            if (CheckAfter(previous, current, dataDirectory, lines))
                resumesChecked++;
            previous = current;
        }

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
        Check(kills >= 3, $"only {kills} kills before the case was solved", []);
        Check(resumesChecked >= 1, "no restart was seen resuming an open chapter, so the key it must not charge was never checked", []);
    }

    /// <summary>
    /// The first kill lands as the introduction ends, while its end is being saved. The others land
    /// at a random moment up to a few chapters into the run (so they spread over the case), right as
    /// a chapter's end is being saved, or while the program starts and opens its store. After a kill
    /// that left a chapter open, some restarts are killed right as that chapter plays again or as it
    /// ends, before any other chapter can be opened: the key count then shows whether it was charged.
    /// </summary>
    private static KillPlan Plan(Random random, int index, ProgressSnapshot previous, int resumesChecked)
    {
        if (index == 0)
            return new KillPlan("as the introduction ends", AutoplayChild.ChapterEnded, 1, 0);
        if (previous.Opened is not null && (resumesChecked == 0 || random.NextDouble() < 0.25))
        {
            return random.Next(2) == 0
                ? new KillPlan("as the open chapter plays again", AutoplayChild.ChapterStarted, 1, 0)
                : new KillPlan("as the open chapter ends again", AutoplayChild.ChapterEnded, 1, 0);
        }

        var kind = random.NextDouble();
        if (kind < 0.2)
        {
            var startDelay = random.Next(0, 500);
            return new KillPlan($"{startDelay} ms after start", null, 0, startDelay);
        }

        if (kind < 0.4)
        {
            var ending = random.Next(1, 5);
            return new KillPlan($"as chapter end {ending} is saved", AutoplayChild.ChapterEnded, ending, 0);
        }

        var endings = random.Next(0, 6);
        var delay = random.Next(1, 200);
        return endings == 0
            ? new KillPlan($"{delay} ms into the first chapter", AutoplayChild.ChapterStarted, 1, delay)
            : new KillPlan($"{delay} ms after {endings} chapter ends", AutoplayChild.ChapterEnded, endings, delay);
    }

    /// <summary>
    /// Checks what a run left against what it started from. True when the run resumed an open
    /// chapter and opened no other one, so the key count had to stay whole.
    /// </summary>
    private bool CheckAfter(ProgressSnapshot before, ProgressSnapshot after, string dataDirectory, IReadOnlyList<string> lines)
    {
        Check(!lines.Any(l => l.StartsWith("error:", StringComparison.Ordinal) || l.Contains("Unhandled exception", StringComparison.Ordinal)),
            "the run logged an error", lines);
        Check(Directory.GetFiles(dataDirectory, "preferences.unreadable-*").Length == 0, "the store was moved aside as unreadable", lines);
        Check(after.Problem is null, $"the store did not open cleanly: {after.Problem}", lines);
        Check(after.Complaints.Count == 0, "the stored progress reads with complaints: " + string.Join(" | ", after.Complaints), lines);
        Check(after.Keys >= 0 && after.Coins >= 0, $"negative purse: {after.Keys} keys, {after.Coins} coins", lines);
        if (after.FinishedOnce && after.Seen.Count == 0 && before.Seen.Count > 0)
        {
            // The outro ended and the game started over: a new record, with the purse kept.
            Check(after.HasRecord && !after.IntroPlayed && after.Opened is null, $"the game did not start over cleanly: {after}", lines);
            Check(after.Persons.Count == 0 && after.Clues.Count == 0, $"persons or clues survived the start over: {after}", lines);
            Check(after.Keys >= newGame.StartingKeys && after.Coins >= newGame.StartingCoins, $"the purse after the start over is below a new game's: {after}", lines);
            return false;
        }

        Check(after.HasRecord == (after.IntroPlayed || after.FinishedOnce), $"the introduction is {(after.IntroPlayed ? "" : "not ")}played but a progress record is {(after.HasRecord ? "" : "not ")}stored", lines);
        Check(!before.IntroPlayed || after.IntroPlayed, "the played introduction was forgotten", lines);
        Lost("seen chapters", before.Seen, after.Seen, lines);
        Lost("known persons", before.Persons, after.Persons, lines);
        Lost("known clues", before.Clues, after.Clues, lines);

        // Every chapter opened since costs one key at most; the one open before costs none again.
        var opened = after.Seen.Except(before.Seen).ToHashSet(StringComparer.Ordinal);
        if (after.Opened is not null)
            opened.Add(after.Opened);
        if (before.Opened is not null)
            opened.Remove(before.Opened);
        Check(after.Keys >= before.Keys - opened.Count,
            $"keys went from {before.Keys} to {after.Keys} with {opened.Count} chapters opened since ({string.Join(", ", opened)}): a chapter was charged twice", lines);
        return before.Opened is not null && before.IntroPlayed && opened.Count == 0
            && lines.Any(l => l.StartsWith(AutoplayChild.ChapterStarted, StringComparison.Ordinal));
    }

    private void Lost(string what, IReadOnlySet<string> before, IReadOnlySet<string> after, IReadOnlyList<string> lines)
    {
        var lost = before.Except(after).ToList();
        Check(lost.Count == 0, $"{what} lost: {string.Join(", ", lost)}", lines);
    }

    private void Check(bool condition, string problem, IReadOnlyList<string> lines)
    {
        if (condition)
            return;
        var tail = string.Join(Environment.NewLine, lines.TakeLast(15));
        Assert.Fail($"{problem}{Environment.NewLine}{history}last lines of the run:{Environment.NewLine}{tail}");
    }

    private sealed record KillPlan(string What, string? Line, int Count, int DelayMs);
}
