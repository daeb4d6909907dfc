/*
 * Checks the reminders from the outside: the installed game must schedule its case's own texts
 * through the back end it was given, and a case without texts must schedule nothing. Both tests
 * step the host once so that the scheduler has started, then take the focus away and read the
 * recorded calls.
 */
using Dravik.Engine.Hosting;
using Dravik.Game.Progress;
using Dravik.Game.Reminders;
using Dravik.Game.Tests.Game;

namespace Dravik.Game.Tests.Reminders;

public sealed class ReminderWiringTests
{
    [Fact]
    public void The_installed_game_schedules_the_cases_own_texts_through_the_back_end_the_host_gave()
    {
        var platform = new RecordingNotifications();
        var host = new HeadlessHost();
        var game = DravikGame.Install(host.Engine, new GameSetup { ContentRoot = RealGame.ContentRoot, Reminders = platform }, out var problem);
        Assert.NotNull(game);
        host.Step();
        var texts = game.Catalogue.Case;

        host.NotifyFocus(false);

        Assert.NotNull(host.Engine.Services.Get<NotificationsManager>());
        // The first call belongs to the launch, before leaving has scheduled a reminder.
        Assert.Equal("cancel", platform.Calls[0]);
        // A first launch: the keys are full, so only the day reminders.
        Assert.Equal([$"{texts.Day2Message} after 2.00:00:00", $"{texts.Day4Message} after 4.00:00:00"], platform.Pending);
        // A blank text in the case would make the comparison above say little, so it is ruled out
        // here.
        Assert.False(string.IsNullOrWhiteSpace(texts.Day2Message));
    }

    [Fact]
    public void A_case_without_reminder_texts_plays_and_schedules_nothing_empty()
    {
        var values = new CaseSettings();
        var platform = new RecordingNotifications();
        var host = new HeadlessHost();
        // The back end is registered by hand because this test adds the scheduler alone, without
        // installing the game.
        host.Engine.Services.Set<IPlatformNotificationsManager>(platform);
        host.Views.Register("Game", root => NotificationsManager.AddTo(root, values));
        host.Views.Load("Game");
        host.Step();

        host.NotifyFocus(false);

        Assert.Empty(platform.Pending);
    }
}
