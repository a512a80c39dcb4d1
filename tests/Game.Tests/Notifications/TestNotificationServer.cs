using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace PutAway.Game.Tests.Notifications;

/// <summary>A notification server of the test's own on a bus: records every Notify and CloseNotification.</summary>
internal sealed class TestNotificationServer : IPathMethodHandler, IDisposable
{
    private const string Interface = "org.freedesktop.Notifications";
    private readonly DBusConnection _connection;
    private uint _next;

    private TestNotificationServer(DBusConnection connection) => _connection = connection;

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
                Signal("NotificationClosed", "uu", w => { w.WriteUInt32(id); w.WriteUInt32(3); });
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return default;
    }

    private void Signal(string member, string signature, Action<MessageWriter> body)
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteSignalHeader(null, Path, Interface, member, signature);
        body(writer);
        var message = writer.CreateMessage();
        writer.Dispose();
        if (!_connection.TrySendMessage(message)) throw new InvalidOperationException("The test server is not connected.");
    }

    public void Dispose() => _connection.Dispose();
}

internal sealed record Notified(uint Id, string App, string Summary, string Body, string[] Actions, Dictionary<string, string> Hints, int Timeout);
