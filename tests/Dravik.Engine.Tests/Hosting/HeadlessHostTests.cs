/*
 * Runs whole frames through a HeadlessHost and checks pointer input, drawing and the loading of
 * views. Views are registered with a callback that builds their objects, loaded by name and then
 * stepped. Pointer changes act when a frame runs, so the tests call Step after PointerDown and
 * PointerUp, whereas TapAt, TapObject, PressBack and PressBackButton run their own frames.
 * Unloading waits as well: ViewUnloaded is raised in the next Step, not inside Load or Destroy.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no views or pointer state carry
    /// over between tests.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Fact]
    public void Tapping_a_button_clicks_it_once_on_release_and_a_cover_blocks_it()
    {
        int clicks = 0;
        host.Views.Register("V", root =>
        {
            ViewObject button = root.AddChild("Play").Place(100, 100, 200, 100);
            button.AddComponent<Image>();
            button.AddComponent<Button>(b => b.OnClick.AddListener(() => clicks++));
            // The label fills the button and lies over the tapped point, so the click must reach
            // the button despite its child.
            button.AddChild("Label").Stretch().AddComponent<Label>(t => t.Value = "Play");
            // The cover spans y 0 to 400 and so lies over all of Play, at y 100 to 200. It starts
            // inactive to let the first tap through.
            root.AddChild("Cover").Place(0, 0, 1080, 400).AddComponent<Image>(i => i.Color = Color.Black.WithAlpha(0f)).ViewObject.SetActive(false);
        });
        host.Views.Load("V");
        host.Step();

        host.PointerDown(host.Find("Play").WorldRect.Center);
        host.Step();
        Assert.True(host.Find("Play").RequireComponent<Button>().IsPressed);
        Assert.Equal(0, clicks);
        host.PointerUp();
        host.Step();
        Assert.Equal(1, clicks);

        // Play begins at (100, 100), so this point misses it.
        host.TapAt(new Vector2(50, 50));
        Assert.Equal(1, clicks);

        host.Find("Cover").SetActive(true);
        // The cover has alpha 0 and still takes the tap: what blocks is an active image on top,
        // not a visible one.
        host.TapObject("Play");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_and_release_on_different_widgets_is_no_click()
    {
        int clicks = 0;
        host.Views.Register("V", root => root.AddChild("B").Place(0, 0, 100, 100)
            .AddComponent<Button>(b => b.OnClick.AddListener(() => clicks++)));
        host.Views.Load("V");
        host.PointerDown(new Vector2(50, 50));
        host.Step();
        // The pointer leaves the 100 by 100 button before the release. That must not click, but it
        // must still end the pressed state, or the button would stay down.
        host.MovePointer(new Vector2(500, 500));
        host.PointerUp();
        host.Step();
        Assert.Equal(0, clicks);
        Assert.False(host.Find("B").RequireComponent<Button>().IsPressed);
    }

    [Fact]
    public void Frame_draws_views_in_load_order_with_inherited_alpha_and_scale()
    {
        host.Views.Register("Back", root => root.AddChild("Bg").Stretch().AddComponent<Image>(i => i.Color = Color.Black));
        host.Views.Register("Front", root =>
        {
            ViewObject panel = root.AddChild("Panel").Place(40, 100, 1000, 200);
            panel.Alpha = 0.5f;
            panel.LocalScale = new Vector2(0.5f, 1f);
            panel.AddComponent<Image>(i => i.Sprite = new Assets.ImageAsset("art/panel.png"));
            panel.AddChild("Words").Stretch().AddComponent<Label>(t => t.Value = "Hi");
        });
        host.Views.Load("Back");
        // Additive keeps Back loaded; the default mode would replace it and its rectangle would be
        // missing from the frame.
        host.Views.Load("Front", LoadMode.Additive);
        host.Step();

        DrawCommand[] frame = host.Renderer.LastFrame.ToArray();
        Assert.Equal([DrawCommandKind.Rect, DrawCommandKind.Texture, DrawCommandKind.Text], frame.Select(c => c.Kind));
        Assert.Equal(new Rect(0, 0, 1080, 1920), frame[0].Rect);
        // Scaling works around the centre: the panel spans x 40 to 1040 with its centre at 540,
        // and at half scale it is 500 wide, so it begins at 540 - 250 = 290.
        Assert.Equal(new Rect(290, 100, 500, 200), frame[1].Rect);
        Assert.Equal(0.5f, frame[1].Color.A);
        Assert.Equal("Hi", frame[2].Chars.ToString());
        // The label sets no scale of its own; this one comes down from the panel.
        Assert.Equal(new Vector2(0.5f, 1f), frame[2].Scale);
    }

    [Fact]
    public void Replace_unloads_the_loaded_views_but_keeps_surviving_objects()
    {
        var unloaded = new List<string>();
        host.Views.ViewUnloaded += v => unloaded.Add(v.Name);
        host.Views.Register("A", root => root.AddChild("Keeper").AddComponent<Image>());
        host.Views.Register("B", root => root.AddChild("Other"));
        host.Views.Load("A");
        // Has to come before B is loaded, since that load replaces A and the objects not marked
        // this way go with it.
        host.Find("Keeper").SurviveViewChanges();
        host.Views.Load("B");
        Assert.Empty(unloaded);
        host.Step();
        Assert.Equal(["A"], unloaded);
        Assert.NotNull(host.Views.Find("Keeper"));
        Assert.True(host.Views.IsLoaded("B"));
        Assert.False(host.Views.IsLoaded("A"));
    }

    [Fact]
    public void Destroying_a_view_root_unloads_the_view()
    {
        var unloaded = new List<string>();
        host.Views.ViewUnloaded += v => unloaded.Add(v.Name);
        host.Views.Register("A", root => root.AddChild("X"));
        View view = host.Views.Load("A");
        view.Root.Destroy();
        // No frame has run yet, so IsLoaded changes at once and only the event waits for the Step.
        Assert.False(host.Views.IsLoaded("A"));
        host.Step();
        Assert.Equal(["A"], unloaded);
        Assert.Null(host.Views.Find("X"));
    }

    [Fact]
    public void Loading_an_unknown_view_names_it()
    {
        host.Views.Register("Menu", _ => { });
        // Names must match in full: "Menus" does not fall back to the registered "Menu".
        var error = Assert.Throws<ArgumentException>(() => host.Views.Load("Menus"));
        Assert.Contains("'Menus'", error.Message, StringComparison.Ordinal);
        Assert.Contains("Menu", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Back_key_and_mouse_back_button_both_count_as_back()
    {
        var seen = new List<bool>();
        host.Views.Register("V", root => root.AddChild("P").AddComponent<Probe>(p => p.Seen = seen));
        host.Views.Load("V");
        host.Step();
        host.PressBack();
        host.PressBackButton();
        host.Step();
        Assert.Equal([false, true, true, false], seen);
    }

    private sealed class Probe : Component
    {
        public List<bool> Seen = [];

        /// <summary>
        /// Both must hold, so the mouse back button has to count as a key press too. The four
        /// entries are one Step, two presses with a frame each, and one more Step.
        /// </summary>
        protected override void Update() => Seen.Add(Engine.Input.BackPressed && Engine.Input.AnyKeyDown);
    }
}
