using Dravik.Engine.Audio;
using Dravik.Engine.Input;
using Dravik.Engine.Logging;
using Dravik.Engine.Rendering;
using Dravik.Engine.Routines;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.Time;
using Dravik.Engine.Tweens;

namespace Dravik.Engine.Hosting;

/// <summary>
/// One running engine: the views, the clock, input, routines, tweens and services, and the frame
/// loop both hosts share. A host creates it, registers view definitions, loads the first view and
/// then calls <see cref="RunFrame"/> once per frame:
/// <code>
/// var engine = new EngineRuntime(clock, renderer, fonts, log, preferences, audio);
/// engine.Views.Register("Menu", MenuView.Build);
/// engine.Views.Load("Menu");
/// while (running) { clock.Advance(seconds); engine.RunFrame(inputFrame); }
/// engine.Quit();   // quit notifications, then the preference store is flushed
/// </code>
/// A frame is: input snapshot, audio update, Start pass, pointer events, Update, timed routines, tweens,
/// LateUpdate, drawing (the draw list handed to the renderer), AfterRender, end-of-frame flush
/// (queued destroys, unload notifications). Components reach all of it through
/// <see cref="Component.Engine"/>. Tests use <see cref="HeadlessHost"/>, which does all this.
/// </summary>
public sealed class EngineRuntime
{
    private readonly DrawList drawList = new();
    private readonly HostClock clock;

    public EngineRuntime(HostClock clock, IRenderer renderer, IFontMetrics fonts, ILog log, IPreferenceStore preferences, IAudio? audio = null)
    {
        Audio = audio ?? new SilentAudio();
        this.clock = clock;
        Renderer = renderer;
        Fonts = fonts;
        Log = log;
        Preferences = preferences;
        Input = new InputState();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenManager(clock, (tween, error) => Report($"Tween of {tween.Target ?? "a value"}", error));
        Backdrop = new Backdrop(clock);
        Views = new ViewManager(this);
        Tree = new UiTree(Views);
        Pointer = new PointerDispatcher(Tree, Input);
    }

    public IClock Clock => clock;

    public InputState Input { get; }

    public ViewManager Views { get; }

    public RoutineRunner Routines { get; }

    public TweenManager Tweens { get; }

    public Lifecycle Lifecycle { get; }

    /// <summary>Drawing order and hit testing of the live objects.</summary>
    public UiTree Tree { get; }

    public PointerDispatcher Pointer { get; }

    public IRenderer Renderer { get; }

    /// <summary>The picture the bars of a wide or tall window show; the game names it.</summary>
    public Backdrop Backdrop { get; }

    public IFontMetrics Fonts { get; }

    public ILog Log { get; }

    public IPreferenceStore Preferences { get; }

    /// <summary>The audio device (silent without one); updated once per frame by the loop.</summary>
    public IAudio Audio { get; }

    /// <summary>Platform services (audio, links, ...), looked up by interface.</summary>
    public ServiceRegistry Services { get; } = new();

    public ErrorMode ErrorMode { get; set; } = ErrorMode.Throw;

    /// <summary>Size of the window's drawing area in pixels, set by the host (the design size headless).</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = DesignResolution.Size;

    /// <summary>True while a frame is being run.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The commands of the last frame drawn.</summary>
    public DrawList LastDrawList => drawList;

    /// <summary>Runs one frame; the host has advanced the clock for it already.</summary>
    public void RunFrame(in InputFrame input)
    {
        if (InFrame)
        {
            throw new InvalidOperationException("A frame cannot be run from inside a frame.");
        }

        InFrame = true;
        try
        {
            Input.Begin(input);
            Audio.Update(Clock.UnscaledDeltaTime);
            Lifecycle.RunStarts();
            try
            {
                Pointer.Dispatch();
            }
            catch (Exception error) when (Report("Pointer event", error))
            {
            }

            Lifecycle.RunPass(LifecycleCall.Update);
            Routines.ResumeAll();
            Tweens.EvaluateAll();
            Lifecycle.RunPass(LifecycleCall.LateUpdate);
            drawList.Clear();
            Tree.Draw(drawList, Fonts);
            drawList.Backdrop = Backdrop.Frame;
            Renderer.Render(drawList);
            Lifecycle.RunPass(LifecycleCall.AfterRender);
            Lifecycle.Flush();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>
    /// In <see cref="ErrorMode.LogAndContinue"/>, logs a failure of game code and says it was
    /// handled; in <see cref="ErrorMode.Throw"/> says it was not, so it propagates.
    /// </summary>
    internal bool Report(string what, Exception error)
    {
        if (ErrorMode != ErrorMode.LogAndContinue)
        {
            return false;
        }

        Log.Error($"{what} failed: {error}");
        return true;
    }

    /// <summary>Tells every awake component that the window gained or lost focus.</summary>
    public void NotifyFocus(bool focused) => Lifecycle.Broadcast(LifecycleCall.Focus, focused);

    /// <summary>True once the game has asked to be closed; the host ends its loop at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game (the host then runs <see cref="Quit"/>).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Quit notifications to every awake component, then a flush of the preference store.</summary>
    public void Quit()
    {
        try
        {
            Lifecycle.Broadcast(LifecycleCall.Quit);
        }
        finally
        {
            // A failing quit handler must not cost the player the progress already written.
            Preferences.Flush();
        }
    }
}
