/*
 * Plays the shipped case through a RealGame and checks what the player sees, what the GameManager
 * holds and what reached the preference store. Most tests start from a store built by
 * RealGame.Saved, wait for the menu, tap view objects or start a chapter directly, step frames and
 * then assert. Reopen gives the stored values afresh, so checks made on it prove that a change was
 * saved and not just held in memory. A second RealGame built on a reopened store stands for the
 * next launch.
 */
using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Game;

/// <summary>The shipped case through the real views, frame by frame, as a player meets it.</summary>
public sealed class WholeGameTests
{
    /// <summary>
    /// Persons known in most of the saves. Being known is not the same as having been met: the
    /// latter is given separately, as a pair of the person and a null clue, so a save can hold a
    /// Corwin who is known but not yet introduced.
    /// </summary>
    private static readonly string[] Everyone = ["Bellmore", "Corwin", "Dunstan"];

    /// <param name="reduceMotion">Every tween ends at once: nothing may wait for ever on one.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_whole_game_plays_by_itself_from_the_title_through_the_credits_and_the_outro_and_starts_over(bool reduceMotion)
    {
        // The preference has to be in the store before the RealGame is built, because the engine's
        // ReduceMotion is checked right after construction.
        var prefs = new MemoryPreferenceStore();
        if (reduceMotion)
            prefs.SetInt(PrefsKeys.ReduceMotion, 1);
        var game = new RealGame(prefs, throughTitle: false);
        Assert.Equal(reduceMotion, game.Host.Engine.Tweens.ReduceMotion);
        var outros = 0;
        // The introduction and ordinary chapters are played in the conversation view too, so the
        // view name alone does not identify the outro. The story is compared by reference, and the
        // whole condition yields 1 or 0 to add.
        game.Host.Views.ViewLoaded += view => outros += view.Name == GameManager.CONVERSATION_VIEW_NAME
            && ReferenceEquals(game.Manager.StoryToBePlayed, game.Manager.OutroStory) ? 1 : 0;
        var error = new StringWriter();

        // The number caps the run, so a game that waits for ever ends as a failure instead of
        // hanging the test. The error writer's text becomes the message when the code is not 0.
        var code = GameAutoplay.RunHeadless(game.Host, game.Game, 400_000, game.Log, error);

        Assert.True(code == 0, error.ToString());
        Assert.Contains(game.Log.Messages, m => m.StartsWith("Autoplay: the case is solved: ", StringComparison.Ordinal)
            && m.Contains("the credits rolled, the outro ended and the game started over", StringComparison.Ordinal));
        // Assert.Single fails on two matches as well as on none, so this also catches a completion
        // reported twice.
        Assert.Single(game.Events.Names, n => n == "GameComplete");
        Assert.Single(game.Events.Names, n => n == "EndScene:OutroStory");
        Assert.Equal(1, outros);
        Assert.Empty(game.Log.Errors);

        // Started over: the introduction plays again over a new game that kept the purse.
        Assert.True(game.InConversation);
        Assert.Same(game.Manager.IntroStory, game.Manager.StoryToBePlayed);
        Assert.Equal(["Bellmore"], game.Manager.knownPersons);
        Assert.False(game.Manager.IsLastStorySeen());
        // The new game resets persons and chapters but not the coins; a purse equal to
        // StartingCoins would mean the earnings were lost in the restart.
        Assert.True(game.Manager.Coins > game.Manager.StartingCoins);
        var stored = game.Prefs.Reopen();
        Assert.Equal(1, stored.GetInt(PrefsKeys.GameFinishedOnce));
        Assert.Equal(1, stored.GetInt(PrefsKeys.GameCompleteEventsSent));
        Assert.Equal(game.Manager.Coins, stored.GetInt(PrefsKeys.Coins));
    }

