/*
 * Checks how `GameManager` starts, ends and resumes chapters: the key charge, the saved open
 * chapter, the fade and the menu calls. `Menu` launches a harness past the introduction, and its
 * menu and fader record calls as strings, so the order of steps can be compared. The fader
 * finishes at once unless `Hold` is set, so a start normally has its conversation loaded when
 * `PlayStory` returns. `Prefs.Reopen` gives the stored values as a later launch would find them,
 * which is how a killed game is imitated.
 */
using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Game;

public sealed class ChapterStartTests
{
    private static GameManagerHarness Menu(int keys = 2, Action<MemoryPreferenceStore>? more = null)
    {
        // `more` runs after the keys are set, so a caller can add to or override the saved values
        // before launch.
        var game = new GameManagerHarness(GameManagerHarness.AfterIntro(p =>
        {
            p.SetInt(PrefsKeys.Keys, keys);
            more?.Invoke(p);
        })).Launch();
        // The launch makes calls of its own; clearing them lets the tests compare whole lists from
        // the chapter start onwards.
        game.Menu.Calls.Clear();
        game.Fader.Calls.Clear();
        return game;
    }

    [Fact]
    public void A_confrontation_charges_a_key_saves_the_open_chapter_and_loads_it_behind_a_fade()
    {
        var game = Menu();

        Assert.True(game.Manager.PlayStory("ada", "knife"));

        Assert.Equal(1, game.Manager.Keys);
        Assert.True(game.ConversationLoaded);
        // Read from the reopened store, because the open chapter and the charged key must both
        // survive a kill once the chapter starts.
        var stored = game.Prefs.Reopen();
        Assert.Equal(("ada", "knife", 1), (stored.GetString(PrefsKeys.OpenedStoryPersonId), stored.GetString(PrefsKeys.OpenedStoryClueId), stored.GetInt(PrefsKeys.Keys)));
        Assert.Equal(["in 0", "out 0.25"], game.Fader.Calls);
        // The key count is updated first, and the input blocker stays up until the menu is hidden
        // and its particles are stopped.
        Assert.Equal(["keys 1", "blocker True", "hide menu", "stop particles", "blocker False"], game.Menu.Calls);
        Assert.False(game.Manager.storyIsStarting);
    }

    [Fact]
    public void Without_a_key_the_notice_opens_and_nothing_is_charged_or_saved()
    {
        var game = Menu(keys: 0);
        // The fallback `none` lets the comparison work whether or not a person was stored before.
        var before = game.Prefs.Reopen().GetString(PrefsKeys.OpenedStoryPersonId, "none");

        // True means that a chapter exists for the pair, not that it started; the chapter stays in
        // `StoryToBePlayed` although the notice opened.
        Assert.True(game.Manager.PlayStory("ada", "knife"));

        Assert.Equal(0, game.Manager.Keys);
        Assert.Equal(["not enough keys"], game.Menu.Calls);
        Assert.Empty(game.Fader.Calls);
        Assert.False(game.ConversationLoaded);
        Assert.Equal(before, game.Prefs.Reopen().GetString(PrefsKeys.OpenedStoryPersonId, "none"));
        Assert.Equal("ada", game.Manager.StoryToBePlayed?.PersonId);
        Assert.False(game.Manager.storyIsStarting);
    }

    [Theory]
    [InlineData("ada", "rope")]
    [InlineData("", null)]
    [InlineData("nobody", null)]
    public void A_pair_without_a_chapter_returns_false_and_charges_nothing(string person, string? clue)
    {
        var game = Menu();
        // Set to another story first, so the null below proves that a failed lookup clears it and
        // does not leave the old chapter ready to play.
        game.Manager.StoryToBePlayed = game.Manager.IntroStory;

        Assert.False(game.Manager.PlayStory(person, clue));

        Assert.Equal(2, game.Manager.Keys);
        Assert.Null(game.Manager.StoryToBePlayed);
        Assert.Empty(game.Menu.Calls);
    }

