using Dravik.Engine.Platform;
using Dravik.Engine.Platform.Reminders;

namespace Dravik.Engine.Tests.Platform.Reminders;

public sealed class ReminderPlatformTests
{
    private const string Runtime = "/run/user/1000";

    public static TheoryData<string, string, string?, bool, string> Machines => new()
    {
        // DBUS_SESSION_BUS_ADDRESS, files present (comma separated), bus found, timers, what the log line says
        { "unix:path=/tmp/dbus-x", "/run/user/1000/systemd/private,/usr/bin/systemd-run,/usr/bin/systemctl", "unix:path=/tmp/dbus-x", true, "shown by the desktop's notification service" },
        { "", "/run/user/1000/bus,/run/user/1000/systemd/private,/usr/bin/systemd-run,/usr/bin/systemctl", "unix:path=/run/user/1000/bus", true, "shown by the desktop's notification service" },
        { "", "/run/user/1000/systemd/private,/usr/bin/systemd-run,/usr/bin/systemctl", null, true, "no session bus was found" },
        // A container: the tools are installed, but no user manager runs.
        { "unix:path=/tmp/dbus-x", "/usr/bin/systemd-run,/usr/bin/systemctl", "unix:path=/tmp/dbus-x", false, "no timer service (systemd --user)" },
        { "unix:path=/tmp/dbus-x", "/run/user/1000/systemd/private,/usr/bin/systemctl", "unix:path=/tmp/dbus-x", false, "no timer service (systemd --user)" },
        { "", "", null, false, "no session bus and no timer service" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Linux_offers_the_session_bus_and_the_user_timers_it_finds(string busVariable, string files, string? bus, bool timers, string says)
    {
        var present = files.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var variables = new Dictionary<string, string> { ["DBUS_SESSION_BUS_ADDRESS"] = busVariable, ["XDG_RUNTIME_DIR"] = Runtime, ["PATH"] = "/usr/local/bin:/usr/bin" };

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
        var platform = ReminderPlatform.Probe(os, _ => "unix:path=/tmp/x", _ => true);

        Assert.Null(platform.SessionBusAddress);
        Assert.False(platform.HasUserTimers);
        Assert.Equal($"Reminders: desktop notifications are not implemented on {os} yet; reminders are kept in /data/reminders.json but not shown.", platform.Describe("/data/reminders.json"));
    }
}
