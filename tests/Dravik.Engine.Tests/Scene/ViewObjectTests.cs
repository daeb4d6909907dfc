/*
 * Checks how view objects are placed, cloned, found by path and parented. Most tests register a
 * builder as "V" in a headless host, load it, look objects up by path and compare the results with
 * figures worked out by hand. Expected positions assume a root of 1080 by 1920 design units with
 * the origin at the top left. The clone tests set up a template, copy it and then check which
 * state was carried over and which was not.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.Scene;

public sealed class ViewObjectTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Has one member for each way cloning can treat state: a plain value, an array, a reference
    /// into the cloned subtree, a reference out of it, a field marked NotAuthored and a private
    /// field.
    /// </summary>
    private sealed class Entry : Component
    {
        public string Caption = "";
        public int[] Numbers = [];
        public Label? Target;
        public ViewObject? Elsewhere;

        [NotAuthored]
        public int Clicks;

        private int seen;

        public int Seen => seen;

        public void See() => seen++;
    }

    /// <summary>
    /// The sums show where each figure comes from. Stretching with margins 10, 20, 30, 40 (left,
    /// top, right, bottom) leaves a width of 1080 - 10 - 30 = 1040 and a height of 1920 - 20 - 40 =
    /// 1860.
    /// </summary>
    public static TheoryData<string, Rect> Layouts => new()
    {
        { "place", new Rect(40, 100, 200, 50) },
        { "stretch with margins", new Rect(10, 20, 1080 - 40, 1920 - 60) },
        { "anchored bottom-right", new Rect(1080 - 100 - 20, 1920 - 80 - 30, 100, 80) },
        { "child of a scaled parent", new Rect(540 - 100, 960 - 50, 100, 50) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layout_places_rectangles_in_design_units(string layout, Rect expected)
    {
        ViewObject? target = null;
        host.Views.Register("V", root =>
        {
            ViewObject obj = root.AddChild("O");
            switch (layout)
            {
                case "place":
                    obj.Place(40, 100, 200, 50);
                    break;
                case "stretch with margins":
                    obj.Stretch(10, 20, 30, 40);
                    break;
                case "anchored bottom-right":
                    // Anchor and pivot are both the bottom-right corner, so the offset puts that
                    // corner at (1060, 1890) and the 100 by 80 box starts at (960, 1810).
                    obj.Anchor(Vector2.One, new Vector2(100, 80), new Vector2(-20, -30), pivot: Vector2.One);
                    break;
                case "child of a scaled parent":
                    // Centred at (540, 960), the 400 by 200 parent covers 200 by 100 at half
                    // scale, so its corner is (440, 910). The child sits in that corner and its
                    // 200 by 100 shrinks to 100 by 50.
                    obj.Anchor(new Vector2(0.5f, 0.5f), new Vector2(400, 200));
                    obj.LocalScale = new Vector2(0.5f, 0.5f);
                    obj = obj.AddChild("Child").Anchor(Vector2.Zero, new Vector2(200, 100), pivot: Vector2.Zero);
                    break;
            }

            target = obj;
        });
        host.Views.Load("V");
        Assert.Equal(expected, target!.WorldRect);
    }

    [Fact]
    public void Clone_copies_authored_fields_remaps_inner_references_and_keeps_private_state_fresh()
    {
        host.Views.Register("V", root =>
        {
            ViewObject outside = root.AddChild("Outside");
            ViewObject template = root.AddChild("Template");
            Label label = template.AddChild("Caption").AddComponent<Label>(t => t.Value = "Name");
            template.AddComponent<Entry>(e =>
            {
                e.Caption = "first";
                e.Numbers = [1, 2];
                e.Target = label;
                e.Elsewhere = outside;
                e.Clicks = 7;
            });
            template.SetActive(false);
        });
        host.Views.Load("V");
        ViewObject template = host.Find("Template");
        // Raises the private counter to 1, so that a clone reading 0 proves the counter was not
        // copied. Clicks is set to 7 for the same reason.
        template.RequireComponent<Entry>().See();

        ViewObject copy = template.Clone(name: "Copy");
        Entry original = template.RequireComponent<Entry>();
        Entry clone = copy.RequireComponent<Entry>();
        Assert.Equal("first", clone.Caption);
        Assert.Equal([1, 2], clone.Numbers);
        Assert.NotSame(original.Numbers, clone.Numbers);
        // The template's reference to its own label must become the copy's label, while the
        // reference to Outside, which was not cloned, stays as it was.
        Assert.Same(copy.Find("Caption")!.RequireComponent<Label>(), clone.Target);
        Assert.Equal("Name", clone.Target!.Value);
        Assert.Same(host.Find("Outside"), clone.Elsewhere);
        Assert.Equal(0, clone.Clicks);
        Assert.Equal(0, clone.Seen);
        Assert.False(copy.ActiveSelf);
        // With no parent given, the copy becomes a sibling of its template.
        Assert.Same(template.Parent, copy.Parent);
        Assert.Same(copy, host.Find("Copy"));
    }

    [Fact]
    public void Clone_of_a_button_gets_its_own_listeners()
    {
        int templateClicks = 0;
        host.Views.Register("V", root => root.AddChild("T").Place(0, 0, 100, 100).AddComponent<Button>());
        host.Views.Load("V");
        Button template = host.Find("T").RequireComponent<Button>();
        // Added before cloning, so the copy carries this listener too. Clicking the copy raises
        // both counters to 1; clicking the template raises templateClicks to 2 and leaves
        // copyClicks at 1, because a listener added to the copy does not reach the template.
        template.OnClick.AddListener(() => templateClicks++);
        ViewObject copy = template.ViewObject.Clone(name: "C");
        int copyClicks = 0;
        copy.RequireComponent<Button>().OnClick.AddListener(() => copyClicks++);
        copy.RequireComponent<Button>().Click();
        template.Click();
        Assert.Equal(1, copyClicks);
        Assert.Equal(2, templateClicks);
    }

    [Fact]
    public void An_object_can_be_sent_to_the_place_of_another_under_a_different_scaled_parent()
    {
        host.Views.Register("V", root =>
        {
            ViewObject panel = root.AddChild("Panel").Place(100, 100, 400, 400);
            panel.LocalScale = new Vector2(0.5f, 0.5f);
            panel.AddChild("Key").Place(10, 10, 40, 40);
            root.AddChild("Board").Stretch(50, 50, 50, 50).AddChild("Clue").Anchor(new Vector2(1, 1), new Vector2(80, 80), new Vector2(-100, -100));
        });
        host.Views.Load("V");
        ViewObject key = host.Find("Panel/Key");
        ViewObject clue = host.Find("Board/Clue");
        // Board ends at (1030, 1870) after its margins, and the clue's pivot lies 100 further in
        // on both axes, at (930, 1770).
        Assert.Equal(new Vector2(1080 - 50 - 100, 1920 - 50 - 100), clue.WorldPivot);
        // Turns a world point into a position under the key's own parent, undoing the panel's
        // offset and half scale. The result is compared to three decimals because it passes
        // through float arithmetic.
        key.LocalPosition = key.LocalPositionFor(clue.WorldPivot);
        Assert.Equal(clue.WorldPivot.X, key.WorldPivot.X, 3);
        Assert.Equal(clue.WorldPivot.Y, key.WorldPivot.Y, 3);
    }

    [Fact]
    public void Find_walks_paths_and_misses_cleanly()
    {
        host.Views.Register("V", root => root.AddChild("A").AddChild("B").AddChild("C"));
        host.Views.Load("V");
        Assert.Equal("A/B/C", host.Find("A/B/C").Path);
        // Views.Find answers a miss with null, while host.Find throws. A path is followed from the
        // root one name at a time, so "B" alone does not find a grandchild.
        Assert.Null(host.Views.Find("A/X/C"));
        Assert.Null(host.Views.Find("B"));
        Assert.Same(host.Find("A/B"), host.Find("V/A/B")); // the view's name may lead the path
        Assert.Same(host.Views.Get("V")!.Root, host.Find("V"));
        Assert.Contains("Loaded views: V", Assert.Throws<InvalidOperationException>(() => host.Find("Nope")).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_object_cannot_become_its_own_descendant()
    {
        var a = new ViewObject("A");
        ViewObject b = a.AddChild("B");
        // b already lies under a, so accepting this would close a loop that a walk up the parents
        // could never leave.
        Assert.Throws<InvalidOperationException>(() => b.AddChild(a));
    }
}
