/*
 * Checks how the program finds out what a machine offers for reminders: a session bus to show them
 * and user timers to wake it up. The probe gets its environment variables and file checks through
 * callbacks, so each test describes a machine as data and the real one has no influence. The Linux
 * cases run one probe per row and compare the bus address, the timer flag and the line for the
 * log; the other systems must offer neither.
 */
using Dravik.Engine.Platform;
using Dravik.Engine.Platform.Reminders;

namespace Dravik.Engine.Tests.Platform.Reminders;

public sealed class ReminderPlatformTests
{
    // A made-up machine: RUN stands for the user's runtime folder, TOOLS for the one folder on the
    // PATH; both become rooted folders that need not exist, since the probe only asks the callback.
    private static readonly string Runtime = Path.Combine(Path.GetTempPath(), "dravik-fake-runtime");
    private static readonly string Tools = Path.Combine(Path.GetTempPath(), "dravik-fake-tools");

    /// <summary>
    /// The first row takes the bus from the variable; the second has it empty and falls back to the
    /// socket "bus" in the runtime folder. Timers need three things at once: the manager's private
    /// socket, systemd-run and systemctl. The fourth row lacks the socket and the fifth lacks
    /// systemd-run, and either is enough to turn them off.
    /// </summary>
    public static TheoryData<string, string, string?, bool, string> Machines => new()
    {
        // DBUS_SESSION_BUS_ADDRESS, files present (comma separated), bus found, timers, what the log line says
        { "unix:path=fake-bus", "RUN/systemd/private,TOOLS/systemd-run,TOOLS/systemctl", "unix:path=fake-bus", true, "shown by the desktop's notification service" },
        { "", "RUN/bus,RUN/systemd/private,TOOLS/systemd-run,TOOLS/systemctl", "unix:path=RUN/bus", true, "shown by the desktop's notification service" },
        { "", "RUN/systemd/private,TOOLS/systemd-run,TOOLS/systemctl", null, true, "no session bus was found" },
        // A container: the tools are installed, but no user manager runs.
        { "unix:path=fake-bus", "TOOLS/systemd-run,TOOLS/systemctl", "unix:path=fake-bus", false, "no timer service (systemd --user)" },
        { "unix:path=fake-bus", "RUN/systemd/private,TOOLS/systemctl", "unix:path=fake-bus", false, "no timer service (systemd --user)" },
        { "", "", null, false, "no session bus and no timer service" },
    };

    /// <summary>
    /// Turns the short names into full paths with this system's separators, since the probe's
    /// questions must match the set of present files letter for letter. "unix:path=RUN/bus" becomes
    /// the address of "bus" inside the made-up runtime folder, while "unix:path=fake-bus" contains
    /// none of the names and stays as it is.
    /// </summary>
    private static string OnThisMachine(string fixture) =>
        fixture.Replace("RUN/bus", Path.Combine(Runtime, "bus"), StringComparison.Ordinal)
            .Replace("RUN/systemd/private", Path.Combine(Runtime, "systemd", "private"), StringComparison.Ordinal)
            .Replace("TOOLS/", Tools + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(Machines))]
    public void Linux_offers_the_session_bus_and_the_user_timers_it_finds(string busVariable, string files, string? bus, bool timers, string says)
    {
        // Removing empty entries makes an empty fixture mean no files at all, not one file with an
        // empty name.
        var present = files.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(OnThisMachine).ToHashSet();
        var variables = new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = busVariable, ["XDG_RUNTIME_DIR"] = Runtime, ["PATH"] = Tools };
        // The expected address goes through the same translation as the files; null stays null and
        // means that no bus is expected.
        bus = bus is null ? null : OnThisMachine(bus);

        // A variable outside the dictionary reads as null, as an unset one does.
        var platform = ReminderPlatform.Probe(OperatingSystemKind.Linux, v => variables.GetValueOrDefault(v), present.Contains);

        Assert.Equal(bus, platform.SessionBusAddress);
        Assert.Equal(timers, platform.HasUserTimers);
        var line = platform.Describe("/data/reminders.json");
        Assert.Contains(says, line);
        Assert.Contains("/data/reminders.json", line);
    }

    [Theory]
    [InlineData(OperatingSystemKind.Windows)]
    [InlineData(OperatingSystemKind.MacOS)]
    public void Other_systems_keep_the_schedule_only_and_say_so(OperatingSystemKind os)
    {
        // Both callbacks say yes to everything, bus address and files alike, so finding nothing
        // can only be due to the kind of system.
        var platform = ReminderPlatform.Probe(os, _ => "unix:path=fake-bus", _ => true);

        Assert.Null(platform.SessionBusAddress);
        Assert.False(platform.HasUserTimers);
        Assert.Equal($"Reminders: desktop notifications are not implemented on {os} yet; reminders are kept in /data/reminders.json but not shown.", platform.Describe("/data/reminders.json"));
    }
}
