/*
 * Drives a clipped, scrolling list of buttons with simulated drags, taps and wheel turns, and
 * checks both the scroll offset and which entries were clicked. Build makes the view and sets the
 * shared list field, so each test calls it first. Input goes in through the host in screen
 * positions; a content position is the screen y minus 200 plus the offset.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Entry numbers in the order of their clicks, so an unwanted click shows as an extra item.
    /// </summary>
    private readonly List<int> clicked = [];
    private ScrollView list = null!;

    // A 400-high list of ten 100-high buttons at (0, 200): 600 units to scroll.
    private void Build()
    {
        host.Views.Register("V", root =>
        {
            ViewObject view = root.AddChild("List").Place(0, 200, 500, 400);
            ViewObject content = view.AddChild("Content").Anchor(Vector2.Zero, new Vector2(500, 0), pivot: Vector2.Zero);
            for (int i = 0; i < 10; i++)
            {
                // The lambda needs its own copy: a for loop has one shared variable, and every
                // button would otherwise report 10.
                int n = i;
                content.AddChild($"Entry{i}").Place(0, i * 100, 500, 100)
                    .AddComponent<Button>(b => b.OnClick.AddListener(() => clicked.Add(n)));
            }

            view.AddComponent<ScrollView>(s => s.Content = content);
        });
        host.Views.Load("V");
        list = host.Find("List").RequireComponent<ScrollView>();
        host.Step();
    }

    [Fact]
    public void Dragging_over_a_button_scrolls_without_clicking_it_and_stays_in_range()
    {
        Build();
        // The finger goes down on entry 3 (350 into the view) and is lifted over entry 3 again (50
        // + 300), as the list moves along with it. The missing click therefore comes from the drag
        // and not from leaving the button.
        host.Drag(new Vector2(250, 550), new Vector2(250, 250));
        Assert.Empty(clicked);
        Assert.Equal(300f, list.ScrollOffset, 2);
        Assert.False(host.Find("List/Content/Entry3").RequireComponent<Button>().IsPressed);

        // This asks for 550 more, 850 in all, and stops at the limit of 600. The long drag back
        // stops at 0 in the same way.
        host.Drag(new Vector2(250, 550), new Vector2(250, 0));
        Assert.Equal(600f, list.ScrollOffset, 2);
        host.Drag(new Vector2(250, 250), new Vector2(250, 1900));
        Assert.Equal(0f, list.ScrollOffset, 2);
    }

    [Fact]
    public void A_tap_still_clicks_the_entry_under_the_scrolled_list_and_clipped_entries_take_no_taps()
    {
        Build();
        list.ScrollOffset = 250;
        host.TapAt(new Vector2(250, 210)); // 10 into the view: entry 2 (content y 260)
        Assert.Equal([2], clicked);
        // The point is 50 above the view's top edge at y = 200, so the list of clicks must not
        // grow.
        host.TapAt(new Vector2(250, 150)); // above the view: entry 1 sits there but is clipped away
        Assert.Equal([2], clicked);
    }

    [Fact]
    public void Wheel_scrolls_only_over_the_list_and_removing_entries_pulls_the_offset_back()
    {
        Build();
        // Two steps of the wheel move 240, so one step is 120 units, and a negative turn scrolls
        // down. The second turn is at x = 800, beyond the list's width of 500.
        host.Wheel(new Vector2(250, 300), -2);
        Assert.Equal(240f, list.ScrollOffset, 2);
        host.Wheel(new Vector2(800, 300), -2);
        Assert.Equal(240f, list.ScrollOffset, 2);

        // Starts at the very bottom. Five entries left are 500 high in a view of 400, so only 100
        // can be scrolled and the old offset no longer fits.
        list.ScrollOffset = 600;
        for (int i = 5; i < 10; i++)
        {
            host.Find($"List/Content/Entry{i}").Destroy();
        }

        host.Step(2);
        Assert.Equal(100f, list.ScrollOffset, 2);
        list.ScrollToTop();
        // Read without a step in between: ScrollToTop moves the content itself at once.
        Assert.Equal(0f, host.Find("List/Content").LocalPosition.Y);
    }

    [Fact]
    public void A_cloned_list_scrolls_its_own_content_and_leaves_the_template_alone()
    {
        Build();
        list.ScrollOffset = 300;
        ViewObject copy = list.ViewObject.Clone(name: "Copy");
        ScrollView cloned = copy.RequireComponent<ScrollView>();
        // The clone's reference must point to its own child. If it still pointed to the template's
        // content, scrolling the copy would move the original list.
        Assert.Same(copy.Find("Content"), cloned.Content);
        cloned.ScrollToTop();
        Assert.Equal(300f, list.ScrollOffset, 2);
        Assert.Equal(0f, cloned.ScrollOffset, 2);
    }
}
