/*
 * Checks the main menu's manager through a harness: the counters, buying hints in the help panel,
 * which canvases are on, the key's flight, the coin animation, the effects and the keyboard. A
 * test builds its own MenuHarness, arranging the game manager in the callback before the menu is
 * used. It then acts through taps, keys or direct calls and reads labels, visibility, the purse
 * and the recorded events. Time passes only when the harness's host is stepped, so animations and
 * their fallbacks can be timed exactly.
 */
using Dravik.Engine.Input;
using Dravik.Game.Progress;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

public sealed class UIManagerTests
{
    /// <summary>
    /// These paths are relative to the menu's view, and controls inside a panel are reached by
    /// appending to them.
    /// </summary>
    private const string Help = "MenuCanvas/" + MenuView.HelpPanelObjectName;
    private const string Board = "MenuCanvas/" + MenuView.BoardObjectName;
    private const string Confront = "MenuCanvas/" + MenuView.ConfrontObjectName;

    /// <summary>
    /// Sets the purse first and runs the extra setup afterwards, so that setup can add known
    /// persons or hints, or even change the coins again.
    /// </summary>
    private static MenuHarness WithCoins(int coins, Action<GameManager>? more = null) => new(game =>
    {
        game.Coins = coins;
        more?.Invoke(game);
    });

    private static void OpenHelp(MenuHarness menu) => menu.Host.TapObject(menu.Find("MenuCanvas/TopBar/HelpButton"));

    private static void Buy(MenuHarness menu) => menu.Host.TapObject(menu.Find(Help + "/Frame/ConfirmHelpButton"));

    /// <summary>
    /// Read from the manager's label at the moment of the call, so it must be called again after
    /// each action.
    /// </summary>
    private static string HintText(MenuHarness menu) => menu.Menu.HintText!.Value;

    [Fact]
    public void The_counters_show_the_purse_at_start_and_the_countdown_stays_hidden()
    {
        var menu = WithCoins(17);

        Assert.Equal("17", menu.Text("MenuCanvas/TopBar/Coins/CoinsText"));
        Assert.Equal("3", menu.Text("MenuCanvas/TopBar/Keys/KeysText"));
        Assert.Equal("10", menu.Text(Help + "/Frame/ConfirmHelpButton/HintCostText"));
        Assert.False(menu.Find("MenuCanvas/TopBar/KeyCountdown").ActiveSelf);
        Assert.False(menu.Menu.AreCounterObjectsShown);

        // No frame is run between the grant and the check, so the counter must follow the purse at
        // once: 17 + 5 = 22.
        menu.Game.AddCoins(5);
        Assert.Equal("22", menu.Text("MenuCanvas/TopBar/Coins/CoinsText"));
        menu.Menu.ShowCounterObjects();
        Assert.True(menu.Menu.AreCounterObjectsShown);
    }

    [Fact]
    public void With_exactly_the_price_the_hint_is_bought_shown_reported_and_saved()
    {
        // The purse holds exactly the price, which checks that an equal amount is enough. Corwin
        // must be known, because a hint about someone not met yet is not sold.
        var menu = WithCoins(MenuHarness.HintCost, game => MenuHarness.Knows(game, "Corwin"));
        OpenHelp(menu);
        Assert.Equal(MenuView.InitialHintText, HintText(menu));
        Assert.True(menu.Shown(Help + "/Frame/ResignFromHelpButton"));
        Assert.False(menu.Shown(Help + "/Frame/OkButton"));

        Buy(menu);

        Assert.Equal(0, menu.Game.Coins);
        Assert.Equal("0", menu.Text("MenuCanvas/TopBar/Coins/CoinsText"));
        Assert.Equal("Talk to Inspector Corwin.", HintText(menu));
        Assert.Equal("Talk to Inspector Corwin.", menu.Game.LastSeenHint);
        Assert.False(menu.Shown(Help + "/Frame/ConfirmHelpButton"));
        Assert.False(menu.Shown(Help + "/Frame/ResignFromHelpButton"));
        Assert.True(menu.Shown(Help + "/Frame/OkButton"));
        // The event carries the person's id, while the text shown to the player uses the display
        // name.
        Assert.Equal(["HintPurchased:Corwin"], menu.Events.Names);
        Assert.True(menu.Menu.HintTextAreaEffect!.IsPlaying);
        // The default of -1 keeps a missing entry from passing for the saved purse of 0.
        Assert.Equal(0, menu.Host.Preferences.GetInt(PrefsKeys.Coins, -1));

        menu.Host.TapObject(menu.Find(Help + "/Frame/OkButton"));
        Assert.False(menu.Shown(Help));
    }

