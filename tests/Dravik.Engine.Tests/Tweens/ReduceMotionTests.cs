/*
 * Drives tweens, particles and shines through a headless host with the reduced-motion switch on,
 * off and changed mid-way. Each test sets Tweens.ReduceMotion, steps whole frames and then reads
 * values, callbacks or the drawn frame, since the effect of the switch shows when a frame runs.
 * The host and both lists are new for each test case, so the switch does not leak from one to the
 * next.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.Tweens;

/// <summary>The engine's reduced-motion switch: tweens jump to their end, loops hold, effects stay still.</summary>
public sealed class ReduceMotionTests
{
    // 0.1 s frames: after n steps the clock reads n / 10 seconds.
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedStep = 0.1 });
    /// <summary>
    /// Holds each value the tween reports, in order, so a passing wrong value is caught as well as
    /// a wrong last one.
    /// </summary>
    private readonly List<float> values = [];
    /// <summary>
    /// Callbacks append a word here, which shows both how often and in what order they ran.
    /// </summary>
    private readonly List<string> events = [];

    private TweenManager Tweens => host.Engine.Tweens;

    /// <summary>
    /// A delay is still waited out: nothing is reported at 0.4 s and the end value comes at 0.5 s.
    /// The end is where the last loop would stop, so a restart ends at 10 but two yoyo passes end
    /// back at 0. NaN marks a case where no value may be reported yet.
    /// </summary>
    public static TheoryData<string, int, float, bool> Cases => new()
    {
        // name, frames stepped, last value, completed
        { "plain: at its end after one frame", 1, 10f, true },
        { "delay 0.5: still waiting at 0.4", 4, float.NaN, false },
        { "delay 0.5: at its end at 0.5", 5, 10f, true },
        { "restart x3: at its end after one frame", 1, 10f, true },
        { "yoyo x2: back at the start after one frame", 1, 0f, true },
        { "yoyo for ever: holds the start", 7, 0f, false },
        { "restart for ever: holds the start", 13, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tween_takes_its_end_at_once_and_a_loop_for_ever_holds_its_start(string name, int frames, float last, bool completes)
    {
        // Set before the tween exists, so its very first frame is already reduced.
        Tweens.ReduceMotion = true;
        // OutBack swings past its target, so any frame that was really eased would give a value
        // other than the expected one.
        Tween tween = Tweens.Float(0f, 10f, 1f, values.Add).SetEase(Ease.OutBack).OnComplete(() => events.Add("done"));
        // The start of the case name picks the setup. A name that matches no branch runs as a
        // plain tween, so a new case needs a matching prefix.
        if (name.StartsWith("delay", StringComparison.Ordinal))
            tween.SetDelay(0.5f);
        else if (name.StartsWith("restart x3", StringComparison.Ordinal))
            tween.SetLoops(3);
        else if (name.StartsWith("yoyo x2", StringComparison.Ordinal))
            tween.SetLoops(2, LoopType.Yoyo);
        else if (name.StartsWith("yoyo for ever", StringComparison.Ordinal))
            tween.SetLoops(-1, LoopType.Yoyo);
        else if (name.StartsWith("restart for ever", StringComparison.Ordinal))
            tween.SetLoops(-1);

        host.Step(frames);

        // NaN is not equal to anything under ==, so it has to be tested with IsNaN.
        if (float.IsNaN(last))
            Assert.Empty(values);
        else
            Assert.All(values, v => Assert.Equal(last, v));
        Assert.Equal(completes ? ["done"] : [], events);
        // An endless loop holds its start but stays active, so its owner can still stop it.
        Assert.Equal(!completes, tween.IsActive);
    }

    [Fact]
    public void Chained_tweens_all_finish_in_one_frame_with_their_callbacks_in_order()
    {
        Tweens.ReduceMotion = true;
        var panel = AddObject();
        // The second tween is made inside the first one's completion. Both end in the single step
        // below, so the manager must also run tweens added while it is updating.
        Tweens.MoveX(panel, 500f, 0.3f).OnComplete(() =>
        {
            events.Add("shown");
            Tweens.Scale(panel, new Vector2(2f), 0.2f).OnComplete(() => events.Add("grown"));
        });

        host.Step();

        Assert.Equal(["shown", "grown"], events);
        Assert.Equal(new Vector2(500f, panel.LocalPosition.Y), panel.LocalPosition);
        Assert.Equal(new Vector2(2f), panel.LocalScale);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Turned_on_mid_way_a_running_tween_ends_at_the_next_frame_and_a_pulse_settles_at_its_start()
    {
        var panel = AddObject();
        var fadable = panel.AddComponent<Image>();
        Tween slide = Tweens.MoveX(panel, 800f, 1f).SetEase(Ease.Linear).OnComplete(() => events.Add("slid"));
        Tween pulse = Tweens.Fade(fadable, 0.2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // At 0.3 s both tweens are part-way: the fade has done 0.3 / 0.5 of its way from 1 to 0.2
        // and stands near 0.52. The ranges below only prove that they were moving.
        host.Step(3);
        Assert.InRange(panel.LocalPosition.X, 1f, 799f);
        Assert.InRange(fadable.Alpha, 0.21f, 0.99f);

        Tweens.ReduceMotion = true;
        host.Step();

        // The slide, 1 s long, ends at 0.4 s with its normal callback, so code waiting for it
        // still goes on.
        Assert.Equal(800f, panel.LocalPosition.X);
        Assert.Equal(["slid"], events);
        Assert.False(slide.IsActive);
        // The pulse's start was the alpha it found: the steady look.
        Assert.Equal(1f, fadable.Alpha);
        Assert.True(pulse.IsActive);

        // Off again, a pulse still alive moves again.
        Tweens.ReduceMotion = false;
        // Only movement is checked, not where in its cycle the pulse picks up.
        host.Step(2);
        Assert.NotEqual(1f, fadable.Alpha);
    }

    [Fact]
    public void Particles_and_shines_do_not_play_and_stop_at_once_when_it_is_turned_on()
    {
        host.Views.Register("V", root =>
        {
            root.AddChild("Fx").Place(500, 500, 10, 10).AddComponent<ParticleSystem>(p =>
            {
                // The burst gives particles at once, and the durations of 2 s and 1 s outlast the
                // few frames below, so a stop seen later comes from the switch and not from a
                // natural end.
                p.Burst = 5;
                p.EmissionRate = 10;
                p.Duration = 2f;
            });
            root.AddChild("S").Place(100, 0, 400, 100).AddComponent<Shine>(s => s.Duration = 1f);
        });
        host.Views.Load("V");
        var fx = host.Find("Fx").RequireComponent<ParticleSystem>();
        var shine = host.Find("S").RequireComponent<Shine>();

        Tweens.ReduceMotion = true;
        // Play under reduced motion leaves nothing running, so callers need no check of their own.
        fx.Play();
        shine.Play();
        host.Step(3);
        Assert.False(fx.IsPlaying);
        Assert.False(shine.IsPlaying);
        Assert.Equal(0, host.Renderer.LastFrame.Count);

        Tweens.ReduceMotion = false;
        fx.Play();
        shine.Play();
        host.Step();
        Assert.True(fx.IsPlaying && shine.IsPlaying);
        Assert.NotEqual(0, host.Renderer.LastFrame.Count);

        // Turning the switch on during play must also remove the live particles within a frame,
        // not just end the emission; otherwise they would still be drawn.
        Tweens.ReduceMotion = true;
        host.Step();
        Assert.False(fx.IsPlaying);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(shine.IsPlaying);
        Assert.Equal(0, host.Renderer.LastFrame.Count);
    }

    /// <summary>
    /// Loads a view with one panel and returns it. The tests animate this object, or a component
    /// they add to it.
    /// </summary>
    private ViewObject AddObject()
    {
        host.Views.Register("Objects", root => root.AddChild("Panel").Place(0, 0, 100, 100));
        host.Views.Load("Objects");
        return host.Find("Panel");
    }
}
