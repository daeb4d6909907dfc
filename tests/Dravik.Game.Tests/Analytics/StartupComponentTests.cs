using Dravik.Engine.Analytics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Game.Analytics;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Analytics;

public sealed class StartupComponentTests
{
    private readonly HeadlessHost host = new();

    private ListLog Log => (ListLog)host.Log;

    private void Open(Action<ViewObject> build)
    {
        host.Views.Register("Launch", build);
        host.Views.Load("Launch");
    }

    [Theory]
    // release or debug, the authors' flag, stored "gameFinishedOnce", kept
    [InlineData(false, false, 0, false)]
    [InlineData(false, false, 1, false)]
    [InlineData(false, true, 0, false)]
    [InlineData(false, true, -1, false)]
    [InlineData(false, true, 1, true)]
    [InlineData(false, true, 3, true)]
    [InlineData(true, false, 0, true)]
    [InlineData(true, true, 0, true)]
    [InlineData(true, false, 1, true)]
    public void Debug_tools_stay_in_debug_builds_and_for_players_who_finished_where_allowed(bool isDebug, bool flag, int gameFinishedOnce, bool kept) =>
        Assert.Equal(kept, DestroyIfRelease.ShouldKeep(isDebug, flag, gameFinishedOnce));

    [Fact]
    public void The_debug_flag_follows_the_build_configuration()
    {
#if DEBUG
        Assert.True(ZorvaBuildSettings.isDebug);
#else
        Assert.False(ZorvaBuildSettings.isDebug);
#endif
        Assert.True(ZorvaBuildSettings.isGooglePlay);
        Assert.False(ZorvaBuildSettings.isPreProd);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void An_object_is_removed_at_its_start_exactly_when_the_build_says_so(bool flag, int gameFinishedOnce)
    {
        host.Preferences.SetInt(PrefsKeys.GameFinishedOnce, gameFinishedOnce);
        Open(root =>
        {
            var tools = root.AddChild("DebugTools");
            tools.AddChild("Panel");
            tools.AddComponent<DestroyIfRelease>(d => d.DontDestroyIfGameWasCompleted = flag);
        });

        host.Step(2);

        var kept = DestroyIfRelease.ShouldKeep(ZorvaBuildSettings.isDebug, flag, gameFinishedOnce);
        Assert.Equal(kept, host.Views.Find("Launch/DebugTools/Panel") is not null);
#if DEBUG
        Assert.True(kept);
#endif
    }

    [Fact]
    public void A_stored_game_finished_count_of_the_wrong_type_counts_as_never_finished()
    {
        host.Preferences.SetString(PrefsKeys.GameFinishedOnce, "yes");
        Open(root => root.AddChild("DebugTools").AddComponent<DestroyIfRelease>(d => d.DontDestroyIfGameWasCompleted = true));

        host.Step();

        Assert.Equal(ZorvaBuildSettings.isDebug, host.Views.Find("Launch/DebugTools") is not null);
    }

    [Fact]
    public void The_analytics_start_up_names_the_sink_it_found()
    {
        host.Engine.Services.Set(new ZorvaAnalyticsHelper(new ListAnalyticsSink()));
        Open(root => root.AddChild("Analytics").AddComponent<ZorvaInitializeAnalytics>());

        Assert.Equal(["Analytics is on: events go to ListAnalyticsSink."], Log.Messages);
    }

    [Fact]
    public void The_analytics_start_up_says_when_there_is_no_sink()
    {
        Open(root => root.AddChild("Analytics").AddComponent<ZorvaInitializeAnalytics>());

        Assert.Equal(["Analytics is off: no sink was given."], Log.Messages);
    }

    [Fact]
    public void The_attribution_and_social_network_start_ups_only_say_they_are_absent()
    {
        Open(root =>
        {
            root.AddChild("Attribution").AddComponent<AttributionZorvaInitialization>(a =>
            {
                a.DevKey = "dev-key";
                a.AndroidAppID = "com.example.game";
            });
            root.AddChild("Social").AddComponent<InitializeSocialNetwork>();
        });
        Assert.Equal(["Social network is off: the desktop build has no social-network SDK."], Log.Messages);

        host.Step(3);

        Assert.Equal(
            ["Social network is off: the desktop build has no social-network SDK.", "Attribution is off: the desktop build has no attribution SDK."],
            Log.Messages);
    }

    [Fact]
    public void The_game_runs_again_when_it_is_shown_after_being_hidden()
    {
        Open(root => root.AddChild("Social").AddComponent<InitializeSocialNetwork>());
        var social = host.Find("Launch/Social").RequireComponent<InitializeSocialNetwork>();

        social.OnHideGame(false);
        Assert.Equal(0f, host.Engine.Clock.TimeScale);
        var paused = host.Engine.Clock.Time;
        host.Step(5);
        Assert.Equal(paused, host.Engine.Clock.Time);

        social.OnHideGame(true);
        host.Step(5);

        Assert.Equal(1f, host.Engine.Clock.TimeScale);
        Assert.True(host.Engine.Clock.Time > paused);
    }
}
