using Dravik.Game.Soak;

namespace Dravik.Game.Tests.Game;

/// <summary>A short random run of the whole game: no exception, no error line, no broken invariant, and it makes progress.</summary>
public sealed class GameSoakTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    public void A_short_random_run_finds_no_fault(int seed)
    {
        var result = new GameSoak(RealGame.ContentRoot, seed).Run(3_000);

        Assert.True(result.Passed, result.ToJson());
        Assert.Equal(3_000, result.Frames);
        Assert.True(result.StoreReopens >= 3, result.ToJson());
        // Mostly the autoplay's way: the run gets from the title into the introduction.
        Assert.True(result.ChaptersPlayed >= 1, result.ToJson());
    }
}