    [Fact]
    public void A_first_launch_plays_the_introduction_and_lands_on_the_menu_with_its_rewards()
    {
        // With no store given, this is a player without any saved progress, and the introduction
        // is already running when the constructor returns.
        var game = new RealGame();
        Assert.True(game.InConversation);
        Assert.Same(game.Manager.IntroStory, game.Manager.StoryToBePlayed);

        game.PlayChapterToEnd();

        Assert.Equal(20, game.Manager.Coins);
        var bellmore = game.Slot("Bellmore");
        Assert.True(bellmore.NewLabel!.ActiveSelf);
        Assert.False(bellmore.ImageLocked!.ActiveSelf);
        Assert.True(game.Slot("Osric").ImageLocked!.ActiveSelf);
        Assert.True(game.Menu.EndOfChapterPanel!.ActiveInHierarchy);
        Assert.Equal("20", game.Menu.CoinsTexts[0].Value);

        var stored = game.Prefs.Reopen();
        Assert.Equal(1, stored.GetInt(PrefsKeys.HasIntroBeenPlayed));
        Assert.Equal(20, stored.GetInt(PrefsKeys.Coins));
        Assert.Equal("", stored.GetString(PrefsKeys.OpenedStoryPersonId));
    }

    [Fact]
    public void A_confrontation_goes_from_the_slot_through_the_panel_to_the_chapter_and_back()
    {
        // The arguments are coins, keys, known persons, known clues and chapters already seen. All
        // three persons have been met here, so a tap on a slot opens the confront panel instead of
        // starting an introduction.
        var game = new RealGame(RealGame.Saved(30, 2, Everyone, ["stopped_watch", "dry_towel"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]));
        game.WaitForMenu();

        game.Tap(game.Slot("Corwin").ViewObject);
        Assert.True(game.Menu.ConfrontPanel!.ActiveInHierarchy);
        Assert.Equal("Corwin", game.Panel.PersonNameText!.Value);
        game.Host.Step();
        game.Tap(game.ClueEntry("stopped_watch"));
        Assert.Equal("stopped_watch", game.Panel.ChoosenClueId);
        game.Tap(game.Panel.ConfrontButton!.ViewObject);

        // The button does not open the chapter at once, as the key first flies to the clue, so the
        // test has to run frames until the conversation appears.
        Assert.True(game.Host.RunUntil(() => game.InConversation, 600));
        Assert.Equal(1, game.Manager.Keys);
        // The open pair is stored as soon as the chapter starts, not at its end. The replay after
        // a kill depends on this.
        Assert.Equal(("Corwin", "stopped_watch"), (game.Prefs.Reopen().GetString(PrefsKeys.OpenedStoryPersonId), game.Prefs.Reopen().GetString(PrefsKeys.OpenedStoryClueId)));
        game.PlayChapterToEnd();

        Assert.True(game.Manager.HasPersonBeenConfrontedWithClue("Corwin", "stopped_watch"));
        // The save held only stopped_watch and dry_towel, so pond_weed can only have come from the
        // chapter just played.
        Assert.Contains("pond_weed", game.Manager.knownClues);
        Assert.True(game.Menu.EndOfChapterPanel!.ActiveInHierarchy);
        Assert.False(game.Menu.ConfrontPanel.ActiveInHierarchy);
        // The event name joins the person and the clue with no separator between them.
        Assert.Contains("EndScene:Corwinstopped_watch", game.Events.Names);
    }

    [Fact]
    public void Without_a_key_a_new_person_shows_the_notice_and_nothing_starts()
    {
        // Corwin is known but has no pair in the seen list, so a tap on his slot tries to start
        // his introduction, which needs a key, and there are 0.
        var game = new RealGame(RealGame.Saved(30, 0, Everyone, [], [("Bellmore", null)]));
        game.WaitForMenu();

        game.Tap(game.Slot("Corwin").ViewObject);
        // The extra frames give a chapter started by mistake the time to show itself before the
        // assertions.
        game.Host.Step(30);

        Assert.True(game.Menu.NotEnoughKeysPopUp!.ActiveInHierarchy);
        Assert.False(game.InConversation);
        Assert.Equal(0, game.Manager.Keys);
        Assert.Matches(@"^00:[0-3]\d:\d\d$", game.Menu.TimeTexts[0].Value);
    }

