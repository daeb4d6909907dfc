/*
 * Checks which way the manager goes at launch, at the end of the case and on a reset:
 * introduction, reopened chapter, menu or quit. Each test fills a preference store, launches a
 * GameManagerHarness on it and looks at the manager's fields, the recorded events and the store.
 * Some tests change the manager's lists directly to reach a state without playing up to it. Where
 * a later launch matters, the store is reopened, so that only flushed values count.
 */
using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Game;

public sealed class GameManagerLifecycleTests
{
    [Fact]
    public void A_first_launch_records_the_first_opening_and_plays_the_introduction_without_loading_progress()
    {
        var prefs = new MemoryPreferenceStore();
        // Coins are stored without the mark of a first opening; if progress were loaded, the
        // manager would show 99 and not the starting 10.
        prefs.SetInt(PrefsKeys.Coins, 99);
        var game = new GameManagerHarness(prefs).Launch();

        Assert.Same(game.Manager.IntroStory, game.Manager.StoryToBePlayed);
        Assert.True(game.ConversationLoaded);
        Assert.Contains("hide menu", game.Menu.Calls);
        Assert.Equal(10, game.Manager.Coins);
        Assert.Equal(1, prefs.GetInt(PrefsKeys.FirstOpeningDone));
        Assert.Equal(new DateTime(2026, 12, 24, 20, 0, 0), prefs.GetDateTimeFromPrefs(PrefsKeys.FirstOpening));
        Assert.Equal(["Tutorial:0_IntroSceneStart"], game.Events.Names);
        Assert.Equal(0, game.MenuOpenings);
        // The state counts as restored although nothing was loaded.
        Assert.True(game.Manager.gameStateRestored);
    }

    [Fact]
    public void A_launch_with_a_chapter_open_at_the_last_close_plays_it_again_without_a_key()
    {
        var prefs = GameManagerHarness.AfterIntro(p =>
        {
            p.SetString(PrefsKeys.OpenedStoryPersonId, "ada");
            p.SetString(PrefsKeys.OpenedStoryClueId, "knife");
        });
        var game = new GameManagerHarness(prefs).Launch();

        Assert.True(game.ConversationLoaded);
        Assert.Equal(("ada", "knife"), (game.Manager.StoryToBePlayed?.PersonId, game.Manager.StoryToBePlayed?.ClueId));
        // Still the 2 keys from the store: playing the interrupted chapter again costs nothing.
        Assert.Equal(2, game.Manager.Keys);
        Assert.Equal(12, game.Manager.Coins);
        Assert.Empty(game.Events.Names);
    }

    /// <summary>
    /// The first row names a person the case lacks together with a clue it has; the second is the
    /// store of a game closed with no chapter open.
    /// </summary>
    [Theory]
    [InlineData("gone", "knife")]
    [InlineData("", "")]
    public void A_launch_whose_open_chapter_is_not_in_the_case_opens_the_menu(string person, string clue)
    {
        var prefs = GameManagerHarness.AfterIntro(p =>
        {
            p.SetString(PrefsKeys.OpenedStoryPersonId, person);
            p.SetString(PrefsKeys.OpenedStoryClueId, clue);
        });
        var game = new GameManagerHarness(prefs).Launch();

        Assert.False(game.ConversationLoaded);
        Assert.Equal(1, game.MenuOpenings);
    }

    [Fact]
    public void A_second_game_manager_leaves_and_the_first_keeps_its_state()
    {
        var game = new GameManagerHarness(GameManagerHarness.AfterIntro()).Launch();
        game.Manager.AddCoins(5);
        // Kept aside because loading "First" again replaces game.Manager with the second manager.
        var first = game.Manager;

        game.Host.Views.Load("First");
        game.Host.Step();

        Assert.Same(first, game.Host.Engine.Services.Get<GameManager>());
        // The 12 stored coins plus the 5 added; loading progress again would have lost the 5.
        Assert.Equal(17, first.Coins);
        Assert.True(game.Manager.IsDestroyed || game.Manager.ViewObject is null);
    }

