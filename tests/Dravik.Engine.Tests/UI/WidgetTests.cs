/*
 * Drives the UI widgets through a headless host and checks what they report and what they draw. A
 * test registers a view under a name, loads it, and then feeds pointer input or advances frames.
 * Results are read from the components, from the UI tree's hit tests or from the renderer's last
 * frame of draw commands. Pointer and animation effects are read after Step, while hit tests are
 * asked of the tree directly after loading.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// A frame lasts 0.1 seconds, so the step counts below are tenths of a second. xUnit builds a
    /// new instance for each test case, so no views or pointer state carry over.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedStep = 0.1 });

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(0.5f, 0.5f, true)]
    public void A_text_is_drawn_at_its_parents_scale_and_not_at_all_when_scaled_to_nothing(float x, float y, bool drawn)
    {
        // A zero on one axis is enough to drop the text, as the (1, 0) and (0, 1) cases show.
        host.Views.Register("V", root =>
        {
            ViewObject card = root.AddChild("Card").Place(100, 100, 600, 200);
            card.LocalScale = new Vector2(x, y);
            card.AddChild("Words").Stretch().AddComponent<Label>(t => t.Value = "Sharp eye");
        });
        host.Views.Load("V");
        host.Step();

        var texts = host.Renderer.LastFrame.ToArray().Where(c => c.Kind == DrawCommandKind.Text).ToList();
        Assert.Equal(drawn, texts.Count > 0);
        // This passes on an empty list, so the count check before it is what proves that text was
        // drawn or left out.
        Assert.All(texts, c => Assert.Equal(new Vector2(x, y), c.Scale));
    }

    [Fact]
    public void Slider_follows_press_and_drag_clamps_and_notifies_only_on_change()
    {
        var changes = new List<float>();
        host.Views.Register("V", root =>
        {
            // The track runs from x 100 to 500. A press at 200 is a quarter of the way, 2.5 out of
            // 10, which whole numbers turn into 3. The pointer at 900 is past the end and clamps
            // to 10.
            ViewObject obj = root.AddChild("Volume").Place(100, 100, 400, 50);
            ViewObject fill = obj.AddChild("Fill");
            obj.AddComponent<Slider>(s =>
            {
                s.Fill = fill;
                s.MaxValue = 10;
                s.WholeNumbers = true;
                s.OnValueChanged.AddListener(changes.Add);
            });
        });
        host.Views.Load("V");
        Slider slider = host.Find("Volume").RequireComponent<Slider>();
        host.PointerDown(new Vector2(200, 125));
        host.Step();
        host.MovePointer(new Vector2(900, 125));
        host.Step();
        // A second frame with the pointer held still, and the release after it, must add no
        // further notification.
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal([3f, 10f], changes);
        Assert.Equal(new Rect(100, 100, 400, 50), host.Find("Volume/Fill").WorldRect);

        // The silent change to 5 leaves no entry in the list. Setting -3 then clamps to 0, which
        // differs from 5 and so is notified.
        slider.SetValueWithoutNotify(5);
        slider.Value = -3;
        Assert.Equal([3f, 10f, 0f], changes);
        // No frame has run since the value was set, so the fill has to follow the value by itself.
        Assert.Equal(0f, host.Find("Volume/Fill").WorldRect.Width);
    }

    [Fact]
    public void Slider_tells_when_it_is_let_go_moved_or_not_and_only_a_press_that_began_on_it()
    {
        var released = 0;
        host.Views.Register("V", root => root.AddChild("Volume").Place(100, 100, 400, 50).AddComponent<Slider>(s =>
            s.OnReleased.AddListener(() => released++)));
        host.Views.Load("V");

        host.TapAt(new Vector2(300, 125));
        Assert.Equal(1, released);
        // The drag ends outside the slider at (900, 600) and still counts, because the press began
        // on it.
        host.Drag(new Vector2(300, 125), new Vector2(900, 600));
        Assert.Equal(2, released);
        // The slider covers y 100 to 150, so a tap at y 400 begins off it and releases nothing.
        host.TapAt(new Vector2(300, 400));
        Assert.Equal(2, released);
    }

    [Fact]
    public void Particles_emit_for_their_duration_and_rewind_and_clear_reset_them()
    {
        // Emission lasts five frames and a particle lives three, so the system goes on playing for
        // a while after it has stopped emitting.
        host.Views.Register("V", root => root.AddChild("Fx").Place(500, 500, 10, 10).AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 0.5f;
            p.EmissionRate = 10;
            p.Burst = 3;
            p.Lifetime = 0.3f;
        }));
        host.Views.Load("V");
        ParticleSystem fx = host.Find("Fx").RequireComponent<ParticleSystem>();
        Assert.False(fx.IsPlaying);
        fx.Play();
        // The burst appears within Play itself, before any frame has run.
        Assert.Equal(3, fx.ParticleCount);
        host.Step(5);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
        // Each live particle costs one draw command, and nothing else in this view draws.
        Assert.Equal(fx.ParticleCount, host.Renderer.LastFrame.Count);
        // Four more frames are 0.4 seconds, longer than the 0.3 lifetime, so the last particles
        // are gone and playing ends with them.
        host.Step(4);
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);

        fx.Play();
        // Clear removes the particles but lets emission go on, whereas Rewind also stops it and
        // sets the time back to zero. The three frames that follow would show new particles if
        // emission were still running.
        fx.Clear();
        Assert.Equal(0, fx.ParticleCount);
        Assert.True(fx.IsEmitting);
        fx.Rewind();
        host.Step(3);
        Assert.Equal(0, fx.ParticleCount);
        Assert.Equal(0f, fx.Time);
    }

    [Fact]
    public void Hit_test_is_front_to_back_and_skips_inactive_disabled_and_non_target_widgets()
    {
        host.Views.Register("V", root =>
        {
            // Deco, Hidden and Off all cover the panel and come after it, so any of them would win
            // the hit if its exclusion failed.
            root.AddChild("Back").Stretch().AddComponent<Image>();
            ViewObject panel = root.AddChild("Panel").Place(0, 0, 500, 500);
            panel.AddComponent<Layer>();
            panel.AddComponent<Image>();
            panel.AddChild("Deco").Stretch().AddComponent<Image>(i => i.RaycastTarget = false);
            panel.AddChild("Hidden").Stretch().AddComponent<Image>().ViewObject.SetActive(false);
            panel.AddChild("Off").Stretch().AddComponent<Image>(i => i.Enabled = false);
        });
        host.Views.Register("Top", root => root.AddChild("Small").Place(0, 0, 50, 50).AddComponent<Image>());
        host.Views.Load("V");
        UiTree tree = host.Engine.Tree;
        Assert.Equal("Panel", tree.HitTest(new Vector2(100, 100))!.ViewObject.Name);
        // The panel ends at x 500, so a point at 600 falls through to Back.
        Assert.Equal("Back", tree.HitTest(new Vector2(600, 100))!.ViewObject.Name);

        // Disabling the layer takes the panel's own image out of hit testing too, although that
        // image is still enabled.
        host.Find("Panel").RequireComponent<Layer>().Enabled = false;
        Assert.Equal("Back", tree.HitTest(new Vector2(100, 100))!.ViewObject.Name);

        host.Views.Load("Top", LoadMode.Additive);
        Assert.Equal("Small", tree.HitTest(new Vector2(10, 10))!.ViewObject.Name);
        // Small was in front because its view was loaded later. A sorting order of 10 lifts Back
        // above it, even across views.
        host.Find("Back").AddComponent<Layer>(l => l.SortingOrder = 10);
        Assert.Equal("Back", tree.HitTest(new Vector2(10, 10))!.ViewObject.Name);
    }

    [Fact]
    public void Hit_test_of_every_widget_lists_what_lies_behind_front_most_first_with_the_same_exclusions()
    {
        host.Views.Register("V", root =>
        {
            root.AddChild("Back").Stretch().AddComponent<Image>();
            ViewObject panel = root.AddChild("Panel").Place(0, 0, 500, 500);
            panel.AddComponent<Layer>();
            panel.AddComponent<Image>();
            ViewObject button = panel.AddChild("Button").Place(0, 0, 200, 200);
            button.AddComponent<Image>();
            button.AddChild("Caption").Stretch().AddComponent<Label>(l => l.RaycastTarget = true);
            panel.AddChild("Deco").Stretch().AddComponent<Image>(i => i.RaycastTarget = false);
            panel.AddChild("Hidden").Stretch().AddComponent<Image>().ViewObject.SetActive(false);
            // This object covers everything and comes after the panel, so it would head the lists
            // if its layer did not let hits through.
            ViewObject passThrough = root.AddChild("PassThrough").Stretch();
            passThrough.AddComponent<Layer>(l => l.BlocksRaycasts = false);
            passThrough.AddComponent<Image>();
        });
        host.Views.Register("Top", root =>
        {
            ViewObject top = root.AddChild("Top").Place(0, 0, 50, 50);
            top.AddComponent<Layer>(l => l.SortingOrder = 10);
            top.AddComponent<Image>();
        });
        host.Views.Load("V");
        host.Views.Load("Top", LoadMode.Additive);
        UiTree tree = host.Engine.Tree;

        Assert.Equal(["Top", "Caption", "Button", "Panel", "Back"], tree.HitTestAll(new Vector2(10, 10)).Select(w => w.ViewObject.Name));
        // The point (300, 300) lies outside Top, which ends at 50, and outside Button, which ends
        // at 200.
        Assert.Equal(["Panel", "Back"], tree.HitTestAll(new Vector2(300, 300)).Select(w => w.ViewObject.Name));
        // The single hit test must agree with the head of the full list.
        Assert.Equal(tree.HitTest(new Vector2(10, 10)), tree.HitTestAll(new Vector2(10, 10))[0]);

        host.Find("Panel").RequireComponent<Layer>().Enabled = false;
        Assert.Equal(["Back"], tree.HitTestAll(new Vector2(300, 300)).Select(w => w.ViewObject.Name));
        // This point is outside even the stretched Back, and the result is an empty list, not
        // null.
        Assert.Empty(tree.HitTestAll(new Vector2(2000, 3000)));
    }

    [Fact]
    public void Layer_alpha_fades_its_subtree_and_clip_brackets_children()
    {
        host.Views.Register("V", root =>
        {
            ViewObject layer = root.AddChild("L").Place(0, 0, 100, 100);
            layer.AddComponent<Layer>(l =>
            {
                l.Alpha = 0.5f;
                l.ClipChildren = true;
            });
            layer.AddChild("I").Stretch().AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0.5f));
        });
        host.Views.Load("V");
        host.Step();
        DrawCommand[] frame = host.Renderer.LastFrame.ToArray();
        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.Rect, DrawCommandKind.PopClip], frame.Select(c => c.Kind));
        // The layer's alpha multiplies the image's own: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, frame[1].Color.A);
    }

    [Fact]
    public void Button_shows_pressed_and_disabled_tints_on_its_image()
    {
        host.Views.Register("V", root =>
        {
            ViewObject obj = root.AddChild("B").Place(0, 0, 100, 100);
            obj.AddComponent<Image>(i => i.Color = new Color(1, 0, 0));
            obj.AddComponent<Button>();
        });
        host.Views.Load("V");
        Button button = host.Find("B").RequireComponent<Button>();
        host.PointerDown(new Vector2(50, 50));
        host.Step();
        // The tint multiplies the image's colour, so the full red becomes 0.78 and the zero
        // channels stay zero.
        Assert.Equal(new Color(0.78f, 0, 0), host.Renderer.LastFrame[0].Color);
        host.PointerUp();
        host.Step();
        Assert.Equal(new Color(1, 0, 0), host.Renderer.LastFrame[0].Color);
        button.Interactable = false;
        host.Step();
        // The disabled tint darkens by the same 0.78 and also halves the alpha.
        Assert.Equal(new Color(0.78f, 0, 0, 0.5f), host.Renderer.LastFrame[0].Color);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Neither a tap nor a direct call to Click may raise the event while the button is not
        // interactable. The listener is added late, so the earlier press is not counted.
        host.TapObject("B");
        button.Click();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Shine_sweeps_once_across_its_rectangle_and_strength_zero_hides_it()
    {
        host.Views.Register("V", root => root.AddChild("S").Place(100, 0, 400, 100).AddComponent<Shine>(s =>
        {
            s.Duration = 1f;
            s.BandWidth = 0.25f;
        }));
        host.Views.Load("V");
        Shine shine = host.Find("S").RequireComponent<Shine>();
        host.Step();
        // Nothing is drawn until Play is called.
        Assert.Equal(0, host.Renderer.LastFrame.Count);
        shine.Play();
        host.Step(5);
        DrawCommand[] frame = host.Renderer.LastFrame.ToArray();
        Assert.Equal([DrawCommandKind.PushClip, DrawCommandKind.Rect, DrawCommandKind.PopClip], frame.Select(c => c.Kind));
        Assert.Equal(new Rect(100, 0, 400, 100), frame[0].Rect);
        // The band is a quarter of 400, so 100 wide. It starts just left of the rectangle at 100 -
        // 100 = 0 and travels 400 + 100 = 500 to leave on the right. After five of ten frames it
        // is halfway, at 250. Three decimals allow for rounding in the summed frame times.
        Assert.Equal(100 - 100 + (500 * 0.5f), frame[1].Rect.X, 3);
        Assert.True(shine.IsPlaying);
        // Strength zero leaves out the clip commands as well as the band.
        shine.Strength = 0;
        host.Step();
        Assert.Equal(0, host.Renderer.LastFrame.Count);
        shine.Play();
        // Ten frames make up the whole duration of 1, after which the sweep ends without
        // repeating.
        host.Step(10);
        Assert.False(shine.IsPlaying);
        Assert.Equal(0, host.Renderer.LastFrame.Count);
    }
}
