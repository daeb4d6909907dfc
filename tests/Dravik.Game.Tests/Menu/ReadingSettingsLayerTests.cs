/*
 * Drives the reading page of the settings layer by taps in a complete game and checks that page,
 * settings and engine agree. OpenReadingPage goes from the menu to the page; State and Marked then
 * read what the page displays, while Reading gives the settings object behind it. Comparing the
 * two sides catches a control that changes its setting without showing it, or the reverse. One
 * test starts a second game on the reopened preferences to see what was kept.
 */
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Settings;
using Dravik.Game.Tests.Game;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

/// <summary>The reading page of the settings layer in the real game over the shipped case.</summary>
public sealed class ReadingSettingsLayerTests
{
    private const string Frame = MenuView.ViewName + "/" + MenuView.SettingsObjectName + "/Content/Frame/";

    /// <summary>
    /// Each name is the start of a switch's object name and also matches a property of
    /// ReadingSettings. The properties are listed by hand in the first test, so a new switch has to
    /// be added in both places.
    /// </summary>
    private static readonly string[] Switches = ["HighContrast", "ReduceMotion", "AutoAdvance", "SkipRead", "Fullscreen"];

    private static ReadingSettings Reading(RealGame game) => game.Host.Engine.Services.Get<ReadingSettings>()!;

    private static ViewObject At(RealGame game, string path) => game.Host.Find(Frame + path);

    /// <summary>
    /// Reads the text on the control and not the setting, so a display that lags behind its setting
    /// is noticed.
    /// </summary>
    private static string State(RealGame game, string name) =>
        At(game, name + MenuView.ReadingSwitchSuffix).RequireComponent<ReadingSettingControl>().StateText!.Value;

    /// <summary>
    /// Expects the menu with the layer closed. The check on IsOpen makes a failed first tap show up
    /// here and not as a puzzling failure on the tab.
    /// </summary>
    private static void OpenReadingPage(RealGame game)
    {
        game.Tap(game.Host.Find(MenuView.ViewName + "/MenuCanvas/TopBar/" + MenuView.SettingsButtonObjectName));
        Assert.True(SettingsTests.Settings(game).IsOpen);
        game.Tap(At(game, "ReadingTab"));
        game.Host.Step();
    }

    /// <summary>The options of a row that show as chosen (bright and marked).</summary>
    private static List<string> Marked(RealGame game, string row) =>
        At(game, row).Children.Where(o => o.Find("Chosen") is { ActiveSelf: true }).Select(o => o.Name).ToList();

    [Fact]
    public void Every_control_of_the_reading_page_changes_its_setting_shows_it_and_is_kept_for_the_next_start()
    {
        var game = SettingsTests.OnMenu();
        OpenReadingPage(game);
        // A fresh start has Normal for both rows and every switch off, so each tap below is a real
        // change.
        Assert.Equal(["Normal"], Marked(game, "TextSpeed"));
        Assert.Equal(["Normal"], Marked(game, "TextSize"));
        Assert.All(Switches, s => Assert.Equal(RemindersSwitch.OffText, State(game, s)));

        game.Tap(At(game, "TextSpeed/Fast"));
        game.Tap(At(game, "TextSize/Larger"));
        foreach (var name in Switches)
            game.Tap(At(game, name + MenuView.ReadingSwitchSuffix));
        game.Host.Step();

        var settings = Reading(game);
        Assert.Equal(TextSpeed.Fast, settings.TextSpeed);
        Assert.Equal(TextSize.Larger, settings.TextSize);
        Assert.True(settings.HighContrast && settings.ReduceMotion && settings.AutoAdvance && settings.SkipRead && settings.Fullscreen);
        Assert.Equal(["Fast"], Marked(game, "TextSpeed"));
        Assert.Equal(["Larger"], Marked(game, "TextSize"));
        Assert.All(Switches, s => Assert.Equal(RemindersSwitch.OnText, State(game, s)));
        // Reduced motion applies to the engine at once.
        Assert.True(game.Host.Engine.Tweens.ReduceMotion);

        // A second press turns a switch off again.
        game.Tap(At(game, "AutoAdvance" + MenuView.ReadingSwitchSuffix));
        Assert.False(settings.AutoAdvance);
        Assert.Equal(RemindersSwitch.OffText, State(game, "AutoAdvance"));

        // The second game shares only the stored preferences with the first. Reduced motion is
        // checked before the page is opened, so it must be applied at startup and not by the page.
        var next = SettingsTests.OnMenu(game.Prefs.Reopen());
        Assert.True(next.Host.Engine.Tweens.ReduceMotion);
        OpenReadingPage(next);
        Assert.Equal(["Fast"], Marked(next, "TextSpeed"));
        Assert.Equal(["Larger"], Marked(next, "TextSize"));
        // AutoAdvance was tapped twice, on and off again, so the last value is the one kept.
        Assert.Equal(RemindersSwitch.OffText, State(next, "AutoAdvance"));
        Assert.Equal(RemindersSwitch.OnText, State(next, "Fullscreen"));
    }

