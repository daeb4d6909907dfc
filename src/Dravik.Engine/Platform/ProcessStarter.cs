/*
 * Launches a program and returns without waiting for it; disposing the Process releases only the
 * handle, and the program runs on.
 */
using System.Diagnostics;

namespace Dravik.Engine.Platform;

public sealed class ProcessStarter : IProcessStarter
{
    public void Start(string fileName, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(fileName) { UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        using var process = Process.Start(info);
    }
}
