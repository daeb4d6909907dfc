/*
 * Checks that the back key does what the screen in front calls for, acts once per press and never
 * asks the engine to quit. The Screens table feeds the main test: Show builds a RealGame with the
 * named screen in front, GetActiveScreen tells what the key sees, and PressAndRelease sends the
 * key through the host's input. The other tests cover holding the key, start-up notices, starting
 * chapters and the canvas that is put aside. The screen names tie the table to Show, so both must
 * change together.
 */
using Dravik.Engine.Input;
using Dravik.Engine.Platform;
using Dravik.Engine.Storage;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Tests.Game;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

/// <summary>The back key on every screen of the real game, through the real input path.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// The component lives in the menu view, yet it is also asked for over the title, the credits
    /// and a conversation, so that view has to be loaded in all of those states.
    /// </summary>
    private static AndroidBackButton Back(RealGame game) =>
        game.Host.Find(MenuView.ViewName + "/" + MenuView.BackKeyObjectName).RequireComponent<AndroidBackButton>();

    private static bool SettingsOpen(RealGame game) => SettingsTests.Settings(game).IsOpen;

    /// <summary>Escape down for a frame, then up: the key acts on its release.</summary>
    private static void PressAndRelease(RealGame game, bool mouseButton = false)
    {
        if (mouseButton)
            game.Host.PressBackButton();
        else
            game.Host.PressBack();
        // The release is seen in the frame after the press; without this step the assertions would
        // run before the key had acted.
        game.Host.Step();
    }

    /// <summary>
    /// The first text selects a branch in Show. A new row without a matching case there would be
    /// tested on the plain menu, as the switch has no default. The last text is read by the test
    /// too: a value beginning with "settings" expects the settings to be open.
    /// </summary>
    public static TheoryData<string, GameScreen, string> Screens => new()
    {
        // what is in front, the screen the key sees there, and what the key leaves
        { "the menu", GameScreen.MainMenu, "settings open" },
        { "the settings", GameScreen.Settings, "menu" },
        { "the confront panel", GameScreen.ConfrontPanel, "menu" },
        { "the no-chapter notice", GameScreen.ConfrontPanel, "confront panel" },
        { "the help panel", GameScreen.AskForHelp, "menu" },
        { "the not-enough-keys notice", GameScreen.NotEnoughKeysPopUp, "menu" },
        { "the notice over the confront panel", GameScreen.NotEnoughKeysPopUp, "menu" },
        { "the unfinished tutorial with the confront panel", GameScreen.Tutorial, "settings over the confront panel" },
        { "the title before its prompt", GameScreen.None, "title" },
        { "the title with its prompt", GameScreen.TitleScreen, "settings over the title" },
        { "the settings over the title", GameScreen.Settings, "title" },
        { "the credits", GameScreen.Credits, "settings open" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_each_screen_the_back_key_runs_that_screens_action(string screen, GameScreen expected, string leaves)
    {
        // Both ways of going back must behave alike, and each gets a fresh game because the first
        // press changes the screen.
        foreach (var mouseButton in new[] { false, true })
        {
            var game = Show(screen);
            var menu = game.Menu;
            Assert.Equal(expected, Back(game).GetActiveScreen());

            PressAndRelease(game, mouseButton);

            Assert.Equal(leaves.StartsWith("settings", StringComparison.Ordinal), SettingsOpen(game));
            // The person page is in front when its panel is active and no other panel covers it.
            // The settings are left out on purpose: for "settings open" they lie over a person
            // page that must still be there.
            var onPersonPage = menu.EndOfChapterPanel!.ActiveSelf && !menu.ConfrontPanel!.ActiveSelf && !menu.AskForHelpPanel!.ActiveSelf
                && !menu.NotEnoughKeysPopUp!.ActiveSelf;
            Assert.Equal(leaves is "confront panel" or "settings over the confront panel", menu.ConfrontPanel!.ActiveSelf);
            // The notice must be gone in every case. Where it was in front, the key closes only
            // the notice, and the confront panel below stays.
            Assert.False(menu.ConfrontPanelController!.IsNoStoryInfoShown);
            if (!screen.Contains("title", StringComparison.Ordinal))
            {
                Assert.Equal(leaves is "menu" or "settings open", onPersonPage);
            }
            else
            {
                // The title stays, and nothing has started the game behind it.
                Assert.True(game.Title.TitleBackgroundCanvas!.Enabled);
                Assert.False(game.Manager.gameStateRestored);
            }

            Assert.False(game.Host.Engine.QuitRequested);
        }
    }

    [Fact]
    public void In_a_conversation_the_key_opens_the_settings_and_closes_them_and_the_story_waits()
    {
        var game = new RealGame();
        SettingsTests.WaitForFirstLine(game);
        // The line is kept by reference, so a press that also advanced the story would be caught
        // even if the next line had the same text.
        var line = game.Conversation!.CurrentStoryLineInfo;
        Assert.Equal(GameScreen.Conversation, Back(game).GetActiveScreen());

        PressAndRelease(game);
        Assert.True(SettingsOpen(game));
        Assert.Equal(GameScreen.Settings, Back(game).GetActiveScreen());
        PressAndRelease(game);
        Assert.False(SettingsOpen(game));

        // A story that went on by itself once the settings closed would show it within these
        // frames.
        game.Host.Step(10);
        Assert.Same(line, game.Conversation.CurrentStoryLineInfo);
        Assert.False(game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void A_press_is_acted_on_once_on_its_release_however_long_it_is_held()
    {
        var game = SettingsTests.OnMenu();

        game.Host.HoldKey(Key.Escape);
        // Nothing may happen while the key is down. After the release the settings open in one
        // frame, and the second wait of 20 frames shows that the same press does not act again and
        // close them.
        game.Host.Step(20);
        Assert.False(SettingsOpen(game));
        game.Host.ReleaseKey(Key.Escape);
        game.Host.Step();
        Assert.True(SettingsOpen(game));
        game.Host.Step(20);
        Assert.True(SettingsOpen(game));
    }

    [Fact]
    public void The_key_that_dismisses_a_start_up_notice_does_nothing_else()
    {
        var game = SettingsTests.OnMenu();
        var notices = new StartupNotices();
        notices.Add("Your progress could not be read.");
        Assert.True(StartupNoticeView.ShowOver(game.Host.Views, notices));
        game.Host.Step();
        // The active screen is still reported as the menu, where the key would open the settings.
        // That they stay closed below therefore shows that the notice took the press.
        Assert.Equal(GameScreen.MainMenu, Back(game).GetActiveScreen());

        PressAndRelease(game);
        game.Host.Step();

        Assert.False(game.Host.Views.IsLoaded(StartupNoticeView.ViewName));
        Assert.False(SettingsOpen(game));
        // The gear cannot be reached under a notice either: the notice holds the input.
        Assert.True(StartupNoticeView.ShowOver(game.Host.Views, notices));
        game.Host.Step();
        // The settings are opened by a direct call, not by a tap, so it is the opening itself that
        // has to be refused while a notice is up.
        SettingsTests.Settings(game).Open();
        Assert.False(SettingsOpen(game));
    }

    [Fact]
    public void While_a_chapter_is_starting_the_key_waits_and_it_never_quits_the_game()
    {
        // Corwin is known but not met, so a tap on his slot starts his introduction and opens no
        // panel.
        var game = new RealGame(RealGame.Saved(10, 3, ["Bellmore", "Corwin"], [], [("Bellmore", null)]));
        game.WaitForMenu();
        game.Tap(game.Slot("Corwin").ViewObject);

        // The key is tried in each round until the conversation appears, which covers the whole
        // start of the chapter. The limit of 120 rounds turns a chapter that never starts into a
        // failure at the assertion below.
        for (var i = 0; i < 120 && !game.InConversation; i++)
        {
            PressAndRelease(game);
            Assert.False(SettingsOpen(game));
        }

        Assert.True(game.InConversation);
        for (var i = 0; i < 6; i++)
            PressAndRelease(game);
        Assert.False(game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void The_menu_layer_put_aside_comes_back_once_and_is_then_forgotten()
    {
        var game = SettingsTests.OnMenu();
        var back = Back(game);

        // The button remembers the canvas it hides, and showing it again uses up that memory. The
        // second show further down therefore has nothing to bring back.
        back.HideCurrentlyActiveCanvas();
        Assert.False(game.Menu.MenuCanvas!.Enabled);
        back.ShowCurrentlyActiveCanvas();
        Assert.True(game.Menu.MenuCanvas.Enabled);

        // A chapter hides the menu on purpose; nothing put aside earlier brings it back under it.
        game.Menu.HideAllMenuSceneCanvases();
        back.ShowCurrentlyActiveCanvas();
        Assert.False(game.Menu.MenuCanvas.Enabled);
    }

    /// <summary>The real game with the screen in front.</summary>
    private static RealGame Show(string screen)
    {
        // Three rows contain the word "title", and they need a game that stays on the title, so
        // they are handled before the waits for the menu.
        if (screen.Contains("title", StringComparison.Ordinal))
        {
            var titled = new RealGame(Saved(lastChapterSeen: false), throughTitle: false);
            // The prompt appears only after a while. Skipping the wait is what produces the state
            // in which the key sees no screen at all.
            if (screen != "the title before its prompt")
                Assert.True(titled.Host.RunUntil(() => titled.Title.nextScreenCanBeShown, 600));
            if (screen == "the settings over the title")
                SettingsTests.Settings(titled).Open();
            titled.Host.Step();
            return titled;
        }

        if (screen == "the credits")
        {
            var ended = new RealGame(Saved(lastChapterSeen: true));
            // Rolling credits are not enough: the tap blocker has to be gone as well before the
            // key is tried.
            Assert.True(ended.Host.RunUntil(() => ended.Credits.IsRolling && !ended.Menu.TapBlocker!.ActiveInHierarchy, 600));
            ended.Host.StepSeconds(1);
            return ended;
        }

        var game = new RealGame(Saved(lastChapterSeen: false));
        game.WaitForMenu();
        var menu = game.Menu;
        // "the menu" matches no case and needs none, since the game is already there.
        switch (screen)
        {
            case "the settings":
                SettingsTests.Settings(game).Open();
                break;
            case "the confront panel":
                game.Tap(game.Slot("Bellmore").ViewObject);
                break;
            case "the no-chapter notice":
                game.Tap(game.Slot("Bellmore").ViewObject);
                // The notice is switched on directly, which spares choosing a clue that has no
                // chapter.
                menu.ConfrontPanelController!.NoStoryInfoPopUp!.SetActive(true);
                break;
            case "the help panel":
                game.Tap(game.Host.Find(MenuView.ViewName + "/MenuCanvas/TopBar/HelpButton"));
                break;
            case "the not-enough-keys notice":
                menu.ShowNotEnoughKeysPopUp();
                break;
            case "the notice over the confront panel":
                game.Tap(game.Slot("Bellmore").ViewObject);
                // ShowNotEnoughKeysPopUp closes the confront panel, so here the notice is
                // activated by hand to leave the panel open under it. The key must then close both
                // and land on the menu.
                menu.NotEnoughKeysPopUp!.SetActive(true);
                break;
            case "the unfinished tutorial with the confront panel":
                game.Tap(game.Slot("Bellmore").ViewObject);
                // The service is replaced only after the panel has been opened, so the unfinished
                // tutorial affects the key press and not the tap on the slot.
                game.Host.Engine.Services.Set<ITutorialProgress>(new UnfinishedTutorial());
                break;
        }

        game.Host.Step();
        return game;
    }

    /// <summary>A player who knows three persons, and has seen the chapter that ends the case (or not).</summary>
    private static MemoryPreferenceStore Saved(bool lastChapterSeen)
    {
        (string, string?)[] met = [("Bellmore", null), ("Corwin", null), ("Dunstan", null)];
        // The save has 10 coins and 3 keys. Tamsin is known in both variants; only the seen pair
        // of Tamsin and draft_codicil makes the launch go to the credits.
        return RealGame.Saved(10, 3, ["Bellmore", "Corwin", "Dunstan", "Tamsin"], ["stopped_watch", "draft_codicil"],
            lastChapterSeen ? [.. met, ("Tamsin", "draft_codicil")] : met);
    }

    /// <summary>A tutorial still running whose step stands in no panel: the menu's own back step applies.</summary>
    private sealed class UnfinishedTutorial : ITutorialProgress
    {
        public bool IsTutorialFinished() => false;
        public bool IsConfrontWithClueStepShown() => false;
        public void TutorialCanvasesEnable(bool enabled) { }
        public void ResumeTutorialIfNotFinished() { }
        public void ResetAllMilestones() { }
    }
}
