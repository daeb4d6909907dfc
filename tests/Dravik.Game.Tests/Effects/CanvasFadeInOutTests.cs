/*
 * Tests the black full-screen fader on a headless host that steps 0.1 s, so ten steps make a
 * second and delays can be counted in frames. Open loads a screen with a full-screen button under
 * the fader and fetches the fader from the services; the clicks count then shows whether a press
 * got through the cover. Fades advance only as the host steps, and each test reads the opacity and
 * the callbacks afterwards. Later tests add a second fader, delays and durations that make no
 * sense, and a fader with no image.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Effects;

public sealed class CanvasFadeInOutTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedStep = 0.1 });
    private int clicks;

    /// <summary>A screen with a full-screen button under the fader, before its first frame.</summary>
    private CanvasFadeInOut Open(Action<CanvasFadeInOut>? configure = null)
    {
        host.Views.Register("Screen", root =>
        {
            var button = root.AddChild("Button").Stretch();
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            // Added after the button so that the cover lies on top of it and can take its presses.
            CanvasFadeInOut.AddTo(root, configure);
        });
        host.Views.Load("Screen");
        // No frame has run yet, so the fader has to register itself while the view loads.
        return host.Engine.Services.Get<CanvasFadeInOut>() ?? throw new InvalidOperationException("The fader did not register.");
    }

    private static float Alpha(CanvasFadeInOut fader) => fader.ImageToFade!.Alpha;

    [Fact]
    public void A_fade_in_of_no_time_turns_the_screen_black_on_the_next_update_and_calls_back()
    {
        var fader = Open();
        var done = 0;

        fader.FadeIn(0f, 0f, () => done++);
        // Even a fade of no time changes nothing inside the call; the opacity and the callback
        // wait for the next step.
        Assert.Equal(0f, Alpha(fader));
        host.Step();

        Assert.Equal(1f, Alpha(fader));
        Assert.Equal(1, done);
        // Drawn last, over the whole screen: in front of everything.
        var cover = host.Renderer.LastFrame.Commands[^1];
        Assert.Equal(DrawCommandKind.Rect, cover.Kind);
        Assert.Equal(Color.Black, cover.Color);
        Assert.Equal(new Rect(0f, 0f, 1080f, 1920f), cover.Rect);
    }

    [Fact]
    public void A_fade_out_of_a_transparent_screen_still_waits_its_delay_and_duration()
    {
        var fader = Open();
        var done = 0;

        fader.FadeOut(0.5f, 0.5f, () => done++);
        // Delay and duration make 1 s, or ten frames. Checking after nine and after eleven keeps
        // rounding at the tenth from deciding the result.
        host.Step(9);
        Assert.Equal(0, done);
        host.Step(2);

        Assert.Equal(1, done);
        Assert.Equal(0f, Alpha(fader));
    }

    /// <summary>
    /// Without a delay a 2 s linear fade is at 0.5 after one second; a 0.5 s delay leaves 0.5 / 2 =
    /// 0.25. With a 1 s duration the same delay gives 0.5 / 1 = 0.5, and InQuad over 2 s gives 0.5
    /// squared, 0.25. The fade outs are one minus these.
    /// </summary>
    public static TheoryData<string, float> Overloads => new()
    {
        // the call, the opacity one second after it with the defaults (2 s, linear) and a fade in
        { "FadeIn()", 0.5f },
        { "FadeIn(delay)", 0.25f },
        { "FadeIn(delay, duration)", 0.5f },
        { "FadeIn(delay, duration, ease)", 0.25f },
        { "FadeOut()", 0.5f },
        { "FadeOut(delay)", 0.75f },
        { "FadeOut(delay, duration)", 0.5f },
        { "FadeOut(delay, duration, ease)", 0.75f },
    };

    [Theory]
    [MemberData(nameof(Overloads))]
    public void The_short_forms_fill_in_the_defaults(string call, float alphaAfterOneSecond)
    {
        var fader = Open(f =>
        {
            f.DefaultDuration = 2f;
            f.DefaultEase = Ease.Linear;
        });
        // A fade out has to start opaque here, or the opacity would stay at zero and prove nothing
        // about its timing.
        if (call.StartsWith("FadeOut", StringComparison.Ordinal))
            fader.ImageToFade!.Alpha = 1f;
        var done = 0;
        Action callback = () => done++;
        switch (call)
        {
            case "FadeIn()": fader.FadeIn(callback); break;
            case "FadeIn(delay)": fader.FadeIn(0.5f, callback); break;
            case "FadeIn(delay, duration)": fader.FadeIn(0.5f, 1f, callback); break;
            case "FadeIn(delay, duration, ease)": fader.FadeIn(0f, 2f, Ease.InQuad, callback); break;
            case "FadeOut()": fader.FadeOut(callback); break;
            case "FadeOut(delay)": fader.FadeOut(0.5f, callback); break;
            case "FadeOut(delay, duration)": fader.FadeOut(0.5f, 1f, callback); break;
            case "FadeOut(delay, duration, ease)": fader.FadeOut(0f, 2f, Ease.InQuad, callback); break;
            default: throw new ArgumentOutOfRangeException(nameof(call), call, null);
        }

        host.Step(10);
        Assert.Equal(alphaAfterOneSecond, Alpha(fader), 0.001f);
        // Brings the total to 2.6 s, just past the longest case of 0.5 s delay and 2 s duration.
        host.Step(16);
        Assert.Equal(1, done);
        Assert.Equal(call.StartsWith("FadeIn", StringComparison.Ordinal) ? 1f : 0f, Alpha(fader));
    }

    [Fact]
    public void A_new_fade_does_not_cancel_the_running_one()
    {
        var fader = Open();
        var calls = new List<string>();

        fader.FadeIn(0f, 1f, Ease.Linear, () => calls.Add("in"));
        host.Step(5);
        // Starts at 0.5 s and ends at 1.5 s, while the fade in ends at 1 s. Both callbacks come,
        // in that order, and the one that ends last decides the final opacity.
        fader.FadeOut(0f, 1f, Ease.Linear, () => calls.Add("out"));
        host.Step(12);

        Assert.Equal(["in", "out"], calls);
        Assert.Equal(0f, Alpha(fader));
    }

    [Fact]
    public void The_cover_takes_presses_only_while_it_shows_and_says_so()
    {
        var fader = Open(f => f.DefaultEase = Ease.Linear);
        host.Step();
        host.TapObject("Screen/Button");
        Assert.Equal(1, clicks);

        fader.FadeIn(0f, 1f, null);
        // At 0.3 s the cover is only partly opaque, yet it must already take the press; the second
        // tap comes after the fade, when it is fully black.
        host.Step(3);
        host.TapAt(new(540f, 960f));
        host.Step(10);
        host.TapAt(new(540f, 960f));

        Assert.Equal(1, clicks);
        Assert.Equal(2, ((ListLog)host.Log).Messages.Count(m => m == "Press ignored: the screen is fading."));

        // Once transparent again, the cover lets the press through to the button, which raises the
        // count from 1 to 2.
        fader.FadeOut(0f, 0f, null);
        host.Step();
        host.TapAt(new(540f, 960f));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_second_fader_leaves_the_first_in_charge_across_view_changes()
    {
        var first = Open();
        host.Step();
        // The next screen brings a fader of its own, which has to give way to the one already
        // registered.
        host.Views.Register("Next", root => CanvasFadeInOut.AddTo(root));

        host.Views.Load("Next");
        host.Step();

        Assert.Same(first, host.Engine.Services.Get<CanvasFadeInOut>());
        Assert.Same(first, host.Engine.Services.Get<IConversationFader>());
        Assert.False(first.IsDestroyed);
        // The first fader hangs under the surviving root, which is why it outlives the change of
        // view.
        Assert.Same(host.Views.SurvivingRoot, first.ViewObject.Parent);
        Assert.Null(host.Views.Find("Next/" + CanvasFadeInOut.ObjectName));
        Assert.Single(host.Views.SurvivingRoot.Children, c => c.Name == CanvasFadeInOut.ObjectName);

        // It still covers everything on the new screen.
        host.Views.Get("Next")!.Root.AddChild("Button").Stretch().AddComponent<Button>().OnClick.AddListener(() => clicks++);
        first.FadeIn(0f, 0f, null);
        host.Step();
        host.TapAt(new(540f, 960f));
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// A negative or NaN delay counts as zero, leaving 0.3 s or three frames; a negative duration
    /// leaves only the 0.2 s delay, two frames. NaN needs its own case because comparing it with
    /// zero is false either way.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.3f, 3)]
    [InlineData(float.NaN, 0.3f, 3)]
    [InlineData(0.2f, -1f, 2)]
    public void Delays_and_durations_below_zero_count_as_none(float delay, float duration, int frames)
    {
        var fader = Open();
        var done = 0;

        fader.FadeIn(delay, duration, () => done++);
        host.Step(frames);

        Assert.Equal(1, done);
        Assert.Equal(1f, Alpha(fader));
    }

    [Fact]
    public void A_fader_without_an_image_still_calls_back_in_time()
    {
        // Added as a bare component instead of through AddTo, so it has no image to fade.
        host.Views.Register("Bare", root => root.AddChild("Fader").AddComponent<CanvasFadeInOut>(f => f.DefaultDuration = 0.5f));
        host.Views.Load("Bare");
        var fader = host.Engine.Services.Get<CanvasFadeInOut>()!;
        var done = 0;

        fader.FadeIn(0.2f, () => done++);
        // The delay of 0.2 s and the default 0.5 s make 0.7 s: not done after six frames, done by
        // the eighth.
        host.Step(6);
        Assert.Equal(0, done);
        host.Step(2);

        Assert.Equal(1, done);
        // The missing image is reported by one warning in all, not one for each frame.
        Assert.Single(((ListLog)host.Log).Entries, e => e.Level == LogLevel.Warning);
    }
}
