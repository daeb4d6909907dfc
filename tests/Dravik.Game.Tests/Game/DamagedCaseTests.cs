/*
 * Starts `RealGame` on a `CaseCopy` with one damaged file, then checks that the log names the
 * fault and the rest of the case is usable. The damage must be done before the game is built,
 * since the catalogue is loaded during its construction.
 */
namespace Dravik.Game.Tests.Game;

/// <summary>A case with one file missing or unusable still opens through the game's entry point, the fault named.</summary>
public sealed class DamagedCaseTests
{
    [Theory]
    [InlineData("faces.json")]
    [InlineData("backgrounds.json")]
    [InlineData("sounds.json")]
    [InlineData("music.json")]
    [InlineData("urls.json")]
    [InlineData("assistance_messages.json")]
    public void The_missing_file_is_named_and_the_rest_of_the_case_loads_and_plays(string file)
    {
        // Disposal deletes the copied folder even when an assertion fails.
        using var copy = new CaseCopy();
        File.Delete(copy.Path("catalogue/" + file));

        var game = new RealGame(contentRoot: copy.Root);

        Assert.Contains($"catalogue/{file}: file is missing; loaded as empty", game.Log.Messages);
        Assert.NotEmpty(game.Game.Catalogue.StoryInfoSO.StoryInfoes);
        Assert.NotEmpty(game.Game.Catalogue.PersonInfoSO.PersonInfoes);
        // A launch without saved progress opens the introduction, which is then played through to
        // prove that the remaining files are enough.
        Assert.Same(game.Manager.IntroStory, game.Manager.StoryToBePlayed);
        game.PlayChapterToEnd();
        Assert.Equal(20, game.Manager.Coins);
        Assert.True(game.Slot("Bellmore").NewLabel!.ActiveSelf);
    }

    [Fact]
    public void A_story_above_the_size_limit_is_named_and_left_out_without_being_read()
    {
        using var copy = new CaseCopy();
        // Sparse: the size that once took 11 GB to load, with no disk space taken.
        using (var file = File.Create(copy.Path("stories/corwin.json")))
            file.SetLength(200L * 1024 * 1024);
        // Taken after the file is made, so that the difference covers the game's start on this
        // thread.
        long allocated = GC.GetAllocatedBytesForCurrentThread();

        var game = new RealGame(contentRoot: copy.Root);

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Contains(game.Log.Errors, e => e.Contains("\"stories/corwin.json\" is too large: 200.0 MB, more than the 64 MB", StringComparison.Ordinal));
        // The limit is half the file's 200 MB, so reading the whole file into memory would exceed
        // it.
        Assert.True(allocated < 100L * 1024 * 1024, $"{allocated} bytes allocated to start the game");
        Assert.DoesNotContain(game.Game.Catalogue.StoryInfoSO.StoryInfoes, s => s.InkJsonAsset?.Path == "stories/corwin.json");
        Assert.NotEmpty(game.Game.Catalogue.StoryInfoSO.StoryInfoes);
        Assert.True(game.InConversation);
    }
}
