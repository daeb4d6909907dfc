/*
 * Finds the content folder, makes one test case per story file in it, and plays each through a
 * headless game, requiring exit code 0 and an empty error log.
 */
using Dravik.Game.Story;

namespace Dravik.Tests;

/// <summary>Every chapter the game ships plays to its end by autoplay, as `--headless --autoplay` would.</summary>
public sealed class ContentChaptersTests
{
    /// <summary>
    /// Null when no folder is found; Chapters then yields no rows, so the test body can rely on a
    /// value.
    /// </summary>
    private static readonly string? Content = ContentFolder.Locate(AppContext.BaseDirectory);

    public static TheoryData<string> Chapters()
    {
        var data = new TheoryData<string>();
        var stories = Content is null ? null : Path.Combine(Content, "stories");
        if (stories is not null && Directory.Exists(stories))
        {
            // Ordinal order keeps the cases in the same sequence whatever the file system or
            // culture.
            foreach (var file in Directory.GetFiles(stories, "*.json").Order(StringComparer.Ordinal))
                data.Add(Path.GetFileName(file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void The_chapter_plays_to_its_end(string chapter)
    {
        var (host, game, log) = HeadlessGame.Start(Content!, Path.Combine(Content!, "stories", chapter));
        var error = new StringWriter();

        var code = ChapterAutoplay.RunHeadless(host, game.Chapter!.InkJsonAsset!.Path, 200_000, log, error);

        // Passing the error text as the message makes a failure show why the chapter stopped.
        Assert.True(code == 0, error.ToString());
        Assert.Empty(log.Errors);
    }
}
