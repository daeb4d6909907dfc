using Dravik.CommandLine;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Game.Views;

namespace Dravik.Tests;

public sealed class StartupNoticeLaunchTests
{
    private static readonly string TestData = Path.Combine(AppContext.BaseDirectory, "TestData");

    private static (HeadlessHost Host, ChapterContent Content, ListLog Log) Open(params string[] messages)
    {
        var log = new ListLog();
        var content = ChapterContent.Load(Path.Combine(TestData, "choices.json"), TestData, log, out var problem);
        Assert.Null(problem);
        var host = new HeadlessHost(new HeadlessOptions { Log = log });
        var notices = new StartupNotices();
        foreach (var message in messages)
            notices.Add(message);
        host.Engine.Services.Set(notices);
        StartupViews.Open(host.Engine, new LaunchOptions { Headless = true, Autoplay = true }, null, content!);
        return (host, content!, log);
    }

    [Fact]
    public void The_first_screen_opens_with_the_notice_over_it_only_when_there_is_one()
    {
        var (withNotice, _, _) = Open("Your progress was moved aside.");
        Assert.True(withNotice.Views.IsLoaded(StartupNoticeView.ViewName));

        var (without, _, _) = Open();
        Assert.False(without.Views.IsLoaded(StartupNoticeView.ViewName));
    }

    [Fact]
    public void An_autoplay_dismisses_the_notice_and_still_plays_to_the_end()
    {
        var (host, content, log) = Open("Your progress was moved aside.");
        var error = new StringWriter();

        var code = ChapterAutoplay.RunHeadless(host, content.Chapter.Path, 100_000, log, error);

        Assert.Equal("", error.ToString());
        Assert.Equal(0, code);
        Assert.False(host.Views.IsLoaded(StartupNoticeView.ViewName));
    }
}
