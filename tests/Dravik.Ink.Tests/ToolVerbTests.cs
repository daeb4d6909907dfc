/*
 * Runs the transcript and play verbs in process, passing arguments, string readers and string
 * writers in place of a console, and checks exit code, output and error text. Exit code 0 means
 * the verb did its work, 1 that the story could not be loaded or play was cut off, and 2 that an
 * argument was bad. Stories come from the recorded corpus or from TestData.
 */
using System.Text.Json.Nodes;
using Dravik.Tools.Ink;

namespace Dravik.Ink.Tests;

/// <summary>The transcript and play verbs: corpus format out, one clear line and exit 1 on a bad story.</summary>
public sealed class ToolVerbTests
{
    [Theory]
    [InlineData("detective_interview", "cycle")]
    [InlineData("ran_out", "last")]
    [InlineData("text_unicode", "first")]
    public void Transcript_prints_the_recorded_transcript(string story, string policy)
    {
        var expected = JsonNode.Parse(File.ReadAllText(CorpusFiles.Transcript(story, policy)))!.AsObject();
        var args = new List<string> { CorpusFiles.Compiled(story), "--policy", policy, "--seed", "7" };
        var presetFile = Path.Combine(CorpusFiles.Root, "src", story + ".preset.json");
        // Only some stories have a preset file, so the option is added only when the file is
        // there.
        if (File.Exists(presetFile)) args.AddRange(["--preset", presetFile]);
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        Assert.Equal(0, TranscriptCommand.Run([.. args], stdout, stderr));
        var actual = JsonNode.Parse(stdout.ToString())!.AsObject();
        // Comes before the exact text comparison, so a mismatch is first reported as the place
        // where the runs part.
        Assert.Null(TranscriptComparer.FirstDifference(expected, actual));
        Assert.Equal(expected["story"]!.ToString(), actual["story"]!.ToString());
        Assert.True(TranscriptComparer.JsonEqual(expected["preset"], actual["preset"]));
        // The printed text must equal the recorded file character for character, so layout and
        // line endings count too.
        Assert.Equal(File.ReadAllText(CorpusFiles.Transcript(story, policy)), stdout.ToString());
    }

    [Theory]
    [InlineData("broken_truncated")]
    [InlineData("broken_version_old")]
    [InlineData("broken_no_root")]
    [InlineData("broken_not_json")]
    public void A_bad_story_gives_one_line_and_exit_code_1(string story)
    {
        var file = CorpusFiles.Compiled(story);
        // Both verbs load the story and must report a failure in the same form.
        foreach (var run in new Func<StringWriter, StringWriter, int>[]
                 {
                     (o, e) => TranscriptCommand.Run([file, "--policy", "first", "--seed", "7"], o, e),
                     (o, e) => PlayCommand.Run([file], new StringReader(""), o, e),
                 })
        {
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            Assert.Equal(1, run(stdout, stderr));
            // The closing newline is trimmed first, since Split would otherwise return an extra
            // empty entry.
            var lines = stderr.ToString().TrimEnd('\n').Split('\n');
            Assert.Single(lines);
            Assert.StartsWith(file + ": cannot load the story: ", lines[0]);
            // This is how lines of a .NET stack trace begin.
            Assert.DoesNotContain("   at ", stderr.ToString());
        }
    }

    [Fact]
    public void A_missing_file_and_a_bad_policy_are_reported()
    {
        var stderr = new StringWriter();
        Assert.Equal(1, TranscriptCommand.Run(["no-such-story.json"], new StringWriter(), stderr));
        Assert.StartsWith("no-such-story.json: cannot load the story", stderr.ToString());
        stderr = new StringWriter();
        // The story file exists here, so the exit code can only concern the policy.
        Assert.Equal(2, TranscriptCommand.Run([CorpusFiles.Compiled("knots_basic"), "--policy", "random"], new StringWriter(), stderr));
        Assert.Contains("unknown policy 'random'", stderr.ToString());
    }

    [Fact]
    public void A_story_that_never_ends_is_stopped_at_the_step_limit_by_both_verbs()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "TestData", "endless.json");
        var expected = $"{file}: stopped after {TranscriptRunner.MaxSteps} steps without reaching the end (an endless loop?)";

        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Empty input is enough, because this story keeps producing lines and the step limit ends
        // the run.
        Assert.Equal(1, PlayCommand.Run([file], new StringReader(""), stdout, stderr));
        // Splitting on a text gives one part more than its number of occurrences, so this counts
        // the printed lines: one per step up to the limit.
        Assert.Equal(TranscriptRunner.MaxSteps, stdout.ToString().Split("The clock ticks.\n").Length - 1);
        Assert.Equal(expected + "\n", stderr.ToString());

        stdout = new StringWriter();
        stderr = new StringWriter();
        // The transcript itself is a faithful record (it says "ended": false), so it still exits 0.
        Assert.Equal(0, TranscriptCommand.Run([file], stdout, stderr));
        // The transcript verb gives the same warning as play, although its exit code differs.
        Assert.Equal(expected + "\n", stderr.ToString());
        Assert.False(JsonNode.Parse(stdout.ToString())!["ended"]!.GetValue<bool>());
    }

    [Fact]
    public void Play_counts_steps_from_the_last_choice_so_a_long_played_story_is_not_cut()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "TestData", "ticking.json");
        // Picks choice 1 as many times as the step limit allows steps, then 2 to end. The whole
        // run therefore takes more steps than the limit, and passes only if the count restarts at
        // each choice.
        var picks = string.Concat(Enumerable.Repeat("1\n", TranscriptRunner.MaxSteps)) + "2\n";
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        Assert.Equal(0, PlayCommand.Run([file], new StringReader(picks), stdout, stderr));
        Assert.Equal("", stderr.ToString());
        Assert.EndsWith("-- the end --\n", stdout.ToString());
    }

    [Fact]
    public void Play_numbers_choices_takes_a_pick_and_quits_on_q()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "TestData", "knots.json");
        var stdout = new StringWriter();
        // 7 is outside the two choices, so it brings up the hint and the question stays open; the
        // 2 that follows picks Right.
        Assert.Equal(0, PlayCommand.Run([file], new StringReader("7\n2\n"), stdout, new StringWriter()));
        var text = stdout.ToString();
        Assert.Contains("Opening line.\n", text);
        Assert.Contains("1: Left\n2: Right\n", text);
        Assert.Contains("type a number from 1 to 2", text);
        Assert.Contains("You went right.\n", text);

        stdout = new StringWriter();
        // Quitting at the first question is a normal end with exit code 0, and neither branch is
        // played.
        Assert.Equal(0, PlayCommand.Run([file], new StringReader("q\n"), stdout, new StringWriter()));
        Assert.DoesNotContain("You went", stdout.ToString());
    }
}
