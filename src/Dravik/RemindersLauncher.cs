using System.Diagnostics.CodeAnalysis;
using Dravik.CommandLine;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform;
using Dravik.Game.Reminders;

namespace Dravik;

/// <summary>Runs a reminders verb on a data folder; the work is <see cref="ReminderVerbs"/>'.</summary>
public static class RemindersLauncher
{
    public static int Run(RemindersRequest request)
    {
        var dataDirectory = DataDirectory.ForThisMachine(request.DataDirectory);
        var log = new TextWriterLog(Console.Error);
        return request.Verb == RemindersVerb.List
            ? ReminderVerbs.List(dataDirectory, Console.Out, log, LocalNow)
            : ReminderVerbs.Deliver(dataDirectory, UtcNow(), Console.Out, log, LocalNow);
    }

    /// <summary>
    /// What a reminder's timer runs: this program's deliver verb on the data folder. Started as
    /// "dotnet dravik.dll", the host needs the assembly named after it.
    /// </summary>
    public static IReadOnlyList<string> DeliverCommand(string dataDirectory, string? processPath, string assemblyPath)
    {
        var verb = new[] { "reminders", "deliver", "--data-dir", Path.GetFullPath(dataDirectory) };
        var program = processPath ?? assemblyPath;
        var name = Path.GetFileNameWithoutExtension(program);
        return string.Equals(name, "dotnet", StringComparison.OrdinalIgnoreCase) && processPath is not null
            ? [program, assemblyPath, .. verb]
            : [program, .. verb];
    }

    /// <summary><see cref="DeliverCommand(string, string?, string)"/> for this process.</summary>
    public static IReadOnlyList<string> DeliverCommand(string dataDirectory) =>
        DeliverCommand(dataDirectory, Environment.ProcessPath, Path.Combine(AppContext.BaseDirectory, "dravik.dll"));

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The command line's verbs read the wall clock once, like the hosts.")]
    private static DateTime LocalNow() => DateTime.Now;

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The command line's verbs read the wall clock once, like the hosts.")]
    private static DateTime UtcNow() => DateTime.UtcNow;
}
