using System.Runtime.InteropServices;

namespace PutAway.Engine.Desktop;

/// <summary>
/// Ctrl+C (SIGINT), SIGTERM and SIGHUP (a closed terminal, a logout) quit the game as closing its window does:
/// the quit notification runs and the preferences are flushed. A second signal while that is still under way
/// ends the process at once, as it would have without this.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private readonly Action<string> _tell;
    private readonly object _gate = new();
    private GameRuntime? _runtime;
    private bool _requested;

    public QuitSignals(Action<string> tell)
    {
        _tell = tell;
        if (OperatingSystem.IsWindows()) return;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
    }

    /// <summary>The runtime to quit; a signal that came before it existed quits it in its first frame.</summary>
    public void Attach(GameRuntime runtime)
    {
        lock (_gate)
        {
            _runtime = runtime;
            if (_requested) runtime.Post(runtime.Quit);
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        lock (_gate)
        {
            if (_requested) return;
            _requested = true;
            context.Cancel = true;
            _tell($"{context.Signal} received: saving and quitting.");
            if (_runtime is { } runtime) runtime.Post(runtime.Quit);
        }
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
