/*
 * Checks small view components by building views on a headless host, calling their public methods
 * and reading what changed in the scene, the log or a recording service. A view is registered with
 * a callback that builds it, and loading it runs that callback, which is how the tests capture the
 * components they later use. The scaling formula is also checked directly through the static
 * `ScaleFor`. xUnit makes a new instance of the class for each test case, so the host and its
 * loaded views are not shared.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;

namespace Dravik.Game.Tests.Effects;

public sealed class ViewUtilityTests
{
    private readonly HeadlessHost host = new();

    [Theory]
    // A portrait 1080x1920 screen is exactly as wide as the layout: it keeps its scale.
    [InlineData(1080, 1920, 0.5625f, null)]
    [InlineData(1080, 1920, 0.6f, null)]
    [InlineData(1536, 2048, 0.6f, 0.8f)]
    [InlineData(1200, 1920, 0.6f, 0.9667f)]
    // Landscape is read the same way as portrait.
    [InlineData(2048, 1536, 0.6f, 0.8f)]
    [InlineData(1920, 1200, 0.6f, 0.9667f)]
    // Not clamped beyond the widest ratio.
    [InlineData(1000, 1000, 0.6f, 0.4667f)]
    // No size yet (a minimised window): nothing to scale for.
    [InlineData(0, 0, 0.6f, null)]
    public void Wide_screens_shrink_the_layout_in_a_straight_line_between_the_two_ratios(float width, float height, float lastGood, float? expected)
    {
        // The ratio is the shorter side over the longer, and one at or below `lastGood` gives
        // null. Above it the scale falls from 1 to 0.8 as the ratio goes from `lastGood` to 0.75:
        // 1200/1920 = 0.625 is a sixth of the way from 0.6, so 1 − 0.2/6 = 0.9667. A square screen
        // continues the same line down to 0.4667.
        var scale = ScalerForWideResolutions.ScaleFor(width, height, lastGood, 0.75f, 1f, 0.8f);

        if (expected is null)
            Assert.Null(scale);
        else
            Assert.Equal(expected.Value, scale!.Value, 0.0001f);
    }

    [Fact]
    public void Equal_ratios_give_the_smallest_scale_rather_than_an_endless_one()
    {
        // With both ratios at 0.6 the line has no width to divide by, so a ratio above it takes
        // the smallest scale directly.
        Assert.Equal(0.8f, ScalerForWideResolutions.ScaleFor(1536, 2048, 0.6f, 0.6f, 1f, 0.8f));
        Assert.Null(ScalerForWideResolutions.ScaleFor(1080, 1920, 0.6f, 0.6f, 1f, 0.8f));
    }

    [Fact]
    public void The_scaler_sets_its_objects_scale_from_the_hosts_screen_when_its_view_starts()
    {
        // The size is set before the view loads because the scaler reads it when the view starts,
        // in the step below.
        host.Engine.ScreenSize = new Vector2(1536, 2048);
        ViewObject layout = null!;
        host.Views.Register("Wide", root => layout = root.AddChild("Layout").Stretch().AddComponent<ScalerForWideResolutions>(s => s.LastGoodRatio = 0.6f).ViewObject);
        host.Views.Load("Wide");

        host.Step();

        Assert.Equal(new Vector2(0.8f), layout.LocalScale);
    }

    [Fact]
    public void Click_runs_the_other_controls_handlers_as_a_tap_would_and_not_when_it_cannot_be_pressed()
    {
        var clicks = 0;
        Button button = null!;
        ClickButton presser = null!;
        host.Views.Register("Controls", root =>
        {
            button = root.AddChild("Target").Place(0, 0, 100, 100).AddComponent<Button>(b => b.OnClick.AddListener(() => clicks++));
            // The target must be built first, since this callback copies the reference held in
            // `button` at that moment.
            presser = root.AddChild("Presser").AddComponent<ClickButton>(c => c.ButtonToClick = button);
        });
        host.Views.Load("Controls");

        presser.Click();
        button.Interactable = false;
        presser.Click();
        // Made pressable again so that the inactive object alone has to stop the third click.
        button.Interactable = true;
        button.ViewObject.SetActive(false);
        presser.Click();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Load_scene_replaces_every_loaded_view_and_an_unknown_name_only_says_so()
    {
        LoadSceneButton loader = null!;
        host.Views.Register("First", root => loader = root.AddChild("Loader").AddComponent<LoadSceneButton>(l => l.SceneName = "Second"));
        host.Views.Register("Second", root => root.AddChild("Only"));
        host.Views.Register("Extra", root => root.AddChild("Extra"));
        host.Views.Load("First");
        host.Views.Load("Extra", LoadMode.Additive);

        // An unknown name must leave both loaded views in place and log a warning instead of
        // throwing.
        loader.SceneName = "Nowhere";
        loader.OnClick();
        Assert.Equal(["First", "Extra"], host.Views.Loaded.Select(v => v.Name));
        Assert.Contains(((ListLog)host.Log).Entries, e => e.Level == LogLevel.Warning && e.Message == "No screen named \"Nowhere\" to load.");

        loader.SceneName = "Second";
        loader.OnClick();
        host.Step();
        Assert.Equal(["Second"], host.Views.Loaded.Select(v => v.Name));
    }

    [Theory]
    [InlineData("https://example.org/dravik", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData(null, false)]
    public void Go_to_url_hands_only_web_links_to_the_browser(string? url, bool opened)
    {
        var links = new RecordingLinkOpener();
        // Registered before the click so that accepted links are recorded here and no browser is
        // opened.
        host.Engine.Services.Set<ILinkOpener>(links);
        GoToURL go = null!;
        host.Views.Register("Link", root => go = root.AddChild("Link").AddComponent<GoToURL>(g => g.URL = url));
        host.Views.Load("Link");

        go.OpenURLInBrowser();

        Assert.Equal(opened ? [url!] : [], links.Opened);
    }
}
