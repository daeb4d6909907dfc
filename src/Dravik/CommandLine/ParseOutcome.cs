namespace Dravik.CommandLine;

/// <summary>
/// The result of reading the command line: options to run with, or an exit code because the
/// command line was answered (help, version) or wrong (<see cref="Error"/> set, exit code 2).
/// </summary>
public sealed record ParseOutcome(LaunchOptions? Options, int ExitCode, string? Error)
{
    public const int UsageError = 2;
}
