using Dravik.Engine.Logging;

namespace Dravik.Engine.Platform.Reminders;

/// <summary>
/// Runs the timer commands one after another on a worker, in the order they were asked for, so
/// the frame loop never waits for a process when the window loses or regains focus. Disposing
/// waits (a bounded time) for what is still queued, so the timers of a quit are set before the
/// process ends. Called from one thread (the game's).
/// </summary>
public sealed class QueuedWakeUpTimers : IWakeUpTimers, IDisposable
{
    public static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(20);

    private readonly IWakeUpTimers inner;
    private readonly ILog log;
    private Task tail = Task.CompletedTask;

    public QueuedWakeUpTimers(IWakeUpTimers inner, ILog log)
    {
        this.inner = inner;
        this.log = log;
    }

    public void Arm(string timerName, DateTime dueUtc, TimeSpan delay, IReadOnlyList<string> command)
    {
        var copy = command.ToArray();
        Enqueue(() => inner.Arm(timerName, dueUtc, delay, copy));
    }

    public void DisarmAll(string namePrefix) => Enqueue(() => inner.DisarmAll(namePrefix));

    /// <summary>Waits until everything queued so far has run; false when that took longer than <paramref name="timeout"/>.</summary>
    public bool WaitForQueued(TimeSpan timeout) => tail.Wait(timeout);

    public void Dispose()
    {
        if (!WaitForQueued(DisposeWait))
            log.Warning("Reminder timers were still being set when the game closed; some may be missing.");
    }

    private void Enqueue(Action work) =>
        tail = tail.ContinueWith(
            _ =>
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    // A fault of one command must not stop the ones queued after it.
                    log.Error($"Reminder timer command failed: {e.Message}");
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
}
