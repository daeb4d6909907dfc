/*
 * Runs a command to its end or to a timeout and reports the outcome as a CommandResult. Run
 * redirects the three standard streams, closes the input, reads both outputs while it waits, and
 * joins them after the exit. A failed start or a timeout gives a null exit code, with a message in
 * place of the output.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Dravik.Engine.Platform.Reminders;

public sealed class CommandRunner : ICommandRunner
{
    public CommandResult Run(string fileName, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(fileName)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);

        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (Win32Exception e)
        {
            return new CommandResult(null, $"{fileName} could not be started: {e.Message}");
        }

        if (process is null)
            return new CommandResult(null, $"{fileName} could not be started");
        using (process)
        {
            // Closing the input gives a command that reads it end-of-file at once, instead of
            // leaving it waiting until the timeout.
            process.StandardInput.Close();
            // Both streams are drained while waiting, so a chatty command cannot block on a full pipe.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                try
                {
                    process.Kill(entireProcessTree: true);
                }
                catch (InvalidOperationException)
                {
                    // It ended in between.
                }

                return new CommandResult(null, $"{fileName} did not finish within {timeout.TotalSeconds:0} s");
            }

            process.WaitForExit();
            // Each Result blocks until its stream has been read to the end; error text comes
            // before normal output.
            return new CommandResult(process.ExitCode, (error.Result + output.Result).Trim());
        }
    }
}
