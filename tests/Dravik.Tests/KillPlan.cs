namespace Dravik.Tests;

/// <summary>When to kill a run of the autoplay child: after the <see cref="Count"/>-th <see cref="Line"/> (none: from the start), then <see cref="DelayMs"/>.</summary>
internal sealed record KillPlan(string What, string? Line, int Count, int DelayMs)
{
    /// <summary>
    /// The first kill lands as the introduction ends, while its end is being saved. The others land
    /// at a random moment up to a few chapters into the run (so they spread over the case), right as
    /// a chapter's end is being saved, or while the program starts and opens its store. After a kill
    /// that left a chapter open, some restarts are killed right as that chapter plays again or as it
    /// ends, before any other chapter can be opened: the key count then shows whether it was charged.
    /// </summary>
    public static KillPlan Choose(Random random, int index, ProgressSnapshot previous, int resumesChecked)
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
}
