using Dravik.Engine.Platform.Reminders;
using Dravik.Engine.Time;

namespace Dravik.Game.Reminders;

/// <summary>
/// Reminders on the desktop: kept in the data folder's schedule and shown by the desktop's
/// notification service at their time, with the game's title and icon (see <see cref="DesktopReminders"/>).
/// A desktop asks no permission for this.
/// </summary>
public sealed class DesktopNotificationsManager : IPlatformNotificationsManager
{
    public const string TITLE = "Dravik";

    /// <summary>The game's icon inside the content folder: the detective's magnifying glass.</summary>
    public const string ICON_FILE = "art/ui/hint_icon.png";

    private readonly DesktopReminders reminders;
    private readonly IClock clock;
    private readonly string? iconPath;

    /// <param name="iconPath">A picture file shown with every reminder; none shows the service's own.</param>
    public DesktopNotificationsManager(DesktopReminders reminders, IClock clock, string? iconPath)
    {
        ArgumentNullException.ThrowIfNull(reminders);
        ArgumentNullException.ThrowIfNull(clock);
        this.reminders = reminders;
        this.clock = clock;
        this.iconPath = iconPath;
    }

    /// <summary>The game's icon in a content folder, when the file is there.</summary>
    public static string? IconIn(string contentRoot)
    {
        var path = Path.GetFullPath(Path.Combine(contentRoot, ICON_FILE));
        return File.Exists(path) ? path : null;
    }

    public void RegisterForPushNotifications()
    {
    }

    public void Destroy()
    {
    }

    public void ScheduleLocalNotification(string pMessage, TimeSpan pTimeSpan) =>
        reminders.Add(TITLE, pMessage, iconPath, clock.Now.ToUniversalTime(), pTimeSpan < TimeSpan.Zero ? TimeSpan.Zero : pTimeSpan);

    public void CancelAllLocalNotifications() => reminders.CancelAll();

    public bool HasNotificationsPermission() => true;
}
