using System.Numerics;
using Dravik.Engine.Audio;
using Dravik.Engine.Input;
using Dravik.Engine.Logging;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.Time;

namespace Dravik.Engine.Hosting;

/// <summary>
/// The engine without a window: a fake clock that advances a fixed step per frame, a recording
/// renderer, fixed font metrics, an in-memory store, silent audio and a list log. Scripted input goes through the same
/// input snapshot and pointer dispatch as a player's.
/// <code>
/// var host = new HeadlessHost();
/// host.Views.Register("Menu", MenuView.Build);
/// host.Views.Load("Menu");
/// host.Step();                                     // first frame: Start, Update, draw
/// host.TapObject("Menu/PlayButton");               // press one frame, release the next
/// Assert.True(host.RunUntil(() => host.Views.IsLoaded("Conversation"), maxFrames: 300));
/// host.PressBack();
/// Assert.Contains("Hello", host.Renderer.AllText());
/// </code>
/// </summary>
public sealed class HeadlessHost
{
    private Vector2 pointer = DesignResolution.Size / 2f;
    private bool held;
    private bool pressNext;
    private bool releaseNext;
    private bool backButtonNext;
    private float wheelNext;
    private KeySet keysNext;
    private KeySet keysHeld;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        if (!(options.FixedStep > 0) || !double.IsFinite(options.FixedStep))
        {
            throw new ArgumentOutOfRangeException(nameof(options), options.FixedStep, "The fixed step must be a positive number of seconds.");
        }

        FixedStep = options.FixedStep;
        Clock = new HostClock(options.StartWallClock);

        // The stall cap is for real frames; a fake step of a second must move scaled time a second.
        Clock.MaxDeltaTime = MathF.Max(Clock.MaxDeltaTime, (float)FixedStep);
        Renderer = new RecordingRenderer();
        Log = options.Log ?? new ListLog();
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        Audio = options.Audio ?? new SilentAudio();
        Engine = new EngineRuntime(Clock, Renderer, options.Fonts ?? new FixedFontMetrics(), Log, Preferences, Audio)
        {
            ErrorMode = options.ErrorMode,
        };
    }

    public EngineRuntime Engine { get; }

    public HostClock Clock { get; }

    public RecordingRenderer Renderer { get; }

    public ILog Log { get; }

    public IPreferenceStore Preferences { get; }

    public IAudio Audio { get; }

    public double FixedStep { get; }

    public ViewManager Views => Engine.Views;

    /// <summary>Where the scripted pointer is, in design units.</summary>
    public Vector2 PointerPosition => pointer;

    /// <summary>Runs frames, each one fixed step later.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FixedStep);
            var frame = new InputFrame
            {
                PointerPosition = pointer,
                PointerInside = pointer.X >= 0 && pointer.Y >= 0 && pointer.X < DesignResolution.Width && pointer.Y < DesignResolution.Height,
                PointerPressed = pressNext,
                PointerReleased = releaseNext,
                PointerHeld = held,
                BackButtonPressed = backButtonNext,
                BackButtonHeld = backButtonNext,
                Wheel = wheelNext,
                KeysPressed = keysNext,
                KeysHeld = keysHeld.Bits == 0 ? keysNext : new KeySet(keysHeld.Bits | keysNext.Bits),
            };
            pressNext = false;
            releaseNext = false;
            backButtonNext = false;
            wheelNext = 0f;
            keysNext = KeySet.Empty;
            Engine.RunFrame(frame);
        }
    }

    /// <summary>Runs as many frames as the seconds take (rounded up); at least one.</summary>
    public void StepSeconds(double seconds)
    {
        int frames = Math.Max(1, (int)Math.Ceiling((seconds / FixedStep) - 1e-9));
        Step(frames);
    }

    /// <summary>
    /// Steps until the condition holds (checked before each frame) or the frames run out.
    /// True when it holds.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>The object at a path in the loaded views (see <see cref="ViewManager.Find"/>), or an exception saying what is loaded.</summary>
    public ViewObject Find(string path) =>
        Views.Find(path) ?? throw new InvalidOperationException(
            $"No object at '{path}'. Loaded views: {string.Join(", ", Views.Loaded.Select(v => v.Name))}.");

    public void MovePointer(Vector2 position) => pointer = position;

    /// <summary>Puts the pointer down at the position in the next frame.</summary>
    public void PointerDown(Vector2 position)
    {
        pointer = position;
        held = true;
        pressNext = true;
    }

    /// <summary>Lifts the pointer in the next frame.</summary>
    public void PointerUp()
    {
        held = false;
        releaseNext = true;
    }

    /// <summary>A tap: the press in one frame, the release in the next (two frames run).</summary>
    public void TapAt(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Taps the centre of an active object; whatever takes hits there gets the tap.</summary>
    public void TapObject(string path) => TapObject(Find(path));

    public void TapObject(ViewObject target)
    {
        if (!target.ActiveInHierarchy || !target.IsLive)
        {
            throw new InvalidOperationException($"Cannot tap '{target.Path}': it is not shown.");
        }

        TapAt(target.WorldRect.Center);
    }

    /// <summary>Holds the pointer down at the position for the seconds, then releases it.</summary>
    public void Hold(Vector2 position, double seconds)
    {
        PointerDown(position);
        StepSeconds(seconds);
        PointerUp();
        Step();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves in even steps to <paramref name="to"/> over
    /// <paramref name="frames"/> frames and releases there (frames + 2 frames run in all).
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }

        PointerUp();
        Step();
    }

    /// <summary>Turns the mouse wheel by the notches (positive is up) with the pointer at the position, for one frame.</summary>
    public void Wheel(Vector2 at, float notches)
    {
        pointer = at;
        wheelNext = notches;
        Step();
    }

    /// <summary>Presses the back key (Escape) for one frame, running it; its release comes with the next frame.</summary>
    public void PressBack() => PressKey(Key.Escape);

    /// <summary>Presses the mouse's back button for one frame, running it; its release comes with the next frame.</summary>
    public void PressBackButton()
    {
        backButtonNext = true;
        Step();
    }

    /// <summary>Presses a key for one frame, running it; its release comes with the next frame.</summary>
    public void PressKey(Key key)
    {
        keysNext = keysNext.With(key);
        Step();
    }

    /// <summary>Keeps a key held from the next frame on until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        keysNext = keysNext.With(key);
        keysHeld = keysHeld.With(key);
    }

    public void ReleaseKey(Key key) => keysHeld = keysHeld.Without(key);

    public void NotifyFocus(bool focused) => Engine.NotifyFocus(focused);

    /// <summary>Quit notifications, then the store is flushed (what closing the window does).</summary>
    public void Quit() => Engine.Quit();
}
