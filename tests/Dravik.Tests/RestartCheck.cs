using Dravik.Game.Progress;

namespace Dravik.Tests;

/// <summary>
/// What a run of the game left in its store against what it started from: nothing already seen
/// lost, no chapter charged twice, a clean store; after the outro, a clean start over that keeps the purse.
/// </summary>
internal sealed class RestartCheck(CaseSettings newGame)
{
    /// <summary>The problems found (none: the run kept everything).</summary>
    public List<string> Problems { get; } = [];

    /// <summary>
    /// Checks one run. True when the run resumed an open chapter and opened no other one, so the
    /// key count had to stay whole.
    /// </summary>
    public bool After(ProgressSnapshot before, ProgressSnapshot after, string dataDirectory, IReadOnlyList<string> lines)
    {
        Problems.Clear();
        Check(!lines.Any(l => l.StartsWith("error:", StringComparison.Ordinal) || l.Contains("Unhandled exception", StringComparison.Ordinal)),
            "the run logged an error");
        Check(Directory.GetFiles(dataDirectory, "preferences.unreadable-*").Length == 0, "the store was moved aside as unreadable");
        Check(after.Problem is null, $"the store did not open cleanly: {after.Problem}");
        Check(after.Complaints.Count == 0, "the stored progress reads with complaints: " + string.Join(" | ", after.Complaints));
        Check(after.Keys >= 0 && after.Coins >= 0, $"negative purse: {after.Keys} keys, {after.Coins} coins");
        if (after.FinishedOnce && after.Seen.Count == 0 && before.Seen.Count > 0)
        {
            // The outro ended and the game started over: a new record, with the purse kept.
            Check(after.HasRecord && !after.IntroPlayed && after.Opened is null, $"the game did not start over cleanly: {after}");
            Check(after.Persons.Count == 0 && after.Clues.Count == 0, $"persons or clues survived the start over: {after}");
            Check(after.Keys >= newGame.StartingKeys && after.Coins >= newGame.StartingCoins, $"the purse after the start over is below a new game's: {after}");
            return false;
        }

        Check(after.HasRecord == (after.IntroPlayed || after.FinishedOnce), $"the introduction is {(after.IntroPlayed ? "" : "not ")}played but a progress record is {(after.HasRecord ? "" : "not ")}stored");
        Check(!before.IntroPlayed || after.IntroPlayed, "the played introduction was forgotten");
        Lost("seen chapters", before.Seen, after.Seen);
        Lost("known persons", before.Persons, after.Persons);
        Lost("known clues", before.Clues, after.Clues);

        // Every chapter opened since costs one key at most; the one open before costs none again.
        var opened = after.Seen.Except(before.Seen).ToHashSet(StringComparer.Ordinal);
        if (after.Opened is not null)
            opened.Add(after.Opened);
        if (before.Opened is not null)
            opened.Remove(before.Opened);
        Check(after.Keys >= before.Keys - opened.Count,
            $"keys went from {before.Keys} to {after.Keys} with {opened.Count} chapters opened since ({string.Join(", ", opened)}): a chapter was charged twice");
        return before.Opened is not null && before.IntroPlayed && opened.Count == 0
            && lines.Any(l => l.StartsWith(AutoplayChild.ChapterStarted, StringComparison.Ordinal));
    }

    private void Lost(string what, IReadOnlySet<string> before, IReadOnlySet<string> after)
    {
        var lost = before.Except(after).ToList();
        Check(lost.Count == 0, $"{what} lost: {string.Join(", ", lost)}");
    }

    private void Check(bool condition, string problem)
    {
        if (!condition)
            Problems.Add(problem);
    }
}
