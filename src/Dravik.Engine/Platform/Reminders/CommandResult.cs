namespace Dravik.Engine.Platform.Reminders;

/// <summary>How a command ended: its exit code (none when it could not start or ran out of time) and what it printed.</summary>
public readonly record struct CommandResult(int? ExitCode, string Output)
{
    public bool Succeeded => ExitCode == 0;
}
