/*
 * Plays the game twice over one preference store. The first run only sets the reading options on
 * the settings service. The second starts on what the store's Reopen returns, so a value it shows
 * must have come through the store. From the launch to the first waiting line the panel's position
 * is sampled on each check, and then the drawn text and its backing plate are inspected.
 */
using Dravik.Engine.Rendering;
using Dravik.Engine.UI;
using Dravik.Game.Settings;
using Dravik.Game.Story;
using Dravik.Game.Tests.Menu;

namespace Dravik.Game.Tests.Game;

/// <summary>The reading settings chosen in one run of the real game, as the next run shows them.</summary>
public sealed class ReadingSettingsInGameTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_restart_the_first_line_shows_in_large_high_contrast_text_and_with_reduced_motion_its_panel_does_not_slide(bool reduceMotion)
    {
        var first = new RealGame();
        var chosen = first.Host.Engine.Services.Get<ReadingSettings>()!;
        chosen.TextSize = TextSize.Larger;
        chosen.HighContrast = true;
        chosen.ReduceMotion = reduceMotion;

        var game = new RealGame(first.Prefs.Reopen());
        Assert.Equal(reduceMotion, game.Host.Engine.Tweens.ReduceMotion);
        var places = new HashSet<float>();
        TextPanelController? panel = null;
        Assert.True(game.Host.RunUntil(() =>
        {
            // The conversation is null until its view is loaded, so the lookup repeats until a
            // panel is found and then keeps it.
            panel ??= game.Conversation?.NarrativeTextController;
            if (panel is not null)
                places.Add(panel.ViewObject.LocalPosition.X);
            return game.Conversation?.State == ConversationState.WaitForTapAnywhere;
        }, 600));
        SettingsTests.WaitForFirstLine(game);

        var shownAndHidden = new HashSet<float> { panel!.ShownPosX, panel.HiddenPosX };
        // Reduced motion allows only the two end positions; otherwise at least one sample must lie
        // elsewhere, which proves a slide.
        if (reduceMotion)
            Assert.Subset(shownAndHidden, places);
        else
            Assert.NotEmpty(places.Except(shownAndHidden));
        Assert.Equal(panel.ShownPosX, panel.ViewObject.LocalPosition.X);

        var words = panel.WordsText!;
        var runs = game.Host.Renderer.LastFrame.ToArray().Where(c => c.Kind == DrawCommandKind.Text && words.PlainText.Contains(c.Chars.ToString(), StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(runs);
        // The larger size is 48 × 1.3 = 62.4, compared to three decimals.
        Assert.All(runs, r => Assert.Equal(48f * 1.3f, r.FontSize, 3));
        var plate = panel.ViewObject.RequireComponent<Image>();
        Assert.Null(plate.Sprite);
        Assert.Equal(1f, plate.Color.A);
    }
}
