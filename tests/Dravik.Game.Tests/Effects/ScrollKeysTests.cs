/*
 * Feeds hand-built input frames to `ScrollKeys.Target` and checks the scroll offset that comes
 * back, where 0 is the top and `Max` the end. `Target` takes the current offset as an argument,
 * while the instance remembers how long an arrow has been held. Tests that follow a held arrow
 * therefore reuse one instance across frames, and the single-step theories build a new one per row
 * so that no hold carries over.
 */
using Dravik.Engine.Input;
using Dravik.Game.Effects;

namespace Dravik.Game.Tests.Effects;

public sealed class ScrollKeysTests
{
    private const float Max = 1000f;
    private const float Frame = 0.1f;
    /// <summary>
    /// A repeating frame moves 1000 × 0.1 = 100. The 0.35 delay lies between three held frames
    /// (0.3) and four (0.4), so rounding in the summed frame times cannot decide a result.
    /// </summary>
    private static readonly ScrollSteps Steps = new(Line: 100f, Page: 400f, Wheel: 120f, HeldKeyDelay: 0.35f, HeldKeySpeed: 1000f);

    /// <summary>
    /// A key is also down in the frame it is pressed, so both sets hold it; `Hold` fills just
    /// `KeysHeld`, as in the frames that follow.
    /// </summary>
    private static InputFrame Press(Key key) => new() { KeysPressed = KeySet.Of(key), KeysHeld = KeySet.Of(key) };

    private static InputFrame Hold(Key key) => new() { KeysHeld = KeySet.Of(key) };

    [Theory]
    [InlineData(Key.Up, 500f, 400f)]
    [InlineData(Key.Down, 500f, 600f)]
    [InlineData(Key.PageUp, 500f, 100f)]
    [InlineData(Key.PageDown, 500f, 900f)]
    [InlineData(Key.Home, 500f, 0f)]
    [InlineData(Key.End, 500f, Max)]
    [InlineData(Key.Space, 500f, 500f)]
    [InlineData(Key.Up, 30f, 0f)]
    [InlineData(Key.PageUp, 0f, 0f)]
    [InlineData(Key.Down, 950f, Max)]
    [InlineData(Key.PageDown, Max, Max)]
    public void A_key_moves_the_offset_and_never_past_either_end(Key key, float offset, float expected)
    {
        Assert.Equal(expected, new ScrollKeys().Target(Press(key), offset, Max, Steps, Frame), 0.01f);
    }

    [Theory]
    [InlineData(1f, 380f)]
    [InlineData(-2f, 740f)]
    [InlineData(10f, 0f)]
    [InlineData(-10f, Max)]
    public void The_wheel_scrolls_up_when_turned_away(float notches, float expected)
    {
        // Positive notches reduce the offset: 500 − 1 × 120 = 380. Ten notches would give −700,
        // which stops at 0.
        var frame = new InputFrame { Wheel = notches };
        Assert.Equal(expected, new ScrollKeys().Target(frame, 500f, Max, Steps, Frame), 0.01f);
    }

    [Fact]
    public void A_list_that_all_fits_stays_at_the_top()
    {
        var keys = new ScrollKeys();
        Assert.Equal(0f, keys.Target(Press(Key.End), 0f, 0f, Steps, Frame));
        Assert.Equal(0f, keys.Target(new InputFrame { Wheel = -3f }, 0f, 0f, Steps, Frame));
    }

    [Fact]
    public void An_arrow_held_goes_on_only_after_the_delay_and_stops_when_let_go()
    {
        var keys = new ScrollKeys();
        var offset = keys.Target(Press(Key.Down), 0f, Max, Steps, Frame);
        Assert.Equal(100f, offset, 0.01f);
        for (var i = 0; i < 3; i++)
            offset = keys.Target(Hold(Key.Down), offset, Max, Steps, Frame);
        Assert.Equal(100f, offset, 0.01f);

        // The press frame adds nothing to the held time, so this fourth held frame is the first
        // past the delay.
        offset = keys.Target(Hold(Key.Down), offset, Max, Steps, Frame);
        Assert.Equal(200f, offset, 0.01f);
        offset = keys.Target(Hold(Key.Down), offset, Max, Steps, Frame);
        Assert.Equal(300f, offset, 0.01f);

        // The empty frame ends the hold, so `Up` starts its own delay and the offset stays at 300.
        offset = keys.Target(default, offset, Max, Steps, Frame);
        offset = keys.Target(Hold(Key.Up), offset, Max, Steps, Frame);
        Assert.Equal(300f, offset, 0.01f);
    }

    [Fact]
    public void A_reset_forgets_an_arrow_held_before()
    {
        var keys = new ScrollKeys();
        keys.Target(Press(Key.Up), Max, Max, Steps, Frame);
        for (var i = 0; i < 5; i++)
            keys.Target(Hold(Key.Up), Max, Max, Steps, Frame);

        keys.Reset();
        // Without the reset this frame would repeat and return 900.
        Assert.Equal(Max, keys.Target(Hold(Key.Up), Max, Max, Steps, Frame));
    }

    [Fact]
    public void A_fresh_press_while_held_starts_the_delay_again()
    {
        var keys = new ScrollKeys();
        var offset = keys.Target(Press(Key.Down), 0f, Max, Steps, Frame);
        for (var i = 0; i < 5; i++)
            offset = keys.Target(Hold(Key.Down), offset, Max, Steps, Frame);
        // The five holds end at 300 and this press gives 400, far enough from `Max` that the limit
        // cannot hide a repeat.
        offset = keys.Target(Press(Key.Down), offset, Max, Steps, Frame);
        var afterPress = offset;
        offset = keys.Target(Hold(Key.Down), offset, Max, Steps, Frame);
        Assert.Equal(afterPress, offset, 0.01f);
    }
}
