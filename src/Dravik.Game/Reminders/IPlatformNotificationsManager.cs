namespace Dravik.Game.Reminders;

/// <summary>What the reminder scheduler needs of the platform's local notifications.</summary>
public interface IPlatformNotificationsManager
{
    void RegisterForPushNotifications();

    void Destroy();

    /// <summary>Shows a reminder with <paramref name="pMessage"/> after <paramref name="pTimeSpan"/>, also when the game is not running.</summary>
    void ScheduleLocalNotification(string pMessage, TimeSpan pTimeSpan);

    /// <summary>Cancels every reminder this game scheduled (on this data folder), and nothing else.</summary>
    void CancelAllLocalNotifications();

    bool HasNotificationsPermission();
}
