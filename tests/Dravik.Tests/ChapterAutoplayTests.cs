/*
 * Runs chapters through the headless autoplay and checks its exit code, error text and log, then
 * checks that ChapterFile.Load refuses bad files before any play. The playing tests go through the
 * Autoplay helper, which starts a game on a TestData story and gathers all three results. The
 * loading tests write a temporary file, call Load directly and delete the file in a finally block.
 */
using Dravik.Engine.Logging;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Tests;

public sealed class ChapterAutoplayTests
{
    private static readonly string TestData = Path.Combine(AppContext.BaseDirectory, "TestData");

    /// <summary>
    /// Needs a chapter that loads, since the story path is read from the started game. The log
    /// handed back is the one the game itself writes to, so story messages and the autoplay's own
    /// report appear together.
    /// </summary>
    private static (int Code, string Error, ListLog Log) Autoplay(string chapterFile, int maxFrames = 100_000)
    {
        var (host, game, log) = HeadlessGame.Start(TestData, chapterFile);
        var error = new StringWriter();
        var code = ChapterAutoplay.RunHeadless(host, game.Chapter!.InkJsonAsset!.Path, maxFrames, log, error);
        return (code, error.ToString(), log);
    }

    [Fact]
    public void A_chapter_that_plays_through_exits_0()
    {
        var (code, error, log) = Autoplay(Path.Combine(TestData, "choices.json"));

        Assert.Equal(0, code);
        Assert.Equal("", error);
        Assert.Contains("End of story.", log.Messages);
        // The report of success has to be the last message, after the story's own end.
        Assert.Contains("choices.json: played to its end", log.Messages.Last());
    }

    [Fact]
    public void A_link_with_nothing_to_tap_exits_1_naming_the_chapter_and_the_line()
    {
        var (code, error, _) = Autoplay(Path.Combine(TestData, "empty_link.json"));

        Assert.Equal(1, code);
        Assert.StartsWith("dravik: empty_link.json: cannot be played: nothing to tap at WaitForTapLink", error);
        Assert.Contains("Ask <link=\"person\"></link> about it.", error);
    }

    // missing_knot.json is hand-edited: its choice diverts to a knot the file does not have.
    [Theory]
    [InlineData("division_by_zero.json", "division by zero")]
    [InlineData("missing_knot.json", "library")]
    public void A_story_error_stops_the_autoplay_with_exit_1_and_the_message(string file, string expected)
    {
        var (code, error, log) = Autoplay(Path.Combine(TestData, file));

        Assert.Equal(1, code);
        Assert.StartsWith($"dravik: {file}: cannot be played: story error: ", error);
        Assert.Contains(expected, error);
        // Splitting without empty entries allows a trailing newline but still requires the whole
        // error to be one line.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(log.Errors, m => m.StartsWith($"{file}: story error: ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Messages, m => m.Contains("played to its end", StringComparison.Ordinal));
    }

    [Fact]
    public void A_chapter_that_does_not_end_in_time_exits_1()
    {
        // The same story ends with exit code 0 under the default of 100,000 frames, so only the
        // limit of 30 can cause this failure.
        var (code, error, _) = Autoplay(Path.Combine(TestData, "choices.json"), maxFrames: 30);

        Assert.Equal(1, code);
        Assert.Contains("did not end within 30 frames", error);
    }

    /// <summary>
    /// The first text is cut off before its closing brace; the second is well-formed JSON with
    /// inkVersion 9 and an empty root. Both must give the same kind of refusal.
    /// </summary>
    [Theory]
    [InlineData("{\"inkVersion\":21", "not a compiled story")]
    [InlineData("{\"inkVersion\":9,\"root\":[],\"listDefs\":{}}", "not a compiled story")]
    public void A_broken_story_file_is_refused_with_its_name_and_the_problem(string json, string expected)
    {
        // The GUID keeps parallel runs from sharing a file, and the full path is what the message
        // must start with.
        var file = Path.Combine(Path.GetTempPath(), $"dravik-broken-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, json);
        try
        {
            var chapter = ChapterFile.Load(file, TestData, new ContentCatalogue(), out var problem);

            Assert.Null(chapter);
            Assert.StartsWith(file + ": ", problem);
            Assert.Contains(expected, problem);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_story_file_above_the_size_limit_is_refused_by_its_size_alone()
    {
        var file = Path.Combine(Path.GetTempPath(), $"dravik-huge-{Guid.NewGuid():N}.json");
        // Sparse: 200 MB that take no disk space; read whole, they once took 11 GB to load.
        using (var stream = File.Create(file))
            stream.SetLength(200L * 1024 * 1024);
        try
        {
            // This counter covers the current thread only, so tests running on other threads do
            // not disturb the difference.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var chapter = ChapterFile.Load(file, TestData, new ContentCatalogue(), out var problem);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            Assert.Null(chapter);
            // The length of 200 * 1024 * 1024 bytes reads as 200.0 MB, so a megabyte here is 1024
            // * 1024 bytes.
            Assert.Equal($"{file}: cannot be played: the file is too large: 200.0 MB, more than the 64 MB a story or saved state may be", problem);
            // A limit of 1 MB on allocations shows that the 200 MB were not read into managed
            // memory before the refusal.
            Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated to refuse it");
        }
        finally
        {
            File.Delete(file);
        }
    }
}
