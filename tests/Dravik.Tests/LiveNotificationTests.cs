using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Dravik.Engine.Logging;
using Dravik.Engine.Platform.Reminders;
using Tmds.DBus.Protocol;

namespace Dravik.Tests;

/// <summary>
/// The deliver verb, as a reminder's timer runs it, against a real notification service on a
/// session bus of its own: .ci/run starts one (a D-Bus session bus and a notification daemon from
/// the system's packages) and names it in <see cref="BusVariable"/>. The test watches the bus and
/// checks that the service received the reminder. Without such a bus the test is reported skipped.
/// </summary>
public sealed class LiveNotificationTests : IDisposable
{
    /// <summary>The address of the test's session bus; never the player's own desktop.</summary>
    public const string BusVariable = "DRAVIK_TEST_NOTIFICATION_BUS";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "dravik-live-reminders-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDirectory))
            Directory.Delete(dataDirectory, recursive: true);
    }

    [SkippableFact]
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The live notification service runs on the wall clock: the reminder is due now and the wait for it is bounded in real time.")]
    public async Task The_deliver_verb_puts_the_due_reminder_on_the_desktops_notification_service()
    {
        var bus = Environment.GetEnvironmentVariable(BusVariable);
        Skip.If(string.IsNullOrEmpty(bus), $"No test session bus with a notification service ({BusVariable} is not set; .ci/run starts one).");

        using var client = new DBusConnection(bus);
        string[] server;
        string[] capabilities;
        try
        {
            await client.ConnectAsync().AsTask().WaitAsync(Limit);
            server = await Call<string[]>(client, "GetServerInformation", (m, _) =>
            {
                var reader = m.GetBodyReader();
                return new[] { reader.ReadString(), reader.ReadString(), reader.ReadString(), reader.ReadString() };
            });
            capabilities = await Call<string[]>(client, "GetCapabilities", (m, _) => m.GetBodyReader().ReadArrayOfString());
        }
        catch (Exception e) when (e is DBusExceptionBase or TimeoutException or IOException)
        {
            Skip.If(true, $"The notification service on the test bus {bus} cannot be reached: {e.Message}");
            return;
        }

        var seen = new ConcurrentQueue<string[]>();
        using var monitor = new DBusConnection(bus);
        await monitor.ConnectAsync().AsTask().WaitAsync(Limit);
        await monitor.BecomeMonitorAsync(
            (error, message) =>
            {
                if (error is not null)
                    return;
                using (message)
                {
                    var m = message.Message;
                    if (m.MessageType != MessageType.MethodCall || m.MemberAsString != "Notify")
                        return;
                    var reader = m.GetBodyReader();
                    var applicationName = reader.ReadString();
                    reader.ReadUInt32();
                    var icon = reader.ReadString();
                    seen.Enqueue([applicationName, icon, reader.ReadString(), reader.ReadString()]);
                }
            },
            [new MatchRule { Type = MessageType.MethodCall, Interface = FreedesktopNotifier.Interface, Member = "Notify" }]).WaitAsync(Limit);

        // What the game leaves behind when the player goes: a reminder that is due now, and one that is not.
        const string text = "Ashcombe Hall & its secrets are waiting <tonight>";
        var icon = Path.Combine(ContentFolder.Locate(AppContext.BaseDirectory)!, "art", "ui", "hint_icon.png");
        var reminders = new DesktopReminders(new ReminderScheduleFile(dataDirectory, new ListLog(), () => DateTime.Now), null, [], "dravik-reminder-test-", new ListLog());
        reminders.Add("Dravik", text, icon, DateTime.UtcNow, TimeSpan.Zero);
        reminders.Add("Dravik", "Not yet", null, DateTime.UtcNow, TimeSpan.FromDays(4));

        var (exitCode, output) = RunDravik(bus!, "reminders", "deliver", "--data-dir", dataDirectory);

        Assert.True(exitCode == 0, $"deliver exited {exitCode}: {output}");
        Assert.Contains("Shown: " + text, output);
        var deadline = Stopwatch.StartNew();
        while (seen.IsEmpty && deadline.Elapsed < Limit)
            await Task.Delay(20);
        var notify = Assert.Single(seen);
        // On the bus, as the service received it: the game's name and title, the text (escaped for
        // a service that reads markup in the body) and the game's icon.
        Assert.Equal("Dravik", notify[0]);
        Assert.Equal(new Uri(icon).AbsoluteUri, notify[1]);
        Assert.Equal("Dravik", notify[2]);
        Assert.Equal(FreedesktopNotifier.BodyFor(text, capabilities.Contains("body-markup")), notify[3]);
        Assert.Equal(["Not yet"], reminders.Pending().Select(r => r.Text));
        Assert.NotEmpty(server[0]);
    }

    private static Task<T> Call<T>(DBusConnection connection, string member, MessageValueReader<T> read)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: FreedesktopNotifier.ServiceName, path: FreedesktopNotifier.ObjectPath, @interface: FreedesktopNotifier.Interface, member: member);
        return connection.CallMethodAsync(writer.CreateMessage(), read).WaitAsync(Limit);
    }

    /// <summary>The built game as a timer starts it, with the test bus as its session bus.</summary>
    private static (int ExitCode, string Output) RunDravik(string bus, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "dravik.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment[SessionBus.AddressVariable] = bus;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill();
            throw new TimeoutException("reminders deliver did not end within a minute");
        }

        process.WaitForExit();
        return (process.ExitCode, output.Result + error.Result);
    }
}
