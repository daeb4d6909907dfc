using System.Numerics;
using Dravik.Engine.Platform;

namespace Dravik.Engine.Tests.Platform;

public sealed class LetterboxTests
{
    private static readonly Vector2 Design = new(1080, 1920);

    [Theory]
    // window w, h -> scale, offset x, offset y
    [InlineData(540, 960, 0.5f, 0, 0)]          // the default window: exact fit
    [InlineData(1080, 1920, 1f, 0, 0)]
    [InlineData(1920, 1080, 0.5625f, 656, 0)]   // landscape monitor: bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]       // taller than 9:16: bars top and bottom
    [InlineData(801, 960, 0.5f, 130, 0)]        // odd leftover: offset floored to a whole pixel
    [InlineData(0, 960, 0f, 0, 0)]              // minimised window
    public void The_design_area_is_scaled_uniformly_and_centred(float w, float h, float scale, float x, float y)
    {
        var box = Letterbox.Fit(new Vector2(w, h), Design);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new Vector2(x, y), box.Offset);
    }

    [Fact]
    public void Window_points_map_back_to_design_units_and_bars_are_outside()
    {
        var box = Letterbox.Fit(new Vector2(1920, 1080), Design);
        Assert.Equal(new Vector2(656, 0), box.ToWindow(Vector2.Zero));
        Assert.Equal(new Vector2(656 + 540, 1080), box.ToWindow(new Vector2(960, 1920)));
        Assert.Equal(new Vector2(540, 960), box.ToDesign(box.ToWindow(new Vector2(540, 960))));
        Assert.True(box.Contains(new Vector2(656, 0)));
        Assert.False(box.Contains(new Vector2(655, 500)));      // left bar
        Assert.False(box.Contains(new Vector2(656 + 607.5f, 500))); // right edge is outside
    }
}
