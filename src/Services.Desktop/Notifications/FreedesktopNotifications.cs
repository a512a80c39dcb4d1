using Tmds.DBus.Protocol;

namespace PutAway.Services.Desktop;

/// <summary>
/// A client of the desktop's notification service (org.freedesktop.Notifications on the session bus): show,
/// close, and hear which action the player chose. Events arrive on the bus's thread.
/// </summary>
public sealed class FreedesktopNotifications : IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";
    public const string Interface = "org.freedesktop.Notifications";

    /// <summary>The key of the action that opens the game (the one most servers run on a click).</summary>
    public const string OpenAction = "default";

    private readonly DBusConnection _connection;
    private readonly string _appName;
    private readonly List<IDisposable> _watches = new();

    private FreedesktopNotifications(DBusConnection connection, string appName)
    {
        _connection = connection;
        _appName = appName;
    }

    /// <summary>The player chose an action (notification id, action key).</summary>
    public event Action<uint, string>? ActionInvoked;

    /// <summary>A notification went away (notification id, reason: 1 expired, 2 dismissed, 3 closed by a call).</summary>
    public event Action<uint, uint>? Closed;

    /// <summary>Connects to the bus at <paramref name="address"/> (the session bus when null) and listens for the service's signals.</summary>
    public static async Task<FreedesktopNotifications> ConnectAsync(string? address, string appName)
    {
        address ??= DBusAddress.Session ?? throw new InvalidOperationException("There is no session bus (DBUS_SESSION_BUS_ADDRESS is not set).");
        var connection = new DBusConnection(address);
        try
        {
            await connection.ConnectAsync().ConfigureAwait(false);
            var client = new FreedesktopNotifications(connection, appName);
            client._watches.Add(await connection.AddMatchAsync(Signal("ActionInvoked"),
                static (m, _) => { var r = m.GetBodyReader(); return (r.ReadUInt32(), r.ReadString()); },
                n => { if (n.HasValue) client.ActionInvoked?.Invoke(n.Value.Item1, n.Value.Item2); },
                false, ObserverFlags.None, null).ConfigureAwait(false));
            client._watches.Add(await connection.AddMatchAsync(Signal("NotificationClosed"),
                static (m, _) => { var r = m.GetBodyReader(); return (r.ReadUInt32(), r.ReadUInt32()); },
                n => { if (n.HasValue) client.Closed?.Invoke(n.Value.Item1, n.Value.Item2); },
                false, ObserverFlags.None, null).ConfigureAwait(false));
            return client;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static MatchRule Signal(string member) => new() { Type = MessageType.Signal, Path = ObjectPath, Interface = Interface, Member = member };

    /// <summary>Shows a notification with an "Open" action; returns the service's id for it.</summary>
    public Task<uint> NotifyAsync(string summary, string body, string openLabel, string? desktopEntry, uint replacesId = 0)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Interface, "Notify", "susssasa{sv}i");
        writer.WriteString(_appName);
        writer.WriteUInt32(replacesId);
        writer.WriteString("");
        writer.WriteString(summary);
        writer.WriteString(body);
        writer.WriteArray(new[] { OpenAction, openLabel });
        var hints = new Dictionary<string, VariantValue> { ["urgency"] = VariantValue.Byte(1) };
        if (desktopEntry != null) hints["desktop-entry"] = VariantValue.String(desktopEntry);
        writer.WriteDictionary(hints);
        writer.WriteInt32(-1);
        return _connection.CallMethodAsync(writer.CreateMessage(), static (m, _) => m.GetBodyReader().ReadUInt32(), null);
    }

    public Task CloseAsync(uint id)
    {
        using var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ObjectPath, Interface, "CloseNotification", "u");
        writer.WriteUInt32(id);
        return _connection.CallMethodAsync(writer.CreateMessage());
    }

    public void Dispose()
    {
        foreach (var w in _watches) w.Dispose();
        _connection.Dispose();
    }
}
