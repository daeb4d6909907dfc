/*
 * Deletes one catalogue file from a copy of the case, builds the real game on it and plays the
 * introduction to its end, to show that the gap costs only that file's content.
 */
namespace Dravik.Game.Tests.Game;

/// <summary>A catalogue with one file missing still opens the case through the game's entry point.</summary>
public sealed class MissingCatalogueFileTests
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
        using var copy = new CaseCopy();
        // The file has to go before RealGame is built, as that is when the catalogue is read.
        File.Delete(copy.Path("catalogue/" + file));

        var game = new RealGame(contentRoot: copy.Root);

        Assert.Contains($"catalogue/{file}: file is missing; loaded as empty", game.Log.Messages);
        Assert.NotEmpty(game.Game.Catalogue.StoryInfoSO.StoryInfoes);
        Assert.NotEmpty(game.Game.Catalogue.PersonInfoSO.PersonInfoes);
        Assert.Same(game.Manager.IntroStory, game.Manager.StoryToBePlayed);
        game.PlayChapterToEnd();
        Assert.Equal(20, game.Manager.Coins);
        // Bellmore carries the "new" label, so finishing the introduction still made him
        // available.
        Assert.True(game.Slot("Bellmore").NewLabel!.ActiveSelf);
    }
}
