using System.Globalization;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;

namespace Dravik.StoreCrashChild;

/// <summary>
/// Flushes generation after generation into a store until killed. Generation g writes the
/// values <see cref="Generation.Write"/> describes, then prints g once the flush has returned.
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
        var log = new TextWriterLog(Console.Error);
        using var store = SqlitePreferenceStore.Open(args[0], log, () => new DateTime(2000, 1, 1));
        if (store.Problem is not null)
            return 3;

        Console.Out.WriteLine("open");
        Console.Out.Flush();
        for (var g = store.GetInt(Generation.Key) + 1; ; g++)
        {
            Generation.Write(store, g, keyCount);
            store.Flush();
            Console.Out.WriteLine(g.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
