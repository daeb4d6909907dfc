/*
 * Follows the completed flag from the saved seen stories, through the opening of the menu, to the
 * reminders scheduled when focus is lost. Launch seeds the preferences, starts the game with or
 * without a title, and adds the scheduler in a second view. The tests then open the menu or leave
 * at once, and look at the flag or at the recorded calls.
 */
using Dravik.Engine.Scene;
using Dravik.Game.Progress;
using Dravik.Game.Reminders;
using Dravik.Game.Tests.Game;

namespace Dravik.Game.Tests.Reminders;

/// <summary>The game manager tells the scheduler whether the game is completed each time the menu opens.</summary>
public sealed class GameCompletionTests
{
    private static readonly StoryInfo[] LastChapterSeen =
        [StoryInfo.CreateIncompleteStoryInfo("intro", null), StoryInfo.CreateIncompleteStoryInfo("ada", null), StoryInfo.CreateIncompleteStoryInfo("ada", "knife")];

    private static (GameManagerHarness Game, RecordingNotifications Platform, NotificationsManager Scheduler) Launch(bool withTitle, bool lastChapterSeen)
    {
        var prefs = GameManagerHarness.AfterIntro();
        if (lastChapterSeen)
        {
            // A temporary manager writes the stories, so they are stored in the game's own format
            // before the harness starts from the same preferences.
            new GameManager(prefs, new Dravik.Engine.Logging.ListLog(), new Progress.TestClock()).SaveSeenStoriesToPrefs(LastChapterSeen, PrefsKeys.SeenStoriesInfoes);
            prefs.Flush();
        }

        var game = new GameManagerHarness(prefs, gm => gm.TitleAnimationsAndLogic = withTitle ? new ViewObject("Title") : null);
        var platform = new RecordingNotifications();
        // Registered before the scheduler exists, so the back end is already there when the
        // scheduler starts.
        game.Host.Engine.Services.Set<IPlatformNotificationsManager>(platform);
        game.Launch();
        NotificationsManager? scheduler = null;
        game.Host.Views.Register("Reminders", root => scheduler = NotificationsManager.AddTo(root, ReminderRig.Texts));
        game.Host.Views.Load("Reminders", LoadMode.Additive);
        game.Host.Step();
        return (game, platform, scheduler!);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Each_menu_opening_sets_the_flag_from_the_last_chapter(bool lastChapterSeen, bool completed)
    {
        var (game, _, scheduler) = Launch(withTitle: false, lastChapterSeen);
        // Starts from the opposite value, so the assertion can pass only if opening the menu wrote
        // the flag.
        scheduler.IsGameCompleted = !completed;

        game.Manager.OpenMenuScreen();

        Assert.Equal(completed, scheduler.IsGameCompleted);
    }

    [Fact]
    public void A_completed_game_left_from_the_menu_gets_the_single_reminder()
    {
        var (game, platform, _) = Launch(withTitle: false, lastChapterSeen: true);
        game.Manager.OpenMenuScreen();

        game.Host.NotifyFocus(false);

        Assert.Equal(["complete after 00:30:00"], platform.Pending);
    }

    [Fact]
    public void Leaving_at_the_title_before_the_menu_opened_gets_the_day_reminders_even_after_completing_the_game()
    {
        var (game, platform, scheduler) = Launch(withTitle: true, lastChapterSeen: true);

        game.Host.NotifyFocus(false);

        Assert.Equal(0, game.MenuOpenings);
        // The last chapter is saved as seen, but the flag is set only when the menu opens, so
        // leaving here still takes the day reminders.
        Assert.False(scheduler.IsGameCompleted);
        Assert.Equal(["two days after 2.00:00:00", "four days after 4.00:00:00"], platform.Pending);
    }
}
