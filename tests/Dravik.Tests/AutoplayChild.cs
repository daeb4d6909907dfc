using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Dravik.Tests;

/// <summary>
/// The built game playing the whole case by itself (`--headless --autoplay`) in a child process,
/// which the test can kill the hard way (SIGKILL) at a chosen moment: a time after start, or a
/// time after the n-th occurrence of a line of its log.
/// </summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "Bounds a real child process in wall time; no test clock reaches another process.")]
internal sealed class AutoplayChild : IDisposable
{
    /// <summary>The first line of every chapter changes the music: the conversation is running.</summary>
    public const string ChapterStarted = "info: Music changed.";

    /// <summary>
    /// Logged as a chapter's last line has been read, a few frames before its end is saved; in a
    /// release build too, where analytics events do not reach the log.
    /// </summary>
    public const string ChapterEnded = "info: End of story.";

    public const string Solved = "Autoplay: the case is solved:";

    /// <summary>A process ended by SIGKILL reports 128 + 9 (a killed process on Windows, -1).</summary>
    private static readonly int KilledExitCode = OperatingSystem.IsWindows() ? -1 : 137;

    private readonly Process process;
    private readonly Stopwatch sinceStart;
    private readonly object gate = new();
    private readonly List<string> lines = [];
    private readonly ManualResetEventSlim marked = new();
    private readonly ManualResetEventSlim exited = new();
    private string? marker;
    private int markerCount;

    private AutoplayChild(Process process)
    {
        this.process = process;
        sinceStart = Stopwatch.StartNew();
    }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    public static AutoplayChild Start(string dataDirectory, string workingDirectory, string contentFolder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "dravik.dll"), "--data-dir", dataDirectory, "--content", contentFolder, "--headless", "--autoplay" })
            start.ArgumentList.Add(argument);

        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        var child = new AutoplayChild(process);
        process.OutputDataReceived += (_, e) => child.Add(e.Data);
        process.ErrorDataReceived += (_, e) => child.Add(e.Data);
        process.Exited += (_, _) => child.exited.Set();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    /// <summary>
    /// Waits for the <paramref name="count"/>-th line starting with <paramref name="line"/> (none:
    /// from the start), then <paramref name="delay"/>, then kills the process. Returns the time of
    /// the kill since start, or null when the game ended by itself first.
    /// </summary>
    public TimeSpan? KillAfter(string? line, int count, TimeSpan delay, TimeSpan limit)
    {
        if (line is not null)
        {
            lock (gate)
            {
                marker = line;
                markerCount = count - lines.Count(l => l.StartsWith(line, StringComparison.Ordinal));
                if (markerCount <= 0)
                    marked.Set();
            }

            var which = WaitHandle.WaitAny([marked.WaitHandle, exited.WaitHandle], limit);
            if (which == WaitHandle.WaitTimeout)
                throw new TimeoutException($"no {count}. \"{line}\" within {limit.TotalSeconds} s");
        }

        if (delay > TimeSpan.Zero && exited.Wait(delay))
            return EndedByItself();
        if (process.HasExited)
            return EndedByItself();
        var at = sinceStart.Elapsed;
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It ended on its own in between.
        }

        process.WaitForExit();
        return process.ExitCode == KilledExitCode ? at : null;
    }

    /// <summary>Waits for the game to end by itself; its exit code.</summary>
    public int WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            throw new TimeoutException($"the autoplay did not end within {limit.TotalSeconds} s");
        }

        process.WaitForExit(); // drains the output
        return process.ExitCode;
    }

    public int ExitCode => process.ExitCode;

    private TimeSpan? EndedByItself()
    {
        process.WaitForExit();
        return null;
    }

    private void Add(string? line)
    {
        if (line is null)
            return;
        lock (gate)
        {
            lines.Add(line);
            if (marker is not null && line.StartsWith(marker, StringComparison.Ordinal) && --markerCount <= 0)
                marked.Set();
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
        marked.Dispose();
        exited.Dispose();
    }
}
