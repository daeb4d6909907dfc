/*
 * Drives a story from start to end without any input, so that repeated plays can be compared.
 * Callers run Reset first, then Play, which alternates between reading all available lines and
 * taking one choice until no choices are left. Transcript, latency list and choice callback are
 * optional and cost only a null check when absent.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Dravik.Ink;

namespace Dravik.Bench.Ink;

/// <summary>Plays a story with the benchmark policy (k-th choice point: index k mod n) and
/// optionally writes the benchmark transcript format.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The bench measures real elapsed time; that is its job.")]
public static class StressPlayer
{
    public const int Seed = 7;

    public readonly record struct Result(int Lines, int Choices, int Tags);

    /// <summary>
    /// The seed and previous random value are set after ResetState, so the reset cannot overwrite
    /// them.
    /// </summary>
    public static void Reset(Story story)
    {
        story.ResetState();
        story.State.StorySeed = Seed;
        story.State.PreviousRandom = 0;
    }

    public static Result Play(Story story, StringBuilder? transcript = null, List<double>? continueMicros = null,
        Action<int, Story>? atChoice = null)
    {
        int lines = 0, k = 0, tags = 0;
        long start = 0;
        while (true)
        {
            while (story.CanContinue)
            {
                if (continueMicros is not null) start = System.Diagnostics.Stopwatch.GetTimestamp();
                var line = story.Continue();
                // Stops the clock before tags and transcript are handled, so a sample covers
                // Continue alone.
                if (continueMicros is not null)
                    continueMicros.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                lines++;
                var ct = story.CurrentTags;
                tags += ct.Count;
                if (transcript is not null)
                {
                    transcript.Append(line);
                    if (ct.Count > 0) transcript.Append("# ").AppendJoin(" | ", ct).Append('\n');
                }
            }
            var choices = story.CurrentChoices;
            int n = choices.Count;
            if (n == 0) break;
            // Cycles through the options as k grows: k = 5 with 3 choices takes index 2, k = 6
            // takes index 0.
            int c = k % n;
            if (transcript is not null)
            {
                for (int i = 0; i < n; i++) transcript.Append("? ").Append(i).Append(": ").Append(choices[i].Text).Append('\n');
                transcript.Append("> ").Append(c).Append('\n');
            }
            // Called before the choice is made, so the callback sees the story with its choices
            // still open.
            atChoice?.Invoke(k, story);
            story.ChooseChoiceIndex(c);
            k++;
        }
        return new Result(lines, k, tags);
    }
}
