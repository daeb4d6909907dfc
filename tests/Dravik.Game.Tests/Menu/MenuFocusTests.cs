using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Settings;
using Dravik.Game.Tests.Game;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

/// <summary>The keyboard focus on the real menu over the shipped case, through the real input path.</summary>
public sealed class MenuFocusTests
{
    private const string TopBar = MenuView.ViewName + "/MenuCanvas/TopBar/";

    private static readonly string[] Three = ["Bellmore", "Corwin", "Dunstan"];

    // Left of the coins, on the top bar's plain strip: a click there presses nothing.
    private static readonly Vector2 OnNothing = new(20f, 200f);

    private static MenuFocus Focus(RealGame game) => game.Host.Engine.Services.Get<MenuFocus>()!;

    private static FocusRing Ring(RealGame game) => game.Host.Find(MenuView.ViewName + "/" + MenuView.FocusObjectName).RequireComponent<FocusRing>();

    /// <summary>Three persons met (the last one new), three clues found, nothing confronted.</summary>
    private static RealGame OnMenu(MemoryPreferenceStore? prefs = null)
    {
        var game = new RealGame(prefs ?? RealGame.Saved(10, 3, Three, ["stopped_watch", "pond_weed", "dry_towel"], [("Bellmore", null), ("Corwin", null)]));
        game.WaitForMenu();
        return game;
    }

    private static void Open(RealGame game, string screen)
    {
        switch (screen)
        {
            case "person":
                break;
            case "confront":
                game.Tap(game.Slot("Corwin").ViewObject);
                Assert.True(game.Menu.ConfrontPanel!.ActiveInHierarchy);
                break;
            case "settings":
                game.Tap(game.Host.Find(TopBar + MenuView.SettingsButtonObjectName));
                Assert.True(SettingsTests.Settings(game).IsOpen);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(screen));
        }

