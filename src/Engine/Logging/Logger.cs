namespace PutAway.Engine;

/// <summary>
/// The engine log. Every call, and every exception the engine contains, is raised through
/// <see cref="MessageReceived"/> (message, stack trace, kind) synchronously on the calling thread. A
/// listener that throws is skipped, never re-entered.
/// </summary>
public sealed class Logger
{
    private readonly IClock _clock;
    private readonly List<ILogSink> _sinks = new();
    private bool _raising;

    public Logger(IClock clock) => _clock = clock;

    /// <summary>Raised for every message: text, stack trace (empty for plain lines), kind.</summary>
    public Signal<string, string, LogKind> MessageReceived { get; } = new();

    /// <summary>Raised for every message with its context object.</summary>
    public Signal<LogMessage> Logged { get; } = new();

    public void AddSink(ILogSink sink) => _sinks.Add(sink);
    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    /// <summary>A debug line: what the game is doing. Hidden on the console unless asked for.</summary>
    public void Info(object? message, object? context = null) => Write(message?.ToString() ?? "Null", "", LogKind.Log, context);
    public void Warning(object? message, object? context = null) => Write(message?.ToString() ?? "Null", "", LogKind.Warning, context);
    /// <summary>A fault. Plain lines carry no stack trace (building one costs far more than the line); exceptions carry their own.</summary>
    public void Error(object? message, object? context = null) => Write(message?.ToString() ?? "Null", "", LogKind.Error, context);

    public void Exception(Exception ex, object? context = null) =>
        Write($"{ex.GetType().Name}: {ex.Message}", ex.StackTrace ?? "", LogKind.Exception, context);

    public void Write(string message, string stackTrace, LogKind kind, object? context)
    {
        var line = new LogMessage(message, stackTrace, kind, context, _clock.LocalNow);
        foreach (var sink in _sinks)
        {
            try { sink.Write(line); }
            catch { /* a broken sink must not take the game down */ }
        }
        if (_raising) return;
        _raising = true;
        try
        {
            RaiseGuarded(line);
        }
        finally { _raising = false; }
    }

    private void RaiseGuarded(LogMessage line)
    {
        foreach (var l in MessageReceived.Snapshot())
        {
            try { l(line.Message, line.StackTrace, line.Kind); }
            catch { /* see class remarks */ }
        }
        foreach (var l in Logged.Snapshot())
        {
            try { l(line); }
            catch { }
        }
    }
}
