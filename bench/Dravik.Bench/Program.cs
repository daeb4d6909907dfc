using BenchmarkDotNet.Running;

namespace Dravik.Bench;

public static class Program
{
    // Quick modes (e.g. `ink --quick`) are dispatched before BenchmarkDotNet takes the arguments.
    public static int Main(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
