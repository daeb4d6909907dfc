using Dravik.Game.Reminders;

namespace Dravik.Game.Tests.Reminders;

/// <summary>A platform back end that records every call: "register", "destroy", "cancel", "TEXT after SPAN".</summary>
internal sealed class RecordingNotifications : IPlatformNotificationsManager
{
    public List<string> Calls { get; } = [];

    public bool Permission { get; set; } = true;

    /// <summary>The reminders scheduled since the last cancel, as "TEXT after SPAN".</summary>
    public IEnumerable<string> Pending => Calls.Skip(Calls.LastIndexOf("cancel") + 1).Where(c => c.Contains(" after "));

    public void RegisterForPushNotifications() => Calls.Add("register");

    public void Destroy() => Calls.Add("destroy");

    public void ScheduleLocalNotification(string pMessage, TimeSpan pTimeSpan) => Calls.Add($"{pMessage} after {pTimeSpan}");

    public void CancelAllLocalNotifications() => Calls.Add("cancel");

    public bool HasNotificationsPermission() => Permission;
}
