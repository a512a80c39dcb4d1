namespace PutAway.Game;

/// <summary>
/// Turns an event into a completion that can be awaited (or waited for by a routine): <see cref="Successfully"/>
/// completes, on the calling thread, at the first event for which the predicate holds.
/// </summary>
public sealed class AsyncEventListener
{
    private readonly Func<bool> _predicate;
    private readonly TaskCompletionSource _successfully = new();

    /// <summary>Completes at the first event.</summary>
    public AsyncEventListener() : this(static () => true)
    {
    }

    public AsyncEventListener(Func<bool> predicate) => _predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public Task Successfully => _successfully.Task;

    /// <summary>Handler for a C# event.</summary>
    public void Listen(object? sender, EventArgs e) => Listen();

    /// <summary>Handler for a signal without argument.</summary>
    public void Listen()
    {
        if (_successfully.Task.IsCompleted || !_predicate()) return;
        _successfully.TrySetResult();
    }
}
