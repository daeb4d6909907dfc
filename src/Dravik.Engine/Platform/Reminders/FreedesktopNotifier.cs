using Tmds.DBus.Protocol;

namespace Dravik.Engine.Platform.Reminders;

/// <summary>
/// The desktop's notification service (org.freedesktop.Notifications) on the session bus. One
/// connection serves every notification of this object; each call waits a bounded time.
/// </summary>
public sealed class FreedesktopNotifier : IDesktopNotifier, IDisposable
{
    public const string ServiceName = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";

    /// <summary>Lets the service keep the notification up for as long as it usually does.</summary>
    private const int DefaultExpiry = -1;

    private readonly string busAddress;
    private readonly string applicationName;
    private readonly TimeSpan timeout;
    private DBusConnection? connection;
    private bool? bodyMarkup;

    /// <param name="applicationName">The sender the service shows and groups by.</param>
    public FreedesktopNotifier(string busAddress, string applicationName, TimeSpan timeout)
    {
        ArgumentException.ThrowIfNullOrEmpty(busAddress);
        ArgumentException.ThrowIfNullOrEmpty(applicationName);
        this.busAddress = busAddress;
        this.applicationName = applicationName;
        this.timeout = timeout;
    }

    /// <summary>The id the service gave the last notification shown.</summary>
    public uint LastNotificationId { get; private set; }

    public bool TryShow(string title, string text, string? iconPath, out string? problem)
    {
        try
        {
            LastNotificationId = ShowAsync(title, text, iconPath).WaitAsync(timeout).GetAwaiter().GetResult();
            problem = null;
            return true;
        }
        catch (TimeoutException)
        {
            problem = $"the notification service on {busAddress} did not answer within {timeout.TotalSeconds:0} s";
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or System.Net.Sockets.SocketException or ArgumentException or InvalidOperationException)
        {
            problem = $"the notification service on {busAddress} could not be reached ({e.Message})";
        }

        // A broken connection is not kept for the next notification.
        connection?.Dispose();
        connection = null;
        return false;
    }

    /// <summary>The text as the service shows it: services that read markup in the body would take "&amp;" or "&lt;" as markup.</summary>
    public static string BodyFor(string text, bool serviceReadsMarkup) =>
        serviceReadsMarkup ? text.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal) : text;

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    private async Task<uint> ShowAsync(string title, string text, string? iconPath)
    {
        if (connection is null)
        {
            var fresh = new DBusConnection(busAddress);
            try
            {
                await fresh.ConnectAsync().ConfigureAwait(false);
            }
            catch
            {
                fresh.Dispose();
                throw;
            }

            connection = fresh;
        }

        bodyMarkup ??= (await GetCapabilitiesAsync(connection).ConfigureAwait(false)).Contains("body-markup");
        return await connection.CallMethodAsync(
            NotifyMessage(connection, applicationName, title, BodyFor(text, bodyMarkup.Value), iconPath),
            (Message m, object? _) => m.GetBodyReader().ReadUInt32()).ConfigureAwait(false);
    }

    /// <summary>The notification service takes a file:// address (or a themed icon's name) for a picture file.</summary>
    public static string IconField(string? iconPath) =>
        string.IsNullOrEmpty(iconPath) ? "" : Path.IsPathRooted(iconPath) ? new Uri(iconPath).AbsoluteUri : iconPath;

    private static Task<string[]> GetCapabilitiesAsync(DBusConnection connection)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: Interface, member: "GetCapabilities");
        return connection.CallMethodAsync(writer.CreateMessage(), (Message m, object? _) => m.GetBodyReader().ReadArrayOfString());
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string applicationName, string title, string body, string? iconPath)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: ServiceName, path: ObjectPath, @interface: Interface, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(applicationName);
        writer.WriteUInt32(0); // a new notification, replacing none
        writer.WriteString(IconField(iconPath));
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>()); // no actions
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(DefaultExpiry);
        return writer.CreateMessage();
    }
}