    [Fact]
    public void A_hint_with_a_clue_names_person_and_clue_and_reports_both_ids_without_a_separator()
    {
        var menu = WithCoins(50, game =>
        {
            // Hint 0 is marked as given, so hint 1 is next in line. Its replacement names a clue
            // too, which leads to the wording for confronting someone.
            MenuHarness.Knows(game, "Corwin");
            game.seenHints.Add(0);
            game.hintInfoes[1] = new HintInfo { PersonId = "Old Tom", ClueId = "stopped_watch" };
            MenuHarness.Knows(game, "Old Tom");
        });
        OpenHelp(menu);
        // The first hint was given and not followed yet: it is shown again, free of charge.
        Assert.Equal("Come back later. Talk to Inspector Corwin.", HintText(menu));
        Assert.Equal(50, menu.Game.Coins);
        // Puts the panel back to its question, so that the call below buys the next hint instead
        // of continuing from the repeated one.
        menu.Menu.ResetAskForHelpPanel();

        menu.Menu.GiveHelp();

        // The clue id "stopped_watch" appears with a space for the player, and 50 - 10 leaves 40
        // coins.
        Assert.Equal("Confront Old Tom with stopped watch.", HintText(menu));
        Assert.Equal(40, menu.Game.Coins);
        // In the event the space of "Old Tom" becomes an underscore and the clue id follows
        // directly, giving "Old_Tomstopped_watch".
        Assert.Equal(["HintPurchased:Old_Tomstopped_watch"], menu.Events.Names);
    }

    [Fact]
    public void Without_enough_coins_nothing_is_charged_and_only_the_decline_stays()
    {
        // One coin short of the price, the largest purse that must still be refused.
        var menu = WithCoins(MenuHarness.HintCost - 1);
        OpenHelp(menu);

        Buy(menu);

        Assert.Equal(MenuHarness.HintCost - 1, menu.Game.Coins);
        Assert.Equal("Not enough coins.", HintText(menu));
        Assert.False(menu.Shown(Help + "/Frame/ConfirmHelpButton"));
        Assert.True(menu.Shown(Help + "/Frame/ResignFromHelpButton"));
        Assert.False(menu.Shown(Help + "/Frame/OkButton"));
        Assert.Empty(menu.Events.Names);

        // Declining and opening again must bring back the question and the buy button, so the
        // refusal does not stick to the panel.
        menu.Host.TapObject(menu.Find(Help + "/Frame/ResignFromHelpButton"));
        Assert.False(menu.Shown(Help));
        OpenHelp(menu);
        Assert.Equal(MenuView.InitialHintText, HintText(menu));
        Assert.True(menu.Shown(Help + "/Frame/ConfirmHelpButton"));
    }

    [Fact]
    public void When_no_hint_is_left_the_price_comes_back_with_the_last_hint_and_no_event()
    {
        var menu = WithCoins(25, game =>
        {
            // With no hints at all there is nothing to sell, so the last one is repeated behind a
            // short notice.
            game.hintInfoes = [];
            game.LastSeenHint = "Talk to Dunstan.";
        });
        OpenHelp(menu);

        Buy(menu);

        // The purse ends where it began, and the empty event list below shows that this does not
        // count as a purchase.
        Assert.Equal(25, menu.Game.Coins);
        Assert.Equal("Nothing more. Talk to Dunstan.", HintText(menu));
        Assert.True(menu.Shown(Help + "/Frame/OkButton"));
        Assert.Empty(menu.Events.Names);
    }

    [Fact]
    public void When_the_next_hint_names_someone_not_met_yet_the_price_comes_back_and_the_player_is_told_to_come_back()
    {
        // Nobody is made known here, so the first hint, which is about Corwin, cannot be given
        // yet.
        var menu = WithCoins(25, game => game.LastSeenHint = "Talk to Dunstan.");
        OpenHelp(menu);

        Buy(menu);

        Assert.Equal(25, menu.Game.Coins);
        Assert.Equal("Come back later. Talk to Dunstan.", HintText(menu));
        Assert.Equal("Talk to Dunstan.", menu.Game.LastSeenHint);
        // Unlike the case with no hints left, an event does go out here, with a fixed id in place
        // of a person's.
        Assert.Equal(["HintPurchased:" + GameManager.NOT_KNOWN_PERSON_ID], menu.Events.Names);
        // The hint is not marked as seen, because the player never got to read it.
        Assert.Empty(menu.Game.seenHints);
    }