    [Fact]
    public void A_second_start_before_the_screen_is_black_is_refused()
    {
        var game = Menu();
        // With the fade held, the first start is still under way when the next two are tried.
        game.Fader.Hold = true;

        Assert.True(game.Manager.PlayStory("ada", null));
        Assert.False(game.Manager.PlayStory("ada", "knife"));
        Assert.False(game.Manager.PlayOutroStory());

        // The key is taken at the request, before the screen is black: two become one, and the
        // refused starts take nothing more.
        Assert.Equal(1, game.Manager.Keys);
        Assert.Equal(["in 0"], game.Fader.Calls);
        game.Fader.Release();
        Assert.Equal(1, game.ConversationsLoaded);
        Assert.False(game.Manager.storyIsStarting);
    }

    /// <summary>
    /// The effect needs a clue, a burst duration and no confront step showing in the tutorial. The
    /// fade's number fits the burst less one, not below zero: 3 gives `in 2`, and 0.5 plays the
    /// effect but gives `in 0`.
    /// </summary>
    [Theory]
    [InlineData("ada", "knife", 3f, false, true, "in 2")]
    [InlineData("ada", "knife", null, false, false, "in 0")]
    [InlineData("ada", "knife", 0.5f, false, true, "in 0")]
    [InlineData("ada", "knife", 3f, true, false, "in 0")]
    [InlineData("ada", null, 3f, false, false, "in 0")]
    public void An_important_chapter_waits_for_the_confront_burst(string person, string? clue, float? burst, bool tutorialConfrontStep, bool effect, string fade)
    {
        var game = Menu();
        game.Menu.ConfrontParticlesDuration = burst;
        if (tutorialConfrontStep)
            game.Host.Engine.Services.Set<ITutorialProgress>(new ConfrontStepTutorial());

        game.Manager.PlayStory(person, clue);

        Assert.Equal(fade, game.Fader.Calls[0]);
        Assert.Equal(effect, game.Menu.Calls.Contains("important effect"));
    }

