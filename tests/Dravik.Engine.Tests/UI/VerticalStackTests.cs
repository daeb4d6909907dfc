/*
 * Lays out a VerticalStack in a headless host and checks where its children land. A view is
 * registered and loaded, Step runs a frame, and only then are world rectangles or the renderer's
 * last frame read.
 */
using Dravik.Engine.Hosting;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.UI;

public sealed class VerticalStackTests
{
    /// <summary>
    /// From the top, A sits at the column's 100 and B at 100 + 100 + 10 = 210. From the bottom, the
    /// column ends at 500, so B starts at 400 and A at 400 - 10 - 100 = 290. Hidden takes up
    /// neither height nor spacing.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 100f, 210f })]
    [InlineData(true, new[] { 290f, 400f })]
    public void Active_children_stack_in_order_with_spacing_from_the_top_or_the_bottom(bool fromBottom, float[] tops)
    {
        var host = new HeadlessHost();
        host.Views.Register("Stack", root =>
        {
            var column = root.AddChild("Column").Place(40, 100, 500, 400);
            column.AddComponent<VerticalStack>(s =>
            {
                s.Spacing = 10f;
                s.FromBottom = fromBottom;
            });
            column.AddChild("A").Place(0, 0, 200, 100);
            column.AddChild("Hidden").Place(0, 0, 200, 70).SetActive(false);
            column.AddChild("B").Place(0, 0, 200, 100);
        });
        host.Views.Load("Stack");

        host.Step();

        var a = host.Find("Column/A").WorldRect;
        var b = host.Find("Column/B").WorldRect;
        Assert.Equal(tops, new[] { a.Y, b.Y });
        Assert.Equal(40f, a.X);
        // The stack widens B from its own 200 to the column's 500 but leaves its height alone.
        Assert.Equal(500f, b.Width);
        Assert.Equal(100f, b.Height);
    }

    [Fact]
    public void A_child_added_during_a_frame_is_in_place_before_that_frame_is_drawn()
    {
        var host = new HeadlessHost();
        host.Views.Register("Stack", root =>
        {
            var column = root.AddChild("Column").Place(0, 0, 500, 400);
            column.AddComponent<VerticalStack>();
            column.AddChild("A").Place(0, 0, 200, 100);
        });
        host.Views.Load("Stack");
        host.Step();

        // B asks for y 300, so a drawn 100 shows that the layout ran before drawing.
        host.Find("Column").AddChild("B").Place(0, 300, 200, 100).AddComponent<Image>();
        host.Step();

        var drawn = host.Renderer.LastFrame.Commands.ToArray().Single(c => c.Kind == Dravik.Engine.Rendering.DrawCommandKind.Rect);
        Assert.Equal(100f, drawn.Rect.Y);
    }
}
