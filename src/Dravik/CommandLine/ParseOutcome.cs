namespace Dravik.CommandLine;

/// <summary>
/// The result of reading the command line: options to run with, or an exit code because the
/// command line was answered (help, version) or wrong (<see cref="Error"/> set, exit code 2), or a
/// reminders verb to run instead of the game.
/// </summary>
public sealed record ParseOutcome(LaunchOptions? Options, int ExitCode, string? Error, RemindersRequest? Reminders = null)
{
    public const int UsageError = 2;
}