    [Fact]
    public void A_pair_without_a_chapter_shows_the_notice_and_charges_nothing()
    {
        // Bellmore has no chapter for the watch in this case, so the confrontation is refused
        // before a key is taken and the count stays at 2.
        var game = new RealGame(RealGame.Saved(30, 2, Everyone, ["stopped_watch"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]));
        game.WaitForMenu();

        game.Tap(game.Slot("Bellmore").ViewObject);
        game.Tap(game.ClueEntry("stopped_watch"));
        game.Tap(game.Panel.ConfrontButton!.ViewObject);
        game.Host.Step(30);

        Assert.True(game.Panel.IsNoStoryInfoShown);
        Assert.False(game.InConversation);
        Assert.Equal(2, game.Manager.Keys);
    }

    [Fact]
    public void A_hint_costs_its_price_and_names_the_next_step()
    {
        // Corwin is the one known person not yet met, which makes him the next step. The hint uses
        // his display name, while the event carries his identifier.
        var game = new RealGame(RealGame.Saved(12, 2, ["Bellmore", "Corwin"], ["stopped_watch"], [("Bellmore", null)]));
        game.WaitForMenu();

        game.Tap(game.Host.Find("Menu/MenuCanvas/TopBar/HelpButton"));
        game.Tap(game.Menu.ConfirmHelpButton!);

        Assert.Equal(12 - game.Manager.HintCost, game.Manager.Coins);
        Assert.Equal("Talk to Inspector Corwin.", game.Menu.HintText!.Value);
        Assert.True(game.Menu.OkButton!.ActiveInHierarchy);
        Assert.Contains("HintPurchased:Corwin", game.Events.Names);
        Assert.Equal(12 - game.Manager.HintCost, game.Prefs.Reopen().GetInt(PrefsKeys.Coins));
    }

    [Fact]
    public void Keys_come_back_for_the_time_the_game_was_closed_and_never_beyond_the_maximum()
    {
        var prefs = RealGame.Saved(30, 0, Everyone, [], [("Bellmore", null)]);
        // A key comes back every 30 minutes. After 70 minutes away, two periods give two keys (0 +
        // 2), and the 10 minutes left over count towards the third, so the countdown stands near
        // 20:00.
        prefs.SaveLastKeyGivenDateToPrefs(RealGame.Launch.AddMinutes(-70));
        prefs.Flush();

        var game = new RealGame(prefs);
        game.WaitForMenu();

        Assert.Equal(2, game.Manager.Keys);
        // The pattern also accepts 19:50 to 19:59, because reaching the menu takes some game time.
        Assert.Matches("^00:(19:5\\d|20:00)$", game.Menu.TimeTexts[0].Value);

        var longAway = RealGame.Saved(30, 1, Everyone, [], [("Bellmore", null)]);
        // Forty days would be worth far more keys than the maximum, so the result must be cut to
        // MaxKeys.
        longAway.SaveLastKeyGivenDateToPrefs(RealGame.Launch.AddDays(-40));
        longAway.Flush();
        Assert.Equal(game.Manager.MaxKeys, new RealGame(longAway).Manager.Keys);
    }

    [Fact]
    public void A_clock_set_back_gives_no_key_and_shows_no_more_than_one_period()
    {
        var prefs = RealGame.Saved(30, 1, Everyone, [], [("Bellmore", null)]);
        // The last key lies three days ahead of the launch, so the elapsed time is negative. It
        // must neither take nor give keys, and the countdown must not grow beyond the full 30
        // minutes.
        prefs.SaveLastKeyGivenDateToPrefs(RealGame.Launch.AddDays(3));
        prefs.Flush();

        var game = new RealGame(prefs);
        game.WaitForMenu();

        Assert.Equal(1, game.Manager.Keys);
        Assert.Matches("^00:(29:5\\d|30:00)$", game.Menu.TimeTexts[0].Value);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(5, false)]
    public void A_premium_chapter_is_bought_when_the_coins_allow_and_replaces_the_running_chapter(int coins, bool bought)
    {
        var game = new RealGame(RealGame.Saved(coins, 2, Everyone, ["old_photograph"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]));
        game.WaitForMenu();
        // The chapter is started on the manager directly, without the panel, and takes the key: 2
        // becomes 1. The later check for 1 shows that the premium chapter takes no second key.
        Assert.True(game.Manager.PlayStory("Dunstan", "old_photograph"));

        // One call covers both the chapter and, when bought, the premium chapter that takes its
        // place.
        game.PlayChapterToEnd(60_000);

        Assert.Equal(bought, game.Manager.IsPremiumStoryAlreadyBought("summer_of_ninety_nine"));
        Assert.Equal(bought, game.Events.Names.Contains("EndScene:premium_chaptersummer_of_ninety_nine"));
        Assert.Contains(bought ? "PremiumChapter:summer_of_ninety_nine_Yes" : "PremiumChapter:summer_of_ninety_nine_No", game.Events.Names);
        Assert.Equal(1, game.Manager.Keys);
        // The confrontation counts as done even when the premium chapter has replaced it midway.
        Assert.True(game.Manager.HasPersonBeenConfrontedWithClue("Dunstan", "old_photograph"));
        // With 100 coins the purse ends at 100 - 40 + 20 + 20 = 100, and with 5 coins at 5 + 20 =
        // 25.
        Assert.Equal(bought ? coins - 40 + 20 + 20 : coins + 20, game.Manager.Coins);
    }

