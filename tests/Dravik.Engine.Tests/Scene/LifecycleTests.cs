/*
 * Pins the order in which components get their lifecycle calls, from waking to destruction, by
 * comparing a journal of strings with the expected sequence. A test registers a builder as "V",
 * loads it, advances frames with host.Step and compares what was written. Recorder components all
 * append entries such as "A.Update" to the one shared journal, and their On hooks let a test
 * change the tree in the middle of a pass. Loading already writes entries, so tests that look at a
 * later moment clear the journal first.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.Scene;

namespace Dravik.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the host, its registered "V" and the
    /// journal never carry over.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// The journal is assigned inside the setup callback because a component added mid-frame wakes
    /// at once; assigned after AddComponent returned, it would miss N.Awake. With no label, entries
    /// carry the object's name.
    /// </summary>
    private Recorder Rec(ViewObject obj, string? label = null, Action<Recorder>? extra = null) =>
        obj.AddComponent<Recorder>(r =>
        {
            r.Journal = journal;
            r.Label = label ?? "";
            extra?.Invoke(r);
        });

    /// <summary>
    /// Builds A with child B, then C, so parent-first order is A, B, C. Loading alone writes six
    /// entries, three Awake and three OnEnable.
    /// </summary>
    private View LoadTree()
    {
        host.Views.Register("V", root =>
        {
            ViewObject a = root.AddChild("A");
            Rec(a);
            ViewObject b = a.AddChild("B");
            Rec(b);
            Rec(root.AddChild("C"));
        });
        return host.Views.Load("V");
    }

    [Fact]
    public void View_load_wakes_parent_first_then_enables_then_starts_in_the_first_frame()
    {
        LoadTree();
        Assert.Equal(["A.Awake", "B.Awake", "C.Awake", "A.OnEnable", "B.OnEnable", "C.OnEnable"], journal);
        journal.Clear();
        // Each callback is a whole pass over the tree before the next begins: four passes over
        // three components give the twelve entries.
        host.Step();
        Assert.Equal(
            ["A.Start", "B.Start", "C.Start", "A.Update", "B.Update", "C.Update", "A.LateUpdate", "B.LateUpdate", "C.LateUpdate",
             "A.AfterRender", "B.AfterRender", "C.AfterRender"],
            journal);
    }

    [Fact]
    public void Destroy_is_queued_to_the_end_of_the_frame_and_runs_children_first()
    {
        View view = LoadTree();
        host.Step();
        journal.Clear();
        // A's hook destroys A while the Update pass is running. B.Update is missing from the
        // expected list, so the subtree drops out of the passes at once, while OnDisable and
        // OnDestroy wait until after C.AfterRender.
        view.Find("A")!.GetComponent<Recorder>()!.On["Update"] = r => r.ViewObject.Destroy();
        host.Step();
        Assert.Equal(
            ["A.Update", "C.Update", "C.LateUpdate", "C.AfterRender", "B.OnDisable", "B.OnDestroy", "A.OnDisable", "A.OnDestroy"],
            journal);
        Assert.Null(view.Find("A"));
    }

    /// <summary>
    /// Each row names the action, the callback of A that performs it, and the journal of that
    /// frame. A runs before C, so a change made in A.Update reaches C before its own Update, which
    /// is why C.Update is absent from the last two rows.
    /// </summary>
    public static TheoryData<string, string, string[]> MidFrameCases => new()
    {
        // A component made during Update wakes at once and joins the frame loop next frame.
        { "create in Update", "Update", ["A.Update", "N.Awake", "N.OnEnable", "C.Update", "A.LateUpdate", "C.LateUpdate"] },
        // Made during LateUpdate: same; it never gets LateUpdate or AfterRender before its Start.
        { "create in LateUpdate", "LateUpdate", ["A.Update", "C.Update", "A.LateUpdate", "N.Awake", "N.OnEnable", "C.LateUpdate"] },
        // Deactivated during Update: disabled at once, no more calls this frame.
        { "deactivate C in Update", "Update", ["A.Update", "C.OnDisable", "A.LateUpdate"] },
        // Destroyed from another component: skipped for the rest of the frame, gone at the flush.
        { "destroy C in Update", "Update", ["A.Update", "A.LateUpdate", "C.OnDisable", "C.OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(MidFrameCases))]
    public void Changes_made_during_a_pass_take_effect_at_defined_points(string action, string during, string[] expected)
    {
        host.Views.Register("V", root =>
        {
            Rec(root.AddChild("A"));
            Rec(root.AddChild("C"));
        });
        View view = host.Views.Load("V");
        host.Step();
        Recorder a = view.Find("A")!.GetComponent<Recorder>()!;
        ViewObject c = view.Find("C")!;
        a.On[during] = _ =>
        {
            switch (action)
            {
                case "create in Update":
                case "create in LateUpdate":
                    Rec(view.Root.AddChild("N"));
                    break;
                case "deactivate C in Update":
                    c.SetActive(false);
                    break;
                case "destroy C in Update":
                    c.Destroy();
                    break;
            }
        };
        journal.Clear();
        host.Step();
        // AfterRender entries are dropped, so the rows leave them out; everything else must match
        // in order.
        Assert.Equal(expected, journal.Where(e => !e.EndsWith(".AfterRender", StringComparison.Ordinal)));

        journal.Clear();
        host.Step();
        if (action.StartsWith("create", StringComparison.Ordinal))
        {
            // N starts before the frame's first Update and updates last, being the newest child.
            // No second N.Awake follows A.Update here, so the list also relies on the hook running
            // only once.
            Assert.Equal(["N.Start", "A.Update", "C.Update", "N.Update"], journal.Take(4));
        }
    }

    [Fact]
    public void Inactive_template_never_wakes_and_its_clone_wakes_on_activation()
    {
        host.Views.Register("V", root =>
        {
            ViewObject template = root.AddChild("Template");
            Rec(template, "T");
            // Deactivated while the view is still being built, before loading wakes anything, so
            // not even Awake is written.
            template.SetActive(false);
        });
        View view = host.Views.Load("V");
        host.Step();
        Assert.Empty(journal);

        // The clone inherits the inactive state and stays asleep, which leaves time to set its
        // journal and label before SetActive wakes it.
        ViewObject copy = view.Find("Template")!.Clone(name: "Copy");
        Assert.Empty(journal);
        Recorder copied = copy.GetComponent<Recorder>()!;
        Assert.NotSame(journal, copied.Journal); // authored lists are copied, not shared
        // Without this the copy would write to its own copied list and the assertions below would
        // see nothing.
        copied.Journal = journal;
        copied.Label = "Copy";
        copy.SetActive(true);
        Assert.Equal(["Copy.Awake", "Copy.OnEnable"], journal);
        host.Step();
        Assert.Equal("Copy.Start", journal[2]);
    }

    [Fact]
    public void Disabled_component_wakes_but_starts_only_once_enabled()
    {
        // Enabled is cleared in the setup callback, before waking, so OnEnable never fires. Awake
        // depends on the object being active, not on the component being enabled.
        host.Views.Register("V", root => Rec(root.AddChild("A"), extra: r => r.Enabled = false));
        View view = host.Views.Load("V");
        host.Step(2);
        Assert.Equal(["A.Awake"], journal);
        view.Find("A")!.GetComponent<Recorder>()!.Enabled = true;
        host.Step();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.AfterRender"], journal);
    }

    [Fact]
    public void Focus_and_quit_reach_every_awake_component()
    {
        LoadTree();
        host.Step();
        journal.Clear();
        // No Step follows, so both notifications must reach the components directly. Losing focus
        // is journalled as Blur.
        host.NotifyFocus(false);
        host.Quit();
        Assert.Equal(["A.Blur", "B.Blur", "C.Blur", "A.Quit", "B.Quit", "C.Quit"], journal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Detaching_then_destroying_runs_OnDestroy_and_leaves_nothing_listed(bool destroyTheChild)
    {
        View view = LoadTree();
        host.Step();
        // Counted while A, B and C are all live; whichever way the detached pair is destroyed,
        // exactly two must leave the list.
        int before = host.Engine.Lifecycle.LiveComponents.Count;
        ViewObject a = view.Find("A")!;
        ViewObject b = view.Find("A/B")!;
        a.SetParent(null);
        journal.Clear();

        (destroyTheChild ? b : a).Destroy();
        if (destroyTheChild)
            a.Destroy();
        host.Step();

        Assert.Contains("A.OnDestroy", journal);
        Assert.Contains("B.OnDestroy", journal);
        Assert.DoesNotContain("A.Update", journal);
        Assert.Equal(before - 2, host.Engine.Lifecycle.LiveComponents.Count);
    }

    [Fact]
    public void A_detached_subtree_put_back_is_destroyed_the_ordinary_way()
    {
        View view = LoadTree();
        host.Step();
        ViewObject a = view.Find("A")!;
        a.SetParent(null);
        a.SetParent(view.Root);
        journal.Clear();

        a.Destroy();
        // Back under the root, Destroy is deferred again: nothing is written until the next Step,
        // and then one OnDestroy for each object.
        Assert.Empty(journal);
        host.Step();

        Assert.Equal(1, journal.Count(e => e == "A.OnDestroy"));
        Assert.Equal(1, journal.Count(e => e == "B.OnDestroy"));
    }
}
