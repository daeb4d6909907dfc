/*
 * Checks that oversized stories, saves and files are refused by size at each entry: the Story
 * constructors, State.LoadJson, StorySizeLimit.ReadFile and the two command-line verbs. In-memory
 * cases pad valid JSON with leading spaces, so nothing but the size can be at fault. File cases
 * use a temporary file from SparseFile, which the calling test must delete.
 */
using Dravik.Tools.Ink;

namespace Dravik.Ink.Tests;

/// <summary>A story or saved state above the size limit is refused by its size, before it is parsed or read whole.</summary>
public sealed class SizeLimitTests
{
    /// <summary>
    /// The smallest size that must be refused; the limit itself is still accepted.
    /// </summary>
    private const long JustAbove = StorySizeLimit.MaxBytes + 1L;
    /// <summary>
    /// 200 * 1024 * 1024 = 209,715,200 bytes, which the message shows as "200.0 MB".
    /// </summary>
    private const long Huge = 200L * 1024 * 1024;

    private static string Knots => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "TestData", "knots.json"));

    // A file of the size that once took 11 GB to load, taking no disk space and no time to write.
    private static string SparseFile()
    {
        // The Guid gives each call its own file, so tests running side by side do not collide.
        var path = Path.Combine(Path.GetTempPath(), $"dravik-huge-{Guid.NewGuid():N}.json");
        using var file = File.Create(path);
        // SetLength extends the file without writing any content.
        file.SetLength(Huge);
        return path;
    }

    [Fact]
    public void The_limit_is_far_above_a_real_story_and_only_larger_sizes_are_refused()
    {
        Assert.Null(StorySizeLimit.Check(StorySizeLimit.MaxBytes));
        Assert.NotNull(StorySizeLimit.Check(JustAbove));
        Assert.Equal("too large: 200.0 MB, more than the 64 MB a story or saved state may be", StorySizeLimit.Check(Huge));
        // The sample story must be smaller than a tenth of the limit, which guards against the
        // limit being set too low.
        Assert.True(StorySizeLimit.MaxBytes > 10 * new FileInfo(Path.Combine(AppContext.BaseDirectory, "TestData", "knots.json")).Length);
    }

    [Fact]
    public void A_story_text_or_bytes_above_the_limit_is_refused_by_its_size()
    {
        // Valid JSON all along (spaces before the story), so only the size can refuse it.
        var padded = new string(' ', StorySizeLimit.MaxBytes) + Knots;

        var text = Assert.Throws<StoryException>(() => new Story(padded));
        Assert.StartsWith("the story is too large: ", text.Message);
        var bytes = Assert.Throws<StoryException>(() => new Story(System.Text.Encoding.UTF8.GetBytes(padded)));
        Assert.StartsWith("the story is too large: ", bytes.Message);
    }

    [Fact]
    public void A_saved_state_above_the_limit_is_refused_and_the_state_is_unchanged()
    {
        var story = new Story(Knots);
        story.Continue();
        var before = story.State.ToJson();

        // The padded text ends in a save this story has just produced, so without the size check
        // it would be a valid load.
        var e = Assert.Throws<StoryException>(() => story.State.LoadJson(new string(' ', StorySizeLimit.MaxBytes) + before));

        Assert.StartsWith("the saved state is too large: ", e.Message);
        Assert.Equal(before, story.State.ToJson());
    }

    [Fact]
    public void A_story_file_above_the_limit_is_refused_without_being_read()
    {
        var path = SparseFile();
        try
        {
            // The counter covers this thread only, so the measurement relies on ReadFile doing its
            // work synchronously here.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            var e = Assert.Throws<StoryException>(() => StorySizeLimit.ReadFile(path));
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            Assert.StartsWith("the file is too large: 200.0 MB", e.Message);
            // Reading the 200 MB file whole would allocate far more than this 1 MB bound, which
            // leaves room for the exception and its message.
            Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated to refuse it");
        }
        finally
        {
            // Runs even when an assertion fails, so the file is not left in the temporary folder.
            File.Delete(path);
        }
    }

    [Fact]
    public void The_play_and_transcript_verbs_refuse_a_story_file_above_the_limit_in_one_line()
    {
        var path = SparseFile();
        try
        {
            // Both verbs go through the same assertions, each with a fresh error writer, so one
            // verb's output cannot hide the other's.
            foreach (var run in new Func<StringWriter, int>[]
                     {
                         e => PlayCommand.Run([path], new StringReader(""), new StringWriter(), e),
                         e => TranscriptCommand.Run([path], new StringWriter(), e),
                     })
            {
                var stderr = new StringWriter();
                Assert.Equal(1, run(stderr));
                // Comparing the whole output, final newline included, also proves that nothing
                // else was printed.
                Assert.Equal($"{path}: cannot load the story: the file is {StorySizeLimit.Check(Huge)}\n", stderr.ToString());
            }
        }
        finally
        {
            File.Delete(path);
        }
    }
}
