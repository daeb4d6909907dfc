/*
 * Checks the notifications manager against a real schedule in a temporary folder with a unique
 * name. xUnit makes a new instance for each test and disposes it afterwards, so tests share no
 * reminders. The manager writes through one DesktopReminders and the assertions read through a
 * newly built one, so the result has to pass through the folder.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Platform.Reminders;
using Dravik.Game.Reminders;
using Dravik.Game.Tests.Game;
using Dravik.Game.Tests.Progress;

namespace Dravik.Game.Tests.Reminders;

public sealed class DesktopNotificationsManagerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "dravik-desktop-reminders-" + Guid.NewGuid().ToString("N"));
    private readonly ListLog log = new();
    private readonly TestClock clock = new() { Now = new DateTime(2026, 6, 1, 9, 15, 0, DateTimeKind.Local) };

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The lambda reads clock.Now when it is called, so moving the clock also affects objects built
    /// earlier.
    /// </summary>
    private DesktopReminders Reminders() =>
        new(new ReminderScheduleFile(folder, log, () => clock.Now), null, [], DesktopReminders.TimerPrefixFor("Dravik", folder), log);

    [Fact]
    public void A_reminder_is_kept_with_the_games_title_and_icon_due_after_its_delay_on_the_wall_clock()
    {
        var icon = DesktopNotificationsManager.IconIn(RealGame.ContentRoot);
        var platform = new DesktopNotificationsManager(Reminders(), clock, icon);

        platform.ScheduleLocalNotification("Come back", TimeSpan.FromDays(2));

        var kept = Assert.Single(Reminders().Pending());
        Assert.Equal("Dravik", kept.Title);
        Assert.Equal("Come back", kept.Text);
        // The clock holds local time, so the expected value is converted to UTC before the two
        // days are added.
        Assert.Equal(clock.Now.ToUniversalTime().AddDays(2), kept.DueUtc);
        Assert.Equal(icon, kept.IconPath);
        // Also rules out a null icon, with which the equality above could pass.
        Assert.True(File.Exists(icon));
        Assert.True(platform.HasNotificationsPermission());
    }

    [Fact]
    public void Cancelling_empties_the_schedule_of_the_folder()
    {
        var platform = new DesktopNotificationsManager(Reminders(), clock, null);
        platform.ScheduleLocalNotification("one", TimeSpan.FromDays(2));
        platform.ScheduleLocalNotification("two", TimeSpan.FromDays(4));

        platform.CancelAllLocalNotifications();

        Assert.Empty(Reminders().Pending());
    }

    [Fact]
    public void A_content_folder_without_the_icon_gives_none()
    {
        Assert.Null(DesktopNotificationsManager.IconIn(folder));
    }
}
