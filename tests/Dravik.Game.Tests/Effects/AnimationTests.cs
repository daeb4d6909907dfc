/*
 * Checks a counter's punch-and-count animation and a key's flight to a target on a headless host
 * that steps 0.01 s at a time, so values can be read at chosen moments. Build must run before
 * anything touches the view: it creates the objects, fills the fields and loads them. Both
 * animations add to the same finished count, so a test using both expects the sum. The last test
 * needs no view and works on the finish event alone.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Scene;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Effects;

namespace Dravik.Game.Tests.Effects;

public sealed class AnimationTests
{
    private const float D = 0.2f;
    private const float T = 0.3f;
    /// <summary>
    /// Multiplies the time of the way back, so a larger value makes it slower: 0.3 * 2 for the text
    /// plus 0.2 * 2 for the frame gives 1 s.
    /// </summary>
    private const float R = 2f;

    private readonly HeadlessHost host = new(new HeadlessOptions { FixedStep = 0.01 });
    private ScaleAndTextAnimation counter = null!;
    private ScaleAndMoveToTargetAnimation flight = null!;
    private ViewObject frame = null!;
    private Label amount = null!;
    private int finished;

    private void Build(Vector2 positionChange)
    {
        host.Views.Register("Effects", root =>
        {
            frame = root.AddChild("Counter").Place(100, 100, 300, 120);
            amount = frame.AddChild("Amount").Place(120, 0, 180, 120).AddComponent<Label>(l => l.Value = "110");
            counter = frame.AddComponent<ScaleAndTextAnimation>(a =>
            {
                a.ObjectRect = frame;
                a.AmountText = amount;
                a.ScalingDuration = D;
                a.ScalingTextDuration = T;
                a.ReturnSpeedMultiplier = R;
                a.ScaleChange = new Vector2(0.2f, 0.4f);
                a.PositionChange = positionChange;
                a.ScalingEase = Ease.Linear;
            });
            counter.OnAnimationFinished.AddListener(() => finished++);

            root.AddChild("From").Place(0, 0, 100, 100);
            root.AddChild("To").Place(800, 1600, 200, 200);
            var key = root.AddChild("Key").Place(500, 500, 80, 80);
            // A resting scale other than one shows that the pulse returns to the key's own scale
            // and not simply to one.
            key.LocalScale = new Vector2(1.5f, 1.5f);
            // Starts hidden, so a visible image proves that the flight switched it on.
            var image = key.AddComponent<Image>(i => i.Enabled = false);
            flight = key.AddComponent<ScaleAndMoveToTargetAnimation>(a =>
            {
                a.ObjectRect = key;
                a.ObjectImage = image;
                a.MoveDuration = 0.5f;
                a.ScaleChange = new Vector2(0.5f, 0.5f);
            });
            flight.OnAnimationFinished.AddListener(() => finished++);
        });
        host.Views.Load("Effects");
        host.Step();
    }

    private ViewObject Find(string name) => host.Find("Effects/" + name);

    [Fact]
    public void A_total_already_written_is_shown_less_the_grant_then_counts_up_and_the_punch_ends_at_rest()
    {
        Build(new Vector2(0f, 12f));
        var restPosition = frame.LocalPosition;

        // With the flag set, the text is taken to include the grant already, so 110 - 10 = 100 is
        // shown and the count climbs back to 110.
        counter.DoAddingAnimation(10, substractDisaplyedAmountAtStart: true);
        Assert.Equal("100", amount.Value);

        host.StepSeconds(D);
        // The peak is one plus ScaleChange on each axis: 1 + 0.2 and 1 + 0.4.
        Assert.Equal(new Vector2(1.2f, 1.4f), frame.LocalScale);
        Assert.Equal(restPosition.Y + 12f, frame.LocalPosition.Y, 3);
        host.StepSeconds(T + 0.01);
        Assert.Equal("110", amount.Value);
        // The tolerance allows for the extra frame, in which the text may already have begun to
        // shrink.
        Assert.Equal(1.2f, amount.ViewObject.LocalScale.X, 0.02f);
        Assert.Equal(1.4f, amount.ViewObject.LocalScale.Y, 0.02f);
        Assert.Equal(0, finished);

        // The whole return, 0.6 s + 0.4 s, and two frames to spare for rounding.
        host.StepSeconds((T * R) + (D * R) + 0.02);
        Assert.Equal(1, finished);
        Assert.Equal(Vector2.One, frame.LocalScale);
        Assert.Equal(Vector2.One, amount.ViewObject.LocalScale);
        Assert.Equal(restPosition, frame.LocalPosition);
        Assert.Equal("110", amount.Value);
    }

    [Fact]
    public void Without_a_position_change_the_frame_only_punches_in_scale()
    {
        Build(Vector2.Zero);
        var rest = frame.LocalPosition;

        counter.DoAddingAnimation(5, substractDisaplyedAmountAtStart: false);
        host.StepSeconds(D / 2);

        Assert.Equal(rest, frame.LocalPosition);
        Assert.True(frame.LocalScale.X > 1f);
        // Already above 110 halfway through the frame's scaling, so the count does not wait for
        // the punch to finish.
        Assert.True(int.Parse(amount.Value, System.Globalization.CultureInfo.InvariantCulture) is > 110 and <= 115);
    }

    [Fact]
    public void A_second_punch_during_the_first_returns_the_frame_to_the_rest_captured_before_the_first()
    {
        Build(new Vector2(20f, 0f));
        var rest = frame.LocalPosition;

        counter.DoAddingAnimation(5, false);
        host.StepSeconds(D / 2);
        // The frame is displaced at this moment; taking its present position as the rest would
        // leave it shifted for good.
        counter.DoAddingAnimation(5, false);
        host.StepSeconds(5);

        // The interrupted run reports its end as well, so two calls give two finishes.
        Assert.Equal(2, finished);
        Assert.Equal(Vector2.One, frame.LocalScale);
        Assert.Equal(rest, frame.LocalPosition);
    }

    [Fact]
    public void The_key_flies_to_the_target_pulsing_and_hides_when_it_lands()
    {
        Build(Vector2.Zero);
        var key = Find("Key");
        var image = key.RequireComponent<Image>();

        flight.DoMoveAnimation(Find("From"), Find("To"), new Vector2(0f, 30f));
        Assert.True(image.Enabled);
        // The flight begins at once from the centre of From, 100 units wide and high, before any
        // frame has run.
        Assert.Equal(new Vector2(50f, 50f), key.WorldPivot);

        host.StepSeconds(0.25);
        // Half of the 0.5 s flight is the top of the pulse: 1.5 + 0.5 = 2.
        Assert.Equal(new Vector2(2f, 2f), key.LocalScale);
        host.StepSeconds(0.27);

        Assert.Equal(1, finished);
        Assert.False(image.Enabled);
        Assert.Equal(new Vector2(1.5f, 1.5f), key.LocalScale);
        // The centre of To plus the offset: 800 + 100 = 900 across and 1600 + 100 + 30 = 1730
        // down.
        Assert.Equal(900f, key.WorldPivot.X, 2);
        Assert.Equal(1730f, key.WorldPivot.Y, 2);
    }

    [Fact]
    public void Animations_with_nothing_to_move_report_their_end_at_once()
    {
        Build(Vector2.Zero);
        var key = Find("Key");
        var at = key.LocalPosition;

        // A missing start or text must still raise the finish event, or a caller waiting for it
        // would never go on.
        flight.DoMoveAnimation(null, Find("To"));
        counter.AmountText = null;
        counter.DoAddingAnimation(5, true);

        Assert.Equal(2, finished);
        Assert.Equal(at, key.LocalPosition);
        Assert.Equal("110", amount.Value);
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_bound_ones_and_a_clone_keeps_only_those()
    {
        var calls = new List<string>();
        var finishedEvent = new AnimationFinishedEvent();
        finishedEvent.AddAuthoredListener(() => calls.Add("bound"));
        finishedEvent.AddListener(() => calls.Add("code"));

        // Copied while both listeners are attached, so the missing "code" call shows that the
        // copying dropped it, not the later removal.
        var copy = (AnimationFinishedEvent)finishedEvent.CopyForClone();
        finishedEvent.Invoke();
        finishedEvent.RemoveAllListeners();
        finishedEvent.Invoke();
        copy.Invoke();

        // The first invoke gives bound and code, the second after the removal only bound, and the
        // copy only bound.
        Assert.Equal(["bound", "code", "bound", "bound"], calls);
    }
}
