using Dravik.Engine.Rendering;
using Dravik.Engine.Storage;
using Dravik.Game.Effects;
using Dravik.Game.Progress;
using Dravik.Game.Tests.Game;

namespace Dravik.Game.Tests.Effects;

/// <summary>The bars of a wide window show the screen's background, through the real game's first launch.</summary>
public sealed class WindowBackdropTests
{
    private const string TitlePicture = "art/ui/title.png";
    private const string MenuPicture = "art/ui/menu_bg.png";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_backdrop_follows_the_title_the_introductions_backgrounds_with_its_fades_and_then_the_menu(bool reduceMotion)
    {
        var prefs = new MemoryPreferenceStore();
        if (reduceMotion)
            prefs.SetInt(PrefsKeys.ReduceMotion, 1);
        var game = new RealGame(prefs, throughTitle: false);
        var shown = new List<string?>();
        var crossFading = false;
        var blackest = 0f;

        void Look()
        {
            var drawn = game.Host.Renderer.LastFrame.Backdrop;
            if (shown.Count == 0 || shown[^1] != drawn.Image)
                shown.Add(drawn.Image);
            crossFading |= drawn.Previous is not null && drawn.Blend is > 0f and < 1f;
            blackest = MathF.Max(blackest, drawn.Shade);

            // A fade of the screen darkens the bars with it, frame for frame.
            Assert.Equal(game.Host.Engine.Services.Get<CanvasFadeInOut>()!.ImageToFade!.Alpha, drawn.Shade, 4);

            // In the conversation, the bars show the background it shows, from the frame it changes.
            if (game.Conversation?.BackgroundImage is { IsActiveAndEnabled: true, Sprite: { } background }
                && game.Conversation.ViewObject.ActiveInHierarchy)
                Assert.Equal(background.Path, drawn.Image);
        }

        game.Host.Step();
        Look();
        game.PassTitle();
        Look();
        game.PlayConversationUntil(() =>
        {
            Look();
            return !game.InConversation;
        });
        game.WaitForMenu();
        game.Host.StepSeconds(1);
        Look();

        // The introduction opens in the street (darkened later, the same picture) and fades to the hall.
        var backgrounds = game.Game.Catalogue.BackgroundInfoSO;
        string Place(string name) => backgrounds.FindBackground(name)!.Image!.Path;
        string[] expected = [TitlePicture, Place("village_street"), Place("manor_hall"), MenuPicture];
        Assert.Equal(expected, shown.Where(expected.Contains).Distinct().ToArray());
        Assert.Equal(MenuPicture, shown[^1]);
        Assert.Equal(new BackdropFrame(MenuPicture, null, 1f, 0f), game.Host.Renderer.LastFrame.Backdrop);
        Assert.Equal(1f, blackest);
        Assert.Equal(!reduceMotion, crossFading);
    }
}
