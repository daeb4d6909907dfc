using System.CommandLine;
using System.CommandLine.Invocation;

namespace Dravik.CommandLine;

/// <summary>
/// Marks the root command as runnable on its own (it plays the game), so the reminders verbs
/// beside it are not required. It is never invoked: the launcher runs the game from the options.
/// </summary>
internal sealed class PlayAction : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult) =>
        throw new InvalidOperationException("The game is started by the launcher, not by the parser.");
}
