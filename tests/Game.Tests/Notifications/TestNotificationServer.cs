/*
 * Plays the part of the desktop's notification service on a D-Bus connection and keeps what it was
 * sent for a test to inspect. StartAsync connects, adds the handler and only then asks for the
 * service name, so a client that finds the name finds the handler as well. Calls come in through
 * HandleMethodAsync, which queues the data before it replies: a client that has its reply can
 * count on the record being there. Signals go the other way over the same connection, on a close
 * or when a test calls Invoke.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace PutAway.Game.Tests.Notifications;

/// <summary>A notification server of the test's own on a bus: records every Notify and CloseNotification.</summary>
internal sealed class TestNotificationServer : IPathMethodHandler, IDisposable
{
    private const string Interface = "org.freedesktop.Notifications";
    private readonly DBusConnection _connection;
    /// <summary>
    /// Last id handed out. It is incremented before use, so the first notification gets 1 and the
    /// second 2.
    /// </summary>
    private uint _next;

    private TestNotificationServer(DBusConnection connection) => _connection = connection;

    /// <summary>
    /// A concurrent queue, because the connection's handler may add to it while the test is
    /// reading.
    /// </summary>
    public ConcurrentQueue<Notified> Notified { get; } = new();
    public ConcurrentQueue<uint> ClosedIds { get; } = new();

    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    public static async Task<TestNotificationServer> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var server = new TestNotificationServer(connection);
        connection.AddMethodHandler(server);
        await connection.RequestNameAsync(Interface, RequestNameOptions.Default);
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.InterfaceAsString != Interface) return default;
        switch (request.MemberAsString)
        {
            case "Notify":
            {
                // The body is read in the order of its signature, susssasa{sv}i. The replaced id
                // and the icon are read and dropped, since skipping them would shift the fields
                // after them; a call that replaces a notification therefore gets a new id too.
                var r = request.GetBodyReader();
                var app = r.ReadString();
                r.ReadUInt32();
                r.ReadString();
                var summary = r.ReadString();
                var body = r.ReadString();
                var actions = r.ReadArrayOfString();
                var hints = r.ReadDictionaryOfStringToVariantValue();
                var timeout = r.ReadInt32();
                var id = Interlocked.Increment(ref _next);
                Notified.Enqueue(new Notified(id, app, summary, body, actions, hints.ToDictionary(h => h.Key, h => h.Value.ToString(false)), timeout));
                using var writer = context.CreateReplyWriter("u");
                writer.WriteUInt32(id);
                context.Reply(writer.CreateMessage());
                break;
            }
            case "CloseNotification":
            {
                var id = request.GetBodyReader().ReadUInt32();
                ClosedIds.Enqueue(id);
                context.Reply(context.CreateReplyWriter(null).CreateMessage());
                // Sent after the reply to the call. Reason 3 is the specification's code for a
                // notification closed by CloseNotification.
                SignalClosed(id, 3);
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return default;
    }

    /// <summary>The player clicks an action of a shown notification: the server's ActionInvoked signal.</summary>
    public void Invoke(uint id, string action)
    {
        // The signature "us" promises a uint and then a string, so the two writes below must keep
        // that order.
        using var writer = SignalWriter("ActionInvoked", "us");
        writer.WriteUInt32(id);
        writer.WriteString(action);
        Send(writer.CreateMessage());
    }

    private void SignalClosed(uint id, uint reason)
    {
        using var writer = SignalWriter("NotificationClosed", "uu");
        writer.WriteUInt32(id);
        writer.WriteUInt32(reason);
        Send(writer.CreateMessage());
    }

    // The writer is a struct: the body is written here, never through a copy handed to a delegate, or the
    // header's body length stays 0 and the bus drops the connection for a malformed message.
    private MessageWriter SignalWriter(string member, string signature)
    {
        var writer = _connection.GetMessageWriter();
        // The null destination makes the signal a broadcast, which reaches the clients that
        // subscribed to it.
        writer.WriteSignalHeader(null, Path, Interface, member, signature);
        return writer;
    }

    private void Send(MessageBuffer message)
    {
        // Failing here shows the lost connection at once, instead of leaving a test to wait for a
        // signal that was not sent.
        if (!_connection.TrySendMessage(message)) throw new InvalidOperationException("The test server is not connected.");
    }

    public void Dispose() => _connection.Dispose();
}

internal sealed record Notified(uint Id, string App, string Summary, string Body, string[] Actions, Dictionary<string, string> Hints, int Timeout);