    [Theory]
    [InlineData(40, true)]
    [InlineData(3, false)]
    public void A_puzzle_is_skipped_when_the_coins_allow_and_the_price_is_stored_at_once(int coins, bool skipped)
    {
        var game = new RealGame(RealGame.Saved(coins, 2, Everyone, ["trolley_tracks"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]));
        game.WaitForMenu();
        Assert.True(game.Manager.PlayStory("Dunstan", "trolley_tracks"));

        game.PlayChapterToEnd();

        Assert.Equal(skipped, game.Manager.IsPuzzleAlreadyFinished("reading_the_tracks"));
        // A list that was never stored comes back as null, which counts here as not containing the
        // puzzle.
        Assert.Equal(skipped, game.Prefs.Reopen().GetListOfStringsFromPrefs(PrefsKeys.FinishedPuzzles)?.Contains("reading_the_tracks") ?? false);
        Assert.Contains(skipped ? "Puzzle:reading_the_tracks_Skipped" : "Puzzle:reading_the_tracks_Played", game.Events.Names);
    }

    [Fact]
    public void A_chapter_open_at_a_kill_plays_again_at_the_next_launch_without_a_key()
    {
        var game = new RealGame(RealGame.Saved(30, 2, Everyone, ["stopped_watch"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]));
        game.WaitForMenu();
        game.Manager.PlayStory("Corwin", "stopped_watch");
        // The chapter is left partway, and the next game sees only what had been stored by then,
        // as after a kill.
        game.Host.Step(120);

        var again = new RealGame(game.Prefs.Reopen());

        Assert.True(again.InConversation);
        Assert.Equal(("Corwin", "stopped_watch"), (again.Manager.StoryToBePlayed?.PersonId, again.Manager.StoryToBePlayed?.ClueId));
        // One key was taken at the first start (2 - 1 = 1). The replay must not take another,
        // neither here at the launch nor by the end of the chapter.
        Assert.Equal(1, again.Manager.Keys);
        again.PlayChapterToEnd();
        Assert.Equal(1, again.Manager.Keys);
        Assert.True(again.Manager.HasPersonBeenConfrontedWithClue("Corwin", "stopped_watch"));
    }

    [Fact]
    public void A_full_reset_brings_the_starting_values_back_on_the_menu_and_the_introduction_at_the_next_launch()
    {
        var game = new RealGame(RealGame.Saved(80, 1, Everyone, ["stopped_watch"], [("Bellmore", null)]));
        game.WaitForMenu();

        game.Manager.ResetGameProgress();
        // One frame lets the menu show the reset values before its texts and slots are read.
        game.Host.Step();

        Assert.Equal(game.Manager.StartingCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Menu.CoinsTexts[0].Value);
        // Corwin was known in the save, so a locked slot proves that the known persons were reset
        // as well as the coins.
        Assert.True(game.Slot("Corwin").ImageLocked!.ActiveSelf);
        Assert.True(game.Slot("Bellmore").NewLabel!.ActiveSelf);
        Assert.True(new RealGame(game.Prefs.Reopen()).InConversation);
    }
}
