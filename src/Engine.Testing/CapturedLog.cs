/*
 * Keeps log messages in one list in arrival order; the other members read that list live, so Clear
 * also empties a Lines reference taken earlier.
 */
namespace PutAway.Engine.Testing;

/// <summary>Every log line of a test run, for assertions.</summary>
public sealed class CapturedLog : ILogSink
{
    private readonly List<LogMessage> _lines = new();

    public IReadOnlyList<LogMessage> Lines => _lines;

    public IEnumerable<string> Messages => _lines.Select(l => l.Message);

    /// <summary>
    /// Filtered afresh on each enumeration; logging while looping over it makes the loop throw.
    /// </summary>
    public IEnumerable<LogMessage> Errors => _lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception or LogKind.Assert);

    public bool Contains(string text) => _lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => _lines.Clear();

    public void Write(in LogMessage message) => _lines.Add(message);

    public override string ToString() => string.Join("\n", _lines.Select(l => $"[{l.Kind}] {l.Message}"));
}
