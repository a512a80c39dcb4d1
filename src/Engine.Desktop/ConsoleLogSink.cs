namespace PutAway.Engine.Desktop;

/// <summary>Writes log lines to the console: errors, exceptions and asserts to stderr, the rest to stdout.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();

    public void Write(in LogMessage message)
    {
        var line = $"{message.Time:HH:mm:ss.fff} [{message.Kind}] {message.Message}";
        var toError = message.Kind is LogKind.Error or LogKind.Exception or LogKind.Assert;
        lock (_gate)
        {
            var writer = toError ? Console.Error : Console.Out;
            writer.WriteLine(line);
            if (toError && !string.IsNullOrEmpty(message.StackTrace)) writer.WriteLine(message.StackTrace);
        }
    }
}