    [Fact]
    public void A_setting_changed_elsewhere_shows_at_once_on_the_open_page()
    {
        var game = SettingsTests.OnMenu();
        OpenReadingPage(game);

        // As the full-screen key does.
        Reading(game).Fullscreen = true;
        Reading(game).TextSpeed = TextSpeed.Instant;

        // No Step comes between the change and this check, so the open page must follow the
        // settings directly and not by a redraw each frame.
        Assert.Equal(RemindersSwitch.OnText, State(game, "Fullscreen"));
        Assert.Equal(["Instant"], Marked(game, "TextSpeed"));
    }

    [Fact]
    public void With_reduced_motion_turned_on_on_the_page_the_menu_effects_do_not_play()
    {
        var game = SettingsTests.OnMenu();
        var menu = game.Menu;
        // Playing the effects first proves that they do run with full motion; otherwise the
        // negative checks at the end would mean little.
        menu.PlayImportantStoryEffectAndParticles();
        game.Host.Step();
        Assert.True(menu.ParticlesInConfrontPanel!.IsPlaying);
        Assert.True(menu.ConfrontPersonAreaEffect!.IsPlaying);

        OpenReadingPage(game);
        game.Tap(At(game, "ReduceMotion" + MenuView.ReadingSwitchSuffix));
        game.Tap(At(game, "CloseButton"));
        menu.PlayImportantStoryEffectAndParticles();
        game.Host.Step();

        Assert.False(menu.ParticlesInConfrontPanel.IsPlaying);
        // The count must be zero too, so no particles of the first run are left hanging on screen.
        Assert.Equal(0, menu.ParticlesInConfrontPanel.ParticleCount);
        Assert.False(menu.ConfrontPersonAreaEffect.IsPlaying);
    }

    [Fact]
    public void A_tab_shows_its_page_alone_and_the_page_stays_chosen_when_the_layer_opens_again()
    {
        var game = SettingsTests.OnMenu();
        var settings = SettingsTests.Settings(game);
        OpenReadingPage(game);
        var pages = settings.Pages;
        Assert.Equal(3, pages.Length);

        foreach (var (page, index) in pages.Select((p, i) => (p, i)))
        {
            game.Tap(page.ViewObject);
            Assert.Equal(index, settings.CurrentPage);
            // Checks the hidden pages as well as the chosen one: with index 1 the members of pages
            // 0 and 2 must be inactive. ActiveInHierarchy also takes hidden parents into account.
            for (var other = 0; other < pages.Length; other++)
                Assert.All(pages[other].Members, m => Assert.Equal(other == index, m.ActiveInHierarchy));
        }

        game.Tap(At(game, "CloseButton"));
        game.Tap(game.Host.Find(MenuView.ViewName + "/MenuCanvas/TopBar/" + MenuView.SettingsButtonObjectName));
        // The loop ended on the last tab, so index 2 must survive closing and reopening. KeyList
        // stands for that page and MusicVolume for one of the others.
        Assert.Equal(pages.Length - 1, settings.CurrentPage);
        Assert.True(At(game, "KeyList").ActiveInHierarchy);
        Assert.False(At(game, "MusicVolume").ActiveInHierarchy);
    }
}
