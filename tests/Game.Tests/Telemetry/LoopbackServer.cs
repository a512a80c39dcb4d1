/*
 * Accepts requests in a background loop and answers each on its own task, so a delayed answer does
 * not hold up the next request. Tests change Status, Body and Delay between requests and compare
 * Requests with Answered to see whether a client waited.
 */
using System.Net;
using System.Net.Sockets;

namespace PutAway.Game.Tests.Telemetry;

/// <summary>A small HTTP server on 127.0.0.1 and a free port, answering every request with what the test sets.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port. The probe is stopped before the listener
        // starts, since both need the same port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/remote-config.json";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }
    public int Status { get; set; } = 200;
    public string Body { get; set; } = "{}";
    public TimeSpan Delay { get; set; }
    public int Requests => _requests;

    /// <summary>Requests whose answer has been sent in full.</summary>
    public int Answered => _answered;

    private int _requests;
    private int _answered;

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this pending call throw; the filter below takes that
                // as the end of the loop.
                context = await _listener.GetContextAsync();
            }
            catch (Exception) when (_stop.IsCancellationRequested || !_listener.IsListening)
            {
                return;
            }
            // Counted before any delay, so a request whose client gives up still counts.
            Interlocked.Increment(ref _requests);
            _ = Task.Run(async () =>
            {
                try
                {
                    if (Delay > TimeSpan.Zero) await Task.Delay(Delay, _stop.Token);
                    // Status and body are read after the delay, so the answer carries whatever
                    // they hold at that moment.
                    context.Response.StatusCode = Status;
                    var bytes = System.Text.Encoding.UTF8.GetBytes(Body);
                    await context.Response.OutputStream.WriteAsync(bytes, _stop.Token);
                    context.Response.Close();
                    Interlocked.Increment(ref _answered);
                }
                catch (Exception)
                {
                    // The client gave up (time-out) or the test is over.
                }
            });
        }
    }

    public void Dispose()
    {
        // Cancelling first ends pending delays and lets the accept loop see the stop when the
        // listener closes.
        _stop.Cancel();
        _listener.Close();
    }
}