    [Fact]
    public void Opening_the_menu_always_comes_back_to_the_person_page()
    {
        var menu = new MenuHarness(game => MenuHarness.Introduced(game, "Bellmore"));
        // Opens the confront page and then the help panel over it, so the menu has two things to
        // put away when it is opened again.
        menu.TapSlot(PositionInMenu.slot_1);
        OpenHelp(menu);
        Assert.True(menu.Shown(Confront));
        // Switches off the canvases as leaving the menu does; the open pages stay as they are
        // until the menu opens again.
        menu.Menu.HideAllMenuSceneCanvases();
        Assert.False(menu.Menu.MenuCanvas!.Enabled);
        Assert.False(menu.Menu.MenuBackgroundCanvas!.Enabled);

        menu.Game.OpenMenuScreen();

        Assert.True(menu.Menu.MenuCanvas.Enabled);
        Assert.True(menu.Menu.MenuBackgroundCanvas.Enabled);
        Assert.True(menu.Shown(Board));
        Assert.False(menu.Shown(Confront));
        Assert.False(menu.Shown(Help));
        Assert.False(menu.Menu.PremiumChapterPopUpCanvas!.Enabled);
        Assert.False(menu.Menu.PuzzlePopUpCanvas!.Enabled);
    }

    [Fact]
    public void A_key_flight_whose_animation_never_ends_still_calls_back_once_and_lifts_the_tap_blocker()
    {
        var menu = new MenuHarness();
        var calls = 0;
        var key = menu.Menu.KeyAnimator!;

        menu.Menu.PlayKeyAnimationMoveToPerson(menu.Slot(PositionInMenu.slot_3), () => calls++);
        menu.Host.Step();
        Assert.True(menu.TapBlocker.ActiveSelf);
        // Killing the tweens takes away the flight's normal end, which leaves only the fallback to
        // call back and lift the blocker.
        menu.Host.Engine.Tweens.KillTweensOf(key.ObjectRect!);

        // Half a second past the normal duration the fallback must still be waiting. The next 0.6
        // seconds take the total to about 1.1 past it, by when it must have fired.
        menu.Host.StepSeconds(key.MoveDuration + 0.5);
        Assert.Equal(0, calls);
        Assert.True(menu.TapBlocker.ActiveSelf);
        menu.Host.StepSeconds(0.6);
        Assert.Equal(1, calls);
        Assert.False(menu.TapBlocker.ActiveSelf);
        Assert.True(menu.Menu.KeyAnimationHasFinished);
        // Time enough for a second call to show if anything were still pending.
        menu.Host.StepSeconds(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_key_flight_that_ends_calls_back_once_and_the_fallback_stays_quiet()
    {
        var menu = new MenuHarness();
        var calls = 0;

        menu.Menu.PlayKeyAnimationMoveToPerson(menu.Slot(PositionInMenu.slot_3), () => calls++);
        // A tenth of a second past the flight is too early for the fallback, as the test above
        // shows, so this call comes from the animation's own end.
        menu.Host.StepSeconds(menu.Menu.KeyAnimator!.MoveDuration + 0.1);
        Assert.Equal(1, calls);
        // Carries on past the moment of the fallback, which must notice that the call has already
        // been made.
        menu.Host.StepSeconds(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_key_flight_without_a_target_calls_back_at_once_and_never_blocks_taps()
    {
        var menu = new MenuHarness();
        var calls = 0;

        menu.Menu.PlayKeyAnimationMoveToClue(null, () => calls++);

        // Checked before any frame is run: without a target the callback comes within the call
        // itself, so the caller is never left waiting.
        Assert.Equal(1, calls);
        Assert.True(menu.Menu.KeyAnimationHasFinished);
        Assert.False(menu.TapBlocker.ActiveSelf);
        menu.Host.StepSeconds(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_listener_code_added_to_the_key_animation_is_dropped_at_the_next_flight_and_a_bound_one_stays()
    {
        var menu = new MenuHarness();
        var key = menu.Menu.KeyAnimator!;
        var bound = 0;
        var added = 0;
        // The two listeners differ only in how they are added. Starting a flight clears those
        // added by AddListener and keeps the authored one, so callbacks from earlier flights do
        // not build up.
        key.OnAnimationFinished.AddAuthoredListener(() => bound++);
        key.OnAnimationFinished.AddListener(() => added++);

        // The callback may be null; the flight still has to end and lift the blocker.
        menu.Menu.PlayKeyAnimationMoveToPerson(menu.Slot(PositionInMenu.slot_3), null);
        menu.Host.StepSeconds(key.MoveDuration + 0.1);

        Assert.Equal(1, bound);
        Assert.Equal(0, added);
        Assert.False(menu.TapBlocker.ActiveSelf);
    }

    [Fact]
    public void Granted_coins_count_up_on_the_coin_counter_from_the_old_total()
    {
        var menu = WithCoins(20);
        // The purse and its counter already stand at the new total before the animation begins.
        menu.Game.AddCoins(15);
        Assert.Equal("35", menu.Text("MenuCanvas/TopBar/Coins/CoinsText"));

        // With the flag set, the counter first falls back by the granted amount, 35 - 15 = 20, and
        // then counts up to 35 again.
        menu.Menu.DoAddingCoinsAnimation(15, substractDisaplyedAmountAtStart: true);

        Assert.Equal("20", menu.Text("MenuCanvas/TopBar/Coins/CoinsText"));
        menu.Host.StepSeconds(3);
        Assert.Equal("35", menu.Text("MenuCanvas/TopBar/Coins/CoinsText"));
        // The counter is scaled while it counts, so it must be back at its normal size when the
        // animation is over.
        Assert.Equal(System.Numerics.Vector2.One, menu.Find("MenuCanvas/TopBar/Coins").LocalScale);
    }

    [Fact]
    public void The_effects_replay_from_their_start()
    {
        var menu = new MenuHarness();
        menu.Menu.PlayParticlesInConversation();
        Assert.True(menu.Menu.ParticlesInConversation!.IsPlaying);
        Assert.True(menu.Menu.ParticlesInConversation.ParticleCount > 0);

        menu.Menu.PlayImportantStoryEffectAndParticles();
        Assert.True(menu.Menu.ParticlesInConfrontPanel!.IsPlaying);
        Assert.True(menu.Menu.ConfrontPersonAreaEffect!.IsPlaying);
        Assert.Equal(menu.Menu.ParticlesInConfrontPanel.Duration, menu.Menu.ConfrontParticlesDuration);
        menu.Menu.StopConfrontParticles();
        // Stopping is judged by emission, since particles already in the air may live on for a
        // while.
        Assert.False(menu.Menu.ParticlesInConfrontPanel.IsEmitting);
    }

    [Fact]
    public void Keys_press_the_help_panel_controls_and_escape_closes_it()
    {
        var menu = WithCoins(30, game => MenuHarness.Knows(game, "Corwin"));

        // With the help panel closed, Enter must neither open it nor spend a key on the board.
        menu.Host.PressKey(Key.Enter);
        Assert.True(menu.Shown(Board));
        Assert.False(menu.Shown(Help));
        Assert.Equal(3, menu.Game.Keys);

        OpenHelp(menu);
        // Enter presses whichever control fits the panel's state: first the purchase, 30 - 10 =
        // 20, and then OK, which closes it.
        menu.Host.PressKey(Key.Enter);
        Assert.Equal(20, menu.Game.Coins);
        Assert.True(menu.Shown(Help + "/Frame/OkButton"));
        menu.Host.PressKey(Key.Enter);
        Assert.False(menu.Shown(Help));

        // Opened once more, the panel is left with Escape, which must close it without charging
        // anything.
        OpenHelp(menu);
        menu.Host.PressKey(Key.Escape);
        menu.Host.Step();
        Assert.False(menu.Shown(Help));
        Assert.Equal(20, menu.Game.Coins);
    }

    [Fact]
    public void The_menu_leaves_keys_alone_while_a_chapter_covers_it()
    {
        var menu = new MenuHarness(game => MenuHarness.Introduced(game, "Bellmore"));
        menu.TapSlot(PositionInMenu.slot_1);
        // Turns the canvases off while the confront page is still open, which is how the menu is
        // left under a running chapter.
        menu.Menu.HideAllMenuSceneCanvases();

        menu.Host.PressKey(Key.Escape);

        // Reads the page's own active flag, because the canvas above it is switched off; Escape
        // must not have closed the page unseen.
        Assert.True(menu.Find(Confront).ActiveSelf);
    }
}
