/*
 * Looks up the first argument in a table of commands, hands the remaining arguments to the command
 * found and returns its exit code. The help text is built from the same table, so a new entry is
 * runnable and listed at once.
 */
namespace Dravik.Tools;

/// <summary>Entry point of the content and debugging tools; each verb lives in its own class.</summary>
public static class Program
{
    /// <summary>
    /// The ordinal comparer makes verbs case-sensitive, so Parse is unknown while parse works.
    /// </summary>
    private static readonly Dictionary<string, (string Help, Func<string[], int> Run)> Commands = new(StringComparer.Ordinal)
    {
        // Each verb registers itself here with one line: ["verb"] = ("one-line help", VerbCommand.Run),
        ["validate"] = ("check the catalogue and play every story of a content folder (default content/)", ValidateCommand.Run),
        ["parse"] = ("show how the game reads story lines (arguments or stdin) as JSON", ParseCommand.Run),
        ["build-stories"] = (BuildStoriesCommand.Help, BuildStoriesCommand.Run),
        ["progress"] = (ProgressCommand.Help, ProgressCommand.Run),
        ["transcript"] = (Ink.TranscriptCommand.Help, Ink.TranscriptCommand.Run),
        ["play"] = (Ink.PlayCommand.Help, Ink.PlayCommand.Run),
        ["check-screenshot"] = (CheckScreenshotCommand.Help, CheckScreenshotCommand.Run),
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            Console.WriteLine("usage: Dravik.Tools <command> [arguments]");
            foreach (var (name, (help, _)) in Commands.OrderBy(c => c.Key, StringComparer.Ordinal))
                Console.WriteLine($"  {name,-14} {help}");
            // Help that was asked for is a success; a call without arguments prints the same text
            // but counts as a usage error.
            return args.Length == 0 ? 2 : 0;
        }

        if (!Commands.TryGetValue(args[0], out var command))
        {
            Console.Error.WriteLine($"unknown command '{args[0]}' (try --help)");
            return 2;
        }

        // The verb is cut off: parse a b reaches ParseCommand.Run as a and b.
        return command.Run(args[1..]);
    }
}