    [Fact]
    public void Ending_a_chapter_keeps_its_clues_even_when_the_game_is_killed_right_after_the_open_chapter_is_cleared()
    {
        var game = Menu();
        game.Manager.PlayStory("ada", "knife");
        game.Manager.AddNewPerson("bob");
        game.Manager.AddCoinsWhenChapterEnds(5);

        // The chapter's results are recorded before the open chapter is cleared. In the reverse
        // order, a kill between the two calls could lose the results with no open chapter left to
        // replay.
        game.Manager.SetAllValuesForEndOfStory(null);
        game.Manager.SaveOpenedStory(null);

        var afterKill = game.Prefs.Reopen();
        var next = new GameManagerHarness(afterKill).Launch();
        Assert.Equal(["ada", "bob"], next.Manager.knownPersons);
        // The total includes the 5 coins added during the chapter.
        Assert.Equal(17, next.Manager.Coins);
        Assert.True(next.Manager.HasPersonBeenConfrontedWithClue("ada", "knife"));
        // With the open chapter cleared, the new launch has nothing to resume and stays in the
        // menu.
        Assert.False(next.ConversationLoaded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_introduction_killed_at_its_end_is_played_again_or_kept_with_all_it_gave(bool endSaved)
    {
        var first = new GameManagerHarness().Launch();
        Assert.True(first.ConversationLoaded);
        first.Manager.AddNewPerson("bob");
        first.Manager.AddCoinsWhenChapterEnds(5);

        first.Manager.SetAllValuesForEndOfStory(null);
        // Skipping this call imitates a kill before the introduction is marked as over; the next
        // launch then plays it again from the same `IntroStory`.
        if (endSaved)
            first.Manager.SaveOpenedStory(null);

        var next = new GameManagerHarness(first.Prefs.Reopen()).Launch();
        if (endSaved)
        {
            Assert.False(next.ConversationLoaded);
            Assert.Equal(["ada", "bob"], next.Manager.knownPersons);
            Assert.Equal(15, next.Manager.Coins);
        }
        else
        {
            Assert.True(next.ConversationLoaded);
            Assert.Same(next.Manager.IntroStory, next.Manager.StoryToBePlayed);
        }
    }

    [Fact]
    public void A_premium_chapter_replaces_the_running_conversation_without_a_key()
    {
        var game = Menu();
        game.Manager.PlayStory("ada", "knife");
        // Keeps the first conversation's view, so that its unloading can be told apart from the
        // loading of the new one.
        var running = game.Host.Views.Get(GameManager.CONVERSATION_VIEW_NAME);
        var premium = StoryInfo.CreateFromPremiumChapterInfo(game.Manager.GetPremiumChapterInfo("cellar"));

        Assert.True(game.Manager.PlayPremiumStory(premium));
        game.Host.Step();

        Assert.False(running!.IsLoaded);
        Assert.Equal(1, game.ConversationsLoaded);
        Assert.Same(premium, game.Manager.StoryToBePlayed);
        // The remaining key shows that the confrontation alone was charged, taking two to one.
        Assert.Equal(1, game.Manager.Keys);
        Assert.Contains("close premium", game.Menu.Calls);
        // A premium chapter is stored under the fixed person id `premium_chapter`, with its own id
        // in the clue's place.
        Assert.Equal(("premium_chapter", "cellar"), (game.Prefs.Reopen().GetString(PrefsKeys.OpenedStoryPersonId), game.Prefs.Reopen().GetString(PrefsKeys.OpenedStoryClueId)));
        Assert.False(game.Manager.PlayPremiumStory(null));
    }

    [Theory]
    [InlineData("ada", "knife", "EndScene:adaknife")]
    [InlineData("ada", null, "EndScene:ada")]
    [InlineData("premium_chapter", "cellar", "EndScene:premium_chaptercellar")]
    public void The_end_of_a_chapter_is_reported_by_its_key(string person, string? clue, string expected)
    {
        var game = Menu();
        // Premium chapters are built from their chapter info; the others are looked up by person
        // and clue. The reported key joins the two ids without a separator, and a null clue adds
        // nothing.
        game.Manager.StoryToBePlayed = person == "premium_chapter"
            ? StoryInfo.CreateFromPremiumChapterInfo(game.Manager.GetPremiumChapterInfo(clue))
            : game.Manager.FindStoryToBePlayed(person, clue);

        game.Manager.SetAllValuesForEndOfStory(null);
        // Ending twice reports the event twice but must not add the story to `seenStories` again.
        game.Manager.SetAllValuesForEndOfStory(null);

        Assert.Equal([expected, expected], game.Events.Names);
        Assert.Single(game.Manager.seenStories, s => s.PersonId == person);
    }

    [Fact]
    public void A_story_link_opens_its_record_s_address_for_this_platform_and_nothing_else()
    {
        var game = Menu();
        var links = new Dravik.Engine.Platform.RecordingLinkOpener();
        game.Host.Engine.Services.Set<Dravik.Engine.Platform.ILinkOpener>(links);
        game.Manager.UrlInfoSO = new UrlInfoSO
        {
            UrlInfoes = [new UrlInfo { Id = "site", AndroidUrl = "https://example.org/dravik", IOSUrl = "https://example.org/ios" }],
        };

        // On this host the record's Android address is the one opened; an unknown id and an empty
        // one open nothing.
        game.Manager.OpenUrl("site");
        game.Manager.OpenUrl("gone");
        game.Manager.OpenUrl("");

        Assert.Equal(["https://example.org/dravik"], links.Opened);
    }

    /// <summary>
    /// Reports an unfinished tutorial with its confront step shown, the state in which the burst is
    /// left out.
    /// </summary>
    private sealed class ConfrontStepTutorial : ITutorialProgress
    {
        public bool IsTutorialFinished() => false;
        public bool IsConfrontWithClueStepShown() => true;
        public void TutorialCanvasesEnable(bool enabled) { }
        public void ResumeTutorialIfNotFinished() { }
        public void ResetAllMilestones() { }
    }
}
