using Dravik.Engine.Assets;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;

namespace Dravik.Engine.Tests.Hosting;

/// <summary>The backdrop the game names reaches the renderer with each frame's draw list.</summary>
public sealed class BackdropTests
{
    private static readonly ImageAsset Street = new("art/backgrounds/street.png");
    private static readonly ImageAsset Hall = new("art/backgrounds/hall.png");
    private static readonly ImageAsset Cellar = new("art/backgrounds/cellar.png");

    // A step of a tenth of a second keeps the fade's figures exact.
    private readonly HeadlessHost host = new(new HeadlessOptions { FixedStep = 0.1 });

    private BackdropFrame Drawn => host.Renderer.LastFrame.Backdrop;

    [Fact]
    public void The_bars_are_empty_until_the_game_names_a_picture_and_a_cut_shows_it_at_once()
    {
        host.Step();
        Assert.True(Drawn.IsEmpty);

        host.Engine.Backdrop.Show(Street);
        host.Step();
        Assert.Equal(new BackdropFrame(Street.Path, null, 1f, 0f), Drawn);

        host.Engine.Backdrop.Show(Hall);
        host.Step();
        Assert.Equal(new BackdropFrame(Hall.Path, null, 1f, 0f), Drawn);
    }

    // The street in view, then the hall named with a fade of 0.4 s, run for that many frames.
    private void FadeFromStreetToHall(int frames)
    {
        host.Engine.Backdrop.Show(Street);
        host.Step();
        host.Engine.Backdrop.Show(Hall, 0.4f);
        host.Step(frames);
    }

    [Fact]
    public void A_cross_fade_brings_the_new_picture_in_over_the_old_and_then_drops_the_old()
    {
        FadeFromStreetToHall(2);
        Assert.Equal(Hall.Path, Drawn.Image);
        Assert.Equal(Street.Path, Drawn.Previous);
        Assert.Equal(0.5f, Drawn.Blend, 3);

        // Naming the same picture again does not start the fade over.
        host.Engine.Backdrop.Show(Hall, 0.4f);
        host.Step(2);
        Assert.Equal(new BackdropFrame(Hall.Path, null, 1f, 0f), Drawn);
    }

    [Fact]
    public void A_change_during_a_fade_starts_from_the_picture_most_in_view()
    {
        FadeFromStreetToHall(1);

        // A quarter of the way in, the street is still most of what shows.
        host.Engine.Backdrop.Show(Cellar, 0.4f);
        host.Step(1);
        Assert.Equal(Cellar.Path, Drawn.Image);
        Assert.Equal(Street.Path, Drawn.Previous);
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_shade_is_kept_between_none_and_black(float given, float drawn)
    {
        host.Engine.Backdrop.Show(Street);
        host.Engine.Backdrop.Shade = given;
        host.Step();
        Assert.Equal(drawn, Drawn.Shade);
    }
}
