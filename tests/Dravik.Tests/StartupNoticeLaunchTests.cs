/*
 * Starts the game headless on the choices.json test chapter through HeadlessGame.Start, with or
 * without a start-up message, and looks at whether the notice view is loaded, both right after
 * installation and after an autoplay.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Game;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Tests;

public sealed class StartupNoticeLaunchTests
{
    private static readonly string TestData = Path.Combine(AppContext.BaseDirectory, "TestData");

    private static (HeadlessHost Host, GameInstallation Game, ListLog Log) Open(params string[] messages) =>
        HeadlessGame.Start(TestData, Path.Combine(TestData, "choices.json"), messages);

    [Fact]
    public void The_first_screen_opens_with_the_notice_over_it_only_when_there_is_one()
    {
        var (withNotice, _, _) = Open("Your progress was moved aside.");
        Assert.True(withNotice.Views.IsLoaded(StartupNoticeView.ViewName));

        // No arguments means an empty array of notices, not null.
        var (without, _, _) = Open();
        Assert.False(without.Views.IsLoaded(StartupNoticeView.ViewName));
    }

    [Fact]
    public void An_autoplay_dismisses_the_notice_and_still_plays_to_the_end()
    {
        var (host, game, log) = Open("Your progress was moved aside.");
        var error = new StringWriter();

        var code = ChapterAutoplay.RunHeadless(host, game.Chapter!.InkJsonAsset!.Path, 100_000, log, error);

        // Compared before the exit code, so a failed autoplay shows its error text in the test
        // result.
        Assert.Equal("", error.ToString());
        Assert.Equal(0, code);
        // The test above shows the notice is loaded at the start, so the autoplay must have closed
        // it.
        Assert.False(host.Views.IsLoaded(StartupNoticeView.ViewName));
    }
}
