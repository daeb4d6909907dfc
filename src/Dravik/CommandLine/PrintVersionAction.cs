using System.CommandLine;
using System.CommandLine.Invocation;
using System.Reflection;

namespace Dravik.CommandLine;

/// <summary>
/// Prints the game's version. The stock action prints the entry assembly's, which is the test
/// runner's when the command line is parsed in a test.
/// </summary>
internal sealed class PrintVersionAction : SynchronousCommandLineAction
{
    public static string Version
    {
        get
        {
            var assembly = typeof(PrintVersionAction).Assembly;
            var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                ?? assembly.GetName().Version?.ToString()
                ?? "unknown";
            var plus = version.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? version : version[..plus];
        }
    }

    public override int Invoke(ParseResult parseResult)
    {
        parseResult.InvocationConfiguration.Output.WriteLine("dravik " + Version);
        return 0;
    }
}
