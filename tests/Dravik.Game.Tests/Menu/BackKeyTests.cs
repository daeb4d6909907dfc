using Dravik.Engine.Input;
using Dravik.Engine.Platform;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Tests.Game;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

/// <summary>The back key on every screen of the real game, through the real input path.</summary>
public sealed class BackKeyTests
{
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
        game.Host.Step();
    }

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
        { "the title with its prompt", GameScreen.TitleScreen, "settings open" },
        { "the settings over the title", GameScreen.Settings, "title" },
        { "the credits", GameScreen.Credits, "settings open" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_each_screen_the_back_key_runs_that_screens_action(string screen, GameScreen expected, string leaves)
    {
        foreach (var mouseButton in new[] { false, true })
        {
            var game = SettingsTests.OnMenu();
            var menu = game.Menu;
            var title = Show(game, screen);
            Assert.Equal(expected, Back(game).GetActiveScreen());

            PressAndRelease(game, mouseButton);

            Assert.Equal(leaves.StartsWith("settings", StringComparison.Ordinal), SettingsOpen(game));
            var onPersonPage = menu.EndOfChapterPanel!.ActiveSelf && !menu.ConfrontPanel!.ActiveSelf && !menu.AskForHelpPanel!.ActiveSelf
                && !menu.NotEnoughKeysPopUp!.ActiveSelf;
            Assert.Equal(leaves is "menu" or "settings open" or "title", onPersonPage);
            Assert.Equal(leaves is "confront panel" or "settings over the confront panel", menu.ConfrontPanel!.ActiveSelf);
            Assert.False(menu.ConfrontPanelController!.IsNoStoryInfoShown);
            if (title is not null)
                Assert.True(title.TitleCanvas!.Enabled);
            Assert.False(game.Host.Engine.QuitRequested);
        }
    }

    [Fact]
    public void In_a_conversation_the_key_opens_the_settings_and_closes_them_and_the_story_waits()
    {
        var game = new RealGame();
        Assert.True(game.Host.RunUntil(() => game.Conversation?.State == ConversationState.WaitForTapAnywhere, 600));
        var line = game.Conversation!.CurrentStoryLineInfo;
        Assert.Equal(GameScreen.Conversation, Back(game).GetActiveScreen());

        PressAndRelease(game);
        Assert.True(SettingsOpen(game));
        Assert.Equal(GameScreen.Settings, Back(game).GetActiveScreen());
        PressAndRelease(game);
        Assert.False(SettingsOpen(game));

        game.Host.Step(10);
        Assert.Same(line, game.Conversation.CurrentStoryLineInfo);
        Assert.False(game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void A_press_is_acted_on_once_on_its_release_however_long_it_is_held()
    {
        var game = SettingsTests.OnMenu();

        game.Host.HoldKey(Key.Escape);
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
        Assert.Equal(GameScreen.MainMenu, Back(game).GetActiveScreen());

        PressAndRelease(game);
        game.Host.Step();

        Assert.False(game.Host.Views.IsLoaded(StartupNoticeView.ViewName));
        Assert.False(SettingsOpen(game));
        // The gear cannot be reached under a notice either: the notice holds the input.
        Assert.True(StartupNoticeView.ShowOver(game.Host.Views, notices));
        game.Host.Step();
        SettingsTests.Settings(game).Open();
        Assert.False(SettingsOpen(game));
    }

    [Fact]
    public void While_a_chapter_is_starting_the_key_waits_and_it_never_quits_the_game()
    {
        var game = new RealGame(RealGame.Saved(10, 3, ["Bellmore", "Corwin"], [], [("Bellmore", null)]));
        game.WaitForMenu();
        game.Tap(game.Slot("Corwin").ViewObject);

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

        back.HideCurrentlyActiveCanvas();
        Assert.False(game.Menu.MenuCanvas!.Enabled);
        back.ShowCurrentlyActiveCanvas();
        Assert.True(game.Menu.MenuCanvas.Enabled);

        // A chapter hides the menu on purpose; nothing put aside earlier brings it back under it.
        game.Menu.HideAllMenuSceneCanvases();
        back.ShowCurrentlyActiveCanvas();
        Assert.False(game.Menu.MenuCanvas.Enabled);
    }

    /// <summary>Puts the screen in front; returns the stand-in title when there is one.</summary>
    private static StandInTitle? Show(RealGame game, string screen)
    {
        var menu = game.Menu;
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
                menu.NotEnoughKeysPopUp!.SetActive(true);
                break;
            case "the unfinished tutorial with the confront panel":
                game.Tap(game.Slot("Bellmore").ViewObject);
                game.Host.Engine.Services.Set<ITutorialProgress>(new UnfinishedTutorial());
                break;
            case "the credits":
                StandIn(game, "Credits", credits: true);
                break;
            case "the title before its prompt":
                return StandIn(game, "Title", credits: false);
            case "the title with its prompt":
            case "the settings over the title":
                var title = StandIn(game, "Title", credits: false);
                title.TapToPlayText!.SetActive(true);
                if (screen == "the settings over the title")
                    SettingsTests.Settings(game).Open();
                return title;
        }

        game.Host.Step();
        return null;
    }

    private static StandInTitle StandIn(RealGame game, string view, bool credits)
    {
        game.Host.Views.Register(view, root =>
        {
            var layer = root.AddChild("Canvas").Stretch();
            var prompt = layer.AddChild("TapToPlay");
            prompt.SetActive(false);
            layer.AddComponent<StandInTitle>(t =>
            {
                t.TitleCanvas = layer.AddComponent<Layer>();
                t.TapToPlayText = prompt;
                t.IsCredits = credits;
            });
        });
        game.Host.Views.Load(view, LoadMode.Additive);
        game.Host.Step();
        return game.Host.Find(view + "/Canvas").RequireComponent<StandInTitle>();
    }

    /// <summary>What the title and the credits screens give the back key, standing in for them.</summary>
    private sealed class StandInTitle : Component, ITitleScreenForBackKey, ICreditsForBackKey
    {
        public Layer? TitleCanvas { get; set; }

        public ViewObject? TapToPlayText { get; set; }

        public bool IsCredits { get; set; }

        Layer? ICreditsForBackKey.CreditsCanvas => TitleCanvas;

        protected override void Awake()
        {
            if (IsCredits)
                Engine.Services.Set<ICreditsForBackKey>(this);
            else
                Engine.Services.Set<ITitleScreenForBackKey>(this);
        }
    }

    private sealed class UnfinishedTutorial : ITutorialProgress
    {
        public bool IsTutorialFinished() => false;
        public bool IsConfrontWithClueStepShown() => false;
        public void TutorialCanvasesEnable(bool enabled) { }
        public void ResumeTutorialIfNotFinished() { }
        public void ResetAllMilestones() { }
    }
}
