namespace Dravik.Engine.Platform.Reminders;

/// <summary>Runs a program with arguments passed one by one (never through a shell) and waits for it.</summary>
public interface ICommandRunner
{
    CommandResult Run(string fileName, IReadOnlyList<string> arguments, TimeSpan timeout);
}
