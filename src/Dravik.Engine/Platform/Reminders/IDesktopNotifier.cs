namespace Dravik.Engine.Platform.Reminders;

/// <summary>Shows a notification on the desktop now.</summary>
public interface IDesktopNotifier
{
    /// <summary>False, with what went wrong, when the desktop's notification service did not take it.</summary>
    bool TryShow(string title, string text, string? iconPath, out string? problem);
}
