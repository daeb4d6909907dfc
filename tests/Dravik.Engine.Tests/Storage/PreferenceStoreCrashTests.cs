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

    // A child process flushes generation after generation; it is killed at random moments (while
    // starting, opening, writing or committing). After every kill the file must hold exactly one
    // whole generation, at least the last one the child reported finished.
    [Fact]
    public void A_store_killed_at_any_moment_holds_exactly_the_last_completed_flush()
    {
        var path = dir.File("preferences.db");
        // A fixed plan, so a failure can be replayed; DRAVIK_CRASH_SEED tries another one.
        var seed = int.TryParse(Environment.GetEnvironmentVariable("DRAVIK_CRASH_SEED"), System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out var given) ? given : 20261225;
        var random = new Random(seed);
        output.WriteLine($"seed {seed}");
        var stored = 0;
        var killsWhileFlushing = 0;

        for (var run = 0; run < 30; run++)
        {
            // Most kills land while flushing (counted from the child's "open"); every fourth one
            // lands anywhere from process start, to cover opening and WAL recovery too.
            var afterOpen = run % 4 != 3;
            var delay = TimeSpan.FromMilliseconds(afterOpen ? random.Next(0, 150) : random.Next(0, 400));
            var reported = RunAndKill(path, afterOpen, delay, out var flushing);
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

    // Returns the last generation the child printed before it died.
    private static int RunAndKill(string path, bool afterOpen, TimeSpan delay, out bool flushing)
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
        using var openSignal = new ManualResetEventSlim();
        var gate = new object();
        child.OutputDataReceived += (_, e) =>
        {
            lock (gate)
            {
                if (e.Data == "open")
                {
                    opened = true;
                    openSignal.Set();
                }
                else if (int.TryParse(e.Data, CultureInfo.InvariantCulture, out var g))
                    last = g;
            }
        };
        var errors = new System.Text.StringBuilder();
        child.ErrorDataReceived += (_, e) => { lock (gate) errors.AppendLine(e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        if (afterOpen)
            Assert.True(openSignal.Wait(TimeSpan.FromSeconds(30)) || child.HasExited, "the child did not open the store");
        var exited = child.WaitForExit(delay);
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
