/*
 * Checks the command lines by which reminders are set and cancelled as systemd user timers. The
 * argument lists come from static methods and are compared whole, order included, without running
 * anything. The last test goes through Arm and DisarmAll with a runner that records the program
 * names and fails each time, to show that failures end in the log.
 */
using Dravik.Engine.Logging;
using Dravik.Engine.Platform.Reminders;

namespace Dravik.Engine.Tests.Platform.Reminders;

public sealed class SystemdUserTimersTests
{
    private static readonly string[] Wake = ["dravik-program", "reminders", "deliver", "--data-dir", "players-data-folder"];

    /// <summary>
    /// The arguments that both ways of setting a time share, in the order they are expected. The
    /// when, the optional bus address and the command follow them.
    /// </summary>
    private static readonly string[] Common =
    [
        "--user", "--unit=dravik-reminder-0123-ab", "--description=Dravik reminder", "--quiet", "--collect",
        "--timer-property=AccuracySec=1s", "--timer-property=RemainAfterElapse=no",
    ];

    [Fact]
    public void A_reminder_days_away_is_set_on_the_wall_clock_in_utc_so_sleep_does_not_push_it_back()
    {
        var due = new DateTime(2026, 5, 3, 8, 0, 0, DateTimeKind.Utc);

        // At two days the due time itself is passed as a calendar time. The bus address is handed
        // on with --setenv so that the woken command gets it, and "--" ends the options, so that
        // --data-dir belongs to that command and not to systemd-run.
        var arguments = SystemdUserTimers.ArmArguments("dravik-reminder-0123-ab", due, TimeSpan.FromDays(2), Wake, "Dravik reminder", "unix:path=fake-bus");

        Assert.Equal(
            [.. Common, "--on-calendar=2026-05-03 08:00:00 UTC", "--setenv=DBUS_SESSION_BUS_ADDRESS=unix:path=fake-bus", "--", .. Wake],
            arguments);
    }

    /// <summary>
    /// Seconds are rounded up, so a timer does not fire early: 20.2 becomes 21. Zero is raised to
    /// 1, and 300 is still counted from now.
    /// </summary>
    [Theory]
    [InlineData(0, "--on-active=1s")]
    [InlineData(20.2, "--on-active=21s")]
    [InlineData(300, "--on-active=300s")]
    public void A_reminder_minutes_away_counts_from_now(double seconds, string expected)
    {
        // The due time is the Unix epoch on purpose: it is long past, and the result shows that
        // only the delay counts here. Without a bus address there is no --setenv argument.
        var arguments = SystemdUserTimers.ArmArguments("dravik-reminder-0123-ab", DateTime.UnixEpoch, TimeSpan.FromSeconds(seconds), Wake, "Dravik reminder", null);

        Assert.Equal([.. Common, expected, "--", .. Wake], arguments);
    }

    [Fact]
    public void Cancelling_stops_the_timers_matching_the_folder_prefix_only()
    {
        // The star is added by the code itself and matches the reminder ids behind the prefix.
        Assert.Equal(["--user", "stop", "dravik-reminder-0123-*.timer"], SystemdUserTimers.DisarmArguments("dravik-reminder-0123-"));
    }

    /// <summary>
    /// The name ends up in a pattern for systemctl stop, where a star would match more than one
    /// folder's timers. An empty prefix would give "*.timer", which is every timer of the user.
    /// </summary>
    [Theory]
    [InlineData("dravik-reminder-*")]
    [InlineData("a b")]
    [InlineData("x;rm")]
    [InlineData("")]
    public void A_name_with_pattern_or_shell_characters_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => SystemdUserTimers.DisarmArguments(name));
        Assert.Throws<ArgumentException>(() => SystemdUserTimers.ArmArguments(name, DateTime.UnixEpoch, TimeSpan.Zero, Wake, "d", null));
    }

    [Fact]
    public void The_commands_run_the_service_managers_tools_and_a_failure_is_logged_not_thrown()
    {
        // Each run answers with exit code 1, so both commands below fail. The test would end at
        // the first one if Arm let that out as an exception.
        var runner = new RecordingRunner { Result = new CommandResult(1, "Failed to connect to bus: No medium found") };
        var log = new ListLog();
        var timers = new SystemdUserTimers(runner, log, "Dravik reminder", null);

        timers.Arm("dravik-reminder-0123-ab", DateTime.UnixEpoch, TimeSpan.FromSeconds(5), Wake);
        timers.DisarmAll("dravik-reminder-0123-");

        Assert.Equal(["systemd-run", "systemctl"], runner.Programs);
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("exit code 1: Failed to connect to bus")));
    }

    private sealed class RecordingRunner : ICommandRunner
    {
        public CommandResult Result { get; init; }

        public List<string> Programs { get; } = [];

        /// <summary>
        /// Keeps only the program name; the arguments are covered by the tests above.
        /// </summary>
        public CommandResult Run(string fileName, IReadOnlyList<string> arguments, TimeSpan timeout)
        {
            Programs.Add(fileName);
            return Result;
        }
    }
}
