namespace Dravik.CommandLine;

public enum RemindersVerb
{
    /// <summary>Print the pending reminders.</summary>
    List,

    /// <summary>Show the due reminders and remove them (what the timers run).</summary>
    Deliver,
}
