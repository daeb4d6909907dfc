/*
 * Covers what the engine does when game code throws, and how an object's updates depend on its
 * being in a view. By default an exception from a component leaves Step; with
 * ErrorMode.LogAndContinue it goes to the log and the frame goes on. Small components that throw,
 * count or save are placed in a view, frames are run, and then counters, log entries or stored
 * preferences show what happened.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.Hosting;

public sealed class ErrorModeTests
{
    private sealed class Faulty : Component
    {
        public int Updates;

        protected override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom in update");
        }
    }

    private sealed class Steady : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void Thrown_errors_propagate_by_default()
    {
        var host = new HeadlessHost();
        host.Views.Register("V", root => root.AddChild("F").AddComponent<Faulty>());
        host.Views.Load("V");
        Assert.Equal("boom in update", Assert.Throws<InvalidOperationException>(() => host.Step()).Message);
        Assert.False(host.Engine.InFrame); // a later frame can run
    }

    [Fact]
    public void Log_and_continue_keeps_the_frame_going_and_names_the_failure()
    {
        var log = new ListLog();
        var host = new HeadlessHost(new HeadlessOptions { ErrorMode = ErrorMode.LogAndContinue, Log = log });
        host.Views.Register("V", root =>
        {
            // Faulty is added ahead of Steady, so Steady's count would fall short if one failing
            // Update ended the updates of the frame.
            root.AddChild("F").AddComponent<Faulty>();
            root.AddChild("S").AddComponent<Steady>();
            root.AddChild("B").Place(0, 0, 100, 100).AddComponent<Button>(b => b.OnClick.AddListener(() => throw new InvalidOperationException("boom in click")));
        });
        host.Views.Load("V");
        host.Engine.Tweens.Float(0, 1, 1, _ => throw new InvalidOperationException("boom in tween"));
        host.Step(2);
        host.TapObject("B");
        // Step(2) runs two frames and the tap two more, one for the press and one for the release,
        // which makes 4.
        Assert.Equal(4, host.Find("S").RequireComponent<Steady>().Updates);
        Assert.Contains(log.Errors, e => e.Contains("Update of Faulty on F failed", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.Contains("boom in tween", StringComparison.Ordinal)); // the tween is killed
        Assert.Single(log.Errors, e => e.Contains("boom in click", StringComparison.Ordinal));
    }

    [Fact]
    public void Taking_an_object_out_of_the_views_disables_it_and_putting_it_back_enables_it()
    {
        var host = new HeadlessHost();
        host.Views.Register("V", root => root.AddChild("S").AddComponent<Steady>());
        View view = host.Views.Load("V");
        ViewObject obj = host.Find("S");
        host.Step();
        // A null parent detaches the object without destroying it: the count stays at 1 through
        // the next Step and goes on to 2 once the object is back under the root.
        obj.SetParent(null);
        Assert.False(obj.RequireComponent<Steady>().IsActiveAndEnabled);
        host.Step();
        Assert.Equal(1, obj.RequireComponent<Steady>().Updates);
        view.Root.AddChild(obj);
        host.Step();
        Assert.Equal(2, obj.RequireComponent<Steady>().Updates);
    }

    private sealed class SavesOnQuit : Component
    {
        protected override void OnQuit()
        {
            // The write comes before the throw, so there is a value to flush when the handler
            // fails.
            Engine.Preferences.SetInt("Coins", 7);
            throw new InvalidOperationException("boom in quit");
        }
    }

    [Fact]
    public void Quit_flushes_the_store_even_when_a_quit_handler_throws()
    {
        var store = new MemoryPreferenceStore();
        var host = new HeadlessHost(new HeadlessOptions { Preferences = store });
        host.Views.Register("V", root => root.AddChild("Q").AddComponent<SavesOnQuit>());
        host.Views.Load("V");
        // The error still leaves Quit, but the flush has been done by then: the reopened store has
        // the 7.
        Assert.Throws<InvalidOperationException>(host.Quit);
        Assert.Equal(7, store.Reopen().GetInt("Coins"));
    }
}
