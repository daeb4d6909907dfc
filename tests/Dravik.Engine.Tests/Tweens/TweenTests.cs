/*
 * Checks tweens by stepping a headless host in fixed 0.1 s frames and comparing what they report
 * with values worked out by hand. The path is the same throughout: a tween is made and set up
 * through chained calls, host.Step advances the clock, and the manager calls the setter and then
 * the callbacks. Most tests use the Linear helper, which writes to the shared values list and
 * completed counter; both start empty for each test case.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.Tweens;

public sealed class TweenTests
{
    // 0.1 s frames: after n steps the clock reads n / 10 seconds.
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedStep = 0.1 });
    private readonly List<float> values = [];
    /// <summary>
    /// A count rather than a flag, so a completion that fires twice fails the test.
    /// </summary>
    private int completed;

    private TweenManager Tweens => host.Engine.Tweens;

    /// <summary>
    /// The defaults run from 0 to 10 in 1 s, so without a delay the value is ten times the seconds
    /// passed in the first loop.
    /// </summary>
    private Tween Linear(float from = 0, float to = 10, float duration = 1) =>
        Tweens.Float(from, to, duration, values.Add).SetEase(Ease.Linear).OnComplete(() => completed++);

    /// <summary>
    /// Take the delay off the clock, then find the loop and the place in it. The delayed tween at
    /// 0.8 s has run 0.3 s and gives 3. A yoyo at 1.2 s is 0.2 into its way back and gives 10 - 2 =
    /// 8; at 2.3 s it goes forward again and gives 3.
    /// </summary>
    public static TheoryData<string, int, float, bool> Timeline => new()
    {
        // name, frames stepped, expected value, completed
        { "plain at 0.5 s", 5, 5f, false },
        { "plain at the end", 10, 10f, true },
        { "plain long after", 25, 10f, true },
        { "delay 0.5: not started at 0.4", 4, float.NaN, false },
        { "delay 0.5: at 0.8", 8, 3f, false },
        { "restart x2: second loop at 1.5", 15, 5f, false },
        { "restart x2: end", 20, 10f, true },
        { "yoyo x2: back half at 1.2", 12, 8f, false },
        { "yoyo x2: ends at the start", 20, 0f, true },
        { "yoyo for ever: third loop at 2.3", 23, 3f, false },
    };

    [Theory]
    [MemberData(nameof(Timeline))]
    public void Value_at_a_moment_comes_from_the_clock(string name, int frames, float expected, bool isComplete)
    {
        Tween tween = Linear();
        // The case name selects the setup by its prefix; "plain" matches none and keeps the
        // defaults.
        if (name.StartsWith("delay", StringComparison.Ordinal))
        {
            tween.SetDelay(0.5f);
        }
        else if (name.StartsWith("restart", StringComparison.Ordinal))
        {
            tween.SetLoops(2, LoopType.Restart);
        }
        else if (name.StartsWith("yoyo x2", StringComparison.Ordinal))
        {
            tween.SetLoops(2, LoopType.Yoyo);
        }
        else if (name.StartsWith("yoyo for ever", StringComparison.Ordinal))
        {
            tween.SetLoops(-1, LoopType.Yoyo);
        }

        host.Step(frames);
        if (float.IsNaN(expected))
        {
            Assert.Empty(values);
        }
        else
        {
            // Three decimals allow for 0.1 s steps that have no exact binary form.
            Assert.Equal(expected, values[^1], 3);
        }

        // The case of 25 frames runs well past the end, so it also proves that completion is not
        // repeated.
        Assert.Equal(isComplete ? 1 : 0, completed);
        Assert.Equal(!isComplete, tween.IsActive);
    }

    [Fact]
    public void Kill_stops_without_callback_and_complete_jumps_to_the_end_once()
    {
        Tween killed = Linear();
        host.Step(3);
        killed.Kill();
        // These frames would carry a live tween to its end at 10; the last value stays at 3
        // because the kill took effect.
        host.Step(10);
        Assert.Equal(3f, values[^1], 3);
        Assert.Equal(0, completed);

        // Emptied so that the last value below can only come from the second tween.
        values.Clear();
        Tween forever = Linear().SetLoops(-1);
        host.Step(2);
        // Complete ends even an endless loop, at its target of 10. The second call finds it
        // finished and must not run the callback again.
        forever.Complete();
        forever.Complete();
        host.Step(2);
        Assert.Equal(10f, values[^1]);
        Assert.Equal(1, completed);
        Assert.False(forever.IsActive);
    }

    [Fact]
    public void Update_callback_runs_every_frame_after_the_value_is_set()
    {
        var seen = new List<float>();
        // Reading the last value inside the callback ties the order down: if the update ran before
        // the setter, the list would be empty on the first frame and the index would throw.
        Tweens.Float(0, 1, 0.3f, values.Add).SetEase(Ease.Linear).OnUpdate(() => seen.Add(values[^1]));
        host.Step(5);
        // A 0.3 s tween has three frames, the final one included; the two further steps add none.
        Assert.Equal(3, seen.Count);
        Assert.Equal(values, seen);
    }

    [Fact]
    public void Time_scale_slows_tweens_and_unscaled_ones_ignore_it()
    {
        host.Clock.TimeScale = 0.5f;
        var real = new List<float>();
        Linear();
        Tweens.Float(0, 10, 1, real.Add).SetEase(Ease.Linear).SetUnscaled();
        // Four frames are 0.4 s of real time but 0.2 s at half speed, hence 4 for the unscaled
        // tween and 2 for the other.
        host.Step(4);
        Assert.Equal(2f, values[^1], 3);
        Assert.Equal(4f, real[^1], 3);
    }

    [Fact]
    public void Object_tweens_start_from_the_value_at_their_start_and_die_with_the_object()
    {
        host.Views.Register("V", root => root.AddChild("Panel").AddComponent<Image>());
        host.Views.Load("V");
        ViewObject panel = host.Find("Panel");
        panel.LocalPosition = new Vector2(100, 50);
        Tween slide = Tweens.MoveX(panel, 300, 1).SetEase(Ease.Linear).SetDelay(0.2f).OnComplete(() => completed++);
        host.Step(1);
        panel.LocalPosition = new Vector2(200, 50); // moved before the delay ends: the slide starts here
        // Seven frames in all make 0.7 s, less the 0.2 s delay: half of the slide. Halfway from
        // 200 to 300 is 250, while a start read at creation would have given 200.
        host.Step(6);
        Assert.Equal(new Vector2(250, 50), panel.LocalPosition);

        Tween fade = Tweens.Fade(panel.RequireComponent<Image>(), 0f, 1).SetEase(Ease.Linear);
        Tween scale = Tweens.Scale(panel, new Vector2(2, 2), 1);
        panel.Destroy();
        // Long enough for all three to have finished, so the count of 0 shows that the slide ended
        // without its completion callback.
        host.Step(20);
        Assert.False(slide.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(scale.IsActive);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Counter_rounds_and_a_tween_made_in_a_completion_runs_in_the_same_frame()
    {
        var counts = new List<int>();
        // At 0.1 s the value is 1.5, which rounds to 2 where cutting off would give 1. The
        // follow-up has a duration of 0, so it reports its end, 20, and never its start, 10.
        Tweens.Counter(0, 3, 0.2f, counts.Add).SetEase(Ease.Linear)
            .OnComplete(() => Tweens.Counter(10, 20, 0f, counts.Add));
        host.Step(3);
        Assert.Equal([2, 3, 20], counts);
    }

    [Fact]
    public void Bad_arguments_are_refused()
    {
        // Only below zero is refused: a duration of 0 is valid and ends at once. Likewise loops
        // may be -1 for ever, but not 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.Float(0, 1, -1, _ => { }));
        Assert.Throws<ArgumentOutOfRangeException>(() => Linear().SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Linear().SetDelay(-0.1f));
    }
}
