/*
 * Checks that the queue in front of the wake-up timers runs its commands one after another, in the
 * order they were asked for, and that one failing command does not stop the rest. A slow inner
 * timer service records what reaches it. The tests must drain the queue, by Dispose or
 * WaitForQueued, before they read that record.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Platform.Reminders;

namespace Dravik.Engine.Tests.Platform.Reminders;

public sealed class QueuedWakeUpTimersTests
{
    [Fact]
    public void Commands_run_in_the_order_asked_and_all_have_run_once_disposed()
    {
        var inner = new SlowTimers();
        var queued = new QueuedWakeUpTimers(inner, new ListLog());

        queued.Arm("a", DateTime.UnixEpoch, TimeSpan.Zero, ["x"]);
        queued.DisarmAll("p-");
        queued.Arm("b", DateTime.UnixEpoch, TimeSpan.Zero, ["x"]);
        // Dispose returns only after the queued commands have run, so the calls can be compared
        // right after it without any wait.
        queued.Dispose();

        Assert.Equal(["arm a", "disarm p-", "arm b"], inner.Calls);
    }

    [Fact]
    public void A_command_that_throws_is_logged_and_the_next_ones_still_run()
    {
        var inner = new SlowTimers { ThrowOn = "a" };
        var log = new ListLog();
        var queued = new QueuedWakeUpTimers(inner, log);

        queued.Arm("a", DateTime.UnixEpoch, TimeSpan.Zero, ["x"]);
        queued.Arm("b", DateTime.UnixEpoch, TimeSpan.Zero, ["x"]);
        // True means the queue ran empty within the limit. Two calls take about 40 ms, so the 30
        // seconds only matter on a very slow machine.
        Assert.True(queued.WaitForQueued(TimeSpan.FromSeconds(30)));

        Assert.Equal(["arm b"], inner.Calls);
        Assert.Contains(log.Errors, e => e.Contains("no timer service today"));
    }

    /// <summary>Takes a while per call, so a queue that ran them side by side would mix their order.</summary>
    private sealed class SlowTimers : IWakeUpTimers
    {
        private readonly object gate = new();

        /// <summary>
        /// Compared with the bare timer name or prefix, so "a" matches Arm("a") and not the
        /// recorded text "arm a".
        /// </summary>
        public string? ThrowOn { get; init; }

        public List<string> Calls { get; } = [];

        public void Arm(string timerName, DateTime dueUtc, TimeSpan delay, IReadOnlyList<string> command) => Record("arm " + timerName, timerName);

        public void DisarmAll(string namePrefix) => Record("disarm " + namePrefix, namePrefix);

        /// <summary>
        /// The sleep is outside the lock, so calls made in parallel would really overlap. The throw
        /// comes before the call is added, which is why a failed command is missing from Calls.
        /// </summary>
        private void Record(string call, string name)
        {
            Thread.Sleep(20);
            if (name == ThrowOn)
                throw new InvalidOperationException("no timer service today");
            lock (gate)
                Calls.Add(call);
        }
    }
}
