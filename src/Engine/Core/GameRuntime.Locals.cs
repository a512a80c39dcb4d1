namespace PutAway.Engine;

public sealed partial class GameRuntime
{
    private static readonly AsyncLocal<GameRuntime?> CurrentRuntime = new();
    private static int _localSlots;
    private object?[] _locals = Array.Empty<object?>();

    /// <summary>
    /// The runtime of the running code: the one most recently created, stepped or notified in this flow of
    /// execution. It follows async continuations (they resume through the main-thread context inside
    /// <see cref="Step"/>), and each test's flow sees its own runtime, so tests may run side by side.
    /// </summary>
    public static GameRuntime Current => CurrentRuntime.Value ?? throw new InvalidOperationException("No engine runtime exists.");

    /// <summary>The current runtime, or null when none was created in this flow.</summary>
    public static GameRuntime? CurrentOrNull => CurrentRuntime.Value;

    /// <summary>The outside services registered for this runtime.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>
    /// Makes this the current runtime of the calling flow. Creating, stepping and notifying a runtime do it
    /// already; a host that takes over a runtime made on another thread calls it before anything else.
    /// </summary>
    public void MakeCurrent()
    {
        // Skip the write when nothing changes: every write copies the execution context.
        if (!ReferenceEquals(CurrentRuntime.Value, this)) CurrentRuntime.Value = this;
    }

    private void ForgetCurrent()
    {
        if (ReferenceEquals(CurrentRuntime.Value, this)) CurrentRuntime.Value = null;
        _locals = Array.Empty<object?>();
    }

    internal static int NewLocalSlot() => Interlocked.Increment(ref _localSlots) - 1;

    internal ref object? LocalSlot(int slot)
    {
        if (slot >= _locals.Length) Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
        return ref _locals[slot];
    }
}
