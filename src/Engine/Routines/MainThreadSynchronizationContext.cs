using System.Collections.Concurrent;

namespace PutAway.Engine;

/// <summary>
/// Runs async continuations on the main thread: posts from any thread are queued and run once per frame,
/// after routines. Each continuation runs inside the exception guard.
/// </summary>
internal sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly GameRuntime _runtime;
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public MainThreadSynchronizationContext(GameRuntime runtime) => _runtime = runtime;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    public void Pump()
    {
        // Only what was queued before this pump runs now; what it queues runs next frame.
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception ex) { _runtime.Log.Exception(ex); }
        }
    }
}
