using System.Globalization;
using Dravik.Engine.Logging;

namespace Dravik.Engine.Platform.Reminders;

/// <summary>
/// Transient timers of the user's service manager (systemd --user), made with systemd-run and
/// stopped with systemctl. A transient timer lives in the manager's memory only: nothing is
/// installed on disk, and it is gone when the manager ends with the login session.
/// </summary>
public sealed class SystemdUserTimers : IWakeUpTimers
{
    /// <summary>
    /// Up to this delay a timer counts from its start (monotonic); beyond it, it is set on the wall
    /// clock, which also counts the time the machine sleeps, so a two-day reminder is not pushed
    /// back by every night the laptop was closed.
    /// </summary>
    public static readonly TimeSpan MonotonicUpTo = TimeSpan.FromMinutes(5);

    public static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(15);

    private readonly ICommandRunner runner;
    private readonly ILog log;
    private readonly string description;
    private readonly string? sessionBusAddress;

    /// <param name="description">What the timers are, as the service manager lists them.</param>
    /// <param name="sessionBusAddress">Given to the woken command, whose environment is the manager's, not ours.</param>
    public SystemdUserTimers(ICommandRunner runner, ILog log, string description, string? sessionBusAddress)
    {
        this.runner = runner;
        this.log = log;
        this.description = description;
        this.sessionBusAddress = sessionBusAddress;
    }

    public void Arm(string timerName, DateTime dueUtc, TimeSpan delay, IReadOnlyList<string> command)
    {
        var result = runner.Run("systemd-run", ArmArguments(timerName, dueUtc, delay, command, description, sessionBusAddress), CommandTimeout);
        if (!result.Succeeded)
            log.Warning($"The reminder timer {timerName} could not be set ({Describe(result)}).");
    }

    public void DisarmAll(string namePrefix)
    {
        var result = runner.Run("systemctl", DisarmArguments(namePrefix), CommandTimeout);
        if (!result.Succeeded)
            log.Warning($"The reminder timers {namePrefix}* could not be stopped ({Describe(result)}).");
    }

    public static IReadOnlyList<string> ArmArguments(string timerName, DateTime dueUtc, TimeSpan delay, IReadOnlyList<string> command, string description, string? sessionBusAddress)
    {
        CheckName(timerName);
        var arguments = new List<string>
        {
            "--user",
            "--unit=" + timerName,
            "--description=" + description,
            "--quiet",
            // The service is unloaded after it ran, even when it failed.
            "--collect",
            // Timers are otherwise only accurate to a minute, and an elapsed one would stay loaded.
            "--timer-property=AccuracySec=1s",
            "--timer-property=RemainAfterElapse=no",
        };
        if (delay <= MonotonicUpTo)
        {
            var seconds = Math.Max(1L, (long)Math.Ceiling(delay.TotalSeconds));
            arguments.Add(string.Create(CultureInfo.InvariantCulture, $"--on-active={seconds}s"));
        }
        else
        {
            var utc = dueUtc.Kind == DateTimeKind.Utc ? dueUtc : dueUtc.ToUniversalTime();
            arguments.Add("--on-calendar=" + utc.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC");
        }

        if (!string.IsNullOrEmpty(sessionBusAddress))
            arguments.Add("--setenv=DBUS_SESSION_BUS_ADDRESS=" + sessionBusAddress);
        arguments.Add("--");
        arguments.AddRange(command);
        return arguments;
    }

    /// <summary>A pattern over the timers in the manager's memory: only names with this prefix match.</summary>
    public static IReadOnlyList<string> DisarmArguments(string namePrefix)
    {
        CheckName(namePrefix);
        return ["--user", "stop", namePrefix + "*.timer"];
    }

    /// <summary>Names go into unit names and a glob: only the characters of a plain unit name, no pattern characters.</summary>
    private static void CheckName(string name)
    {
        if (string.IsNullOrEmpty(name) || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.'))
            throw new ArgumentException($"'{name}' is not a plain unit name.", nameof(name));
    }

    private static string Describe(CommandResult result)
    {
        var what = result.ExitCode is { } code ? string.Create(CultureInfo.InvariantCulture, $"exit code {code}") : "not run";
        return string.IsNullOrEmpty(result.Output) ? what : $"{what}: {result.Output}";
    }
}
