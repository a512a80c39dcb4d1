namespace PutAway.Engine.Desktop;

/// <summary>
/// Writes log lines to the console: errors, exceptions and asserts to stderr with their stack traces, warnings
/// to stderr, and debug lines (info) to stdout only when asked for. By default warnings and errors show.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public ConsoleLogSink(ConsoleLogLevel level = ConsoleLogLevel.Warning) => Level = level;

    public ConsoleLogLevel Level { get; }

    /// <summary>The level a setting names: "debug" (or "info", "all") shows everything, "error" only errors, anything else warnings and errors.</summary>
    public static ConsoleLogLevel Parse(string? value) => value?.Trim().ToLowerInvariant() switch
    {
        "debug" or "info" or "all" => ConsoleLogLevel.Debug,
        "error" or "errors" => ConsoleLogLevel.Error,
        _ => ConsoleLogLevel.Warning,
    };

    /// <summary>Whether a line of <paramref name="kind"/> reaches the console at this level.</summary>
    public bool Shows(LogKind kind) => kind switch
    {
        LogKind.Error or LogKind.Exception or LogKind.Assert => true,
        LogKind.Warning => Level <= ConsoleLogLevel.Warning,
        _ => Level == ConsoleLogLevel.Debug,
    };

    public void Write(in LogMessage message)
    {
        if (!Shows(message.Kind)) return;
        var line = $"{message.Time:HH:mm:ss.fff} [{message.Kind}] {message.Message}";
        var toError = message.Kind != LogKind.Log;
        lock (_gate)
        {
            var writer = toError ? Console.Error : Console.Out;
            writer.WriteLine(line);
            if (message.Kind != LogKind.Warning && !string.IsNullOrEmpty(message.StackTrace)) writer.WriteLine(message.StackTrace);
        }
    }
}