    [Fact]
    public void Progress_naming_persons_clues_or_chapters_the_case_no_longer_has_loads_without_them()
    {
        var prefs = GameManagerHarness.AfterIntro(p =>
        {
            p.SaveListOfStringsToPrefs(["ada", "ghost"], PrefsKeys.KnownPersons);
            p.SaveListOfStringsToPrefs(["knife", "candlestick"], PrefsKeys.KnownClues);
        });
        // This manager is never launched; it only lends its method for writing seen chapters in
        // the stored format.
        var seen = new GameManager(prefs, new Dravik.Engine.Logging.ListLog(), new Progress.TestClock());
        seen.SaveSeenStoriesToPrefs([StoryInfo.CreateIncompleteStoryInfo("intro", null), StoryInfo.CreateIncompleteStoryInfo("ada", "rope"), StoryInfo.CreateIncompleteStoryInfo("ada", null)], PrefsKeys.SeenStoriesInfoes);
        prefs.Flush();

        var game = new GameManagerHarness(prefs).Launch();

        Assert.Equal(["ada"], game.Manager.knownPersons);
        Assert.Equal(["knife"], game.Manager.knownClues);
        // A missing clue prints as nothing, so "ada/" is ada's introduction. The chapter "intro"
        // survives although it is not in the StoryInfoes list, as it is the separate IntroStory.
        Assert.Equal(["intro/", "ada/"], game.Manager.seenStories.Select(s => $"{s.PersonId}/{s.ClueId}"));
        // One message for each dropped entry: the person ghost, the clue candlestick and the
        // chapter ada/rope.
        Assert.Equal(3, game.Log.Entries.Count(e => e.Message.Contains("no longer has", StringComparison.Ordinal)));
        Assert.Equal(1, game.MenuOpenings);
    }

    [Fact]
    public void The_completion_events_are_sent_once_per_installation_even_across_resets()
    {
        var prefs = GameManagerHarness.AfterIntro(p =>
        {
            // 30 hours before the harness clock of 24 December 20:00, reported as RealWorld:24;
            // the 95 minutes of playtime below fall into the range 90-120.
            p.SaveDateTimeToPrefs(PrefsKeys.FirstOpening, new DateTime(2026, 12, 23, 14, 0, 0));
            p.SaveTimeSpanToPrefs(PrefsKeys.Playtime, TimeSpan.FromMinutes(95));
        });
        var game = new GameManagerHarness(prefs).Launch();
        game.Manager.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo("ada", "knife"));

