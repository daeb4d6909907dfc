using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Dravik.Bench.Frames;
using Dravik.Game.Soak;

namespace Dravik.Bench;

/// <summary>
/// `soak --frames N --seed S`: the whole game played at random for N frames (see
/// <see cref="GameSoak"/>), one JSON object out; exits 1 when an exception, an error line or a
/// broken invariant was found. `soak --kills N --seed S` kills the game N times instead (see <see cref="KillSoakRun"/>).
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The bench measures real elapsed time; that is its job.")]
public static class SoakRun
{
    public static int Run(string[] args)
    {
        long frames = 100_000;
        int seed = 1;
        int kills = 0;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--frames")
                frames = long.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--seed")
                seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--kills")
                kills = int.Parse(args[++i], CultureInfo.InvariantCulture);
        }

        if (kills > 0)
            return KillSoakRun.Run(kills, seed);

        var result = new GameSoak(MenuScene.ContentRoot, seed, Stopwatch.GetTimestamp, Stopwatch.Frequency).Run(frames);
        Console.WriteLine(result.ToJson());
        return result.Passed ? 0 : 1;
    }
}
