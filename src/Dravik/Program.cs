/*
 * Prints any parse error, then picks one path for the exit code: a reminders verb first, the
 * parser's own code without options, else the game.
 */
using Dravik.CommandLine;

namespace Dravik;

public static class Program
{
    public static int Main(string[] args)
    {
        var outcome = DravikCommandLine.Parse(args, Console.Out);
        if (outcome.Error is not null)
            Console.Error.WriteLine(outcome.Error);
        if (outcome.Reminders is { } reminders)
            return RemindersLauncher.Run(reminders);
        if (outcome.Options is null)
            return outcome.ExitCode;

        return GameLauncher.Run(outcome.Options);
    }
}
