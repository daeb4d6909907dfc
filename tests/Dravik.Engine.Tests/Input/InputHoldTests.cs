/*
 * Checks InputState.Hold, which lets one holder keep the player's input from the rest of the game.
 * While it is held, the ordinary properties show no presses or releases, but the pointer position
 * still moves and the Player members still report what the player did. Hold and Release affect
 * frames begun after them, so the tests call Begin, or run host frames, before looking. A
 * component as holder keeps the buttons below its own object working.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.Input;

public sealed class InputHoldTests
{
    /// <summary>
    /// Sets a press of nearly every kind at once. The keys are pressed but not held, which without
    /// a hold would give a press and a release in the same frame, so both have to be hidden.
    /// </summary>
    private static readonly InputFrame Busy = new()
    {
        PointerPosition = new Vector2(300, 400),
        PointerInside = true,
        PointerPressed = true,
        PointerHeld = true,
        BackButtonPressed = true,
        KeysPressed = KeySet.Of(Key.Space, Key.Escape),
    };

    [Fact]
    public void Held_input_shows_no_presses_to_others_but_the_pointer_still_moves()
    {
        var state = new InputState();
        var holder = new object();
        state.Hold(holder);
        state.Begin(Busy);

        Assert.False(state.AnyKeyDown);
        Assert.False(state.PointerPressed);
        Assert.False(state.BackPressed);
        Assert.False(state.ContinuePressed);
        Assert.False(state.KeyReleased(Key.Space));
        Assert.False(state.BackReleased);
        Assert.Equal(Busy.PointerPosition, state.PointerPosition);
        // PlayerFrame is the frame as it came in, with nothing hidden, so the holder can still
        // read it.
        Assert.Equal(Busy, state.PlayerFrame);

        // Letting go of keys pressed while held is not a release anyone else sees either.
        state.Begin(default);
        Assert.False(state.KeyReleased(Key.Space));
        Assert.False(state.BackReleased);
    }

    [Fact]
    public void Only_the_holder_gives_the_input_back_and_from_the_next_frame()
    {
        var state = new InputState();
        var holder = new object();
        state.Hold(holder);
        state.Begin(Busy);

        // The holder is known by its reference; a release by any other object leaves the hold in
        // place.
        state.Release(new object());
        Assert.Same(holder, state.HeldBy);

        state.Release(holder);
        Assert.Null(state.HeldBy);
        // HeldBy is cleared at once, but the frame already begun stays hidden. Otherwise the press
        // that made the holder let go would also reach the game.
        Assert.False(state.AnyKeyDown);
        state.Begin(Busy);
        Assert.True(state.AnyKeyDown);
        Assert.True(state.ContinuePressed);
    }

    [Fact]
    public void A_button_under_held_input_is_not_pressed()
    {
        var host = new HeadlessHost();
        var clicks = 0;
        host.Views.Register("Buttons", root =>
            root.AddChild("Go").Place(0, 0, 1080, 1920).AddComponent<Button>(b => b.OnClick.AddListener(() => clicks++)));
        host.Views.Load("Buttons");
        host.Step();
        var holder = new object();
        host.Engine.Input.Hold(holder);

        host.TapObject("Go");
        Assert.Equal(0, clicks);

        host.Engine.Input.Release(holder);
        // The count goes to 1, not 2: the tap made during the hold is dropped, not kept for later.
        host.TapObject("Go");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_component_holding_the_input_still_works_its_own_controls_and_only_those()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        host.Views.Register("Modal", root =>
        {
            root.AddChild("Below").Place(0, 0, 1080, 1920).AddComponent<Button>(b => b.OnClick.AddListener(() => clicks.Add("below")));
            var modal = root.AddChild("Modal").Stretch();
            // Own covers x 100 to 400 and y 100 to 300, so the tap at (900, 1500) misses it and
            // lands on Below, which fills the screen.
            modal.AddChild("Own").Place(100, 100, 300, 200).AddComponent<Button>(b => b.OnClick.AddListener(() => clicks.Add("own")));
            modal.AddComponent<Holder>();
        });
        host.Views.Load("Modal");
        host.Step();
        var holder = host.Find("Modal").RequireComponent<Holder>();
        // The holder is the component on Modal, and Own is a child of that object; this is what
        // sets Own apart from Below.
        host.Engine.Input.Hold(holder);

        host.TapObject("Modal/Own");
        host.TapAt(new Vector2(900, 1500));
        Assert.Equal(["own"], clicks);
        // The holder's own view of the back key still sees a press and release made while held.
        host.PressBack();
        // PressBack has run only the frame of the press; the release comes with the Step that
        // follows.
        Assert.False(host.Engine.Input.PlayerBackReleased);
        host.Step();
        Assert.True(host.Engine.Input.PlayerBackReleased);
        Assert.False(host.Engine.Input.BackReleased);

        host.Engine.Input.Release(holder);
        host.TapAt(new Vector2(900, 1500));
        Assert.Equal(["own", "below"], clicks);
    }

    private sealed class Holder : Component;
}
