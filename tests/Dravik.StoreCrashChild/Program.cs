using System.Globalization;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;

namespace Dravik.StoreCrashChild;

/// <summary>
/// Flushes generation after generation into a store until killed. It reports each phase on its
/// own line, so the test can aim its kill at a phase rather than at a moment: "start" before the
/// store is opened, "open" once it is, "writing g" before generation g's values are set
/// (<see cref="Generation.Write"/>), "committing g" before the flush, and g once it has returned.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: Dravik.StoreCrashChild STORE_FILE KEY_COUNT");
            return 2;
        }

        var keyCount = int.Parse(args[1], CultureInfo.InvariantCulture);
        Report("start");
        var log = new TextWriterLog(Console.Error);
        using var store = SqlitePreferenceStore.Open(args[0], log, () => new DateTime(2000, 1, 1));
        if (store.Problem is not null)
            return 3;

        Report("open");
        for (var g = store.GetInt(Generation.Key) + 1; ; g++)
        {
            var number = g.ToString(CultureInfo.InvariantCulture);
            Report("writing " + number);
            Generation.Write(store, g, keyCount);
            Report("committing " + number);
            store.Flush();
            Report(number);
        }
    }

    private static void Report(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
