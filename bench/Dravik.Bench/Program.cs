/*
 * Sends ink and frames with --quick, and soak in any form, to their own runners without the mode
 * word, returning their exit codes; everything else goes to BenchmarkDotNet and returns 0.
 */
using BenchmarkDotNet.Running;

namespace Dravik.Bench;

public static class Program
{
    // Quick modes (e.g. `ink --quick`) are dispatched before BenchmarkDotNet takes the arguments.
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "ink" && args.Contains("--quick"))
            return Ink.InkQuick.Run(args[1..]);
        if (args.Length > 0 && args[0] == "frames" && args.Contains("--quick"))
            return Frames.FramesQuick.Run(args[1..]);
        if (args.Length > 0 && args[0] == "soak")
            return SoakRun.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
