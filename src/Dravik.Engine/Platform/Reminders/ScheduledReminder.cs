namespace Dravik.Engine.Platform.Reminders;

/// <summary>One reminder waiting in a data folder's schedule: what to show, and when (UTC).</summary>
/// <param name="Id">Lower-case hexadecimal; it names the reminder's wake-up timer.</param>
public sealed record ScheduledReminder(string Id, DateTime DueUtc, string Title, string Text, string? IconPath);
