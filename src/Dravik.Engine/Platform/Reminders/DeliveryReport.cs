namespace Dravik.Engine.Platform.Reminders;

/// <summary>What a deliver run did: the reminders shown (and removed), and those that stay pending with why.</summary>
public sealed record DeliveryReport(IReadOnlyList<ScheduledReminder> Shown, IReadOnlyList<(ScheduledReminder Reminder, string Problem)> NotShown);