        game.Manager.OpenMenuScreen();
        game.Manager.OpenMenuScreen();
        game.Manager.ResetGameProgress();
        // The last chapter is marked again, so the case counts as complete once more after the
        // reset and only the once-per-installation rule can hold the events back.
        game.Manager.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo("ada", "knife"));
        game.Manager.OpenMenuScreen();

        Assert.Equal(["GameComplete", "GameCompleteTime:RealWorld:24", "GameCompleteTime:InGame:90-120"], game.Events.Names);
    }

    [Fact]
    public void After_the_outro_the_game_starts_over_keeping_the_purse_and_the_purchases()
    {
        var prefs = GameManagerHarness.AfterIntro(p =>
        {
            // 4 coins lie below the starting 10 and 7 keys above the starting 3, so the two values
            // test the purse from both sides.
            p.SetInt(PrefsKeys.Coins, 4);
            p.SetInt(PrefsKeys.Keys, 7);
            p.SaveListOfStringsToPrefs(["ada", "bob"], PrefsKeys.KnownPersons);
            p.SaveListOfStringsToPrefs(["cellar"], PrefsKeys.BoughtPremiumStoriesIds);
            p.SaveListOfStringsToPrefs(["lock"], PrefsKeys.FinishedPuzzles);
        });
        var game = new GameManagerHarness(prefs).Launch();
        // Drops the events of the launch, so the checks below see only those from the outro on.
        game.Events.Clear();

        Assert.True(game.Manager.PlayOutroStory());
        Assert.True(game.ConversationLoaded);
        game.EndChapter();

        var gm = game.Manager;
        // Coins rise from 4 to 10 while the 7 keys stay, which fits taking the larger of the saved
        // and the starting value.
        Assert.Equal((10, 7), (gm.Coins, gm.Keys));
        Assert.Equal(["ada"], gm.knownPersons);
        Assert.Equal(["cellar"], gm.boughtPremiumStories);
        Assert.Equal(["lock"], gm.finishedPuzzles);
        Assert.Empty(gm.knownClues);
        Assert.Same(gm.IntroStory, gm.StoryToBePlayed);
        Assert.Equal(1, game.ConversationsLoaded);
        Assert.Equal(1, prefs.GetInt(PrefsKeys.GameFinishedOnce));
        Assert.DoesNotContain("Tutorial:0_IntroSceneStart", game.Events.Names);
        Assert.Contains("EndScene:OutroStory", game.Events.Names);
    }

    [Fact]
    public void A_full_reset_opens_the_menu_at_once_and_plays_the_introduction_at_the_next_launch()
    {
        var prefs = GameManagerHarness.AfterIntro(p => p.SaveListOfStringsToPrefs(["cellar"], PrefsKeys.BoughtPremiumStoriesIds));
        // With an unknown starting person and an emptied list the manager has nobody to show, yet
        // the reset must still open the menu and not a conversation.
        var game = new GameManagerHarness(prefs, gm => gm.PersonYouKnowAtStart = "nobody-in-the-case").Launch();
        game.Manager.knownPersons.Clear();
        // The launch has already opened the menu, so only the difference counts.
        var before = game.MenuOpenings;

        game.Manager.ResetGameProgress();

        var gm = game.Manager;
        Assert.Equal((10, 3), (gm.Coins, gm.Keys));
        // Unlike the start over after the outro, a full reset gives up the purchases as well.
        Assert.Empty(gm.boughtPremiumStories);
        Assert.Equal(before + 1, game.MenuOpenings);
        Assert.False(game.ConversationLoaded);
        Assert.Equal(0, prefs.GetInt(PrefsKeys.HasIntroBeenPlayed));

        // Reopening the store leaves only what the reset really flushed.
        var next = new GameManagerHarness(prefs.Reopen()).Launch();
        Assert.Same(next.Manager.IntroStory, next.Manager.StoryToBePlayed);
        Assert.Equal(10, next.Manager.Coins);
    }

    [Fact]
    public void Coins_granted_while_the_title_is_up_are_added_to_the_saved_coins()
    {
        // A title object keeps the launch from restoring progress, which the next line confirms.
        var game = new GameManagerHarness(GameManagerHarness.AfterIntro(), gm => gm.TitleAnimationsAndLogic = new Dravik.Engine.Scene.ViewObject("Title")).Launch();
        Assert.False(game.Manager.gameStateRestored);

        game.Manager.TryEmergencyRestoreGameStateIfNeeded();
        game.Manager.AddCoins(3);
        // The second call must find the state already restored and leave it alone: 12 saved coins
        // plus 3 make 15.
        game.Manager.TryEmergencyRestoreGameStateIfNeeded();

        Assert.Equal(15, game.Manager.Coins);
    }

    [Fact]
    public void Nobody_known_and_no_introduction_asks_the_host_to_quit()
    {
        var game = new GameManagerHarness(GameManagerHarness.AfterIntro(), gm => gm.IntroStory = null).Launch();
        game.Manager.knownPersons.Clear();

        game.Manager.OpenMenuScreen();

        Assert.True(game.Host.Engine.QuitRequested);
        // AfterIntro stored a 1 here; the 0 in the reopened store shows that the change was
        // flushed before quitting.
        Assert.Equal(0, game.Prefs.Reopen().GetInt(PrefsKeys.HasIntroBeenPlayed));
    }
}