        game.Host.Step();
    }

    private static void Press(RealGame game, string keys) => FocusKeys.Press(game.Host, keys);

    /// <summary>Names every press of a menu control from now on: its object's name, or "clue:" and the clue of an entry.</summary>
    private static List<string> RecordPresses(RealGame game)
    {
        var presses = new List<string>();
        foreach (var button in game.Host.Views.Get(MenuView.ViewName)!.Root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            var name = button.ViewObject.GetComponent<ClueButton>() is { } clue ? "clue:" + clue.ClueInfo?.Id : button.ViewObject.Name;
            button.OnClick.AddListener(() => presses.Add(name));
        }

        return presses;
    }

    private static bool RingDrawn(RealGame game) => FocusKeys.RingDrawn(game.Host, Ring(game));

    // The person page: the gear, the hint, the notebook, then the slots of the three persons met (the locked ones do nothing), then no focus.
    // The confront panel: Back, the clues in their order, Confront once a clue is picked.
    // The settings: the tabs, the page's controls, Close and Quit.
    [Theory]
    [InlineData("person", "Tab Enter", "SettingsButton")]
    [InlineData("person", "Down Down Down Down Space", "Slot1")]
    [InlineData("person", "S-Tab Enter", "Slot3")]
    [InlineData("person", "Up Up Up Enter", "Slot1")]
    [InlineData("person", "Tab Tab Tab Tab Tab Tab Tab Tab Enter", "SettingsButton")]
    [InlineData("confront", "Tab Enter", "BackButton")]
    [InlineData("confront", "Tab Tab Tab Enter", "clue:pond_weed")]
    [InlineData("confront", "Tab Tab Enter Tab Tab Tab Enter", "ConfrontButton")]
    [InlineData("confront", "Tab Tab Enter S-Tab S-Tab Enter", "ConfrontButton")]
    // Past the last control no focus shows, and Enter does what it does without one: it confronts.
    [InlineData("confront", "Digit3 Tab Tab Tab Tab Tab Tab Enter", "ConfrontButton")]
    [InlineData("settings", "Tab Tab Enter", "ReadingTab")]
    [InlineData("settings", "Tab Tab Enter Down Down Enter", "Slow")]
    [InlineData("settings", "Tab Tab Enter Up Up Up Up Up Up Up Up Space", "ReduceMotionSwitch")]
    [InlineData("settings", "S-Tab S-Tab Enter", "CloseButton")]
    public void Focus_keys_move_over_the_controls_in_front_and_Enter_or_Space_press_the_focused_one(string screen, string keys, string pressed)
    {
        var game = OnMenu();
        Open(game, screen);
        var presses = RecordPresses(game);

        Press(game, keys);

        Assert.NotEmpty(presses);
        Assert.Equal(pressed, presses[^1]);
    }

    [Fact]
    public void The_ring_shows_only_after_a_focus_key_and_goes_with_a_click_or_with_another_layer_in_front()
    {
        var game = OnMenu();
        var focus = Focus(game);
        game.Host.Step(3);
        Assert.False(Ring(game).Shown);
        Assert.False(RingDrawn(game));

        Press(game, "Tab Tab");
        var hint = game.Host.Find(TopBar + "HelpButton");
        Assert.Same(hint, focus.FocusedButton?.ViewObject);
        Assert.True(RingDrawn(game));
        Assert.Equal(hint.WorldRect, Ring(game).Around);

        // A click is a mouse player's: the ring goes, and Enter presses nothing of the page.
        game.Host.TapAt(OnNothing);
        Assert.False(focus.HasFocus);
        Assert.False(RingDrawn(game));
        var presses = RecordPresses(game);
        Press(game, "Enter Space");
        Assert.Empty(presses);

        // Pressing a slot brings the confront panel to the front: the focus does not follow into it.
        Press(game, "Tab Tab Tab Tab Tab Enter");
        Assert.Equal(["Slot2"], presses);
        Assert.True(game.Menu.ConfrontPanel!.ActiveInHierarchy);
        game.Host.Step();
        Assert.False(focus.HasFocus);
        Assert.False(RingDrawn(game));
    }

    [Fact]
    public void Under_a_layer_that_holds_the_input_nothing_of_the_menu_takes_the_focus()
    {
        var game = OnMenu();
        var focus = Focus(game);
        Press(game, "Tab");
        Assert.True(focus.HasFocus);

        // What a start-up notice or the backlog does while it is up.
        var holder = new object();
        game.Host.Engine.Input.Hold(holder);
        game.Host.Step();
        Assert.False(focus.HasFocus);
        Assert.False(RingDrawn(game));
        var presses = RecordPresses(game);
        Press(game, "Tab Down Enter Space S-Tab Enter");
        Assert.False(focus.HasFocus);
        Assert.Empty(presses);

        game.Host.Engine.Input.Release(holder);
        Press(game, "Tab Enter");
        Assert.Equal([MenuView.SettingsButtonObjectName], presses);

        // The settings layer holds the input too, and takes the focus itself: only its own controls, never the page beneath.
        Assert.True(SettingsTests.Settings(game).IsOpen);
        for (var i = 0; i < 20; i++)
        {
            Press(game, "Down");
            if (focus.FocusedButton is { } focused)
                Assert.StartsWith(MenuView.SettingsObjectName + "/", focused.ViewObject.Path, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void In_the_notebook_the_arrows_scroll_Tab_moves_the_focus_and_Space_presses_it_instead_of_paging()
    {
        var game = OnMenu();
        game.Tap(game.Host.Find(MenuView.ViewName + "/MenuCanvas/" + MenuView.BoardObjectName + "/" + MenuView.NotebookButtonObjectName));
        var notebook = game.Host.Engine.Services.Get<NotebookScreen>()!;
        Assert.True(notebook.IsOpen);
        var presses = RecordPresses(game);

        Press(game, "Down Up");
        Assert.False(Focus(game).HasFocus);
        Press(game, "Tab Tab Tab");
        Assert.Equal("CluesTab", Focus(game).FocusedButton?.ViewObject.Name);
        Press(game, "Space");
        Assert.Equal(["CluesTab"], presses);
        Assert.Equal(NotebookTab.Clues, notebook.CurrentTab);
        Assert.Equal(0f, notebook.CluesList!.ScrollOffset);

        Press(game, "S-Tab S-Tab Enter");
        Assert.Equal("CloseButton", presses[^1]);
        Assert.False(notebook.IsOpen);
    }

    [Fact]
    public void While_the_tutorial_points_at_a_control_the_focus_lands_on_that_control_alone()
    {
        var prefs = RealGame.Saved(40, 3, ["Bellmore", "Corwin"], ["stopped_watch"], [("Bellmore", null), ("Corwin", null)]);
        prefs.SetInt(PrefsKeys.TutorialCompleted, 0);
        prefs.Flush();
        var game = new RealGame(prefs);
        var tutorial = game.Host.Engine.Services.Get<TutorialController>()!;
        bool StepShown(string step) => game.MenuAtRest && tutorial.CurrentStep?.ViewObject.Name == step;
        Assert.True(game.Host.RunUntil(() => StepShown("Welcome"), 600));
        var focus = Focus(game);

        // A step that shades the whole menu: its own button is the one place, the skip control beside it is not.
        Assert.True(tutorial.TutorialSkipButton!.ActiveInHierarchy);
        Press(game, "Tab");
        Assert.Same(tutorial.CurrentStep!.ControlToPress, focus.FocusedButton?.ViewObject);
        Press(game, "Tab Enter");
        Assert.True(StepShown("Welcome"));
        Press(game, "Up Enter");
        Assert.True(game.Host.RunUntil(() => StepShown("FreeCoins"), 60));
        Press(game, "Down Space");
        Assert.True(game.Host.RunUntil(() => StepShown("HintButton"), 600));
        Assert.Equal(40 + 20, game.Manager.Coins);

        var presses = RecordPresses(game);

        Press(game, "Tab");
        Assert.Equal("HelpButton", focus.FocusedButton?.ViewObject.Name);
        Press(game, "Tab");
        Assert.False(focus.HasFocus);
        Press(game, "S-Tab Up Up");
        Assert.Equal("HelpButton", focus.FocusedButton?.ViewObject.Name);
        Press(game, "Enter");
        Assert.Equal(["HelpButton"], presses);

        // The next step points into the help panel: at buying the hint, not at declining it.
        Assert.True(game.Host.RunUntil(() => tutorial.CurrentStep?.ViewObject.Name == "BuyHint", 60));
        var reached = new HashSet<string>();
        for (var i = 0; i < 6; i++)
        {
            Press(game, "Down");
            reached.Add(focus.FocusedButton?.ViewObject.Name ?? "-");
        }

        Assert.Equal(["-", "ConfirmHelpButton"], reached.Order(StringComparer.Ordinal));
        Press(game, "Down Enter");
        Assert.Equal(["HelpButton", "ConfirmHelpButton"], presses);
        Assert.True(game.Host.RunUntil(() => tutorial.CurrentStep?.ViewObject.Name == "HintRead", 60));
    }

    // Counts bytes, times nothing: the ring on an idle menu is drawn from what is there, without garbage.
    [Fact]
    public void An_idle_menu_with_the_ring_shown_allocates_nothing_per_frame()
    {
        var game = OnMenu();
        Press(game, "Tab Tab Tab Tab");
        Assert.True(RingDrawn(game));

        SteadyAllocations.AssertNonePerFrame(game.Host, 120);
        Assert.True(RingDrawn(game));
    }

    [Fact]
    public void In_a_conversation_the_menu_takes_no_focus_until_the_settings_open_over_it()
    {
        var game = new RealGame();
        SettingsTests.WaitForFirstLine(game);
        var focus = Focus(game);

        Press(game, "Tab Down Tab");
        Assert.False(focus.HasFocus);

        game.Host.PressBack();
        game.Host.Step();
        Assert.True(SettingsTests.Settings(game).IsOpen);
        Press(game, "Tab");
        Assert.Equal("SoundTab", focus.FocusedButton?.ViewObject.Name);
        Assert.True(RingDrawn(game));
        Press(game, "S-Tab S-Tab S-Tab Enter");
        Assert.False(SettingsTests.Settings(game).IsOpen);
        game.Host.Step();
        Assert.False(focus.HasFocus);
        Assert.False(RingDrawn(game));
    }

    [Fact]
    public void A_clue_scrolled_out_of_the_list_is_still_reached_and_the_list_scrolls_to_show_it()
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(RealGame.ContentRoot, "catalogue", "clues.json")));
        string[] everything = [.. json.RootElement.EnumerateArray().Select(r => r.GetProperty("Id").GetString()!)];
        var game = OnMenu(RealGame.Saved(10, 3, Three, everything, [("Bellmore", null), ("Corwin", null)]));
        Open(game, "confront");
        var list = game.Panel.ScrollView!.RequireComponent<ScrollView>();
        var entries = game.Panel.DisplayedAvailableClues;
        Assert.True(list.MaxOffset > 0f, "The fixture should make a list longer than the panel.");

        Press(game, "Tab");
        for (var i = 0; i < entries.Count; i++)
        {
            Press(game, "Tab");
            var focused = Focus(game).FocusedButton?.ViewObject;
            Assert.Same(entries[i], focused);
            var inside = list.ViewObject.WorldRect;
            Assert.InRange(focused!.WorldRect.Y, inside.Y - 0.5f, inside.Bottom);
            Assert.InRange(focused.WorldRect.Bottom, inside.Y, inside.Bottom + 0.5f);
        }

        Assert.Equal(list.MaxOffset, list.ScrollOffset, 0.5f);
        Press(game, "Enter");
        Assert.Equal(entries[^1].GetComponentInChildren<ClueButton>(true)?.ClueInfo?.Id, game.Panel.ChoosenClueId);
    }
}
