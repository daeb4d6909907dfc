using System.Diagnostics;
using System.Globalization;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.StoreCrashChild;
using Xunit.Abstractions;

namespace Dravik.Engine.Tests.Storage;

public sealed class PreferenceStoreCrashTests(ITestOutputHelper output) : IDisposable
{
    private const int KeyCount = 500;
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    // A child process flushes generation after generation, reporting each phase; it is killed
    // right after a chosen phase (starting, writing or committing a chosen generation), plus a
    // little jitter, so the kills land in the same phases however fast the machine is. After every
    // kill the file must hold exactly one whole generation, at least the last one the child
    // reported finished.
    [Fact]
    public void A_store_killed_at_any_moment_holds_exactly_the_last_completed_flush()
    {
        var path = dir.File("preferences.db");
        // A fixed plan, so a failure can be replayed; DRAVIK_CRASH_SEED tries another one.
        var seed = int.TryParse(Environment.GetEnvironmentVariable("DRAVIK_CRASH_SEED"), NumberStyles.Integer,
            CultureInfo.InvariantCulture, out var given) ? given : 20261225;
        var random = new Random(seed);
        output.WriteLine($"seed {seed}");
        var stored = 0;
        var killsWhileFlushing = 0;

        for (var run = 0; run < 30; run++)
        {
            // Most kills land while writing or committing one of the first generations after the
            // open; every fourth one lands just after the child started, to cover opening and WAL
            // recovery too.
            var target = run % 4 == 3
                ? new KillPoint("start", 1)
                : new KillPoint(random.Next(2) == 0 ? "writing" : "committing", random.Next(2, 6));
            var jitter = TimeSpan.FromMicroseconds(random.Next(0, run % 4 == 3 ? 20_000 : 3_000));
            var reported = RunAndKill(path, target, jitter, out var flushing);
            output.WriteLine($"run {run}: after {target.Phase} #{target.Occurrence} + {jitter.TotalMilliseconds:0.###} ms, last reported {reported}");
            if (flushing)
                killsWhileFlushing++;

            var log = new ListLog();
            using var store = SqlitePreferenceStore.Open(path, log, () => new DateTime(2000, 1, 1));
            Assert.Null(store.Problem);
            var g = store.GetInt(Generation.Key);
            Assert.Null(Generation.Check(store, g, KeyCount));

            // The flush that was committing when the kill came may or may not have made it.
            var lastCompleted = Math.Max(stored, reported);
            Assert.InRange(g, lastCompleted, lastCompleted + 1);
            stored = g;
        }

        output.WriteLine($"{stored} generations, {killsWhileFlushing} kills after the first flush began");
        Assert.True(killsWhileFlushing >= 20, $"only {killsWhileFlushing} kills landed while flushing (seed {seed})");
        Assert.True(stored > 30, $"only {stored} flushes completed in all runs (seed {seed})");
    }

    // The kill comes after the child's Occurrence-th report of Phase ("start", "open", "writing g",
    // "committing g"; a bare number is a finished generation).
    private sealed record KillPoint(string Phase, int Occurrence)
    {
        public bool Matches(string line) => line == Phase || line.StartsWith(Phase + " ", StringComparison.Ordinal);
    }

    // Returns the last generation the child printed before it died.
    private static int RunAndKill(string path, KillPoint target, TimeSpan jitter, out bool flushing)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Dravik.StoreCrashChild" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(path);
        start.ArgumentList.Add(KeyCount.ToString(CultureInfo.InvariantCulture));

        using var child = Process.Start(start)!;
        var last = 0;
        var opened = false;
        var seen = 0;
        using var reached = new ManualResetEventSlim();
        var gate = new object();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (gate)
            {
                if (e.Data == "open")
                    opened = true;
                else if (int.TryParse(e.Data, CultureInfo.InvariantCulture, out var g))
                    last = g;
                if (target.Matches(e.Data) && ++seen == target.Occurrence)
                    reached.Set();
            }
        };
        var errors = new System.Text.StringBuilder();
        child.ErrorDataReceived += (_, e) => { lock (gate) errors.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        Assert.True(reached.Wait(TimeSpan.FromSeconds(30)) || child.HasExited, $"the child never reported {target.Phase} #{target.Occurrence}");
        var exited = child.WaitForExit(jitter);
        if (!exited)
            child.Kill();
        child.WaitForExit();
        Assert.False(exited, $"the child stopped by itself (exit {child.ExitCode}): {errors}");
        lock (gate)
        {
            flushing = opened;
            return last;
        }
    }
}
